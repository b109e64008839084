/*
 * Plays the noodle-cooking scene from the oil to the Next button as a lazy stream of input frames.
 * Steps waits for each phase of the scene before making the gesture that belongs to it, with loops
 * for the menu picks and the seasonings, which differ only in phase, item and pauses. Stir then
 * works in screen points of its own and runs until the scene leaves phase 13.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game;

/// <summary>
/// Cooks the noodles: oil into the wok, the knob, the plate; chicken, carrot and broccoli from the menu; salt, pepper and
/// soy sauce from the shelf; then stirs with the spatula, back and forth across the wok, until the dish is served.
/// </summary>
public static class CookNoodlesAutoplay
{
    public const string Scene = RecipeChains.CookNoodles;

    /// <summary>The picks, as item indexes of the menus (from 0): chicken, then carrot and broccoli.</summary>
    public const int Meat = 1, FirstVegetable = 0, SecondVegetable = 1;

    const string Kitchen = "Canvas/" + CookNoodlesStage.Kitchen + "/";
    const string Shelf = Kitchen + CookNoodlesStage.Shelf + "/";
    const string WokInside = Kitchen + CookNoodlesStage.Wok + "/WokBody/WokInside/";
    public const string Spatula = Kitchen + "SpatulaHolder/" + CookNoodlesStage.Spatula;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        // When the Child is catching up, the first WaitUntil whose condition already holds ends
        // the skipping. A scene at phase 5, say, is joined at the first vegetable.
        yield return child.WaitUntil(() => At(0), what: "the oil bottle");
        yield return child.Snap("wok-ready");
        yield return child.Drag(Kitchen + CookNoodlesStage.OilBottle + "/Body", Kitchen + "OilTarget");
        yield return child.Wait(1.5f);
        yield return child.Snap("pouring-oil");
        yield return child.WaitUntil(() => At(1) && Armed("ButtonStove"), what: "the oil in the wok");
        yield return child.Tap(Kitchen + "ButtonStove/KnobOff");
        yield return child.WaitUntil(() => At(2) && Armed("Plate"), what: "the plate of noodles");
        yield return child.Tap(Kitchen + "Plate");
        yield return child.Wait(1.4f);
        yield return child.Snap("noodles-into-wok");

        // Picks are made at phases 3, 5 and 7; the script doesn't wait for the phases between, so
        // each number must stay paired with its item.
        foreach (var (phase, item) in new[] { (3, Meat), (5, FirstVegetable), (7, SecondVegetable) })
        {
            yield return child.WaitUntil(() => At(phase), what: "the ingredient menu");
            // The strip slides in (and, between the groups, out and in again) before its items can be picked.
            yield return child.Wait(phase == 5 ? 1f : 0.7f);
            if (phase == 3) yield return child.Snap("ingredient-menu");
            yield return ScrollMenuPlay.Pick(child, "Canvas/" + CookNoodlesStage.MenuName, item);
        }

        foreach (var (phase, name) in new[] { (9, CookNoodlesStage.Salt), (10, CookNoodlesStage.Pepper), (11, CookNoodlesStage.Soy) })
        {
            yield return child.WaitUntil(() => At(phase), what: "the seasoning shelf");
            yield return child.Wait(phase == 9 ? 0.9f : 0.2f);
            if (phase == 9) yield return child.Snap("seasoning-shelf");
            // The drop target is the item's name plus "Target", except for the soy sauce, whose
            // target is spelled out.
            yield return child.Drag(Shelf + name + "/Body", Kitchen + (name == CookNoodlesStage.Soy ? "SoyTarget" : name + "Target"));
            if (phase == 9)
            {
                yield return child.Wait(1.2f);
                yield return child.Snap("salt");
            }
        }

        yield return child.WaitUntil(() => At(13), timeout: 40f, what: "the spatula");
        // Stir is an iterator, so it measures its points only when its first frame is asked for,
        // after the wait for phase 13.
        yield return Stir(child);
        yield return child.Snap("stirred");
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("served");
        yield return child.Tap(Next);
    }

    /// <summary>Holds the spatula by its handle and sweeps its blade across the wok until the stirring is done.</summary>
    static IEnumerable<RawInput> Stir(Child child)
    {
        var grip = Child.ScreenPointOf(Spatula);
        var tip = Child.ScreenPointOf(Spatula + "/TestPoint");
        var left = Child.ScreenPointOf(WokInside + "LimitTopLeft");
        var right = Child.ScreenPointOf(WokInside + "LimitBotomRight");
        var middle = (left + right) / 2f;
        // Offset from blade to grip: the finger holds the grip, so adding this to a point brings
        // the blade there, as long as the spatula keeps its angle. With the grip at (500, 300) and
        // the tip at (400, 200) it is (100, 100).
        var handle = grip - tip;
        // Screen Y grows upwards, so top left minus bottom right gives a positive height. Limits
        // 400 wide and 200 high give (120, 30), and strokes between plus and minus that stay
        // inside them.
        var sweep = new Vector2((right.X - left.X) * 0.3f, (left.Y - right.Y) * 0.15f);
        foreach (var frame in child.PressAt(grip)) yield return frame;
        foreach (var frame in child.MoveToPoint(middle + handle, 0.7f)) yield return frame;
        bool shot = false;
        // The phase is checked only between strokes, so the last stroke is finished even if the
        // noodles are done midway.
        for (int stroke = 0; Phase() == 13; stroke++)
        {
            var to = middle + handle + (stroke % 2 == 0 ? sweep : -sweep);
            foreach (var frame in child.MoveToPoint(to, 0.45f)) yield return frame;
            if (!shot && stroke == 6)
            {
                shot = true;
                // Snap raises its event only when enumerated, so the loop is needed although it
                // yields no frame.
                foreach (var frame in child.Snap("stirring")) yield return frame;
            }
            // This loop has no timed wait, so the stroke count bounds it: strokes 0 to 201 at 0.45
            // s each come to about 91 s.
            if (stroke > 200) throw new TimeoutException("Autoplay stirred for 90 s and the noodles never got done");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    static CookNoodlesScene? Controller => SceneObject.FindComponent<CookNoodlesScene>();

    static int Phase() => Controller?.phase ?? -1;

    /// <summary>
    /// Also false while clicks are blocked, so no gesture starts under a blocker or a scene
    /// change's cover.
    /// </summary>
    static bool At(int phase) => Scenes.Active.Name == Scene && Phase() == phase && !Child.ClicksBlocked;

    static bool Armed(string name) => SceneObject.Find(Kitchen + name)?.GetComponent<ItemAction>() is { bEnabled: true };
}
