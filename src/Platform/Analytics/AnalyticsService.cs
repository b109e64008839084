using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// The local analytics service: an asynchronous dependency check, then events by name. Events logged before the
/// check completes are held and written once it reports Available; if it does not, they are dropped.
/// </summary>
public sealed class AnalyticsService(DependencyStatus checkResult, Func<DateTimeOffset>? now, params IAnalyticsSink[] sinks)
{
    readonly object gate = new();
    readonly List<(DateTimeOffset time, string name)> held = [];
    readonly Func<DateTimeOffset> clock = now ?? (() => DateTimeOffset.UtcNow);
    bool checkDone;
    bool available;

    public AnalyticsService(params IAnalyticsSink[] sinks) : this(DependencyStatus.Available, null, sinks) { }

    /// <summary>The application object, once the dependency check reported Available.</summary>
    public AnalyticsApp? DefaultInstance { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        (DateTimeOffset, string)[] flush;
        lock (gate)
        {
            checkDone = true;
            available = checkResult == DependencyStatus.Available;
            if (available) DefaultInstance ??= new AnalyticsApp();
            flush = available ? held.ToArray() : [];
            if (!available && held.Count > 0) Log.Debug($"Analytics: {held.Count} early events dropped ({checkResult}).");
            held.Clear();
            // Written under the lock so that a concurrent LogEvent cannot overtake the held ones.
            foreach (var (time, name) in flush) WriteAll(time, name);
        }
        return checkResult;
    });

    public void LogEvent(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var time = clock();
        lock (gate)
        {
            if (!checkDone) held.Add((time, name));
            else if (available) WriteAll(time, name);
        }
    }

    void WriteAll(DateTimeOffset time, string name)
    {
        foreach (var sink in sinks) sink.Write(time, name);
    }
}
