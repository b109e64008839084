/*
 * Keeps a list of delayed calls that Add fills and RunDue works through against the game clock.
 * Cancel only flags entries, so it can run while RunDue is looping; RunDue removes flagged ones at
 * its end.
 */
namespace LanternKitchen.Engine;

/// <summary>Calls by method name after a delay, once or repeatedly, in game time.</summary>
internal sealed class RepeatCalls(GameClock clock)
{
    sealed class Call
    {
        public required Behaviour Owner;
        public required string Name;
        public double Due;
        public double Period;
        public bool Cancelled;
    }

    readonly List<Call> calls = new();

    public void Add(Behaviour owner, string name, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        if (!MessageRouter.HasPlainMethod(owner.GetType(), name))
        {
            Log.Debug($"CallLater \"{name}\" refused: {owner.GetType().Name} has no method \"{name}\" without parameters");
            return;
        }
        calls.Add(new Call { Owner = owner, Name = name, Due = clock.GameTimeExact + GameClock.Exact(Math.Max(0f, delay)), Period = GameClock.Exact(period) });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && (name == null || c.Name == name)) return true;
        return false;
    }

    /// <summary>Stage 4: makes every call that is due (each call at most once a frame).</summary>
    public void RunDue()
    {
        if (calls.Count == 0) return;
        // The small margin lets a call through when rounding leaves its due time a hair ahead of
        // the clock.
        double now = clock.GameTimeExact + 1e-9;
        // Loops over a copy because a called method may add calls; those wait for the next run.
        foreach (var c in calls.ToArray())
        {
            if (c.Cancelled || c.Due > now) continue;
            if (c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            // Updated before the call, so the method can cancel its own repeat. Stepping from Due
            // keeps the rhythm: due 1.0, period 0.5, run at 2.2 gives 1.5, so missed repeats catch
            // up one per run.
            if (c.Period > 0) c.Due += c.Period; else c.Cancelled = true;
            MessageRouter.CallPlain(c.Owner, c.Name);
        }
        calls.RemoveAll(c => c.Cancelled);
    }
}
