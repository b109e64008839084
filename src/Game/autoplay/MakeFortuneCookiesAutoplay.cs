/*
 * Yields the finger input that folds the cookies one at a time and then taps Next. Play flattens
 * the steps lazily, so the cookie and its screen position are looked up only when its turn comes.
 * Within a cookie the order is fixed by the scene's flags: the enabled item number lets the strip
 * follow the disc, bShapeCookie lets the tap follow the strip, and bIskoriscen closes the round.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Folds the four fortune cookies: each disc in turn is carried from the rack to the plate, the message strip is put into
/// it and the disc is tapped to fold it; once the folded cookie is home the next one is taken. Then Next.
/// </summary>
public static class MakeFortuneCookiesAutoplay
{
    public const string Scene = RecipeChains.MakeFortuneCookies;

    const string Kitchen = "Canvas/" + MakeFortuneCookiesStage.Kitchen + "/";
    const string Plate = Kitchen + MakeFortuneCookiesStage.Plate;
    const string Strip = Kitchen + MakeFortuneCookiesStage.Strip + "/Body";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        // The controller must exist before the loop, which reads its cookies without a null check.
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Controller != null && Ready(), what: "the baked cookies");
        yield return child.Snap("cookies-ready");
        for (int i = 0; i < MakeFortuneCookies.Cookies; i++)
        {
            var cookie = Controller!.fortuneCookies[i];
            yield return child.WaitUntil(Ready, what: "the next cookie to be free");
            yield return child.PressAt(Child.ScreenPointOf(cookie.Object));
            yield return child.MoveTo(Plate, 0.8f);
            // The finger stays down until item number 1 is enabled, which is the sign that the
            // plate has taken the disc and the strip can be dragged.
            yield return child.HoldUntil(() => DragItem.OneItemEnabledNo == 1, what: "the cookie on the plate");
            yield return child.Release();
            if (i == 0) yield return child.Snap("cookie-on-plate");
            yield return child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through");
            yield return child.Drag(Strip, Plate);
            yield return child.WaitUntil(() => cookie.bShapeCookie, what: "the message in the cookie");
            if (i == 0) yield return child.Snap("message-in");
            // The position is read again because the disc has moved from the rack since it was
            // pressed.
            yield return child.TapAt(Child.ScreenPointOf(cookie.Object));
            yield return child.WaitUntil(() => cookie.bIskoriscen, what: "the cookie to fold");
            if (i == 0) yield return child.Snap("folded");
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("all-folded");
        yield return child.Tap(Next);
    }

    static MakeFortuneCookies? Controller => SceneObject.FindComponent<MakeFortuneCookies>();

    /// <summary>
    /// The flag is static, shared by the cookies, so this tells that a cookie may be taken but not
    /// which one.
    /// </summary>
    static bool Ready() => FortuneCookieDrag.bEnabled && !Child.ClicksBlocked;
}
