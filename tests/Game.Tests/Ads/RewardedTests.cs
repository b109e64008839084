/*
 * Plays rewarded ads through the ad manager, which has two kinds to choose from: the rewarded
 * video and the rewarded interstitial. Most tests script one kind to stay empty, so that
 * Show_Ad_Reward has a single choice, and then count how often the reward callback runs. The two
 * kinds pay at different moments, the video when it has been watched to the end and the
 * interstitial when it closes after that. Other tests cover failed shows, missing inventory, the
 * alternation between the kinds and the RemoveAds setting.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class RewardedTests
{
    /// <summary>
    /// Leaves one kind available by giving the other an unfilled first load. Later loads of the
    /// emptied unit would follow the profile again, since the script holds a single answer.
    /// </summary>
    static AdsHost WithOnlyOneKind(bool video)
    {
        return new AdsHost(beforeStart: a =>
        {
            if (video) a.Script(u => u.Interstitial_Rewarded_Ad, UnitScript.NoFill(0.2));
            else a.Script(u => u.Rewarded_Ad, UnitScript.NoFill(0.2));
        });
    }

    [Fact]
    public void A_rewarded_video_pays_once_when_watched_to_the_end_and_is_replaced_after_closing()
    {
        using var ads = WithOnlyOneKind(video: true);
        ads.StartAds();
        Assert.True(ads.Manager.IsRewardAdReady());
        int paid = 0;
        ads.Manager.Show_Ad_Reward(() => paid++);
        ads.Host.Step(2);
        var video = Assert.IsType<RewardedVideoView>(ads.Sdk.Showing);
        Assert.Equal(FullScreenFormat.Rewarded, video.Format);
        // The status drops as soon as the ad opens, so a video already on screen is not offered
        // again.
        Assert.Equal(AdsStatus.NotLoaded, AdsManager.rAdStatus);
        Assert.Contains("Rewarded ad full screen content opened.", ads.Log);

        // 2.9 seconds end just before the end of the video and the next 0.2 cross it, so the
        // payment is tied to the end and not to the closing.
        ads.RunFor(2.9);
        Assert.Equal(0, paid);
        ads.RunFor(0.2);
        Assert.Equal(1, paid);
        ads.CloseShowingAd();
        Assert.Equal(1, paid);
        Assert.Contains("Rewarded ad full screen content closed.", ads.Log);
        // Half a second after closing is enough for the replacement to be requested and filled.
        ads.RunFor(0.5);
        Assert.Equal(2, ads.Loads(u => u.Rewarded_Ad));
        Assert.Equal(AdsStatus.Loaded, AdsManager.rAdStatus);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closed_early_pays_nothing_for_either_kind(bool video)
    {
        using var ads = WithOnlyOneKind(video);
        ads.StartAds();
        int paid = 0;
        ads.Manager.Show_Ad_Reward(() => paid++);
        ads.Host.Step(2);
        Assert.Equal(video ? FullScreenFormat.Rewarded : FullScreenFormat.RewardedInterstitial, ads.Sdk.Showing!.Format);
        ads.RunFor(1);
        ads.CloseShowingAd();
        Assert.Null(ads.Sdk.Showing);
        // Five more seconds exceed the length of the video, so a reward timer left running after
        // the early close would show up here.
        ads.RunFor(5);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_rewarded_interstitial_pays_when_it_closes_after_being_watched()
    {
        using var ads = WithOnlyOneKind(video: false);
        ads.StartAds();
        // The exact list also fixes the order in which the three kinds are requested at start-up.
        Assert.Equal(["AdmobInitializing", "AdmobInitialized", "Admob_iAd_LoadRequest_H_Ecpm", "Admob_riAd_LoadRequest_H_Ecpm", "Admob_rAd_LoadRequest_H_Ecpm"], ads.Events);
        Assert.True(ads.Manager.IsRewardAdReady());
        int paid = 0;
        ads.Manager.Show_Ad_Reward(() => paid++);
        ads.Host.Step(2);
        Assert.Equal("Admob_riAd_Displayed_H_Ecpm", ads.Events[^1]);
        ads.RunFor(3.2);
        Assert.True(((RewardedVideoView)ads.Sdk.Showing!).RewardEarned);
        // The SDK has already granted the reward, but the manager holds the callback back until
        // the ad closes; paying here would run game code underneath the ad.
        Assert.Equal(0, paid);
        ads.CloseShowingAd();
        Assert.Equal(1, paid);
        Assert.Contains("Rewarded interstitial ad full screen content closed.", ads.Log);
        Assert.False(ads.Manager.rewardedInterstitialHighECPMLoaded);
        ads.RunFor(0.5);
        Assert.Equal(2, ads.Loads(u => u.Interstitial_Rewarded_Ad));
        Assert.True(ads.Manager.IsRewardAdReady());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_that_fails_to_show_is_no_longer_ready_and_is_replaced(bool video)
    {
        using var ads = new AdsHost(beforeStart: a =>
        {
            // The second answer is for the replacement load. It stays empty so that a quickly
            // filled replacement cannot make a rewarded ad ready again and hide a stale flag.
            a.Script(u => u.Interstitial_Rewarded_Ad, video ? UnitScript.NoFill(0.2) : UnitScript.Filled(0.2, ShowOutcome.FailToShow), UnitScript.NoFill(0.2));
            a.Script(u => u.Rewarded_Ad, video ? UnitScript.Filled(0.2, ShowOutcome.FailToShow) : UnitScript.NoFill(0.2), UnitScript.NoFill(0.2));
        });
        ads.StartAds();
        int paid = 0;
        ads.Manager.Show_Ad_Reward(() => paid++);
        ads.Host.Step(3);
        Assert.Null(ads.Sdk.Showing);
        Assert.False(ads.Manager.IsRewardAdReady());
        Assert.Contains(ads.Log, l => l.Contains("failed to open full screen content with error : "));
        ads.RunFor(0.5);
        // Two loads mean that the failed show alone set off a replacement; no close event came to
        // do it.
        Assert.Equal(2, ads.Loads(video ? u => u.Rewarded_Ad : u => u.Interstitial_Rewarded_Ad));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void No_inventory_for_both_kinds_means_no_video_for_the_run()
    {
        using var ads = new AdsHost(beforeStart: a =>
        {
            // One kind gets no fill and the other an error; both must end in the same NoInventory
            // status.
            a.Script(u => u.Rewarded_Ad, UnitScript.NoFill(0.2));
            a.Script(u => u.Interstitial_Rewarded_Ad, UnitScript.Failing(0.2));
        });
        ads.StartAds();
        Assert.False(ads.Manager.IsRewardAdReady());
        Assert.Equal(AdsStatus.NoInventory, AdsManager.rAdStatus);
        Assert.Equal(AdsStatus.NoInventory, AdsManager.riAdStatus);
        Assert.False(AdsManager.RewardVideo_High_Ecpm);
        Assert.True(AdsManager.RewardedFallback);
        Assert.Contains(ads.Log, l => l.StartsWith("Rewarded ad failed to load an ad with error : "));
        Assert.Contains(ads.Log, l => l.StartsWith("rewarded interstitial ad failed to load an ad with error : "));
        // An explicit request after that is ignored, so the count stays at the single load from
        // start-up.
        ads.Manager.LoadRewarded_Ad();
        ads.RunFor(5);
        Assert.Equal(1, ads.Loads(u => u.Rewarded_Ad));
    }

    [Fact]
    public void The_two_kinds_alternate_when_both_are_ready_and_a_ready_answer_always_shows_an_ad()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        var shown = new List<FullScreenFormat>();
        for (int i = 0; i < 2; i++)
        {
            ads.Manager.Show_Ad_Reward(() => { });
            ads.Host.Step(2);
            shown.Add(ads.Sdk.Showing!.Format);
            // Each ad is closed after a couple of steps; the alternation moves on with the show
            // and needs no earned reward.
            ads.CloseShowingAd();
        }
        Assert.Equal([FullScreenFormat.Rewarded, FullScreenFormat.RewardedInterstitial], shown);

        // Only the rewarded interstitial is ready while the alternation points at the video: it is shown all the same.
        ads.RunFor(0.5);
        // Destroying the loaded video makes it unavailable without a show, which leaves the
        // interstitial as the only ready kind.
        ads.Manager.rewardBasedVideo!.Destroy();
        Assert.Equal(0, ads.Manager.a);
        Assert.True(ads.Manager.IsRewardAdReady());
        ads.Manager.Show_Ad_Reward(() => { });
        ads.Host.Step(2);
        Assert.Equal(FullScreenFormat.RewardedInterstitial, ads.Sdk.Showing!.Format);
    }

    [Fact]
    public void RemoveAds_leaves_rewarded_ads_on()
    {
        // The setting has to be stored before start-up, because the first loads are requested
        // there.
        using var ads = new AdsHost(beforeStart: _ => Prefs.SetString("RemoveAds", "true"));
        ads.StartAds();
        // Compared with a normal start only the plain interstitial request is missing; both
        // rewarded kinds are still loaded.
        Assert.Equal(["AdmobInitializing", "AdmobInitialized", "Admob_riAd_LoadRequest_H_Ecpm", "Admob_rAd_LoadRequest_H_Ecpm"], ads.Events);
        int paid = 0;
        ads.Manager.Show_Ad_Reward(() => paid++);
        ads.RunFor(3.5);
        Assert.Equal(1, paid);
    }
}
