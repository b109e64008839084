using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Noodles;

/// <summary>
/// The dough and the noodles, painted in creamy whites so that a tint gives them the chosen colour and keeps their
/// shading; and what goes into the pot and the wok with them: water, bubbles, oil and soy sauce, and the chosen toppings.
/// </summary>
public static class NoodleFoodArt
{
    static readonly Color Pale = new(1f, 0.985f, 0.95f);
    static readonly Color Mid = new(0.93f, 0.9f, 0.84f);
    static readonly Color Deep = new(0.7f, 0.64f, 0.58f);

    /// <summary>A soft ball of dough (220×170), a fold across its top and a dusting of flour.</summary>
    public static void Dough(Painter p) => p.Design(220, 170, () =>
    {
        p.ContactShadow(new SKRect(26, 134, 194, 166), 1.1f);
        using var lump = new SKPathBuilder();
        lump.MoveTo(20, 118);
        lump.CubicTo(10, 64, 60, 22, 112, 22);
        lump.CubicTo(170, 22, 214, 62, 204, 116);
        lump.CubicTo(198, 150, 150, 156, 110, 156);
        lump.CubicTo(64, 156, 26, 150, 20, 118);
        lump.Close();
        using var ball = lump.Detach();
        p.Body(ball, Mid, gloss: 0.6f, depth: 0.9f);
        using var fold = new SKPathBuilder();
        fold.MoveTo(70, 70);
        fold.CubicTo(94, 86, 130, 86, 156, 66);
        using var foldLine = fold.Detach();
        p.Stroke(foldLine, Deep.WithAlpha(0.55f), 5, 1.5f);
        using var foldLight = Shapes.Transformed(foldLine, SKMatrix.CreateTranslation(0, 5));
        p.Stroke(foldLight, Color.White.WithAlpha(0.7f), 3, 1f);
        var rng = new Random(3);
        for (int i = 0; i < 16; i++)
        {
            using var speck = Shapes.Circle(50 + (float)rng.NextDouble() * 120, 40 + (float)rng.NextDouble() * 60, 1.5f + (float)rng.NextDouble() * 2);
            p.Fill(speck, Color.White.WithAlpha(0.8f));
        }
    });

    /// <summary>Design width of the hanging strands; they match the six holes of the machine's nozzle.</summary>
    public const float StrandsWidth = 180, StrandsHeight = 300;

    /// <summary>Six wavy strands hanging from the nozzle (top edge) down to a loose heap (bottom edge).</summary>
    public static void Strands(Painter p) => p.Design(StrandsWidth, StrandsHeight, () =>
    {
        for (int i = 0; i < 6; i++)
        {
            float x = 32 + i * 23.2f;
            using var b = new SKPathBuilder();
            b.MoveTo(x, 0);
            float phase = i * 0.9f;
            for (int k = 1; k <= 12; k++)
            {
                float y = k * 25;
                b.LineTo(x + (float)Math.Sin(phase + k * 0.8) * 6 * Math.Min(1f, k / 3f), y);
            }
            using var strand = b.Detach();
            NoodleStroke(p, strand, 11);
        }
    });

