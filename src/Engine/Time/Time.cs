namespace LanternKitchen.Engine;

/// <summary>The current runtime's clock for game code.</summary>
public static class Time
{
    static GameClock Clock => EngineRuntime.Current.Clock;

    /// <summary>Game seconds of this frame; inside a physics step, the step.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? GameClock.FixedStep : Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float RealDeltaTime => Clock.RealDeltaTime;

    /// <summary>Game seconds since start; inside a physics step, the time of the step.</summary>
    public static float GameTime => (float)(Clock.InPhysicsStep ? Clock.FixedTimeExact : Clock.GameTimeExact);

    /// <summary>Real seconds since start.</summary>
    public static float RealTime => (float)Clock.RealTimeExact;

    /// <summary>Game seconds per physics step (0.02).</summary>
    public static float FixedStep => GameClock.FixedStep;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static long FrameCount => Clock.FrameCount;
}
