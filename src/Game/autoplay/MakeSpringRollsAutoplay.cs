using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;

namespace LanternKitchen.Game;

/// <summary>
/// Fills and rolls the spring roll: pork, carrot and cabbage from the menu, a bottle of sweet chilli sauce pulled out of
/// its strip and tipped over the wrapper, three taps to fold it, and a stroke up the roll to roll it.
/// </summary>
public static class MakeSpringRollsAutoplay
{
    public const string Scene = RecipeChains.MakeSpringRolls;

    /// <summary>The picks, as item indexes of the menus (from 0): pork, carrot and cabbage, sweet chilli.</summary>
    public const int Meat = 1, FirstVegetable = 0, SecondVegetable = 1, Sauce = 0;

    const string Kitchen = "Canvas/" + MakeSpringRollsStage.Kitchen + "/";
    public const string Wrapper = Kitchen + MakeSpringRollsStage.Roll + "/Packet/Wrapper";
    const string SauceMenu = "Canvas/" + MakeSpringRollsStage.SauceMenu;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        foreach (var (phase, item) in new[] { (1, Meat), (3, FirstVegetable), (5, SecondVegetable) })
        {
            yield return child.WaitUntil(() => At(phase), what: "the filling menu");
            // The strip slides in (and, between the groups, out and in again) before its items can be picked.
            yield return child.Wait(0.7f);
            if (phase == 1) yield return child.Snap("fillings");
            yield return ScrollMenuPlay.Pick(child, "Canvas/" + MakeSpringRollsStage.FillingMenu, item);
        }

        yield return child.WaitUntil(() => At(7), what: "the sauce menu");
        yield return child.Wait(0.8f);
        yield return child.Snap("sauces");
        yield return PourSauce(child);
        yield return child.Wait(1.6f);
        yield return child.Snap("pouring");

        for (int phase = 9; phase <= 11; phase++)
        {
            int now = phase;
            yield return child.WaitUntil(() => At(now) && Armed(), timeout: 40f, what: "the roll to fold");
            yield return child.Tap(Wrapper);
            if (now == 10)
            {
                yield return child.Wait(0.5f);
                yield return child.Snap("folding");
            }
        }
        yield return child.WaitUntil(() => At(12) && Armed(), what: "the roll to be rolled");
        yield return child.Snap("folded");
        var bottom = Child.ScreenPointOf(Wrapper) - new Vector2(0f, 0.12f * Engine.Screen.Height);
        yield return child.PressAt(bottom);
        yield return child.MoveToPoint(bottom + new Vector2(0f, 0.3f * Engine.Screen.Height), 0.6f);
        yield return child.Release();
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.5f);
        yield return child.Snap("rolled");
        yield return child.Tap(Next);
    }

    /// <summary>Pulls the bottle down out of its strip, carries it over the wrapper and lets go once it pours.</summary>
    static IEnumerable<RawInput> PourSauce(Child child)
    {
        var menu = SceneObject.Find(SauceMenu)?.GetComponent<ScrollMenu>() ?? throw new InvalidOperationException("MakeSpringRolls has no sauce menu");
        var bottle = Child.ScreenPointOf(menu.btnImage[Sauce].Object.Parent!.FullPath);
        foreach (var frame in ScrollMenuPlay.PullOut(child, bottle, Kitchen + "SauceTarget", 1f, 2f * ScrollMenuDragItem.PullShare)) yield return frame;
        foreach (var frame in child.HoldUntil(() => Controller?.phase >= 8, what: "the sauce over the wrapper")) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }

    static MakeSpringRollsScene? Controller => SceneObject.FindComponent<MakeSpringRollsScene>();

    static bool At(int phase) => Scenes.Active.Name == Scene && Controller?.phase == phase && !Child.ClicksBlocked;

    static bool Armed() => Controller?.actionSpringRolls is { Enabled: true, bEnabled: true };
}
