/*
 * Turns boxes given in design pixels into scaled quads and clip rectangles, with Rect going
 * through Add as the case without rotation.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Rotated, scaled textured quads in design pixels.</summary>
static class Quads
{
    /// <summary>
    /// Same corner order as the offsets in Add; changing one alone would turn or mirror the
    /// picture.
    /// </summary>
    static readonly Vector2[] FullUv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    public static void Add(DrawList list, Texture? texture, Vector2 centre, Vector2 size, float scale, Color color,
        float degrees = 0, BlendMode blend = BlendMode.Alpha)
    {
        // Negated because y grows downwards, so positive degrees turn anticlockwise: at 90, sin is
        // -1 and the offset (10, 0) becomes (0, -10), straight up.
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        Span<Vector2> corners = stackalloc Vector2[4];
        var half = size / 2;
        ReadOnlySpan<Vector2> offsets = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        for (int i = 0; i < 4; i++)
        {
            var o = offsets[i];
            corners[i] = (centre + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos)) * scale;
        }
        list.AddQuad(texture, corners, FullUv, color, blend);
    }

    public static void Rect(DrawList list, Texture? texture, float x, float y, float w, float h, float scale, Color color) =>
        Add(list, texture, new Vector2(x + w / 2, y + h / 2), new Vector2(w, h), scale, color);

    /// <summary>
    /// Clip rectangles need whole pixels. Halves go to the even one: x = 5 at scale 0.5 is 2.5 and
    /// becomes 2.
    /// </summary>
    public static RectInt Clip(float x, float y, float w, float h, float scale) =>
        new((int)MathF.Round(x * scale), (int)MathF.Round(y * scale), (int)MathF.Round(w * scale), (int)MathF.Round(h * scale));
}
