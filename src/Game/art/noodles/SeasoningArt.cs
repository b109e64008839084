using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Noodles;

/// <summary>The bottles and shakers of the stir-fry and the wooden tray they stand on.</summary>
public static class SeasoningArt
{
    /// <summary>Bottle design size; the mouth (where the stream leaves when tipped) is at the top middle.</summary>
    public const float BottleWidth = 160, BottleHeight = 360;

    /// <summary>A clear bottle of golden oil with a red cap and a drop on its label.</summary>
    public static void OilBottle(Painter p) => Bottle(p, glass: Palette.Lighten(Palette.Gold, 0.25f), liquid: Palette.Gold, cap: Palette.LanternRed, label: Palette.Cream, mark: Palette.Gold);

    /// <summary>A dark bottle of soy sauce with a gold cap and a red diamond label.</summary>
    public static void SoyBottle(Painter p) => Bottle(p, glass: Color.FromHex(0x7A3A1C), liquid: Color.FromHex(0x4A200D), cap: Palette.Gold, label: Palette.LanternRed, mark: Palette.PaleGold);

    static void Bottle(Painter p, Color glass, Color liquid, Color cap, Color label, Color mark) => p.Design(BottleWidth, BottleHeight, () =>
    {
        p.ContactShadow(new SKRect(20, 330, 140, 358), 1.2f);
        using var b = new SKPathBuilder();
        b.MoveTo(62, 60);
        b.LineTo(98, 60);
        b.LineTo(100, 120);
        b.CubicTo(136, 140, 146, 170, 146, 206);
        b.LineTo(146, 318);
        b.CubicTo(146, 338, 130, 346, 110, 346);
        b.LineTo(50, 346);
        b.CubicTo(30, 346, 14, 338, 14, 318);
        b.LineTo(14, 206);
        b.CubicTo(14, 170, 24, 140, 60, 120);
        b.Close();
        using var bottle = b.Detach();
        p.DropShadow(bottle, 6, 8, 0.7f);
        p.Cylinder(bottle, glass, 0.7f);
        p.Canvas.Save();
        p.Canvas.ClipPath(bottle, SKClipOperation.Intersect, true);
        using var fill = Shapes.RoundRect(new SKRect(0, 168, BottleWidth, BottleHeight), 0);
        p.Cylinder(fill, liquid, 0.5f);
        using var surface = Shapes.Oval(80, 168, 70, 8);
        p.Fill(surface, Palette.Lighten(liquid, 0.35f).WithAlpha(0.8f));
        p.Canvas.Restore();
        using var labelShape = Shapes.RoundRect(new SKRect(24, 220, 136, 300), 18);
        p.Body(labelShape, label, gloss: 0.3f, depth: 0.5f);
        using var drop = new SKPathBuilder();
        drop.MoveTo(80, 234);
        drop.CubicTo(96, 256, 104, 268, 104, 278);
        drop.CubicTo(104, 292, 92, 296, 80, 296);
        drop.CubicTo(68, 296, 56, 292, 56, 278);
        drop.CubicTo(56, 268, 64, 256, 80, 234);
        drop.Close();
        using var dropPath = drop.Detach();
        p.Body(dropPath, mark, gloss: 0.6f);
        using var shine = Shapes.Capsule(new(34, 196), new(34, 318), 5);
        p.Fill(shine, Color.White.WithAlpha(0.45f));
        using var capShape = Shapes.RoundRect(new SKRect(54, 24, 106, 70), 12);
        p.DropShadow(capShape, 4, 4);
        p.Body(capShape, cap, gloss: 0.6f);
        using var ridges = Shapes.RoundRect(new SKRect(54, 52, 106, 58), 2);
        p.Fill(ridges, Palette.Darken(cap, 0.3f).WithAlpha(0.6f));
    });

    /// <summary>Shaker design size; the holes are at the top.</summary>
    public const float ShakerWidth = 140, ShakerHeight = 220;

    /// <summary>A white porcelain salt shaker with a steel cap and blue dots.</summary>
    public static void SaltShaker(Painter p) => Shaker(p, Palette.Porcelain, Palette.PorcelainBlue);

