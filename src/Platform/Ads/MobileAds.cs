using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// The local ad network, standing in for a mobile ads SDK: loads answer after scripted delays, full-screen ads and
/// banners are drawn above the game, and callbacks arrive on the SDK's own thread unless
/// <see cref="RaiseAdEventsOnMainThread"/> is on.
/// </summary>
public sealed class MobileAds : IPlatformOverlay, IDisposable
{
    static readonly Reward sampleReward = new("coins", 10);

    readonly object gate = new();
    readonly TimerQueue timers;
    readonly SdkCallbackThread worker;
    readonly Action<Action> postToMain;
    readonly Dictionary<string, Queue<UnitScript>> scripts = [];
    readonly Dictionary<string, int> attempts = [];
    readonly List<BannerView> banners = [];
    readonly PointerTap<BannerView> bannerTap = new();
    FullScreenAdView? showing;
    double lastUpdate;
    int responses;
    bool raisingFocus;
    AppState appState = AppState.Foreground;
    Vector2 viewport = new(1920, 1080);

    public MobileAds(AdNetworkProfile profile, IPlatformClock clock, Action<Action>? postToMainThread = null)
    {
        Profile = profile;
        timers = new TimerQueue(clock);
        postToMain = postToMainThread ?? MainThread.Poster.Post;
        // Lines from the SDK thread belong to the run that created the SDK, not to whichever run is newest.
        worker = new SdkCallbackThread("Ads SDK callbacks", EngineRuntime.CurrentOrNull != null ? MainThread.Poster.Log : Log.Debug);
        lastUpdate = clock.Seconds;
    }

    public AdNetworkProfile Profile { get; }

    /// <summary>Delivers every callback and ad event through the main thread's queue instead of the SDK thread.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Whether <see cref="Initialize"/> has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The app came to the front or went behind (see <see cref="OnAppVisible"/>).</summary>
    public event Action<AppState>? AppStateChanged;

    /// <summary>The player tapped a banner's "Play" or an interstitial's "Install": the advertiser's address, for the game to open if it may (main thread).</summary>
    public event Action<string>? ClickThrough;

    /// <summary>The request of the latest load, banner or full-screen.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <summary>The game loses focus when a full-screen ad covers it and regains it when the ad closes (main thread).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAdView? Showing => showing;

    public IReadOnlyList<BannerView> Banners { get { lock (gate) return banners.ToArray(); } }

    /// <summary>The thread that delivers callbacks while the main-thread option is off.</summary>
    public int CallbackThreadId => worker.ManagedThreadId;

    public void Initialize(Action<InitializationStatus> done)
    {
        var status = new InitializationStatus(Profile.Adapters);
        timers.Schedule(Profile.InitializeSeconds, () =>
        {
            IsInitialized = true;
            Dispatch(() => done(status));
        });
    }

    /// <summary>Runs an action on the main thread at the next frame.</summary>
    public void RunOnMainThread(Action action) => postToMain(action);

    /// <summary>Queues the answers to the next loads of one unit; once used up, the profile decides again.</summary>
    public void Script(string unitId, params UnitScript[] outcomes)
    {
        lock (gate)
        {
            if (!scripts.TryGetValue(unitId, out var q)) scripts[unitId] = q = new Queue<UnitScript>();
            foreach (var o in outcomes) q.Enqueue(o);
        }
    }

