using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Dumplings;

/// <summary>
/// The sweet-dumpling dough at every stage, painted in creamy whites so that the flavour's tint colours it and keeps
/// its shading: the shaggy and the kneaded mound, the syrup poured over it, the log cut into four, the small ball, the
/// rolled-out wrapper with its flour, the wrapper's edges folding up, and the finished round dumpling.
/// </summary>
public static class DoughArt
{
    static readonly Color Pale = new(1f, 0.99f, 0.96f);
    static readonly Color Mid = new(0.97f, 0.95f, 0.91f);
    static readonly Color Deep = new(0.78f, 0.73f, 0.67f);

    /// <summary>Mound design size; both mounds stand on the bottom edge of their picture.</summary>
    public const float MoundWidth = 440, MoundHeight = 300;

    /// <summary>A freshly mixed, shaggy mound of rice dough (440×300): lumps, cracks and flour.</summary>
    public static void RawMound(Painter p) => p.Design(MoundWidth, MoundHeight, () =>
    {
        p.ContactShadow(new SKRect(40, 250, 400, 298), 1.2f);
        using var mound = MoundPath(bumps: true);
        p.Body(mound, Mid, gloss: 0.35f, depth: 1f);
        var rng = new Random(21);
        p.Canvas.Save();
        p.Canvas.ClipPath(mound, SKClipOperation.Intersect, true);
        for (int i = 0; i < 9; i++)
        {
            float x = 90 + (float)rng.NextDouble() * 260, y = 90 + (float)rng.NextDouble() * 130;
            using var crack = new SKPathBuilder();
            crack.MoveTo(x, y);
            crack.CubicTo(x + 10, y + 6, x + 22, y + 2, x + 30 + (float)rng.NextDouble() * 16, y + 10);
            using var line = crack.Detach();
            p.Stroke(line, Deep.WithAlpha(0.5f), 4, 1.2f);
            using var light = Shapes.Transformed(line, SKMatrix.CreateTranslation(0, 4));
            p.Stroke(light, Color.White.WithAlpha(0.7f), 2.5f, 0.8f);
        }
        p.Canvas.Restore();
        Flour(p, new SKRect(80, 60, 360, 200), 30, 5);
    });

    /// <summary>The same mound kneaded smooth and round (440×300), with a soft sheen.</summary>
    public static void SmoothMound(Painter p) => p.Design(MoundWidth, MoundHeight, () =>
    {
        p.ContactShadow(new SKRect(40, 250, 400, 298), 1.2f);
        using var mound = MoundPath(bumps: false);
        p.Body(mound, Mid, gloss: 0.6f, depth: 0.9f);
        using var fold = new SKPathBuilder();
        fold.MoveTo(150, 120);
        fold.CubicTo(190, 140, 250, 140, 290, 116);
        using var foldLine = fold.Detach();
        p.Stroke(foldLine, Deep.WithAlpha(0.35f), 5, 2f);
        Flour(p, new SKRect(110, 70, 330, 150), 12, 7);
    });

