using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide values of <see cref="LevelTransition"/> for one run.</summary>
internal sealed class LevelTransitionValues : IEngineSystem
{
    public LevelTransition? Instance;
    public string nextLevelName = "";
}
