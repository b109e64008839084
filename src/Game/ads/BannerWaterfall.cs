/*
 * Runs one banner placement on two ad units, asking for the low tier only after the medium one has
 * failed. Load queues a request on the SDK's main-thread queue, and the SDK's callbacks come back
 * through AdsManager.OnMain to Loaded or Failed, which set the state that CanLoad checks. Show and
 * Hide act on the views that exist at that moment.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>One banner placement with a medium and a low price tier: the medium unit first, the low one when it has no ad.</summary>
public sealed class BannerWaterfall
{
    /// <summary>Analytics events of a placement that reports them (medium, low).</summary>
    public sealed record Events((AdEvents M, AdEvents L) Load, (AdEvents M, AdEvents L) Loaded, (AdEvents M, AdEvents L) NoInventory, (AdEvents M, AdEvents L) Show);

    readonly AdsManager manager;
    /// <summary>
    /// Called again at each request, so a changed unit id takes effect with the next load.
    /// </summary>
    readonly Func<string> mediumUnit, lowUnit;
    readonly AdSize size;
    readonly Func<AdPosition> position;
    readonly bool hiddenUntilShown;
    readonly Events? events;

    internal BannerWaterfall(AdsManager manager, Func<string> mediumUnit, Func<string> lowUnit, AdSize size, Func<AdPosition> position,
        bool hiddenUntilShown = false, Events? events = null)
    {
        this.manager = manager;
        this.mediumUnit = mediumUnit;
        this.lowUnit = lowUnit;
        this.size = size;
        this.position = position;
        this.hiddenUntilShown = hiddenUntilShown;
        this.events = events;
    }

    /// <summary>
    /// Exactly one of MediumActive and LowActive is true: Failed swaps them when the medium tier
    /// fails, and nothing swaps them back.
    /// </summary>
    public bool MediumActive { get; private set; } = true;
    public bool LowActive { get; private set; }
    public AdsStatus Status { get; private set; }
    public bool IsLoaded { get; private set; }
    public BannerView? MediumView { get; private set; }
    public BannerView? LowView { get; private set; }

    public void Load()
    {
        if (!CanLoad()) return;
        manager.Sdk!.RunOnMainThread(() =>
        {
            // The state may change while the work is queued: two quick Load calls can both pass
            // the first check, but the first to run sets Status to Loading and the second stops
            // here.
            if (manager.IsDestroyed || !CanLoad()) return;
            if (MediumActive) Request(medium: true);
            else if (LowActive) Request(medium: false);
        });
    }

    /// <summary>Hides the placement, then shows the active tier's view where the placement is; loads if there is none.</summary>
    public void Show()
    {
        try
        {
            Hide();
            var view = MediumActive ? MediumView : LowActive ? LowView : null;
            // Loaded does not call Show, so with hiddenUntilShown the new view stays hidden until
            // Show is called again.
            if (view == null) { Load(); return; }
            view.SetPosition(position());
            view.Show();
            if (events != null) Firebase_Events.LogSender(MediumActive ? events.Show.M : events.Show.L);
        }
        catch (Exception e)
        {
            Log.Debug($"Banner could not be shown: {e.Message}");
        }
    }

    public void Hide()
    {
        try
        {
            MediumView?.Hide();
            LowView?.Hide();
        }
        catch (Exception e)
        {
            Log.Debug($"Banner could not be hidden: {e.Message}");
        }
    }

    bool CanLoad() => manager.Sdk != null && AdsManager.GetAdsStatus() && !IsLoaded && Status != AdsStatus.Loading && AdsManager.NetworkAvailable;

    void Request(bool medium)
    {
        var old = medium ? MediumView : LowView;
        old?.Destroy();
        var view = manager.Sdk!.CreateBanner(medium ? mediumUnit() : lowUnit(), size, position());
        if (hiddenUntilShown) view.Hide();
        if (medium) MediumView = view; else LowView = view;
        view.OnBannerAdLoaded += () => manager.OnMain(() => Loaded(medium));
        view.OnBannerAdLoadFailed += error => manager.OnMain(() => Failed(medium, error));
        // Set before LoadAd, so a callback that arrives at once overwrites Loading and not the
        // other way round.
        Status = AdsStatus.Loading;
        if (events != null) Firebase_Events.LogSender(medium ? events.Load.M : events.Load.L);
        view.LoadAd(AdsManager.NewRequest());
    }

    void Loaded(bool medium)
    {
        Status = AdsStatus.Loaded;
        IsLoaded = true;
        if (events != null) Firebase_Events.LogSender(medium ? events.Loaded.M : events.Loaded.L);
    }

    void Failed(bool medium, LoadAdError error)
    {
        // Status and IsLoaded must change before the Load below, or CanLoad would refuse the low
        // tier. After a low-tier failure, NoInventory still lets a later Load request the low unit
        // again.
        Status = AdsStatus.NoInventory;
        IsLoaded = false;
        if (events != null) Firebase_Events.LogSender(medium ? events.NoInventory.M : events.NoInventory.L);
        if (!medium) return;
        MediumView?.Destroy();
        MediumView = null;
        MediumActive = false;
        LowActive = true;
        Load();
    }
}
