namespace LanternKitchen.Game;

/// <summary>The app-wide values of <see cref="LevelTransition"/> for one run.</summary>
internal sealed class LevelTransitionValues
{
    public LevelTransition? Instance;
    public string nextLevelName = "";
}
