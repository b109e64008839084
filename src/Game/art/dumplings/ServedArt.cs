using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Dumplings;

/// <summary>The sweet dumplings served: the ginger syrup they float in, and the whole bowl of four for the photo card.</summary>
public static class ServedArt
{
    static readonly Color Syrup = Color.FromHex(0xF3C98B);

    /// <summary>The sweet ginger syrup in a bowl's opening (320×90), golden with a shine.</summary>
    public static void Soup(Painter p) => p.Design(320, 90, () =>
    {
        using var surface = Shapes.Oval(160, 45, 154, 40);
        p.VerticalFill(surface, Palette.Lighten(Syrup, 0.35f), Palette.Darken(Syrup, 0.1f));
        p.InnerShadow(surface, Palette.Darken(Syrup, 0.45f).WithAlpha(0.45f), 8, 0, 8);
        using var ripple = Shapes.Oval(140, 42, 90, 20);
        p.Stroke(ripple, Color.White.WithAlpha(0.35f), 3, 1f);
        p.Highlight(surface, new SKRect(40, 14, 160, 36), 0.5f);
    });

    /// <summary>Design size of the served bowl.</summary>
    public const float BowlWidth = 520, BowlHeight = 400;

    /// <summary>The bowl of four dumplings in the flavour's colour floating in their syrup (520×400), for the photo card.</summary>
    public static void ServedBowl(Painter p, Color dough) => p.Design(BowlWidth, BowlHeight, () =>
    {
        var back = SpriteBook.Shared.Get("bowl");
        var bowlRect = new SKRect(0, 90, BowlWidth, BowlHeight);
        using (var bowl = TextureImages.ToBitmap(back.Texture)) p.Canvas.DrawBitmap(bowl, bowlRect, new SKSamplingOptions(SKFilterMode.Linear));
        var bowlSize = SharedPieces.Find("bowl");
        float sx = BowlWidth / bowlSize.Width, sy = (BowlHeight - 90) / bowlSize.Height;
        var opening = new SKPoint(180 * sx, 90 + 84 * sy);
        using var soup = p.Stamp(320, 90, Soup);
        p.Canvas.DrawImage(soup, new SKRect(opening.X - 152 * sx, opening.Y - 42 * sy, opening.X + 152 * sx, opening.Y + 42 * sy), new SKSamplingOptions(SKFilterMode.Linear));
        using var dumpling = p.Stamp(200, 190, DoughArt.Dumpling);
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(dough.ToSk(), SKBlendMode.Modulate) };
        foreach (var (dx, dy) in new[] { (-100f, -40f), (10f, -60f), (110f, -34f), (-40f, 6f) })
        {
            var at = new SKPoint(opening.X + dx, opening.Y + dy);
            p.Canvas.DrawImage(dumpling, new SKRect(at.X - 80, at.Y - 76, at.X + 80, at.Y + 76), new SKSamplingOptions(SKFilterMode.Linear), tint);
        }
        // The bowl's front half goes over the dumplings, so they sit in it.
        using var front = TextureImages.ToBitmap(Noodles.NoodleArt.Get("noodles/bowl-front").Texture);
        p.Canvas.DrawBitmap(front, bowlRect, new SKSamplingOptions(SKFilterMode.Linear));
    });
}
