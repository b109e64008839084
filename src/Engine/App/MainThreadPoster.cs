namespace LanternKitchen.Engine;

/// <summary>Posts work and log lines to one runtime from any thread.</summary>
public sealed class MainThreadPoster
{
    readonly EngineRuntime runtime;

    internal MainThreadPoster(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Runs the work on the runtime's main thread at the start of its next frame.</summary>
    public void Post(Action work) => runtime.Posted.Post(work);

    /// <summary>Writes a debug log line captured by this poster's runtime.</summary>
    public void Log(string text) => global::LanternKitchen.Engine.Log.Write(runtime, text);
}
