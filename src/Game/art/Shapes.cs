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

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }
}