    /// <summary>How many loads a unit has received.</summary>
    public int LoadCount(string unitId)
    {
        lock (gate) return attempts.GetValueOrDefault(unitId);
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> done) =>
        LoadFullScreen(unitId, request, done, (r, o) => new InterstitialAd(this, unitId, r, o));

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, LoadAdError?> done) =>
        LoadFullScreen(unitId, request, done, (r, o) => new RewardedAd(this, unitId, r, o));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> done) =>
        LoadFullScreen(unitId, request, done, (r, o) => new RewardedInterstitialAd(this, unitId, r, o));

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> done) =>
        LoadFullScreen(unitId, request, done, (r, o) => new AppOpenAd(this, unitId, r, o));

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, unitId, size, position);
        lock (gate) banners.Add(view);
        return view;
    }

    /// <summary>
    /// The app went away (minimised, hidden: false) or came back (true): feeds the app-state notifier. A mere focus
    /// change is not going away, and the focus changes this SDK causes itself are ignored.
    /// </summary>
    public void OnAppVisible(bool visible)
    {
        if (raisingFocus) return;
        var state = visible ? AppState.Foreground : AppState.Background;
        if (state == appState) return;
        appState = state;
        Dispatch(() => AppStateChanged?.Invoke(state));
    }

    /// <summary>Blocks until the SDK thread has delivered everything so far (for tests).</summary>
    public bool WaitForCallbacks() => worker.WaitIdle(TimeSpan.FromSeconds(10));

    public void Update()
    {
        double now = timers.Clock.Seconds;
        double dt = Math.Max(0, now - lastUpdate);
        lastUpdate = now;
        timers.Pump();
        showing?.Advance(dt);
    }

    public void DrawOverlay(DrawList list)
    {
        viewport = new Vector2(list.ViewportWidth, list.ViewportHeight);
        foreach (var b in Banners)
            if (b.IsVisible) BannerArt.Draw(list, b, BannerBounds(b));
        showing?.Draw(list);
    }

    public bool HandlePointer(Vector2 viewportPos, bool down)
    {
        if (showing != null)
        {
            showing.HandlePointer(viewportPos, down);
            bannerTap.Reset();
            return true;
        }
        bool wasPressing = bannerTap.Pressed != null;
        if (bannerTap.Feed(viewportPos, down, BannerAt) != null) RaiseClickThrough();
        return bannerTap.Pressed != null || wasPressing;
    }

    /// <summary>While a full-screen ad is up the back key belongs to it.</summary>
    public bool HandleBack()
    {
        if (showing == null) return false;
        showing.OnBack();
        return true;
    }

    /// <summary>Where a banner is drawn, in top-left viewport pixels.</summary>
    public Rect BannerBounds(BannerView banner)
    {
        float density = viewport.Y / 432f;
        float w = banner.Size.Width * density, h = banner.Size.Height * density;
        float left = 0, centerX = (viewport.X - w) / 2, right = viewport.X - w;
        float top = 0, centerY = (viewport.Y - h) / 2, bottom = viewport.Y - h;
        var (x, y) = banner.Position switch
        {
            AdPosition.Top => (centerX, top),
            AdPosition.Bottom => (centerX, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centerX, centerY),
        };
        return new Rect(x, y, w, h);
    }

    public void Dispose() => worker.Dispose();

    internal void Dispatch(Action callback)
    {
        if (RaiseAdEventsOnMainThread) postToMain(callback);
        else worker.Post(callback);
    }

    internal void Forget(BannerView banner)
    {
        lock (gate) banners.Remove(banner);
    }

    internal void LoadBanner(BannerView banner, AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        LastRequest = request;
        var script = NextScript(banner.UnitId);
        Answer(script, () => banner.Loaded(), e => banner.Failed(e));
    }

    internal void ShowFullScreen(FullScreenAd ad, Action<Reward>? earned)
    {
        if (ad.IsDestroyed) { ad.RaiseFailed(new AdError(AdError.InternalError, "The ad has been destroyed.")); return; }
        if (!ad.CanShowAd()) { ad.RaiseFailed(new AdError(AdError.AlreadyUsed, "The ad has already been shown.")); return; }
        if (showing != null) { ad.RaiseFailed(new AdError(AdError.InternalError, "Another full-screen ad is already showing.")); return; }
        ad.MarkUsed();
        if (ad.Outcome == ShowOutcome.FailToShow)
        {
            ad.RaiseFailed(new AdError(AdError.InternalError, "The ad failed to show."));
            return;
        }

        FullScreenAdView view = ad.Format is FullScreenFormat.Rewarded or FullScreenFormat.RewardedInterstitial
            ? new RewardedVideoView(ad, Profile.VideoSeconds, () => { if (earned != null) Dispatch(() => earned(sampleReward)); })
            : new CardAdView(ad, ad.Format == FullScreenFormat.AppOpen ? Math.Min(3, Profile.CardCountdownSeconds) : Profile.CardCountdownSeconds, RaiseClickThrough);
        view.Closed += () =>
        {
            showing = null;
            RaiseFocus(true);
            ad.RaiseClosed();
        };
        showing = view;
        RaiseFocus(false);
        ad.RaiseOpened();
    }

    void RaiseClickThrough()
    {
        try { ClickThrough?.Invoke(AdArt.StoreAddress); }
        catch (Exception e) { Log.Exception("ad click-through handler", e); }
    }

    void RaiseFocus(bool hasFocus)
    {
        raisingFocus = true;
        try { FocusChanged?.Invoke(hasFocus); }
        catch (Exception e) { Log.Exception("ad focus handler", e); }
        finally { raisingFocus = false; }
    }

    void LoadFullScreen<T>(string unitId, AdRequest request, Action<T?, LoadAdError?> done, Func<ResponseInfo, ShowOutcome, T> make) where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(done);
        if (string.IsNullOrWhiteSpace(unitId) || request == null)
        {
            var invalid = new LoadAdError(1, "Invalid request: missing ad unit id or request.");
            Dispatch(() => done(null, invalid));
            return;
        }
        LastRequest = request;
        var script = NextScript(unitId);
        Answer(script,
            () => { var ad = make(NewResponse(unitId), script.Show); Dispatch(() => done(ad, null)); },
            e => Dispatch(() => done(null, e)));
    }

    void Answer(UnitScript script, Action filled, Action<LoadAdError> failed)
    {
        switch (script.Load)
        {
            case LoadOutcome.Fill: timers.Schedule(script.DelaySeconds, filled); break;
            case LoadOutcome.NoFill: timers.Schedule(script.DelaySeconds, () => failed(new LoadAdError(AdError.NoFill, "No fill."))); break;
            case LoadOutcome.Error: timers.Schedule(script.DelaySeconds, () => failed(new LoadAdError(AdError.NetworkError, "Network error."))); break;
            case LoadOutcome.NeverAnswer: break;
        }
    }

    UnitScript NextScript(string unitId)
    {
        lock (gate)
        {
            int attempt = attempts.GetValueOrDefault(unitId);
            attempts[unitId] = attempt + 1;
            if (scripts.TryGetValue(unitId, out var q) && q.Count > 0) return q.Dequeue();
            return Profile.Decide(unitId, attempt);
        }
    }

    ResponseInfo NewResponse(string unitId) =>
        new($"lk-{Interlocked.Increment(ref responses):D6}", "com.google.ads.mediation.admob.AdMobAdapter", unitId);

    BannerView? BannerAt(Vector2 pos)
    {
        foreach (var b in Banners)
            if (b.IsVisible && BannerBounds(b).Contains(pos)) return b;
        return null;
    }
}
