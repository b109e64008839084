using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Ads;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Kit;

/// <summary>Stands in for a scene controller on the main camera: writes every message it receives as "Name" or "Name(arg)".</summary>
sealed class ControllerProbe : Behaviour
{
    public readonly List<string> Received = new();

    public void ScrollMenuButtonClicked(int item) => Received.Add($"ScrollMenuButtonClicked({item})");
    public void UnlockItem() => Received.Add("UnlockItem");
    public void NextPhase(string token) => Received.Add($"NextPhase({token})");
    public void ShapeDimSum(int n) => Received.Add($"ShapeDimSum({n})");
    public void ShapeSprinRolls(int n) => Received.Add($"ShapeSprinRolls({n})");
    public void FinishReadingMessage() => Received.Add("FinishReadingMessage");
    public void Time10SecLeft() => Received.Add("Time10SecLeft");
    public void OutOfTime() => Received.Add("OutOfTime");
    public void NooldesMachineAnimEnd() => Received.Add("NooldesMachineAnimEnd");
    public void TurnJellyGumsBox2() => Received.Add("TurnJellyGumsBox2");
    public void CutDough(Transform? target) => Received.Add("CutDough");
}

/// <summary>
/// A headless game with the app-wide services and the local ad network, in one scene of a given name: a main camera with a
/// <see cref="ControllerProbe"/>, the canvas with what the test builds on it, the pop-up layer with the message and the
/// watch-video pop-ups, and the click blocker.
/// </summary>
sealed class KitRig : IDisposable
{
    public const string Scene = "KitScene";

    public KitRig(Action<SceneObject> build, string scene = Scene, string? dataFolder = null, AdNetworkProfile? ads = null)
    {
        void Stage(SceneBuilder b)
        {
            AppServicesStage.Build(b);
            var camera = b.Object("Main Camera");
            camera.Tag = Camera.MainTag;
            camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
            var cameraComponent = camera.AddComponent<Camera>();
            camera.AddComponent<ControllerProbe>();
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>(c => c.RenderCamera = cameraComponent);
            build(canvas);
            CanvasLayers.PopUps(canvas);
            var popUps = canvas.Child(MenuManager.PopUpsName)!;
            PopUpStages.Message(popUps);
            WatchVideoPopUpStage.Add(popUps);
            CanvasLayers.BlockAll(canvas);
        }
        Host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add(scene, Stage), DataFolder = dataFolder });
        Platform = new PlatformServices(new PlatformSettings { AdsProfileOverride = ads ?? AdsHost.Fast, AnalyticsFile = false });
        Host.Runtime.AddSystem(Platform);
        App.NetworkOverride = NetworkReachability.LocalArea;
        Host.Runtime.LoadSceneNow(scene);
        Host.Step();
    }

    public GameHost Host { get; }
    public PlatformServices Platform { get; }

    public List<string> Received => Camera.Main!.GetComponent<ControllerProbe>()!.Received;

    public IReadOnlyList<string> Log => Host.LogLines;

    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>Runs until the ad manager has started the SDK and its first ads are loaded.</summary>
    public void StartAds() => Host.RunFor(1.6);

    /// <summary>Closes the ad on screen through its close button, as a player does.</summary>
    public void CloseShowingAd()
    {
        var view = Platform.Ads.Showing ?? throw new InvalidOperationException("no ad on screen");
        PressOverlay(view.CloseButtonBounds.Center);
        if (view is RewardedVideoView { IsAskingToClose: true } video) PressOverlay(video.LeaveButtonBounds.Center);
        Host.Step(2);
    }

    void PressOverlay(System.Numerics.Vector2 at)
    {
        Host.Runtime.BuildDrawList();
        Platform.HandlePointer(at, true);
        Host.Step();
        Platform.HandlePointer(at, false);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
