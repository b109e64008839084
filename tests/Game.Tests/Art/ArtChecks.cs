/*
 * Measures painted textures for the art tests: how many different colours an area holds, and how
 * opaque a picture is around a point.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Art;

static class ArtChecks
{
    public static int DistinctColours(Texture t, RectInt? area = null)
    {
        var r = area ?? new RectInt(0, 0, t.Width, t.Height);
        var seen = new HashSet<int>();
        var px = t.Pixels;
        for (int y = r.Y; y < r.YMax; y++)
            for (int x = r.X; x < r.XMax; x++)
                seen.Add(BitConverter.ToInt32(px[t.Index(x, y)..]));
        return seen.Count;
    }

    public static int MaxAlphaNear(Texture t, int cx, int cy, int radius)
    {
        int best = 0;
        // Clamped to the picture, so a point near an edge is allowed.
        for (int y = Math.Max(0, cy - radius); y <= Math.Min(t.Height - 1, cy + radius); y++)
            for (int x = Math.Max(0, cx - radius); x <= Math.Min(t.Width - 1, cx + radius); x++)
                best = Math.Max(best, t.Pixels[t.Index(x, y) + 3]);
        return best;
    }
}
