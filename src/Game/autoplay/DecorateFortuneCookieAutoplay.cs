using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Decorates the fortune cookie: rainbow sprinkles from the first category, then stars from the sparkles and
/// strawberries from the fruit, each stamped on a few places of the cookie. Then Next, which takes the cookie's photo.
/// </summary>
public static class DecorateFortuneCookieAutoplay
{
    public const string Scene = RecipeChains.DecorateFortuneCookie;

    const string Kitchen = "Canvas/" + DecorateFortuneCookieStage.Kitchen + "/";
    const string Menu = "Canvas/" + DecorateFortuneCookieStage.MenuName;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    /// <summary>The picks: (category, item, how many stamps).</summary>
    static readonly (int Category, int Item, int Stamps)[] Picks = [(0, 0, 4), (3, 0, 2), (2, 0, 2)];

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Controller is { phase: 0 } && !Child.ClicksBlocked, what: "the cookie to decorate");
        // The menu slides in before its items can be picked.
        yield return child.Wait(0.6f);
        yield return child.Snap("decorations");
        int spot = 0;
        foreach (var (category, item, stamps) in Picks)
        {
            if (category != Controller!.selectedDecotartionMenu)
            {
                yield return child.Tap(Kitchen + $"{DecorateFortuneCookieStage.Tabs}/Tab{category + 1}");
                yield return child.WaitUntil(() => !Child.ClicksBlocked, what: "the category's menu");
                // The menu slides out and back in with the new category.
                yield return child.Wait(0.7f);
            }
            yield return ScrollMenuPlay.Pick(child, Menu, item);
            yield return child.WaitUntil(() => Controller!.bEnableCreateDec && !Child.ClicksBlocked, what: "the decoration to be chosen");
            for (int i = 0; i < stamps; i++, spot++)
            {
                int before = Controller!.decCounter;
                yield return child.TapAt(OnCookie(DecorateFortuneCookieStage.StampSpots[spot % DecorateFortuneCookieStage.StampSpots.Length]));
                yield return child.WaitUntil(() => Controller!.decCounter > before, what: "the stamp on the cookie");
                yield return child.Wait(0.15f);
            }
        }
        yield return child.Wait(0.3f);
        yield return child.Snap("decorated");
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Tap(Next);
    }

    static FortuneCookieDecorationScene? Controller => SceneObject.FindComponent<FortuneCookieDecorationScene>();

    /// <summary>The screen point of a place on the cookie (canvas units from its middle).</summary>
    static Vector2 OnCookie(Vector2 spot)
    {
        var cookie = SceneObject.Find(Kitchen + DecorateFortuneCookieStage.Cookie)!.Transform;
        return Camera.WorldPointToScreen(Camera.Main, cookie.TransformPoint(new Vector3(spot, 0f)));
    }
}
