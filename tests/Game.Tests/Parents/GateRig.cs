using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Ads;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Parents;

/// <summary>A headless run in a bare scene that has only the app-wide services (with the parent gate and the ads), recording what would open.</summary>
sealed class GateRig : IDisposable
{
    public const string Bare = "Bare";

    public readonly GameHost Host;
    public readonly PlatformServices Platform;
    public readonly List<string> Opened = [];

    public GateRig()
    {
        var catalog = new SceneCatalog().Add(Bare, scene =>
        {
            AppServicesStage.Build(scene);
            var camera = scene.Object(StartupStage.MainCameraName);
            camera.Tag = Camera.MainTag;
            camera.AddComponent<Camera>();
            StartupStage.RootCanvas(scene, "background/tiles");
        });
        Host = new GameHost(new GameHostOptions { Catalog = catalog });
        Platform = new PlatformServices(new PlatformSettings { AdsProfileOverride = AdsHost.Fast, AnalyticsFile = false });
        Host.Runtime.AddSystem(Platform);
        App.NetworkOverride = NetworkReachability.LocalArea;
        Host.Runtime.App.UrlOpener = uri => Opened.Add(uri.AbsoluteUri);
        Host.Runtime.LoadSceneNow(Bare);
        Host.Step();
    }

    /// <summary>Presses and releases on a point of an overlay (ads, consent form), in top-left viewport pixels.</summary>
    public void TapOverlay(System.Numerics.Vector2 at)
    {
        Host.Runtime.BuildDrawList();
        Platform.HandlePointer(at, true);
        Host.Step();
        Platform.HandlePointer(at, false);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
