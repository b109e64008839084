using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Clips the UI below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The rectangle's bounds on the viewport (pixels, top-left origin).</summary>
    public RectInt ViewportRect(DrawContext context)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Object.EnsureRectTransform().GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = context.ToViewport(c);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int x0 = (int)MathF.Round(minX), y0 = (int)MathF.Round(minY);
        return new RectInt(x0, y0, Math.Max(0, (int)MathF.Round(maxX) - x0), Math.Max(0, (int)MathF.Round(maxY) - y0));
    }
}
