namespace LanternKitchen.Platform;

/// <summary>A clock that moves only when told to, for deterministic tests.</summary>
public sealed class ManualClock : IPlatformClock
{
    double seconds;

    public double Seconds => Volatile.Read(ref seconds);

    public void Advance(double delta)
    {
        if (delta < 0) throw new ArgumentOutOfRangeException(nameof(delta), "time does not run backwards");
        Volatile.Write(ref seconds, seconds + delta);
    }
}
