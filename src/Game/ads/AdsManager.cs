using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>
/// The only component that talks to the ads SDK: starts it, keeps one ad of each format loaded, shows interstitials
/// behind the loading screen, app-open ads on return to the foreground, the banner, and rewarded videos.
/// Every SDK callback is handed to the main thread before it touches any of this state.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    static AdsManagerValues V => EngineRuntime.Current.Services.Get<AdsManagerValues>();

    public AD_IDs Ad_Ids = new();
    public AD_IDs ADMOB_ID = new();
    public bool Test_Ads;
    public AdPosition banner1 = AdPosition.Bottom;
    public AdPosition banner2 = AdPosition.Top;
    public ScreenOrientation App_Orientation = ScreenOrientation.LandscapeLeft;
    public InterAd_Calling? Fake_load;
    public bool isAdmobInitialized;
    public int a;

    bool startupLoadsDone;

    public static AdsManager? Instance => V.Instance;

    /// <summary>When true, the ad and analytics log lines are not written.</summary>
    public static bool Logs
    {
        get => EngineRuntime.CurrentOrNull != null && V.Logs;
        set => V.Logs = value;
    }

    public static AdsStatus iAdStatus { get => V.iAdStatus; set => V.iAdStatus = value; }
    public static AdsStatus rAdStatus { get => V.rAdStatus; set => V.rAdStatus = value; }
    public static AdsStatus riAdStatus { get => V.riAdStatus; set => V.riAdStatus = value; }
    public static bool Interstitial_HighEcpm { get => V.Interstitial_HighEcpm; set => V.Interstitial_HighEcpm = value; }
    public static bool RewardVideo_High_Ecpm { get => V.RewardVideo_High_Ecpm; set => V.RewardVideo_High_Ecpm = value; }

    /// <summary>Set when the high tier failed; would pick a second network, which this game does not have.</summary>
    public static bool InterstitialFallback { get => V.InterstitialFallback; set => V.InterstitialFallback = value; }
    public static bool RewardedFallback { get => V.RewardedFallback; set => V.RewardedFallback = value; }

    /// <summary>The reward callback of the rewarded display under way.</summary>
    public static Action? NotifyReward { get => V.NotifyReward; set => V.NotifyReward = value; }

    /// <summary>The ads SDK of this run, or null when the run has none (then no ad is ever loaded).</summary>
    internal MobileAds? Sdk { get; private set; }

    /// <summary>True unless the preference "RemoveAds" is exactly "true".</summary>
    public static bool GetAdsStatus() => Prefs.GetString(GameDataKeys.RemoveAds) != GameDataKeys.RemoveAdsOn;

    // Kept for callers outside the game's own flow.
    /// <summary>Switches banner, interstitial and app-open ads off for good.</summary>
    public static void SetAdsStatus()
    {
        Prefs.SetString(GameDataKeys.RemoveAds, GameDataKeys.RemoveAdsOn);
        Prefs.Save();
        Instance?.HideAllBanners();
    }

    internal static bool NetworkAvailable => App.Network is NetworkReachability.CarrierData or NetworkReachability.LocalArea;

    protected override void Awake()
    {
        App.ScreenSleep = ScreenSleepMode.NeverSleep;
        // Every scene carries a copy; the copy goes before it logs, creates banners or starts the SDK again.
        if (!LaterCopy.KeepFirst(this, ref V.Instance)) return;
        Log.Debug("isTest  " + Test_Ads);
        ADMOB_ID = Test_Ads ? AD_IDs.TestUnits : Ad_Ids;
        Sdk = PlatformServices.Current?.Ads;
        if (Sdk != null) Sdk.ClickThrough += OnAdClickThrough;
        CreateBanners();
    }

    protected override void Start()
    {
        if (Sdk == null)
        {
            Log.Debug("Ads: this run has no ads SDK; no ads are loaded");
            return;
        }
        CallLater(nameof(Admob_Init), 1f);
    }

    protected override void OnDestroy()
    {
        if (V.Instance == this) V.Instance = null;
        if (Sdk == null) return;
        Sdk.AppStateChanged -= OnAppStateChanged;
        Sdk.ClickThrough -= OnAdClickThrough;
    }

    void Admob_Init()
    {
        // Nothing is asked of an ad network before the player has answered the consent form (or none was needed).
        if (SceneObject.FindComponent<ConsentManagementSystem>() is { IsGathering: true })
        {
            CallLater(nameof(Admob_Init), 1f);
            return;
        }
        Firebase_Events.LogSender(AdEvents.Initializing);
        Sdk!.Initialize(status => OnMain(() => OnAdaptersReported(status)));
    }

    void OnAdaptersReported(InitializationStatus status)
    {
        foreach (var adapter in status.Adapters)
        {
            if (adapter.InitializationState == AdapterState.NotReady)
            {
                Logging.Log("IPS -> Adapter: " + adapter.Description + " not ready.Name=" + adapter.Name);
                continue;
            }
            Firebase_Events.LogSender(AdEvents.Initialized);
            if (adapter.Name.Contains("ExampleClass")) StartLoads();
            if (adapter.Name.Contains("MobileAds")) StartLoads();
        }
    }

    // Several ready adapters (or one matching both names) must not start the loads and the app-state handler twice.
    void StartLoads()
    {
        if (startupLoadsDone) return;
        startupLoadsDone = true;
        isAdmobInitialized = true;
        LoadAppOpenAd();
        Load_Banner2();
        LoadInterAd();
        LoadRewardedInterstitial();
        LoadRewarded_Ad();
        Sdk!.RunOnMainThread(() => Sdk.AppStateChanged += OnAppStateChanged);
    }

    // The SDK reports the time it noticed; the hand-over to the main thread may come a frame later.
    void OnAppStateChanged(AppState state) => OnMain(() =>
    {
        if (state == AppState.Background) awaySince = Time.RealTime;
        else if (awaySince is float since)
        {
            awaySince = null;
            if (Time.RealTime - since >= AppOpenAwaySeconds && !FormOnScreen) ShowAppOpenAd();
        }
    });

    /// <summary>Runs SDK callback work on the main thread: at once when already there, else at the next frame.</summary>
    internal void OnMain(Action work)
    {
        if (MainThread.IsMainThread)
        {
            if (!IsDestroyed) work();
            return;
        }
        Sdk!.RunOnMainThread(() =>
        {
            if (!IsDestroyed) work();
        });
    }

    /// <summary>Starts a load through the SDK's main-thread queue; the guard is checked now and again when it runs.</summary>
    void QueueLoad(Func<bool> guard, Action load)
    {
        if (Sdk == null || !guard()) return;
        Sdk.RunOnMainThread(() =>
        {
            if (!IsDestroyed && guard()) load();
        });
    }
}
