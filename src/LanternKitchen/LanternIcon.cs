/*
 * Builds the icon by evaluating a small drawing defined over the unit square, so its shapes scale
 * with the requested size. Paint walks the pixels and averages a 4 by 4 grid of Sample calls in
 * each, which smooths the edges. Sample tests the shapes in turn, later ones painting over earlier
 * ones, and asks InRoundedBar about the two caps. No state is kept between calls.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen;

/// <summary>Paints the window icon, a red paper lantern with gold caps, so the window has one without any image file.</summary>
static class LanternIcon
{
    static readonly Vector4 Gold = new(0.98f, 0.76f, 0.24f, 1f);
    static readonly Vector4 GoldDark = new(0.80f, 0.50f, 0.10f, 1f);
    static readonly Vector4 RedDeep = new(0.62f, 0.05f, 0.06f, 1f);
    static readonly Vector4 RedBright = new(0.96f, 0.22f, 0.14f, 1f);
    static readonly Vector4 Glow = new(1f, 0.78f, 0.36f, 1f);
    static readonly Vector4 Cord = new(0.35f, 0.12f, 0.05f, 1f);

    public static Texture Paint(int size = 64)
    {
        var tex = new Texture(size, size, "lantern-icon");
        const int ss = 4;
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < ss; sy++)
            for (int sx = 0; sx < ss; sx++)
            {
                var c = Sample((px + (sx + 0.5f) / ss) / size, (py + (sy + 0.5f) / ss) / size);
                // Weighted by alpha so that empty samples, which are all zero, do not darken the
                // edges: 8 of 16 samples in Gold sum to X 7.84 and W 8, and the divisions below
                // give back X 0.98 at alpha 0.5.
                sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
            }
            sum /= ss * ss;
            var straight = sum.W > 0 ? new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Vector4.Zero;
            // Painted top-down; texture rows run bottom-up.
            tex.SetPixel(px, size - 1 - py, new Color(straight.X, straight.Y, straight.Z, straight.W));
        }
        return tex;
    }

    /// <summary>Colour at (u, v) in 0..1 with v down, shapes layered back to front.</summary>
    static Vector4 Sample(float u, float v)
    {
        var c = Vector4.Zero;
        if (MathF.Abs(u - 0.5f) < 0.025f && v < 0.16f) c = Cord;
        if (v > 0.84f && v < 0.98f && MathF.Abs(u - 0.5f) < 0.02f + (v - 0.84f) * 0.35f) c = Vector4.Lerp(Gold, GoldDark, (v - 0.84f) / 0.14f);

        float ex = (u - 0.5f) / 0.44f, ey = (v - 0.5f) / 0.33f;
        float d = ex * ex + ey * ey;
        if (d <= 1f)
        {
            float hx = u - 0.40f, hy = v - 0.40f;
            float light = Math.Clamp(1f - MathF.Sqrt(hx * hx + hy * hy) / 0.45f, 0f, 1f);
            c = Vector4.Lerp(RedDeep, RedBright, light);
            // Light falls from 1 at (0.40, 0.40) to 0 at distance 0.45, so the glow starts above
            // 0.55 and peaks at 0.45 * 1.6 = 0.72.
            c = Vector4.Lerp(c, Glow, MathF.Max(0f, light - 0.55f) * 1.6f);
            // Paper ribs: ellipses of the same height, narrower.
            foreach (var k in stackalloc[] { 0.35f, 0.72f })
            {
                float rx = (u - 0.5f) / (0.44f * k);
                float rib = MathF.Abs(MathF.Sqrt(rx * rx + ey * ey) - 1f);
                if (rib < 0.06f) c = Vector4.Lerp(c, RedDeep, 0.55f);
            }
            if (d > 0.86f) c = Vector4.Lerp(c, RedDeep, 0.6f);
        }
        // The caps come last because they cover the ends of the body, which spans v 0.17 to 0.83.
        if (InRoundedBar(u, v, 0.16f, 0.24f)) c = Vector4.Lerp(Gold, GoldDark, (v - 0.16f) / 0.08f * 0.6f);
        if (InRoundedBar(u, v, 0.76f, 0.84f)) c = Vector4.Lerp(Gold, GoldDark, (v - 0.76f) / 0.08f * 0.6f);
        return c;
    }

    static bool InRoundedBar(float u, float v, float top, float bottom)
    {
        const float left = 0.30f, right = 0.70f;
        float r = (bottom - top) / 2, cy = (top + bottom) / 2;
        if (v < top || v > bottom) return false;
        // Nearest point on the bar's centre line; measuring from it rounds the ends with radius r.
        float cx = Math.Clamp(u, left + r, right - r);
        return (u - cx) * (u - cx) + (v - cy) * (v - cy) <= r * r;
    }
}
