namespace LanternKitchen.Engine;

/// <summary>Hands work from other threads to the game's main thread, run at the start of the next frame.</summary>
public static class MainThread
{
    /// <summary>Queues work for the runtime current on this thread, else the latest one created.</summary>
    public static void Post(Action work)
    {
        var runtime = EngineRuntime.CurrentOrLatest;
        if (runtime == null)
        {
            Log.Debug("MainThread.Post: no engine is running; the work was dropped");
            return;
        }
        runtime.Posted.Post(work);
    }

    /// <summary>A poster bound to the current runtime, for code that later posts from other threads.</summary>
    public static MainThreadPoster Poster => new(EngineRuntime.Current);

    /// <summary>True on a thread that is running an engine frame (or owns a host).</summary>
    public static bool IsMainThread => EngineRuntime.CurrentOrNull != null;
}
