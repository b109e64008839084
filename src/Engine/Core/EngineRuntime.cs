using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Settings for a new runtime.</summary>
public sealed class EngineRuntimeOptions
{
    public SceneCatalog Catalog { get; init; } = new();

    /// <summary>The player's data folder (preferences live here).</summary>
    public required string DataFolder { get; init; }

    /// <summary>Whether captured log lines also go to standard error.</summary>
    public bool EchoLog { get; init; } = true;

    /// <summary>Drawing surface and input; null runs headless.</summary>
    public IWindowBackend? Window { get; init; }

    /// <summary>Game-area size used while there is no window.</summary>
    public Vector2 HeadlessScreenSize { get; init; } = new(1920, 1080);
}

/// <summary>
/// All engine state of one game: loaded scenes and their objects, clock, routines, calls, preferences, app services,
/// captured log and main-thread queue. Static facades (Time, Scenes, Prefs, App, SceneObject.Find, Camera.Main…)
/// reach the runtime current on the calling thread, which a runtime sets while it runs a frame.
/// </summary>
public sealed partial class EngineRuntime : IDisposable
{
    [ThreadStatic] static EngineRuntime? current;
    static volatile EngineRuntime? latest;
    static int alive;

    readonly List<IEngineSystem> systems = new();
    readonly List<string> logLines = new();
    readonly DrawList drawList = new();
    long nextCreationId;
    bool inFrame;
    bool disposed;

