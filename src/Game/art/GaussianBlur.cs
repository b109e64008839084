using System.Numerics;
using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Art;

/// <summary>A true Gaussian blur of a grid of values (zero beyond its edges), vectorised across rows.</summary>
internal static class GaussianBlur
{
    /// <summary>Blurs <paramref name="values"/> (rows of <paramref name="width"/>) by <paramref name="sigma"/> cells each way, in place.</summary>
    public static void Apply(float[] values, int width, int height, float sigma)
    {
        if (values.Length != width * height) throw new ArgumentException("the values do not fill the grid", nameof(values));
        if (sigma <= 0) return;
        var weights = Weights(sigma);
        var scratch = new float[values.Length];
        // Down the columns, then the same down the columns of the turned grid: its rows.
        Columns(values, scratch, width, height, weights);
        Turn(scratch, values, width, height);
        Columns(values, scratch, height, width, weights);
        Turn(scratch, values, height, width);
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
        for (int y = 0; y < height; y++)
        {
            int first = Math.Max(0, y - reach), last = Math.Min(height - 1, y + reach);
            var row = dst.Slice(y * width, width);
            int x = 0;
            for (; x <= width - lanes; x += lanes)
            {
                var sum = Vector<float>.Zero;
                for (int j = first; j <= last; j++) sum += new Vector<float>(src.Slice(j * width + x, lanes)) * weights[j - y + reach];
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
    static void Turn(float[] from, float[] to, int width, int height)
    {
        const int block = 32;
        for (int y0 = 0; y0 < height; y0 += block)
            for (int x0 = 0; x0 < width; x0 += block)
                for (int y = y0, yEnd = Math.Min(height, y0 + block); y < yEnd; y++)
                    for (int x = x0, xEnd = Math.Min(width, x0 + block); x < xEnd; x++)
                        to[x * height + y] = from[y * width + x];
    }
}
