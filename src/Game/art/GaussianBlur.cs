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
            Rows(values, scratch, width, height, weights);
            Columns(scratch, values, width, height, weights);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Columns(float[] from, float[] to, int width, int height, float[] weights)
    {
        int reach = weights.Length / 2, lanes = Vector<float>.Count;
        var src = from.AsSpan();
        var dst = to.AsSpan();
        ref float start = ref MemoryMarshal.GetReference(src);
        for (int y = 0; y < height; y++)
        {
            int first = Math.Max(0, y - reach), last = Math.Min(height - 1, y + reach);
            var row = dst.Slice(y * width, width);
            int x = 0;
            for (; x <= width - lanes; x += lanes)
            {
                var sum = Vector<float>.Zero;
                for (int j = first; j <= last; j++) sum += Vector.LoadUnsafe(ref start, (nuint)(j * width + x)) * weights[j - y + reach];
                sum.CopyTo(row.Slice(x, lanes));
            }
            for (; x < width; x++)
            {
                float sum = 0;
                for (int j = first; j <= last; j++) sum += src[j * width + x] * weights[j - y + reach];
                row[x] = sum;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Rows(float[] from, float[] to, int width, int height, float[] weights)
    {
        int reach = weights.Length / 2, lanes = Vector<float>.Count;
        for (int y = 0; y < height; y++)
        {
            var src = from.AsSpan(y * width, width);
            var dst = to.AsSpan(y * width, width);
            ref float start = ref MemoryMarshal.GetReference(src);
            int x = 0;
            // Near the ends a neighbour may be off the row (zero); in between, whole vectors of neighbours at a time.
            for (; x < Math.Min(reach, width); x++) dst[x] = At(src, x, weights);
            for (; x <= width - reach - lanes; x += lanes)
            {
                var sum = Vector<float>.Zero;
                for (int j = 0; j < weights.Length; j++) sum += Vector.LoadUnsafe(ref start, (nuint)(x - reach + j)) * weights[j];
                sum.CopyTo(dst[x..]);
            }
            for (; x < width; x++) dst[x] = At(src, x, weights);
        }
    }

    static float At(ReadOnlySpan<float> row, int x, float[] weights)
    {
        int reach = weights.Length / 2;
        float sum = 0;
        for (int j = Math.Max(0, x - reach), end = Math.Min(row.Length - 1, x + reach); j <= end; j++) sum += row[j] * weights[j - x + reach];
        return sum;
    }
}
