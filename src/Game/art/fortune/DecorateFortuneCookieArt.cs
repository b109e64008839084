using System.Numerics;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The decorating scene's own pictures: the painted sprinkles, pearls, dragées, tiny hearts and stars a child stamps on
/// the cookie (each a small heap, the same on every run), and the outline of the folded cookie for its tap area.
/// </summary>
public static class DecorateFortuneCookieArt
{
    public const int StampSize = 128;

    /// <summary>The painted decorations, in menu order.</summary>
    public static Sprite[] Sprinkles() =>
    [
        Stamp("rainbow", p => Strands(p, 14, Rainbow, 3)),
        Stamp("pearls", p => Pearls(p, 9, [Palette.WarmWhite], 11, 5)),
        Stamp("pink-pearls", p => Pearls(p, 9, [Palette.Blush, Palette.Lighten(Palette.Blush, 0.4f)], 11, 7)),
        Stamp("dragees", p => Pearls(p, 8, [Palette.Gold, Palette.PaleGold], 12, 11)),
        Stamp("chocolate-strands", p => Strands(p, 12, [Color.FromHex(0x5A2E1C), Color.FromHex(0x7A4428)], 13)),
        Stamp("hearts", p => Scatter(p, 6, 17, (at, size, i) => Heart(p, at, size, i % 2 == 0 ? Palette.LanternRed : Palette.Blush))),
        Stamp("stars", p => Scatter(p, 6, 19, (at, size, i) => StarSprinkle(p, at, size, i % 2 == 0 ? Palette.Gold : Palette.PaleGold))),
        Stamp("confetti", p => Scatter(p, 9, 23, (at, size, i) => Confetti(p, at, size * 0.55f, Rainbow[i % Rainbow.Length]))),
    ];

    /// <summary>The gold ring with a soft glow that marks the category shown.</summary>
    public static Sprite TabRing(int size) => SpriteBook.Shared.GetOrPaint("fortune-decorate/tab-ring", size, size, p =>
    {
        float c = size / 2f;
        p.Glow(new SKPoint(c, c), c, Palette.PaleGold.WithAlpha(0.7f));
        using var ring = Shapes.Circle(c, c * 0.9f, c * 0.8f);
        p.Stroke(ring, Palette.Gold, size * 0.05f);
    });

    static readonly Color[] Rainbow = [Palette.LanternRed, Palette.Tangerine, Palette.Gold, Palette.Jade, Palette.Sky, Palette.Plum, Palette.Blush];

    static Sprite Stamp(string name, Action<Painter> paint) =>
        SpriteBook.Shared.GetOrPaint("fortune-decorate/" + name, StampSize, StampSize, p => p.Design(StampSize, StampSize, () => paint(p)));

    /// <summary>Places <paramref name="count"/> pieces in a loose heap, each given its place, size and number.</summary>
    static void Scatter(Painter p, int count, int seed, Action<SKPoint, float, int> piece)
    {
        var dice = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            double a = dice.NextDouble() * Math.PI * 2, r = Math.Sqrt(dice.NextDouble()) * 42;
            var at = new SKPoint(64 + (float)(Math.Cos(a) * r), 64 + (float)(Math.Sin(a) * r));
            piece(at, 26 + (float)dice.NextDouble() * 12, i);
        }
    }

    static void Strands(Painter p, int count, Color[] colours, int seed) => Scatter(p, count, seed, (at, size, i) =>
    {
        double turn = (at.X * 7 + at.Y * 13 + i * 31) % 180 * Math.PI / 180;
        var d = new SKPoint((float)Math.Cos(turn) * size * 0.5f, (float)Math.Sin(turn) * size * 0.5f);
        using var strand = Shapes.Capsule(at - d, at + d, 6f);
        p.DropShadow(strand, 2, 2, 0.6f);
        p.Body(strand, colours[i % colours.Length], gloss: 0.6f);
    });

    static void Pearls(Painter p, int count, Color[] colours, float radius, int seed) => Scatter(p, count, seed, (at, size, i) =>
    {
        using var pearl = Shapes.Circle(at.X, at.Y, radius * (0.9f + size / 120f));
        p.DropShadow(pearl, 2, 3, 0.7f);
        p.Body(pearl, colours[i % colours.Length], gloss: 0.8f);
    });

    static void Heart(Painter p, SKPoint at, float size, Color colour)
    {
        using var heart = MakeFortuneCookiesArt.Heart(at.X, at.Y, size);
        p.DropShadow(heart, 2, 2, 0.6f);
        p.Body(heart, colour, gloss: 0.6f);
    }

    static void StarSprinkle(Painter p, SKPoint at, float size, Color colour)
    {
        using var star = Shapes.Star(at.X, at.Y, size * 0.55f, size * 0.25f, 5, 2f);
        p.DropShadow(star, 2, 2, 0.6f);
        p.Body(star, colour, gloss: 0.6f);
    }

    static void Confetti(Painter p, SKPoint at, float radius, Color colour)
    {
        using var dot = Shapes.Oval(at.X, at.Y, radius, radius * 0.7f);
        p.DropShadow(dot, 1.5f, 2, 0.5f);
        p.Body(dot, colour, gloss: 0.4f, depth: 0.5f);
    }

    /// <summary>
    /// The folded cookie's outline (its two lobes, the notch between them and the paper tail) as fractions of its square
    /// picture from the top left, read off the shipped picture.
    /// </summary>
    static readonly Vector2[] Outline =
    [
        new(45, 95), new(75, 52), new(140, 33), new(210, 35), new(280, 58), new(335, 92), new(378, 142), new(402, 195),
        new(410, 255), new(402, 305), new(470, 370), new(468, 400), new(425, 470), new(400, 470), new(345, 420),
        new(300, 450), new(230, 475), new(160, 476), new(100, 455), new(60, 420), new(50, 392), new(70, 365),
        new(185, 262), new(120, 190), new(60, 135),
    ];

    /// <summary>The outline in the units of a cookie picture of that side, from its middle with y up.</summary>
    public static Vector2[] OutlineFor(float side) => [.. Outline.Select(o => new Vector2((o.X / 512f - 0.5f) * side, (0.5f - o.Y / 512f) * side))];
}
