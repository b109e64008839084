using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide values of <see cref="ParentGate"/> for one run.</summary>
internal sealed class ParentGateValues
{
    public ParentGate? Instance;
}
