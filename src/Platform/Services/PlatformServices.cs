using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// The platform stand-ins of one engine runtime (ads SDK, consent, analytics, gallery) as an engine system: it
/// advances them each frame, draws their overlays above everything, turns full-screen ads into focus changes of
/// the app, and feeds the app going away and coming back to the ads SDK's app-state notifier.
/// </summary>
public sealed class PlatformServices : IEngineSystem, IInputOverlay, IDisposable
{
    const string FullScreenAdHold = "full-screen ad";

    readonly PlatformSettings settings;
    readonly List<IPlatformOverlay> gameOverlays = [];
    EngineRuntime runtime = null!;
    PlatformOverlays overlays = null!;
    bool lastVisible = true;

    public PlatformServices(PlatformSettings settings) => this.settings = settings;

    /// <summary>The services of the runtime current on this thread, or null.</summary>
    public static PlatformServices? Current =>
        EngineRuntime.CurrentOrNull is { } r && r.TryGetSystem<PlatformServices>(out var p) ? p : null;

    /// <summary>Drawn after every other system.</summary>
    public int Order => 10_000;

    public MobileAds Ads { get; private set; } = null!;
    public ConsentPlatform Consent { get; private set; } = null!;
    public AnalyticsService Analytics { get; private set; } = null!;

    /// <summary>Every analytics event of the run, in order.</summary>
    public AnalyticsRecorder AnalyticsEvents { get; } = new();

    public GalleryActivity Gallery { get; private set; } = null!;

    public void Attach(EngineRuntime attachedTo)
    {
        runtime = attachedTo;
        // An offline profile stands for an offline device, not only for an ad network that cannot be reached.
        if (settings.AdsProfile == "offline") attachedTo.App.NetworkOverride ??= NetworkReachability.NotReachable;
        var clock = new FuncClock(() => attachedTo.Clock.RealTimeExact);
        var post = MainThread.Poster.Post;
        var folder = attachedTo.App.DataFolder;
        Ads = new MobileAds(settings.ResolveAdsProfile(), clock, post);
        Consent = new ConsentPlatform(settings.Consent ?? ConsentSettings.ForAdsProfile(settings.AdsProfile), folder, clock, post);
        IAnalyticsSink[] sinks = settings.AnalyticsFile ? [AnalyticsEvents, JsonLinesAnalyticsSink.InDataFolder(folder)] : [AnalyticsEvents];
        Analytics = new AnalyticsService(settings.AnalyticsDependencies, null, sinks);
        Gallery = new GalleryActivity(settings.PicturesFolder ?? UserFolders.Current.Pictures, settings.GameName);
        overlays = new PlatformOverlays(new GameOverlays(gameOverlays), Ads, Consent);
        attachedTo.GetSystem<InputSystem>().AddOverlay(this);
        Ads.FocusChanged += focused =>
        {
            // Every timer of the game stands still behind a full-screen ad, whatever the game does to the time scale.
            runtime.Clock.Hold(FullScreenAdHold, !focused);
            runtime.App.NotifyFocus(focused);
        };
    }

    /// <summary>Adds a game-drawn overlay (such as a loading screen) under the ads and the consent form.</summary>
    public void AddOverlay(IPlatformOverlay overlay) => gameOverlays.Add(overlay);

    public void RemoveOverlay(IPlatformOverlay overlay) => gameOverlays.Remove(overlay);

    /// <summary>
    /// The pointer in top-left viewport pixels; true when an overlay took it and the game must not see it.
    /// The input system calls this before routing each pointer state.
    /// </summary>
    public bool HandlePointer(Vector2 viewportPos, bool down) => overlays.HandlePointer(viewportPos, down);

    /// <summary>The back key; true when an ad, the consent form or a game overlay used it. The input system asks first.</summary>
    public bool HandleBack() => overlays.HandleBack();

    bool IInputOverlay.TakePointer(Vector2 viewportTopLeft, bool down) => HandlePointer(viewportTopLeft, down);

    bool IInputOverlay.TakeBack() => HandleBack();

    /// <summary>True while a full-screen ad, the consent form or a game overlay covers the game.</summary>
    public bool CoversGame => Ads.Showing != null || Consent.Form != null || gameOverlays.Count > 0;

    public void BeginFrame()
    {
        // Only the app going away and coming back is what the app-state notifier reports, never a focus change.
        bool visible = !runtime.App.IsPaused;
        if (visible != lastVisible)
        {
            lastVisible = visible;
            Ads.OnAppVisible(visible);
        }
        overlays.Update();
        if (settings.SettleCallbacksEachFrame && !Ads.WaitForCallbacks())
            Log.Debug("Ads SDK: callbacks took longer than 10 s to deliver");
    }

    public void Draw(DrawList frame) => overlays.DrawOverlay(frame);

    public void Dispose() => Ads?.Dispose();

    sealed class GameOverlays(List<IPlatformOverlay> list) : IPlatformOverlay
    {
        public void Update()
        {
            foreach (var o in list.ToArray()) o.Update();
        }

        public void DrawOverlay(DrawList frame)
        {
            foreach (var o in list.ToArray()) o.DrawOverlay(frame);
        }

        public bool HandleBack() => list.ToArray().Any(o => o.HandleBack());

        public bool HandlePointer(Vector2 viewportPos, bool down)
        {
            bool taken = false;
            foreach (var o in list.ToArray()) taken |= o.HandlePointer(viewportPos, down);
            return taken;
        }
    }
}