    public EngineRuntime(EngineRuntimeOptions options)
    {
        EchoLog = options.EchoLog;
        Window = options.Window;
        HeadlessScreenSize = options.HeadlessScreenSize;
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock);
        Calls = new RepeatCalls(Clock);
        Lifecycle = new LifecycleRunner(this);
        SceneManager = new SceneManager(this, options.Catalog);
        latest = this;
        Interlocked.Increment(ref alive);
        using (Enter())
        {
            Prefs = new PreferenceStore(options.DataFolder);
            App = new AppServices(this, options.DataFolder);
            AddSystem(new InputSystem());
            AddSystem(new RenderSystem());
        }
    }

    /// <summary>The runtime running on this thread; throws when there is none.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException(
        "No engine runtime is current on this thread: create a GameHost (or run inside a frame) first");

    public static EngineRuntime? CurrentOrNull => current;

    internal static EngineRuntime? CurrentOrLatest => current ?? latest;

    /// <summary>
    /// The runtime a line written on this thread belongs to: the current one, else the only one alive. With several
    /// alive (tests side by side) a line from a thread of none is not pinned on whichever was made last.
    /// </summary>
    internal static EngineRuntime? LogOwner => current ?? (Volatile.Read(ref alive) == 1 ? latest : null);

    public GameClock Clock { get; }
    public SceneManager SceneManager { get; }
    public PreferenceStore Prefs { get; }
    public AppServices App { get; }

    /// <summary>Game-wide values and managers of this runtime, by type.</summary>
    public ServiceStore Services { get; } = new();

    /// <summary>Live behaviours by type, for systems that visit their components every frame.</summary>
    public ComponentRegistry Registry => Lifecycle.Registry;

    public IWindowBackend? Window { get; set; }
    public Vector2 HeadlessScreenSize { get; set; }
    public Vector2 ScreenSize => Window is { } w ? new(w.ViewportWidth, w.ViewportHeight) : HeadlessScreenSize;

    public bool EchoLog { get; set; }

    /// <summary>Log lines written while this runtime was current (or through its poster), oldest first.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (logLines) return logLines.ToArray(); }
    }

    internal LifecycleRunner Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal RepeatCalls Calls { get; }
    internal MainThreadQueue Posted { get; } = new();

    internal long NextCreationId() => ++nextCreationId;

    /// <summary>Grows whenever any transform's placement or parent changes; systems compare it to skip work when nothing moved.</summary>
    internal long TransformVersion;

    internal bool CaptureLog(string line)
    {
        lock (logLines) logLines.Add(line);
        return EchoLog;
    }

    /// <summary>Makes this runtime current on the calling thread until the scope ends.</summary>
    public Scope Enter() => new(this);

    /// <summary>Restores the previously current runtime.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly EngineRuntime? previous;

        internal Scope(EngineRuntime runtime)
        {
            previous = current;
            current = runtime;
        }

        public void Dispose() => current = previous;
    }

    /// <summary>Makes this runtime current on the calling thread for good (a host does this on its thread).</summary>
    public void MakeCurrent() => current = this;

    public void AddSystem(IEngineSystem system)
    {
        int at = systems.FindLastIndex(s => s.Order <= system.Order) + 1;
        systems.Insert(at, system);
        using (Enter()) system.Attach(this);
    }

    /// <summary>The system of that type, created and added on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (TryGetSystem<T>(out var found)) return found;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public bool TryGetSystem<T>(out T system) where T : class, IEngineSystem
    {
        foreach (var s in systems)
            if (s is T t) { system = t; return true; }
        system = null!;
        return false;
    }

    internal void ForEachSystem(Action<IEngineSystem> call)
    {
        foreach (var s in systems.ToArray())
        {
            try { call(s); }
            catch (Exception e) { Log.Exception(s.GetType().Name, e); }
        }
    }

    /// <summary>
    /// Runs one frame of the given real duration. The frame order:
    /// 1. posted main-thread work, then systems' BeginFrame (input);
    /// 2. each physics step due: FixedUpdate, systems' PhysicsStep (the physics world), routines waiting for a step;
    /// 3. Start for newly live behaviours, then Update;
    /// 4. routines waiting for a frame, for game or real time or a condition; repeated calls due; systems' AfterRoutines;
    /// 5. systems' Animate (animators), then LateUpdate;
    /// 6. deferred destroys and a requested scene load, systems' EndFrame; then drawing when there is a window, and the
    ///    pixels let go in the frame are freed.
    /// </summary>
    public void RunFrame(double realDeltaSeconds)
    {
        if (inFrame) throw new InvalidOperationException("A frame cannot run inside another frame");
        inFrame = true;
        using var scope = Enter();
        try
        {
            Clock.BeginFrame(realDeltaSeconds);

            Posted.Drain();
            ForEachSystem(s => s.BeginFrame());

            int steps = 0;
            while (Clock.TakeStep(ref steps))
            {
                Clock.InPhysicsStep = true;
                Lifecycle.RunFixedUpdates();
                ForEachSystem(s => s.PhysicsStep(GameClock.FixedStep));
                Routines.ResumePhysics();
                Clock.InPhysicsStep = false;
            }

            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();

            Routines.ResumeFrame();
            Calls.RunDue();
            ForEachSystem(s => s.AfterRoutines());

            float dt = Clock.DeltaTime;
            ForEachSystem(s => s.Animate(dt));
            Lifecycle.RunLateUpdates();

            Lifecycle.ProcessDestroys();
            SceneManager.ProcessRequest();
            Lifecycle.ProcessDestroys();
            ForEachSystem(s => s.EndFrame());

            if (Window is { } window) window.Present(BuildDrawList());
            PixelMemory.FreeRetired();
        }
        finally
        {
            Clock.InPhysicsStep = false;
            inFrame = false;
        }
    }

    /// <summary>Asks every system to draw the current state into a fresh frame (also usable headless).</summary>
    public DrawList BuildDrawList()
    {
        using var scope = Enter();
        drawList.Clear();
        var size = ScreenSize;
        drawList.ViewportWidth = (int)size.X;
        drawList.ViewportHeight = (int)size.Y;
        ForEachSystem(s => s.Draw(drawList));
        return drawList;
    }

    /// <summary>Loads a scene now, outside a frame (a host uses it for its start scene).</summary>
    public void LoadSceneNow(string name)
    {
        using var scope = Enter();
        SceneManager.Load(name);
        SceneManager.ProcessRequest();
        Lifecycle.ProcessDestroys();
    }

    public void LoadSceneNow(int buildIndex)
    {
        using var scope = Enter();
        SceneManager.Load(buildIndex);
        SceneManager.ProcessRequest();
        Lifecycle.ProcessDestroys();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Interlocked.Decrement(ref alive);
        if (current == this) current = null;
        if (latest == this) latest = null;
        Services.Clear();
        foreach (var s in systems)
            if (s is IDisposable d)
            {
                try { d.Dispose(); }
                catch (Exception e) { Log.Exception(s.GetType().Name, e); }
            }
    }
}
