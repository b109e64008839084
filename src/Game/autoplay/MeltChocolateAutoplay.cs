using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Melts the chocolate: picks milk chocolate from the menu, taps the bowl to tip the pieces into the pot, turns the knob,
/// waits for the chocolate to melt, then dips the four cookies from the tray one after another. Then Next.
/// </summary>
public static class MeltChocolateAutoplay
{
    public const string Scene = RecipeChains.MeltChocolate;

    /// <summary>The pick, as an item index of the menu (from 0): milk chocolate.</summary>
    public const int Chocolate = 1;

    const string Kitchen = "Canvas/" + MeltChocolateStage.Kitchen + "/";
    const string Dip = Kitchen + MeltChocolateStage.Pot + "/" + MeltChocolateStage.DipPoint;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => At(0), what: "the chocolate menu");
        // The strip slides in before its items can be picked.
        yield return child.Wait(0.7f);
        yield return child.Snap("chocolate-menu");
        yield return ScrollMenuPlay.Pick(child, "Canvas/" + MeltChocolateStage.MenuName, Chocolate);
        yield return child.WaitUntil(() => At(2) && Armed(Controller!.bowl), what: "the bowl of chocolate");
        yield return child.Snap("bowl");
        yield return child.Tap(Kitchen + MeltChocolateStage.Bowl + "/BowlCollider");
        yield return child.Wait(1f);
        yield return child.Snap("pouring");
        yield return child.WaitUntil(() => At(3) && Armed(Controller!.ButtonStove?.Object), what: "the stove knob");
        yield return child.Tap(Kitchen + "ButtonStove/KnobOff");
        yield return child.Wait(7f);
        yield return child.Snap("melting");
        yield return child.WaitUntil(() => At(5) && DragItem.OneItemEnabledNo == 1, timeout: 40f, what: "the tray of cookies");
        yield return child.Snap("tray");
        for (int i = 1; i <= MeltChocolateScene.Cookies; i++)
        {
            int done = i - 1;
            yield return child.WaitUntil(() => DragItem.OneItemEnabledNo == 1 && Controller!.cookiesDone == done && !Child.ClicksBlocked, what: "a cookie to dip");
            yield return child.Drag(Kitchen + $"{MeltChocolateStage.Tray}/Cookie{i}/{MeltChocolateAnimations.Cookie}", Dip);
            if (i == 1)
            {
                yield return child.Wait(1.8f);
                yield return child.Snap("dipping");
            }
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dipped");
        yield return child.Tap(Next);
    }

    static MeltChocolateScene? Controller => SceneObject.FindComponent<MeltChocolateScene>();

    static bool At(int phase) => Scenes.Active.Name == Scene && Controller?.phase == phase && !Child.ClicksBlocked;

    static bool Armed(SceneObject? o) => o?.GetComponent<ItemAction>() is { bEnabled: true, Enabled: true };
}
