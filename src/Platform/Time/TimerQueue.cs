namespace LanternKitchen.Platform;

/// <summary>Actions due at clock times, fired by <see cref="Pump"/> in due order (ties in scheduling order).</summary>
public sealed class TimerQueue(IPlatformClock clock)
{
    readonly object gate = new();
    readonly List<(double due, long order, Action action)> pending = [];
    long nextOrder;

    public IPlatformClock Clock => clock;

    public void Schedule(double delaySeconds, Action action)
    {
        lock (gate) pending.Add((clock.Seconds + Math.Max(0, delaySeconds), nextOrder++, action));
    }

    /// <summary>Runs every action whose time has come, including ones scheduled by them that are already due.</summary>
    public void Pump()
    {
        while (true)
        {
            Action action;
            lock (gate)
            {
                double now = clock.Seconds;
                int best = -1;
                for (int i = 0; i < pending.Count; i++)
                {
                    var p = pending[i];
                    if (p.due > now) continue;
                    if (best < 0 || p.due < pending[best].due || (p.due == pending[best].due && p.order < pending[best].order)) best = i;
                }
                if (best < 0) return;
                action = pending[best].action;
                pending.RemoveAt(best);
            }
            action();
        }
    }
}
