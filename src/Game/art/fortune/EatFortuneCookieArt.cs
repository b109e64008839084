using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The fortune-cookie eating scene's pictures: the stand-by cookie served when there is no photo of the player's own
/// (vanilla, dipped in dark chocolate, with sprinkles, a strawberry and stars), and the paper slip the fortune is read
/// from, with red borders, little hearts and a lantern at each end.
/// </summary>
public static class EatFortuneCookieArt
{
    public const int StandBySize = 560, SlipWidth = 1100, SlipHeight = 360;

    public static Sprite StandBy => SpriteBook.Shared.GetOrPaint("fortune-eat/stand-by", StandBySize, StandBySize, PaintStandBy);

    public static Sprite Slip => SpriteBook.Shared.GetOrPaint("fortune-eat/slip", SlipWidth, SlipHeight, PaintSlip);

    static void PaintStandBy(Painter p)
    {
        var box = new SKRect(0, 0, p.Width, p.Height);
        MakeFortuneCookiesArt.FoldedCookie(p, box, MixIngredientsFlavors.Colors[0]);
        MeltChocolateArt.Coat(p, box, MeltChocolateMenus.Colors[0]);
        MeltChocolateArt.CoatShine(p, box);
        float s = p.Width / 560f;
        var sprinkles = DecorateFortuneCookieArt.Sprinkles()[0];
        Decorate(p, sprinkles, 250 * s, 150 * s, 90 * s, 20);
        Decorate(p, sprinkles, 350 * s, 230 * s, 80 * s, -35);
        Decorate(p, SpriteBook.Shared.Emoji("1f353", 192), 300 * s, 120 * s, 80 * s, 15);
        Decorate(p, SpriteBook.Shared.Emoji("2b50", 192), 250 * s, 400 * s, 70 * s, -10);
        Decorate(p, SpriteBook.Shared.Emoji("2b50", 192), 170 * s, 440 * s, 56 * s, 20);
    }

    /// <summary>Draws a picture centred on (cx, cy) at that side, turned by degrees.</summary>
    static void Decorate(Painter p, Sprite sprite, float cx, float cy, float side, float degrees)
    {
        using var bitmap = TextureImages.ToBitmap(sprite.Texture);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(degrees, cx, cy);
        p.Canvas.DrawBitmap(bitmap, new SKRect(cx - side / 2, cy - side / 2, cx + side / 2, cy + side / 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        p.Canvas.Restore();
    }

    static void PaintSlip(Painter p) => p.Design(SlipWidth, SlipHeight, () =>
    {
        var paper = new SKRect(40, 40, SlipWidth - 40, SlipHeight - 50);
        using var slip = Shapes.RoundRect(paper, 22);
        p.DropShadow(slip, 12, 18, 1.1f);
        p.VerticalFill(slip, Palette.WarmWhite, Palette.Cream);
        p.InnerShadow(slip, Palette.Darken(Palette.Cream, 0.35f).WithAlpha(0.4f), 8, 0, 4);
        using var outer = Shapes.RoundRect(SKRect.Inflate(paper, -22, -22), 14);
        p.Stroke(outer, Palette.LanternRed, 7);
        using var inner = Shapes.RoundRect(SKRect.Inflate(paper, -36, -36), 10);
        p.Stroke(inner, Palette.Gold, 3);
        foreach (var (x, y) in new[] { (paper.Left + 70, paper.Top + 62), (paper.Right - 70, paper.Top + 62), (paper.Left + 70, paper.Bottom - 62), (paper.Right - 70, paper.Bottom - 62) })
        {
            using var heart = MakeFortuneCookiesArt.Heart(x, y, 34);
            p.Fill(heart, Palette.LanternRed.WithAlpha(0.85f));
        }
        foreach (float x in new[] { 30f, SlipWidth - 30f })
            p.Emoji("1f3ee", new SKRect(x - 70, SlipHeight / 2f - 90, x + 70, SlipHeight / 2f + 50));
    });
}
