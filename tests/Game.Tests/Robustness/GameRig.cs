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

    /// <summary>Web addresses the game asked to open (none is opened for real).</summary>
    public List<Uri> OpenedUrls { get; } = [];
    public PlatformServices Platform { get; }

    public string Scene
    {
        get
        {
            using (Host.Runtime.Enter()) return Scenes.Active.Name;
        }
    }

    /// <summary>Log lines that report a fault of the game itself (ad networks failing to fill are the platform's answers, not faults).</summary>
    public IEnumerable<string> Faults => Host.LogLines.Where(IsFault);

    static readonly string[] faultMarks = ["Exception", " refused", "took longer than", "is not defined;", "Wrong interstitial ID!"];

    public static bool IsFault(string line) => faultMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
