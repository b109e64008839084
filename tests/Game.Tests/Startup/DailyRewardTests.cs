/*
 * Starts a headless run straight in the home scene with a chosen saved reward day and exit time,
 * then checks which day of the series the scene offers and what is paid and saved. Arrive is the
 * common path: it writes the preferences before the scene loads and returns once the scene has
 * made its check and uncovered the screen. From there a test reads the pop-up, the static reward
 * day and the preferences, or collects by button or back key. Preferences, reward values and the
 * current culture are static state, so the tests dispose their runs and put the culture back.
 */
using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Startup;

public class DailyRewardTests
{
    static readonly DateTime Today = StartupRig.Monday;

    /// <summary>
    /// Writes in the regional form of the current culture, not the fixed form of StoredDate, so
    /// these rows also check that such older-style text is read.
    /// </summary>
    static string Written(DateTime at) => at.ToString(CultureInfo.CurrentCulture);

    /// <summary>The home scene's first arrival with a saved day of the series and a saved exit time (null: never written).</summary>
    static StartupRig Arrive(TempFolder data, int? savedDay, string? savedExit, DateTime? today = null)
    {
        // The callback runs after the device clock is set but before the scene loads, so the home
        // scene finds these values on its first look.
        var run = new StartupRig(data.Path, today ?? Today, start: SceneNames.HomeScene, beforeStart: () =>
        {
            // Null leaves the key unwritten, which is a different case from a saved 0.
            if (savedDay is int day) Prefs.SetInt(GameDataKeys.LevelReward, day);
            if (savedExit != null) Prefs.SetString(GameDataKeys.VremeIzlaska, savedExit);
        });
        // Two waits are needed: the flag clears when the first-arrival check is made, and the
        // cover over the screen may lift later.
        run.Host.RunUntil(() => !MenuManager.bFirstLoadMainScene, 5);
        run.Host.RunUntil(() => !StartupRig.Blocked, 2);
        return run;
    }

    /// <summary>
    /// The day moves on by one only when the exit was on the day before: 2 becomes 3, while 6 wraps
    /// to 1 and the out-of-range 9 and -4 also give 1. A gap of three days starts again at 1. An
    /// exit at 07:30 the same day gives nothing and leaves 4, and an exit in the future gives
    /// nothing and sets 0.
    /// </summary>
    public static TheoryData<int?, string?, bool, int> Days => new()
    {
        // saved day, saved exit time, reward due, day of the series
        { null, null, true, 1 },
        { 2, Written(Today.AddDays(-1)), true, 3 },
        { 6, Written(Today.AddDays(-1)), true, 1 },
        { 9, Written(Today.AddDays(-1)), true, 1 },
        { -4, Written(Today.AddDays(-1)), true, 1 },
        { 4, Written(Today.AddDays(-3)), true, 1 },
        { 4, Written(Today.AddHours(-2)), false, 4 },
        { 4, Written(Today.AddDays(2)), false, 0 },
        { 4, Written(DateTime.MaxValue), false, 0 },
        { 4, Written(DateTime.MinValue), true, 1 },
        { 4, "not a date", true, 1 },
        { 4, "", true, 1 },
    };

    /// <summary>
    /// The exit time is compared by its first ten characters, the date part, because the run's
    /// clock has moved on by some seconds since Today.
    /// </summary>
    [Theory, MemberData(nameof(Days))]
    public void The_day_check_gives_a_reward_for_each_next_day_and_always_gives_the_screen_back(int? savedDay, string? savedExit, bool due, int day)
    {
        using var data = new TempFolder();
        using var run = Arrive(data, savedDay, savedExit);
        Assert.Equal(due, StartupRig.RewardShown);
        Assert.Equal(day, DailyRewards.LevelReward);
        Assert.False(StartupRig.Blocked);
        Assert.DoesNotContain(run.Log, line => line.Contains("Exception", StringComparison.Ordinal));
        // A time that cannot be read, or a day still to come, is replaced by now.
        if (savedExit is null or "not a date" or "" || !due && day == 0)
            Assert.Equal(StoredDate.Write(Today)[..10], Prefs.GetString(GameDataKeys.VremeIzlaska)[..10]);
    }

