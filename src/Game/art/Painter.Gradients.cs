using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

public sealed partial class Painter
{
    /// <summary>Fills a shape with a straight gradient from <paramref name="from"/> to <paramref name="to"/> (colours at their stops, 0..1).</summary>
    public void LinearFill(SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[] stops)
    {
        var run = to - from;
        float length2 = run.X * run.X + run.Y * run.Y;
        if (length2 > 0 && TryFillDirect(path, colors, stops, false, from, new SKPoint(run.X / length2, run.Y / length2))) return;
        using var paint = Plain();
        paint.Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a shape with a round gradient about <paramref name="centre"/>, its last colour at <paramref name="radius"/>.</summary>
    public void RadialFill(SKPath path, SKPoint centre, float radius, SKColor[] colors, float[] stops)
    {
        if (radius > 0 && TryFillDirect(path, colors, stops, true, centre, new SKPoint(1 / radius, 0))) return;
        using var paint = Plain();
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A gradient fill worked out here and laid straight into the pixels, when no layer or shaped clip is in the way
    /// (false: paint it through the canvas). Linear: t = (p - origin) · scale; round: t = |p - origin| * scale.X.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool TryFillDirect(SKPath path, SKColor[] colors, float[] stops, bool round, SKPoint origin, SKPoint scale)
    {
        if (!WritesDirect || path.FillType is SKPathFillType.InverseWinding or SKPathFillType.InverseEvenOdd) return false;
        var matrix = Canvas.TotalMatrix;
        if (!matrix.TryInvert(out var back)) return false;
        var bounds = matrix.MapRect(path.Bounds);
        var pixels = SKRectI.Ceiling(bounds, outwards: true);
        if (!ClipToPicture(ref pixels)) return true;
        // A small shape costs Skia little; the table and the coverage cost more than they save.
        if (pixels.Width * pixels.Height < SmallestDirect) return false;
        var ramp = new GradientRamp(colors, stops);

        // A rectangle on whole pixels covers them all; any other shape is drawn for its antialiased coverage.
        bool whole = path.IsRect && matrix.SkewX == 0 && matrix.SkewY == 0 && OnWholePixels(bounds);
        using var shape = whole ? null : ShapeCoverage.Of(path, matrix, pixels);

        // Picture pixel centre (x + 0.5, y + 0.5) back in the painting's own units, a step at a time.
        var start = back.MapPoint(pixels.Left + 0.5f, pixels.Top + 0.5f);
        var right = back.MapVector(1, 0);
        var down = back.MapVector(0, 1);
        var dest = bitmap.GetPixelSpan();
        var cover = new byte[pixels.Width];
        var colours = new uint[pixels.Width];
        for (int y = 0; y < pixels.Height; y++)
        {
            var row = dest.Slice((pixels.Top + y) * bitmap.RowBytes + pixels.Left * 4, pixels.Width * 4);
            if (shape != null) shape.ReadRow(y, cover);
            else Array.Fill(cover, (byte)255);
            var p = new SKPoint(start.X + down.X * y - origin.X, start.Y + down.Y * y - origin.Y);
            if (!round && Math.Abs(right.X * scale.X + right.Y * scale.Y) < 1e-7f)
            {
                // Level across the row: one colour for all of it.
                new Premultiplied(ramp.At(p.X * scale.X + p.Y * scale.Y)).Lay(cover, row);
                continue;
            }
            ramp.Along(p, right, round, scale, colours);
            Premultiplied.LayEach(colours, cover, row, ramp.Opaque);
        }
        return true;
    }

    const int SmallestDirect = 64 * 64;
}
