using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>
/// The wrapper corner: a flat crêpe pan seen from straight above (the scene squashes it for the side view), the batter
/// poured into it, the raw and the baked wrapper, the ladle, the wooden spreader with the batter it drags along, the
/// ring that shows which way to turn it, and a soft spotlight that settles on the pan.
/// </summary>
public static class WrapperArt
{
    /// <summary>Pan design size, the middle of the pan and the radius of its flat inside.</summary>
    public const float PanWidth = 980, PanHeight = 560;

    public static readonly SKPoint PanCentre = new(280, 280);
    public const float PanInside = 240;

    /// <summary>The pan: a dark non-stick disc in a steel rim, with a long wooden handle to the right.</summary>
    public static void Pan(Painter p) => p.Design(PanWidth, PanHeight, () =>
    {
        var c = PanCentre;
        using var handle = Shapes.Capsule(new(560, c.Y), new(940, c.Y), 32);
        p.DropShadow(handle, 10, 10);
        p.Body(handle, Palette.Wood, gloss: 0.5f);
        using var band = Shapes.Capsule(new(600, c.Y), new(640, c.Y), 36);
        p.Body(band, Palette.LanternRed, gloss: 0.5f);
        using var hole = Shapes.Circle(900, c.Y, 10);
        p.Fill(hole, Palette.Darken(Palette.DarkWood, 0.4f));
        using var socket = Shapes.Capsule(new(520, c.Y), new(575, c.Y), 22);
        p.Body(socket, Palette.Steel, gloss: 0.6f);

        using var rim = Shapes.Circle(c.X, c.Y, 272);
        p.DropShadow(rim, 14, 16, 1.1f);
        p.Body(rim, Palette.Steel, gloss: 0.4f, depth: 0.8f);
        using var wall = Shapes.Circle(c.X, c.Y, 256);
        p.VerticalFill(wall, Palette.Darken(Palette.Iron, 0.1f), Palette.Lighten(Palette.Iron, 0.15f));
        using var inside = Shapes.Circle(c.X, c.Y, PanInside);
        p.Shade(inside, Palette.Darken(Palette.Iron, 0.2f), 0.6f);
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.55f), 14, 6, 10);
        for (int i = 1; i <= 3; i++)
        {
            using var ring = Shapes.Circle(c.X, c.Y, PanInside * i / 4f);
            p.Stroke(ring, Palette.Lighten(Palette.Iron, 0.2f).WithAlpha(0.18f), 3);
        }
        p.Glow(new SKPoint(c.X - 90, c.Y - 100), 120, Palette.Lighten(Palette.Steel, 0.4f).WithAlpha(0.3f));
    });

    static readonly Color Batter = Color.FromHex(0xFFF0C8);

    /// <summary>The batter just poured (a glossy puddle filling its picture), and the raw wrapper spread from it.</summary>
    public static void Puddle(Painter p) => p.Design(200, 200, () =>
    {
        using var blob = new SKPathBuilder();
        for (int i = 0; i <= 36; i++)
        {
            double a = i * Math.PI * 2 / 36;
            float r = 94 + 4 * MathF.Sin(i * 2.1f) + 2 * MathF.Cos(i * 3.7f);
            var at = new SKPoint(100 + (float)Math.Cos(a) * r, 100 + (float)Math.Sin(a) * r);
            if (i == 0) blob.MoveTo(at); else blob.LineTo(at);
        }
        blob.Close();
        using var shape = blob.Detach();
        using var smooth = Shapes.Rounded(shape, 12);
        p.Body(smooth, Batter, gloss: 0.55f, depth: 0.5f);
    });

    /// <summary>The spread raw wrapper (400×400): a thin even disc of batter with a faint spiral where it was spread.</summary>
    public static void RawWrapper(Painter p) => p.Design(400, 400, () =>
    {
        using var disc = Shapes.Circle(200, 200, 196);
        p.Shade(disc, Batter, 0.35f);
        p.Canvas.Save();
        p.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        for (int i = 1; i <= 5; i++)
        {
            using var ring = Shapes.Circle(200, 200, i * 36f);
            p.Stroke(ring, Palette.Lighten(Batter, 0.6f).WithAlpha(0.35f), 7, 3);
        }
        p.Canvas.Restore();
        p.InnerShadow(disc, Palette.Darken(Batter, 0.25f).WithAlpha(0.4f), 10, 0, 6);
        p.Highlight(disc, new SKRect(70, 60, 210, 130), 0.35f);
    });

    /// <summary>The baked wrapper (400×400): golden and thin, browned in lacy spots, crisp at its edge.</summary>
    public static void BakedWrapper(Painter p) => p.Design(400, 400, () =>
    {
        var golden = Color.FromHex(0xF6D48E);
        using var disc = Shapes.Circle(200, 200, 196);
        p.Shade(disc, golden, 0.45f);
        p.Canvas.Save();
        p.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        var rng = new Random(12);
        for (int i = 0; i < 70; i++)
        {
            double a = rng.NextDouble() * Math.PI * 2, d = Math.Sqrt(rng.NextDouble()) * 185;
            float x = 200 + (float)(Math.Cos(a) * d), y = 200 + (float)(Math.Sin(a) * d);
            using var spot = Shapes.Oval(x, y, 6 + (float)rng.NextDouble() * 14, 4 + (float)rng.NextDouble() * 9);
            p.SoftFill(spot, Color.FromHex(0xC98A3E).WithAlpha(0.28f + (float)rng.NextDouble() * 0.25f), 4);
        }
        p.Canvas.Restore();
        using var edge = Shapes.Circle(200, 200, 190);
        p.Stroke(edge, Color.FromHex(0xD9A050).WithAlpha(0.7f), 10, 4);
        p.Highlight(disc, new SKRect(70, 60, 220, 130), 0.4f);
    });

    /// <summary>Spreader design size and its pivot, the end that turns on the middle of the pan.</summary>
    public const float SpreaderWidth = 400, SpreaderHeight = 100;

    public const float SpreaderPivotX = 20;

    /// <summary>A flat wooden spreader lying along the radius, a red knob near its outer end for the finger.</summary>
    public static void Spreader(Painter p) => p.Design(SpreaderWidth, SpreaderHeight, () =>
    {
        using var bar = Shapes.Capsule(new(SpreaderPivotX, 50), new(372, 50), 17);
        p.DropShadow(bar, 8, 8, 1.1f);
        p.Body(bar, Palette.LightWood, gloss: 0.5f);
        using var grain = Shapes.Polyline(new(40, 46), new(360, 48));
        p.Stroke(grain, Palette.Darken(Palette.Wood, 0.2f).WithAlpha(0.35f), 3);
        using var pin = Shapes.Circle(SpreaderPivotX, 50, 14);
        p.Body(pin, Palette.Gold, gloss: 0.6f);
        using var knob = Shapes.Circle(300, 50, 36);
        p.DropShadow(knob, 6, 8, 1.2f);
        p.Body(knob, Palette.LanternRed, gloss: 0.6f);
        using var cap = Shapes.Circle(300, 50, 16);
        p.Body(cap, Palette.Gold, gloss: 0.5f);
    });

    /// <summary>Batter under the spreader (130×70), left end at the pivot; the scene stretches it along the radius.</summary>
    public static void Smear(Painter p) => p.Design(130, 70, () =>
    {
        using var streak = Shapes.Capsule(new(6, 35), new(122, 35), 28);
        p.Body(streak, Palette.Darken(Batter, 0.06f), gloss: 0.6f, depth: 0.8f);
    });

    /// <summary>Ladle design size and the middle of its cup, the ladle's pivot.</summary>
    public const float LadleWidth = 220, LadleHeight = 540;

    public static readonly SKPoint LadleCup = new(110, 452);

    /// <summary>A steel ladle: a long handle with a red grip, a round cup at the bottom.</summary>
    public static void Ladle(Painter p) => p.Design(LadleWidth, LadleHeight, () =>
    {
        using var stem = Shapes.Capsule(new(110, 60), new(110, 400), 9);
        p.DropShadow(stem, 6, 6);
        p.Cylinder(stem, Palette.Steel, 0.8f);
        using var grip = Shapes.Capsule(new(110, 30), new(110, 190), 20);
        p.Body(grip, Palette.LanternRed, gloss: 0.55f);
        using var ring = Shapes.RoundRect(new SKRect(92, 186, 128, 200), 6);
        p.Cylinder(ring, Palette.Gold, 0.8f);
        using var cup = new SKPathBuilder();
        cup.MoveTo(30, 420);
        cup.CubicTo(30, 500, 70, 530, 110, 530);
        cup.CubicTo(150, 530, 190, 500, 190, 420);
        cup.Close();
        using var bowl = cup.Detach();
        p.DropShadow(bowl, 8, 8);
        p.Body(bowl, Palette.Steel, gloss: 0.6f);
        using var rim = Shapes.Oval(110, 420, 82, 20);
        p.VerticalFill(rim, Palette.Lighten(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.2f));
        using var inside = Shapes.Oval(110, 422, 72, 14);
        p.VerticalFill(inside, Palette.Darken(Palette.Steel, 0.45f), Palette.Darken(Palette.Steel, 0.15f));
    });

    /// <summary>Batter filling the ladle's cup (150×40).</summary>
    public static void LadleBatter(Painter p) => p.Design(150, 40, () =>
    {
        using var surface = Shapes.Oval(75, 20, 70, 15);
        p.Body(surface, Batter, gloss: 0.6f, depth: 0.4f);
    });

    /// <summary>A dashed golden ring (520×520) with an arrow head: turn clockwise round the middle.</summary>
    public static void CircleArrow(Painter p) => p.Design(520, 520, () =>
    {
        const float c = 260, r = 228;
        for (int i = 0; i < 14; i++)
        {
            float from = -80 + i * 24f;
            using var arc = new SKPathBuilder();
            arc.ArcTo(new SKRect(c - r, c - r, c + r, c + r), from, 14, true);
            using var dash = arc.Detach();
            p.Stroke(dash, Palette.ShadowInk.WithAlpha(0.25f), 22, 4);
            p.Stroke(dash, Palette.Gold, 16);
            p.Stroke(dash, Palette.PaleGold, 6);
        }
        double tip = (-80 + 14 * 24 - 4) * Math.PI / 180;
        var at = new SKPoint(c + (float)Math.Cos(tip) * r, c + (float)Math.Sin(tip) * r);
        var along = new SKPoint(-(float)Math.Sin(tip), (float)Math.Cos(tip));
        var outward = new SKPoint((float)Math.Cos(tip), (float)Math.Sin(tip));
        using var head = Shapes.Polygon(
            new(at.X + along.X * 40, at.Y + along.Y * 40),
            new(at.X + outward.X * 30 - along.X * 10, at.Y + outward.Y * 30 - along.Y * 10),
            new(at.X - outward.X * 30 - along.X * 10, at.Y - outward.Y * 30 - along.Y * 10));
        using var rounded = Shapes.Rounded(head, 8);
        p.DropShadow(rounded, 4, 4);
        p.Body(rounded, Palette.Gold, gloss: 0.6f);
    });

    /// <summary>A warm shade over the whole screen that leaves a soft bright circle in the middle (1920×1080).</summary>
    public static void Spotlight(Painter p) => p.Design(1920, 1080, () =>
    {
        using var all = Shapes.RoundRect(new SKRect(0, 0, 1920, 1080), 0);
        p.RadialFill(all, new SKPoint(960, 560), 900,
            [Palette.ShadowInk.ToSk(0f), Palette.ShadowInk.ToSk(0f), Palette.ShadowInk.ToSk(0.45f)], [0f, 0.42f, 1f]);
    });
}
