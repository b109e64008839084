/*
 * Checks the ad manager's start-up in a headless AdsHost: which analytics events go out, how often
 * an ad unit is loaded, and what state is left behind. The tests advance the game themselves
 * through RunFor and StartAds, then read the results. Some of that state is static on AdsManager
 * and some sits on the live instance, so the asserts look in both places.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class AdsStartupTests
{
    [Fact]
    public void Start_up_initialises_the_sdk_a_second_in_and_loads_every_format_once_even_with_two_matching_adapters()
    {
        var profile = new AdNetworkProfile
        {
            Name = "two adapters",
            InitializeSeconds = 0.1,
            Adapters =
            [
                new(AdNetworkProfile.MobileAdsAdapter, AdapterState.Ready, "Google Mobile Ads", 10),
                new("com.example.ExampleClass.MobileAdsMediation", AdapterState.Ready, "Sample mediation", 10),
                new("com.example.Sleepy", AdapterState.NotReady, "Timeout", 10),
            ],
            Decide = (_, _) => UnitScript.Filled(0.2),
        };
        using var ads = new AdsHost(new PlatformSettings { AdsProfileOverride = profile, AnalyticsFile = false });
        Assert.Contains("isTest  False", ads.Log);
        // The first 0.95 s must stay silent. StartAds then adds 1.6 s, so the later asserts see
        // the game at 2.55 s.
        ads.RunFor(0.95);
        Assert.Empty(ads.Events);
        ads.StartAds();

        // Two of the three adapters are Ready, hence AdmobInitialized twice, yet the load requests
        // that follow appear once.
        Assert.Equal(
            ["AdmobInitializing", "AdmobInitialized", "AdmobInitialized",
             "Admob_iAd_LoadRequest_H_Ecpm", "Admob_riAd_LoadRequest_H_Ecpm", "Admob_rAd_LoadRequest_H_Ecpm"],
            ads.Events);
        Assert.Contains("IPS -> Adapter: Timeout not ready.Name=com.example.Sleepy", ads.Log);
        foreach (var unit in new Func<AD_IDs, string>[] { u => u.AppOpen_Ad, u => u.Banner_2_ME, u => u.Intersitial, u => u.Interstitial_Rewarded_Ad, u => u.Rewarded_Ad })
            Assert.Equal(1, ads.Loads(unit));
        Assert.Equal(AdsStatus.Loaded, AdsManager.iAdStatus);
        Assert.Equal(AdsStatus.Loaded, AdsManager.rAdStatus);
        Assert.True(ads.Manager.rewardedInterstitialHighECPMLoaded);
        Assert.NotNull(ads.Manager.appOpenAd);
        Assert.True(AdsManager.isSmallBannerLoadedSecond);
        Assert.True(ads.Manager.SmallBanner_R_Medium_Ecpm!.IsVisible);
        Assert.Equal(AdPosition.Top, ads.Manager.SmallBanner_R_Medium_Ecpm.Position);
        Assert.Equal(ScreenSleepMode.NeverSleep, App.ScreenSleep);
    }

    [Fact]
    public void A_second_ad_manager_removes_itself_and_the_first_keeps_working_across_scenes()
    {
        using var ads = new AdsHost();
        var first = ads.Manager;
        ads.StartAds();
        Scenes.Load(AdsHost.AdsOnly);
        // Two more seconds outlast the one-second start delay, so a second manager that had
        // survived would have sent its own AdmobInitializing by now.
        ads.RunFor(2);
        Assert.Same(first, AdsManager.Instance);
        Assert.Single(SceneObject.FindComponents<AdsManager>());
        Assert.Single(ads.Events, e => e == "AdmobInitializing");
        Assert.Single(ads.Log, l => l.StartsWith("isTest"));
        Assert.Equal(1, ads.Loads(u => u.Intersitial));
    }
}