    static SKPath MoundPath(bool bumps)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(40, 262);
        if (bumps)
        {
            b.CubicTo(20, 200, 60, 150, 100, 120);
            b.CubicTo(110, 70, 170, 50, 210, 62);
            b.CubicTo(250, 36, 320, 52, 334, 96);
            b.CubicTo(390, 110, 420, 180, 404, 262);
        }
        else
        {
            b.CubicTo(26, 160, 110, 62, 220, 62);
            b.CubicTo(330, 62, 414, 160, 400, 262);
        }
        b.CubicTo(330, 282, 110, 282, 40, 262);
        b.Close();
        return b.Detach();
    }

    static void Flour(Painter p, SKRect area, int count, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            using var speck = Shapes.Circle(area.Left + (float)rng.NextDouble() * area.Width, area.Top + (float)rng.NextDouble() * area.Height, 1.5f + (float)rng.NextDouble() * 2.5f);
            p.Fill(speck, Color.White.WithAlpha(0.85f));
        }
    }

    /// <summary>Flavour syrup spread over the mound's top (360×200), white so that the scene tints it; it drips down the sides.</summary>
    public static void Syrup(Painter p) => p.Design(360, 200, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(30, 96);
        b.CubicTo(40, 40, 120, 18, 180, 18);
        b.CubicTo(250, 18, 330, 44, 334, 98);
        b.CubicTo(336, 116, 322, 118, 316, 112);
        b.CubicTo(312, 140, 298, 150, 292, 118);
        b.CubicTo(250, 130, 230, 124, 214, 126);
        b.CubicTo(210, 170, 188, 176, 184, 128);
        b.CubicTo(140, 132, 120, 124, 98, 122);
        b.CubicTo(94, 148, 74, 150, 70, 118);
        b.CubicTo(48, 116, 28, 116, 30, 96);
        b.Close();
        using var syrup = b.Detach();
        p.Body(syrup, new Color(0.98f, 0.98f, 0.98f), gloss: 0.8f, depth: 0.7f);
        foreach (var (x, y, r) in new[] { (120f, 52f, 16f), (232f, 48f, 10f), (180f, 88f, 8f) })
            p.Glow(new SKPoint(x, y), r * 1.5f, Color.White.WithAlpha(0.9f));
    });

    /// <summary>A part of the dough log (150×170): the log's left end, a middle part, or its right end; four make the log.</summary>
    public static void LogPart(Painter p, bool roundLeft, bool roundRight) => p.Design(150, 170, () =>
    {
        p.ContactShadow(new SKRect(4, 136, 146, 168), 1f);
        // Rounded ends where the log ends, softly squared ones where it is cut, so the parts join into one log.
        float left = roundLeft ? 8 : 0, right = roundRight ? 142 : 150;
        using var whole = Shapes.RoundRect(new SKRect(left, 30, right, 150), 60);
        using var cutLeft = Shapes.RoundRect(new SKRect(0, 30, 90, 150), 8);
        using var cutRight = Shapes.RoundRect(new SKRect(60, 30, 150, 150), 8);
        using var middle = Shapes.RoundRect(new SKRect(40, 30, 110, 150), 0);
        using var part = Shapes.Union(roundLeft ? whole : cutLeft, middle, roundRight ? whole : cutRight);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 150),
            [Pale.ToSk(), Mid.ToSk(), Deep.ToSk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(part, paint);
        p.InnerShadow(part, Deep.WithAlpha(0.4f), 6, 0, -4);
        using var shine = Shapes.RoundRect(new SKRect(roundLeft ? 40 : 8, 46, roundRight ? 110 : 142, 58), 6);
        p.Fill(shine, Color.White.WithAlpha(0.55f));
        Flour(p, new SKRect(20, 40, 130, 90), 6, roundLeft ? 1 : roundRight ? 2 : 3);
    });

    /// <summary>A small ball of dough (160×130) waiting to be rolled out.</summary>
    public static void Ball(Painter p) => p.Design(160, 130, () =>
    {
        p.ContactShadow(new SKRect(18, 98, 142, 126), 1.1f);
        using var ball = Shapes.Oval(80, 66, 62, 50);
        p.Body(ball, Mid, gloss: 0.6f);
    });

    /// <summary>The rolled-out round wrapper seen from above at a slant (320×200), with a slightly thicker rim.</summary>
    public static void Wrapper(Painter p) => p.Design(320, 200, () =>
    {
        p.ContactShadow(new SKRect(20, 130, 300, 196), 0.8f);
        using var disc = Shapes.Oval(160, 100, 148, 84);
        p.Shade(disc, Mid, 0.6f);
        using var rim = Shapes.Oval(160, 100, 140, 77);
        p.Stroke(rim, Pale.WithAlpha(0.8f), 6, 2f);
        p.InnerShadow(disc, Deep.WithAlpha(0.5f), 8, -4, -6);
        p.Highlight(disc, new SKRect(60, 34, 170, 70), 0.5f);
    });

    /// <summary>Flour dusted over the wrapper (320×200).</summary>
    public static void Dust(Painter p) => p.Design(320, 200, () => Flour(p, new SKRect(40, 40, 280, 160), 46, 13));

    /// <summary>The hollow pressed into the wrapper's middle for the filling (200×120): a soft shaded dip.</summary>
    public static void Hollow(Painter p) => p.Design(200, 120, () =>
    {
        using var dip = Shapes.Oval(100, 60, 84, 44);
        p.SoftFill(dip, Deep.WithAlpha(0.35f), 10);
        using var lip = Shapes.Oval(100, 66, 80, 40);
        p.Stroke(lip, Color.White.WithAlpha(0.5f), 4, 3f);
    });

    /// <summary>The back edge of the wrapper curling up behind the filling (320×200).</summary>
    public static void FoldBack(Painter p) => p.Design(320, 200, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(40, 118);
        b.CubicTo(40, 40, 110, 16, 160, 16);
        b.CubicTo(210, 16, 280, 40, 280, 118);
        b.CubicTo(240, 92, 200, 84, 160, 84);
        b.CubicTo(120, 84, 80, 92, 40, 118);
        b.Close();
        using var back = b.Detach();
        p.Body(back, Mid, gloss: 0.4f, depth: 0.8f);
    });

    /// <summary>The front of the wrapper folded up over the filling, pinched at the top (320×200).</summary>
    public static void FoldFront(Painter p) => p.Design(320, 200, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(36, 110);
        b.CubicTo(60, 150, 110, 176, 160, 176);
        b.CubicTo(210, 176, 260, 150, 284, 110);
        b.CubicTo(262, 74, 220, 50, 160, 40);
        b.CubicTo(100, 50, 58, 74, 36, 110);
        b.Close();
        using var front = b.Detach();
        p.DropShadow(front, 4, 6, 0.5f);
        p.Body(front, Mid, gloss: 0.5f, depth: 0.9f);
        for (int i = -2; i <= 2; i++)
        {
            using var pleat = Shapes.Polyline(new(160 + i * 18, 46), new(160 + i * 30, 92));
            p.Stroke(pleat, Deep.WithAlpha(0.4f), 3.5f, 1.2f);
        }
    });

    /// <summary>The finished round dumpling (200×190): a plump glossy ball with a small pinch on top.</summary>
    public static void Dumpling(Painter p) => p.Design(200, 190, () =>
    {
        p.ContactShadow(new SKRect(26, 150, 174, 186), 1.2f);
        using var ball = Shapes.Oval(100, 96, 80, 74);
        p.Body(ball, Mid, gloss: 0.75f, depth: 0.9f);
        using var pinch = new SKPathBuilder();
        pinch.MoveTo(88, 34);
        pinch.CubicTo(94, 26, 106, 26, 112, 34);
        using var pinchLine = pinch.Detach();
        p.Stroke(pinchLine, Deep.WithAlpha(0.5f), 4, 1.2f);
        p.Glow(new SKPoint(70, 66), 22, Color.White.WithAlpha(0.85f));
    });

    /// <summary>A dumpling's crunchy sugar coat (200×190, over the dumpling): white crystals that sparkle.</summary>
    public static void SugarCoat(Painter p) => p.Design(200, 190, () =>
    {
        using var ball = Shapes.Oval(100, 96, 82, 76);
        p.SoftFill(ball, Color.White.WithAlpha(0.28f), 6);
        var rng = new Random(29);
        p.Canvas.Save();
        p.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        for (int i = 0; i < 150; i++)
        {
            float x = 18 + (float)rng.NextDouble() * 164, y = 20 + (float)rng.NextDouble() * 154, s = 2 + (float)rng.NextDouble() * 3.5f;
            using var crystal = Shapes.RoundRect(new SKRect(x - s, y - s, x + s, y + s), 1.2f);
            p.Canvas.Save();
            p.Canvas.RotateDegrees((float)rng.NextDouble() * 90, x, y);
            p.Fill(crystal, Color.White.WithAlpha(0.75f + (float)rng.NextDouble() * 0.25f));
            p.Canvas.Restore();
        }
        p.Canvas.Restore();
        foreach (var (x, y) in new[] { (66f, 60f), (128f, 84f), (92f, 140f) })
        {
            using var twinkle = Shapes.Star(x, y, 9, 2, 4, 1);
            p.Fill(twinkle, Color.White);
        }
    });
}
