namespace LanternKitchen.Platform;

/// <summary>Keeps every event in memory, in order (for tests and the headless host).</summary>
public sealed class AnalyticsRecorder : IAnalyticsSink
{
    readonly object gate = new();
    readonly List<string> names = [];

    public void Write(DateTimeOffset time, string name)
    {
        lock (gate) names.Add(name);
    }

    public IReadOnlyList<string> Names { get { lock (gate) return names.ToArray(); } }

    public void Clear()
    {
        lock (gate) names.Clear();
    }
}
