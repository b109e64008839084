using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>One corner of a textured, tinted triangle: viewport pixels (top-left origin, y down) and texture UV (v = 0 at the top row).</summary>
public struct DrawVertex(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 UV = uv;
    public Color Color = color;
}
