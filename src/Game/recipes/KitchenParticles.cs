using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;

namespace LanternKitchen.Game;

/// <summary>The kitchen's steady effects: bubbles in boiling water, steam over a pot, smoke over a hot wok. All world units.</summary>
public static class KitchenParticles
{
    /// <summary>Bubbles rising and popping across a water surface of the given width.</summary>
    public static ParticleEffect Bubbles(SceneObject parent, string name, Vector2 at, float width)
    {
        var o = StageProps.Point(parent, name, at);
        return o.AddComponent<ParticleEffect>(p =>
        {
            Steady(p, NoodleArt.Get("noodles/bubble"), 26f);
            p.Shape = EmitterShape.Box;
            p.BoxSize = new Vector2(width, 0.3f);
            p.Lifetime = (0.35f, 0.8f);
            p.StartSpeed = (0.15f, 0.45f);
            p.StartSize = (0.12f, 0.32f);
            p.Spread = 25f;
            p.SizeOverLife = new Curve((0f, 0.3f), (0.7f, 1f), (1f, 1.25f));
            p.ColorOverLife = new Gradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });
    }

    /// <summary>Puffs of steam drifting up from an opening; strength 1 is a gentle simmer, 2 a rolling boil.</summary>
    public static ParticleEffect Steam(SceneObject parent, string name, Vector2 at, float width, float strength) =>
        Puffs(parent, name, at, width, strength, Palette.SteamWhite);

    /// <summary>Thin smoke curling up from a hot wok, faintly warm.</summary>
    public static ParticleEffect Smoke(SceneObject parent, string name, Vector2 at, float width) =>
        Puffs(parent, name, at, width, 1.2f, new Color(0.96f, 0.93f, 0.9f, 0.7f));

    static ParticleEffect Puffs(SceneObject parent, string name, Vector2 at, float width, float strength, Color colour)
    {
        var o = StageProps.Point(parent, name, at);
        return o.AddComponent<ParticleEffect>(p =>
        {
            Steady(p, SpriteBook.Shared.Get("particle/steam"), 3.5f * strength);
            p.Shape = EmitterShape.Box;
            p.BoxSize = new Vector2(width, 0.2f);
            p.Lifetime = (1.6f, 2.6f);
            p.StartSpeed = (0.5f, 0.9f);
            p.StartSize = (0.5f * strength, 0.9f * strength);
            p.StartRotation = (-20f, 20f);
            p.Spin = (-25f, 25f);
            p.Spread = 20f;
            p.Gravity = new Vector2(0.08f, 0.25f);
            p.Drag = 0.3f;
            p.SizeOverLife = new Curve((0f, 0.45f), (1f, 1.35f));
            p.ColorOverLife = new Gradient((0f, colour.WithAlpha(0f)), (0.25f, colour), (0.65f, colour.WithAlpha(colour.A * 0.6f)), (1f, colour.WithAlpha(0f)));
        });
    }

    static void Steady(ParticleEffect p, Sprite sprite, float rate)
    {
        p.Sprite = sprite;
        p.Looping = true;
        p.PlayOnAwake = true;
        p.Rate = rate;
        p.Space = SimulationSpace.World;
        p.SortingLayerName = GameLayers.Items;
    }
}
