/*
 * Yields the input that plays the baking scene frame by frame. Play flattens the sequences that
 * Steps hands out, and as both are lazy, each step is requested only after the one before has run
 * out of frames.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>Bakes the cookies: slides the tray into the oven, watches them bake, and taps Next once the tray is out.</summary>
public static class BakeFortuneCookiesAutoplay
{
    public const string Scene = RecipeChains.BakeFortuneCookies;

    const string Kitchen = "Canvas/" + BakeFortuneCookiesStage.Kitchen + "/";
    const string Tray = Kitchen + BakeFortuneCookiesStage.CookieTray + "/Tray";
    const string Target = Kitchen + BakeFortuneCookiesStage.Oven + "/" + BakeFortuneCookiesStage.TrayTarget;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        // While no controller exists the pattern is simply false, as with a disabled tray, so the
        // wait goes on instead of throwing.
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Controller is { diCookieTray.Enabled: true } && !Child.ClicksBlocked,
            what: "the tray");
        yield return child.Snap("tray");
        yield return child.Drag(Tray, Target);
        yield return child.Wait(2f);
        yield return child.Snap("baking");
        yield return child.WaitUntil(() => Child.CanPress(Next), timeout: 20f, what: "the Next button");
        yield return child.Wait(1.6f);
        yield return child.Snap("baked");
        yield return child.Tap(Next);
    }

    /// <summary>
    /// Searched anew on each test, so a controller that appears during the wait is found.
    /// </summary>
    static FortuneCookieBake? Controller => SceneObject.FindComponent<FortuneCookieBake>();
}
