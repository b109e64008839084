namespace LanternKitchen.Platform;

/// <summary>Keeps every event in memory, in order, with the thread that logged it (for tests and the headless host).</summary>
public sealed class AnalyticsRecorder : IAnalyticsSink
{
    /// <summary>One logged event.</summary>
    public readonly record struct Entry(string Name, int ThreadId);

    readonly object gate = new();
    readonly List<Entry> entries = [];

    public void Write(DateTimeOffset time, string name)
    {
        lock (gate) entries.Add(new Entry(name, Environment.CurrentManagedThreadId));
    }

    public IReadOnlyList<Entry> Entries { get { lock (gate) return entries.ToArray(); } }

    public IReadOnlyList<string> Names { get { lock (gate) return entries.Select(e => e.Name).ToArray(); } }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
