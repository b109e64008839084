namespace LanternKitchen.Platform;

/// <summary>
/// Filters the rows of an RGBA8 picture for PNG, one row at a time and top row first: each row gets the filter (None,
/// Sub, Up, Average or Paeth) whose output has the smallest sum of absolute signed bytes, the usual guess at what
/// deflate packs best.
/// </summary>
internal sealed class RowFilter
{
    const int PixelBytes = 4;

    readonly byte[] previous;
    readonly byte[][] candidates;
    readonly int stride;

    public RowFilter(int stride)
    {
        this.stride = stride;
        previous = new byte[stride];
        candidates = new byte[5][];
        for (int filter = 0; filter < candidates.Length; filter++)
        {
            candidates[filter] = new byte[stride + 1];
            candidates[filter][0] = (byte)filter;
        }
    }

    /// <summary>The filtered row (filter type byte first) for the next row of the picture; valid until the next call.</summary>
    public ReadOnlySpan<byte> Next(ReadOnlySpan<byte> row)
    {
        if (row.Length != stride) throw new ArgumentException($"a row of {row.Length} bytes, not {stride}", nameof(row));
        int best = 0;
        long bestCost = long.MaxValue;
        for (int filter = 0; filter < candidates.Length; filter++)
        {
            var output = candidates[filter].AsSpan(1);
            Apply(filter, row, previous, output);
            long cost = Cost(output);
            if (cost < bestCost) (best, bestCost) = (filter, cost);
        }
        row.CopyTo(previous);
        return candidates[best];
    }

    static void Apply(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> up, Span<byte> output)
    {
        switch (filter)
        {
            case 0:
                row.CopyTo(output);
                break;
            case 1:
                row[..PixelBytes].CopyTo(output);
                for (int i = PixelBytes; i < row.Length; i++) output[i] = (byte)(row[i] - row[i - PixelBytes]);
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) output[i] = (byte)(row[i] - up[i]);
                break;
            case 3:
                for (int i = 0; i < PixelBytes; i++) output[i] = (byte)(row[i] - (up[i] >> 1));
                for (int i = PixelBytes; i < row.Length; i++) output[i] = (byte)(row[i] - ((row[i - PixelBytes] + up[i]) >> 1));
                break;
            default:
                for (int i = 0; i < PixelBytes; i++) output[i] = (byte)(row[i] - up[i]);
                for (int i = PixelBytes; i < row.Length; i++)
                    output[i] = (byte)(row[i] - Paeth(row[i - PixelBytes], up[i], up[i - PixelBytes]));
                break;
        }
    }

    static int Paeth(int left, int above, int aboveLeft)
    {
        int estimate = left + above - aboveLeft;
        int toLeft = Math.Abs(estimate - left), toAbove = Math.Abs(estimate - above), toAboveLeft = Math.Abs(estimate - aboveLeft);
        if (toLeft <= toAbove && toLeft <= toAboveLeft) return left;
        return toAbove <= toAboveLeft ? above : aboveLeft;
    }

    static long Cost(ReadOnlySpan<byte> filtered)
    {
        long sum = 0;
        foreach (byte b in filtered) sum += b < 128 ? b : 256 - b;
        return sum;
    }
}
