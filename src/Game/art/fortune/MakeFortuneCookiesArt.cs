using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The pictures of the folding scene and the cookie every later scene shows: the flat baked disc, the disc with the
/// message strip lying on it, the folded fortune cookie, the message strip, the cooling rack and the lacquer slip box.
/// The cookie pictures are painted in pale dough so the flavour's tint shows through; their baked rims stay golden.
/// </summary>
public static class MakeFortuneCookiesArt
{
    public const int DiscSize = 240, FoldedSize = 256;
    public const int StripWidth = 300, StripHeight = 84, RackWidth = 720, RackHeight = 470, BoxWidth = 320, BoxHeight = 150;

    /// <summary>Dough before the flavour's tint: almost white, so any tint reads true.</summary>
    public static readonly Color PaleDough = new(1f, 0.985f, 0.96f);

    static readonly Color BakedEdge = new(0.78f, 0.55f, 0.3f);

    public static Sprite Disc => SpriteBook.Shared.GetOrPaint("fortune-fold/disc", DiscSize, DiscSize, p => p.Design(DiscSize, DiscSize, () => PaintDisc(p, message: false)));

    public static Sprite DiscWithMessage => SpriteBook.Shared.GetOrPaint("fortune-fold/disc-message", DiscSize, DiscSize, p => p.Design(DiscSize, DiscSize, () => PaintDisc(p, message: true)));

    /// <summary>The folded cookie at its usual size.</summary>
    public static Sprite Folded => FoldedAt(FoldedSize);

    /// <summary>The folded cookie painted for a larger place (the decorating scene's big cookie).</summary>
    public static Sprite FoldedAt(int width) => SpriteBook.Shared.GetOrPaint("fortune-fold/folded", width, width,
        p => FoldedCookie(p, new SKRect(0, 0, p.Width, p.Height), PaleDough));

    /// <summary>The paper tail of the folded cookie alone, laid untinted over the tinted cookie so it stays paper-white.</summary>
    public static Sprite FoldedPaper => FoldedPaperAt(FoldedSize);

    public static Sprite FoldedPaperAt(int width) => SpriteBook.Shared.GetOrPaint("fortune-fold/folded-paper", width, width,
        p => CookiePicture.DrawPaper(p, new SKRect(0, 0, p.Width, p.Height)));

    public static Sprite MessageStrip => SpriteBook.Shared.GetOrPaint("fortune-fold/strip", StripWidth, StripHeight, p => p.Design(StripWidth, StripHeight, () =>
    {
        p.ContactShadow(new SKRect(20, 60, 280, 82), 0.8f);
        PaperStrip(p, new SKRect(8, 10, 292, 66));
    }));

    public static Sprite Rack => SpriteBook.Shared.GetOrPaint("fortune-fold/rack", RackWidth, RackHeight, PaintRack);

    public static Sprite SlipBox => SpriteBook.Shared.GetOrPaint("fortune-fold/slip-box", BoxWidth, BoxHeight, PaintSlipBox);

