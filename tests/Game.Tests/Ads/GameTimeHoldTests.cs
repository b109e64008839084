/*
 * Checks that game time stands still while a full-screen ad covers the game or the app is paused,
 * and that it runs on afterwards without catching up. The tests sample the runtime clock, let host
 * time pass and compare the samples. Physics steps are compared as well while an ad is up.
 */
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class GameTimeHoldTests
{
    static void ShowRewardedInterstitial(AdsHost ads) => ads.Manager.ShowRewardedInterstitialAd(() => { });

    public static TheoryData<string> FullScreenFormats => ["interstitial", "rewarded", "rewarded interstitial", "app-open"];

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void Game_time_stands_still_behind_every_full_screen_ad_even_when_the_game_sets_the_scale_to_1(string format)
    {
        using var ads = new AdsHost();
        ads.StartAds();
        switch (format)
        {
            case "interstitial": ads.Manager.ShowInterstitialAd(); break;
            case "rewarded": ads.Manager.ShowRewardedAd(() => { }); break;
            case "rewarded interstitial": ShowRewardedInterstitial(ads); break;
            default:
                // The app-open ad is not shown by a direct call: it comes up when the app returns
                // after 31 seconds away.
                App.NotifyPause(true);
                ads.RunFor(31);
                App.NotifyPause(false);
                break;
        }
        ads.Host.Step(3);
        Assert.NotNull(ads.Sdk.Showing);
        double before = ads.Host.Runtime.Clock.GameTimeExact;
        long steps = ads.Host.Runtime.Clock.PhysicsSteps;
        // Setting the scale to 1 behind the ad must not release the hold.
        Time.Scale = 1f;
        ads.RunFor(2.5);
        Assert.Equal(before, ads.Host.Runtime.Clock.GameTimeExact);
        Assert.Equal(steps, ads.Host.Runtime.Clock.PhysicsSteps);

        ads.CloseShowingAd();
        ads.RunFor(1);
        // About one second is added, not 3.5: the 2.5 seconds behind the ad are not made up.
        Assert.InRange(ads.Host.Runtime.Clock.GameTimeExact - before, 0.9, 1.1);
    }

    [Fact]
    public void Game_time_stands_still_while_the_app_is_away_and_goes_on_after_a_time_scale_of_0_is_kept()
    {
        using var host = new GameHost();
        var clock = host.Runtime.Clock;
        host.Step();
        double before = clock.GameTimeExact, real = clock.RealTimeExact;
        App.NotifyPause(true);
        host.RunFor(10);
        Assert.Equal(before, clock.GameTimeExact);
        // Real time keeps running through the pause; only game time is held.
        Assert.InRange(clock.RealTimeExact - real, 9.9, 10.1);
        App.NotifyPause(false);
        host.RunFor(1);
        Assert.InRange(clock.GameTimeExact - before, 0.95, 1.05);

        // A scale of 0 set before the pause must survive the return, so the last second adds
        // nothing and the total stays near 1.
        Time.Scale = 0f;
        App.NotifyPause(true);
        App.NotifyPause(false);
        host.RunFor(1);
        Assert.InRange(clock.GameTimeExact - before, 0.95, 1.05);
    }
}
