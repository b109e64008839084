namespace LanternKitchen.Engine;

/// <summary>Finds the connected region of similar colour around a seed texel (four-way neighbours).</summary>
internal static class FloodFill
{
    /// <summary>255 for texels of the region, 0 elsewhere, at the source's size, bottom row first.</summary>
    public static byte[] Region(Texture source, int seedX, int seedY, int tolerance)
    {
        int w = source.Width, h = source.Height;
        var px = source.Pixels;
        int seed = source.Index(seedX, seedY);
        byte r = px[seed], g = px[seed + 1], b = px[seed + 2], a = px[seed + 3];
        var region = new byte[w * h];

        bool Fillable(ReadOnlySpan<byte> px, int x, int y)
        {
            int i = y * w + x;
            if (region[i] != 0) return false;
            int p = i * 4;
            return Math.Abs(px[p] - r) <= tolerance && Math.Abs(px[p + 1] - g) <= tolerance
                && Math.Abs(px[p + 2] - b) <= tolerance && Math.Abs(px[p + 3] - a) <= tolerance;
        }

        var pending = new Stack<(int X, int Y)>();
        pending.Push((seedX, seedY));
        while (pending.Count > 0)
        {
            var (x, y) = pending.Pop();
            if (!Fillable(px, x, y)) continue;
            int left = x, right = x;
            while (left > 0 && Fillable(px, left - 1, y)) left--;
            while (right < w - 1 && Fillable(px, right + 1, y)) right++;
            region.AsSpan(y * w + left, right - left + 1).Fill(255);
            if (y > 0) PushRuns(px, y - 1);
            if (y < h - 1) PushRuns(px, y + 1);

            // One seed per run of fillable texels on the neighbouring row keeps the stack short.
            void PushRuns(ReadOnlySpan<byte> px, int row)
            {
                bool inRun = false;
                for (int col = left; col <= right; col++)
                {
                    bool fillable = Fillable(px, col, row);
                    if (fillable && !inRun) pending.Push((col, row));
                    inRun = fillable;
                }
            }
        }
        return region;
    }
}
