using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The parent gate every way out of the game passes: a request opens the pop-up with a new grown-up task, and only
/// the right answer runs the request's one launch. A wrong answer, the close button or the back key closes it with
/// nothing launched; three wrong answers in a row lock the gate for a minute of real time. While it is open, further
/// requests are dropped. One copy lives across scenes; it builds its pop-up the first time it is asked.
/// </summary>
public sealed class ParentGate : Behaviour
{
    public const string ObjectName = "ParentGate";
    public const string CloseEntry = "CloseParentGate";
    public const int MissesBeforeLock = 3;
    public const float LockSeconds = 60f;
    public const string PassedLine = "Parent gate passed";
    public const string MissedLine = "Parent gate: wrong answer";
    public const string LockedLine = "Parent gate locked for a minute";
    public const string DroppedLine = "Parent gate: already open, the request is dropped";

    static ParentGateValues V => EngineRuntime.Current.Services.Get<ParentGateValues>();

    public static ParentGate? Instance => V.Instance.IsAlive() ? V.Instance : null;

    /// <summary>Picks the questions; a test may seed it.</summary>
    public Random Dice = new();

    ParentGateView? view;
    Language? viewLanguage;
    Action? pending;
    string typed = "";
    int missesInRow;
    float lockedUntil = float.NegativeInfinity;

    public bool IsOpen { get; private set; }

    /// <summary>The task on show; null while closed or locked.</summary>
    public ParentGateQuestion? Question { get; private set; }

    public bool IsLocked => Time.RealTime < lockedUntil;

    /// <summary>Asks the gate before a launch; false when nothing was opened (no gate, or one already open).</summary>
    public static bool Request(Action launch)
    {
        if (Instance is { } gate) return gate.Open(launch);
        Log.Debug("Parent gate: none in this run; nothing is launched");
        return false;
    }

    /// <summary>Opens a web address once a grown-up has passed the gate.</summary>
    public static bool OpenUrl(string url) => Request(() => App.OpenUrl(url));

    /// <summary>Shows a folder in the file manager once a grown-up has passed the gate.</summary>
    public static bool OpenFolder(string path) => Request(() => App.OpenFolder(path));

    protected override void Awake()
    {
        LaterCopy.KeepFirst(this, ref V.Instance);
    }

    protected override void OnEnable()
    {
        if (V.Instance == this) Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (V.Instance == this) V.Instance = null;
    }

    protected override void Update()
    {
        if (IsOpen && Question == null && view != null) ShowLocked();
    }

    bool Open(Action launch)
    {
        if (IsOpen)
        {
            Log.Debug(DroppedLine);
            return false;
        }
        // The pop-up speaks the language it was built in: after the grown-ups choose another, it is built anew.
        if (view != null && viewLanguage != Texts.Language)
        {
            var old = view.PopUp.Parent!;
            old.SetActive(false);
            SceneObject.Destroy(old);
            view = null;
        }
        view ??= ParentGateStage.BuildPopUp(this);
        viewLanguage = Texts.Language;
        IsOpen = true;
        pending = launch;
        typed = "";
        if (IsLocked) ShowLocked();
        else ShowQuestion(ParentGateQuestion.Next(Dice));
        view.Show();
        EscapeButtonManager.AddEscapeButonFunction(CloseEntry);
        SoundCalls.Play(s => s.PopUpShow);
        return true;
    }

    /// <summary>A key of the number pad; the second digit decides.</summary>
    public void KeyTapped(int digit)
    {
        if (!IsOpen || Question is not { } question) return;
        SoundCalls.ButtonClick();
        typed += digit.ToString(CultureInfo.InvariantCulture);
        view!.ShowTyped(typed, question.AnswerDigits.Length);
        if (typed.Length < question.AnswerDigits.Length) return;
        if (typed == question.AnswerDigits) Pass();
        else Miss();
    }

    /// <summary>The close button and the back key: nothing is launched, and it is no wrong answer.</summary>
    public void Cancel() => Close();

    void Pass()
    {
        var launch = pending;
        missesInRow = 0;
        Close();
        Log.Debug(PassedLine);
        launch?.Invoke();
    }

    void Miss()
    {
        Log.Debug(MissedLine);
        if (++missesInRow >= MissesBeforeLock)
        {
            missesInRow = 0;
            lockedUntil = Time.RealTime + LockSeconds;
            Log.Debug(LockedLine);
        }
        Close();
    }

    void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        pending = null;
        Question = null;
        view?.Hide();
        EscapeButtonManager.RemoveEscapeButonFunction(CloseEntry);
    }

    void ShowQuestion(ParentGateQuestion question)
    {
        Question = question;
        view!.ShowQuestion(question);
    }

    void ShowLocked()
    {
        if (!IsLocked)
        {
            ShowQuestion(ParentGateQuestion.Next(Dice));
            return;
        }
        int seconds = (int)Math.Ceiling(lockedUntil - Time.RealTime);
        view!.ShowLocked(Texts.Format(Phrase.GateLocked, seconds));
    }

    // A scene load empties the back-key stack; an open gate keeps its entry.
    void OnSceneLoaded(Scene scene)
    {
        if (IsOpen) EscapeButtonManager.AddEscapeButonFunction(CloseEntry);
    }
}
