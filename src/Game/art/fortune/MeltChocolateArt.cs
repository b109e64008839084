using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The pictures of the chocolate scene, painted white so the chosen chocolate's tint colours them: a chunk of chocolate,
/// the melted chocolate's surface in the pot, and the coat a dipped fortune cookie wears over its top, with the coat's
/// untinted shine laid over it.
/// </summary>
public static class MeltChocolateArt
{
    public const int PieceSize = 100, MeltedWidth = 330, MeltedHeight = 86;

    public static Sprite Piece => SpriteBook.Shared.GetOrPaint("fortune-melt/piece", PieceSize, PieceSize, p => p.Design(PieceSize, PieceSize, () =>
    {
        p.ContactShadow(new SKRect(14, 78, 86, 96), 0.8f);
        using var chunk = Shapes.RoundRect(new SKRect(10, 12, 90, 84), 14);
        p.Body(chunk, Color.White, gloss: 0.55f, depth: 1.2f);
        using var groove = Shapes.RoundRect(new SKRect(24, 24, 76, 70), 8);
        p.InnerShadow(groove, Palette.ShadowInk.WithAlpha(0.35f), 3, 2, 3);
        p.Stroke(groove, Color.White.WithAlpha(0.5f), 2.5f);
    }));

    public static Sprite Melted => SpriteBook.Shared.GetOrPaint("fortune-melt/melted", MeltedWidth, MeltedHeight, p => p.Design(MeltedWidth, MeltedHeight, () =>
    {
        using var surface = Shapes.Oval(MeltedWidth / 2f, MeltedHeight / 2f, MeltedWidth / 2f - 4, MeltedHeight / 2f - 4);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(MeltedWidth * 0.4f, MeltedHeight * 0.35f), MeltedWidth * 0.6f,
            [Color.White.ToSk(), new Color(0.86f, 0.86f, 0.86f).ToSk(), new Color(0.62f, 0.62f, 0.62f).ToSk()], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(surface, paint);
        p.InnerShadow(surface, Palette.ShadowInk.WithAlpha(0.35f), 6, 0, 6);
        // Slow swirls where the spoon of heat turns the chocolate.
        foreach (var (cx, cy, rx, ry) in new[] { (140f, 40f, 70f, 16f), (200f, 46f, 46f, 10f) })
        {
            using var swirl = new SKPathBuilder();
            swirl.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), 200, 220);
            using var arc = swirl.Detach();
            p.Stroke(arc, Color.White.WithAlpha(0.7f), 4, 1.5f);
        }
        p.Highlight(surface, new SKRect(60, 12, 170, 30), 0.6f);
    }));

    /// <summary>The coat over the folded cookie's top, in the folded cookie's square at that size.</summary>
    public static Sprite CoatAt(int size) => SpriteBook.Shared.GetOrPaint("fortune-melt/coat", size, size, p => Coat(p, new SKRect(0, 0, size, size), Color.White));

    /// <summary>The coat's shine, at the same size; it is not tinted.</summary>
    public static Sprite CoatShineAt(int size) => SpriteBook.Shared.GetOrPaint("fortune-melt/coat-shine", size, size, p => CoatShine(p, new SKRect(0, 0, size, size)));

    /// <summary>The dipped part of the folded cookie (design units of its 256 square): all above a wavy edge with two drips.</summary>
    static SKPath Dipped()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-4, -4);
        b.LineTo(260, -4);
        b.LineTo(260, 112);
        b.CubicTo(236, 118, 222, 110, 208, 118);
        b.CubicTo(200, 124, 204, 156, 192, 158);
        b.CubicTo(180, 160, 184, 124, 170, 120);
        b.CubicTo(150, 114, 140, 126, 128, 124);
        b.CubicTo(118, 124, 122, 146, 110, 146);
        b.CubicTo(98, 146, 102, 116, 88, 112);
        b.CubicTo(60, 106, 30, 110, -4, 104);
        b.Close();
        return b.Detach();
    }

    /// <summary>The chocolate coat in a colour (white to be tinted): the cookie's own light and shade, deeper, on its dipped part.</summary>
    public static void Coat(Painter p, SKRect box, Color chocolate)
    {
        using var paint = Painter.Plain();
        paint.ColorFilter = Deepened(chocolate);
        p.Canvas.Save();
        p.Canvas.Translate(box.Left, box.Top);
        p.Canvas.Scale(box.Width / 256f, box.Height / 256f);
        using var dipped = Dipped();
        p.Canvas.ClipPath(dipped, SKClipOperation.Intersect, true);
        CookiePicture.Draw(p, new SKRect(0, 0, 256, 256), paint);
        p.Canvas.Restore();
    }

    /// <summary>Soft white glints on the coat: a broad one on the top and a thin line along the dripping edge.</summary>
    public static void CoatShine(Painter p, SKRect box)
    {
        p.Canvas.Save();
        p.Canvas.Translate(box.Left, box.Top);
        p.Canvas.Scale(box.Width / 256f, box.Height / 256f);
        using var dipped = Dipped();
        p.Canvas.ClipPath(dipped, SKClipOperation.Intersect, true);
        // The glints stay on the cookie: drawn only where the cookie picture is.
        using var layer = Painter.Plain();
        p.Layer(layer, () =>
        {
            using var glint = Shapes.Oval(120, 52, 58, 18);
            using var glintTurned = Shapes.Transformed(glint, SKMatrix.CreateRotationDegrees(18, 120, 52));
            p.SoftFill(glintTurned, Color.White.WithAlpha(0.55f), 9);
            using var dot = Shapes.Oval(176, 84, 14, 7);
            p.SoftFill(dot, Color.White.WithAlpha(0.7f), 3);
            using var mask = Painter.Plain();
            mask.BlendMode = SKBlendMode.DstIn;
            CookiePicture.Draw(p, new SKRect(0, 0, 256, 256), mask);
        });
        p.Canvas.Restore();
    }

    /// <summary>The cookie picture's grey, with more contrast than the dough's, in the chocolate's colour.</summary>
    static SKColorFilter Deepened(Color c)
    {
        const float lift = 0.12f, spread = 1.05f;
        float[] Row(float k) => [0.3f * spread * k, 0.59f * spread * k, 0.11f * spread * k, 0, lift * k];
        return SKColorFilter.CreateColorMatrix([.. Row(c.R), .. Row(c.G), .. Row(c.B), 0, 0, 0, 1, 0]);
    }
}
