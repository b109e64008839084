using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>
/// The batter corner: a big porcelain mixing bowl in two halves (its back with the inside, and the front drawn over
/// what is in it), the water and the flour heap lying in it, the batter at each stage of mixing, and the flour bag.
/// </summary>
public static class BatterArt
{
    /// <summary>Bowl design size and its opening (design pixels from the top left).</summary>
    public const float BowlWidth = 680, BowlHeight = 460;

    public static readonly SKPoint Opening = new(340, 130);
    public const float OpeningRx = 318, OpeningRy = 96;

    /// <summary>The whole bowl with its inside showing.</summary>
    public static void BowlBack(Painter p) => p.Design(BowlWidth, BowlHeight, () => Bowl(p));

    /// <summary>Only what lies in front of the bowl's contents: the front wall and the near half of the rim.</summary>
    public static void BowlFront(Painter p) => p.Design(BowlWidth, BowlHeight, () =>
    {
        using var hole = Shapes.Oval(Opening.X, Opening.Y, OpeningRx - 8, OpeningRy - 6);
        using var above = Shapes.RoundRect(new SKRect(-10, -10, BowlWidth + 10, Opening.Y), 0);
        using var cut = Shapes.Union(hole, above);
        p.Canvas.Save();
        p.Canvas.ClipPath(cut, SKClipOperation.Difference, true);
        Bowl(p);
        p.Canvas.Restore();
    });

