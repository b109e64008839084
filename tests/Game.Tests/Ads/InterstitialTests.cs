/*
 * Plays interstitials through the ad manager on a simulated host, from the request over the
 * loading screen to the card, its closing and the next load. Each test builds an AdsHost, scripts
 * the ad unit beforehand if it needs a special answer, calls StartAds and then moves time on with
 * RunFor. Results are read from the SDK's Showing view, the manager's static status fields, the
 * analytics events and the count of load requests. Time.Scale and App.HasFocus are global state
 * that a show changes and has to give back.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void The_loading_screen_stops_game_time_for_two_real_seconds_then_the_card_shows_and_the_game_loses_focus_until_it_closes()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        // Start-up sends events of its own; clearing them lets the list below be compared exactly
        // with those of the show.
        ads.Platform.AnalyticsEvents.Clear();
        int done = 0;
        // Starting from 0.5 tells a reset from a restore: after the loading screen the scale is
        // expected to be 1, not the earlier value.
        Time.Scale = 0.5f;
        ads.Manager.Show_Ad_Inter(() => done++, false);

        var loading = ads.Manager.Fake_load!.Loading!;
        Assert.True(loading.ActiveSelf);
        Assert.Contains("ShowInt", ads.Log);
        Assert.Equal(0f, Time.Scale);
        float gameTime = Time.GameTime;
        Assert.True(ads.Tap(new Vector2(960, 540)), "the loading screen takes touches");
        // 1.95 seconds stay just short of the two-second wait, and the next 0.1 cross it. With the
        // scale at 0 the game clock stands still, so the wait has to count real time.
        ads.RunFor(1.95);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Null(ads.Sdk.Showing);

        ads.RunFor(0.1);
        Assert.Equal(1f, Time.Scale);
        Assert.IsType<CardAdView>(ads.Sdk.Showing);
        Assert.False(App.HasFocus);
        ads.RunFor(0.15);
        Assert.Equal(1, done);
        Assert.False(loading.ActiveSelf);
        Assert.Equal(["Admob_iAd_WillDisplay_H_Ecpm", "Admob_iAd_Displayed_H_Ecpm"], ads.Events);
        Assert.True(ads.Tap(new Vector2(100, 100)), "no touch reaches the game under the card");

        ads.CloseShowingAd();
        Assert.True(App.HasFocus);
        Assert.Equal("Admob_iAd_Closed_H_Ecpm", ads.Events[^1]);
        Assert.Equal(AdsStatus.NotLoaded, AdsManager.iAdStatus);
        // The two runs bracket the reload: no new request 2.8 seconds after closing, but one sent
        // and answered by 3.3.
        ads.RunFor(2.8);
        Assert.Equal(1, ads.Loads(u => u.Intersitial));
        ads.RunFor(0.5);
        Assert.Equal(2, ads.Loads(u => u.Intersitial));
        Assert.Equal(AdsStatus.Loaded, AdsManager.iAdStatus);
    }

    [Theory]
    [InlineData(LoadOutcome.NoFill)]
    [InlineData(LoadOutcome.Error)]
    public void A_failed_first_load_turns_interstitials_off_for_the_run_and_the_loading_screen_never_shows(LoadOutcome outcome)
    {
        using var ads = new AdsHost(beforeStart: a => a.Script(u => u.Intersitial, new UnitScript(outcome, 0.2)));
        ads.StartAds();
        Assert.Equal(AdsStatus.NoInventory, AdsManager.iAdStatus);
        Assert.False(AdsManager.Interstitial_HighEcpm);
        Assert.True(AdsManager.InterstitialFallback);
        Assert.Contains("Admob_iAd_NoInventery_H_Ecpm", ads.Events);
        Assert.Contains(ads.Log, l => l.StartsWith("interstitial ad failed to load an ad with error : "));

        int done = 0;
        ads.Manager.Show_Ad_Inter(() => done++, false);
        // With no ad to wait for, the callback has run by the time the call returns, so a caller
        // that continues from it is not held up.
        Assert.Equal(1, done);
        Assert.False(ads.Manager.Fake_load!.Loading!.ActiveSelf);
        // After a failed first load even an explicit request is ignored: the count stays at one
        // for the rest of the run.
        ads.Manager.LoadInterAd();
        ads.RunFor(10);
        Assert.Equal(1, ads.Loads(u => u.Intersitial));
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_is_replaced_and_the_game_goes_on()
    {
        // The script holds one answer, so only the first ad fails to show; the replacement follows
        // the host's profile and loads normally.
        using var ads = new AdsHost(beforeStart: a => a.Script(u => u.Intersitial, UnitScript.Filled(0.2, ShowOutcome.FailToShow)));
        ads.StartAds();
        int done = 0;
        ads.Manager.Show_Ad_Inter(() => done++, false);
        // 2.3 seconds take the run past the two-second loading screen, to where the show is tried
        // and fails.
        ads.RunFor(2.3);
        Assert.Null(ads.Sdk.Showing);
        Assert.Equal(1, done);
        Assert.Equal(1f, Time.Scale);
        Assert.Contains(ads.Log, l => l.StartsWith("Interstitial ad failed to open full screen content with error : "));
        ads.RunFor(3.5);
        Assert.Equal(2, ads.Loads(u => u.Intersitial));
        Assert.Equal(AdsStatus.Loaded, AdsManager.iAdStatus);
    }

    [Fact]
    public void A_second_request_while_the_loading_screen_is_up_goes_on_at_once_and_one_card_shows()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        int first = 0, second = 0;
        ads.Manager.Show_Ad_Inter(() => first++, false);
        ads.Host.Step();
        ads.Manager.Show_Ad_Inter(() => second++, false);
        // The second caller's callback runs inside its own call, while the first caller still
        // waits for the loading screen.
        Assert.Equal((0, 1), (first, second));
        ads.RunFor(2.3);
        Assert.Equal(1, first);
        var card = Assert.IsType<CardAdView>(ads.Sdk.Showing);
        Assert.DoesNotContain(ads.Log, l => l.Contains("failed to open full screen content"));
        ads.CloseShowingAd();
        // Nothing is on screen after one close, so the second request has not queued another card
        // behind the first.
        Assert.Null(ads.Sdk.Showing);
    }

    [Fact]
    public void A_card_closed_early_is_a_normal_close()
    {
        using var ads = new AdsHost(beforeStart: a => a.Script(u => u.Intersitial, UnitScript.Filled(0.2, ShowOutcome.ClosedEarly)));
        ads.StartAds();
        // A null callback is accepted. The 3.5 seconds cover the two-second loading screen and the
        // card's scripted close.
        ads.Manager.Show_Ad_Inter(null, false);
        ads.RunFor(3.5);
        Assert.Null(ads.Sdk.Showing);
        Assert.Equal("Admob_iAd_Closed_H_Ecpm", ads.Events[^1]);
        Assert.True(App.HasFocus);
    }

    [Fact]
    public void Without_a_network_nothing_loads_and_the_display_runs_its_callback()
    {
        using var ads = new AdsHost(network: NetworkReachability.NotReachable);
        ads.StartAds();
        Assert.Equal(["AdmobInitializing", "AdmobInitialized"], ads.Events);
        Assert.Equal(0, ads.Loads(u => u.Intersitial) + ads.Loads(u => u.Rewarded_Ad) + ads.Loads(u => u.AppOpen_Ad));
        int done = 0;
        ads.Manager.Show_Ad_Inter(() => done++, false);
        Assert.Equal(1, done);
        Assert.False(ads.Manager.IsRewardAdReady());
    }
}
