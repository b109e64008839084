/*
 * Carries the unit ids of one build in an init-only record, with two ready-made sets: sample units
 * and local-network units. AdsManager.Awake picks TestUnits or its own Ad_Ids by Test_Ads and
 * stores the choice in ADMOB_ID. The load methods read their id from ADMOB_ID when a request is
 * made, so switching sets needs no change in them.
 */
namespace LanternKitchen.Game;

/// <summary>The ad unit identifiers of one build (the three second-network fields are kept but unused).</summary>
public sealed record AD_IDs
{
    /// <summary>
    /// One id fills all six banner fields of TestUnits, so with test ads a fall from the medium to
    /// the low tier requests the same unit again.
    /// </summary>
    const string SampleBanner = "ca-app-pub-3940256099942544/6300978111";

    public string AdmobAppID { get; init; } = "";
    public string Intersitial { get; init; } = "";
    public string Rewarded_Ad { get; init; } = "";
    public string Interstitial_Rewarded_Ad { get; init; } = "";
    public string AppOpen_Ad { get; init; } = "";
    /// <summary>
    /// Banner ids come in pairs: BannerWaterfall requests the ME unit first and turns to the LE
    /// unit after the ME load has failed. Both need a value for the fallback to have something to
    /// request.
    /// </summary>
    public string Banner_1_ME { get; init; } = "";
    public string Banner_1_LE { get; init; } = "";
    public string Banner_2_ME { get; init; } = "";
    public string Banner_2_LE { get; init; } = "";
    public string Big_Banner_ME { get; init; } = "";
    public string Big_Banner_LE { get; init; } = "";
    public string SecondNetworkAppID { get; init; } = "";
    public string SecondNetworkInterstitial { get; init; } = "";
    public string SecondNetworkRewarded { get; init; } = "";

    /// <summary>The SDK's published sample units.</summary>
    public static readonly AD_IDs TestUnits = new()
    {
        AdmobAppID = "ca-app-pub-3940256099942544~3347511713",
        Intersitial = "ca-app-pub-3940256099942544/1033173712",
        Rewarded_Ad = "ca-app-pub-3940256099942544/5224354917",
        Interstitial_Rewarded_Ad = "ca-app-pub-3940256099942544/5354046379",
        AppOpen_Ad = "ca-app-pub-3940256099942544/9257395921",
        Banner_1_ME = SampleBanner,
        Banner_1_LE = SampleBanner,
        Banner_2_ME = SampleBanner,
        Banner_2_LE = SampleBanner,
        Big_Banner_ME = SampleBanner,
        Big_Banner_LE = SampleBanner,
    };

    /// <summary>The units of this build on the local ad network.</summary>
    public static readonly AD_IDs LocalNetwork = new()
    {
        AdmobAppID = "lantern-kitchen~app",
        Intersitial = "lantern-kitchen/interstitial-high",
        Rewarded_Ad = "lantern-kitchen/rewarded-high",
        Interstitial_Rewarded_Ad = "lantern-kitchen/rewarded-interstitial-high",
        AppOpen_Ad = "lantern-kitchen/app-open",
        Banner_1_ME = "lantern-kitchen/banner-1-medium",
        Banner_1_LE = "lantern-kitchen/banner-1-low",
        Banner_2_ME = "lantern-kitchen/banner-2-medium",
        Banner_2_LE = "lantern-kitchen/banner-2-low",
        Big_Banner_ME = "lantern-kitchen/medium-rectangle-medium",
        Big_Banner_LE = "lantern-kitchen/medium-rectangle-low",
    };
}