    static void Bowl(Painter p)
    {
        p.ContactShadow(new SKRect(150, 388, 530, 448), 1.3f);
        using var foot = Shapes.Oval(340, 398, 118, 26);
        p.Cylinder(foot, Palette.Darken(Palette.Porcelain, 0.16f), 0.3f);

        using var b = new SKPathBuilder();
        b.MoveTo(22, Opening.Y);
        b.CubicTo(30, 290, 150, 396, 340, 396);
        b.CubicTo(530, 396, 650, 290, 658, Opening.Y);
        b.Close();
        using var body = b.Detach();
        p.DropShadow(body, 10, 14, 0.8f);
        p.Body(body, Palette.Porcelain, gloss: 0f, depth: 0.8f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Shapes.Oval(340, Opening.Y + 12, 360, 150);
        p.Stroke(band, Palette.LanternRed, 44);
        using var line = Shapes.Oval(340, Opening.Y + 12, 360, 180);
        p.Stroke(line, Palette.Gold, 7);
        Clouds(p);
        p.Canvas.Restore();
        p.Highlight(body, new SKRect(70, 190, 190, 300), 0.55f);

        using var rim = Shapes.Oval(Opening.X, Opening.Y, OpeningRx + 4, OpeningRy + 4);
        p.VerticalFill(rim, Palette.PaleGold, Palette.DarkGold);
        using var inside = Shapes.Oval(Opening.X, Opening.Y + 3, OpeningRx - 10, OpeningRy - 8);
        p.VerticalFill(inside, Palette.Darken(Palette.Porcelain, 0.28f), Palette.Porcelain);
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.28f), 12, 0, 16);
    }

    // Little lucky clouds along the red band, in cream, as on a festive bowl.
    static void Clouds(Painter p)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 150 + i * 95, across = (x - 340) / 360;
            float y = Opening.Y + 12 + 150 * MathF.Sqrt(1 - across * across);
            using var cloud = new SKPathBuilder();
            cloud.AddCircle(x - 16, y, 12);
            cloud.AddCircle(x, y - 8, 14);
            cloud.AddCircle(x + 16, y, 12);
            using var puff = cloud.Detach();
            p.Fill(puff, Palette.Cream.WithAlpha(0.95f));
        }
    }

    /// <summary>Water lying in the bottom of the bowl (600×160): a pale blue surface with ripples and a glint.</summary>
    public static void Water(Painter p) => p.Design(600, 160, () =>
    {
        using var surface = Shapes.Oval(300, 80, 290, 72);
        p.VerticalFill(surface, Palette.Lighten(Palette.Sky, 0.35f).WithAlpha(0.85f), Palette.Sky.WithAlpha(0.8f));
        for (int i = 0; i < 3; i++)
        {
            using var ripple = Shapes.Oval(300, 84, 80 + i * 70, 18 + i * 16);
            p.Stroke(ripple, Color.White.WithAlpha(0.35f - i * 0.08f), 4);
        }
        p.Glow(new SKPoint(200, 58), 60, Color.White.WithAlpha(0.6f));
    });

    /// <summary>A soft heap of flour (320×180) with a dusting of salt on top.</summary>
    public static void FlourHeap(Painter p) => p.Design(320, 180, () =>
    {
        p.ContactShadow(new SKRect(20, 128, 300, 176), 0.6f);
        using var b = new SKPathBuilder();
        b.MoveTo(14, 150);
        b.CubicTo(40, 96, 100, 30, 160, 28);
        b.CubicTo(220, 30, 280, 96, 306, 150);
        b.CubicTo(240, 172, 80, 172, 14, 150);
        b.Close();
        using var heap = b.Detach();
        p.Body(heap, Palette.WarmWhite, gloss: 0.35f, depth: 0.45f);
        var rng = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            float x = 40 + (float)rng.NextDouble() * 240, y = 60 + (float)rng.NextDouble() * 90;
            using var speck = Shapes.Circle(x, y, 2 + (float)rng.NextDouble() * 2);
            p.Fill(speck, Palette.Darken(Palette.Cream, 0.12f).WithAlpha(0.7f));
        }
    });

    /// <summary>Batter design size: a round disc seen from straight above, squashed by the bowl's holder into the opening.</summary>
    public const int BatterSize = 580;

    /// <summary>
    /// The batter at mixing stage 0 (water with flour floating in lumps) to 4 (smooth, glossy and creamy); the swirl
    /// shows the stirring as the disc turns.
    /// </summary>
    public static void Batter(Painter p, int stage) => p.Design(BatterSize, BatterSize, () =>
    {
        const float c = BatterSize / 2f, r = BatterSize / 2f - 6;
        float smooth = stage / 4f;
        var cream = Color.FromHex(0xFFF1D2);
        var watery = Color.Lerp(Palette.Lighten(Palette.Sky, 0.55f), cream, 0.35f + 0.65f * smooth);
        using var disc = Shapes.Circle(c, c, r);
        p.Shade(disc, watery, 0.5f);
        p.Canvas.Save();
        p.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using var swirl = new SKPathBuilder();
        for (int arm = 0; arm < 3; arm++)
        {
            float start = arm * MathF.PI * 2 / 3;
            swirl.MoveTo(c, c);
            for (float t = 0; t <= 1.01f; t += 0.05f)
            {
                float a = start + t * 4.2f, d = t * r * 0.95f;
                swirl.LineTo(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d);
            }
        }
        using var arms = swirl.Detach();
        p.Stroke(arms, Palette.Lighten(cream, 0.6f).WithAlpha(0.35f + 0.35f * smooth), 18 + 20 * smooth, 6);
        var rng = new Random(31);
        int lumps = (4 - stage) * 14;
        for (int i = 0; i < lumps; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2), d = (float)Math.Sqrt(rng.NextDouble()) * r * 0.88f;
            float size = 10 + (float)rng.NextDouble() * 26 * (1.2f - smooth);
            using var lump = Shapes.Circle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, size);
            p.Body(lump, Palette.WarmWhite, gloss: 0.4f, depth: 0.4f);
        }
        p.Canvas.Restore();
        p.InnerShadow(disc, Palette.Darken(cream, 0.4f).WithAlpha(0.35f), 14, 0, 10);
        if (stage >= 3) p.Highlight(disc, new SKRect(120, 110, 300, 200), 0.35f + 0.15f * (stage - 3));
    });

    /// <summary>Flour bag design size; its open top (where the flour pours out when it tips) is at the upper right.</summary>
    public const float BagWidth = 260, BagHeight = 320;

    /// <summary>A paper flour bag with its top rolled open, a red label with a sheaf of grain on it.</summary>
    public static void FlourBag(Painter p) => p.Design(BagWidth, BagHeight, () =>
    {
        p.ContactShadow(new SKRect(30, 282, 230, 316), 1.2f);
        using var b = new SKPathBuilder();
        b.MoveTo(40, 70);
        b.LineTo(220, 70);
        b.CubicTo(232, 150, 240, 230, 236, 286);
        b.CubicTo(200, 300, 60, 300, 24, 286);
        b.CubicTo(20, 230, 28, 150, 40, 70);
        b.Close();
        using var bag = b.Detach();
        p.DropShadow(bag, 8, 10, 0.7f);
        p.Body(bag, Color.FromHex(0xE9C99A), gloss: 0.25f, depth: 0.7f);
        using var fold = Shapes.RoundRect(new SKRect(32, 50, 228, 92), 16);
        p.Body(fold, Palette.Lighten(Color.FromHex(0xE9C99A), 0.25f), gloss: 0.3f, depth: 0.6f);
        using var opening = Shapes.Oval(130, 56, 92, 14);
        p.VerticalFill(opening, Palette.Darken(Palette.Cream, 0.1f), Palette.WarmWhite);
        using var puff = new SKPathBuilder();
        puff.AddCircle(96, 50, 22);
        puff.AddCircle(132, 42, 28);
        puff.AddCircle(168, 50, 22);
        using var flour = puff.Detach();
        p.Body(flour, Palette.WarmWhite, gloss: 0.3f, depth: 0.3f);
        using var label = Shapes.RoundRect(new SKRect(56, 140, 204, 250), 26);
        p.Body(label, Palette.LanternRed, gloss: 0.35f);
        using var ring = Shapes.RoundRect(new SKRect(66, 150, 194, 240), 20);
        p.Stroke(ring, Palette.Gold, 5);
        p.Emoji("1f33e", new SKRect(88, 152, 172, 236));
        using var crease = Shapes.Polyline(new(70, 100), new(66, 280));
        p.Stroke(crease, Palette.Darken(Color.FromHex(0xE9C99A), 0.25f).WithAlpha(0.5f), 4, 2);
    });
}
