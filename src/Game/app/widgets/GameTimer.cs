using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The eating scenes' two-digit countdown from 20, one tick a second of game time, standing still while the game is
/// paused. It tells its own object "Time10SecLeft" once and "OutOfTime" at 0. In relaxed play (set by a grown-up)
/// it never starts and its clock is hidden.
/// </summary>
public sealed class GameTimer : Behaviour
{
    public const string Time10SecLeft = "Time10SecLeft", OutOfTime = "OutOfTime";
    public const int StartSeconds = 20;

    public int TimeLeft = StartSeconds;
    public bool b10Sec;

    /// <summary>Relaxed play, read when the scene starts.</summary>
    public bool Relaxed;

    /// <summary>What shows the countdown; hidden in relaxed play.</summary>
    public SceneObject? clock;

    /// <summary>Tens and units digit.</summary>
    public Image? digit1, digit2;

    /// <summary>The picture of each digit 0 to 9.</summary>
    public List<Sprite> digits = new();

    protected override void Start()
    {
        TimeLeft = StartSeconds;
        Relaxed = GrownUpsSettings.RelaxedPlay;
        if (Relaxed) clock?.SetActive(false);
        ShowDigits();
    }

    /// <summary>Ticks at once and then every second.</summary>
    public void StartTimer()
    {
        CancelRepeatCalls(nameof(Tick));
        if (Relaxed) return;
        Tick();
        if (TimeLeft > 0) RepeatCall(nameof(Tick), 1f, 1f);
    }

    public void StopTimer()
    {
        SoundCalls.Stop(s => s.TimerSound);
        CancelRepeatCalls(nameof(Tick));
        ShowDigits();
    }

    void Tick()
    {
        if (!GlobalVariables.bPauseGame)
        {
            TimeLeft--;
            if (TimeLeft <= 0)
            {
                TimeLeft = 0;
                SendMessage(OutOfTime);
                StopTimer();
            }
            else if (TimeLeft == 10 && !b10Sec)
            {
                b10Sec = true;
                SendMessage(Time10SecLeft);
            }
        }
        ShowDigits();
    }

    void ShowDigits()
    {
        Show(digit1, TimeLeft / 10);
        Show(digit2, TimeLeft % 10);
    }

    void Show(Image? digit, int value)
    {
        if (digit != null && value >= 0 && value < digits.Count) digit.Sprite = digits[value];
    }
}
