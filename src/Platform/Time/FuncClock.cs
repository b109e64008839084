namespace LanternKitchen.Platform;

/// <summary>Reads the time from a function, e.g. the engine's unscaled real time.</summary>
public sealed class FuncClock(Func<double> read) : IPlatformClock
{
    public double Seconds => read();
}
