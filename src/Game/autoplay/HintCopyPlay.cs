using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;

namespace LanternKitchen.Game;

/// <summary>
/// Plays a step or eating scene only by copying the tutorial hand, as a child who follows the screen would: it waits
/// for the hand, watches it to its end, then does the same (a tap where it taps, a straight drag from its start to its
/// end in half a second let go at once, the same back-and-forth, the same path), and taps the buttons that say what
/// to do ("Tap to eat!", Next) once the scene shows them.
/// </summary>
public static class HintCopyPlay
{
    const float LegSeconds = 0.5f;
    const float HandTimeout = 30f;
    // Long enough for the slowest step: four dumplings, each shown gesture by gesture (rolling two seconds at a time,
    // folding one tap at a time) to a child who rests a moment before letting go.
    const float SceneSeconds = 480f;

    // The Next button in the frame's corner, or among the fryer's end buttons.
    static readonly string[] NextButtons = [StepFrame.CanvasName + "/" + StepFrame.ButtonNextName, FrySpringRollsAutoplay.Next];
    // A scene's own animated hand (the spreader's circle), traced with the finger for as long as it goes round.
    const string CircleHand = StepFrame.CanvasName + "/" + SpringRollsBakeWrapperStage.CircleHint + "/" + WrapperAnimations.Hand;
    const float TraceSeconds = 20f;

    /// <summary>Plays the active scene by the hand until it is left through its Next button.</summary>
    public static IEnumerable<RawInput> Play(Child child)
    {
        string scene = Scenes.Active.Name;
        float giveUp = Time.RealTime + SceneSeconds;
        while (true)
        {
            if (Time.RealTime > giveUp)
                throw new TimeoutException($"Copying the hand did not finish scene \"{scene}\" in {SceneSeconds} s (last hint at phase {Tutorial.Instance?.phase})");
            // Eating goes on without a hand until the time is up; a step shows its hand within one replay interval.
            foreach (var f in child.WaitUntil(() => Tutorial.Instance?.Showing != null || NextShown is not null || Child.CanPress(EatingStage.TapButtonPath) || CircleShown,
                Math.Max(1f, giveUp - Time.RealTime), "the tutorial hand")) yield return f;
            // The eating scenes open with a big button that says what to do; it is tapped as the screen asks.
            if (Child.CanPress(EatingStage.TapButtonPath))
            {
                foreach (var f in child.Tap(EatingStage.TapButtonPath)) yield return f;
                continue;
            }
            if (NextShown is { } next)
            {
                foreach (var f in child.Snap("done")) yield return f;
                foreach (var f in child.Tap(next)) yield return f;
                foreach (var f in child.WaitUntil(() => Scenes.Active.Name != scene, HandTimeout, "the next scene")) yield return f;
                yield break;
            }
            if (CircleShown)
            {
                foreach (var f in TraceCircle(child)) yield return f;
                continue;
            }
            var hand = Tutorial.Instance!;
            var gesture = hand.Showing!.Value;
            int phase = hand.phase, waypoints = hand.MidPointsCount;
            foreach (var f in child.WaitUntil(() => hand.Showing == null, HandTimeout, "the hand to finish its gesture")) yield return f;
            foreach (var f in Copy(child, hand, gesture, phase, waypoints)) yield return f;
        }
    }

    static string? NextShown => NextButtons.FirstOrDefault(Child.CanPress);

    static bool CircleShown => SceneObject.Find(CircleHand)?.Parent?.GetComponent<CanvasGroup>() is { Alpha: > 0.9f };

    static IEnumerable<RawInput> TraceCircle(Child child)
    {
        Log.Debug("Copying the hand: tracing its circle");
        foreach (var f in child.PressAt(Child.ScreenPointOf(CircleHand))) yield return f;
        float until = Time.RealTime + TraceSeconds;
        while (CircleShown && Time.RealTime < until)
            foreach (var f in child.MoveToPoint(Child.ScreenPointOf(CircleHand), 0f)) yield return f;
        foreach (var f in child.Release()) yield return f;
    }

    static IEnumerable<RawInput> Copy(Child child, Tutorial hand, TutorialGesture gesture, int phase, int waypoints)
    {
        Vector2 Start(int i) => ScreenPoint.Of(hand.tutStartPos[i]!.Object);
        Vector2 End() => ScreenPoint.Of(hand.tutEndPos[phase]!.Object);
        if (gesture == TutorialGesture.Tap)
        {
            Log.Debug(FormattableString.Invariant($"Copying the hand: Tap at phase {phase} on {Start(phase)}"));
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
        Log.Debug(FormattableString.Invariant($"Copying the hand: {gesture} at phase {phase} from {Start(phase)} to {End()}"));
        foreach (var f in child.PressAt(Start(phase))) yield return f;
        foreach (var leg in legs)
            foreach (var f in child.MoveToPoint(leg(), LegSeconds)) yield return f;
        if (child.RestBeforeLettingGo > 0f) foreach (var f in child.Hold(child.RestBeforeLettingGo)) yield return f;
        foreach (var f in child.Release()) yield return f;
    }
}
