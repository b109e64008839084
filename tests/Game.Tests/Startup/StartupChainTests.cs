/*
 * Runs the app from the first scene of the build through loading and splash to the home scene,
 * answering the consent form where the region needs it. A second rig in the same data folder is
 * the next start of the app, and its date argument decides which calendar day that start falls on.
 * Start count, reward day and exit time pass between starts through the saved preferences, so a
 * run is ended with Quit before the next one relies on them.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Startup;

public class StartupChainTests
{
    [Theory]
    [InlineData("EEA")]
    [InlineData("US")]
    public void A_fresh_start_goes_through_consent_loading_splash_and_home_to_the_recipe_selection(string region)
    {
        using var data = new TempFolder();
        using var run = new StartupRig(data.Path, StartupRig.Monday, region);
        var entered = new Dictionary<string, double>();
        // Attached after the rig has loaded the first scene, so the times kept begin with the
        // scene that follows it.
        Scenes.Loaded += scene => entered[scene.Name] = Time.RealTime;

        run.ReachHome();
        Assert.Equal(IntroLoadingStage.SceneName, Scenes.Catalog.Entries[1].Name);
        // Each waits its time from its first frame and loads the next at the end of a frame.
        Assert.InRange(entered[SceneNames.Splash] - entered[IntroLoadingStage.SceneName], IntroLoading.Seconds, IntroLoading.Seconds + 2 * run.Host.FrameSeconds);
        Assert.InRange(entered[SceneNames.HomeScene] - entered[SceneNames.Splash], SplashScene.Seconds, SplashScene.Seconds + 2 * run.Host.FrameSeconds);
        Assert.Equal(1, Prefs.GetInt(GameDataKeys.AppStartedNumber));
        // Consent must be true in the EEA; elsewhere it only must not be true, so an unanswered
        // state passes as well.
        Assert.Equal(region == "EEA", run.Platform.Consent.Consented == true);

        // The first start is the first day of the reward series.
        Assert.True(StartupRig.RewardShown);
        Assert.False(StartupRig.RatePopUpOpen);
        run.Tap("Canvas/PopUps/DailyReward/" + DailyRewardStage.ButtonCollectPath);
        // The play button below can be tapped only when the pop-up has gone.
        run.Host.RunUntil(StartupRig.RewardGone, 3);
        Assert.Equal("10", StartupRig.Reward.moneyText!.Value);
        Assert.Equal(1, Prefs.GetInt(GameDataKeys.LevelReward));

        run.Tap("Canvas/" + HomeSceneStage.ButtonPlayName);
        run.ArriveAt(SceneNames.SelectMiniGame);
    }

    [Fact]
    public void The_sixth_start_shows_the_rate_us_pop_up_and_starts_the_count_again()
    {
        using var data = new TempFolder();
        for (int start = 1; start <= 6; start++)
        {
            // The starts fall between 09:40 and 10:30 on one day, so a reward is due only at the
            // first.
            using var run = new StartupRig(data.Path, StartupRig.Monday.AddMinutes(start * 10));
            run.ReachHome();
            Assert.Equal(start == 6, StartupRig.RatePopUpOpen);
            // Only the first start of the day has a reward, and never together with the rate-us pop-up.
            Assert.Equal(start == 1, StartupRig.RewardShown);
            // The back key collects the reward, as the button does.
            if (start == 1) run.Host.Back();
            // Quitting saves the count and the exit time the next start reads.
            run.Quit();
            // The count reads 1 to 5 after the first five starts; the sixth shows the pop-up and
            // sets it to 0.
            Assert.Equal(start == 6 ? 0 : start, Prefs.GetInt(GameDataKeys.AppStartedNumber));
        }
    }

    [Fact]
    public void Out_of_range_saved_values_start_from_their_defaults_and_the_start_count_never_wraps()
    {
        using var data = new TempFolder();
        using var run = new StartupRig(data.Path, StartupRig.Monday, beforeStart: () =>
        {
            // One below the largest value, so this start raises it to exactly 2147483647.
            Prefs.SetInt(GameDataKeys.AppStartedNumber, int.MaxValue - 1);
            Prefs.SetInt(GameDataKeys.SoundOn, 7);
            // A value out of range must count as not rated, or the pop-up expected below would
            // stay away.
            Prefs.SetInt(GameDataKeys.AlreadyRated, -3);
        });
        run.Host.RunUntil(() => Prefs.GetInt(GameDataKeys.AppStartedNumber) == int.MaxValue, 10);
        // The saved 7 is neither on nor off, so the default, on, applies.
        Assert.Equal(1, SoundManager.soundOn);
        run.ReachHome();
        // A count at its largest is a sixth start or more: the rate-us pop-up comes and the count starts again.
        Assert.True(StartupRig.RatePopUpOpen);
        Assert.Equal(0, Prefs.GetInt(GameDataKeys.AppStartedNumber));

        // Puts the count back at its largest, so the next start has to add to a value that cannot
        // grow; a plain addition would wrap to a negative number.
        Prefs.SetInt(GameDataKeys.AppStartedNumber, int.MaxValue);
        run.Quit();
        using var again = new StartupRig(data.Path, StartupRig.Monday.AddMinutes(10));
        again.Host.RunUntil(() => SceneObject.FindComponent<SplashScene>() != null, 10);
        // Gives the splash scene two frames to do its counting; checked sooner, the number could
        // be unchanged merely because nothing had run.
        again.Host.Step(2);
        Assert.Equal(int.MaxValue, Prefs.GetInt(GameDataKeys.AppStartedNumber));
    }

    [Fact]
    public void Coming_back_on_the_next_calendar_day_shows_the_next_day_of_the_reward()
    {
        using var data = new TempFolder();
        // Each earlier run is disposed at the end of its block, before the next start.
        using (var monday = new StartupRig(data.Path, StartupRig.Monday))
        {
            monday.ReachHome();
            monday.Host.Back();
            monday.Host.RunUntil(StartupRig.RewardGone, 3);
            monday.Quit();
        }
        // 14:30 on the same Monday, so no reward is due.
        using (var later = new StartupRig(data.Path, StartupRig.Monday.AddHours(5)))
        {
            later.ReachHome();
            Assert.False(StartupRig.RewardShown);
            later.Quit();
        }
        // Tuesday at 07:00 is only 16.5 hours after the last exit, so the calendar date has to
        // decide and not a full 24 hours.
        using var tuesday = new StartupRig(data.Path, StartupRig.Monday.Date.AddDays(1).AddHours(7));
        tuesday.ReachHome();
        Assert.True(StartupRig.RewardShown);
        Assert.Equal(2, DailyRewards.LevelReward);
        Assert.Equal("20", SceneObject.Find("Canvas/PopUps/DailyReward/Board/Day2/NumberText")!.GetComponent<Text>()!.Value);
        // The board marks days up to today's as reached, and day 3 is still idle.
        Assert.Equal(DailyRewardStage.ReachedState, DayAnimator(2).CurrentStateName);
        Assert.Equal(DailyRewardStage.IdleState, DayAnimator(3).CurrentStateName);

        tuesday.Host.Back();
        tuesday.Host.RunUntil(StartupRig.RewardGone, 3);
        Assert.Equal("20", StartupRig.Reward.moneyText!.Value);
        Assert.Equal(2, Prefs.GetInt(GameDataKeys.LevelReward));
        Assert.Equal([EscapeButtonManager.ExitGame], EscapeButtonManager.EscapeButonFunctionStack);
    }

    /// <summary>
    /// Days on the board are numbered from 1.
    /// </summary>
    static Animator DayAnimator(int day) => SceneObject.Find($"Canvas/PopUps/DailyReward/Board/Day{day}")!.GetComponent<Animator>()!;
}
