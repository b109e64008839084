using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Rolls the dough out with the pin, up and down over the board until the sheet is made, stamps four circles out of it
/// along the sheet, carries each onto its slot of the tray, and taps Next once the tray has gone.
/// </summary>
public static class StretchAndCutDoughAutoplay
{
    public const string Scene = RecipeChains.StretchAndCutDough;

    const string Kitchen = "Canvas/" + StretchAndCutDoughStage.Kitchen + "/";
    const string Pin = Kitchen + StretchAndCutDoughStage.Pin;
    const string Cutter = Kitchen + StretchAndCutDoughStage.Cutter + "/" + StretchAndCutDoughStage.CutterAnim + "/Body";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Controller is { rollingPin.bEnabled: true } && !Child.ClicksBlocked,
            what: "the rolling pin");
        yield return child.Snap("dough-ball");
        yield return Roll(child);

        for (int i = 0; i < FortuneCookieStretchAndCutDough.Pieces; i++)
        {
            int cut = i;
            yield return child.WaitUntil(() => DragItem.OneItemEnabledNo == -1 && CutterAtHome && !Child.ClicksBlocked, timeout: 20f, what: "the cutter");
            if (cut == 0) yield return child.Snap("sheet");
            yield return Stamp(child, Kitchen + "CutPlace" + (cut + 1));
            yield return child.WaitUntil(() => Controller!.doughCount > cut, timeout: 10f, what: "the cut");
        }

        yield return child.WaitUntil(() => RawDoughCut.bEnabled, timeout: 10f, what: "the tray");
        yield return child.Wait(0.3f);
        yield return child.Snap("cut");
        for (int i = 0; i < FortuneCookieStretchAndCutDough.Pieces; i++)
            yield return Carry(child, i);

        yield return child.WaitUntil(() => Child.CanPress(Next), timeout: 10f, what: "the Next button");
        yield return child.Snap("on-the-tray");
        yield return child.Tap(Next);
    }

    // Rolls the pin down over the dough and back up, stroke after stroke, until the sheet is made.
    static IEnumerable<RawInput> Roll(Child child)
    {
        var grip = Child.ScreenPointOf(Pin);
        var top = Child.ScreenPointOf(Kitchen + "PinLimitTopLeft");
        var bottom = Child.ScreenPointOf(Kitchen + "PinLimitBotomRight");
        var high = new Vector2(grip.X, top.Y - (top.Y - bottom.Y) * 0.15f);
        var low = new Vector2(grip.X, bottom.Y + (top.Y - bottom.Y) * 0.2f);
        foreach (var frame in child.PressAt(grip)) yield return frame;
        bool shot = false;
        for (int stroke = 0; Controller is { CompletedActionNo: 0 }; stroke++)
        {
            foreach (var frame in child.MoveToPoint(stroke % 2 == 0 ? low : high, 0.7f)) yield return frame;
            if (!shot && stroke == 3)
            {
                shot = true;
                foreach (var frame in child.Snap("rolling")) yield return frame;
            }
            if (stroke > 60) throw new TimeoutException("Autoplay rolled for 40 s and the dough never became a sheet");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    // Carries the cutter over a stamping place and holds it there until it has caught up with the finger (it keeps the
    // few pixels by which the finger had moved when the drag began).
    static IEnumerable<RawInput> Stamp(Child child, string place)
    {
        var cutter = SceneObject.Find(Kitchen + StretchAndCutDoughStage.Cutter)!;
        var at = SceneObject.Find(place)!;
        foreach (var frame in child.Press(Cutter)) yield return frame;
        foreach (var frame in child.MoveTo(place, 0.9f)) yield return frame;
        foreach (var frame in child.HoldUntil(() => Vector2.Distance(Flat(cutter), Flat(at)) < 0.5f,
            what: "the cutter over its place")) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }

    // Lifts circle i from its stamping place and holds it over slot i until it has landed.
    static IEnumerable<RawInput> Carry(Child child, int i)
    {
        foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
        var piece = SceneObject.Find(Kitchen + "CutPlace" + (i + 1))!.GetComponentInChildren<RawDoughCut>()!;
        var slot = Controller!.DoughEndPos[i]!;
        foreach (var frame in child.PressAt(Child.ScreenPointOf(piece.Object.FullPath))) yield return frame;
        foreach (var frame in child.MoveToPoint(Child.ScreenPointOf(slot.FullPath), 0.8f)) yield return frame;
        foreach (var frame in child.HoldUntil(() => piece.bIskoriscen, what: "the circle to land on the tray")) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
        foreach (var frame in child.Wait(0.3f)) yield return frame;
    }

    static Vector2 Flat(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    static bool CutterAtHome => SceneObject.Find(Kitchen + StretchAndCutDoughStage.Cutter)?.GetComponent<DragItem>() is { bMovingBack: false, bDrag: false };

    static FortuneCookieStretchAndCutDough? Controller => SceneObject.FindComponent<FortuneCookieStretchAndCutDough>();
}
