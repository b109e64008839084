using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Eats the fortune cookie bite by bite, reads the fortune that comes out of it and taps the slip; then saves the photo
/// of the cookie and taps Next. When the time runs out first there is no fortune, only the end panel.
/// </summary>
public static class EatFortuneCookieAutoplay
{
    public static IEnumerable<RawInput> Play(Child child) =>
        BittenPicturePlay.TapToEat(child, RecipeChains.EatFortuneCookie)
            .Concat(BittenPicturePlay.Bites(child))
            .Concat(ReadTheFortune(child))
            .Concat(BittenPicturePlay.SavePhotoAndLeave(child));

    static IEnumerable<RawInput> ReadTheFortune(Child child)
    {
        var scene = SceneObject.FindComponent<EatFortuneCookieScene>() ?? throw new InvalidOperationException("EatFortuneCookie has no EatFortuneCookieScene");
        if (!scene.bShowMessage) yield break;
        foreach (var f in child.WaitUntil(() => SceneObject.Find(EatFortuneCookieStage.SlipPath) != null && !Child.ClicksBlocked, what: "the fortune message")) yield return f;
        // The slip unrolls before it is read.
        foreach (var f in child.Wait(1.2f)) yield return f;
        foreach (var f in child.Snap("fortune")) yield return f;
        foreach (var f in child.Tap(EatFortuneCookieStage.SlipPath)) yield return f;
    }
}
