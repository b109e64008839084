namespace LanternKitchen.Engine;

/// <summary>The things a routine can yield to wait; yielding null waits one frame, a routine or iterator waits for its end.</summary>
public static class Wait
{
    /// <summary>Waits for the next physics step (never comes while the time scale is 0).</summary>
    public static readonly object PhysicsStep = new WaitPhysicsStep();

    /// <summary>Waits this many seconds of game time (stands still while the time scale is 0).</summary>
    public static object Seconds(float seconds) => new WaitSeconds(seconds, RealTime: false);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new WaitSeconds(seconds, RealTime: true);

    /// <summary>Waits until the condition holds (tested once a frame, from the next frame on).</summary>
    public static object Until(Func<bool> condition) => new WaitCondition(condition, ResumeWhen: true);

    /// <summary>Waits while the condition holds (tested once a frame, from the next frame on).</summary>
    public static object While(Func<bool> condition) => new WaitCondition(condition, ResumeWhen: false);
}

internal sealed class WaitPhysicsStep;

internal sealed record WaitSeconds(float Seconds, bool RealTime);

internal sealed record WaitCondition(Func<bool> Condition, bool ResumeWhen);
