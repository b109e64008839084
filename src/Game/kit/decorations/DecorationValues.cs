namespace LanternKitchen.Game;

/// <summary>The app-wide decoration gate of one run; scene loads leave it as it is.</summary>
internal sealed class DecorationValues
{
    public bool bEnableDrag = true;
}
