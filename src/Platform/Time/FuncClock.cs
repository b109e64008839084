namespace LanternKitchen.Platform;

/// <summary>Reads the time from a function, e.g. the engine's unscaled real time.</summary>
public sealed class FuncClock(Func<double> read) : IPlatformClock
{
    /// <summary>Wall time since creation, for use outside an engine.</summary>
    public static FuncClock StartStopwatch()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        return new FuncClock(() => watch.Elapsed.TotalSeconds);
    }

    public double Seconds => read();
}
