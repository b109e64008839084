using System.Collections;

namespace LanternKitchen.Engine;

/// <summary>A component with an enabled switch, the per-frame lifecycle, timed routines and repeated calls.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool Added, Awoken, Started, Live, StartQueued, WakeQueued;
    internal readonly List<Routine> Routines = new();
    internal readonly LifecycleInfo Lifecycle;

    protected Behaviour() => Lifecycle = LifecycleInfo.For(GetType());

    /// <summary>Disabled behaviours get no Update and no OnEnable; their routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Added && !IsDestroyed) Runtime.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy (OnEnable has run).</summary>
    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnAppFocus(bool focused) { }
    protected virtual void OnAppPause(bool paused) { }
    protected virtual void OnAppQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnAppFocus(bool focused) => OnAppFocus(focused);
    internal void CallOnAppPause(bool paused) => OnAppPause(paused);
    internal void CallOnAppQuit() => OnAppQuit();

    /// <summary>Starts a routine and runs it at once up to its first wait; it ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of that name (private ones too), so that StopRoutine(name) can stop it.</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        var body = MessageRouter.InvokeRoutineMethod(this, methodName, argument);
        return body == null ? Routine.Finished : Runtime.Routines.Start(this, body, methodName);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour started by that method name.</summary>
    public void StopRoutine(string methodName)
    {
        foreach (var r in Routines.ToArray())
            if (r.Name == methodName) r.Stop();
    }

    /// <summary>Stops every routine of this behaviour, also the one that calls it.</summary>
    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
    }

    /// <summary>Calls the method of that name once after a delay in game seconds.</summary>
    public void CallLater(string methodName, float delay) => Runtime.Calls.Add(this, methodName, delay, 0f);

    /// <summary>Calls the method of that name after a delay and then every period, in game seconds.</summary>
    public void RepeatCall(string methodName, float delay, float period)
    {
        if (!(period > 0f)) throw new ArgumentOutOfRangeException(nameof(period), period, "A repeat period must be positive");
        Runtime.Calls.Add(this, methodName, delay, period);
    }

    public void CancelRepeatCalls() => Runtime.Calls.Cancel(this, null);
    public void CancelRepeatCalls(string methodName) => Runtime.Calls.Cancel(this, methodName);
    public bool IsCallPending(string methodName) => Runtime.Calls.IsPending(this, methodName);
    public bool IsCallPending() => Runtime.Calls.IsPending(this, null);
}
