using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>
/// The rolling corner: a bamboo board, the fillings laid in a row on the wrapper, the sauce drizzled over them, the
/// wrapper with its flaps (cut away one by one as they fold over) and the finished roll, raw and fried.
/// </summary>
public static class RollArt
{
    /// <summary>A bamboo board (860×600) with a red rim and a hanging hole, seen from above.</summary>
    public static void Board(Painter p) => p.Design(860, 600, () =>
    {
        using var board = Shapes.RoundRect(new SKRect(24, 20, 836, 570), 70);
        p.DropShadow(board, 12, 18, 0.9f);
        p.VerticalFill(board, Palette.Lighten(Palette.LightWood, 0.25f), Palette.LightWood);
        p.Canvas.Save();
        p.Canvas.ClipPath(board, SKClipOperation.Intersect, true);
        for (float x = 24; x < 836; x += 58)
        {
            using var strip = Shapes.RoundRect(new SKRect(x + 3, 0, x + 55, 600), 20);
            p.Shade(strip, Palette.Lighten(Palette.LightWood, 0.18f), 0.4f);
            using var knot = Shapes.RoundRect(new SKRect(x + 4, 180 + (x % 3) * 60, x + 54, 188 + (x % 3) * 60), 4);
            p.Fill(knot, Palette.Darken(Palette.Wood, 0.1f).WithAlpha(0.35f));
        }
        p.Canvas.Restore();
        using var rim = Shapes.RoundRect(new SKRect(24, 20, 836, 570), 70);
        p.Stroke(rim, Palette.LanternRed, 12);
        using var line = Shapes.RoundRect(new SKRect(40, 36, 820, 554), 56);
        p.Stroke(line, Palette.Gold, 4);
        p.Highlight(board, new SKRect(80, 40, 420, 120), 0.35f);
    });

    /// <summary>A row of cut pieces of one filling (320×140), as they lie on the wrapper.</summary>
    public static void Filling(Painter p, string emoji, int seed) => p.Design(320, 140, () =>
    {
        var rng = new Random(seed);
        for (int i = 0; i < 4; i++)
        {
            float x = 50 + i * 74 + (float)rng.NextDouble() * 12, y = 70 + (float)(rng.NextDouble() - 0.5) * 24;
            float size = 84 + (float)rng.NextDouble() * 20;
            p.Canvas.Save();
            p.Canvas.RotateDegrees((float)(rng.NextDouble() * 80 - 40), x, y);
            p.ContactShadow(new SKRect(x - size * 0.4f, y + size * 0.2f, x + size * 0.4f, y + size * 0.46f), 0.8f);
            p.Emoji(emoji, new SKRect(x - size / 2, y - size / 2, x + size / 2, y + size / 2));
            p.Canvas.Restore();
        }
    });

