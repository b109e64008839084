using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Plays a step or eating scene only by copying the tutorial hand, as a child who follows the screen would: it waits
/// for the hand, watches it to its end, then does the same (a tap where it taps, a straight drag from its start to its
/// end in half a second let go at once, the same back-and-forth, the same path), and taps Next once the scene shows it.
/// </summary>
public static class HintCopyPlay
{
    const float LegSeconds = 0.5f;
    // The hand comes back within one replay interval after its delay; waiting longer means the scene gives no hint.
    const float HandTimeout = 30f;

    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    /// <summary>Plays the active scene by the hand until it is left through its Next button.</summary>
    public static IEnumerable<RawInput> Play(Child child)
    {
        string scene = Scenes.Active.Name;
        while (true)
        {
            foreach (var f in child.WaitUntil(() => Tutorial.Instance?.Showing != null || Child.CanPress(Next), HandTimeout, "the tutorial hand")) yield return f;
            if (Child.CanPress(Next))
            {
                foreach (var f in child.Snap("done")) yield return f;
                foreach (var f in child.Tap(Next)) yield return f;
                foreach (var f in child.WaitUntil(() => Scenes.Active.Name != scene, HandTimeout, "the next scene")) yield return f;
                yield break;
            }
            var hand = Tutorial.Instance!;
            var gesture = hand.Showing!.Value;
            int phase = hand.phase, waypoints = hand.MidPointsCount;
            foreach (var f in child.WaitUntil(() => hand.Showing == null, HandTimeout, "the hand to finish its gesture")) yield return f;
            foreach (var f in Copy(child, hand, gesture, phase, waypoints)) yield return f;
        }
    }

    static IEnumerable<RawInput> Copy(Child child, Tutorial hand, TutorialGesture gesture, int phase, int waypoints)
    {
        Vector2 Start(int i) => ScreenPoint.Of(hand.tutStartPos[i]!.Object);
        Vector2 End() => ScreenPoint.Of(hand.tutEndPos[phase]!.Object);
        if (gesture == TutorialGesture.Tap)
        {
            foreach (var f in child.TapAt(Start(phase))) yield return f;
            yield break;
        }
        var legs = new List<Func<Vector2>>();
        switch (gesture)
        {
            case TutorialGesture.Move: legs.Add(End); break;
            case TutorialGesture.Repeat:
                for (int cycle = 0; cycle < 2; cycle++) legs.AddRange([End, () => Start(phase)]);
                break;
            case TutorialGesture.Path:
                for (int i = 1; i <= waypoints; i++)
                {
                    int at = phase + i;
                    legs.Add(() => Start(at));
                }
                legs.Add(End);
                break;
        }
        foreach (var f in child.PressAt(Start(phase))) yield return f;
        foreach (var leg in legs)
            foreach (var f in child.MoveToPoint(leg(), LegSeconds)) yield return f;
        foreach (var f in child.Release()) yield return f;
    }
}
