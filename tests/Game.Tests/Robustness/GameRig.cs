using System.Numerics;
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

    /// <summary>A full-screen ad, the consent form or a game overlay (the ads' loading screen) is over the game.</summary>
    public bool Covered => Platform.CoversGame;

    /// <summary>
    /// Deals with what covers the game as a patient player would: agrees on the consent form, closes a card once it can
    /// be closed, goes on watching a video it was about to leave. False when nothing needed a tap.
    /// </summary>
    public bool AnswerOverlay()
    {
        Rect? button = Platform.Consent.Form is { } form ? form.ConsentButtonBounds
            : Platform.Ads.Showing switch
            {
                CardAdView { CanClose: true } card => card.CloseButtonBounds,
                RewardedVideoView { IsAskingToClose: true } video => video.ResumeButtonBounds,
                _ => null,
            };
        if (button is not { } r) return false;
        var at = new Vector2(r.Center.X, Host.Runtime.ScreenSize.Y - r.Center.Y);
        Host.PointerDown(at);
        Host.PointerUp(at);
        return true;
    }

    /// <summary>Runs, answering what covers the game, until that scene is the active one; false after the timeout (real seconds).</summary>
    public bool RunUntilScene(string scene, double timeoutSeconds)
    {
        for (int frame = 0; frame < timeoutSeconds * Host.FramesPerSecond; frame++)
        {
            if (Scene == scene) return true;
            if (!AnswerOverlay()) Host.Step();
        }
        return Scene == scene;
    }

    /// <summary>Log lines that report a fault of the game itself (ad networks failing to fill are the platform's answers, not faults).</summary>
    public IEnumerable<string> Faults => Host.LogLines.Where(IsFault);

    static readonly string[] faultMarks = ["Exception", " refused", "took longer than", "is not defined;", "Wrong interstitial ID!"];

    public static bool IsFault(string line) => faultMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
