using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// The pictures of the eating scenes: the bite shape, the tap-to-eat button, the countdown's clock and digits, the
/// end-panel pictures (out of time, two ways of saying well done), the save-photo button, the table mat and the noodle
/// stand-by picture.
/// </summary>
public static class EatingArt
{
    public const int BiteSize = 64;

    static readonly Lazy<Texture> bite = new(PaintBite);

    /// <summary>The bite shape, 64 × 64, read by its blue channel: a dark scalloped centre, a ragged mid-tone rim, light around.</summary>
    public static Texture Bite => bite.Value;

    public static Sprite NoodleHeap => SpriteBook.Shared.GetOrPaint("eat/noodle-heap", NoodleHeapArt.Width, NoodleHeapArt.Height, NoodleHeapArt.Paint);

    public static Sprite TapToEatButton => SpriteBook.Shared.GetOrPaint(Texts.PictureName("eat/tap-to-eat"), 640, 240, PaintTapToEat);

    public static Sprite ClockBadge => SpriteBook.Shared.GetOrPaint("eat/clock", 300, 300, PaintClock);

    public static Sprite TableMat => SpriteBook.Shared.GetOrPaint("eat/table-mat", 1400, 380, PaintMat);

    /// <summary>The save-photo button: a camera filling most of a round candy medallion like the home scene's buttons.</summary>
    public static Sprite SavePhotoButton => StartupArt.EmojiMedallion("1f4f7", Palette.Plum, (int)EatingStage.SavePhotoSize, emojiScale: 1.55f);

    /// <summary>The pictures of the ten digits, by value.</summary>
    public static List<Sprite> Digits() =>
        Enumerable.Range(0, 10).Select(d => SpriteBook.Shared.GetOrPaint($"eat/digit-{d}", 84, 120, p => PaintDigit(p, d))).ToList();

    /// <summary>Entry 0: out of time; entries 1 and 2: the dish is eaten up.</summary>
    public static Sprite[] EndMessages() =>
    [
        EndPicture("eat/end-time-up", "23f0", Texts.Of(Phrase.TimesUp)),
        EndPicture("eat/end-yummy", "1f60b", Texts.Of(Phrase.Yummy)),
        EndPicture("eat/end-all-gone", "1f929", Texts.Of(Phrase.AllGone)),
    ];

    static Texture PaintBite()
    {
        var texture = new Texture(BiteSize, BiteSize, "eat/bite");
        var px = texture.Pixels;
        const float centre = (BiteSize - 1) / 2f, radius = 27.5f;
        for (int y = 0; y < BiteSize; y++)
        for (int x = 0; x < BiteSize; x++)
        {
            float dx = x - centre, dy = y - centre;
            float angle = MathF.Atan2(dy, dx);
            // Seven rounded tooth marks around the rim, and a little roughness on top of them.
            float edge = radius - 2.5f * MathF.Abs(MathF.Sin(angle * 3.5f)) + 0.8f * MathF.Sin(angle * 11f + 1.3f);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            byte value = d < edge - 1.5f ? (byte)20 : d < edge + 3.5f ? (byte)140 : (byte)255;
            int i = (y * BiteSize + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = value;
            px[i + 3] = 255;
        }
        return texture;
    }

    static void PaintTapToEat(Painter p) => p.Design(640, 240, () =>
    {
        p.ContactShadow(new SKRect(60, 196, 580, 236), 1.3f);
        using var side = Shapes.RoundRect(new SKRect(20, 34, 620, 210), 88);
        p.VerticalFill(side, Palette.Darken(Palette.DarkGold, 0.1f), Palette.Darken(Palette.DarkGold, 0.4f));
        using var rim = Shapes.RoundRect(new SKRect(20, 20, 620, 196), 88);
        p.Body(rim, Palette.Gold, gloss: 0.3f);
        using var face = Shapes.RoundRect(new SKRect(36, 34, 604, 182), 74);
        p.Body(face, Palette.Jade, gloss: 0f);
        p.Gloss(face, 0.5f, 0.48f);
        p.Emoji("1f962", new SKRect(52, 26, 208, 182));
        p.Lettering(Texts.Of(Phrase.TapToEat), 400, 108, 68, LetteringStyle.Label, new SKSize(2 * (400 - 208), 140));
    });

    static void PaintClock(Painter p) => p.Design(300, 300, () =>
    {
        p.ContactShadow(new SKRect(50, 250, 250, 296), 1.2f);
        foreach (float x in new[] { 78f, 222f })
        {
            using var bell = Shapes.Circle(x, 56, 34);
            p.Body(bell, Palette.Gold, gloss: 0.5f);
        }
        using var ring = Shapes.Circle(150, 156, 128);
        p.DropShadow(ring, 6, 8);
        p.Body(ring, Palette.LanternRed, gloss: 0.35f);
        using var face = Shapes.Circle(150, 156, 104);
        p.VerticalFill(face, Palette.WarmWhite, Palette.Cream);
        p.InnerShadow(face, Palette.Darken(Palette.Cream, 0.5f).WithAlpha(0.55f), 8, 3, 6);
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            using var tick = Shapes.Circle(150 + (float)Math.Sin(a) * 90, 156 - (float)Math.Cos(a) * 90, i % 3 == 0 ? 6 : 3.5f);
            p.Fill(tick, Palette.Darken(Palette.Gold, 0.2f));
        }
    });

    static void PaintDigit(Painter p, int digit)
    {
        var style = new LetteringStyle(Palette.LanternRed, Palette.DeepRed, Palette.WarmWhite, 0.1f, Shadow: false);
        p.Lettering(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), p.Width / 2f, p.Height / 2f, 104, style);
    }

    /// <summary>The end panel's size: the pictures cover it, the words on its red band, the face on its card below.</summary>
    public const int EndPanelWidth = 820, EndPanelHeight = 620;

    static Sprite EndPicture(string name, string emoji, string words) => SpriteBook.Shared.GetOrPaint(Texts.PictureName(name), EndPanelWidth, EndPanelHeight, p => p.Design(EndPanelWidth, EndPanelHeight, () =>
    {
        p.Glow(new SKPoint(410, 385), 220, Palette.PaleGold.WithAlpha(0.85f));
        p.Emoji(emoji, new SKRect(255, 225, 565, 535));
        p.Lettering(words, 410, PanelArt.HeaderMiddle, 78, LetteringStyle.Title, PanelArt.HeaderPlace(EndPanelWidth));
    }));

    static void PaintMat(Painter p) => p.Design(1400, 380, () =>
    {
        using var mat = Shapes.RoundRect(new SKRect(30, 30, 1370, 350), 90);
        p.DropShadow(mat, 10, 18, 0.7f);
        p.VerticalFill(mat, Palette.LightWood, Palette.Wood);
        p.Canvas.Save();
        p.Canvas.ClipPath(mat, SKClipOperation.Intersect, true);
        for (float x = 52; x < 1370; x += 30)
        {
            using var slat = Shapes.RoundRect(new SKRect(x, 10, x + 5, 370), 2.5f);
            p.Fill(slat, Palette.Darken(Palette.Wood, 0.25f).WithAlpha(0.35f));
        }
        p.Canvas.Restore();
        using var border = Shapes.RoundRect(new SKRect(58, 56, 1342, 324), 66);
        p.Stroke(border, Palette.LanternRed.WithAlpha(0.8f), 10);
    });
}
