using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds "Splash": the title lettering under swaying lanterns, and the five dishes popping onto their plates along the counter.</summary>
public static class SplashStage
{
    /// <summary>The five dishes, in the order of the recipe selection.</summary>
    public static readonly IReadOnlyList<string> DishEmoji = ["1f35c", "1f361", "1f960", "1f95f", "1f32f"];

    public static void Build(SceneBuilder scene)
    {
        StartupStage.MainCamera<SplashScene>(scene);
        var canvas = StartupStage.RootCanvas(scene, "background/counter");

        StartupStage.Lantern(canvas, "Lantern1", -820, 110, 170, 3.2f);
        StartupStage.Lantern(canvas, "Lantern2", -520, 10, 130, 2.8f);
        StartupStage.Lantern(canvas, "Lantern3", 520, 10, 130, 3.0f);
        StartupStage.Lantern(canvas, "Lantern4", 820, 110, 170, 2.6f);

        StartupStage.Picture(canvas, "TitleGlow", StartupArt.Glow(900), new Vector2(0, 250), new Vector2(1700, 700));
        // Between the outer lanterns, which hang down beside it.
        var title = StartupStage.Lettering(canvas, "Title", Texts.Of(Phrase.GameTitle), 170, new Vector2(0, 250), place: new Vector2(1440, 260));
        StartupAnimations.PopIn(title.Object, 0.2f);
        var tagline = StartupStage.Lettering(canvas, "Tagline", Texts.Of(Phrase.SplashTagline), 64, new Vector2(0, 95), LetteringStyle.Heading, new Vector2(1500, 120));
        StartupAnimations.PopIn(tagline.Object, 0.7f);

        for (int i = 0; i < DishEmoji.Count; i++)
        {
            float x = (i - 2) * 360;
            var plate = StartupStage.Picture(canvas, "Plate" + (i + 1), SpriteBook.Shared.Get("plate", 330, 195), new Vector2(x, -250), new Vector2(330, 195));
            StartupStage.Picture(plate.Object, "Dish", SpriteBook.Shared.Emoji(DishEmoji[i], 210), new Vector2(0, 40), new Vector2(210, 210));
            StartupAnimations.PopIn(plate.Object, 0.7f + i * 0.2f);
        }
    }
}