    [Fact]
    public void A_time_written_under_other_regional_settings_that_the_current_ones_cannot_read_is_still_read()
    {
        using var data = new TempFolder();
        // Yesterday is the 16th, which cannot be a month, so a day-first reading of the
        // month-first text fails instead of quietly swapping day and month.
        var today = new DateTime(2026, 3, 17, 8, 0, 0);
        string yesterday = today.AddDays(-1).ToString(CultureInfo.InvariantCulture);
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // The run is disposed at the end of the try block, before the finally block restores
            // the culture, so the whole run sees one culture.
            using var run = Arrive(data, 2, yesterday, today);
            Assert.True(StartupRig.RewardShown);
            Assert.Equal(3, DailyRewards.LevelReward);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData("fr-FR", "ja-JP")]
    public void A_time_written_in_the_regional_form_of_other_settings_is_still_read_and_is_written_again_in_the_fixed_form(string writtenUnder, string readUnder)
    {
        using var data = new TempFolder();
        var today = new DateTime(2026, 3, 17, 8, 0, 0);
        // The text is made with an explicit culture, so only the reading depends on the current
        // culture set below.
        string yesterday = today.AddDays(-1).ToString(CultureInfo.GetCultureInfo(writtenUnder));
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(readUnder);
        try
        {
            using var run = Arrive(data, 2, yesterday, today);
            Assert.True(StartupRig.RewardShown);
            Assert.Equal(3, DailyRewards.LevelReward);
            // A pause writes the exit time afresh, which replaces the regional text with the fixed
            // form.
            run.Host.Runtime.App.NotifyPause(true);
            // The seconds are left open because the clock runs on from 08:00:00 while the scene
            // settles.
            Assert.Matches(@"^2026-03-17T08:00:\d\d$", Prefs.GetString(GameDataKeys.VremeIzlaska));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// With ten steps, 30 divides evenly, 25 does not, and 7 is smaller than the number of steps,
    /// yet each must end exactly on the amount. Text that is no number counts from 0, and 50 on top
    /// of 100 ends at 150.
    /// </summary>
    public static TheoryData<int, string, string> Counts => new()
    {
        // amount, shown before, shown after
        { 30, "0", "30" },
        { 25, "0", "25" },
        { 7, "0", "7" },
        { 40, "coins", "40" },
        { 50, "100", "150" },
    };

    [Theory, MemberData(nameof(Counts))]
    public void The_coins_count_up_to_the_reward_and_stop_there_then_the_pop_up_leaves(int amount, string shownBefore, string shownAfter)
    {
        using var data = new TempFolder();
        using var run = Arrive(data, null, null);
        var reward = StartupRig.Reward;
        // With nothing saved the run is on day 1, whose amount is at index 0.
        DailyRewards.DailyRewardAmount[0] = amount;
        // Must be set before the tap, since the count starts from the number shown.
        reward.moneyText!.Value = shownBefore;

        run.Tap("Canvas/PopUps/DailyReward/" + DailyRewardStage.ButtonCollectPath);
        // Ten steps at most, each a frame or so longer than its wait.
        run.Host.RunUntil(() => !StartupRig.RewardShown, DailyRewards.CountSteps * 0.1 + DailyRewards.LeaveDelay + 0.1);
        Assert.Equal(shownAfter, reward.moneyText.Value);
        Assert.False(MenuManager.bPopUpVisible);
        // Only the exit entry may remain, or the next back key would go to a pop-up that has left.
        Assert.Equal([EscapeButtonManager.ExitGame], EscapeButtonManager.EscapeButonFunctionStack);
    }

    [Fact]
    public void Collecting_by_button_and_again_by_back_key_pays_once_and_saves_the_day_with_the_time()
    {
        using var data = new TempFolder();
        using var run = Arrive(data, 1, Written(Today.AddDays(-1)));
        run.Host.RunFor(2);
        run.Tap("Canvas/PopUps/DailyReward/" + DailyRewardStage.ButtonCollectPath);
        // The back key collects too, so this is a second try while the first is under way; a
        // second payment would take the text past day 2's 20.
        run.Host.Back();
        run.Host.RunUntil(StartupRig.RewardGone, 3);
        Assert.Equal("20", StartupRig.Reward.moneyText!.Value);
        // Reads the file itself, as the run has not quit: collecting alone must have saved the
        // day.
        Assert.Contains("\"LevelReward\"", File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
        Assert.Equal(2, Prefs.GetInt(GameDataKeys.LevelReward));
        Assert.StartsWith(StoredDate.Write(Today)[..10], Prefs.GetString(GameDataKeys.VremeIzlaska));
    }
}
