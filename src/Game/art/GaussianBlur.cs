using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LanternKitchen.Game.Art;

/// <summary>A true Gaussian blur of a grid of values (zero beyond its edges), along the rows and then down the columns, vectorised.</summary>
internal static class GaussianBlur
{
    /// <summary>Blurs the first <paramref name="width"/> * <paramref name="height"/> of <paramref name="values"/> (rows of <paramref name="width"/>) by <paramref name="sigma"/> cells each way, in place.</summary>
    public static void Apply(float[] values, int width, int height, float sigma)
    {
        if (values.Length < width * height) throw new ArgumentException("the values do not fill the grid", nameof(values));
        if (sigma <= 0) return;
        var weights = Weights(sigma);
        // Blurs of big shapes need big grids: borrowed, so that painting many pictures does not keep the collector busy.
        var scratch = ArrayPool<float>.Shared.Rent(width * height);
        try
        {
            var rows = new Reach[height];
            Rows(values, scratch, width, height, weights, rows);
            Columns(scratch, values, width, height, weights, rows);
        }
        finally { ArrayPool<float>.Shared.Return(scratch); }
    }

    static float[] Weights(float sigma)
    {
        int reach = (int)MathF.Ceiling(3 * sigma);
        var weights = new float[2 * reach + 1];
        float sum = 0;
        for (int i = -reach; i <= reach; i++) sum += weights[i + reach] = MathF.Exp(-i * i / (2 * sigma * sigma));
        for (int i = 0; i < weights.Length; i++) weights[i] /= sum;
        return weights;
    }

    // What a row holds: zero outside [Lo, Hi), and Value all along [RunLo, RunHi) (an empty run when it has no long one).
    readonly record struct Reach(int Lo, int Hi, int RunLo, int RunHi, float Value);

    // Where a row is not zero, and its longest stretch of one value about its middle: a blur leaves the inside of such a
    // stretch as it is, so only the rest is worked out (most of a big soft shape's grid is clear or fully covered).
    static Reach Measure(ReadOnlySpan<float> row)
    {
        int lo = row.IndexOfAnyExcept(0f);
        if (lo < 0) return new Reach(0, 0, 0, 0, 0);
        int hi = row.LastIndexOfAnyExcept(0f) + 1, mid = (lo + hi) / 2;
        float value = row[mid];
        int before = row[..mid].LastIndexOfAnyExcept(value), after = row[mid..].IndexOfAnyExcept(value);
        return new Reach(lo, hi, before + 1, after < 0 ? row.Length : mid + after, value);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Columns(float[] from, float[] to, int width, int height, float[] weights, Reach[] rows)
    {
        int reach = weights.Length / 2;
        ref float start = ref MemoryMarshal.GetReference(from.AsSpan());
        for (int y = 0; y < height; y++)
        {
            int first = Math.Max(0, y - reach), last = Math.Min(height - 1, y + reach);
            // Near the top and the bottom some neighbours are off the grid (zero): no stretch holds there.
            int lo = width, hi = 0, runLo = 0, runHi = y - reach >= 0 && y + reach < height ? width : 0;
            float value = rows[first].Value;
            for (int j = first; j <= last; j++)
            {
                var r = rows[j];
                if (r.Hi > r.Lo) (lo, hi) = (Math.Min(lo, r.Lo), Math.Max(hi, r.Hi));
                if (r.Value != value || r.RunHi <= r.RunLo) runHi = runLo;
                else (runLo, runHi) = (Math.Max(runLo, r.RunLo), Math.Min(runHi, r.RunHi));
            }
            var row = to.AsSpan(y * width, width);
            if (hi <= lo)
            {
                row.Clear();
                continue;
            }
            row[..lo].Clear();
            row[hi..].Clear();
            if (runHi - runLo > 2 * Vector<float>.Count && runLo >= lo && runHi <= hi)
            {
                row[runLo..runHi].Fill(value);
                Down(ref start, row, width, y, first, last, weights, lo, runLo);
                Down(ref start, row, width, y, first, last, weights, runHi, hi);
            }
            else Down(ref start, row, width, y, first, last, weights, lo, hi);
        }
    }

    static void Down(ref float start, Span<float> row, int width, int y, int first, int last, float[] weights, int from, int to)
    {
        int reach = weights.Length / 2, lanes = Vector<float>.Count, x = from;
        for (; x <= to - lanes; x += lanes)
        {
            var sum = Vector<float>.Zero;
            for (int j = first; j <= last; j++) sum += Vector.LoadUnsafe(ref start, (nuint)(j * width + x)) * weights[j - y + reach];
            sum.CopyTo(row[x..]);
        }
        for (; x < to; x++)
        {
            float sum = 0;
            for (int j = first; j <= last; j++) sum += Unsafe.Add(ref start, j * width + x) * weights[j - y + reach];
            row[x] = sum;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Rows(float[] from, float[] to, int width, int height, float[] weights, Reach[] rows)
    {
        int reach = weights.Length / 2;
        for (int y = 0; y < height; y++)
        {
            var src = from.AsSpan(y * width, width);
            var dst = to.AsSpan(y * width, width);
            var r = Measure(src);
            if (r.Hi <= r.Lo)
            {
                dst.Clear();
                rows[y] = r;
                continue;
            }
            int lo = Math.Max(0, r.Lo - reach), hi = Math.Min(width, r.Hi + reach);
            dst[..lo].Clear();
            dst[hi..].Clear();
            int runLo = r.RunLo + reach, runHi = r.RunHi - reach;
            if (runHi - runLo > 2 * Vector<float>.Count)
            {
                dst[runLo..runHi].Fill(r.Value);
                Across(src, dst, weights, lo, runLo);
                Across(src, dst, weights, runHi, hi);
            }
            else
            {
                Across(src, dst, weights, lo, hi);
                runLo = runHi = 0;
            }
            rows[y] = new Reach(lo, hi, runLo, Math.Max(runLo, runHi), r.Value);
        }
    }

    static void Across(ReadOnlySpan<float> src, Span<float> dst, float[] weights, int from, int to)
    {
        int reach = weights.Length / 2, lanes = Vector<float>.Count, width = src.Length;
        ref float start = ref MemoryMarshal.GetReference(src);
        int x = from;
        // Near the ends a neighbour may be off the row (zero); in between, whole vectors of neighbours at a time.
        for (; x < Math.Min(reach, to); x++) dst[x] = At(src, x, weights);
        for (; x <= Math.Min(to, width - reach) - lanes; x += lanes)
        {
            var sum = Vector<float>.Zero;
            for (int j = 0; j < weights.Length; j++) sum += Vector.LoadUnsafe(ref start, (nuint)(x - reach + j)) * weights[j];
            sum.CopyTo(dst[x..]);
        }
        for (; x < to; x++) dst[x] = At(src, x, weights);
    }

    static float At(ReadOnlySpan<float> row, int x, float[] weights)
    {
        int reach = weights.Length / 2;
        float sum = 0;
        for (int j = Math.Max(0, x - reach), end = Math.Min(row.Length - 1, x + reach); j <= end; j++) sum += row[j] * weights[j - x + reach];
        return sum;
    }
}