    /// <summary>A mound of cooked noodles seen from the front (340×200): loops piled on each other.</summary>
    public static void Nest(Painter p) => p.Design(340, 200, () =>
    {
        using var base_ = Shapes.Oval(170, 128, 150, 62);
        p.SoftFill(base_, Deep.WithAlpha(0.9f), 6);
        var rng = new Random(11);
        for (int layer = 0; layer < 26; layer++)
        {
            float t = layer / 25f;
            float cy = 150 - t * 90 + (float)rng.NextDouble() * 10;
            float width = 150 - t * 70;
            float cx = 170 + ((float)rng.NextDouble() - 0.5f) * width * 0.5f;
            float rx = width * (0.5f + (float)rng.NextDouble() * 0.5f), ry = 14 + (float)rng.NextDouble() * 16;
            float start = (float)rng.NextDouble() * 360, sweep = 150 + (float)rng.NextDouble() * 160;
            using var b = new SKPathBuilder();
            b.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep);
            using var loop = b.Detach();
            NoodleStroke(p, loop, 10);
        }
    });

    /// <summary>A swirl of noodles seen from above (360×360), for the plate and the wok.</summary>
    public static void Swirl(Painter p) => p.Design(360, 360, () =>
    {
        using var base_ = Shapes.Circle(180, 180, 150);
        p.SoftFill(base_, Deep.WithAlpha(0.95f), 8);
        var rng = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            float r = 30 + (float)rng.NextDouble() * 120;
            double a = rng.NextDouble() * Math.PI * 2;
            float off = (150 - r) * (float)rng.NextDouble();
            float cx = 180 + (float)Math.Cos(a) * off, cy = 180 + (float)Math.Sin(a) * off;
            float start = (float)rng.NextDouble() * 360, sweep = 90 + (float)rng.NextDouble() * 140;
            using var b = new SKPathBuilder();
            b.AddArc(new SKRect(cx - r, cy - r * 0.92f, cx + r, cy + r * 0.92f), start, sweep);
            using var arc = b.Detach();
            NoodleStroke(p, arc, 11);
        }
        using var whole = Shapes.Circle(180, 180, 156);
        p.Highlight(whole, new SKRect(70, 50, 200, 130), 0.35f);
    });

    /// <summary>One noodle: a soft shadow edge, the creamy body and a glint along its top.</summary>
    static void NoodleStroke(Painter p, SKPath path, float width)
    {
        p.Stroke(path, Deep, width + 3);
        p.Stroke(path, Mid, width);
        using var glint = Shapes.Transformed(path, SKMatrix.CreateTranslation(-width * 0.15f, -width * 0.22f));
        p.Stroke(glint, Pale, width * 0.42f);
    }

    /// <summary>The water in the pot (340×92): a blue surface, lighter where the room light falls, with two ripples.</summary>
    public static void Water(Painter p) => p.Design(340, 92, () =>
    {
        using var surface = Shapes.Oval(170, 46, 166, 42);
        p.VerticalFill(surface, Palette.Lighten(Palette.Sky, 0.35f), Palette.Darken(Palette.Sky, 0.12f));
        p.InnerShadow(surface, Palette.Darken(Palette.Sky, 0.5f).WithAlpha(0.45f), 8, 0, 8);
        foreach (var (rx, ry) in new[] { (110f, 24f), (64f, 13f) })
        {
            using var ripple = Shapes.Oval(150, 42, rx, ry);
            p.Stroke(ripple, Color.White.WithAlpha(0.35f), 3, 1f);
        }
        p.Highlight(surface, new SKRect(40, 18, 150, 40), 0.55f);
    });

    /// <summary>A boiling bubble (48×48): a clear ring with a bright spot.</summary>
    public static void Bubble(Painter p) => p.Design(48, 48, () =>
    {
        using var bubble = Shapes.Circle(24, 24, 18);
        p.Fill(bubble, Palette.Lighten(Palette.Sky, 0.6f).WithAlpha(0.35f));
        p.Stroke(bubble, Color.White.WithAlpha(0.9f), 3.5f);
        using var spot = Shapes.Circle(17, 17, 5);
        p.Fill(spot, Color.White);
    });

    /// <summary>The oil film in the wok (400×300): a thin golden sheen with glints towards its rim.</summary>
    public static void OilFilm(Painter p) => p.Design(400, 300, () =>
    {
        // A thin golden film with its shine towards the rim: the noodles lie under it and must keep their colour.
        using var film = Shapes.Oval(200, 150, 190, 138);
        p.SoftFill(film, Palette.Gold.WithAlpha(0.4f), 10);
        foreach (var (x, y, r) in new[] { (70f, 110f, 16f), (330f, 190f, 12f), (150f, 40f, 8f), (290f, 60f, 10f) })
            p.Glow(new SKPoint(x, y), r * 1.6f, Color.White.WithAlpha(0.7f));
    });

    /// <summary>Soy sauce spread in the wok (400×300): dark amber puddles with a shine.</summary>
    public static void SoyFilm(Painter p) => p.Design(400, 300, () =>
    {
        var rng = new Random(9);
        var sauce = Color.FromHex(0x6B3215);
        for (int i = 0; i < 9; i++)
        {
            float x = 90 + (float)rng.NextDouble() * 220, y = 70 + (float)rng.NextDouble() * 160;
            using var puddle = Shapes.Oval(x, y, 26 + (float)rng.NextDouble() * 34, 18 + (float)rng.NextDouble() * 22);
            p.SoftFill(puddle, sauce.WithAlpha(0.72f), 5);
            p.Glow(new SKPoint(x - 8, y - 6), 9, Color.White.WithAlpha(0.5f));
        }
    });

    const float ScatterDesign = 380;

    /// <summary>Chopped pieces of an ingredient (320×320) scattered as they lie in the wok and on the dish.</summary>
    public static void Scattered(Painter p, string emoji, int seed) => p.Design(ScatterDesign, ScatterDesign, () =>
    {
        // Drawn a little smaller than the picture, so no piece is cut off at its edge however it turns.
        p.Canvas.Translate((ScatterDesign - 320) / 2f, (ScatterDesign - 320) / 2f);
        var rng = new Random(seed);
        const int pieces = 6;
        for (int i = 0; i < pieces; i++)
        {
            double a = i * Math.PI * 2 / pieces + rng.NextDouble() * 0.6;
            float r = 60 + (float)rng.NextDouble() * 70;
            float x = 160 + (float)Math.Cos(a) * r, y = 160 + (float)Math.Sin(a) * r * 0.9f;
            float size = 74 + (float)rng.NextDouble() * 22;
            p.Canvas.Save();
            p.Canvas.RotateDegrees((float)(rng.NextDouble() * 120 - 60), x, y);
            p.ContactShadow(new SKRect(x - size * 0.4f, y + size * 0.22f, x + size * 0.4f, y + size * 0.48f), 0.8f);
            p.Emoji(emoji, new SKRect(x - size / 2, y - size / 2, x + size / 2, y + size / 2));
            p.Canvas.Restore();
        }
    });
}
