/*
 * Exercises the scriptable ad SDK: loading, full-screen cards, rewarded videos, banners, the back
 * key and app state. SdkRig supplies the SDK, moves time on and sends taps. A typical test scripts
 * the ad unit or picks a profile, loads an ad, shows it and steps once so that pending events
 * arrive before it checks the result. Callbacks come on the SDK's own thread unless
 * RaiseAdEventsOnMainThread is set, which is why many tests collect them in concurrent queues.
 */
using System.Collections.Concurrent;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class MobileAdsTests
{
    const string Unit = "unit/inter";

    [Theory]
    [InlineData(LoadOutcome.Fill, true, null)]
    [InlineData(LoadOutcome.NoFill, false, AdError.NoFill)]
    [InlineData(LoadOutcome.Error, false, AdError.NetworkError)]
    public void A_load_answers_after_its_delay_on_the_sdk_thread(LoadOutcome outcome, bool filled, int? code)
    {
        using var rig = new SdkRig();
        // The 2 is the delay in seconds: nothing may arrive at 1.9, and exactly one answer must
        // have come at 2.0.
        rig.Sdk.Script(Unit, new UnitScript(outcome, 2));
        int calls = 0, thread = 0;
        InterstitialAd? ad = null;
        LoadAdError? error = null;
        rig.Sdk.LoadInterstitial(Unit, new AdRequest(), (a, e) => { calls++; ad = a; error = e; thread = Environment.CurrentManagedThreadId; });

        rig.Step(1.9);
        Assert.Equal(0, calls);
        rig.Step(0.1);
        Assert.Equal(1, calls);
        Assert.Equal(filled, ad != null);
        Assert.Equal(code, error?.Code);
        // A missing ad counts as one that cannot be shown, so the same expected value serves the
        // failing rows.
        Assert.Equal(filled, ad?.CanShowAd() ?? false);
        Assert.Equal(rig.Sdk.CallbackThreadId, thread);
        Assert.NotEqual(rig.MainThreadId, thread);
    }

    [Fact]
    public void A_request_that_is_never_answered_stays_silent_and_later_loads_follow_the_profile()
    {
        using var rig = new SdkRig("nofill");
        // The script covers a single load. The first request uses it up and is never answered; the
        // second falls back to the "nofill" profile.
        rig.Sdk.Script(Unit, UnitScript.Silent);
        var answers = new ConcurrentQueue<bool>();
        rig.Sdk.LoadRewarded(Unit, new AdRequest(), (a, _) => answers.Enqueue(a != null));
        rig.Step(600);
        Assert.Empty(answers);

        rig.Sdk.LoadRewarded(Unit, new AdRequest(), (a, _) => answers.Enqueue(a != null));
        rig.Step(1);
        Assert.Equal([false], answers);
        // The unanswered request counts as a load too.
        Assert.Equal(2, rig.Sdk.LoadCount(Unit));
    }

    [Fact]
    public void With_the_main_thread_option_every_callback_goes_through_the_main_queue()
    {
        using var rig = new SdkRig();
        rig.Sdk.RaiseAdEventsOnMainThread = true;
        // A plain list will do here, because both callbacks are expected on the main thread, one
        // after the other.
        var threads = new List<int>();
        rig.Sdk.Initialize(_ => threads.Add(Environment.CurrentManagedThreadId));
        rig.Sdk.LoadAppOpen(Unit, ScreenOrientation.LandscapeLeft, new AdRequest(), (_, _) => threads.Add(Environment.CurrentManagedThreadId));
        rig.Step(1);
        Assert.Equal([rig.MainThreadId, rig.MainThreadId], threads);
    }

    [Fact]
    public void Initialising_reports_the_profile_adapters()
    {
        using var rig = new SdkRig("flaky");
        InitializationStatus? status = null;
        rig.Sdk.Initialize(s => status = s);
        rig.Step(1);
        Assert.True(rig.Sdk.IsInitialized);
        var map = status!.GetAdapterStatusMap();
        Assert.Equal(AdapterState.Ready, map[AdNetworkProfile.MobileAdsAdapter].InitializationState);
        // One adapter that is not ready does not keep the SDK as a whole from being initialised.
        Assert.Contains(map.Values, a => a.InitializationState == AdapterState.NotReady);
    }

    [Fact]
    public void An_interstitial_card_takes_every_touch_counts_down_then_closes_on_its_button()
    {
        using var rig = new SdkRig();
        var ad = Load<InterstitialAd>(rig, (s, u, d) => s.LoadInterstitial(u, new AdRequest(), d));
        var events = new ConcurrentQueue<string>();
        var focus = new List<bool>();
        ad.OnAdFullScreenContentOpened += () => events.Enqueue("opened");
        ad.OnAdFullScreenContentClosed += () => events.Enqueue("closed");
        rig.Sdk.FocusChanged += focus.Add;

        ad.Show();
        rig.Step();
        Assert.Equal(["opened"], events);
        // Opening the ad takes the focus away from the game, and closing it gives it back, which
        // makes the later list false, true.
        Assert.Equal([false], focus);
        Assert.False(ad.CanShowAd());
        var card = Assert.IsType<CardAdView>(rig.Sdk.Showing);

        Assert.True(rig.Tap(new Vector2(10, 10)));
        // During the countdown a tap on the close button has no effect, so the same card must
        // still be showing.
        rig.Tap(card.CloseButtonBounds);
        Assert.Same(card, rig.Sdk.Showing);

        // The extra 0.05 seconds puts the time clearly past the end of the countdown.
        rig.Run(rig.Sdk.Profile.CardCountdownSeconds + 0.05);
        Assert.True(card.CanClose);
        rig.Tap(card.CloseButtonBounds);
        rig.Step();
        Assert.Null(rig.Sdk.Showing);
        Assert.Equal(["opened", "closed"], events);
        Assert.Equal([false, true], focus);
        // With the card gone, the touch that it took before is left for the game.
        Assert.False(rig.Tap(new Vector2(10, 10)));
    }

    [Fact]
    public void A_shown_ad_cannot_be_shown_again_and_a_scripted_failure_never_opens()
    {
        using var rig = new SdkRig();
        // Scripts are used up in the order of the loads, so the first ad opens normally and the
        // second is the one that fails when shown.
        rig.Sdk.Script(Unit, UnitScript.Filled(0.5), UnitScript.Filled(0.5, ShowOutcome.FailToShow));
        var first = Load<InterstitialAd>(rig, (s, u, d) => s.LoadInterstitial(u, new AdRequest(), d));
        var second = Load<InterstitialAd>(rig, (s, u, d) => s.LoadInterstitial(u, new AdRequest(), d));
        var failures = new ConcurrentQueue<int>();
        first.OnAdFullScreenContentFailed += e => failures.Enqueue(e.Code);
        second.OnAdFullScreenContentFailed += e => failures.Enqueue(e.Code);

        // The failing ad goes first, while the screen is empty. Its InternalError therefore leads
        // the queue, and AlreadyUsed follows from the repeated Show of the other ad.
        second.Show();
        rig.Step();
        Assert.Null(rig.Sdk.Showing);
        first.Show();
        first.Show();
        rig.Step();
        Assert.Equal([AdError.InternalError, AdError.AlreadyUsed], failures);
        Assert.NotNull(rig.Sdk.Showing);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_the_end()
    {
        using var rig = new SdkRig();
        var ad = Load<RewardedAd>(rig, (s, u, d) => s.LoadRewarded(u, new AdRequest(), d));
        var rewards = new ConcurrentQueue<Reward>();
        ad.Show(rewards.Enqueue);
        rig.Step();
        var video = Assert.IsType<RewardedVideoView>(rig.Sdk.Showing);

        rig.Run(5);
        rig.Tap(video.CloseButtonBounds);
        Assert.True(video.IsAskingToClose);
        // The video stands still while it asks whether to close: five more seconds pass, but the
        // watched time stays at 5.
        rig.Run(5);
        Assert.Equal(5, video.Watched, 1);
        rig.Tap(video.ResumeButtonBounds);
        // With the 5 seconds already watched, this stops 0.1 seconds before the end, where no
        // reward is due yet. The next 0.2 seconds cross the end and pay it.
        rig.Run(rig.Sdk.Profile.VideoSeconds - 5 - 0.1);
        Assert.Empty(rewards);
        rig.Run(0.2);
        Assert.Single(rewards);
        Assert.True(video.RewardEarned);

        rig.Tap(video.CloseButtonBounds);
        rig.Step();
        Assert.Null(rig.Sdk.Showing);
        // Closing after the reward must not pay a second time.
        Assert.Single(rewards);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_video_closed_early_pays_nothing(bool scripted)
    {
        using var rig = new SdkRig();
        // The scripted ad leaves by itself. In the other row the test taps close, which only
        // raises the question, and then the leave button.
        if (scripted) rig.Sdk.Script(Unit, UnitScript.Filled(0.5, ShowOutcome.ClosedEarly));
        var ad = Load<RewardedInterstitialAd>(rig, (s, u, d) => s.LoadRewardedInterstitial(u, new AdRequest(), d));
        var rewards = new ConcurrentQueue<Reward>();
        var closed = new ConcurrentQueue<bool>();
        ad.OnAdFullScreenContentClosed += () => closed.Enqueue(true);
        ad.Show(rewards.Enqueue);
        rig.Step();
        var video = (RewardedVideoView)rig.Sdk.Showing!;
        if (!scripted)
        {
            rig.Run(3);
            rig.Tap(video.CloseButtonBounds);
            rig.Tap(video.LeaveButtonBounds);
        }
        rig.Run(2);
        Assert.Null(rig.Sdk.Showing);
        Assert.Single(closed);
        // Another full video length passes after the close, so a reward that was merely delayed
        // would show up here.
        rig.Run(rig.Sdk.Profile.VideoSeconds);
        Assert.Empty(rewards);
    }

    [Fact]
    public void The_back_key_belongs_to_the_ad_on_screen()
    {
        using var rig = new SdkRig();
        // With no ad showing, the SDK reports the key as not handled, which leaves it to the
        // caller.
        Assert.False(rig.Sdk.HandleBack());
        var video = Load<RewardedAd>(rig, (s, u, d) => s.LoadRewarded(u, new AdRequest(), d));
        video.Show(_ => { });
        rig.Step();
        var view = (RewardedVideoView)rig.Sdk.Showing!;
        Assert.True(rig.Sdk.HandleBack());
        Assert.True(view.IsAskingToClose);
        // A second press answers the question by going on with the video, not by leaving it.
        Assert.True(rig.Sdk.HandleBack());
        Assert.False(view.IsAskingToClose);

        rig.Run(rig.Sdk.Profile.VideoSeconds + 0.1);
        // Once the video has been watched to the end, the key closes it without asking.
        rig.Sdk.HandleBack();
        Assert.Null(rig.Sdk.Showing);

        var card = Load<InterstitialAd>(rig, (s, u, d) => s.LoadInterstitial(u, new AdRequest(), d));
        card.Show();
        rig.Step();
        // During a card's countdown the key is taken but closes nothing; if it were reported as
        // unhandled, the game behind the ad could react to it.
        Assert.True(rig.Sdk.HandleBack());
        Assert.NotNull(rig.Sdk.Showing);
        rig.Run(rig.Sdk.Profile.CardCountdownSeconds + 0.05);
        rig.Sdk.HandleBack();
        Assert.Null(rig.Sdk.Showing);
    }

    [Fact]
    public void A_scripted_full_watch_pays_and_closes_by_itself()
    {
        using var rig = new SdkRig();
        rig.Sdk.Script(Unit, UnitScript.Filled(0.5, ShowOutcome.WatchedToEnd));
        var ad = Load<RewardedAd>(rig, (s, u, d) => s.LoadRewarded(u, new AdRequest(), d));
        var rewards = new ConcurrentQueue<Reward>();
        ad.Show(rewards.Enqueue);
        // No tap is sent: the reward and the close both have to come within one second of the
        // video's end.
        rig.Run(rig.Sdk.Profile.VideoSeconds + 1);
        Assert.Single(rewards);
        Assert.Null(rig.Sdk.Showing);
    }

    [Fact]
    public void A_banner_appears_at_its_position_once_it_has_an_ad_and_takes_touches_on_it()
    {
        using var rig = new SdkRig();
        var banner = rig.Sdk.CreateBanner(Unit, AdSize.Banner, AdPosition.Bottom);
        var loaded = new ConcurrentQueue<bool>();
        banner.OnBannerAdLoaded += () => loaded.Enqueue(true);
        banner.LoadAd(new AdRequest());
        // A banner stays invisible until its load has been answered, although its position is
        // already set.
        Assert.False(banner.IsVisible);
        rig.Step(1);
        Assert.Single(loaded);
        Assert.True(banner.IsVisible);

        var frame = new DrawList();
        rig.Sdk.DrawOverlay(frame);
        var r = rig.Sdk.BannerBounds(banner);
        // Screen y grows downwards, so a lower edge at 1080 means the banner touches the bottom,
        // and 960 is the middle of a width of 1920. The tap at y = 100 further down is therefore
        // well clear of it.
        Assert.Equal(1080, r.YMax, 2);
        Assert.Equal(960, r.Center.X, 2);
        Assert.Contains(frame.Commands, c => c.Kind == DrawCommandKind.Text && c.Text!.Text.Contains("Test Ad"));
        Assert.True(rig.Tap(r.Center));
        Assert.False(rig.Tap(new Vector2(960, 100)));

        banner.Hide();
        // A hidden banner lets touches through to the game at the spot where it stood.
        Assert.False(rig.Tap(r.Center));
        banner.Destroy();
        Assert.Empty(rig.Sdk.Banners);
    }

    [Fact]
    public void Window_focus_drives_the_app_state_but_the_ads_own_focus_changes_do_not()
    {
        using var rig = new SdkRig();
        var states = new ConcurrentQueue<AppState>();
        rig.Sdk.AppStateChanged += states.Enqueue;
        // An integration that forwards every focus change back into the SDK must not make app-open ads loop.
        rig.Sdk.FocusChanged += rig.Sdk.OnAppVisible;
        var ad = Load<InterstitialAd>(rig, (s, u, d) => s.LoadInterstitial(u, new AdRequest(), d));
        ad.Show();
        rig.Run(rig.Sdk.Profile.CardCountdownSeconds + 0.05);
        rig.Tap(rig.Sdk.Showing!.CloseButtonBounds);
        rig.Step();
        // The card has opened and closed, and both focus changes were passed back into
        // OnAppVisible, yet no app state may come of them.
        Assert.Empty(states);

        rig.Sdk.OnAppVisible(false);
        rig.Sdk.OnAppVisible(true);
        // The repeated true adds no second Foreground: a state is reported only when it changes.
        rig.Sdk.OnAppVisible(true);
        rig.Step();
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }

    [Fact]
    public void Profiles_are_found_by_name_and_flaky_replays_the_same_answers()
    {
        foreach (var name in AdNetworkProfile.Names) Assert.Equal(name, AdNetworkProfile.Named(name).Name);
        Assert.Throws<ArgumentException>(() => AdNetworkProfile.Named("sometimes"));
        // The second argument is the index of the load for that unit, counted from 0.
        Assert.Equal(LoadOutcome.NoFill, AdNetworkProfile.Named("nofill").Decide(Unit, 0).Load);
        Assert.Equal(LoadOutcome.Error, AdNetworkProfile.Named("offline").Decide(Unit, 0).Load);
        var flaky = AdNetworkProfile.Named("flaky");
        var run = Enumerable.Range(0, 5).Select(i => flaky.Decide(Unit, i)).ToList();
        // The profile is looked up afresh for each index, so the answers may depend on the unit
        // and the index but not on chance or on earlier calls.
        Assert.Equal(run, Enumerable.Range(0, 5).Select(i => AdNetworkProfile.Named("flaky").Decide(Unit, i)));
        // Without this, a profile that gave the same answer five times would pass the replay check
        // as well.
        Assert.True(run.Select(s => (s.Load, s.Show)).Distinct().Count() >= 3);
    }

    /// <summary>
    /// Loads an ad for Unit and gives the SDK one second to answer, so a script used with it needs
    /// a shorter delay, such as the 0.5 above. No fill, an error or a late answer ends in an
    /// exception here instead of a null ad later in the test.
    /// </summary>
    static T Load<T>(SdkRig rig, Action<MobileAds, string, Action<T?, LoadAdError?>> load) where T : FullScreenAd
    {
        T? ad = null;
        load(rig.Sdk, Unit, (a, _) => ad = a);
        rig.Step(1);
        return ad ?? throw new InvalidOperationException("no ad loaded");
    }
}
