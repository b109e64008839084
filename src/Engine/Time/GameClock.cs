namespace LanternKitchen.Engine;

/// <summary>The one clock of a runtime: frame time, scaled game time, real time and the fixed physics step.</summary>
public sealed class GameClock
{
    /// <summary>Game seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame; a longer stall drops the rest.</summary>
    public const int MaxStepsPerFrame = 8;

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

    internal void BeginFrame(double realDelta)
    {
        FrameCount++;
        RealDeltaTime = (float)realDelta;
        RealTimeExact += realDelta;
        double game = realDelta * scale;
        DeltaTime = (float)game;
        GameTimeExact += game;
        accumulator += game;
    }

    /// <summary>Takes one due physics step, if any.</summary>
    internal bool TakeStep(ref int taken)
    {
        if (accumulator + 1e-9 < FixedStep) return false;
        if (taken >= MaxStepsPerFrame)
        {
            accumulator %= FixedStep;
            return false;
        }
        accumulator -= FixedStep;
        FixedTimeExact += FixedStep;
        PhysicsSteps++;
        taken++;
        return true;
    }
}
