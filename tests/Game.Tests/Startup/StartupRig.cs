using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Ads;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Startup;

/// <summary>
/// One run of the whole game, headless, with the platform stand-ins, in a data folder that may outlive it (a later
/// run in the same folder is the next start of the app). The device clock shows a chosen day plus the run's time.
/// </summary>
sealed class StartupRig : IDisposable
{
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 30, 0);

    public readonly GameHost Host;
    public readonly PlatformServices Platform;
    public readonly List<string> OpenedUrls = [];

    /// <param name="region">The player's region: "EEA" needs the consent form, "US" does not.</param>
    /// <param name="start">A scene to start in; the first scene of the build when null.</param>
    public StartupRig(string dataFolder, DateTime day, string region = "US", string? start = null, string? pictures = null, Action? beforeStart = null,
        SceneCatalog? catalog = null)
    {
        Host = new GameHost(new GameHostOptions { Catalog = catalog ?? GameCatalog.Create(), DataFolder = dataFolder });
        Platform = new PlatformServices(new PlatformSettings
        {
            AdsProfileOverride = AdsHost.Fast,
            AnalyticsFile = false,
            Consent = new ConsentSettings { Region = region, UpdateSeconds = 0.1 },
            PicturesFolder = pictures ?? Path.Combine(dataFolder, "Pictures"),
        });
        Host.Runtime.AddSystem(Platform);
        App.NetworkOverride = NetworkReachability.LocalArea;
        Host.Runtime.App.UrlOpener = uri => OpenedUrls.Add(uri.AbsoluteUri);
        var clock = Host.Runtime.Clock;
        DeviceClock.Current.Now = () => day + TimeSpan.FromSeconds(clock.RealTimeExact);
        beforeStart?.Invoke();
        if (start != null) Host.Runtime.LoadSceneNow(start);
        else Host.Runtime.LoadSceneNow(0);
    }

    public string Scene => Scenes.Active.Name;

    public IReadOnlyList<string> Log => Host.LogLines;

    /// <summary>Answers the consent form where the region asks for one, then runs until the home scene has made its first-start checks.</summary>
    public void ReachHome()
    {
        Host.RunUntil(() => Scene != ConsentStage.SceneName || Platform.Consent.Form != null, 5);
        if (Platform.Consent.Form is { } form)
        {
            Host.RunFor(0.5);
            TapOverlay(form.ConsentButtonBounds.Center);
        }
        Host.RunUntil(() => Scene == SceneNames.HomeScene, 15);
        Host.RunUntil(() => !MenuManager.bFirstLoadMainScene && !Blocked, 5);
    }

    /// <summary>Runs until the scene has changed to the named one and its covered entrance has finished.</summary>
    public void ArriveAt(string scene)
    {
        Host.RunUntil(() => Scene == scene, 10);
        Host.RunUntil(() => !LevelTransition.Instance!.anim!.Object.ActiveSelf, 10);
    }

    public void Tap(string path) => Host.Tap(path);

    /// <summary>Ends the run the way the app ends: quit notifications, preferences saved.</summary>
    public void Quit()
    {
        App.Quit();
        Host.Step();
    }

    public static bool Blocked => SceneObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>()?.BlocksRaycasts ?? false;

    public static SceneObject? PopUp(string name) => SceneObject.Find("Canvas/PopUps/" + name);

    public static DailyRewards Reward => SceneObject.Find("Canvas/PopUps/" + DailyRewardStage.Name)!.GetComponent<DailyRewards>()!;

    public static bool RewardShown => Reward.animator!.GetBool(DailyRewards.OpenFlag);

    /// <summary>The reward pop-up has been collected and is back above the screen.</summary>
    public static bool RewardGone() => !MenuManager.bPopUpVisible && Reward.animator!.CurrentStateName == DailyRewardStage.HiddenState;

    public static bool RatePopUpOpen => PopUp(Rate.PopUpName)?.ActiveSelf ?? false;

    public void TapOverlay(System.Numerics.Vector2 at)
    {
        Host.Runtime.BuildDrawList();
        Platform.HandlePointer(at, true);
        Host.Step();
        Platform.HandlePointer(at, false);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
