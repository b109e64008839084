/*
 * Draws a plate and a bowl as stacks of overlapping shapes, painted back to front in fixed design
 * coordinates. Later layers hide parts of earlier ones, so the order of the calls shapes the
 * picture. Both drawings take their trim colours from the caller, and the bowl hands its row of
 * beads to a helper that paints under whatever clip is then set.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Plates and bowls seen from slightly above, in glazed porcelain with a coloured rim.</summary>
public static class TablewareArt
{
    /// <summary>A round plate (440×260 design); the well in the middle is where food goes.</summary>
    public static void Plate(Painter p, Color rim) => p.Design(440, 260, () =>
    {
        p.ContactShadow(new SKRect(30, 150, 410, 250), 1.2f);
        // Reaches down to y 238 while the top ends at 228, so a darker 10-pixel edge stays visible
        // and gives the plate thickness.
        using var underside = Shapes.Oval(220, 136, 204, 102);
        p.VerticalFill(underside, Palette.Darken(Palette.Porcelain, 0.12f), Palette.Darken(Palette.Porcelain, 0.3f));
        using var top = Shapes.Oval(220, 124, 206, 104);
        p.Body(top, Palette.Porcelain, gloss: 0.35f, depth: 0.6f);
        using var band = Shapes.Oval(220, 126, 180, 88);
        p.Stroke(band, rim, 9);
        using var line = Shapes.Oval(220, 126, 193, 95);
        p.Stroke(line, Palette.Gold, 3.5f);
        using var well = Shapes.Oval(220, 130, 146, 66);
        p.VerticalFill(well, Palette.Darken(Palette.Porcelain, 0.06f), Palette.WarmWhite);
        p.InnerShadow(well, Palette.Darken(Palette.Porcelain, 0.45f).WithAlpha(0.45f), 8, 6, 8);
        p.Highlight(top, new SKRect(70, 40, 190, 70), 0.6f);
    });

    /// <summary>A rice bowl (360×260 design) with its opening toward the viewer.</summary>
    public static void Bowl(Painter p, Color body, Color band) => p.Design(360, 260, () =>
    {
        // Kept clear of the picture's bottom edge so the blur fades out instead of being cut.
        p.ContactShadow(new SKRect(88, 214, 272, 238), 1.4f);
        // Drawn before the body, which reaches y 222 in the middle and hides the foot's upper
        // part.
        using var foot = Shapes.RoundRect(new SKRect(118, 200, 242, 240), 18);
        p.Cylinder(foot, Palette.Darken(body, 0.15f), 0.3f);

        using var b = new SKPathBuilder();
        b.MoveTo(14, 82);
        b.CubicTo(20, 170, 90, 222, 180, 222);
        b.CubicTo(270, 222, 340, 170, 346, 82);
        b.Close();
        using var bowl = b.Detach();
        p.Body(bowl, body, gloss: 0f);
        p.Highlight(bowl, new SKRect(44, 100, 110, 170), 0.45f);

        // The stripe and dots follow whole ovals, so the clip drops the parts outside the wall.
        // Restore must come before the lip, which rises to y 32, above the clip's top at 82.
        p.Canvas.Save();
        p.Canvas.ClipPath(bowl, SKClipOperation.Intersect, true);
        using var stripe = Shapes.Oval(180, 92, 176, 88);
        p.Stroke(stripe, band, 12);
        using var dots = Shapes.Oval(180, 92, 176, 108);
        DottedRing(p, dots, band, 5, 36);
        p.Canvas.Restore();

        // Spans x 14 to 346, matching the body's top corners, and covers its straight upper edge.
        using var lip = Shapes.Oval(180, 82, 166, 50);
        p.VerticalFill(lip, Palette.Lighten(band, 0.5f), band);
        using var inside = Shapes.Oval(180, 84, 152, 42);
        p.VerticalFill(inside, Palette.Darken(Palette.Porcelain, 0.2f), Palette.Porcelain);
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.3f), 8, 0, 10);
    });

    static void DottedRing(Painter p, SKPath ring, Color color, float radius, int count)
    {
        using var measure = new SKPathMeasure(ring, true);
        float length = measure.Length;
        // Stops one step short of the full length: with 36 dots the last sits at 35/36, so none
        // lands on the first.
        for (int i = 0; i < count; i++)
            if (measure.GetPosition(i * length / count, out var at))
            {
                using var dot = Shapes.Circle(at.X, at.Y, radius);
                p.Body(dot, color, gloss: 0.6f);
            }
    }
}
