/*
 * Holds a byte grid at a requested size together with the smallest rectangle that contains its
 * non-zero bytes. The constructor resamples first and measures second, so Bounds is in the target
 * grid's coordinates, not the source's. FromMask combines a texture's red and alpha bytes at the
 * mask's own size and leaves the resizing to the constructor.
 */
namespace LanternKitchen.Engine;

/// <summary>One byte per surface texel (0 = blocked), resampled nearest from a map of any size, with the bounds of its non-zero texels.</summary>
internal sealed class TexelMap
{
    public TexelMap(byte[] source, int sourceWidth, int sourceHeight, int width, int height)
    {
        Width = width;
        Height = height;
        // When the sizes match, the map keeps the caller's array itself, so later writes to it
        // show in Values but not in Bounds.
        Values = sourceWidth == width && sourceHeight == height ? source : Nearest(source, sourceWidth, sourceHeight, width, height);
        Bounds = NonZeroBounds(Values, width, height);
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Values { get; }
    public RectInt Bounds { get; }

    public ReadOnlySpan<byte> Row(int y, int x, int length) => Values.AsSpan(y * Width + x, length);

    /// <summary>A mask texture's allowance: its alpha times its grey level (red channel).</summary>
    public static TexelMap FromMask(Texture mask, int width, int height)
    {
        var px = mask.Pixels;
        var coverage = new byte[mask.Width * mask.Height];
        // Adding 127 rounds to nearest: 200 * 200 gives 40127 / 255 = 157, where plain division
        // would give 156.
        for (int i = 0; i < coverage.Length; i++) coverage[i] = (byte)((px[i * 4] * px[i * 4 + 3] + 127) / 255);
        return new TexelMap(coverage, mask.Width, mask.Height, width, height);
    }

    static byte[] Nearest(byte[] src, int sw, int sh, int w, int h)
    {
        var result = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            // The long product cannot overflow as an int one could; shrinking 4 rows to 2 reads
            // rows 0 and 2.
            int srcRow = (int)((long)y * sh / h) * sw;
            for (int x = 0; x < w; x++) result[y * w + x] = src[srcRow + (int)((long)x * sw / w)];
        }
        return result;
    }

    static RectInt NonZeroBounds(byte[] values, int w, int h)
    {
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            var row = values.AsSpan(y * w, w);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            int last = row.LastIndexOfAnyExcept((byte)0);
            minY = Math.Min(minY, y);
            maxY = y;
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
        }
        return maxY < 0 ? default : new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
