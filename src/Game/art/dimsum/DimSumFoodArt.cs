using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.DimSum;

/// <summary>
/// The dim sum themselves: the flat wrapper, the filling, the three stages of shaping (a cup, a pleated purse, the
/// closed bun with its twist) and the sauce glaze on a finished bun. The dough is painted in creamy whites so that a
/// flavour's tint colours it and keeps its shading; the filling is painted apart, in its own colours, and shows through
/// the opening of the first two stages.
/// </summary>
public static class DimSumFoodArt
{
    static readonly Color Dough = new(1f, 0.98f, 0.94f);
    static readonly Color DoughShade = new(0.86f, 0.82f, 0.76f);
    static readonly Color Meat = new(0.94f, 0.6f, 0.56f);
    static readonly Color Scallion = new(0.36f, 0.72f, 0.28f);
    static readonly Color Carrot = new(1f, 0.55f, 0.2f);

    public const float WrapperWidth = 150, WrapperHeight = 100;
    public const float FillingWidth = 150, FillingHeight = 100;
    /// <summary>The shaping stages and the glaze share one frame, the bun's base near its bottom.</summary>
    public const float StageSize = 150;

    /// <summary>Where a stage's base sits in its frame (design pixels from the top), so the stages line up with the wrapper.</summary>
    public const float StageBase = 128;

    /// <summary>The wrapper's middle in its picture (design pixels from the top).</summary>
    public const float WrapperMiddle = 56;

    /// <summary>A round of rolled dough lying flat (150×100), dusted with flour.</summary>
    public static void Wrapper(Painter p) => p.Design(WrapperWidth, WrapperHeight, () =>
    {
        p.ContactShadow(new SKRect(10, 66, 140, 98), 1f);
        using var edge = Shapes.Oval(75, WrapperMiddle + 6, 68, 33);
        p.Fill(edge, DoughShade);
        using var top = Shapes.Oval(75, WrapperMiddle, 68, 32);
        p.Body(top, Dough, gloss: 0.45f, depth: 0.6f);
        using var ring = Shapes.Oval(75, WrapperMiddle + 1, 56, 25);
        p.Stroke(ring, DoughShade.WithAlpha(0.35f), 3, 2f);
        Dust(p, new SKRect(30, 36, 120, 72), 3);
    });

    /// <summary>A heap of filling (150×100): minced pork and prawn with scallion and carrot.</summary>
    public static void Filling(Painter p) => p.Design(FillingWidth, FillingHeight, () =>
    {
        using var heap = Heap(75, 62, 58, 34);
        p.DropShadow(heap, 4, 4, 0.6f);
        Mince(p, heap);
    });