    static void PaintDisc(Painter p, bool message)
    {
        const float c = DiscSize / 2f, r = 104;
        p.ContactShadow(new SKRect(c - r * 0.9f, c + r * 0.62f, c + r * 0.9f, c + r * 1.06f), 0.9f);
        using var disc = Shapes.Circle(c, c, r);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c - 14, c - 16), r * 1.08f,
            [PaleDough.ToSk(), PaleDough.ToSk(), Color.Lerp(PaleDough, BakedEdge, 0.45f).ToSk(), BakedEdge.ToSk()],
            [0f, 0.55f, 0.86f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(disc, paint);
        p.InnerShadow(disc, Palette.Darken(BakedEdge, 0.3f).WithAlpha(0.5f), 6, -3, -5);
        // A few darker freckles where the oven caught the dough.
        foreach (var (x, y, size) in new[] { (c - 50, c - 20, 4f), (c + 38, c - 46, 3f), (c + 52, c + 30, 4.5f), (c - 22, c + 55, 3f), (c + 8, c + 4, 2.5f) })
        {
            using var freckle = Shapes.Circle(x, y, size);
            p.SoftFill(freckle, BakedEdge.WithAlpha(0.35f), 1.5f);
        }
        p.Highlight(disc, new SKRect(c - 70, c - 82, c + 6, c - 40), 0.45f);
        if (!message) return;
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-12, c, c);
        PaperStrip(p, new SKRect(c - 92, c - 24, c + 92, c + 24));
        p.Canvas.Restore();
    }

    /// <summary>A slip of paper with a red border, a few red lucky words as scribbles, and a little heart.</summary>
    public static void PaperStrip(Painter p, SKRect r)
    {
        using var slip = Shapes.RoundRect(r, r.Height * 0.12f);
        p.DropShadow(slip, r.Height * 0.05f, r.Height * 0.08f, 0.6f);
        p.VerticalFill(slip, Palette.WarmWhite, Palette.Cream);
        var inner = SKRect.Inflate(r, -r.Height * 0.12f, -r.Height * 0.16f);
        using var border = Shapes.RoundRect(inner, r.Height * 0.06f);
        p.Stroke(border, Palette.LanternRed.WithAlpha(0.7f), r.Height * 0.035f);
        float y = inner.MidY, left = inner.Left + inner.Width * 0.2f, right = inner.Right - inner.Height * 0.3f;
        using var line = new SKPathBuilder();
        line.MoveTo(left, y);
        for (float x = left; x < right; x += r.Height * 0.22f)
            line.QuadTo(x + r.Height * 0.055f, y - r.Height * 0.1f, x + r.Height * 0.11f, y);
        using var words = line.Detach();
        p.Stroke(words, Palette.DeepRed.WithAlpha(0.85f), r.Height * 0.05f);
        using var heart = Heart(inner.Left + inner.Width * 0.1f, y, inner.Height * 0.42f);
        p.Fill(heart, Palette.LanternRed);
    }

    /// <summary>A heart centred on (cx, cy), as wide as <paramref name="size"/>.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float r = size * 0.28f;
        using var left = Shapes.Circle(cx - r * 0.82f, cy - r * 0.4f, r);
        using var right = Shapes.Circle(cx + r * 0.82f, cy - r * 0.4f, r);
        using var point = Shapes.Polygon(new SKPoint(cx - r * 1.72f, cy - r * 0.1f), new SKPoint(cx + r * 1.72f, cy - r * 0.1f), new SKPoint(cx, cy + r * 1.9f));
        using var rounded = Shapes.Rounded(point, r * 0.3f);
        return Shapes.Union(left, right, rounded);
    }

    /// <summary>
    /// A folded fortune cookie filling the box: the shipped fortune-cookie picture turned into pale dough (its light and
    /// shade kept, its gold taken out) so the flavour's tint colours it, the message's paper tail peeking out.
    /// </summary>
    public static void FoldedCookie(Painter p, SKRect box, Color dough)
    {
        using var paint = Painter.Plain();
        paint.ColorFilter = DoughFilter(dough);
        CookiePicture.Draw(p, box, paint);
        CookiePicture.DrawPaper(p, box);
    }

    public const string CookieEmoji = "1f960";

    /// <summary>Grey light and shade from the picture, lifted into a pale dough colour (0.2 to 1 of it) so tints read true.</summary>
    public static SKColorFilter DoughFilter(Color dough)
    {
        const float lift = 0.2f, spread = 0.92f;
        float[] Row(float c) => [0.3f * spread * c, 0.59f * spread * c, 0.11f * spread * c, 0, lift * c];
        return SKColorFilter.CreateColorMatrix([.. Row(dough.R), .. Row(dough.G), .. Row(dough.B), 0, 0, 0, 1, 0]);
    }

    static void PaintRack(Painter p) => p.Design(RackWidth, RackHeight, () =>
    {
        var frame = new SKRect(30, 30, RackWidth - 30, RackHeight - 40);
        p.ContactShadow(new SKRect(50, RackHeight - 70, RackWidth - 50, RackHeight - 12), 1.2f);
        using var rim = Shapes.RoundRect(frame, 36);
        using var ring = Shapes.Outline(rim, 16);
        p.DropShadow(ring, 10, 8, 0.9f);
        var wires = SKRect.Inflate(frame, -20, -20);
        p.Canvas.Save();
        using var inside = Shapes.RoundRect(wires, 20);
        p.Canvas.ClipPath(inside, SKClipOperation.Intersect, true);
        for (float x = wires.Left + 18; x < wires.Right; x += 34)
        {
            using var wire = Shapes.Capsule(new SKPoint(x, wires.Top - 4), new SKPoint(x, wires.Bottom + 4), 3.2f);
            p.SoftFill(wire, Palette.SoftShadow.WithAlpha(0.25f), 4);
            p.Body(wire, Palette.Steel, gloss: 0.6f);
        }
        foreach (float y in new[] { wires.Top + wires.Height / 3, wires.Top + wires.Height * 2 / 3 })
        {
            using var bar = Shapes.Capsule(new SKPoint(wires.Left - 4, y), new SKPoint(wires.Right + 4, y), 4.5f);
            p.Body(bar, Palette.Steel, gloss: 0.6f);
        }
        p.Canvas.Restore();
        p.Body(ring, Palette.Lighten(Palette.Steel, 0.2f), gloss: 0.7f);
    });

    static void PaintSlipBox(Painter p) => p.Design(BoxWidth, BoxHeight, () =>
    {
        p.ContactShadow(new SKRect(20, 110, 300, 148), 1.2f);
        using var side = Shapes.RoundRect(new SKRect(14, 46, 306, 132), 24);
        p.VerticalFill(side, Palette.LanternRed, Palette.DeepRed);
        p.Gloss(side, 0.35f, 0.45f, straight: true);
        using var band = Shapes.RoundRect(new SKRect(14, 92, 306, 102), 4);
        p.Fill(band, Palette.Gold);
        using var top = Shapes.RoundRect(new SKRect(14, 24, 306, 74), 22);
        p.VerticalFill(top, Palette.Lighten(Palette.LanternRed, 0.1f), Palette.LanternRed);
        using var well = Shapes.RoundRect(new SKRect(32, 32, 288, 66), 16);
        p.VerticalFill(well, Palette.Darken(Palette.DeepRed, 0.45f), Palette.Darken(Palette.DeepRed, 0.2f));
        p.InnerShadow(well, Palette.ShadowInk.WithAlpha(0.55f), 6, 0, 5);
        using var rim = Shapes.RoundRect(new SKRect(14, 24, 306, 74), 22);
        p.Stroke(rim, Palette.Gold, 4);
        foreach (float x in new[] { 60f, 160f, 260f })
        {
            using var knot = Shapes.Circle(x, 112, 9);
            p.Body(knot, Palette.Gold, gloss: 0.6f);
        }
    });
}
