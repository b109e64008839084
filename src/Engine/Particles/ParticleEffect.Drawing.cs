/*
 * Turns each live particle into one textured quad, deriving its colour and size from its age at
 * draw time and changing no particle. Local-space particles pass through the emitter's current
 * transform here. World-space ones already have their place and take only the emitter's z and
 * scale.
 */
using System.Numerics;

namespace LanternKitchen.Engine;

public sealed partial class ParticleEffect
{
    public override void Draw(DrawContext context)
    {
        if (count == 0) return;
        var sprite = Sprite ?? system!.DefaultSprite;
        var uv = UvRect.Of(sprite);
        float aspect = sprite.Rect.Height > 0 ? (float)sprite.Rect.Width / sprite.Rect.Height : 1f;
        var t = Transform;
        bool local = Space == SimulationSpace.Local;
        var toWorld = local ? EffectToWorld() : Matrix4x4.Identity;
        float z = t.Position.Z;
        float scale = MathF.Abs(t.LocalScale.X);
        float turn = local ? t.EulerZ : 0f;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            // Emit keeps lifetimes at 0.001 or more, so this never divides by zero.
            float life = p.Age / p.Lifetime;
            var color = StartColor;
            if (ColorOverLife != null) color *= ColorOverLife.Evaluate(life);
            color = color.WithAlpha(color.A * context.Alpha);
            float size = p.Size * scale * (SizeOverLife?.Evaluate(life) ?? 1f);
            if (color.A <= 0f || size <= 0f) continue;
            var centre = local ? Vector2.Transform(p.Position, toWorld) : p.Position;
            float angle = (p.Rotation + turn) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            var right = new Vector2(cos, sin) * (size * aspect * 0.5f);
            // Both vectors are half extents: size 2 with aspect 0.5 at angle 0 gives right (0.5,
            // 0) and up (0, 1), a quad 1 wide and 2 high.
            var up = new Vector2(-sin, cos) * (size * 0.5f);
            context.AddQuad(sprite.Texture,
                Corner(centre - right + up, z), Corner(centre + right + up, z),
                Corner(centre + right - up, z), Corner(centre - right - up, z),
                uv, color, Blend);
        }
    }

    static Vector3 Corner(Vector2 p, float z) => new(p.X, p.Y, z);
}
