/*
 * Keeps each behaviour's lifecycle flags in step with its object's activation, its enabled switch
 * and its destruction. Refresh decides on Awake, OnEnable and OnDisable and, through Register and
 * Unregister, maintains the live sets that the Run methods walk; newly live behaviours wait in
 * pendingStarts until RunStarts. The frame loop calls RunFixedUpdates, RunStarts, RunUpdates,
 * RunLateUpdates and ProcessDestroys in that order. Awoken, Live and Started change before the
 * matching callback runs, since a callback can come back into Refresh, and an exception from a
 * callback is logged without stopping the others.
 */
namespace LanternKitchen.Engine;

/// <summary>Drives Awake/OnEnable/Start/updates/OnDisable/OnDestroy and deferred destroys for one runtime.</summary>
internal sealed class LifecycleRunner(EngineRuntime runtime)
{
    readonly LiveSet<Behaviour> updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    readonly List<Behaviour> pendingStarts = new();
    readonly List<object> pendingDestroys = new();
    readonly List<Behaviour> wakeQueue = new();
    /// <summary>
    /// Nesting depth, so a copy made while a scene builds wakes nothing until the outermost Resume.
    /// </summary>
    int suspended;

    public ComponentRegistry Registry { get; } = new();

    /// <summary>Holds back Awake/OnEnable (while a scene builds or a copy is made) until the matching Resume.</summary>
    public void Suspend() => suspended++;

    public void Resume()
    {
        if (--suspended > 0) return;
        var queued = wakeQueue.ToArray();
        wakeQueue.Clear();
        foreach (var b in queued)
        {
            b.WakeQueued = false;
            Refresh(b);
        }
    }

    public void Added(Behaviour b)
    {
        b.Added = true;
        Refresh(b);
    }

