namespace LanternKitchen.Game;

/// <summary>The rolling pins' app-wide stretch event for one run.</summary>
internal sealed class RollingPinValues
{
    public Action? OnStretchDough;
}