    /// <summary>A drizzle of sauce (380×130) in white, for the chosen sauce's tint to colour.</summary>
    public static void Drizzle(Painter p) => p.Design(380, 130, () =>
    {
        using var zig = new SKPathBuilder();
        zig.MoveTo(20, 60);
        for (int i = 0; i < 7; i++)
        {
            float x = 20 + i * 50;
            zig.CubicTo(x + 12, i % 2 == 0 ? 10 : 120, x + 38, i % 2 == 0 ? 10 : 120, x + 50, 60);
        }
        using var line = zig.Detach();
        using var ribbon = Shapes.Outline(line, 18);
        p.Body(ribbon, Color.White, gloss: 0.7f, depth: 0.35f);
        var rng = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            using var drop = Shapes.Circle(30 + (float)rng.NextDouble() * 320, 20 + (float)rng.NextDouble() * 90, 6 + (float)rng.NextDouble() * 5);
            p.Body(drop, Color.White, gloss: 0.7f, depth: 0.3f);
        }
    });

    /// <summary>The wrapper's own design: a disc of this radius in a square picture, and where its three flaps fold.</summary>
    public const float WrapperSize = 400, WrapperRadius = 196, BottomFold = 102, SideFold = 121.5f;

    static readonly Color Golden = Color.FromHex(0xF6D48E), Spot = Color.FromHex(0xC98A3E);

    /// <summary>The baked wrapper lying on the board with its folded-over parts cut away: 0 none, 1 the bottom, 2 also the left, 3 also the right.</summary>
    public static void Wrapper(Painter p, int folded) => p.Design(WrapperSize, WrapperSize, () =>
    {
        const float c = WrapperSize / 2;
        using var disc = Shapes.Circle(c, c, WrapperRadius);
        var keep = new SKRect(folded >= 2 ? c - SideFold : 0, 0, folded >= 3 ? c + SideFold : WrapperSize, folded >= 1 ? c + BottomFold : WrapperSize);
        using var box = Shapes.RoundRect(keep, 0);
        using var shape = Shapes.Intersect(disc, box);
        WrapperSurface(p, shape, 11);
    });

    /// <summary>The bottom flap folded up over the filling (340×96): the circle's cap below the fold, pointing up from its fold line.</summary>
    public static void BottomFlap(Painter p) => p.Design(FlapLength(BottomFold), WrapperRadius - BottomFold + 2, () =>
    {
        float w = FlapLength(BottomFold), h = WrapperRadius - BottomFold + 2;
        using var disc = Shapes.Circle(w / 2, h + BottomFold, WrapperRadius);
        using var box = Shapes.RoundRect(new SKRect(0, 0, w, h), 0);
        using var cap = Shapes.Intersect(disc, box);
        WrapperSurface(p, cap, 5);
        using var fold = Shapes.Polyline(new(8, h - 3), new(w - 8, h - 3));
        p.Stroke(fold, Palette.Darken(Golden, 0.3f).WithAlpha(0.5f), 5, 2);
    });

    /// <summary>The left flap folded over (78×310): the circle's cap left of the fold, pointing right from its fold line.</summary>
    public static void SideFlap(Painter p) => p.Design(WrapperRadius - SideFold + 2, FlapLength(SideFold), () =>
    {
        float w = WrapperRadius - SideFold + 2, h = FlapLength(SideFold);
        using var disc = Shapes.Circle(-SideFold, h / 2, WrapperRadius);
        using var box = Shapes.RoundRect(new SKRect(0, 0, w, h), 0);
        using var cap = Shapes.Intersect(disc, box);
        WrapperSurface(p, cap, 7);
        using var fold = Shapes.Polyline(new(3, 8), new(3, h - 8));
        p.Stroke(fold, Palette.Darken(Golden, 0.3f).WithAlpha(0.5f), 5, 2);
    });

    /// <summary>Length of the fold line that lies that far from the wrapper's middle.</summary>
    public static float FlapLength(float fold) => 2f * MathF.Sqrt(WrapperRadius * WrapperRadius - fold * fold);

    static void WrapperSurface(Painter p, SKPath shape, int seed)
    {
        p.DropShadow(shape, 4, 6, 0.6f);
        p.Shade(shape, Golden, 0.4f);
        p.Canvas.Save();
        p.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var rng = new Random(seed);
        var b = shape.Bounds;
        int spots = (int)(b.Width * b.Height / 1800);
        for (int i = 0; i < spots; i++)
        {
            float x = b.Left + (float)rng.NextDouble() * b.Width, y = b.Top + (float)rng.NextDouble() * b.Height;
            using var spot = Shapes.Oval(x, y, 6 + (float)rng.NextDouble() * 12, 4 + (float)rng.NextDouble() * 8);
            p.SoftFill(spot, Spot.WithAlpha(0.22f + (float)rng.NextDouble() * 0.2f), 4);
        }
        p.Canvas.Restore();
        p.InnerShadow(shape, Palette.Darken(Golden, 0.35f).WithAlpha(0.35f), 6, 0, 4);
    }

    /// <summary>Roll design size: a fat spring roll lying across, its ends tucked in.</summary>
    public const float RollWidth = 380, RollHeight = 140;

    /// <summary>The rolled spring roll before frying: pale golden with the wrapper's seams showing.</summary>
    public static void RawRoll(Painter p) => Roll(p, Color.FromHex(0xF8E2B0), Color.FromHex(0xE3BE7A), crisp: false);

    /// <summary>The fried spring roll: deep golden brown and blistered.</summary>
    public static void FriedRoll(Painter p) => Roll(p, Color.FromHex(0xF2A93B), Color.FromHex(0xB8641C), crisp: true);

    static void Roll(Painter p, Color light, Color dark, bool crisp) => p.Design(RollWidth, RollHeight, () =>
    {
        p.ContactShadow(new SKRect(30, 104, 350, 138), 1.1f);
        using var body = Shapes.Capsule(new(62, 66), new(318, 66), 52);
        p.Body(body, light, gloss: crisp ? 0.35f : 0.5f, depth: 0.8f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (float x in new[] { 110f, 190f, 270f })
        {
            using var seam = new SKPathBuilder();
            seam.MoveTo(x - 10, 14);
            seam.CubicTo(x + 16, 50, x + 16, 84, x - 10, 120);
            using var line = seam.Detach();
            p.Stroke(line, dark.WithAlpha(0.45f), 6, 2);
        }
        if (crisp)
        {
            var rng = new Random(8);
            for (int i = 0; i < 60; i++)
            {
                using var blister = Shapes.Circle(20 + (float)rng.NextDouble() * 340, 20 + (float)rng.NextDouble() * 96, 3 + (float)rng.NextDouble() * 5);
                p.Body(blister, Palette.Lighten(light, 0.15f), gloss: 0.6f, depth: 0.5f);
            }
        }
        p.Canvas.Restore();
        foreach (float x in new[] { 26f, 354f })
        {
            using var end = Shapes.Oval(x, 66, 18, 44);
            p.Body(end, Palette.Darken(light, 0.08f), gloss: 0.2f, depth: 0.6f);
        }
    });

    /// <summary>The dipping sauce the rolls are served with.</summary>
    public static readonly Color SweetChilli = Color.FromHex(0xE8452C);

    /// <summary>Sauce coating the dipped end of a roll (same size as the roll), white for the dip's tint.</summary>
    public static void RollGlaze(Painter p) => p.Design(RollWidth, RollHeight, () =>
    {
        using var roll = Shapes.Capsule(new(62, 66), new(318, 66), 52);
        using var end = Shapes.RoundRect(new SKRect(250, 0, RollWidth, RollHeight), 0);
        using var coat = Shapes.Intersect(roll, end);
        using var b = new SKPathBuilder();
        b.AddPath(coat);
        b.AddCircle(262, 108, 9);
        b.AddCircle(286, 116, 7);
        using var glaze = b.Detach();
        p.Body(glaze, Color.White.WithAlpha(0.92f), gloss: 0.7f, depth: 0.35f);
    });

    /// <summary>A small dipping dish (300×170) seen from a little above; the sauce in it is its own picture.</summary>
    public static void SauceDish(Painter p) => p.Design(300, 170, () =>
    {
        p.ContactShadow(new SKRect(40, 120, 260, 166), 1.2f);
        using var body = new SKPathBuilder();
        body.MoveTo(14, 62);
        body.CubicTo(24, 130, 90, 150, 150, 150);
        body.CubicTo(210, 150, 276, 130, 286, 62);
        body.Close();
        using var bowl = body.Detach();
        p.Body(bowl, Palette.Porcelain, gloss: 0f, depth: 0.6f);
        using var band = Shapes.Oval(150, 70, 150, 60);
        p.Canvas.Save();
        p.Canvas.ClipPath(bowl, SKClipOperation.Intersect, true);
        p.Stroke(band, Palette.PorcelainBlue, 10);
        p.Canvas.Restore();
        using var rim = Shapes.Oval(150, 62, 138, 40);
        p.VerticalFill(rim, Palette.Lighten(Palette.PorcelainBlue, 0.4f), Palette.PorcelainBlue);
        using var inside = Shapes.Oval(150, 64, 126, 32);
        p.VerticalFill(inside, Palette.Darken(Palette.Porcelain, 0.2f), Palette.Porcelain);
    });

    /// <summary>The sauce in the dish (240×60), white for the sauce's tint.</summary>
    public static void SaucePool(Painter p) => p.Design(240, 60, () =>
    {
        using var pool = Shapes.Oval(120, 30, 112, 24);
        p.Body(pool, Color.White, gloss: 0.6f, depth: 0.4f);
    });

    /// <summary>Sauce bottle design size; its mouth is at the top middle.</summary>
    public const float BottleWidth = 130, BottleHeight = 220;

    /// <summary>The bottle itself: a squat glass bottle with a red cap; the sauce inside is its own picture.</summary>
    public static void SauceBottle(Painter p) => p.Design(BottleWidth, BottleHeight, () =>
    {
        p.ContactShadow(new SKRect(16, 196, 114, 218), 1.1f);
        using var glass = BottleShape();
        p.DropShadow(glass, 5, 7, 0.7f);
        p.Cylinder(glass, Palette.Lighten(Palette.Porcelain, 0.3f), 0.6f);
        using var cap = Shapes.RoundRect(new SKRect(44, 6, 86, 44), 10);
        p.DropShadow(cap, 3, 3);
        p.Body(cap, Palette.LanternRed, gloss: 0.6f);
    });

    /// <summary>The sauce in the bottle (130×220), white for the menu to tint.</summary>
    public static void SauceInBottle(Painter p) => p.Design(BottleWidth, BottleHeight, () =>
    {
        using var glass = BottleShape();
        p.Canvas.Save();
        p.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        using var fill = Shapes.RoundRect(new SKRect(0, 96, BottleWidth, BottleHeight), 0);
        p.Cylinder(fill, Color.White, 0.5f);
        p.Canvas.Restore();
    });

    /// <summary>The glass's shine and a cream label over the sauce (130×220).</summary>
    public static void SauceBottleFront(Painter p) => p.Design(BottleWidth, BottleHeight, () =>
    {
        using var label = Shapes.RoundRect(new SKRect(22, 128, 108, 180), 14);
        p.Body(label, Palette.Cream, gloss: 0.3f, depth: 0.5f);
        using var chili = Shapes.Circle(65, 154, 13);
        p.Body(chili, Palette.Gold, gloss: 0.6f);
        using var shine = Shapes.Capsule(new(28, 100), new(28, 184), 5);
        p.Fill(shine, Color.White.WithAlpha(0.5f));
    });

    static SKPath BottleShape()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(50, 40);
        b.LineTo(80, 40);
        b.LineTo(82, 70);
        b.CubicTo(114, 84, 122, 110, 122, 140);
        b.LineTo(122, 188);
        b.CubicTo(122, 204, 110, 210, 96, 210);
        b.LineTo(34, 210);
        b.CubicTo(20, 210, 8, 204, 8, 188);
        b.LineTo(8, 140);
        b.CubicTo(8, 110, 16, 84, 48, 70);
        b.Close();
        return b.Detach();
    }
}
