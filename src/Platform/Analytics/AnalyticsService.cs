using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// The local analytics service: an asynchronous dependency check, then events by name. Events logged before the
/// check is asked for are held (up to a limit) and written when it reports Available; if it does not, they are dropped.
/// </summary>
public sealed class AnalyticsService(DependencyStatus checkResult, Func<DateTimeOffset>? now, params IAnalyticsSink[] sinks)
{
    const int HeldLimit = 1000;

    readonly object gate = new();
    readonly List<(DateTimeOffset time, string name)> held = [];
    readonly Func<DateTimeOffset> clock = now ?? (() => DateTimeOffset.UtcNow);
    bool checkDone;
    bool available;

    public AnalyticsService(params IAnalyticsSink[] sinks) : this(DependencyStatus.Available, null, sinks) { }

    /// <summary>The application object, once the dependency check reported Available.</summary>
    public AnalyticsApp? DefaultInstance { get; private set; }

    /// <summary>
    /// Checks the dependencies. The local service knows the answer at once, so held events are settled in the
    /// caller's order; the result itself arrives asynchronously, as from a real service.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (gate)
        {
            if (!checkDone)
            {
                checkDone = true;
                available = checkResult == DependencyStatus.Available;
                if (available)
                {
                    DefaultInstance = new AnalyticsApp();
                    foreach (var (time, name) in held) WriteAll(time, name);
                }
                else if (held.Count > 0) Log.Debug($"Analytics: {held.Count} early events dropped ({checkResult})");
                held.Clear();
            }
        }
        return Task.Run(() => checkResult);
    }

    public void LogEvent(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var time = clock();
        lock (gate)
        {
            if (available) WriteAll(time, name);
            else if (!checkDone && held.Count < HeldLimit) held.Add((time, name));
        }
    }

    void WriteAll(DateTimeOffset time, string name)
    {
        foreach (var sink in sinks) sink.Write(time, name);
    }
}
