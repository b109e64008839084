namespace LanternKitchen.Engine;

/// <summary>The one clock of a runtime: frame time, scaled game time, real time and the fixed physics step.</summary>
public sealed class GameClock
{
    /// <summary>Game seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame; a longer stall drops the rest.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Longest real frame that counts fully as game time; a longer stall does not jump the game ahead.</summary>
    public const double MaxFrameDelta = 1.0 / 3.0;

    const double StepSeconds = 0.02;

    readonly HashSet<string> holds = new(StringComparer.Ordinal);
    float scale = 1f;
    double accumulator;

    public long FrameCount { get; private set; }
    public long PhysicsSteps { get; private set; }
    public double GameTimeExact { get; private set; }
    public double RealTimeExact { get; private set; }
    public double FixedTimeExact { get; private set; }

    /// <summary>Game seconds of this frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>True while physics steps run (FixedUpdate, the physics world, physics-step routines).</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Game time per real time; 0 stops game time, physics steps and game-time waits.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more");
            scale = value;
        }
    }

    /// <summary>
    /// True while something outside the game (the app being away, a full-screen ad) holds game time still: unlike a
    /// time scale of 0, which the game sets and clears itself, a hold is not undone by the game setting the scale.
    /// </summary>
    public bool IsHeld => holds.Count > 0;

    /// <summary>Starts or ends one named hold on game time; real time goes on.</summary>
    public void Hold(string reason, bool held)
    {
        if (held) holds.Add(reason);
        else holds.Remove(reason);
    }

    /// <summary>A float duration as the decimal value it was written as (0.1f becomes 0.1, not 0.10000000149).</summary>
    internal static double Exact(float seconds) =>
        float.IsFinite(seconds) && Math.Abs(seconds) < 1e9f ? (double)(decimal)seconds : seconds;

    internal void BeginFrame(double realDelta)
    {
        FrameCount++;
        RealDeltaTime = (float)realDelta;
        RealTimeExact += realDelta;
        double game = IsHeld ? 0 : Math.Min(realDelta, MaxFrameDelta) * scale;
        DeltaTime = (float)game;
        GameTimeExact += game;
        accumulator += game;
    }

    /// <summary>Takes one due physics step, if any.</summary>
    internal bool TakeStep(ref int taken)
    {
        if (accumulator + 1e-9 < StepSeconds) return false;
        if (taken >= MaxStepsPerFrame)
        {
            accumulator %= StepSeconds;
            return false;
        }
        accumulator -= StepSeconds;
        FixedTimeExact += StepSeconds;
        PhysicsSteps++;
        taken++;
        return true;
    }
}
