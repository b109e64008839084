/*
 * Draws a stream of rising, shrinking, fading particles without creating scene objects while it
 * runs. Awake builds Count hidden child renderers; Update moves the live sparks, frees the expired
 * ones, then turns elapsed time into calls to Emit, which relaunches the first free spark. Sprite,
 * Blend and Count are read in Awake alone, so set them before it runs.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Particles rising from its object (steam, sparks), as a pool of sprite renderers simulated in game time with a fixed seed.</summary>
sealed class Sparkles : Behaviour
{
    /// <summary>
    /// A negative Life marks a free spark, which Update skips and Emit may claim.
    /// </summary>
    sealed class Spark { public SpriteRenderer Renderer = null!; public Vector2 Velocity; public float Age, Life = -1, Size; }

    readonly List<Spark> pool = [];
    readonly Random random = new(7);
    float carry;

    public Sprite Sprite { get; set; } = null!;
    public int Count { get; set; } = 60;
    public BlendMode Blend { get; set; } = BlendMode.Alpha;
    public Color StartColour { get; set; } = Color.White;
    public Color EndColour { get; set; } = Color.White;
    public float Spread { get; set; } = 0.6f;
    public float MinSize { get; set; } = 0.25f;
    public float MaxSize { get; set; } = 0.55f;
    public float PerSecond { get; set; } = 25;

    protected override void Awake()
    {
        for (int i = 0; i < Count; i++)
        {
            var r = new SceneObject($"Spark{i}", Object).AddComponent<SpriteRenderer>(s => { s.Sprite = Sprite; s.Blend = Blend; s.SortingOrder = 50; });
            r.Object.SetActive(false);
            pool.Add(new Spark { Renderer = r });
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        foreach (var p in pool)
        {
            if (p.Life < 0) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { p.Life = -1; p.Renderer.Object.SetActive(false); continue; }
            p.Velocity += new Vector2(0, -0.6f) * dt;
            var t = p.Renderer.Transform;
            t.LocalPosition += new Vector3(p.Velocity * dt, 0);
            float k = p.Age / p.Life;
            t.LocalScale = new Vector3(p.Size * (1 - 0.5f * k));
            p.Renderer.Color = Color.Lerp(StartColour, EndColour, k).WithAlpha((1 - k) * StartColour.A);
        }
        // The fraction carries over: at 25 a second and 60 frames a second carry gains about 0.42,
        // so the third frame reaches 1.25, emits one and keeps 0.25.
        carry += PerSecond * dt;
        for (; carry >= 1; carry--) Emit();
    }

    void Emit()
    {
        var p = pool.Find(s => s.Life < 0);
        // With no free spark the emission is dropped, not delayed. Lives stay below 2 s, so the
        // default rate needs about 50 of the 60.
        if (p == null) return;
        float angle = (random.NextSingle() - 0.5f) * 1.0f, speed = 1.2f + random.NextSingle() * 1.0f;
        p.Velocity = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * speed;
        p.Age = 0;
        p.Life = 1.2f + random.NextSingle() * 0.8f;
        p.Size = MinSize + random.NextSingle() * (MaxSize - MinSize);
        p.Renderer.Transform.LocalPosition = new Vector3((random.NextSingle() - 0.5f) * Spread, 0, 0);
        p.Renderer.Object.SetActive(true);
    }
}
