using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// What every eating scene shares: the tap-to-eat pop-up, the 20-second countdown with its warning and its time-out,
/// the end panel with Replay, Next and the save-photo button, the Home dialog that freezes game time, and the pause
/// pop-up. A scene's controller derives from it and adds how its food is eaten; it sits on the main camera's object
/// beside the <see cref="GameTimer"/>, whose messages it receives.
/// </summary>
public abstract partial class EatingScene : StepController
{
    public const string DefHiddenState = "defHidden";
    public const string ShowState = "show";
    public const string HideState = "hide";
    public const string TenSecondsState = "10sec";
    public const string ShowFlag = "bShow";
    public const string StartLine = "START";
    public const string OutOfTimeLine = "OUT OF TIME";
    public const string EatenLine = "KRAJ";

    /// <summary>The last-ten-seconds warning and the out-of-time picture share the entries of <see cref="endMessagesSprtes"/>.</summary>
    public const int OutOfTimeMessage = 0;

    /// <summary>The tap-to-eat pop-up ("defHidden", "show", "hide").</summary>
    public Animator? PopupTapToEat;
    /// <summary>Its first child carries the tap-to-eat button.</summary>
    public SceneObject? ButtonTapToEat;
    /// <summary>"bShow" slides the holder of the countdown and the Replay button in (true) or out (false).</summary>
    public Animator? animTimerAndReplayHolder;
    /// <summary>The countdown display; "10sec" is its last-ten-seconds warning.</summary>
    public Animator? animTimer;
    public GameTimer? gameTimer;
    /// <summary>The end panel; only its object's activation is used.</summary>
    public Animator? animEndMenu;
    public Image? imageEndMessage;
    /// <summary>Entry 0: out of time; entries 1 and 2: the success pictures.</summary>
    public Sprite[] endMessagesSprtes = [];
    public SceneObject? ButtonReplay;
    /// <summary>The pause pop-up; its pop-up controller is the component of its grandparent.</summary>
    public SceneObject? PopUpPause;
    /// <summary>Hands the photo of the dish to the gallery; it shows with Next and Replay.</summary>
    public SceneObject? ButtonSavePhoto;
    /// <summary>The dish on the photo card that the capture camera sees.</summary>
    public RawImage? imgMealPhoto;
    /// <summary>The box on the photo card the dish is fitted into.</summary>
    public Vector2 MealPhotoBox;
    /// <summary>The dish on the photo card when the scene serves no picture of its own (the piece-by-piece dishes).</summary>
    public Sprite? photoStandBy;

    /// <summary>Eating is allowed now.</summary>
    public bool bEnableEat;
    /// <summary>The value of <see cref="bEnableEat"/> when the Home dialog opened.</summary>
    public bool bEnableEatTmp;

    /// <summary>Picks the success picture; replaceable so a test can fix the choice.</summary>
    public Random Dice = new();

    bool over, pauseSubscribed, timeFrozen;
    bool? restoreEat;

    protected EatingScene()
    {
        LoopingSounds = [s => s.TimerSound, s => s.OutOfTimeSound];
        PacingBeforeHome = true;
    }

    /// <summary>The countdown has run out or the food is eaten: eating stays off, whatever was pending.</summary>
    public bool IsOver => over;

    protected override void OnDestroy()
    {
        if (pauseSubscribed) GlobalVariables.OnPauseGame -= FLPauseGame;
        // A scene left with the Home dialog open must not leave the next scene frozen.
        if (timeFrozen) Time.Scale = 1f;
    }

    /// <summary>
    /// The preparation every start-up shares: the Next button, end panel and Replay button hidden, the pause pop-up
    /// subscribed to the game's pause, all clicks blocked.
    /// </summary>
    protected void PrepareFlow()
    {
        animButtonNext?.SetActive(false);
        if (!pauseSubscribed)
        {
            GlobalVariables.OnPauseGame += FLPauseGame;
            pauseSubscribed = true;
        }
        animEndMenu?.Object.SetActive(false);
        ButtonReplay?.SetActive(false);
        ButtonSavePhoto?.SetActive(false);
        Block(true);
    }

    /// <summary>Clicks unblocked; the countdown's ticking stops when the scene is left.</summary>
    protected static void ReadyToEat()
    {
        Block(false);
        if (SoundManager.Instance is { } sounds && sounds.TimerSound is { } ticking && !sounds.listStopSoundOnExit.Contains(ticking))
            sounds.listStopSoundOnExit.Add(ticking);
    }

    /// <summary>Hooks of the scenes: the pop-up is hiding (pieces may now be dragged), and eating has begun.</summary>
    protected virtual void OnTapToEatHidden() { }

    protected virtual void OnEatingStarted() { }

    /// <summary>Time is up: whatever is in the player's hand stops where it is.</summary>
    protected virtual void FreezeFood() { }

    /// <summary>The dish is eaten up, before the success picture shows.</summary>
    protected virtual void OnLevelCompleted() { }

    /// <summary>The end panel has been shown for a second and the holder slid out.</summary>
    protected virtual void OnEndPanelShown() { }

    /// <summary>The last step of a finished dish: by default the holder slides back in with Replay, and Next shows.</summary>
    protected virtual void FinishLevel() => ShowLeavingButtons();

