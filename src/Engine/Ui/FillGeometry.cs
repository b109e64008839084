using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>The outline of a partly filled rectangle, as a fan around its first point (local units).</summary>
internal static class FillGeometry
{
    /// <summary>Writes the outline into <paramref name="points"/> (room for 8) and returns how many; 0 when nothing shows.</summary>
    public static int Outline(Rect rect, ImageFill method, float amount, bool fromEnd, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0) return 0;
        float x0 = rect.X, x1 = rect.XMax, y0 = rect.Y, y1 = rect.YMax;
        switch (method)
        {
            case ImageFill.Horizontal:
                if (fromEnd) x0 = x1 - rect.Width * amount; else x1 = x0 + rect.Width * amount;
                break;
            case ImageFill.Vertical:
                if (fromEnd) y0 = y1 - rect.Height * amount; else y1 = y0 + rect.Height * amount;
                break;
            case ImageFill.Radial360:
                return Radial(rect, amount, clockwise, points);
        }
        points[0] = new(x0, y1); points[1] = new(x1, y1); points[2] = new(x1, y0); points[3] = new(x0, y0);
        return 4;
    }

    // The wedge from the top centre through the corners it passes to the point at the fill's angle.
    static int Radial(Rect rect, float amount, bool clockwise, Span<Vector2> points)
    {
        var c = rect.Center;
        float hw = rect.Width / 2f, hh = rect.Height / 2f;
        float side = clockwise ? 1f : -1f;
        float end = amount * 2f * MathF.PI;
        float cornerAngle = MathF.Atan2(hw, hh);
        int n = 0;
        points[n++] = c;
        points[n++] = new(c.X, c.Y + hh);
        // Corners in the fill's direction of travel, at their angles from the top.
        Span<float> angles = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, 2f * MathF.PI - cornerAngle];
        Span<Vector2> corners = [new(side * hw, hh), new(side * hw, -hh), new(-side * hw, -hh), new(-side * hw, hh)];
        for (int i = 0; i < 4 && angles[i] < end; i++) points[n++] = c + corners[i];
        var dir = new Vector2(side * MathF.Sin(end), MathF.Cos(end));
        float tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        points[n++] = c + dir * MathF.Min(tx, ty);
        return n;
    }
}
