/*
 * Checks two pieces of static state in GlobalVariables: the counters that pace interstitials on
 * home and next, and the pause flags with their events. The tests call the static methods under a
 * new host and compare counters, flags and the order of events. Exact counts are asserted from the
 * first call on, so they rely on the state being at its start values when a host is made.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Ads;

namespace LanternKitchen.Game.Tests.AppFrame;

public class GlobalVariablesTests
{
    [Fact]
    public void Home_and_next_each_ask_for_an_interstitial_on_every_second_call_of_their_own()
    {
        using var ads = new AdsHost();
        ads.StartAds();
        // The loading panel is the visible sign that an interstitial was asked for; it stays
        // hidden on a call that is only counted.
        var loading = ads.Manager.Fake_load!.Loading!;

        GlobalVariables.ShowHomeNextInterstitial("home");
        GlobalVariables.ShowHomeNextInterstitial("next");
        Assert.Equal((1, 1), (GlobalVariables.homeFireCounter, GlobalVariables.nextFireCounter));
        Assert.False(loading.ActiveSelf);

        // The counters are separate: home reaches its second call and returns to 0 while next
        // waits at 1, though three calls have been made in all.
        GlobalVariables.ShowHomeNextInterstitial("home");
        Assert.Equal((0, 1), (GlobalVariables.homeFireCounter, GlobalVariables.nextFireCounter));
        Assert.True(loading.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_id_is_only_reported(string? id)
    {
        using var host = new GameHost();
        GlobalVariables.ShowHomeNextInterstitial(id);
        Assert.Equal((0, 0), (GlobalVariables.homeFireCounter, GlobalVariables.nextFireCounter));
        Assert.Contains("Wrong interstitial ID!", host.LogLines);
    }

    [Fact]
    public void Pacing_counts_without_an_ad_manager()
    {
        using var host = new GameHost();
        // Three calls take the counter through 1, 0, 1, so it wraps even with nobody to show an
        // ad.
        for (int i = 0; i < 3; i++) GlobalVariables.ShowHomeNextInterstitial("next");
        Assert.Equal(1, GlobalVariables.nextFireCounter);
    }

    sealed class PauseEvents
    {
        public readonly List<string> Fired = new();

        /// <summary>
        /// Must be made before the first pause, since it hears just what is raised after it
        /// subscribes.
        /// </summary>
        public PauseEvents()
        {
            GlobalVariables.OnPauseGame += () => Fired.Add("pause");
            GlobalVariables.OnUIContinueGame += () => Fired.Add("ui");
            GlobalVariables.OnFLContinueGame += () => Fired.Add("fl");
        }
    }

    [Fact]
    public void Two_sources_pause_once_and_only_the_last_un_pause_continues_with_its_own_event()
    {
        using var host = new GameHost();
        var events = new PauseEvents();
        GlobalVariables.PauseGame(PauseSource.UI);
        GlobalVariables.PauseGame(PauseSource.FakeLoading);
        GlobalVariables.UnpauseGame(PauseSource.UI);
        Assert.Equal(["pause"], events.Fired);
        Assert.True(GlobalVariables.bPauseGame);

        GlobalVariables.UnpauseGame(PauseSource.FakeLoading);
        Assert.Equal(["pause", "fl"], events.Fired);
        Assert.False(GlobalVariables.IsGamePaused());

        // Nothing is paused any more, yet the call still raises its event, so subscribers must
        // bear a continue with no pause before it.
        GlobalVariables.UnpauseGame(PauseSource.UI);
        Assert.Equal(["pause", "fl", "ui"], events.Fired);
    }

    [Fact]
    public void Cleared_pause_events_reach_nobody_but_the_flags_stay()
    {
        using var host = new GameHost();
        var events = new PauseEvents();
        GlobalVariables.PauseGame(PauseSource.UI);
        GlobalVariables.ClearAllPauseEvents();
        // Neither this continue nor the new pause below is heard: clearing cuts off the
        // subscribers, not the pause itself.
        GlobalVariables.UnpauseGame(PauseSource.UI);
        GlobalVariables.PauseGame(PauseSource.FakeLoading);
        Assert.Equal(["pause"], events.Fired);
        Assert.True(GlobalVariables.bPauseFakeLoading);
    }
}
