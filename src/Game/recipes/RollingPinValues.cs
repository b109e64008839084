using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The rolling pins' app-wide stretch event for one run.</summary>
internal sealed class RollingPinValues : IEngineSystem
{
    public Action? OnStretchDough;
}