    public void ButtonTapToEatClicked()
    {
        if (ButtonTapToEat?.GetChild(0)?.GetComponent<Button>() is { } button) button.Interactable = false;
        SoundCalls.ButtonClick();
        BlockFor(1f);
        StartRoutine(nameof(WTapToEeat));
    }

    IEnumerator WTapToEeat()
    {
        yield return Wait.Seconds(0.1f);
        if (PopupTapToEat != null) PopupTapToEat.CrossFade(HideState, 0.1f);
        OnTapToEatHidden();
        SetHolderShown(true);
        yield return Wait.Seconds(1f);
        gameTimer?.StartTimer();
        if (gameTimer is not { Relaxed: true }) SoundCalls.Play(s => s.TimerSound);
        if (!over) bEnableEat = true;
        Log.Debug(StartLine);
        PopupTapToEat?.Object.SetActive(false);
        OnEatingStarted();
    }

    /// <summary>From the game timer: ten seconds are left.</summary>
    public void Time10SecLeft() => animTimer?.Play(TenSecondsState);

    /// <summary>From the game timer: the time is up. A dish has one ending: one already eaten, or eaten by what was pending, is not out of time.</summary>
    public void OutOfTime()
    {
        if (over || FinishedInTime()) return;
        StartRoutine(nameof(WOutOfTime));
    }

    /// <summary>Settles what was still pending when the time ran out; true when that finished the dish.</summary>
    protected virtual bool FinishedInTime() => false;

    IEnumerator WOutOfTime()
    {
        Log.Debug(OutOfTimeLine);
        EndEating();
        FreezeFood();
        SoundCalls.Stop(s => s.TimerSound);
        SoundCalls.Play(s => s.OutOfTimeSound);
        ShowEndPanel(OutOfTimeMessage);
        yield return Wait.Seconds(1f);
        SetHolderShown(false);
        yield return Wait.Seconds(1f);
        ShowLeavingButtons();
    }

    /// <summary>The food is all eaten: the log line, the completion sound, the countdown stopped, then the success panel.</summary>
    protected void DishEaten()
    {
        Log.Debug(EatenLine);
        SoundCalls.StopAndPlay(s => s.ActionCompleted);
        gameTimer?.StopTimer();
        EndEating();
        StartRoutine(nameof(LevelCompleted));
    }

    IEnumerator LevelCompleted()
    {
        OnLevelCompleted();
        ShowEndPanel(1 + Dice.Next(2));
        if (psLevelCompleted != null)
        {
            psLevelCompleted.Object.SetActive(true);
            psLevelCompleted.Play();
        }
        yield return Wait.Seconds(1f);
        SetHolderShown(false);
        OnEndPanelShown();
        yield return Wait.Seconds(1f);
        FinishLevel();
    }

    /// <summary>Eating stops for good: neither a pending bite test nor a closing Home dialog turns it on again.</summary>
    protected void EndEating()
    {
        over = true;
        bEnableEat = false;
        bEnableEatTmp = false;
    }

    /// <summary>Lets eating go on after a bite has been judged, unless the countdown or the dish has ended meanwhile.</summary>
    protected void ResumeEating()
    {
        if (!over) bEnableEat = true;
    }

    void ShowEndPanel(int message)
    {
        if (imageEndMessage != null && message < endMessagesSprtes.Length) imageEndMessage.Sprite = endMessagesSprtes[message];
        animEndMenu?.Object.SetActive(true);
    }

    /// <summary>The holder slides back in showing Replay instead of the countdown, and Next and the save-photo button appear.</summary>
    protected void ShowLeavingButtons()
    {
        SetHolderShown(true);
        animButtonNext?.SetActive(true);
        ButtonReplay?.SetActive(true);
        animTimer?.Object.SetActive(false);
        ShowSavePhoto();
    }

    // The save button photographs the corner, which must be live for it; it draws only when the picture is taken.
    void ShowSavePhoto()
    {
        if (ButtonSavePhoto == null) return;
        if (GetComponent<CaptureImage>() is { } capture)
        {
            capture.canvas2?.Object.SetActive(true);
            capture.camera2?.Object.SetActive(true);
        }
        ButtonSavePhoto.SetActive(true);
    }

    /// <summary>Lays the whole dish on the photo card, fitted into its box at its own aspect.</summary>
    protected void PutOnPhotoCard(Sprite dish)
    {
        if (imgMealPhoto == null) return;
        var texture = dish.Texture;
        var r = dish.Rect;
        imgMealPhoto.Texture = texture;
        imgMealPhoto.UvRect = new Rect((float)r.X / texture.Width, (float)r.Y / texture.Height, (float)r.Width / texture.Width, (float)r.Height / texture.Height);
        imgMealPhoto.RectTransform.SizeDelta = FitInside(MealPhotoBox, r.Width, r.Height);
    }

    /// <summary>The largest size of that aspect that fits in the box.</summary>
    protected static Vector2 FitInside(Vector2 box, int width, int height)
    {
        float scale = Math.Min(box.X / width, box.Y / height);
        return new Vector2(width * scale, height * scale);
    }

    protected void SetHolderShown(bool shown) => animTimerAndReplayHolder?.SetBool(ShowFlag, shown);
}
