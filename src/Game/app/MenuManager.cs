using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The pop-up controller of a scene, on its root UI object "Canvas": opens and closes the pop-ups under "PopUps",
/// keeps the back-key stack in step with them, plays their sounds, sets the message pop-up's texts and runs the home
/// scene's first-start checks (rate-us or daily reward) once per run.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public const string PopUpsName = "PopUps";
    public const string RatePopUpPath = "PopUps/PopUpRate";
    public const string DailyRewardPath = "PopUps/DailyReward";
    public const string MessagePopUpPath = "PopUps/PopUpMessage";
    public const string MessageHeaderPath = MessagePopUpPath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageTextPath = MessagePopUpPath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const string AreYouSureName = "PopUpAreYouSure";
    public const string PauseName = "PopUpPause";
    public const string ButtonHomeYesClicked = "ButtonHomeYesClicked";
    public const float PopUpHideDelay = 0.4f;
    public const int RateEveryStarts = 6;

    static MenuValues V => EngineRuntime.Current.Services.Get<MenuValues>();

    /// <summary>The controller of the current scene.</summary>
    public static MenuManager? Instance => V.Instance.IsAlive() ? V.Instance : null;

    /// <summary>Name of the pop-up shown last; empty once it closes.</summary>
    public static string activeMenu { get => V.activeMenu; set => V.activeMenu = value; }

    public static bool bPopUpVisible { get => V.bPopUpVisible; set => V.bPopUpVisible = value; }

    /// <summary>True until the home scene has run its first-start checks in this run of the app.</summary>
    public static bool bFirstLoadMainScene { get => V.bFirstLoadMainScene; set => V.bFirstLoadMainScene = value; }

    public Menu? currentPopUpMenu;
    public List<SceneObject> disabledObjects = new();
    public SceneObject? ratePopUp;
    public IDailyReward? dailyaReward;
    public CanvasGroup? BlockAll;

    /// <summary>The privacy-policy page, if the game has one; only an absolute https address is opened.</summary>
    public string PrivacyPolicyUrl = AppLinks.PrivacyPolicy;

    protected override void Awake() => V.Instance = this;

    // A controller destroyed after its successor took over must not clear the successor.
    protected override void OnDestroy()
    {
        if (V.Instance == this) V.Instance = null;
    }

    protected override void Start()
    {
        V.activeMenu = "";
        bool home = Scenes.Active.Name == SceneNames.HomeScene;
        if (home)
        {
            ratePopUp = Object.Child(RatePopUpPath);
            dailyaReward = Object.Child(DailyRewardPath)?.GetComponent<IDailyReward>();
        }
        foreach (var o in disabledObjects) o.SetActive(false);
        if (home && V.bFirstLoadMainScene) StartRoutine(nameof(DelayStartMainScene));
    }

    /// <summary>The back-key entry a pop-up registers while it is open; none for the pause pop-up.</summary>
    public static string? BackKeyEntry(string popUpName) => popUpName switch
    {
        AreYouSureName => ButtonHomeYesClicked,
        PauseName => null,
        _ => EscapeButtonManager.Entry(EscapeButtonManager.ClosePopUpMenuEsc, popUpName),
    };

    public void ShowPopUpMenu(SceneObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        currentPopUpMenu?.OpenMenu();
        V.activeMenu = menu.Name;
        V.bPopUpVisible = true;
        if (SoundManager.Instance is { } sound) sound.Play_Sound(sound.PopUpShow);
        if (BackKeyEntry(menu.Name) is { } entry) EscapeButtonManager.EscapeButonFunctionStack.Push(entry);
    }

    /// <summary>Closes a pop-up and takes its own back-key entry off the stack (a pop-up that pushed none takes none).</summary>
    public void ClosePopUpMenu(SceneObject menu)
    {
        menu.GetComponent<Menu>()?.CloseMenu();
        if (V.activeMenu == menu.Name) V.activeMenu = "";
        SoundManager.Instance?.Play_PopUpHide(PopUpHideDelay);
        V.bPopUpVisible = false;
        if (BackKeyEntry(menu.Name) is { } entry) EscapeButtonManager.RemoveEscapeButonFunction(entry);
    }

    /// <summary>The back key's way in: closes the active pop-up of that name, if there is one.</summary>
    public void ClosePopUpMenuEsc(string menuName)
    {
        if (SceneObject.Find(menuName) is { } menu) ClosePopUpMenu(menu);
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Starts a pop-up's closing animation a frame later, without any bookkeeping.</summary>
    public void HidePopUp(SceneObject menu) => StartRoutine(HidePopUpNextFrame(menu));

    static IEnumerator HidePopUpNextFrame(SceneObject menu)
    {
        yield return null;
        if (menu.IsAlive()) menu.GetComponent<Menu>()?.CloseMenu();
    }

    public void ShowPopUpMessage(string title, string message)
    {
        ShowPopUpMessageTitleText(title);
        ShowPopUpMessageCustomMessageText(message);
    }

    public void ShowPopUpDialog(string title, string message) => ShowPopUpMessage(title, message);

    /// <summary>Sets the message pop-up's header; the pop-up is not opened.</summary>
    public void ShowPopUpMessageTitleText(string title) => SetText(MessageHeaderPath, title);

    public void ShowPopUpDialogTitleText(string title) => ShowPopUpMessageTitleText(title);

    /// <summary>Sets the message pop-up's text and opens it.</summary>
    public void ShowPopUpMessageCustomMessageText(string message)
    {
        SetText(MessageTextPath, message);
        if (Object.Child(MessagePopUpPath) is { } popUp) ShowPopUpMenu(popUp);
    }

    public void ShowPopUpDialogCustomMessageText(string message) => ShowPopUpMessageCustomMessageText(message);

    void SetText(string path, string value)
    {
        if (Object.Child(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    // Kept for callers outside the game's own flow.
    public void ShowMessage(string text) => Log.Debug(text);

    // Kept for callers outside the game's own flow.
    public void EnableObject(SceneObject? o)
    {
        if (o.IsAlive() && !o!.ActiveSelf) o.SetActive(true);
    }

    public void DisableObject(SceneObject? o)
    {
        if (o.IsAlive() && o!.ActiveSelf) o.SetActive(false);
    }

    /// <summary>Loads a scene directly, without the covered transition; a failure is logged and the scene stays.</summary>
    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Debug("Can't load scene: Level name to set");
            return;
        }
        try { Scenes.Load(levelName); }
        catch (SceneLoadException e) { Log.Debug("Can't load scene: " + e.Message); }
    }

    // Kept for callers outside the game's own flow.
    public void LoadSceneAsync(string levelName) => LoadScene(levelName);

    // Kept for callers outside the game's own flow.
    public void btnClicked_PlaySound() => SoundManager.Instance?.Play_ButtonClick();

    /// <summary>Behind the parent gate: the privacy page where one is set, else the game's own privacy text.</summary>
    public void OpenPrivacyPolicyLink()
    {
        if (string.IsNullOrEmpty(PrivacyPolicyUrl)) GrownUpsCorner.Enter(CornerPage.Privacy);
        else ParentGate.OpenUrl(PrivacyPolicyUrl);
    }

    IEnumerator DelayStartMainScene()
    {
        if (!BlockAll.IsAlive()) BlockAll = SceneObject.Find(BlockClicks.BlockAllName)?.GetComponent<CanvasGroup>();
        SetBlocker(true);
        yield return Wait.Seconds(0.5f);

        int alreadyRated = GameDataKeys.Switch(GameDataKeys.AlreadyRated, 0);
        int appStartedNumber = GameDataKeys.Count(GameDataKeys.AppStartedNumber);
        Log.Debug("appStartedNumber " + appStartedNumber);
        if (V.bFirstLoadMainScene)
        {
            if (alreadyRated == 0 && appStartedNumber >= RateEveryStarts)
            {
                Prefs.SetInt(GameDataKeys.AppStartedNumber, 0);
                Prefs.Save();
                if (ratePopUp.IsAlive()) ShowPopUpMenu(ratePopUp!);
            }
            else OfferDailyReward();
        }
        V.bFirstLoadMainScene = false;
        yield return Wait.Seconds(1.1f);
        SetBlocker(false);
    }

    // The reward's saved date may no longer parse; the checks must still end by giving the screen back.
    void OfferDailyReward()
    {
        if (dailyaReward == null) return;
        try
        {
            if (dailyaReward.TestDailyRewards()) dailyaReward.ShowDailyReward();
        }
        catch (Exception e) { Log.Exception("the daily-reward check", e); }
    }

    void SetBlocker(bool on)
    {
        if (BlockAll.IsAlive()) BlockAll!.BlocksRaycasts = on;
    }
}
