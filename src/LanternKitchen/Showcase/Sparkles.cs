using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Warm additive sparks rising from a point, simulated in game time with a fixed seed.</summary>
sealed class Sparkles : ShowcaseItem
{
    struct Spark { public Vector2 Position, Velocity; public float Age, Life, Size; }

    readonly List<Spark> sparks = [];
    readonly Random random = new(7);
    float carry;

    public ShowcaseArt Art { get; set; } = null!;
    public Vector2 Origin { get; set; }
    public float PerSecond { get; set; } = 40;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = sparks.Count - 1; i >= 0; i--)
        {
            var p = sparks[i];
            p.Age += dt;
            if (p.Age >= p.Life) { sparks.RemoveAt(i); continue; }
            p.Velocity += new Vector2(0, 60) * dt;
            p.Position += p.Velocity * dt;
            sparks[i] = p;
        }
        carry += PerSecond * dt;
        for (; carry >= 1; carry--)
        {
            float angle = (random.NextSingle() - 0.5f) * 1.2f;
            float speed = 160 + random.NextSingle() * 140;
            sparks.Add(new Spark
            {
                Position = Origin + new Vector2((random.NextSingle() - 0.5f) * 60, 0),
                Velocity = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * speed,
                Life = 1.2f + random.NextSingle() * 0.8f,
                Size = 30 + random.NextSingle() * 40,
            });
        }
    }

    public override void Draw(DrawList list, float s)
    {
        foreach (var p in sparks)
        {
            float t = p.Age / p.Life;
            var colour = Color.Lerp(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.35f, 0.1f), t).WithAlpha(1 - t);
            Quads.Add(list, Art.Glow, p.Position, new Vector2(p.Size * (1 - 0.5f * t)), s, colour, 0, BlendMode.Additive);
        }
    }
}
