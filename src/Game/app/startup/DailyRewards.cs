using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The home scene's daily-reward pop-up "PopUps/DailyReward": a series of six days, one reward for each return on the
/// next calendar day, collected by its button or the back key and counted up in coins. The exit time it compares with
/// is written whenever the app is paused or ends, and when a reward is collected.
/// </summary>
public sealed class DailyRewards : Behaviour, IDailyReward
{
    public const int Days = 6;
    public const string OpenFlag = "IsOpen";
    public const string EnableImageTrigger = "EnableImage";
    public const string DayPrefix = "Day";
    public const string NumberTextName = "NumberText";
    public const string CollectName = "Collect";

    /// <summary>Canvas units above the screen where the pop-up starts its way down.</summary>
    public const float ShownFromY = 1970f;

    public const int CountSteps = 10;
    public const float CountStepSeconds = 0.07f;
    public const float LeaveDelay = 0.2f;

    sealed class Values
    {
        public readonly int[] DailyRewardAmount = [10, 20, 30, 40, 50, 60];
        public int LevelReward;
    }

    static Values V => EngineRuntime.Current.Services.Get<Values>();

    /// <summary>The reward of each day of the series.</summary>
    public static int[] DailyRewardAmount => V.DailyRewardAmount;

    /// <summary>The day of the series, 1 to 6 (0 before the first reward).</summary>
    public static int LevelReward { get => V.LevelReward; set => V.LevelReward = value; }

    /// <summary>The date (without time) of the last recorded exit.</summary>
    public DateTime quitTime;

    public string lastPlayDate = "", timeQuitString = "";

    /// <summary>The coin amount that counts up when the reward is collected.</summary>
    public Text? moneyText;

    public bool rewardCompleted, bCollected;

    /// <summary>The pop-up's animator: the flag "IsOpen" brings it down and sends it away again.</summary>
    public Animator? animator;

    static DateTime Now => DeviceClock.Current.Now();

    protected override void Awake() => animator ??= GetComponent<Animator>();

    /// <summary>Whether a reward is due today; sets the day of the series it is for.</summary>
    public bool TestDailyRewards()
    {
        var today = Now.Date;
        if (!Prefs.HasKey(GameDataKeys.LevelReward)) Prefs.SetInt(GameDataKeys.LevelReward, 0);
        V.LevelReward = Prefs.GetInt(GameDataKeys.LevelReward);

        quitTime = DateTime.MinValue;
        if (!Prefs.HasKey(GameDataKeys.VremeIzlaska)) WriteExitTime();
        else
        {
            lastPlayDate = Prefs.GetString(GameDataKeys.VremeIzlaska);
            if (StoredDate.TryRead(lastPlayDate, out var exit)) quitTime = exit.Date;
            else
            {
                // Not a date at all: count it as never written, so the series starts again.
                Log.Debug($"Daily reward: the saved exit time \"{Log.Value(lastPlayDate)}\" cannot be read; the series starts again");
                WriteExitTime();
            }
        }

        // Whole days between the two dates: no date arithmetic that could run off the calendar.
        int days = (today - quitTime).Days;
        if (days == 1)
        {
            V.LevelReward = NextDay(V.LevelReward);
            return true;
        }
        if (days > 1)
        {
            V.LevelReward = 1;
            return true;
        }
        if (days < 0)
        {
            // A recorded day in the future (the clock was changed): the series starts again from tomorrow.
            V.LevelReward = 0;
            Prefs.SetInt(GameDataKeys.LevelReward, 0);
            WriteExitTime();
        }
        return false;
    }

    /// <summary>The day after this one; a stored day outside the series (such as 7 or more) starts it again at day 1.</summary>
    public static int NextDay(int day) => day is >= 0 and < Days ? day + 1 : 1;

    /// <summary>Brings the pop-up down with the reached days marked and every day's amount.</summary>
    public void ShowDailyReward()
    {
        if (Object.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(0, ShownFromY);
        animator?.SetBool(OpenFlag, true);
        MenuManager.bPopUpVisible = true;
        MenuManager.activeMenu = Name;
        EscapeButtonManager.AddEscapeButonFunction(EscapeButtonManager.CloseDailyReward);
        for (int day = 1; day <= Math.Min(V.LevelReward, Days); day++)
            DayCard(day)?.GetComponent<Animator>()?.SetTrigger(EnableImageTrigger);
        for (int day = 1; day <= Days; day++)
            if (DayCard(day)?.Child(NumberTextName)?.GetComponent<Text>() is { } number)
                number.Value = DailyRewardAmount[day - 1].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Collects the reward once: the day is saved with the time, and the coins count up.</summary>
    public void Collect()
    {
        if (bCollected) return;
        bCollected = true;
        SoundManager.Instance?.Play_ButtonClick();
        Prefs.SetInt(GameDataKeys.LevelReward, V.LevelReward);
        WriteExitTime();
        TakeReward();
    }

    void TakeReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        StartRoutine(moneyCounter(DailyRewardAmount[Math.Clamp(V.LevelReward, 1, Days) - 1]));
        if (SoundManager.Instance is { } sound) sound.Play_Sound(sound.Coins);
    }

    /// <summary>Counts the shown amount up by the reward in ten steps (never past it), then the pop-up leaves.</summary>
    IEnumerator moneyCounter(int amount)
    {
        long current = ShownMoney(), target = current + amount;
        long step = Math.Max(1, amount / CountSteps);
        while (current < target)
        {
            current = Math.Min(target, current + step);
            if (moneyText.IsAlive()) moneyText!.Value = current.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountStepSeconds);
        }
        yield return Wait.Seconds(LeaveDelay);
        animator?.SetBool(OpenFlag, false);
        var stack = EscapeButtonManager.EscapeButonFunctionStack;
        if (stack.Count > 0 && stack.Peek() == EscapeButtonManager.CloseDailyReward) stack.Pop();
        MenuManager.bPopUpVisible = false;
        MenuManager.activeMenu = "";
    }

    // A display that is not a number counts from 0.
    long ShownMoney() =>
        moneyText.IsAlive() && long.TryParse(moneyText!.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long shown) ? shown : 0;

    protected override void OnAppPause(bool paused)
    {
        if (paused) WriteExitTime();
    }

    protected override void OnAppQuit() => WriteExitTime();

    void WriteExitTime()
    {
        timeQuitString = StoredDate.Write(Now);
        Prefs.SetString(GameDataKeys.VremeIzlaska, timeQuitString);
        Prefs.Save();
    }

    SceneObject? DayCard(int day) => FindBelow(Object, DayPrefix + day.ToString(CultureInfo.InvariantCulture));

    static SceneObject? FindBelow(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindBelow(child, name) is { } found) return found;
        }
        return null;
    }
}
