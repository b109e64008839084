using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>A UI picture: a sprite (or a plain colour rectangle without one), tinted, optionally partly filled or kept to the sprite's aspect.</summary>
public sealed class Image : Graphic, ISpriteTarget, IFillTarget
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFill FillMethod { get; set; } = ImageFill.Horizontal;

    /// <summary>How much of the image shows, 0..1; below 1 the fill method cuts it.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal and vertical fills grow from the right or top instead of the left or bottom.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>The radial fill's direction from the top.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fits the sprite inside the rectangle at its own aspect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>The rectangle the picture covers (local units): the element's, or the sprite's aspect fitted inside it.</summary>
    public Rect DrawnRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite is not { } s || s.Rect.Width <= 0 || s.Rect.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            float aspect = (float)s.Rect.Width / s.Rect.Height;
            var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
            return Rect.FromCenter(r.Center, size);
        }
    }

    public override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var rect = DrawnRect;
        Span<Vector2> outline = stackalloc Vector2[8];
        int n = FillGeometry.Outline(rect, FillMethod, fillAmount, FillFromEnd, FillClockwise, outline);
        if (n == 0) return;
        var uv = Sprite is { } s ? UvRect.Of(s) : UvRect.Full;
        GraphicMesh.AddFan(context, Transform.LocalToWorld, rect, outline[..n], uv, Sprite?.Texture, color, Blend);
    }
}
