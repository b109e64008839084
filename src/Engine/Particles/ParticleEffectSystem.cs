namespace LanternKitchen.Engine;

/// <summary>Simulates every live particle effect at frame stage 5, after the animators (so an animation event can start one that frame).</summary>
public sealed class ParticleEffectSystem : IEngineSystem
{
    const int DotSize = 64;

    EngineRuntime? runtime;
    LiveSet<ParticleEffect>? effects;
    Sprite? dot;

    public int Order => 110;

    /// <summary>A soft white round dot, the picture of effects that have no sprite of their own.</summary>
    public Sprite DefaultSprite => dot ??= SoftDot();

    public void Attach(EngineRuntime r)
    {
        runtime = r;
        effects = r.Registry.Of<ParticleEffect>();
    }

    public void Animate(float deltaTime)
    {
        float real = runtime!.Clock.RealDeltaTime;
        foreach (var e in effects!.Snapshot())
        {
            if (!e.IsActiveAndEnabled) continue;
            try { e.Simulate(e.UpdateMode == UpdateMode.UnscaledTime ? real : deltaTime); }
            catch (Exception x) { Log.Exception($"particle effect on \"{e.Object.Name}\"", x); }
        }
    }

    static Sprite SoftDot()
    {
        var texture = new Texture(DotSize, DotSize, "particle-dot");
        var px = texture.Pixels;
        float centre = (DotSize - 1) / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (DotSize / 2f);
                float a = Math.Clamp(1f - d, 0f, 1f);
                int i = (y * DotSize + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(a * a * (3f - 2f * a) * 255f);
            }
        texture.MarkDirty(new RectInt(0, 0, DotSize, DotSize));
        return Sprite.FromTexture(texture, DotSize);
    }
}
