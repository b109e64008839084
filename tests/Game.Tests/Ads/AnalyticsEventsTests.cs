/*
 * Pins the exact analytics name that Firebase_Events.LogSender sends for an AdEvents value, and
 * the values that send nothing. One table drives the theory, and a second test holds the
 * enumeration to the size of that table. The remaining tests cover the static AdsManager.Logs
 * switch, which affects log lines but not events, and the two outcomes of the dependency check.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class AnalyticsEventsTests
{
    /// <summary>
    /// The strings are compared letter for letter, so spellings such as NoInventery are part of
    /// what is checked. A null name means that neither an event nor an IPS log line may appear. The
    /// last two rows, 43 and -1, lie just outside the enumeration and must be ignored without an
    /// exception.
    /// </summary>
    public static TheoryData<AdEvents, string?> Names => new()
    {
        { AdEvents.Initializing, "AdmobInitializing" },
        { AdEvents.Initialized, "AdmobInitialized" },
        { AdEvents.LoadInterstitial_High_Ecpm, "Admob_iAd_LoadRequest_H_Ecpm" },
        { AdEvents.ShowInterstitial_High_Ecpm, "Admob_iAd_ShowCall_H_Ecpm" },
        { AdEvents.Interstitial_WillDisplay_High_Ecpm, "Admob_iAd_WillDisplay_H_Ecpm" },
        { AdEvents.Interstitial_Displayed_High_Ecpm, "Admob_iAd_Displayed_H_Ecpm" },
        { AdEvents.Interstitial_NoInventory_High_Ecpm, "Admob_iAd_NoInventery_H_Ecpm" },
        { AdEvents.Interstitial_Closed_High_Ecpm, "Admob_iAd_Closed_H_Ecpm" },
        { AdEvents.Interstitial_Loaded_High_Ecpm, null },
        { AdEvents.LoadRewarded_Ad_High_Ecpm, "Admob_rAd_LoadRequest_H_Ecpm" },
        { AdEvents.ShowRewarded_Ad_High_Ecpm, null },
        { AdEvents.Rewarded_Ad_WillDisplay_High_Ecpm, null },
        { AdEvents.Rewarded_Ad_Displayed_High_Ecpm, null },
        { AdEvents.Rewarded_Ad_NoInventory_High_Ecpm, null },
        { AdEvents.Rewarded_Ad_Closed_High_Ecpm, null },
        { AdEvents.Rewarded_Ad_Loaded_High_Ecpm, null },
        { AdEvents.RewardedAdReward_H_ECPM, null },
        { AdEvents.LoadRewardedInterstitialAd_H_ECPM, "Admob_riAd_LoadRequest_H_Ecpm" },
        { AdEvents.ShowRewardedInterstitialAd_H_ECPM, null },
        { AdEvents.RewardedInterstitialNoInventory_H_ECPM, null },
        { AdEvents.RewardedInterstitialAdDisplayed_H_ECPM, "Admob_riAd_Displayed_H_Ecpm" },
        { AdEvents.RewardedInterstitialAdClosed_H_ECPM, null },
        { AdEvents.RewardedInterstitialAdReward_H_ECPM, null },
        { AdEvents.SmallBanner_Load_MediumEcpm, "Admob_AB_LoadRequest_M_Ecpm" },
        { AdEvents.SmallBanner_Load_LowEcpm, "Admob_AB_LoadRequest_L_Ecpm" },
        { AdEvents.SmallBanner_Show_MediumEcpm, "Admob_AB_ShowCall_M_Ecpm" },
        { AdEvents.SmallBanner_Show_LowEcpm, "Admob_AB_ShowCall_L_Ecpm" },
        { AdEvents.SmallBannner_Loaded_MediumEcpm, "Admob_AB_Loaded_M_Ecpm" },
        { AdEvents.SmallBanner_Loaded_LowEcpm, "Admob_AB_Loaded_L_Ecpm" },
        { AdEvents.SmallBanner_Displayed_MediumEcpm, "Admob_AB_Displayed_M_Ecpm" },
        { AdEvents.SmallBanner_Displayed_LowEcpm, "Admob_AB_Displayed_L_Ecpm" },
        { AdEvents.SmallBanner_NoInventory_MediumEcpm, "Admob_AB_NoInventory_M_Ecpm" },
        { AdEvents.SmallBanner_NoInventory_LowEcpm, "Admob_AB_NoInventory_L_Ecpm" },
        { AdEvents.MediumBanner_Load_MediumEcpm, "Admob_MB_LoadRequest_M_Ecpm" },
        { AdEvents.MediumBanner_Load_LowEcpm, "Admob_MB_LoadRequest_L_Ecpm" },
        { AdEvents.MediumBanner_Show_MediumEcpm, "Admob_MB_ShowCall_M_Ecpm" },
        { AdEvents.MediumBanner_Show_LowEcpm, "Admob_MB_ShowCall_L_Ecpm" },
        { AdEvents.MediumBanner_Loaded_MediumEcpm, "Admob_MB_Loaded_M_Ecpm" },
        { AdEvents.MediumBanner_Loaded_LowEcpm, "Admob_MB_Loaded_L_Ecpm" },
        { AdEvents.MediumBanner_Displayed_MediumEcpm, "Admob_MB_Displayed_M_Ecpm" },
        { AdEvents.MediumBanner_Displayed_LowEcpm, "Admob_MB_Displayed_L_Ecpm" },
        { AdEvents.MediumBanner_NoInventory_MediumEcpm, "Admob_MB_NoInventory_M_Ecpm" },
        { AdEvents.MediumBanner_NoInventory_LowEcpm, "Admob_MB_NoInventory_L_Ecpm" },
        { (AdEvents)43, null },
        { (AdEvents)(-1), null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_event_sends_its_name_exactly_or_nothing(AdEvents value, string? name)
    {
        // A new host gives each row an empty event list. The manager's own start-up events come
        // only about a second in, so after one step the list holds just what LogSender adds.
        using var ads = new AdsHost();
        ads.Host.Step();
        // The log already has start-up lines, so its length is noted here and only IPS lines added
        // after this point are compared.
        int lines = ads.Log.Count;
        Firebase_Events.LogSender(value);
        Assert.Equal(name == null ? [] : [name], ads.Events);
        Assert.Equal(name == null ? [] : ["IPS -> " + name], ads.Log.Skip(lines).Where(l => l.StartsWith("IPS")));
    }

    [Fact]
    public void Every_value_of_the_enumeration_is_in_the_table_at_its_number()
    {
        var values = Enum.GetValues<AdEvents>();
        // The numbers must run from 0 to 42 without a gap or a duplicate. A new member changes
        // this range and the count below, and needs its own row in Names.
        Assert.Equal(Enumerable.Range(0, 43), values.Select(v => (int)v));
        // Names has 45 rows; taking off the two out-of-range ones leaves 43, one for each value.
        Assert.Equal(43, Names.Count() - 2);
    }

    [Fact]
    public void The_Logs_switch_silences_the_ad_log_but_not_the_events()
    {
        using var ads = new AdsHost();
        ads.Host.Step();
        // The switch works the opposite way to its name: true stops the log lines, false lets them
        // through.
        AdsManager.Logs = true;
        int lines = ads.Log.Count;
        Firebase_Events.LogSender(AdEvents.Initializing);
        Logging.Log("anything");
        Assert.Equal(["AdmobInitializing"], ads.Events);
        // An unchanged count covers both calls above: the IPS line of LogSender and the direct
        // Logging.Log.
        Assert.Equal(lines, ads.Log.Count);
        // The switch is static and outlives the host, so it is set back to false, which also lets
        // the next line reach the log.
        AdsManager.Logs = false;
        // A null message is not skipped but written as the text "Null".
        Logging.Log(null);
        Assert.Equal("Null", ads.Log[^1]);
    }

    [Fact]
    public void The_dependency_check_keeps_the_app_object_or_logs_the_status()
    {
        using var ok = new AdsHost();
        Assert.NotNull(CompletedCheck(ok).app);

        using var broken = new AdsHost(new PlatformSettings { AdsProfileOverride = AdsHost.Fast, AnalyticsFile = false, AnalyticsDependencies = DependencyStatus.UnavailableMissing });
        Assert.Null(CompletedCheck(broken).app);
        Assert.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", broken.Log);
    }

    /// <summary>
    /// Steps the host once so that the component has set DependencyCheck, then blocks on that task
    /// for up to 30 real seconds. A timeout fails the assert here, so callers can read app knowing
    /// that the check has ended.
    /// </summary>
    static Firebase_Events CompletedCheck(AdsHost ads)
    {
        ads.Host.Step();
        var events = SceneObject.FindComponent<Firebase_Events>()!;
        Assert.True(events.DependencyCheck!.Wait(TimeSpan.FromSeconds(30)));
        return events;
    }
}
