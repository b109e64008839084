using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;

namespace LanternKitchen.Game;

/// <summary>
/// Bakes the wrapper: carries the ladle by its handle into the batter and, finger still down, over to the pan; then
/// takes the spreader by its bar and turns it round the pan clockwise, twice, until the wrapper is spread.
/// </summary>
public static class SpringRollsBakeWrapperAutoplay
{
    public const string Scene = RecipeChains.SpringRollsBakeWrapper;

    const string Kitchen = "Canvas/" + SpringRollsBakeWrapperStage.Kitchen + "/";
    public const string Ladle = Kitchen + SpringRollsBakeWrapperStage.Ladle, Handle = Ladle + "/Body/Picture";
    public const string Spreader = "Canvas/" + SpringRollsBakeWrapperStage.Spreader;
    const string View = "Canvas/" + SpringRollsBakeWrapperStage.View + "/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    /// <summary>Degrees the finger goes round in each short move.</summary>
    const float Step = 5f;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(LadleArrived, what: "the ladle");
        yield return child.Snap("ladle");
        var grip = Child.ScreenPointOf(Handle) - Child.ScreenPointOf(Ladle);
        yield return child.Press(Handle);
        yield return child.MoveToPoint(Child.ScreenPointOf(View + "Bowl/BowlTarget") + grip, 1f);
        yield return child.HoldUntil(() => LadleDrag is { animationType: "Ladle2", bDrag: true }, what: "the ladle to fill");
        yield return child.Snap("scooping");
        yield return child.MoveToPoint(Child.ScreenPointOf(View + "Pan/StoveEndPoint") + grip, 1f);
        yield return child.HoldUntil(() => Controller?.phase == 1, what: "the ladle over the pan");
        yield return child.Release();
        yield return child.Wait(1.4f);
        yield return child.Snap("pouring");

        yield return child.WaitUntil(SpreaderReady, timeout: 40f, what: "the spreader");
        yield return child.Wait(0.6f);
        yield return child.Snap("spreader");
        yield return Turn(child);
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.5f);
        yield return child.Snap("wrapper");
        yield return child.Tap(Next);
    }

    /// <summary>Holds the spreader's bar and goes round the pivot clockwise, a few degrees at a time, until the wrapper is spread.</summary>
    static IEnumerable<RawInput> Turn(Child child)
    {
        var pivot = Child.ScreenPointOf(Spreader);
        var grip = Child.ScreenPointOf(Spreader + "/Bar") - pivot;
        float radius = grip.Length(), start = MathF.Atan2(grip.Y, grip.X);
        foreach (var frame in child.PressAt(pivot + grip)) yield return frame;
        bool shot = false;
        for (int i = 1; SpatulaOf()?.krugBr is < 3; i++)
        {
            float a = start - i * Step * MathF.PI / 180f;
            foreach (var frame in child.MoveToPoint(pivot + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), 0.04f)) yield return frame;
            if (!shot && i == 40)
            {
                shot = true;
                foreach (var frame in child.Snap("spreading")) yield return frame;
            }
            if (i > 360 / Step * 5) throw new TimeoutException("Autoplay turned the spreader five times round and the wrapper never got spread");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    static SpringRollsBakeWrapper? Controller => SceneObject.FindComponent<SpringRollsBakeWrapper>();

    // Carried, the ladle hangs under the holder of dragged things, away from its own path.
    static DragItem? LadleDrag => Controller?.Ladle?.GetComponent<DragItem>();

    static Spatula? SpatulaOf() => SceneObject.Find(Spreader)?.GetComponent<Spatula>();

    static bool LadleArrived() => Scenes.Active.Name == Scene && !Child.ClicksBlocked && Controller?.LadleEndPosition is { } end
        && SceneObject.Find(Ladle) is { } ladle && Vector3.Distance(ladle.Transform.Position, end.Transform.Position) < 0.01f;

    static bool SpreaderReady() => Scenes.Active.Name == Scene && !Child.ClicksBlocked && Controller?.phase == 2
        && SceneObject.Find("Canvas/" + SpringRollsBakeWrapperStage.CircleHint) != null;
}
