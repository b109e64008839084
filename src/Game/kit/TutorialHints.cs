using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The scene's tutorial hand, asked for a hint or stopped; a scene without a hand skips both.</summary>
public static class TutorialHints
{
    public static void Show(int hint) => Tutorial.Instance?.ShowTutorial(hint);

    public static void Stop() => Tutorial.Instance?.StopTutorial();

    /// <summary>Moves a phase's start marker, with its offset, onto another of the same kind of thing (the next one still to do).</summary>
    public static void MoveStart(int phase, SceneObject? onto)
    {
        if (onto != null && Tutorial.Instance?.tutStartPos is { } starts && phase < starts.Count && starts[phase] is { } marker)
            marker.SetParent(onto.Transform, keepWorldPosition: false);
    }

    /// <summary>The step is done: the hand stops and does not come back.</summary>
    public static void End() => Tutorial.Instance?.EndHints();
}
