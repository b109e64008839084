using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Draws a sprite in the world: its size is the sprite's pixels over its pixels per unit, times the transform's scale, around the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, IAlphaTarget, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The sprite's rectangle in local units (pivot at the origin), before the transform's scale; empty without a sprite.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is not { } s) return default;
            var size = s.WorldSize;
            return new Rect(-s.Pivot.X * size.X, -s.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Whether a world point lies on the sprite's rectangle.</summary>
    public bool Contains(Vector3 world)
    {
        if (Sprite is null) return false;
        var local = Transform.InverseTransformPoint(world);
        return LocalBounds.Contains(new Vector2(local.X, local.Y));
    }

    public override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite) return;
        var color = Color;
        if (color.A <= 0f) return;
        var b = LocalBounds;
        var m = Transform.LocalToWorld;
        var uv = UvRect.Of(sprite);
        if (FlipX) uv = uv.FlippedX;
        if (FlipY) uv = uv.FlippedY;
        context.AddQuad(sprite.Texture,
            Vector3.Transform(new Vector3(b.X, b.YMax, 0), m), Vector3.Transform(new Vector3(b.XMax, b.YMax, 0), m),
            Vector3.Transform(new Vector3(b.XMax, b.Y, 0), m), Vector3.Transform(new Vector3(b.X, b.Y, 0), m),
            uv, color, Blend);
    }
}
