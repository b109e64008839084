using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The scene's tutorial hand, asked for a hint or stopped; a scene without a hand skips both.</summary>
public static class TutorialHints
{
    public static void Show(int hint) => Tutorial.Instance?.ShowTutorial(hint);

    public static void Stop() => Tutorial.Instance?.StopTutorial();

    /// <summary>The hint for what comes next, shown only if the child leaves everything alone for a while.</summary>
    public static void ShowWhenIdle(int hint) => Tutorial.Instance?.ShowWhenIdle(hint);

    /// <summary>Moves a phase's start marker, with its offset, onto another of the same kind of thing (the next one still to do).</summary>
    public static void MoveStart(int phase, SceneObject? onto)
    {
        if (onto != null && Tutorial.Instance?.tutStartPos is { } starts && phase < starts.Count && starts[phase] is { } marker)
            marker.SetParent(onto.Transform, keepWorldPosition: false);
    }

    /// <summary>Puts a phase's start marker on the middle of a thing, for a hint about that thing wherever it lies now.</summary>
    public static void PutStart(int phase, SceneObject? onto)
    {
        if (onto == null || Tutorial.Instance?.tutStartPos is not { } starts || phase >= starts.Count || starts[phase] is not { } marker) return;
        marker.SetParent(onto.Transform, keepWorldPosition: false);
        marker.Position = onto.Transform.Position;
    }

    /// <summary>Puts a phase's end marker at a point of the world.</summary>
    public static void PutEnd(int phase, Vector3 at)
    {
        if (Tutorial.Instance?.tutEndPos is { } ends && phase < ends.Count && ends[phase] is { } marker)
            marker.Position = new Vector3(at.X, at.Y, marker.Position.Z);
    }

    /// <summary>The step is done, or nothing is for the child to do for now: the hand stops and comes back only for a hint asked for later.</summary>
    public static void End() => Tutorial.Instance?.EndHints();
}
