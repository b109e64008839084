using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// How much of a blurred shape covers each pixel of a block of the picture. A wide blur is worked out on a copy
/// <see cref="Step"/> times smaller each way and read back with cubic filtering: so soft an edge hides the
/// difference, and the blur, the dearest step of painting, costs a fraction as much. The blur is a true Gaussian of
/// the shape's antialiased coverage, as Skia's own blur is, so the two agree within a few levels.
/// </summary>
internal sealed class SoftMask : IDisposable
{
    // Fewer blurred pixels than this to a step of the small copy, and its steps could show.
    const float SigmaPerStep = 2.5f;
    const int MaxStep = 16;

    // The small copy already widened to the area's columns: a row for each small row, and the columns each holds anything in.
    readonly float[] wide;
    readonly int[] firstColumn, endColumn, firstFull, endFull;
    readonly int smallHeight;

    SoftMask(float[] wide, int[] firstColumn, int[] endColumn, int[] firstFull, int[] endFull, int smallHeight, SKRectI area, SKPointI origin, int step)
    {
        this.wide = wide;
        this.firstColumn = firstColumn;
        this.endColumn = endColumn;
        this.firstFull = firstFull;
        this.endFull = endFull;
        this.smallHeight = smallHeight;
        Area = area;
        Origin = origin;
        Step = step;
    }

    /// <summary>How many picture pixels one pixel of the small copy spans for a blur of this width (in picture pixels); 1 means no gain.</summary>
    public static int StepFor(float sigma) => Math.Clamp((int)(sigma / SigmaPerStep), 1, MaxStep);

    /// <summary>The picture pixels this mask covers.</summary>
    public SKRectI Area { get; }

    /// <summary>The picture pixel at the small copy's top left corner.</summary>
    public SKPointI Origin { get; }

    public int Step { get; }

