using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

public sealed partial class Painter
{
    /// <summary>
    /// Lays a colour through a wide blur of a shape, the blur worked out small (<see cref="SoftMask"/>). With
    /// <paramref name="within"/> the colour stays inside that shape; <paramref name="inverse"/> takes what the blur
    /// leaves uncovered instead (an inner shadow). False when the blur is too narrow to gain from it: paint it as usual.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool TryLaySoft(SKPath shape, SKColor color, float blur, SKPaint? stroke = null, SKPath? within = null, bool inverse = false)
    {
        var matrix = Canvas.TotalMatrix;
        float sigma = matrix.MapRadius(blur);
        int step = SoftMask.StepFor(sigma);
        if (step < 2) return false;

        var area = matrix.MapRect(Inflated(shape.Bounds, stroke == null ? 0 : stroke.StrokeWidth / 2));
        area.Inflate(3 * sigma + 1, 3 * sigma + 1);
        if (inverse) area = matrix.MapRect(within!.Bounds);
        else if (within != null) area.Intersect(matrix.MapRect(within.Bounds));
        var pixels = SKRectI.Ceiling(area, outwards: true);
        if (!ClipToPicture(ref pixels)) return true;

        using var mask = SoftMask.Of(shape, stroke, matrix, sigma, pixels, step);
        using var inside = within == null ? null : ShapeCoverage.Of(within, matrix, pixels);
        // Straight into the pixels when nothing is in the way; else through the canvas, which clips it or takes it into its layer.
        bool direct = WritesDirect;
        using var layer = direct ? null : new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        layer?.Erase(SKColors.Transparent);
        var target = direct ? bitmap : layer!;
        var dest = target.GetPixelSpan();
        int stride = target.RowBytes, left = direct ? pixels.Left : 0, top = direct ? pixels.Top : 0;

        var colour = new Premultiplied(color);
        Span<byte> cover = new byte[pixels.Width], insideRow = new byte[pixels.Width];
        for (int y = 0; y < pixels.Height; y++)
        {
            mask.ReadRow(pixels.Top + y, cover);
            if (inverse) Invert(cover);
            if (inside != null)
            {
                inside.ReadRow(y, insideRow);
                Within(cover, insideRow);
            }
            colour.Lay(cover, dest.Slice((top + y) * stride + left * 4, pixels.Width * 4));
        }
        if (!direct)
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.DrawBitmap(layer, pixels.Left, pixels.Top, SKSamplingOptions.Default, null);
            Canvas.Restore();
        }
        return true;
    }

    static SKRect Inflated(SKRect r, float by) => SKRect.Inflate(r, by, by);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Invert(Span<byte> cover)
    {
        int i = 0;
        for (var all = new Vector<byte>(255); i <= cover.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            (all - new Vector<byte>(cover[i..])).CopyTo(cover[i..]);
        for (; i < cover.Length; i++) cover[i] = (byte)(255 - cover[i]);
    }

    // Keeps the cover only as far as the shape's own coverage lets it: both 0..255, multiplied a vector at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Within(Span<byte> cover, ReadOnlySpan<byte> shape)
    {
        int x = 0;
        var half = new Vector<ushort>(128);
        for (; x <= cover.Length - Vector<byte>.Count; x += Vector<byte>.Count)
        {
            Vector.Widen(new Vector<byte>(cover[x..]), out var c0, out var c1);
            Vector.Widen(new Vector<byte>(shape[x..]), out var s0, out var s1);
            Vector.Narrow(Div255(c0 * s0 + half), Div255(c1 * s1 + half)).CopyTo(cover[x..]);
        }
        for (; x < cover.Length; x++) cover[x] = (byte)Premultiplied.Mul255(cover[x], shape[x]);
    }

    static Vector<ushort> Div255(Vector<ushort> t) => (t + Vector.ShiftRightLogical(t, 8)) >>> 8;
}
