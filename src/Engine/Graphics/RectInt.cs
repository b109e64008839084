/*
 * Integer region arithmetic with exclusive max edges: X 2 with Width 3 covers columns 2 to 4.
 */
namespace LanternKitchen.Engine;

/// <summary>An integer rectangle: X, Y of its first corner, then width and height.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < XMax && y < YMax;

    public RectInt Union(RectInt o)
    {
        // Without the empty checks, a default rectangle would stretch the union to the origin.
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        int x = Math.Min(X, o.X), y = Math.Min(Y, o.Y);
        return new(x, y, Math.Max(XMax, o.XMax) - x, Math.Max(YMax, o.YMax) - y);
    }

    public RectInt Intersect(RectInt o)
    {
        int x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        int w = Math.Min(XMax, o.XMax) - x, h = Math.Min(YMax, o.YMax) - y;
        // Rectangles that only touch give a zero w or h and yield default.
        return w <= 0 || h <= 0 ? default : new(x, y, w, h);
    }
}
