using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// The dumpling kitchen's effects: a puff of flour when the dough is worked, sugar twinkling in its tray, and the
/// pot's bubbles and steam. They live outside the canvas, on the scene's "Effects" object, so that their sizes and
/// positions are world units (an effect takes on the scale of what it is under).
/// </summary>
public static class DumplingParticles
{
    public const string EffectsName = "Effects";

    /// <summary>The scene's holder of effects, in world units.</summary>
    public static SceneObject Effects(SceneBuilder scene) => scene.Object(EffectsName);

    /// <summary>A point of the canvas (canvas units from its middle) in world units.</summary>
    public static Vector2 World(Vector2 canvas) => canvas / 100f;

    /// <summary>A puff of flour that bursts out when played again (stop, then play).</summary>
    public static ParticleEffect FlourPuff(SceneObject parent, string name, Vector2 at, float width)
    {
        var o = StageProps.Point(parent, name, at);
        return o.AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = SpriteBook.Shared.Get("particle/soft");
            p.Looping = false;
            p.PlayOnAwake = false;
            p.Duration = 0.2f;
            p.Rate = 0f;
            p.Bursts = [new ParticleBurst(0f, 14)];
            p.Lifetime = (0.5f, 0.9f);
            p.StartSpeed = (0.6f, 1.6f);
            p.StartSize = (0.12f, 0.3f);
            p.Shape = EmitterShape.Box;
            p.BoxSize = new Vector2(width, 0.2f);
            p.Spread = 70f;
            p.Gravity = new Vector2(0f, -0.8f);
            p.Drag = 2f;
            p.StartColor = Palette.WarmWhite;
            p.ColorOverLife = new Gradient((0f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLife = new Curve((0f, 0.6f), (1f, 1.4f));
            p.SortingLayerName = GameLayers.Items;
        });
    }

    /// <summary>Sugar crystals twinkling over a box of the given size, always on.</summary>
    public static ParticleEffect Twinkles(SceneObject parent, string name, Vector2 at, Vector2 box)
    {
        var o = StageProps.Point(parent, name, at);
        var effect = o.AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = SpriteBook.Shared.Get("particle/sparkle");
            p.Looping = true;
            p.PlayOnAwake = true;
            p.Rate = 5f;
            p.Lifetime = (0.5f, 1f);
            p.StartSpeed = 0f;
            p.StartSize = (0.12f, 0.26f);
            p.Spin = (-90f, 90f);
            p.Shape = EmitterShape.Box;
            p.BoxSize = box;
            p.Space = SimulationSpace.World;
            p.ColorOverLife = new Gradient((0f, Color.White.WithAlpha(0f)), (0.4f, Color.White), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLife = new Curve((0f, 0.4f), (0.4f, 1f), (1f, 0.5f));
            p.SortingLayerName = GameLayers.Items;
        });
        effect.Blend = BlendMode.Additive;
        return effect;
    }

    /// <summary>Bursts a one-shot effect again from its start.</summary>
    public static void Burst(ParticleEffect? effect)
    {
        if (effect == null) return;
        effect.Stop();
        effect.Play();
    }
}
