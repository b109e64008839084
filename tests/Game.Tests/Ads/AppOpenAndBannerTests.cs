/*
 * Checks when the ad manager shows its app open card and how its banners load, fall back and hide.
 * Each test builds an AdsHost, lets StartAds run the start-up loads, and then moves time and the
 * pause or focus state along by hand. Outcomes scripted per ad unit go in through beforeStart,
 * because the scene that holds the ad objects loads right after it and begins asking for ads.
 * Results are read from the SDK's showing view and banner list, the load counts, the log and the
 * manager's own fields, some of them static.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class AppOpenAndBannerTests
{
    /// <summary>
    /// Pauses, lets the clock run while away, and resumes, then steps three frames so that a card
    /// has time to appear. The default of 31 seconds lies just past the limit, which the first test
    /// places between 29.5 and 30.5.
    /// </summary>
    static void LeaveAndComeBack(AdsHost ads, double awaySeconds = 31)
    {
        App.NotifyPause(true);
        ads.Host.RunFor(awaySeconds);
        App.NotifyPause(false);
        ads.Host.Step(3);
    }

    [Theory]
    [InlineData(29.5, false)]
    [InlineData(30.5, true)]
    public void Only_coming_back_after_being_away_for_the_set_time_shows_the_app_open_card(double awaySeconds, bool shown)
    {
        using var ads = new AdsHost();
        ads.StartAds();
        LeaveAndComeBack(ads, awaySeconds);
        Assert.Equal(shown, ads.Sdk.Showing is CardAdView { Format: FullScreenFormat.AppOpen });
    }

    [Fact]
    public void A_mere_focus_change_shows_no_app_open_card_however_long_it_lasts()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        App.NotifyFocus(false);
        ads.RunFor(40);
        App.NotifyFocus(true);
        ads.Host.Step(3);
        Assert.Null(ads.Sdk.Showing);
        // The card is still loaded, so its absence from the screen comes from the missing pause
        // and not from having no ad to show.
        Assert.NotNull(ads.Manager.appOpenAd);
    }

    [Fact]
    public void Coming_back_to_the_consent_form_shows_no_app_open_card()
    {
        using var ads = new AdsHost(new PlatformSettings { AdsProfileOverride = AdsHost.Fast, AnalyticsFile = false, Consent = new ConsentSettings { Region = "EEA", UpdateSeconds = 0.1 } },
            start: ConsentStage.SceneName);
        ads.StartAds();
        Assert.NotNull(ads.Platform.Consent.Form);
        // Before the form is answered no ad is even loaded.
        Assert.Null(ads.Manager.appOpenAd);
        LeaveAndComeBack(ads);
        Assert.Null(ads.Sdk.Showing);
    }

    [Fact]
    public void Coming_back_to_the_daily_reward_shows_no_card_and_none_is_queued_for_after_it()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        MenuManager.bPopUpVisible = true;
        MenuManager.activeMenu = DailyRewardStage.Name;
        LeaveAndComeBack(ads);
        // A focus change on top of the return must not bring up the card either.
        App.NotifyFocus(false);
        App.NotifyFocus(true);
        Assert.Null(ads.Sdk.Showing);
        MenuManager.bPopUpVisible = false;
        MenuManager.activeMenu = "";
        // Once the pop-up is gone, two quiet seconds show that the return was dropped and not put
        // off; the loaded ad stays ready for a later one.
        ads.RunFor(2);
        Assert.Null(ads.Sdk.Showing);
        Assert.NotNull(ads.Manager.appOpenAd);
    }

    [Fact]
    public void Coming_back_to_the_app_shows_the_app_open_card_which_is_replaced_two_seconds_after_it_closes()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        LeaveAndComeBack(ads);
        var card = Assert.IsType<CardAdView>(ads.Sdk.Showing);
        Assert.Equal(FullScreenFormat.AppOpen, card.Format);
        Assert.True(ads.Manager.isShowingAd);
        Assert.Contains("Displayed app open ad", ads.Log);
        Assert.Contains("App open ad full screen content opened.", ads.Log);

        // The card refuses to close at first, so the tap has to wait until CanClose turns true.
        ads.Host.RunUntil(() => card.CanClose);
        ads.Tap(card.ContinueButtonBounds);
        ads.Host.Step(2);
        Assert.Null(ads.Sdk.Showing);
        Assert.False(ads.Manager.isShowingAd);
        Assert.Null(ads.Manager.appOpenAd);
        Assert.Contains("Closed app open ad", ads.Log);
        Assert.True(App.HasFocus);
        // Covers the two-second pause plus 0.4 seconds for the replacement to load. The count of 2
        // is the start-up load and this one.
        ads.RunFor(2.4);
        Assert.Equal(2, ads.Loads(u => u.AppOpen_Ad));
        Assert.NotNull(ads.Manager.appOpenAd);
    }

    [Fact]
    public void A_failed_app_open_load_is_logged_and_not_retried_and_a_failed_show_is_replaced()
    {
        using var ads = new AdsHost(beforeStart: a => a.Script(u => u.AppOpen_Ad, UnitScript.Failing(0.2)));
        ads.StartAds();
        Assert.Contains(ads.Log, l => l.StartsWith("Failed to load the ad. (reason: Code: 2"));
        LeaveAndComeBack(ads);
        Assert.Null(ads.Sdk.Showing);
        ads.RunFor(5);
        // Still the single start-up request after more than 30 seconds away and 5 more back: a
        // failed load is left alone, unlike the failed show below, which leads to a second
        // request.
        Assert.Equal(1, ads.Loads(u => u.AppOpen_Ad));

        using var second = new AdsHost(beforeStart: a => a.Script(u => u.AppOpen_Ad, UnitScript.Filled(0.2, ShowOutcome.FailToShow)));
        second.StartAds();
        LeaveAndComeBack(second);
        Assert.Contains("Failed to present the ad (reason: The ad failed to show.)", second.Log);
        second.RunFor(2.5);
        Assert.Equal(2, second.Loads(u => u.AppOpen_Ad));
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("True", true)]
    [InlineData("", true)]
    [InlineData("yes", true)]
    public void Only_the_exact_text_true_switches_banner_interstitial_and_app_open_ads_off(string removeAds, bool adsOn)
    {
        // The setting is written before the scene loads, so the start-up loads already see it. The
        // comparison is exact: "True" and an empty text both leave the ads on.
        using var ads = new AdsHost(beforeStart: _ => Prefs.SetString("RemoveAds", removeAds));
        Assert.Equal(adsOn, AdsManager.GetAdsStatus());
        ads.StartAds();
        int expectedLoads = adsOn ? 1 : 0;
        Assert.Equal(expectedLoads, ads.Loads(u => u.Intersitial));
        Assert.Equal(expectedLoads, ads.Loads(u => u.AppOpen_Ad));
        Assert.Equal(expectedLoads, ads.Loads(u => u.Banner_2_ME));
        Assert.Equal(adsOn, ads.Sdk.Banners.Any(b => b.IsVisible));
        LeaveAndComeBack(ads);
        Assert.Equal(adsOn, ads.Sdk.Showing != null);
    }

    [Fact]
    public void SetAdsStatus_writes_the_switch_and_takes_the_banner_down_at_once()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        Assert.True(ads.Sdk.Banners.Single().IsVisible);
        AdsManager.SetAdsStatus();
        Assert.Equal("true", Prefs.GetString("RemoveAds"));
        // The banner is hidden but stays in the SDK's list, which is why Single still finds it.
        Assert.False(ads.Sdk.Banners.Single().IsVisible);
        int done = 0;
        // With ads off the callback still runs, exactly once and without waiting for a frame, so a
        // caller that continues its flow there does not get stuck.
        ads.Manager.Show_Ad_Inter(() => done++, false);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_second_banner_falls_back_from_the_medium_to_the_low_unit_and_stops_when_both_are_empty()
    {
        using var ads = new AdsHost(beforeStart: a => a.Script(u => u.Banner_2_ME, UnitScript.NoFill(0.2)));
        ads.StartAds();
        // Gives the low unit time to load after the medium one has come back empty.
        ads.RunFor(0.5);
        Assert.False(AdsManager.SecondBanner_Medium_Ecpm);
        Assert.True(AdsManager.SecondBanner_Low_Ecpm);
        Assert.True(AdsManager.isSmallBannerLoadedSecond);
        Assert.Equal(AdsStatus.Loaded, AdsManager.small2ndBannerStatus);
        var low = ads.Manager.SmallBanner_R_Low_ECPM!;
        Assert.Equal(AD_IDs.LocalNetwork.Banner_2_LE, low.UnitId);
        Assert.True(low.IsVisible);
        // Just the low banner is left in the list; the empty medium one no longer counts.
        Assert.Single(ads.Sdk.Banners);

        ads.Manager.Hide_Banner2();
        Assert.False(low.IsVisible);
        ads.Manager.Show_Banner2();
        Assert.True(low.IsVisible);

        using var empty = new AdsHost(beforeStart: a =>
        {
            a.Script(u => u.Banner_2_ME, UnitScript.NoFill(0.2));
            a.Script(u => u.Banner_2_LE, UnitScript.Failing(0.2));
        });
        empty.StartAds();
        empty.RunFor(5);
        Assert.Equal(AdsStatus.NoInventory, AdsManager.small2ndBannerStatus);
        Assert.False(AdsManager.isSmallBannerLoadedSecond);
        // Five seconds on there is still one request for the low unit, so the chain ends at
        // NoInventory instead of starting over.
        Assert.Equal(1, empty.Loads(u => u.Banner_2_LE));
        Assert.DoesNotContain(empty.Sdk.Banners, b => b.IsVisible);
    }

    [Fact]
    public void The_medium_rectangle_stays_hidden_until_shown_and_reports_its_own_events()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        // Drops the start-up events, so the exact list at the end holds the medium rectangle's
        // alone, in the order request, loaded, shown.
        ads.Platform.AnalyticsEvents.Clear();
        ads.Manager.Load_BigBanner();
        ads.RunFor(0.5);
        var view = ads.Manager.BigBanner.MediumView!;
        Assert.True(view.HasAd);
        Assert.False(view.IsVisible);
        ads.Manager.Show_BigBanner();
        Assert.True(view.IsVisible);
        Assert.Equal(AdPosition.BottomLeft, view.Position);
        Assert.Equal(["Admob_MB_LoadRequest_M_Ecpm", "Admob_MB_Loaded_M_Ecpm", "Admob_MB_ShowCall_M_Ecpm"], ads.Events);
    }
}
