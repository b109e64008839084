using LanternKitchen.Platform;

namespace LanternKitchen.Game;

public sealed partial class AdsManager
{
    /// <summary>
    /// Each pair is medium first, then low, in the order load, loaded, no inventory, show. Only
    /// BigBanner receives this set; the small banners pass none and send no events.
    /// </summary>
    static readonly BannerWaterfall.Events mediumRectangleEvents = new(
        (AdEvents.MediumBanner_Load_MediumEcpm, AdEvents.MediumBanner_Load_LowEcpm),
        (AdEvents.MediumBanner_Loaded_MediumEcpm, AdEvents.MediumBanner_Loaded_LowEcpm),
        (AdEvents.MediumBanner_NoInventory_MediumEcpm, AdEvents.MediumBanner_NoInventory_LowEcpm),
        (AdEvents.MediumBanner_Show_MediumEcpm, AdEvents.MediumBanner_Show_LowEcpm));

    /// <summary>The second small banner, loaded at start-up and shown as soon as it has an ad.</summary>
    public BannerWaterfall SecondBanner { get; private set; } = null!;

    /// <summary>The first small banner; nothing in the game shows it.</summary>
    public BannerWaterfall FirstBanner { get; private set; } = null!;

    /// <summary>The medium-rectangle banner, hidden until shown; nothing in the game shows it.</summary>
    public BannerWaterfall BigBanner { get; private set; } = null!;

    /// <summary>
    /// With no manager, these four return what a new BannerWaterfall would report: not loaded,
    /// medium tier active, low tier inactive.
    /// </summary>
    public static AdsStatus small2ndBannerStatus => Instance?.SecondBanner.Status ?? AdsStatus.NotLoaded;
    public static bool isSmallBannerLoadedSecond => Instance?.SecondBanner.IsLoaded ?? false;
    public static bool SecondBanner_Medium_Ecpm => Instance?.SecondBanner.MediumActive ?? true;
    public static bool SecondBanner_Low_Ecpm => Instance?.SecondBanner.LowActive ?? false;

    /// <summary>
    /// Null until the tier is first requested, and null again once the medium tier has failed.
    /// </summary>
    public BannerView? SmallBanner_R_Medium_Ecpm => SecondBanner.MediumView;
    public BannerView? SmallBanner_R_Low_ECPM => SecondBanner.LowView;

    public void Load_Banner2() => SecondBanner.Load();
    // Kept for callers outside the game's own flow.
    public void Show_Banner2() => SecondBanner.Show();
    public void Hide_Banner2() => SecondBanner.Hide();

    // Kept for callers outside the game's own flow.
    public void Load_Banner1() => FirstBanner.Load();
    public void Show_Banner1() => FirstBanner.Show();
    public void Hide_Banner1() => FirstBanner.Hide();

    // Kept for callers outside the game's own flow.
    public void Load_BigBanner() => BigBanner.Load();
    public void Show_BigBanner() => BigBanner.Show();
    public void Hide_BigBanner() => BigBanner.Hide();

    void CreateBanners()
    {
        // Ids and position are passed as functions, so they are read at each request or show. A
        // changed banner2 therefore takes effect at the next Show.
        SecondBanner = new BannerWaterfall(this, () => ADMOB_ID.Banner_2_ME, () => ADMOB_ID.Banner_2_LE, AdSize.Banner, () => banner2);
        FirstBanner = new BannerWaterfall(this, () => ADMOB_ID.Banner_1_ME, () => ADMOB_ID.Banner_1_LE, AdSize.Banner, () => banner1);
        BigBanner = new BannerWaterfall(this, () => ADMOB_ID.Big_Banner_ME, () => ADMOB_ID.Big_Banner_LE, AdSize.MediumRectangle,
            () => AdPosition.BottomLeft, hiddenUntilShown: true, mediumRectangleEvents);
    }

    /// <summary>
    /// Hiding a placement that has no view yet does nothing, so this may run before any banner has
    /// loaded.
    /// </summary>
    void HideAllBanners()
    {
        SecondBanner.Hide();
        FirstBanner.Hide();
        BigBanner.Hide();
    }
}
