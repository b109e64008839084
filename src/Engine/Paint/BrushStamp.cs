/*
 * Turns a brush's shape, mode and colour alpha into a finished grid of coverage bytes. The factory
 * method checks the brush, takes the stamp height from the shape's aspect and has the shape's
 * alpha channel averaged to that size. It then hardens the result if asked and scales it by the
 * colour's alpha. A stamp is a snapshot: later changes to the brush do not reach it.
 */
namespace LanternKitchen.Engine;

/// <summary>A brush shape resampled once to its stamp size: one coverage byte per texel, ready for the paint loop.</summary>
internal sealed class BrushStamp
{
    BrushStamp(int width, int height, byte[] alpha)
    {
        Width = width;
        Height = height;
        Alpha = alpha;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Coverage 0..255, bottom row first; already holds the colour's alpha in default mode.</summary>
    public byte[] Alpha { get; }

    public static BrushStamp For(PaintBrush brush)
    {
        if (brush.Size < 1) throw new ArgumentOutOfRangeException(nameof(brush), $"brush size {brush.Size}");
        // The negated test also rejects NaN, which a plain <= 0 check would let through.
        if (!(brush.Spacing > 0)) throw new ArgumentOutOfRangeException(nameof(brush), $"brush spacing {brush.Spacing}");
        var shape = brush.Shape;
        int w = brush.Size;
        // A 64x4 shape at size 5 gives 0.31 rows, which rounds to 0, so one row is kept.
        int h = Math.Max(1, (int)MathF.Round(w * (float)shape.Height / shape.Width));
        var alpha = Resample(shape, w, h);
        int colourAlpha = brush.Mode == BrushMode.Default ? brush.Color.A8 : 255;
        for (int i = 0; i < alpha.Length; i++)
        {
            // The cut at 128 comes before the colour's alpha, so a hard-edged stamp can still be
            // translucent.
            int a = brush.UseBrushAlpha ? alpha[i] : alpha[i] >= 128 ? 255 : 0;
            // Adding 127 rounds to nearest: 200 at colour alpha 128 gives 25727 / 255 = 100.
            alpha[i] = (byte)((a * colourAlpha + 127) / 255);
        }
        return new BrushStamp(w, h, alpha);
    }

    // Bilinear taps on an n-by-n grid per stamp texel, so shrinking a large shape does not alias.
    static byte[] Resample(Texture shape, int w, int h)
    {
        var src = shape.Pixels;
        int sw = shape.Width, sh = shape.Height;
        // Taps lie at most one source texel apart: 256 texels shrunk to 32 take 8 per axis,
        // enlarging takes 1.
        int n = Math.Max(1, (int)MathF.Ceiling(MathF.Max((float)sw / w, (float)sh / h)));
        float sx = (float)sw / w, sy = (float)sh / h;
        var result = new byte[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float sum = 0;
            for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // Texel middles sit at half positions; at equal sizes x = 0 gives u = 0, exactly
                // the first texel.
                float u = (x + (i + 0.5f) / n) * sx - 0.5f;
                float v = (y + (j + 0.5f) / n) * sy - 0.5f;
                sum += BilinearAlpha(src, sw, sh, u, v);
            }
            result[y * w + x] = (byte)MathF.Round(sum / (n * n));
        }
        return result;
    }

    static float BilinearAlpha(ReadOnlySpan<byte> src, int sw, int sh, float u, float v)
    {
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        // Taps beyond the border repeat the edge texel: u = -0.25 floors to -1, and both columns
        // become 0.
        int xa = Math.Clamp(x0, 0, sw - 1), xb = Math.Clamp(x0 + 1, 0, sw - 1);
        int ya = Math.Clamp(y0, 0, sh - 1), yb = Math.Clamp(y0 + 1, 0, sh - 1);
        float a00 = src[(ya * sw + xa) * 4 + 3], a10 = src[(ya * sw + xb) * 4 + 3];
        float a01 = src[(yb * sw + xa) * 4 + 3], a11 = src[(yb * sw + xb) * 4 + 3];
        float bottom = a00 + (a10 - a00) * fx, top = a01 + (a11 - a01) * fx;
        return bottom + (top - bottom) * fy;
    }
}
