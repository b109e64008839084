using System.Collections;

namespace LanternKitchen.Engine;

/// <summary>A running timed routine: an iterator advanced by the engine at the waits it yields.</summary>
public sealed class Routine
{
    enum WaitKind { None, Frame, GameTime, RealTime, PhysicsStep, Condition, Routine }

    /// <summary>A routine that has already ended (returned when a routine cannot start).</summary>
    public static readonly Routine Finished = new();

    readonly RoutineScheduler? scheduler;
    readonly IEnumerator? body;
    WaitKind kind;
    long sinceFrame, sinceStep;
    double until;
    WaitCondition? condition;
    Routine? nested;
    List<Routine>? waiters;

    Routine() { }

    internal Routine(RoutineScheduler scheduler, Behaviour owner, IEnumerator body, string? name)
    {
        this.scheduler = scheduler;
        this.body = body;
        Owner = owner;
        Name = name;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; }

    /// <summary>The method name it was started by, or null.</summary>
    public string? Name { get; }

    public Behaviour? Owner { get; }

    /// <summary>Bumped whenever the routine starts a new wait, so stale queue entries are ignored.</summary>
    internal int Token { get; private set; }

    string Describe => Name ?? body?.GetType().Name ?? "routine";

    /// <summary>Runs the body up to its next wait.</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            bool moved;
            try { moved = body!.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception($"routine {Describe} of {Owner}", e);
                End(stopped: false);
                return;
            }
            if (!IsRunning) return;
            if (!moved) { End(stopped: false); return; }
            if (BeginWait(body.Current)) return;
        }
    }

    /// <summary>Starts waiting for what the body yielded; false when there is nothing to wait for.</summary>
    bool BeginWait(object? yielded)
    {
        Token++;
        var s = scheduler!;
        sinceFrame = s.Clock.FrameCount;
        switch (yielded)
        {
            case WaitSeconds w:
                kind = w.RealTime ? WaitKind.RealTime : WaitKind.GameTime;
                until = (w.RealTime ? s.Clock.RealTimeExact : s.Clock.GameTimeExact) + GameClock.Exact(w.Seconds);
                s.QueueFrame(this);
                return true;
            case WaitPhysicsStep:
                kind = WaitKind.PhysicsStep;
                sinceStep = s.Clock.PhysicsSteps;
                s.QueuePhysics(this);
                return true;
            case WaitCondition c:
                kind = WaitKind.Condition;
                condition = c;
                s.QueueFrame(this);
                return true;
            case Routine other:
                if (!other.IsRunning) return false;
                kind = WaitKind.Routine;
                other.AddWaiter(this);
                return true;
            case IEnumerator inner:
                var child = s.Start(Owner!, inner, null);
                if (!child.IsRunning) return false;
                nested = child;
                kind = WaitKind.Routine;
                child.AddWaiter(this);
                return true;
            default:
                kind = WaitKind.Frame;
                s.QueueFrame(this);
                return true;
        }
    }

    /// <summary>Whether a frame-queued wait is over (checked in the routine stage).</summary>
    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount <= sinceFrame) return false;
        switch (kind)
        {
            case WaitKind.Frame: return true;
            case WaitKind.GameTime: return clock.GameTimeExact + 1e-9 >= until;
            case WaitKind.RealTime: return clock.RealTimeExact + 1e-9 >= until;
            case WaitKind.Condition:
                try { return condition!.Condition() == condition.ResumeWhen; }
                catch (Exception e)
                {
                    Log.Exception($"wait condition of routine {Describe} of {Owner}", e);
                    End(stopped: false);
                    return false;
                }
            default: return false;
        }
    }

    internal bool IsPhysicsDue(GameClock clock) => kind == WaitKind.PhysicsStep && clock.PhysicsSteps > sinceStep;

    void AddWaiter(Routine r) => (waiters ??= new()).Add(r);

    /// <summary>Ends the routine (and an iterator it is running nested); routines waiting for it go on next frame.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        End(stopped: true);
    }

    void End(bool stopped)
    {
        IsRunning = false;
        Token++;
        Owner?.Routines.Remove(this);
        nested?.Stop();
        nested = null;
        if (waiters == null) return;
        var list = waiters.ToArray();
        waiters = null;
        foreach (var w in list)
        {
            if (!w.IsRunning || w.kind != WaitKind.Routine) continue;
            w.nested = null;
            if (stopped)
            {
                w.Token++;
                w.kind = WaitKind.Frame;
                w.sinceFrame = scheduler!.Clock.FrameCount;
                scheduler.QueueFrame(w);
            }
            else w.Advance();
        }
    }
}
