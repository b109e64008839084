using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>A UI rectangle showing a whole texture (or part of it), e.g. a photo or a painting surface.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture fractions with y from the bottom.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        Span<Vector2> outline = [new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y), new(rect.X, rect.Y)];
        var r = UvRect;
        var uv = new Engine.UvRect(r.X, 1f - r.YMax, r.XMax, 1f - r.Y);
        GraphicMesh.AddFan(context, Transform.LocalToWorld, rect, outline, uv, Texture, color, BlendMode.Alpha);
    }
}
