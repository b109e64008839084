using System.Runtime.CompilerServices;

namespace LanternKitchen.Engine;

/// <summary>
/// Runs a game without a window on the calling thread, on a deterministic clock (1/fps seconds a frame).
/// Other parts of the engine add input helpers to this partial class.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    readonly bool ownsDataFolder;
    bool disposed;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        if (options.FramesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(options), "Frames per second must be positive");
        FramesPerSecond = options.FramesPerSecond;
        ownsDataFolder = options.DataFolder == null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("lantern-kitchen-").FullName;
        Runtime = new EngineRuntime(new EngineRuntimeOptions { Catalog = options.Catalog, DataFolder = DataFolder, EchoLog = options.EchoLog });
        Runtime.MakeCurrent();
        try
        {
            if (options.StartScene != null) Runtime.LoadSceneNow(options.StartScene);
            else if (options.StartSceneIndex is int index) Runtime.LoadSceneNow(index);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public EngineRuntime Runtime { get; }
    public int FramesPerSecond { get; }
    public string DataFolder { get; }

    public double FrameSeconds => 1.0 / FramesPerSecond;

    /// <summary>Log lines captured so far.</summary>
    public IReadOnlyList<string> LogLines => Runtime.LogLines;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame(FrameSeconds);
    }

    /// <summary>Reads game state with this host's runtime current, whichever runtime the thread had.</summary>
    public T Read<T>(Func<T> read)
    {
        using (Runtime.Enter()) return read();
    }

    /// <summary>Changes game state with this host's runtime current, whichever runtime the thread had.</summary>
    public void Do(Action action)
    {
        using (Runtime.Enter()) action();
    }

    /// <summary>Runs frames covering this many real seconds (whatever the time scale).</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-6));

    /// <summary>Runs frames until the condition holds, checked before each frame; false after the timeout (real seconds).</summary>
    public bool TryRunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        int limit = (int)Math.Ceiling(timeoutSeconds * FramesPerSecond);
        for (int i = 0; i <= limit; i++)
        {
            using (Runtime.Enter())
                if (condition()) return true;
            if (i < limit) Step();
        }
        return false;
    }

    /// <summary>Runs frames until the condition holds; a TimeoutException names the condition when it never does.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 30, [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        if (!TryRunUntil(condition, timeoutSeconds))
            throw new TimeoutException($"Condition {description} did not hold within {timeoutSeconds} s ({Runtime.Clock.FrameCount} frames run, scene \"{Runtime.SceneManager.Active.Name}\")");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Dispose();
        if (!ownsDataFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
