namespace LanternKitchen.Engine;

/// <summary>A rectangle of texture coordinates in draw-list convention (v = 0 at the image's top row).</summary>
public readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    /// <summary>The UVs of a sprite's rectangle in its bottom-up texture.</summary>
    public static UvRect Of(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        return new UvRect((float)r.X / t.Width, 1f - (float)r.YMax / t.Height, (float)r.XMax / t.Width, 1f - (float)r.Y / t.Height);
    }

    /// <summary>A point of this rectangle at fractions (fx from the left, fy from the bottom).</summary>
    public (float U, float V) At(float fx, float fy) => (Left + (Right - Left) * fx, Bottom + (Top - Bottom) * fy);

    public UvRect FlippedX => new(Right, Top, Left, Bottom);
    public UvRect FlippedY => new(Left, Bottom, Right, Top);
}
