/*
 * Paints the kitchen tools from fixed shapes, each method working inside p.Design in its own
 * design units with y growing downwards. Parts are laid from back to front, and most joins are
 * hidden simply by drawing the covering part later, so the order of the steps is part of the
 * picture. KnifeEdge and LadleBowl are points in these same units; DumplingArt converts them into
 * sprite pivots, so moving a drawing means moving its point as well.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Dumplings;

/// <summary>The wooden board, the rolling pin, the cleaver and the ladle of the dumpling kitchen.</summary>
public static class UtensilArt
{
    /// <summary>Board design size.</summary>
    public const float BoardWidth = 720, BoardHeight = 340;

    /// <summary>A round-cornered wooden board seen from slightly above (720×340), with its grain and a hanging hole.</summary>
    public static void Board(Painter p) => p.Design(BoardWidth, BoardHeight, () =>
    {
        p.ContactShadow(new SKRect(30, 290, 690, 338), 1.3f);
        // The same shape as the top but lower, so a strip 20 units high, from y = 280 to 300,
        // stays visible as the board's thickness.
        using var edge = Shapes.RoundRect(new SKRect(20, 40, 700, 300), 60);
        p.VerticalFill(edge, Palette.Wood, Palette.DarkWood);
        using var top = Shapes.RoundRect(new SKRect(20, 24, 700, 280), 60);
        p.Body(top, Palette.LightWood, gloss: 0.25f, depth: 0.6f);
        p.Canvas.Save();
        // The grain lines run from x = 10 to 710, past both ends of the board, and are cut off at
        // its rounded outline.
        p.Canvas.ClipPath(top, SKClipOperation.Intersect, true);
        var rng = new Random(41);
        for (int i = 0; i < 11; i++)
        {
            // Lines lie 22 apart with up to 8 of random shift, so they never cross at their ends;
            // the last one starts between y = 264 and 272, just inside the top's lower edge at
            // 280.
            float y = 44 + i * 22 + (float)rng.NextDouble() * 8;
            using var grain = new SKPathBuilder();
            grain.MoveTo(10, y);
            // Both ends share y, while the two control points shift by up to 10 and 12 units
            // either way, giving each line its own gentle bend.
            grain.CubicTo(220, y - 10 + (float)rng.NextDouble() * 20, 480, y + 12 - (float)rng.NextDouble() * 24, 710, y);
            using var line = grain.Detach();
            p.Stroke(line, Palette.Wood.WithAlpha(0.35f), 3, 1f);
        }
        p.Canvas.Restore();
        using var hole = Shapes.Oval(640, 150, 18, 12);
        p.Fill(hole, Palette.Darken(Palette.DarkWood, 0.3f));
        p.InnerShadow(hole, Palette.ShadowInk.WithAlpha(0.6f), 4, 0, 4);
    });

    /// <summary>Rolling pin design size.</summary>
    public const float PinWidth = 600, PinHeight = 130;

    /// <summary>A wooden rolling pin with red lacquered handles and gold caps (600×130).</summary>
    public static void RollingPin(Painter p) => p.Design(PinWidth, PinHeight, () =>
    {
        // The two spans mirror each other about x = 300. Each reaches 8 units under the roller,
        // which covers x = 104 to 496, so the handles must be drawn first.
        foreach (var (from, to) in new[] { (14f, 112f), (488f, 586f) })
        {
            using var handle = Shapes.Capsule(new(from + 16, 65), new(to - 16, 65), 22);
            p.DropShadow(handle, 6, 6);
            p.Body(handle, Palette.LanternRed, gloss: 0.55f);
            // The test tells the left handle from the right, putting the caps at the outer ends, x
            // = 24 and x = 576.
            using var cap = Shapes.Circle(from < 100 ? from + 10 : to - 10, 65, 14);
            p.Body(cap, Palette.Gold, gloss: 0.6f);
        }
        using var roller = Shapes.RoundRect(new SKRect(104, 22, 496, 108), 30);
        p.DropShadow(roller, 8, 8);
        using var paint = Painter.Plain();
        // Runs from the roller's top to its bottom, light to dark, which makes the flat shape look
        // round.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 22), new SKPoint(0, 108),
            [Palette.Lighten(Palette.LightWood, 0.35f).ToSk(), Palette.LightWood.ToSk(), Palette.Wood.ToSk(), Palette.DarkWood.ToSk()],
            [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(roller, paint);
        using var shine = Shapes.RoundRect(new SKRect(130, 36, 470, 48), 6);
        p.Fill(shine, Color.White.WithAlpha(0.5f));
        foreach (float x in new[] { 180f, 300f, 420f })
        {
            // Kept 2 units inside the roller at top and bottom, so no ring breaks its outline.
            using var ring = Shapes.RoundRect(new SKRect(x - 2, 24, x + 2, 106), 2);
            p.Fill(ring, Palette.Wood.WithAlpha(0.45f));
        }
    });

    /// <summary>Cleaver design size and the middle of its edge, which is its pivot.</summary>
    public const float KnifeWidth = 380, KnifeHeight = 240;

    /// <summary>
    /// Lies about 2 units below the blade's lower curve, which passes near (124, 220).
    /// </summary>
    public static readonly SKPoint KnifeEdge = new(120, 222);

    /// <summary>A Chinese cleaver (380×240): a broad steel blade with its edge at the bottom and a wooden handle to the right.</summary>
    public static void Cleaver(Painter p) => p.Design(KnifeWidth, KnifeHeight, () =>
    {
        using var handle = Shapes.Capsule(new(238, 74), new(364, 62), 22);
        p.DropShadow(handle, 6, 6);
        p.Body(handle, Palette.DarkWood, gloss: 0.5f);
        foreach (float x in new[] { 280f, 330f })
        {
            // Follows the handle's slope, (62 - 74) / (364 - 238) ≈ -0.095, about 6 units above
            // the line between its end points: x = 280 gives y ≈ 64 and x = 330 gives y ≈ 59.
            using var rivet = Shapes.Circle(x, 68 - (x - 238) * 0.095f, 6);
            p.Body(rivet, Palette.Gold, gloss: 0.7f);
        }
        // Covers the handle's start at x = 238, and the blade drawn next covers the bolster's left
        // side up to x = 222.
        using var bolster = Shapes.RoundRect(new SKRect(214, 52, 246, 96), 8);
        p.Cylinder(bolster, Palette.Steel);
        using var b = new SKPathBuilder();
        b.MoveTo(24, 46);
        b.CubicTo(24, 36, 30, 30, 42, 30);
        b.LineTo(222, 30);
        b.LineTo(222, 206);
        b.CubicTo(170, 222, 80, 224, 22, 216);
        b.Close();
        using var blade = b.Detach();
        p.DropShadow(blade, 8, 8, 0.8f);
        p.Body(blade, Palette.Steel, gloss: 0.6f, depth: 0.7f);
        // The bright strip's lower side repeats the blade's bottom curve, and its upper side is
        // the same curve 12 units higher. Change the blade's curve and both sides here must change
        // with it.
        using var edge = new SKPathBuilder();
        edge.MoveTo(22, 204);
        edge.CubicTo(80, 212, 170, 210, 222, 194);
        edge.LineTo(222, 206);
        edge.CubicTo(170, 222, 80, 224, 22, 216);
        edge.Close();
        using var edgePath = edge.Detach();
        p.Fill(edgePath, Palette.Lighten(Palette.Steel, 0.6f));
        using var hole = Shapes.Circle(56, 62, 11);
        p.Fill(hole, Palette.Darken(Palette.Steel, 0.5f));
        using var stamp = Shapes.Star(150, 120, 16, 7, 5, 2);
        p.Fill(stamp, Palette.Darken(Palette.Steel, 0.25f).WithAlpha(0.6f));
    });

    /// <summary>Ladle design size and the middle of its bowl, which is its pivot.</summary>
    public const float LadleWidth = 440, LadleHeight = 220;

    /// <summary>
    /// The bowl, its inside and the near end of the handle are placed from this point, but the
    /// handle's far end and the grip are fixed, so moving it also stretches the handle.
    /// </summary>
    public static readonly SKPoint LadleBowl = new(96, 140);

    /// <summary>A brass-rimmed ladle seen from above at a slant (440×220): a deep round bowl and a long handle to the upper right.</summary>
    public static void Ladle(Painter p) => p.Design(LadleWidth, LadleHeight, () =>
    {
        var c = LadleBowl;
        // Starts at (166, 106), almost exactly on the bowl's outline, so the bowl drawn later
        // hides the handle's rounded end.
        using var handle = Shapes.Capsule(new(c.X + 70, c.Y - 34), new(420, 24), 12);
        p.DropShadow(handle, 6, 6);
        p.Body(handle, Palette.Steel, gloss: 0.6f);
        // Ends at the same point as the handle, (420, 24), and is thicker, so it wraps the
        // handle's outer part.
        using var grip = Shapes.Capsule(new(330, 50), new(420, 24), 16);
        p.Body(grip, Palette.LanternRed, gloss: 0.55f);
        using var bowl = Shapes.Oval(c.X, c.Y, 84, 62);
        p.DropShadow(bowl, 8, 8, 0.7f);
        p.Body(bowl, Palette.Steel, gloss: 0.3f, depth: 0.8f);
        // Smaller than the bowl and raised by 4, which leaves 16 units of wall showing in front
        // but 8 behind, giving the slanted view.
        using var inside = Shapes.Oval(c.X, c.Y - 4, 72, 50);
        p.VerticalFill(inside, Palette.Darken(Palette.Steel, 0.45f), Palette.Lighten(Palette.Steel, 0.2f));
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.45f), 8, 0, 8);
        // Made from the inside's own outline and painted last, so it covers the seam between the
        // inside and the wall.
        using var rim = Shapes.Outline(inside, 8);
        p.Body(rim, Palette.Gold, gloss: 0.5f);
    });
}
