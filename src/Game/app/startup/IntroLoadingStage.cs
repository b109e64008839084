/*
 * Lays out the loading scene through StartupStage's helpers: the camera that carries the
 * IntroLoading controller, then the canvas, then the pictures on it. The bar measures no real
 * progress: its animation and the controller's wait run separately and match in length because
 * both take IntroLoading.Seconds.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds the loading scene (build position 1): a glowing lantern over the kitchen tiles and a bar that fills in its 3 s.</summary>
public static class IntroLoadingStage
{
    public const string SceneName = "LoadingScene";

    public static void Build(SceneBuilder scene)
    {
        StartupStage.MainCamera<IntroLoading>(scene);
        var canvas = StartupStage.RootCanvas(scene, "background/tiles");

        StartupStage.Lantern(canvas, "LanternLeft", -700, 120, 170, 3.1f);
        StartupStage.Lantern(canvas, "LanternRight", 700, 60, 150, 2.7f);

        StartupStage.Picture(canvas, "Glow", StartupArt.Glow(720), new Vector2(0, 110), new Vector2(720, 720));
        var lantern = StartupStage.Picture(canvas, "BigLantern", SpriteBook.Shared.Emoji("1f3ee", 340), new Vector2(0, 110), new Vector2(340, 340));
        // The clip sets absolute positions, so the rest point must repeat the picture's own; y
        // goes from 110 to 132 and back while the glow stays put.
        StartupAnimations.Bob(lantern.Object, new Vector2(0, 110), 22);

        StartupStage.Lettering(canvas, "Loading", Texts.Of(Phrase.Loading), 96, new Vector2(0, -170), LetteringStyle.Heading, new Vector2(1400, 160));
        StartupStage.Picture(canvas, "BarFrame", SpriteBook.Shared.Get("progress/frame", 900, 112), new Vector2(0, -300), new Vector2(900, 112));
        var fill = StartupStage.Picture(canvas, "BarFill", SpriteBook.Shared.Get("progress/fill", 900, 112), new Vector2(0, -300), new Vector2(900, 112));
        fill.FillMethod = ImageFill.Horizontal;
        // Picture turns this on; with it off, the fill can stretch to the frame's full 900 by 112.
        fill.PreserveAspect = false;
        StartupAnimations.FillUp(fill.Object, IntroLoading.Seconds);
    }
}