    /// <summary>A bowl of filling for the scoop to take from (360×260): blue porcelain heaped with mince.</summary>
    public static void FillingBowl(Painter p) => p.Design(360, 260, () =>
    {
        p.ContactShadow(new SKRect(70, 220, 290, 256), 1.3f);
        using var foot = Shapes.RoundRect(new SKRect(128, 204, 232, 238), 16);
        p.Cylinder(foot, Palette.Porcelain, 0.3f);
        using var bowl = new SKPathBuilder();
        bowl.MoveTo(20, 110);
        bowl.CubicTo(26, 190, 96, 224, 180, 224);
        bowl.CubicTo(264, 224, 334, 190, 340, 110);
        bowl.Close();
        using var body = bowl.Detach();
        p.Body(body, Palette.Porcelain, gloss: 0f, depth: 0.7f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Shapes.Oval(180, 122, 172, 80);
        p.Stroke(band, Palette.PorcelainBlue, 10);
        for (int i = 0; i < 7; i++)
        {
            using var petal = Shapes.Circle(64 + i * 39, 176 - MathF.Abs(3 - i) * 6, 9);
            p.Fill(petal, Palette.PorcelainBlue.WithAlpha(0.85f));
        }
        p.Canvas.Restore();
        p.Highlight(body, new SKRect(44, 126, 106, 186), 0.4f);
        using var lip = Shapes.Oval(180, 110, 160, 40);
        p.VerticalFill(lip, Palette.Lighten(Palette.PorcelainBlue, 0.45f), Palette.PorcelainBlue);
        using var inside = Shapes.Oval(180, 112, 148, 33);
        p.VerticalFill(inside, Palette.Darken(Palette.Porcelain, 0.25f), Palette.Porcelain);
        using var heap = Heap(180, 108, 128, 60);
        Mince(p, heap);
    });

    /// <summary>Stage 1 (150×150): the wrapper gathered up into a cup around the filling; the opening's filling is a picture of its own.</summary>
    public static void CupDough(Painter p) => Stage(p, CupShape, filling: false);

    /// <summary>The filling seen in the cup's opening.</summary>
    public static void CupFilling(Painter p) => Stage(p, CupShape, filling: true);

    /// <summary>Stage 2 (150×150): a pleated purse with a small opening at the top.</summary>
    public static void PurseDough(Painter p) => Stage(p, PurseShape, filling: false);

    /// <summary>The filling seen in the purse's opening.</summary>
    public static void PurseFilling(Painter p) => Stage(p, PurseShape, filling: true);

    /// <summary>Stage 3 (150×150): the finished bun, pleats twisted together at the top.</summary>
    public static void Bun(Painter p) => p.Design(StageSize, StageSize, () =>
    {
        p.ContactShadow(new SKRect(14, StageBase - 10, 136, StageBase + 16), 1.1f);
        using var bun = BunShape();
        p.DropShadow(bun, 4, 5, 0.7f);
        p.Body(bun, Dough, gloss: 0.55f, depth: 0.7f);
        Pleats(p, bun, new SKPoint(75, 36), 7, 60, 116);
        using var knot = Shapes.Circle(75, 34, 9);
        p.Body(knot, Dough, gloss: 0.6f, depth: 0.8f);
    });

    /// <summary>Sauce poured over the finished bun (same frame as the bun), white for the sauce's tint, with a glossy drip or two.</summary>
    public static void Glaze(Painter p) => p.Design(StageSize, StageSize, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(32, 70);
        b.CubicTo(36, 44, 58, 30, 75, 30);
        b.CubicTo(94, 30, 116, 44, 120, 70);
        b.CubicTo(122, 80, 116, 84, 112, 80);
        b.CubicTo(110, 92, 104, 100, 100, 90);
        b.CubicTo(96, 82, 90, 84, 84, 86);
        b.CubicTo(82, 104, 72, 106, 70, 90);
        b.CubicTo(62, 84, 54, 86, 48, 84);
        b.CubicTo(44, 96, 36, 96, 36, 84);
        b.CubicTo(30, 82, 30, 76, 32, 70);
        b.Close();
        using var glaze = b.Detach();
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 104),
            [SKColors.White.WithAlpha(240), SKColors.White.WithAlpha(215)], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(glaze, paint);
        p.InnerShadow(glaze, new Color(0.55f, 0.55f, 0.55f, 0.5f), 4, -2, -3);
        p.Highlight(glaze, new SKRect(46, 36, 86, 54), 0.9f);
        using var dot = Shapes.Circle(104, 50, 4);
        p.Fill(dot, Color.White.WithAlpha(0.9f));
    });

    /// <summary>A splash of flavour that spreads over the dough (160×120), white for the flavour's tint.</summary>
    public static void Splash(Painter p) => p.Design(160, 120, () =>
    {
        using var b = new SKPathBuilder();
        var rng = new Random(5);
        const int lobes = 9;
        for (int i = 0; i <= lobes; i++)
        {
            double a = Math.PI * 2 * i / lobes;
            float r = 1f + (float)rng.NextDouble() * 0.18f;
            var at = new SKPoint(80 + (float)Math.Cos(a) * 62 * r, 60 + (float)Math.Sin(a) * 40 * r);
            if (i == 0) b.MoveTo(at);
            else
            {
                double m = a - Math.PI / lobes;
                b.QuadTo(80 + (float)Math.Cos(m) * 50, 60 + (float)Math.Sin(m) * 32, at.X, at.Y);
            }
        }
        b.Close();
        using var splash = b.Detach();
        p.Body(splash, Color.White, gloss: 0.7f, depth: 0.35f);
    });

    sealed record StageShape(SKPath Dough, SKPath Opening, SKPath Heap, SKPoint PleatsTo, int PleatCount) : IDisposable
    {
        public void Dispose()
        {
            Dough.Dispose();
            Opening.Dispose();
            Heap.Dispose();
        }
    }

    static StageShape CupShape()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(16, 78);
        b.CubicTo(14, 108, 34, StageBase + 4, 75, StageBase + 4);
        b.CubicTo(116, StageBase + 4, 136, 108, 134, 78);
        b.CubicTo(124, 98, 100, 104, 75, 104);
        b.CubicTo(50, 104, 26, 98, 16, 78);
        b.Close();
        return new StageShape(b.Detach(), Shapes.Oval(75, 80, 59, 22), Heap(75, 88, 50, 30), new SKPoint(75, 84), 6);
    }

    static StageShape PurseShape()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(48, 46);
        b.CubicTo(24, 62, 12, 94, 20, 112);
        b.CubicTo(28, StageBase + 4, 52, StageBase + 6, 75, StageBase + 6);
        b.CubicTo(98, StageBase + 6, 122, StageBase + 4, 130, 112);
        b.CubicTo(138, 94, 126, 62, 102, 46);
        b.CubicTo(92, 54, 58, 54, 48, 46);
        b.Close();
        return new StageShape(b.Detach(), Shapes.Oval(75, 46, 28, 9), Heap(75, 50, 24, 16), new SKPoint(75, 46), 7);
    }

    // The dough of a stage is the shape with the visible filling cut out; the filling is only that cut-out part.
    static void Stage(Painter p, Func<StageShape> shapeOf, bool filling) => p.Design(StageSize, StageSize, () =>
    {
        using var shape = shapeOf();
        using var above = AboveOf(shape.Opening);
        using var window = Shapes.Union(shape.Opening, above);
        using var visible = Shapes.Intersect(shape.Heap, window);
        if (filling)
        {
            using var cut = Shapes.Difference(visible, shape.Dough);
            Mince(p, cut);
            return;
        }
        p.ContactShadow(new SKRect(14, StageBase - 10, 136, StageBase + 16), 1.1f);
        p.DropShadow(shape.Dough, 4, 5, 0.7f);
        using var inner = Shapes.Difference(shape.Opening, visible);
        p.VerticalFill(inner, Palette.Darken(Dough, 0.3f), DoughShade);
        p.Body(shape.Dough, Dough, gloss: 0.5f, depth: 0.7f);
        Pleats(p, shape.Dough, shape.PleatsTo, shape.PleatCount, 60, 114);
        p.Stroke(shape.Opening, Color.White.WithAlpha(0.5f), 2.5f, 1f);
    });

    // Everything above an opening's middle, where the top of a heap pokes out of it.
    static SKPath AboveOf(SKPath opening)
    {
        var r = opening.Bounds;
        return Shapes.RoundRect(new SKRect(r.Left, r.Top - 60, r.Right, r.MidY), 0);
    }

    static SKPath BunShape()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(75, 30);
        b.CubicTo(96, 34, 134, 70, 136, 100);
        b.CubicTo(138, 122, 112, StageBase + 6, 75, StageBase + 6);
        b.CubicTo(38, StageBase + 6, 12, 122, 14, 100);
        b.CubicTo(16, 70, 54, 34, 75, 30);
        b.Close();
        return b.Detach();
    }

    /// <summary>Soft folds running from the lower edge of the dough up to where the pleats meet.</summary>
    static void Pleats(Painter p, SKPath dough, SKPoint to, int count, float fromY, float toY)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(dough, SKClipOperation.Intersect, true);
        var b = dough.Bounds;
        for (int i = 0; i < count; i++)
        {
            float u = (i + 0.5f) / count;
            float x = b.Left + b.Width * (0.12f + 0.76f * u);
            float bottom = fromY + (toY - fromY) * (1f - 4f * (u - 0.5f) * (u - 0.5f));
            using var fold = new SKPathBuilder();
            fold.MoveTo(x, bottom);
            fold.QuadTo((x + to.X) / 2 + (u - 0.5f) * 14, (bottom + to.Y) / 2, to.X + (u - 0.5f) * 10, to.Y + 4);
            using var line = fold.Detach();
            p.Stroke(line, DoughShade.WithAlpha(0.75f), 3.5f, 1.5f);
            using var light = Shapes.Transformed(line, SKMatrix.CreateTranslation(-3, 0));
            p.Stroke(light, Color.White.WithAlpha(0.7f), 2, 1f);
        }
        p.Canvas.Restore();
    }

    static SKPath Heap(float cx, float baseY, float rx, float height)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - rx, baseY);
        b.CubicTo(cx - rx, baseY - height * 1.1f, cx - rx * 0.4f, baseY - height * 1.25f, cx, baseY - height * 1.2f);
        b.CubicTo(cx + rx * 0.4f, baseY - height * 1.25f, cx + rx, baseY - height * 1.1f, cx + rx, baseY);
        b.CubicTo(cx + rx * 0.6f, baseY + height * 0.28f, cx - rx * 0.6f, baseY + height * 0.28f, cx - rx, baseY);
        b.Close();
        return b.Detach();
    }

    /// <summary>Mince in a shape: pink and glossy, with green scallion and orange carrot bits.</summary>
    static void Mince(Painter p, SKPath shape)
    {
        p.Body(shape, Meat, gloss: 0.55f, depth: 0.8f);
        var r = shape.Bounds;
        if (r.Width < 2 || r.Height < 2) return;
        p.Canvas.Save();
        p.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var rng = new Random(9);
        float s = Math.Max(2f, Math.Min(r.Width, r.Height) * 0.07f);
        int bits = (int)Math.Clamp(r.Width * r.Height / 260f, 6, 60);
        for (int i = 0; i < bits; i++)
        {
            var at = new SKPoint(r.Left + (float)rng.NextDouble() * r.Width, r.Top + (float)rng.NextDouble() * r.Height);
            using var lump = Shapes.Circle(at.X, at.Y, s * (0.6f + (float)rng.NextDouble() * 0.6f));
            p.Fill(lump, Palette.Darken(Meat, 0.18f).WithAlpha(0.5f));
        }
        for (int i = 0; i < bits / 2; i++)
        {
            var at = new SKPoint(r.Left + (float)rng.NextDouble() * r.Width, r.Top + (float)rng.NextDouble() * r.Height);
            using var bit = Shapes.RoundRect(new SKRect(at.X - s * 0.6f, at.Y - s * 0.35f, at.X + s * 0.6f, at.Y + s * 0.35f), s * 0.3f);
            p.Body(bit, i % 3 == 0 ? Carrot : Scallion, gloss: 0.5f, depth: 0.5f);
        }
        p.Canvas.Restore();
    }

    static void Dust(Painter p, SKRect area, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            using var speck = Shapes.Circle(area.Left + (float)rng.NextDouble() * area.Width, area.Top + (float)rng.NextDouble() * area.Height, 1.2f + (float)rng.NextDouble() * 1.6f);
            p.Fill(speck, Color.White.WithAlpha(0.85f));
        }
    }
}
