using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

/// <summary>A headless game with the platform stand-ins: the consent scene at 0, a stand-in loading scene at 1, and a scene with only the ad objects.</summary>
sealed class AdsHost : IDisposable
{
    public const string LoadingStandIn = "LoadingStandIn";
    public const string AdsOnly = "AdsOnly";

    public static readonly AdNetworkProfile Fast = new()
    {
        Name = "fast",
        InitializeSeconds = 0.1,
        CardCountdownSeconds = 1,
        VideoSeconds = 3,
        Decide = (_, _) => UnitScript.Filled(0.2),
    };

    public AdsHost(PlatformSettings? settings = null, NetworkReachability network = NetworkReachability.LocalArea, Action<AdsHost>? beforeStart = null,
        string start = AdsOnly)
    {
        var catalog = new SceneCatalog()
            .Add(ConsentStage.SceneName, ConsentStage.Build)
            .Add(LoadingStandIn, b => b.Object("Loading scene"))
            .Add(AdsOnly, AdsServicesStage.Build);
        Host = new GameHost(new GameHostOptions { Catalog = catalog });
        Platform = new PlatformServices(settings ?? new PlatformSettings { AdsProfileOverride = Fast, AnalyticsFile = false });
        Host.Runtime.AddSystem(Platform);
        App.NetworkOverride = network;
        beforeStart?.Invoke(this);
        Host.Runtime.LoadSceneNow(start);
    }

    public GameHost Host { get; }
    public PlatformServices Platform { get; }
    public MobileAds Sdk => Platform.Ads;
    public AdsManager Manager => AdsManager.Instance ?? throw new InvalidOperationException("no ad manager");
    public IReadOnlyList<string> Events => Platform.AnalyticsEvents.Names;
    public IReadOnlyList<string> Log => Host.LogLines;

    /// <summary>Runs until the ad manager has started the SDK and every start-up load has been answered.</summary>
    public void StartAds() => Host.RunFor(1.6);

    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>Presses and releases on a point in top-left viewport pixels; true when an overlay took both.</summary>
    public bool Tap(Vector2 at)
    {
        Host.Runtime.BuildDrawList();
        bool down = Platform.HandlePointer(at, true);
        Host.Step();
        bool up = Platform.HandlePointer(at, false);
        Host.Step();
        return down && up;
    }

    public void Tap(Rect r) => Tap(r.Center);

    /// <summary>Closes the card or video on screen the way a player does, once it can be closed.</summary>
    public void CloseShowingAd()
    {
        var view = Sdk.Showing ?? throw new InvalidOperationException("no ad on screen");
        if (view is CardAdView card) Host.RunUntil(() => card.CanClose, 30);
        Tap(view.CloseButtonBounds);
        if (view is RewardedVideoView { IsAskingToClose: true } video) Tap(video.LeaveButtonBounds);
        Host.Step(2);
    }

    public int Loads(Func<AD_IDs, string> unit) => Sdk.LoadCount(unit(AD_IDs.LocalNetwork));

    public void Script(Func<AD_IDs, string> unit, params UnitScript[] outcomes) => Sdk.Script(unit(AD_IDs.LocalNetwork), outcomes);

    public void Dispose() => Host.Dispose();
}
