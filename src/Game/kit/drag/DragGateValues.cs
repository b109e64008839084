namespace LanternKitchen.Game;

/// <summary>The app-wide drag gates of one run; scene loads leave them as they are.</summary>
internal sealed class DragGateValues
{
    public int OneItemEnabledNo = -1;
    public bool ScrollMenuDragEnabled = true;
}
