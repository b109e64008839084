using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// The celebration of a finished step, "psLevelCompleted": gold stars and sparkles that burst from the middle of the
/// screen and drift down, drawn in front of the kitchen. It waits inactive until the step is done.
/// </summary>
public static class CompletionSparkles
{
    public static ParticleEffect Build(SceneBuilder scene)
    {
        var o = scene.Object(StepFrame.LevelCompletedName);
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        var stars = o.AddComponent<ParticleEffect>(p => Burst(p, "particle/star", 36, (0.35f, 0.6f), new Color(1f, 0.84f, 0.3f)));
        var sparkles = scene.Object("Sparkles", o).AddComponent<ParticleEffect>(p => Burst(p, "particle/sparkle", 48, (0.2f, 0.4f), Palette.WarmWhite));
        sparkles.Blend = BlendMode.Additive;
        sparkles.Seed = 11;
        o.SetActive(false);
        return stars;
    }

    static void Burst(ParticleEffect p, string sprite, int count, FloatRange size, Color colour)
    {
        p.Sprite = SpriteBook.Shared.Get(sprite);
        p.Looping = false;
        p.PlayOnAwake = false;
        p.Duration = 1f;
        p.Rate = 0f;
        p.Bursts = [new ParticleBurst(0f, count), new ParticleBurst(0.35f, count / 2)];
        p.Lifetime = (1.4f, 2.2f);
        p.StartSpeed = (3f, 6.5f);
        p.StartSize = size;
        p.Spin = (-180f, 180f);
        p.Shape = EmitterShape.Circle;
        p.Radius = 0.4f;
        p.Radial = true;
        p.Gravity = new Vector2(0f, -4f);
        p.Drag = 1.2f;
        p.StartColor = colour;
        p.ColorOverLife = new Gradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        p.SizeOverLife = new Curve((0f, 0.6f), (0.15f, 1f), (1f, 0.7f));
        p.SortingLayerName = GameLayers.Front;
        p.SortingOrder = 100;
    }
}
