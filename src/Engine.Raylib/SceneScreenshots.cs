namespace LanternKitchen.Engine.Raylib;

/// <summary>Saves a PNG of every scene once it has settled (shown for a while with no load pending), and on request, numbered in order.</summary>
public sealed class SceneScreenshots
{
    /// <summary>Seconds (the runtime's real clock) a scene is shown before it counts as settled.</summary>
    public const double SettleSeconds = 2.0;

    readonly WindowHost host;
    readonly string folder;
    readonly List<string> saved = [];
    string? pendingScene;
    double loadedAt;
    int counter;

    public SceneScreenshots(WindowHost host, string folder)
    {
        this.host = host;
        this.folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(this.folder);
        host.Runtime.SceneManager.Loaded += scene =>
        {
            pendingScene = scene.Name;
            loadedAt = host.Runtime.Clock.RealTimeExact;
        };
        host.FramePresented += _ => TakeSettled();
    }

    /// <summary>Extra condition for "settled" (for example: the scene's opening transition has finished).</summary>
    public Func<bool>? IsSettled { get; set; }

    public IReadOnlyList<string> Saved => saved;

    /// <summary>Saves the last presented frame now under a label; returns the file.</summary>
    public string Take(string label)
    {
        var path = Path.Combine(folder, $"{++counter:D3}-{Safe(label)}.png");
        host.Window.SaveScreenshot(path);
        saved.Add(path);
        Log.Debug($"Screenshot {path}");
        return path;
    }

    void TakeSettled()
    {
        if (pendingScene is not { } scene) return;
        if (host.Runtime.SceneManager.Requested != null) return;
        if (host.Runtime.Clock.RealTimeExact - loadedAt < SettleSeconds) return;
        if (IsSettled is { } settled && !settled()) return;
        pendingScene = null;
        Take(scene);
    }

    static string Safe(string label)
    {
        var chars = label.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray();
        return chars.Length == 0 ? "shot" : new string(chars);
    }
}