    /// <summary>Brings a behaviour's lifecycle state in line with its object's activation and its enabled switch.</summary>
    public void Refresh(Behaviour b)
    {
        if (suspended > 0)
        {
            if (!b.WakeQueued) { b.WakeQueued = true; wakeQueue.Add(b); }
            return;
        }
        var o = b.Object;
        // Awake needs only an active object, so it also runs on a disabled behaviour, once in its
        // lifetime.
        if (!b.Awoken && o.ActiveInHierarchy && !b.IsDestroyed)
        {
            b.Awoken = true;
            try { b.CallAwake(); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.Awake on \"{o.Name}\"", e); }
        }
        // Computed after Awake, so a behaviour that switches itself off there gets neither
        // OnEnable nor a place in the live sets.
        bool shouldLive = b.Awoken && b.Enabled && o.ActiveInHierarchy && !b.IsDestroyed;
        if (shouldLive && !b.Live)
        {
            b.Live = true;
            Register(b);
            // Start is due once per lifetime; the two flags keep a behaviour that is switched off
            // and on before RunStarts from being queued twice.
            if (!b.Started && !b.StartQueued) { b.StartQueued = true; pendingStarts.Add(b); }
            try { b.CallOnEnable(); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.OnEnable on \"{o.Name}\"", e); }
        }
        else if (!shouldLive && b.Live)
        {
            b.Live = false;
            Unregister(b);
            try { b.CallOnDisable(); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.OnDisable on \"{o.Name}\"", e); }
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object whose own switch or parent changed.</summary>
    public void PropagateActive(SceneObject o)
    {
        bool now = o.ActiveSelf && (o.Parent?.ActiveInHierarchy ?? true) && !o.IsDestroyed;
        // Descendants depend on this object only through ActiveInHierarchy, so an unchanged value
        // ends the walk.
        if (now == o.ActiveInHierarchy) return;
        o.ActiveInHierarchy = now;
        var components = o.ComponentList.ToArray();
        // Deactivation ends routines before OnDisable runs; the enabled switch alone does not, and
        // repeated calls are not cancelled here.
        if (!now)
            foreach (var c in components)
                if (c is Behaviour b) runtime.Routines.StopAll(b);
        foreach (var c in components)
            if (c is Behaviour b && !b.IsDestroyed) Refresh(b);
        foreach (var child in o.ChildList.ToArray()) PropagateActive(child);
    }

    void Register(Behaviour b)
    {
        Registry.Add(b);
        var info = b.Lifecycle;
        if (info.HasUpdate) updaters.Add(b);
        if (info.HasFixedUpdate) fixedUpdaters.Add(b);
        if (info.HasLateUpdate) lateUpdaters.Add(b);
    }

    void Unregister(Behaviour b)
    {
        Registry.Remove(b);
        var info = b.Lifecycle;
        if (info.HasUpdate) updaters.Remove(b);
        if (info.HasFixedUpdate) fixedUpdaters.Remove(b);
        if (info.HasLateUpdate) lateUpdaters.Remove(b);
    }

    public void RunStarts()
    {
        // A Start can bring further behaviours to life; looping starts these in the same call.
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                // A behaviour that is off by now leaves the queue unstarted, and Refresh queues it
                // again when it next goes live.
                if (!b.Live || b.Started || b.DestroyPending || b.Object.DestroyPending) continue;
                b.Started = true;
                try { b.CallStart(); }
                catch (Exception e) { Log.Exception($"{b.GetType().Name}.Start on \"{b.Object.Name}\"", e); }
            }
        }
    }

    public void RunUpdates()
    {
        foreach (var b in updaters.Snapshot())
        {
            // An earlier Update can switch off a later entry of the snapshot, and a behaviour that
            // went live after RunStarts has to wait for its Start in the next frame.
            if (!b.Live || !b.Started) continue;
            try { b.CallUpdate(); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.Update on \"{b.Object.Name}\"", e); }
        }
    }

    public void RunFixedUpdates()
    {
        foreach (var b in fixedUpdaters.Snapshot())
        {
            // Physics steps come before RunStarts in a frame, so a new behaviour gets its first
            // FixedUpdate no earlier than the frame after its Start.
            if (!b.Live || !b.Started) continue;
            try { b.CallFixedUpdate(); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.FixedUpdate on \"{b.Object.Name}\"", e); }
        }
    }

    public void RunLateUpdates()
    {
        foreach (var b in lateUpdaters.Snapshot())
        {
            if (!b.Live || !b.Started) continue;
            try { b.CallLateUpdate(); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.LateUpdate on \"{b.Object.Name}\"", e); }
        }
    }

    /// <summary>Calls a notification on every live behaviour in creation order, each failure logged and skipped.</summary>
    public void Notify(string what, Action<Behaviour> call)
    {
        foreach (var b in Registry.All.Snapshot())
        {
            if (!b.Live) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.{what} on \"{b.Object.Name}\"", e); }
        }
    }

    public void QueueDestroy(object target) => pendingDestroys.Add(target);

    public void ProcessDestroys()
    {
        // OnDisable or OnDestroy may queue more targets, which are destroyed in this same call; a
        // target queued twice is skipped the second time by its IsDestroyed check.
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject o) DestroyNow(o);
                else DestroyNow((Component)target);
            }
        }
    }

    /// <summary>Destroys an object and its subtree now: OnDisable for all, then OnDestroy for all, then it leaves the hierarchy.</summary>
    public void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed) return;
        // Marking the whole subtree first makes PropagateActive compute false for each of its
        // objects, so a callback cannot reactivate one halfway.
        MarkDestroyed(root);
        Disable(root);
        CallOnDestroy(root);
        root.Detach();
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ChildList) MarkDestroyed(c);
    }

    void Disable(SceneObject o)
    {
        o.ActiveInHierarchy = false;
        foreach (var c in o.ComponentList.ToArray())
            if (c is Behaviour b) Retire(b);
        foreach (var child in o.ChildList.ToArray()) Disable(child);
    }

    void CallOnDestroy(SceneObject o)
    {
        foreach (var c in o.ComponentList.ToArray())
        {
            // A behaviour that never woke, such as one on an object that was never active, gets no
            // OnDestroy.
            if (c is Behaviour b && b.Awoken && !b.IsDestroyed)
            {
                try { b.CallOnDestroy(); }
                catch (Exception e) { Log.Exception($"{b.GetType().Name}.OnDestroy on \"{o.Name}\"", e); }
            }
            c.IsDestroyed = true;
        }
        foreach (var child in o.ChildList.ToArray()) CallOnDestroy(child);
    }

    void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            Retire(b);
            // The object may still be active, so this flag is what keeps Refresh from reviving the
            // behaviour during OnDestroy.
            b.IsDestroyed = true;
            if (b.Awoken)
            {
                try { b.CallOnDestroy(); }
                catch (Exception e) { Log.Exception($"{b.GetType().Name}.OnDestroy on \"{b.Object.Name}\"", e); }
            }
        }
        c.IsDestroyed = true;
        c.Object.ComponentList.Remove(c);
    }

    void Retire(Behaviour b)
    {
        // Comes before the Live check because a disabled behaviour can still have routines running
        // and calls pending.
        runtime.Routines.StopAll(b);
        runtime.Calls.Cancel(b, null);
        if (!b.Live) return;
        b.Live = false;
        Unregister(b);
        try { b.CallOnDisable(); }
        catch (Exception e) { Log.Exception($"{b.GetType().Name}.OnDisable on \"{b.Object.Name}\"", e); }
    }
}
