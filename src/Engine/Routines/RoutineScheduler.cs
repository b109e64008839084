/*
 * Queues each waiting routine with the token it had at that moment, in one list for frames and one
 * for physics steps. A resume pass swaps in the empty spare list, then walks the old one: due
 * routines advance, the others are queued again, and entries whose routine ended or whose token
 * changed are dropped. Whatever is queued during a pass therefore waits for the next one.
 */
using System.Collections;

namespace LanternKitchen.Engine;

/// <summary>Keeps the routines of one runtime waiting and resumes them at their stage of the frame.</summary>
internal sealed class RoutineScheduler(GameClock clock)
{
    readonly record struct Entry(Routine Routine, int Token);

    List<Entry> frameQueue = new(), frameSpare = new();
    List<Entry> physicsQueue = new(), physicsSpare = new();

    public GameClock Clock { get; } = clock;

    public Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            Log.Debug($"Routine {name ?? body.GetType().Name} not started: \"{owner.Object.Name}\" is inactive");
            return Routine.Finished;
        }
        var r = new Routine(this, owner, body, name);
        // Joins the owner's list before the first Advance, which runs inside Start, so StopAll can
        // already find it.
        owner.Routines.Add(r);
        r.Advance();
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.Routines.Count == 0) return;
        // Loops over a copy, so the owner's list may change while routines stop.
        foreach (var r in owner.Routines.ToArray()) r.Stop();
    }

    public void QueueFrame(Routine r) => frameQueue.Add(new Entry(r, r.Token));
    public void QueuePhysics(Routine r) => physicsQueue.Add(new Entry(r, r.Token));

    /// <summary>Stage 4: resumes routines waiting for a frame, for time or for a condition.</summary>
    public void ResumeFrame()
    {
        var list = frameQueue;
        frameQueue = frameSpare;
        foreach (var e in list)
        {
            var r = e.Routine;
            if (!r.IsRunning || r.Token != e.Token) continue;
            // IsRunning is read again below, so a routine stopped during IsDue is not queued
            // again.
            if (r.IsDue(Clock)) r.Advance();
            else if (r.IsRunning) frameQueue.Add(e);
        }
        list.Clear();
        frameSpare = list;
    }

    /// <summary>Stage 2, after each physics step: resumes routines waiting for a step.</summary>
    public void ResumePhysics()
    {
        var list = physicsQueue;
        physicsQueue = physicsSpare;
        foreach (var e in list)
        {
            var r = e.Routine;
            if (!r.IsRunning || r.Token != e.Token) continue;
            if (r.IsPhysicsDue(Clock)) r.Advance();
            else physicsQueue.Add(e);
        }
        list.Clear();
        physicsSpare = list;
    }
}
