/*
 * Draws the heap from back to front in one shared drawing space: Paint shifts the canvas once,
 * then Noodles lays the mound and its strands, and Toppings places the food over them. The random
 * placement comes from generators with fixed seeds, so repeated paintings match, but adding or
 * reordering a draw moves whatever is placed after it. Helpers that clip or rotate the canvas must
 * restore it, because the next shape relies on the same coordinates.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// The stand-by picture of the noodle scene when no meal photo was taken: a heap of golden noodles with slices of meat,
/// carrot, bok choy and spring onion, on a transparent background. Only the food: the scene serves it in its bowl.
/// </summary>
public static class NoodleHeapArt
{
    /// <summary>
    /// Together with Left and Top these frame x 50 to 850 and y 150 to 420 of the drawing; shapes
    /// outside that box fall off the picture.
    /// </summary>
    public const int Width = 800, Height = 270;

    // The heap's box in the drawing below.
    const float Left = 50, Top = 150;

    static readonly Color Noodle = Color.FromHex(0xF6D27A);
    static readonly Color NoodleLight = Color.FromHex(0xFFF0B8);
    static readonly Color NoodleShade = Color.FromHex(0xD9A441);
    static readonly Color Meat = Color.FromHex(0xB8614A);
    static readonly Color MeatFat = Color.FromHex(0xF2C6B0);
    /// <summary>
    /// Leaf and Stem colour both the bok choy and the spring onions, so changing either alters
    /// both.
    /// </summary>
    static readonly Color Leaf = Color.FromHex(0x59B84A);
    static readonly Color Stem = Color.FromHex(0xE4F2C8);

    public static void Paint(Painter p) => p.Design(Width, Height, () =>
    {
        // Brings the box's corner to the picture's origin: the mound's left tip at (80, 340) lands
        // at (30, 190).
        p.Canvas.Translate(-Left, -Top);
        Noodles(p);
        Toppings(p);
    });

    static void Noodles(Painter p)
    {
        using var heap = new SKPathBuilder();
        heap.MoveTo(80, 340);
        heap.CubicTo(110, 250, 240, 190, 450, 186);
        heap.CubicTo(660, 190, 790, 250, 820, 340);
        heap.CubicTo(700, 400, 200, 400, 80, 340);
        heap.Close();
        using var mound = heap.Detach();
        // The solid mound lies under the strands, so gaps between them show noodle colour rather
        // than transparency.
        p.Body(mound, Noodle, gloss: 0f, depth: 0.7f);

        p.Canvas.Save();
        // Strands run as far as x 900 before their sway, well past the mound's right tip at 820;
        // the clip trims them to its outline.
        p.Canvas.ClipPath(mound, SKClipOperation.Intersect, true);
        var rng = new Random(8);
        for (int i = 0; i < 30; i++)
        {
            // Each noodle swings across the heap in loose loops, nearer noodles lower down.
            float y = 200 + i * 6.2f + (float)rng.NextDouble() * 14;
            float phase = (float)rng.NextDouble() * 6.28f, swing = 12 + (float)rng.NextDouble() * 14;
            float x0 = 60 + (float)rng.NextDouble() * 40;
            var points = new List<SKPoint>();
            for (int k = 0; k <= 16; k++)
            {
                float x = x0 + k * 50;
                // Lifts the strand along the mound's arch: nothing at x 70 and 830, the full 50 at
                // x 450. The clamp keeps points beyond those ends level instead of letting the
                // sine turn negative and push them down.
                float bulge = (float)Math.Sin(Math.PI * Math.Clamp((x - 70) / 760f, 0f, 1f)) * -50;
                points.Add(new SKPoint(x + (float)Math.Cos(phase + k * 1.7) * swing, y + 30 + bulge + (float)Math.Sin(phase + k * 1.7) * swing * 0.6f));
            }
            using var line = Smooth(points);
            var colour = i % 3 == 0 ? NoodleShade : i % 3 == 1 ? NoodleLight : Noodle;
            // The dark stroke is 5 wider than the coloured one, leaving a 2.5 outline on each side
            // that separates this strand from those already drawn beneath it.
            p.Stroke(line, Palette.Darken(NoodleShade, 0.3f).WithAlpha(0.45f), 19, 3f);
            p.Stroke(line, colour, 14);
            using var shine = Shapes.Transformed(line, SKMatrix.CreateTranslation(-1.5f, -3f));
            p.Stroke(shine, Color.White.WithAlpha(0.45f), 3.5f);
        }
        p.Canvas.Restore();
        p.Highlight(mound, new SKRect(230, 200, 470, 250), 0.45f);
    }

    // A soft curve through the points: each bend rounds off at the midpoints between them.
    static SKPath Smooth(List<SKPoint> points)
    {
        // Needs at least one point. Each inner point is only a control point, so the curve passes
        // near it, and neighbouring bends share a direction where they meet. The caller owns the
        // returned path.
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (int i = 1; i < points.Count - 1; i++)
        {
            var mid = new SKPoint((points[i].X + points[i + 1].X) / 2, (points[i].Y + points[i + 1].Y) / 2);
            b.QuadTo(points[i], mid);
        }
        b.LineTo(points[^1]);
        return b.Detach();
    }

    static void Toppings(Painter p)
    {
        MeatSlice(p, 300, 258, -14);
        MeatSlice(p, 380, 236, 8);
        MeatSlice(p, 258, 300, -30);
        Carrot(p, 560, 250);
        Carrot(p, 610, 286);
        Carrot(p, 520, 300);
        BokChoy(p, 660, 238);
        var rng = new Random(5);
        for (int i = 0; i < 14; i++)
            SpringOnion(p, 200 + (float)rng.NextDouble() * 500, 220 + (float)rng.NextDouble() * 110);
    }

    static void MeatSlice(Painter p, float cx, float cy, float degrees)
    {
        // The tilt turns about the slice's own centre, so cx and cy stay its position; without the
        // restore, later toppings would be tilted too.
        p.Canvas.Save();
        p.Canvas.RotateDegrees(degrees, cx, cy);
        using var slice = Shapes.RoundRect(new SKRect(cx - 70, cy - 20, cx + 70, cy + 20), 12);
        p.DropShadow(slice, 5, 5, 0.7f);
        p.Fill(slice, Palette.DeepRed);
        using var inner = Shapes.RoundRect(new SKRect(cx - 64, cy - 14, cx + 64, cy + 15), 9);
        p.Body(inner, Meat, gloss: 0.35f, depth: 0.8f);
        using var fat = new SKPathBuilder();
        fat.MoveTo(cx - 56, cy + 2);
        fat.CubicTo(cx - 20, cy - 6, cx + 20, cy + 8, cx + 56, cy);
        using var fatLine = fat.Detach();
        p.Stroke(fatLine, MeatFat.WithAlpha(0.8f), 5);
        p.Canvas.Restore();
    }

    static void Carrot(Painter p, float cx, float cy)
    {
        using var slice = Shapes.Oval(cx, cy, 30, 20);
        p.DropShadow(slice, 4, 4, 0.6f);
        p.Body(slice, Palette.Tangerine, gloss: 0.5f);
        using var core = Shapes.Oval(cx, cy, 13, 8);
        p.Fill(core, Palette.Lighten(Palette.Tangerine, 0.35f));
    }

    static void BokChoy(Painter p, float cx, float cy)
    {
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(cx - 70, cy + 40);
        leaf.CubicTo(cx - 80, cy - 30, cx + 10, cy - 70, cx + 70, cy - 40);
        leaf.CubicTo(cx + 60, cy + 10, cx + 10, cy + 50, cx - 70, cy + 40);
        leaf.Close();
        using var path = leaf.Detach();
        p.DropShadow(path, 5, 6, 0.6f);
        p.Body(path, Leaf, gloss: 0.4f);
        using var rib = new SKPathBuilder();
        rib.MoveTo(cx - 62, cy + 34);
        rib.CubicTo(cx - 20, cy + 6, cx + 20, cy - 20, cx + 62, cy - 36);
        using var ribLine = rib.Detach();
        p.Stroke(ribLine, Stem, 9);
    }

    static void SpringOnion(Painter p, float cx, float cy)
    {
        using var ring = Shapes.Circle(cx, cy, 9);
        p.Fill(ring, Leaf);
        // A smaller pale disc painted on top, not a cut-out, so the noodles do not show through.
        using var hole = Shapes.Circle(cx, cy, 4.5f);
        p.Fill(hole, Stem);
    }
}
