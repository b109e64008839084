using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Path builders for the rounded forms the art is made of (top-down pixel coordinates).</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect r, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(r, radius, radius);
        return b.Detach();
    }

    public static SKPath Oval(SKRect r)
    {
        using var b = new SKPathBuilder();
        b.AddOval(r);
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float radius) => Oval(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius));

    public static SKPath Oval(float cx, float cy, float rx, float ry) => Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));

    /// <summary>A stadium from one end centre to the other.</summary>
    public static SKPath Capsule(SKPoint from, SKPoint to, float radius)
    {
        using var line = Polyline(from, to);
        return Outline(line, radius * 2);
    }

    public static SKPath Polyline(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) b.LineTo(points[i]);
        return b.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points, true);
        return b.Detach();
    }

    /// <summary>The filled outline of a stroke with round caps and joins.</summary>
    public static SKPath Outline(SKPath path, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        return paint.GetFillPath(path);
    }

    /// <summary>
    /// The shape grown by half the width all round, with round corners: its outline's stroke and the shape itself in
    /// one path, which fills as their union (Skia turns the shape to run with the stroke) without working a union out.
    /// </summary>
    public static SKPath Grown(SKPath path, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        return paint.GetFillPath(path);
    }

    /// <summary>The same outline with its corners rounded off by the given radius.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, PathEffect = effect };
        return paint.GetFillPath(path);
    }

    /// <summary>A star with rounded tips; points = 4 gives a twinkle, 5 a classic star.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float roundness = 0f, float rotationDegrees = 0f)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            double a = (rotationDegrees - 90 + i * 180.0 / points) * Math.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(cx + (float)Math.Cos(a) * r, cy + (float)Math.Sin(a) * r);
        }
        using var sharp = Polygon(corners);
        return roundness > 0 ? Rounded(sharp, roundness) : new SKPath(sharp);
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union) ?? result;
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        return result;
    }

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>
    /// The path under a matrix with every curve cut into straight pieces no more than <paramref name="tolerance"/>
    /// off it (in the matrix's units), however small the matrix makes it: drawn small, Skia's own cuts are too coarse.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SKPath Flattened(SKPath path, SKMatrix matrix, float tolerance)
    {
        using var b = new SKPathBuilder { FillType = path.FillType };
        using var it = path.CreateRawIterator();
        Span<SKPoint> at = stackalloc SKPoint[4];
        var points = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = it.Next(points)) != SKPathVerb.Done)
        {
            int count = verb switch { SKPathVerb.Move or SKPathVerb.Line => 2, SKPathVerb.Quad or SKPathVerb.Conic => 3, SKPathVerb.Cubic => 4, _ => 0 };
            for (int i = 0; i < count; i++) at[i] = matrix.MapPoint(points[i]);
            switch (verb)
            {
                case SKPathVerb.Move: b.MoveTo(at[0]); break;
                case SKPathVerb.Line: b.LineTo(at[1]); break;
                case SKPathVerb.Close: b.Close(); break;
                case SKPathVerb.Quad or SKPathVerb.Conic or SKPathVerb.Cubic:
                    float w = verb == SKPathVerb.Conic ? it.ConicWeight() : 1f;
                    int pieces = Pieces(at[..count], tolerance);
                    for (int i = 1; i <= pieces; i++) b.LineTo(CurvePoint(verb, at, w, i / (float)pieces));
                    break;
            }
        }
        return b.Detach();
    }

    // Enough straight pieces that none strays further than the tolerance: a curve bends off its chord by about an
    // eighth (a quadratic) to three quarters (a cubic) of its control points' second difference, over the pieces squared.
    static int Pieces(ReadOnlySpan<SKPoint> p, float tolerance)
    {
        float bend = 0;
        for (int i = 0; i + 2 < p.Length; i++) bend = Math.Max(bend, (p[i] - p[i + 1] - p[i + 1] + p[i + 2]).Length);
        return Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend * (p.Length - 1) / (4 * tolerance))), 1, 256);
    }

    static SKPoint CurvePoint(SKPathVerb verb, ReadOnlySpan<SKPoint> p, float w, float t)
    {
        float u = 1 - t;
        if (verb == SKPathVerb.Cubic)
            return new SKPoint(
                u * u * u * p[0].X + 3 * u * u * t * p[1].X + 3 * u * t * t * p[2].X + t * t * t * p[3].X,
                u * u * u * p[0].Y + 3 * u * u * t * p[1].Y + 3 * u * t * t * p[2].Y + t * t * t * p[3].Y);
        float a = u * u, c = 2 * w * u * t, d = t * t, sum = a + c + d;
        return new SKPoint((a * p[0].X + c * p[1].X + d * p[2].X) / sum, (a * p[0].Y + c * p[1].Y + d * p[2].Y) / sum);
    }

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }
}
