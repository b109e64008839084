using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Fortune;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "BakeFortuneCookies" on the counter: the oven on the right (its chamber, the glow of baking, the place the
/// tray goes to, and the window's glass over it) and the tray of four dough circles on the left, which is dragged in.
/// The tray comes after the oven, so that it is drawn over the oven when it comes back out to the middle.
/// </summary>
public static class BakeFortuneCookiesStage
{
    public const string SceneName = RecipeChains.BakeFortuneCookies;
    public const string Kitchen = "Kitchen", Oven = "Oven", Glow = "Glow", TrayTarget = "TrayTarget", CookieTray = "CookieTray";

    public static readonly Vector2 OvenAt = new(380, 10), TrayAt = new(-560, -270);
    const float OvenScale = 0.95f, TrayScale = 0.85f;

    /// <summary>The middle of the oven's window, relative to the oven.</summary>
    static Vector2 InWindow => new Vector2(BakeOvenArt.Window.MidX - BakeOvenArt.Width / 2, BakeOvenArt.Height / 2 - BakeOvenArt.Window.MidY) * OvenScale;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var oven = Point(kitchen, Oven, OvenAt);
        Picture(oven, "OvenBody", BakeFortuneCookiesArt.Oven, Vector2.Zero, OvenScale);
        var glow = Picture(oven, Glow, BakeFortuneCookiesArt.OvenGlow, Vector2.Zero, OvenScale);
        glow.Color = Color.White.WithAlpha(0f);
        var target = Point(oven, TrayTarget, InWindow);
        Picture(oven, "Glass", BakeFortuneCookiesArt.OvenGlass, Vector2.Zero, OvenScale);
        var animator = oven.AddComponent<Animator>(a => a.Controller = Baking());
        animator.Enabled = false;

        var tray = BuildTray(kitchen, target);
        DropZone.Over(target, oven.Child("OvenBody")!);

        var frame = opened.Close();
        frame.AddController<FortuneCookieBake>(c =>
        {
            c.itemsColors = MixIngredientsFlavors.FlavorColors;
            c.cookieTray = tray.Object;
            c.diCookieTray = tray;
            c.animOven = animator;
            c.sprBaked = BakeFortuneCookiesArt.BakedDisc;
        });

        // Under the tray's picture: the tray's own children after the picture are its cookies.
        frame.Tutorial.MarkStart(0, tray.Object.GetChild(0), new Vector2(0, -20));
        frame.Tutorial.MarkEnd(0, target);
    }

    /// <summary>"CookieTray": the tray picture first, then the four dough circles; its drag waits until the scene is ready.</summary>
    static DragItem BuildTray(SceneObject kitchen, SceneObject target)
    {
        var tray = Point(kitchen, CookieTray, TrayAt);
        Picture(tray, "Tray", BakeFortuneCookiesArt.Tray, Vector2.Zero, TrayScale, touchable: true);
        for (int i = 0; i < BakeTrayArt.Places.Length; i++)
        {
            var place = BakeTrayArt.Places[i];
            var at = new Vector2(place.X - BakeTrayArt.TrayWidth / 2, BakeTrayArt.TrayHeight / 2 - place.Y) * TrayScale;
            Picture(tray, "Cookie" + (i + 1), BakeFortuneCookiesArt.RawDisc, at, TrayScale);
        }
        var drag = tray.AddComponent<DragItem>(d =>
        {
            d.animationType = "BakeFC";
            d.SnapFor = FortuneSnaps.For;
            d.ItemNo = 1;
            d.TargetPoint = [target];
            d.testDistance = 1.6f;
        });
        drag.Enabled = false;
        return drag;
    }

    /// <summary>The oven's "Baking": the chamber glows and flickers for the six seconds the tray bakes, then cools.</summary>
    static AnimatorController Baking()
    {
        float[] times = [0f, 0.8f, 1.6f, 2.4f, 3.2f, 4.0f, 4.8f, 5.4f, 6.0f];
        float[] alphas = [0f, 1f, 0.75f, 1f, 0.8f, 1f, 0.85f, 1f, 0f];
        var keys = times.Select((t, i) => new ScalarKey(t, alphas[i], Ease.InOut)).ToArray();
        return new AnimatorController("Oven").State(FortuneCookieBake.BakingState, Clip.Named(FortuneCookieBake.BakingState).Length(6.2f).Alpha(Glow, keys));
    }
}