    /// <summary>
    /// The blurred coverage over <paramref name="area"/> of the shape filled (or stroked, by <paramref name="style"/>)
    /// under <paramref name="matrix"/>, blurred by <paramref name="sigma"/> picture pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoftMask Of(SKPath shape, SKPaint? style, SKMatrix matrix, float sigma, SKRectI area, int step)
    {
        // The shape beyond the area still blurs into it.
        int reach = (int)MathF.Ceiling(3 * sigma) + 2 * step;
        var origin = new SKPointI(area.Left - reach, area.Top - reach);
        int w = (area.Width + 2 * reach) / step + 2, h = (area.Height + 2 * reach) / step + 2;
        var values = ArrayPool<float>.Shared.Rent(w * h);
        var toSmall = matrix.PostConcat(SKMatrix.CreateTranslation(-origin.X, -origin.Y)).PostConcat(SKMatrix.CreateScale(1f / step, 1f / step));
        using (var outline = style == null ? null : style.GetFillPath(shape))
        using (var flat = Shapes.Flattened(outline ?? shape, toSmall, 0.02f))
        using (var coverage = new SKBitmap(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul)))
        {
            coverage.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(coverage))
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black })
                canvas.DrawPath(flat, paint);
            var pixels = coverage.GetPixelSpan();
            int stride = coverage.RowBytes;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    values[y * w + x] = pixels[y * stride + x * 4 + 3];
        }
        // Drawing small softens a little on its own (a box a step wide, less what the cubic read-back sharpens: measured);
        // Skia's own blur comes out about half a percent wider than asked.
        float want = sigma * 1.005f, own = step * step / 20f;
        GaussianBlur.Apply(values, w, h, MathF.Sqrt(Math.Max(want * want - own, want * want / 4)) / step);
        var (wide, first, end, firstFull, endFull) = Widen(values, w, h, area, origin, step);
        ArrayPool<float>.Shared.Return(values);
        return new SoftMask(wide, first, end, firstFull, endFull, h, area, origin, step);
    }

    // Each small row read out at every column of the area.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (float[] Wide, int[] First, int[] End, int[] FirstFull, int[] EndFull) Widen(float[] small, int w, int h, SKRectI area, SKPointI origin, int step)
    {
        int width = area.Width;
        var wide = ArrayPool<float>.Shared.Rent(width * h);
        Array.Clear(wide, 0, width * h);
        var first = new int[h];
        var end = new int[h];
        var firstFull = new int[h];
        var endFull = new int[h];
        var at = new int[width];
        var weights = new float[width * 4];
        for (int x = 0; x < width; x++) at[x] = Locate(area.Left + x, origin.X, step, w, weights.AsSpan(x * 4, 4));
        for (int y = 0; y < h; y++)
        {
            var from = small.AsSpan(y * w, w);
            // Only the columns whose four small pixels hold anything (most of a thin or slanted shape's box holds nothing).
            int lo = from.IndexOfAnyExceptInRange(-Faint, Faint), hi = from.LastIndexOfAnyExceptInRange(-Faint, Faint) + 1;
            if (lo < 0) continue;
            int x0 = LowerBound(at, lo - 3), x1 = LowerBound(at, hi);
            first[y] = x0;
            end[y] = x1;
            // The columns whose four small pixels are all fully covered read back as full without working them out.
            int fullFrom = from.IndexOfAnyInRange(Full, float.MaxValue);
            if (fullFrom >= 0)
            {
                int fullTo = from[fullFrom..].IndexOfAnyExceptInRange(Full, float.MaxValue);
                fullTo = fullTo < 0 ? w : fullFrom + fullTo;
                firstFull[y] = LowerBound(at, fullFrom);
                endFull[y] = Math.Max(firstFull[y], LowerBound(at, fullTo - 3));
            }
            var to = wide.AsSpan(y * width, width);
            if (endFull[y] > firstFull[y])
            {
                to[firstFull[y]..endFull[y]].Fill(255f);
                Widen(from, to, at, weights, x0, firstFull[y]);
                Widen(from, to, at, weights, endFull[y], x1);
            }
            else Widen(from, to, at, weights, x0, x1);
        }
        return (wide, first, end, firstFull, endFull);
    }

    static void Widen(ReadOnlySpan<float> from, Span<float> to, int[] at, float[] weights, int x0, int x1)
    {
        for (int x = x0; x < x1; x++)
        {
            int i = at[x], k = x * 4;
            to[x] = from[i] * weights[k] + from[i + 1] * weights[k + 1] + from[i + 2] * weights[k + 2] + from[i + 3] * weights[k + 3];
        }
    }

    // Small enough never to show as a level; near enough full never to show short of it.
    const float Faint = 1e-3f, Full = 255f - 1e-3f;

    // The first column whose taps start at or after the small column.
    static int LowerBound(int[] at, int column)
    {
        int lo = 0, hi = at.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (at[mid] < column) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The coverage (0..255) of row <paramref name="y"/> of the area, from its left edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ReadRow(int y, Span<byte> coverage)
    {
        Span<float> down = stackalloc float[4];
        int at = Locate(y, Origin.Y, Step, smallHeight, down);
        int width = Area.Width, lanes = Vector<float>.Count;
        int from = width, to = 0;
        for (int i = at; i < at + 4; i++)
            if (endColumn[i] > firstColumn[i])
            {
                from = Math.Min(from, firstColumn[i]);
                to = Math.Max(to, endColumn[i]);
            }
        if (from >= to)
        {
            coverage.Clear();
            return;
        }
        coverage[..from].Clear();
        coverage[to..].Clear();
        var row0 = wide.AsSpan(at * width, width);
        var row1 = wide.AsSpan((at + 1) * width, width);
        var row2 = wide.AsSpan((at + 2) * width, width);
        var row3 = wide.AsSpan((at + 3) * width, width);
        float d0 = down[0], d1 = down[1], d2 = down[2], d3 = down[3];
        int fullFrom = 0, fullTo = width;
        for (int i = at; i < at + 4; i++)
        {
            fullFrom = Math.Max(fullFrom, firstFull[i]);
            fullTo = Math.Min(fullTo, endFull[i]);
        }
        if (fullTo - fullFrom > 4 * lanes)
        {
            coverage[fullFrom..fullTo].Fill(255);
            Read(coverage, row0, row1, row2, row3, d0, d1, d2, d3, from, fullFrom);
            Read(coverage, row0, row1, row2, row3, d0, d1, d2, d3, fullTo, to);
        }
        else Read(coverage, row0, row1, row2, row3, d0, d1, d2, d3, from, to);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Read(Span<byte> coverage, ReadOnlySpan<float> row0, ReadOnlySpan<float> row1, ReadOnlySpan<float> row2, ReadOnlySpan<float> row3,
        float d0, float d1, float d2, float d3, int from, int to)
    {
        int lanes = Vector<float>.Count, x = from;
        var half = new Vector<float>(0.5f);
        var top = new Vector<float>(255f);
        // A whole vector of bytes at a time: four of floats, made whole numbers and narrowed twice.
        for (; x <= to - 4 * lanes; x += 4 * lanes)
        {
            var i0 = Level(row0, row1, row2, row3, x, d0, d1, d2, d3, half, top);
            var i1 = Level(row0, row1, row2, row3, x + lanes, d0, d1, d2, d3, half, top);
            var i2 = Level(row0, row1, row2, row3, x + 2 * lanes, d0, d1, d2, d3, half, top);
            var i3 = Level(row0, row1, row2, row3, x + 3 * lanes, d0, d1, d2, d3, half, top);
            Vector.Narrow(Vector.Narrow(i0, i1), Vector.Narrow(i2, i3)).CopyTo(coverage[x..]);
        }
        for (; x < to; x++) coverage[x] = (byte)Math.Clamp(row0[x] * d0 + row1[x] * d1 + row2[x] * d2 + row3[x] * d3 + 0.5f, 0f, 255f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Level(ReadOnlySpan<float> row0, ReadOnlySpan<float> row1, ReadOnlySpan<float> row2, ReadOnlySpan<float> row3, int x,
        float d0, float d1, float d2, float d3, Vector<float> half, Vector<float> top)
    {
        nuint at = (nuint)x;
        var v = Vector.LoadUnsafe(ref MemoryMarshal.GetReference(row0), at) * d0 + Vector.LoadUnsafe(ref MemoryMarshal.GetReference(row1), at) * d1
            + Vector.LoadUnsafe(ref MemoryMarshal.GetReference(row2), at) * d2 + Vector.LoadUnsafe(ref MemoryMarshal.GetReference(row3), at) * d3;
        return Vector.ConvertToUInt32(Vector.Min(Vector.Max(v + half, Vector<float>.Zero), top));
    }

    // The first of the four small pixels around a picture pixel's centre, and their cubic (Catmull-Rom) weights:
    // smooth enough that a blur only 2.5 small pixels wide reads back within a level or two.
    static int Locate(int pixel, int origin, int step, int size, Span<float> weights)
    {
        float at = (pixel + 0.5f - origin) / step - 0.5f;
        int left = Math.Clamp((int)MathF.Floor(at), 1, size - 3);
        float t = Math.Clamp(at - left, 0f, 1f), t2 = t * t, t3 = t2 * t;
        weights[0] = 0.5f * (-t3 + 2 * t2 - t);
        weights[1] = 0.5f * (3 * t3 - 5 * t2 + 2);
        weights[2] = 0.5f * (-3 * t3 + 4 * t2 + t);
        weights[3] = 0.5f * (t3 - t2);
        return left - 1;
    }

    /// <summary>Hands the widened copy back to the pool it was borrowed from.</summary>
    public void Dispose() => ArrayPool<float>.Shared.Return(wide);
}
