using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>The whole game headless, as the executable wires it: the game's catalog and the platform stand-ins with an ads profile.</summary>
sealed class GameRig : IDisposable
{
    public GameRig(string adsProfile = "default", string? startScene = null, string? dataFolder = null)
    {
        Host = new GameHost(new GameHostOptions { Catalog = GameCatalog.Create(), DataFolder = dataFolder });
        Platform = new PlatformServices(new PlatformSettings { AdsProfile = adsProfile });
        Host.Runtime.AddSystem(Platform);
        // The machine's own network must not change a run; the offline profile sets its own.
        if (adsProfile != "offline") Host.Runtime.App.NetworkOverride = NetworkReachability.LocalArea;
        Host.Runtime.App.UrlOpener = OpenedUrls.Add;
        if (startScene != null) Host.Runtime.LoadSceneNow(startScene);
        else Host.Runtime.LoadSceneNow(0);
    }

    public GameHost Host { get; }
    public PlatformServices Platform { get; }

    /// <summary>Web addresses the game asked to open (none is opened for real).</summary>
    public List<Uri> OpenedUrls { get; } = [];

    public string Scene => Read(() => Scenes.Active.Name);

    public T Read<T>(Func<T> read) => Host.Read(read);

    /// <summary>A full-screen ad, the consent form or a game overlay (the ads' loading screen) is over the game.</summary>
    public bool Covered => Platform.CoversGame;

    /// <summary>Feeds input frames one per engine frame, calling the check after each frame; false when the check says stop.</summary>
    public bool Play(IEnumerable<RawInput> frames, Func<bool>? check = null)
    {
        var input = Host.Runtime.GetSystem<InputSystem>();
        IEnumerator<RawInput> e;
        using (Host.Runtime.Enter()) e = frames.GetEnumerator();
        using (e)
        {
            while (true)
            {
                using (Host.Runtime.Enter())
                    if (!e.MoveNext()) return true;
                input.Feed(e.Current);
                Host.Step();
                if (check != null && !check()) return false;
            }
        }
    }

    /// <summary>Input frames that do nothing but deal with the ads and the consent form as a child does, for that many real seconds.</summary>
    public static IEnumerable<RawInput> Idle(double seconds)
    {
        var child = new Child();
        float until = Time.RealTime + (float)seconds;
        while (Time.RealTime < until)
        {
            foreach (var frame in OverlayPlay.Clear(child)) yield return frame;
            yield return child.Idle;
        }
    }

    /// <summary>Runs, dealing with what covers the game, until that scene is the active one; false after the timeout (real seconds).</summary>
    public bool RunUntilScene(string scene, double timeoutSeconds)
    {
        Play(Idle(timeoutSeconds), () => Scene != scene);
        return Scene == scene;
    }

    /// <summary>Plays the scene's autoplay script with the ads and consent form dealt with along the way.</summary>
    public void Autoplay(string scene)
    {
        var script = Game.Autoplay.For(scene) ?? throw new ArgumentException($"no autoplay for {scene}", nameof(scene));
        var child = new Child();
        Play(OverlayPlay.Around(child, script(child)));
    }

    /// <summary>Log lines that report a fault of the game itself (ad networks failing to fill are the platform's answers, not faults).</summary>
    public IEnumerable<string> Faults => Host.LogLines.Where(IsFault);

    static readonly string[] faultMarks = ["Exception", " refused", "took longer than", "is not defined;", "Wrong interstitial ID!", "Autoplay stopped"];

    public static bool IsFault(string line) => faultMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
