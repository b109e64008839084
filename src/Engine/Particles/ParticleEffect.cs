using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// A particle emitter drawn as sprites in the world: bursts and a steady rate over an emission cycle (looping or once),
/// start values picked per particle from ranges, gravity and drag, size and colour over life. Simulated at frame
/// stage 5 in game time (or real time with <see cref="UpdateMode.UnscaledTime"/>), deterministic for a seed, and
/// allocation-free while running. Its values are world units, scaled by the effect's own scale but not by its
/// parents'. With <see cref="PlayOnAwake"/> it starts each time its object is activated; deactivating the object
/// clears it.
/// </summary>
public sealed partial class ParticleEffect : Renderer
{
    [NotCopied] ParticleEffectSystem? system;
    Particle[] particles = new Particle[1000];
    int count;
    bool emitting, paused;
    [NotCopied] bool activatedAgain = true;
    float cycleTime, rateCarry;
    ParticleRandom random;
    float duration = 1f, rate = 10f;

    /// <summary>Seconds of one emission cycle; bursts are timed within it.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration must be positive");
    }

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Array.Resize(ref particles, value);
            count = Math.Min(count, value);
        }
    }

    /// <summary>Seed of the effect's random picks; 0 derives one from the component's creation order.</summary>
    public uint Seed { get; set; }

    public SimulationSpace Space { get; set; }
    public UpdateMode UpdateMode { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate
    {
        get => rate;
        set => rate = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rate must be 0 or more");
    }

    public List<ParticleBurst> Bursts { get; set; } = new();

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>World units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Height of a particle in world units (width follows the sprite's aspect).</summary>
    public FloatRange StartSize { get; set; } = 0.25f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; } = 0.5f;
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Emission direction in degrees (0 = right, 90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone of directions around <see cref="Direction"/>, in degrees (360: every way).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Aims each particle away from the shape's centre instead of along <see cref="Direction"/> (the spread still applies).</summary>
    public bool Radial { get; set; }

    /// <summary>Acceleration in world units per second², in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Share of its speed a particle loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start size over life; null keeps it.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the start colour over life; null keeps it.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>The particle picture; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Emitting and not paused.</summary>
    public bool IsPlaying => emitting && !paused;
    public bool IsEmitting => emitting;
    public bool IsPaused => paused;

    /// <summary>Still emitting, or particles still alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public int AliveCount => count;

    /// <summary>Starts emitting from the beginning of a cycle; resumes a paused effect where it was.</summary>
    public void Play()
    {
        if (paused)
        {
            paused = false;
            return;
        }
        if (emitting) return;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle; emission goes on if it was on.</summary>
    public void Clear() => count = 0;

    /// <summary>Freezes emission and particles (still drawn) until <see cref="Play"/>.</summary>
    public void Pause() => paused = true;

    // Sizes, speeds and the emitter's shape follow the effect's own scale only, not its parents': an effect placed
    // under a UI canvas (scaled down to world units) keeps its world-unit values.
    Matrix4x4 EffectToWorld()
    {
        var t = Transform;
        return Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
    }

    protected override void Awake()
    {
        system = Runtime.GetSystem<ParticleEffectSystem>();
        random = new ParticleRandom(Seed != 0 ? Seed : (uint)(CreationId * 2654435761L));
    }

    protected override void OnEnable()
    {
        if (!activatedAgain) return;
        activatedAgain = false;
        if (!PlayOnAwake) return;
        Clear();
        paused = false;
        emitting = false;
        Play();
    }

    protected override void OnDisable()
    {
        if (Object.ActiveInHierarchy) return;
        activatedAgain = true;
        Stop();
        Clear();
    }
}