    /// <summary>A dark pepper shaker with a steel cap and gold dots.</summary>
    public static void PepperShaker(Painter p) => Shaker(p, Palette.Iron, Palette.Gold);

    static void Shaker(Painter p, Color body, Color dots) => p.Design(ShakerWidth, ShakerHeight, () =>
    {
        p.ContactShadow(new SKRect(18, 194, 122, 218), 1.1f);
        using var b = new SKPathBuilder();
        b.MoveTo(30, 70);
        b.LineTo(110, 70);
        b.CubicTo(124, 110, 126, 160, 118, 196);
        b.CubicTo(100, 206, 40, 206, 22, 196);
        b.CubicTo(14, 160, 16, 110, 30, 70);
        b.Close();
        using var jar = b.Detach();
        p.DropShadow(jar, 5, 7, 0.7f);
        p.Body(jar, body, gloss: 0.55f);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
            {
                using var dot = Shapes.Circle(46 + i * 24 + j * 12, 128 + j * 30, 6);
                p.Body(dot, dots, gloss: 0.5f);
            }
        using var cap = new SKPathBuilder();
        cap.MoveTo(28, 76);
        cap.CubicTo(26, 30, 46, 16, 70, 16);
        cap.CubicTo(94, 16, 114, 30, 112, 76);
        cap.Close();
        using var capPath = cap.Detach();
        p.DropShadow(capPath, 4, 4);
        p.Body(capPath, Palette.Steel, gloss: 0.7f);
        foreach (var (x, y) in new[] { (58f, 36f), (70f, 30f), (82f, 36f), (64f, 48f), (76f, 48f) })
        {
            using var hole = Shapes.Circle(x, y, 3);
            p.Fill(hole, Palette.Darken(Palette.Steel, 0.55f));
        }
        using var ring = Shapes.RoundRect(new SKRect(26, 68, 114, 80), 5);
        p.Cylinder(ring, Palette.Gold, 0.7f);
    });

    /// <summary>Grains falling from a shaker (120×240), light so the scene can tint them as salt or pepper.</summary>
    public static void Grains(Painter p) => p.Design(120, 240, () =>
    {
        var rng = new Random(21);
        for (int i = 0; i < 46; i++)
        {
            float y = (float)rng.NextDouble() * 230 + 5;
            float spread = 14 + y * 0.18f;
            float x = 60 + ((float)rng.NextDouble() - 0.5f) * 2 * spread;
            using var grain = Shapes.Circle(x, y, 2.5f + (float)rng.NextDouble() * 2.5f);
            p.Body(grain, Color.White, gloss: 0.6f, depth: 0.3f);
        }
    });

    /// <summary>A wooden tray (720×170) seen from the front, with a red rim and gold handles.</summary>
    public static void Tray(Painter p) => p.Design(720, 170, () =>
    {
        p.ContactShadow(new SKRect(30, 120, 690, 166), 1.2f);
        using var top = Shapes.Oval(360, 76, 340, 56);
        p.LitFill(top, Palette.LightWood, new SKPoint(200, 20), 700);
        using var front = new SKPathBuilder();
        front.MoveTo(20, 76);
        front.CubicTo(20, 118, 180, 146, 360, 146);
        front.CubicTo(540, 146, 700, 118, 700, 76);
        front.CubicTo(700, 110, 540, 132, 360, 132);
        front.CubicTo(180, 132, 20, 110, 20, 76);
        front.Close();
        using var frontPath = front.Detach();
        p.Body(frontPath, Palette.LanternRed, gloss: 0.3f);
        using var rim = Shapes.Oval(360, 76, 340, 56);
        using var rimRing = Shapes.Outline(rim, 12);
        p.Body(rimRing, Palette.DeepRed, gloss: 0.4f);
        foreach (float x in new[] { 22f, 698f })
        {
            using var grip = Shapes.Oval(x, 78, 18, 26);
            p.Body(grip, Palette.Gold, gloss: 0.6f);
        }
    });
}
