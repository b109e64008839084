/*
 * Paints the ingredients and their containers from fixed shapes, each method drawing inside
 * p.Design in its own design units with y growing downwards. Parts go down from back to front, so
 * later shapes hide the joins of earlier ones. Where contents must follow a container's outline,
 * the canvas is clipped between Save and Restore, and parts that stick out are drawn after the
 * Restore. Scattered details come from seeded random numbers, so a repainted picture looks the
 * same. The methods share no changing state; only the sugar tray reads a shared rectangle,
 * TraySugar.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Dumplings;

/// <summary>What the dumplings are made with: the little syrup bottles of the flavours, the bowls of filling with their heaps, and the tray of sugar.</summary>
public static class PantryArt
{
    /// <summary>Bottle design size; its mouth is at the top middle.</summary>
    public const float BottleWidth = 150, BottleHeight = 220;

    /// <summary>A round glass bottle of syrup in the flavour's colour, a cork, and the fruit on its label.</summary>
    public static void Bottle(Painter p, Color syrup, string fruit) => p.Design(BottleWidth, BottleHeight, () =>
    {
        p.ContactShadow(new SKRect(22, 196, 128, 218), 1.1f);
        // The outline runs clockwise from the neck's top left, and its right and left halves
        // mirror each other about x = 75.
        using var b = new SKPathBuilder();
        b.MoveTo(58, 40);
        b.LineTo(92, 40);
        b.LineTo(94, 78);
        b.CubicTo(128, 92, 140, 120, 140, 150);
        b.CubicTo(140, 188, 112, 206, 75, 206);
        b.CubicTo(38, 206, 10, 188, 10, 150);
        b.CubicTo(10, 120, 22, 92, 56, 78);
        b.Close();
        using var bottle = b.Detach();
        p.DropShadow(bottle, 5, 7, 0.6f);
        p.Cylinder(bottle, Palette.Lighten(syrup, 0.6f), 0.8f);
        // The syrup is a plain rectangle and its surface a wide oval; the clip gives both the
        // shape of the glass.
        p.Canvas.Save();
        p.Canvas.ClipPath(bottle, SKClipOperation.Intersect, true);
        // The syrup's level is y = 104, and the surface oval below is centred on the same height,
        // so the two must move together.
        using var fill = Shapes.RoundRect(new SKRect(0, 104, BottleWidth, BottleHeight), 0);
        p.Cylinder(fill, syrup, 0.55f);
        // Reaches from x = 9 to 141, wider than the glass at this height, so that the clip trims
        // it flush with the sides.
        using var surface = Shapes.Oval(75, 104, 66, 7);
        p.Fill(surface, Palette.Lighten(syrup, 0.4f).WithAlpha(0.85f));
        p.Canvas.Restore();
        using var label = Shapes.Circle(75, 152, 34);
        p.Body(label, Palette.Cream, gloss: 0.3f, depth: 0.5f);
        p.Stroke(label, Palette.Gold, 3.5f);
        // A 56-unit square around the label's centre (75, 152).
        p.Emoji(fruit, new SKRect(47, 124, 103, 180));
        using var shine = Shapes.Capsule(new(28, 120), new(26, 176), 5);
        p.Fill(shine, Color.White.WithAlpha(0.5f));
        // The cork starts at y = 14, above the glass at y = 40, so it has to be drawn after the
        // clip is lifted.
        using var cork = Shapes.RoundRect(new SKRect(54, 14, 96, 48), 9);
        p.DropShadow(cork, 3, 3);
        p.Body(cork, Palette.LightWood, gloss: 0.4f);
        // Covers y = 44 to 52, hiding the cork's lower end at y = 48.
        using var string_ = Shapes.RoundRect(new SKRect(52, 44, 98, 52), 4);
        p.Fill(string_, Palette.LanternRed);
    });

    /// <summary>A small blue-and-white porcelain bowl for a filling (180×130); the filling heaps on its opening.</summary>
    public static void FillingBowl(Painter p) => p.Design(180, 130, () =>
    {
        p.ContactShadow(new SKRect(30, 106, 150, 128), 1.1f);
        using var b = new SKPathBuilder();
        b.MoveTo(10, 52);
        b.CubicTo(14, 98, 52, 118, 90, 118);
        b.CubicTo(128, 118, 166, 98, 170, 52);
        // Closing draws a straight line across the top at y = 52; the lip's oval is centred on
        // that height and covers it.
        b.Close();
        using var bowl = b.Detach();
        p.Body(bowl, Palette.Porcelain, gloss: 0f, depth: 0.6f);
        p.Canvas.Save();
        p.Canvas.ClipPath(bowl, SKClipOperation.Intersect, true);
        // The oval spans y = 20 to 100 but the bowl begins at y = 52, so the clip leaves the lower
        // arc, which reads as a band around the bowl's front.
        using var band = Shapes.Oval(90, 60, 90, 40);
        p.Stroke(band, Palette.PorcelainBlue, 7);
        for (int i = 0; i < 5; i++)
        {
            // Centres run from x = 42 to 138 in steps of 24, symmetrical about the bowl's middle
            // at 90.
            using var dot = Shapes.Circle(42 + i * 24, 90, 4.5f);
            p.Fill(dot, Palette.PorcelainBlue);
        }
        p.Canvas.Restore();
        // Rises to y = 32, above the bowl's outline, so it must follow the Restore.
        using var lip = Shapes.Oval(90, 52, 82, 20);
        p.VerticalFill(lip, Palette.Lighten(Palette.PorcelainBlue, 0.5f), Palette.PorcelainBlue);
        // Smaller than the lip and one unit lower, leaving a blue rim 8 wide at the sides, 5 at
        // the back and 3 at the front.
        using var inside = Shapes.Oval(90, 53, 74, 16);
        p.VerticalFill(inside, Palette.Darken(Palette.Porcelain, 0.25f), Palette.Porcelain);
    });

    /// <summary>A heap of filling (140×100) in its paste colour, with flecks, and the fruit or nut it is made of on top.</summary>
    public static void FillingHeap(Painter p, Color paste, Color flecks, string? topping) => p.Design(140, 100, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(10, 80);
        b.CubicTo(12, 46, 40, 20, 70, 20);
        b.CubicTo(100, 20, 128, 46, 130, 80);
        b.CubicTo(100, 94, 40, 94, 10, 80);
        b.Close();
        using var heap = b.Detach();
        p.DropShadow(heap, 3, 4, 0.6f);
        p.Body(heap, paste, gloss: 0.45f, depth: 0.8f);
        // The seed comes from the paste's red and green, so one paste keeps its flecks while
        // others usually differ: red 200 and green 100 give 1500.
        var rng = new Random(paste.R8 * 7 + paste.G8);
        p.Canvas.Save();
        p.Canvas.ClipPath(heap, SKClipOperation.Intersect, true);
        for (int i = 0; i < 26; i++)
        {
            // Centres fall in x 16 to 124 and y 26 to 88, a box whose upper corners lie outside
            // the rounded heap; the clip removes those flecks.
            using var fleck = Shapes.Oval(16 + (float)rng.NextDouble() * 108, 26 + (float)rng.NextDouble() * 62, 2.6f, 1.6f);
            p.Fill(fleck, flecks);
        }
        p.Canvas.Restore();
        // Drawn unclipped because it starts at y = 0, above the heap's top at y = 20. A null
        // topping leaves the heap plain.
        if (topping != null) p.Emoji(topping, new SKRect(46, 0, 94, 48));
    });

    /// <summary>Tray design size; the sugar's surface is the inner rectangle.</summary>
    public const float TrayWidth = 640, TrayHeight = 300;

    /// <summary>
    /// 524×180 design units; the sugar's shape, its crystals and its twinkles are all placed from
    /// it.
    /// </summary>
    public static readonly SKRect TraySugar = new(58, 58, 582, 238);

    /// <summary>A shallow lacquered tray of white sugar crystals (640×300), seen from above at a slant.</summary>
    public static void SugarTray(Painter p) => p.Design(TrayWidth, TrayHeight, () =>
    {
        p.ContactShadow(new SKRect(20, 250, 620, 298), 1.3f);
        using var outer = Shapes.RoundRect(new SKRect(16, 24, 624, 272), 44);
        p.DropShadow(outer, 8, 10, 0.7f);
        p.Body(outer, Palette.LanternRed, gloss: 0.4f, depth: 0.8f);
        using var gold = Shapes.RoundRect(new SKRect(36, 42, 604, 254), 34);
        p.Stroke(gold, Palette.Gold, 5);
        using var sugar = Shapes.RoundRect(TraySugar, 28);
        p.VerticalFill(sugar, Palette.WarmWhite, new Color(0.93f, 0.92f, 0.95f));
        p.InnerShadow(sugar, Palette.Darken(Palette.Steel, 0.3f).WithAlpha(0.4f), 10, 0, 10);
        // One generator serves both loops, so changing the number of crystals or the draws for
        // each also moves the twinkles.
        var rng = new Random(17);
        p.Canvas.Save();
        p.Canvas.ClipPath(sugar, SKClipOperation.Intersect, true);
        for (int i = 0; i < 420; i++)
        {
            float x = TraySugar.Left + (float)rng.NextDouble() * TraySugar.Width, y = TraySugar.Top + (float)rng.NextDouble() * TraySugar.Height;
            // Half the crystal's side, so the sides measure 3 to 8 units. Crystals centred near
            // the edge can overhang it, and the clip cuts them.
            float s = 1.5f + (float)rng.NextDouble() * 2.5f;
            using var crystal = Shapes.RoundRect(new SKRect(x - s, y - s, x + s, y + s), 1f);
            // One in three is steel grey, 140 of the 420, which keeps the white ones visible
            // against the pale sugar.
            p.Fill(crystal, (i % 3 == 0 ? Palette.Steel : Color.White).WithAlpha(0.7f));
        }
        for (int i = 0; i < 14; i++)
        {
            // The margins of 20 and 14 keep the centres within x 78 to 562 and y 72 to 224, away
            // from the clipped edge.
            using var twinkle = Shapes.Star(TraySugar.Left + 20 + (float)rng.NextDouble() * (TraySugar.Width - 40), TraySugar.Top + 14 + (float)rng.NextDouble() * (TraySugar.Height - 28), 8, 2, 4, 1);
            p.Fill(twinkle, Color.White);
        }
        p.Canvas.Restore();
    });
}
