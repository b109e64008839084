using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Particle pictures: twinkle, star, soft dot and steam puff. Light colours so the emitter can tint them.</summary>
public static class ParticleArt
{
    /// <summary>A four-pointed twinkle with a warm glow.</summary>
    public static void Sparkle(Painter p) => p.Design(96, 96, () =>
    {
        p.Glow(new SKPoint(48, 48), 40, Palette.PaleGold.WithAlpha(0.7f));
        using var star = Shapes.Star(48, 48, 46, 9, 4, 3);
        p.VerticalFill(star, Color.White, Palette.PaleGold);
        p.Glow(new SKPoint(48, 48), 16, Color.White);
    });

    /// <summary>A plump five-pointed gold star.</summary>
    public static void Star(Painter p) => p.Design(96, 96, () =>
    {
        using var star = Shapes.Star(48, 51, 44, 21, 5, 6);
        p.DropShadow(star, 3, 3, 0.8f);
        p.Body(star, Palette.Gold, gloss: 0.6f);
    });

    /// <summary>A round white dot fading out at its edge.</summary>
    public static void Soft(Painter p) => p.Design(64, 64, () => p.Glow(new SKPoint(32, 32), 32, Color.White));

    /// <summary>A puffy cloud of steam, white with soft blue-grey underside and feathered edges.</summary>
    public static void Steam(Painter p) => p.Design(160, 128, () =>
    {
        using var cloud = Shapes.Union(Shapes.Circle(50, 78, 32), Shapes.Circle(84, 56, 40), Shapes.Circle(118, 78, 30), Shapes.Circle(84, 86, 30));
        using var paint = Painter.Plain();
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(0, 116),
            [SKColors.White.WithAlpha(240), new SKColor(226, 234, 244, 215)], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(cloud, paint);
        p.Highlight(cloud, new SKRect(58, 26, 104, 56), 0.7f);
    });
}
