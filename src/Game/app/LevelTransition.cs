using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Every scene change from the home scene on: the cover closes over the old scene, the small "TransitionScene" lets
/// the old scene go, the requested scene loads behind the closed cover and opens it when it is ready (ShowScene).
/// The controller's object survives scene loads; each scene may carry a copy, which removes itself, and the copy
/// in "TransitionScene" loads the requested scene.
/// </summary>
public sealed class LevelTransition : Behaviour
{
    public const string ImageName = "TransitionImageC";
    public const string CloseFlag = "bClose";
    public const string DefaultClosedState = "DefaultClosed";
    public const string CoverSortingLayer = "UI";
    public const int CoverSortingOrder = 20;
    public const string CrosspromotionBackPressed = "CrosspromotionBackPressed";

    /// <summary>Game seconds the cover stays closed over the old scene before the load.</summary>
    public const float CloseSeconds = 1.2f;

    static LevelTransitionValues V => EngineRuntime.Current.Services.Get<LevelTransitionValues>();

    public static LevelTransition? Instance => V.Instance.IsAlive() ? V.Instance : null;

    /// <summary>The scene asked for by the last accepted request; never cleared.</summary>
    public static string nextLevelName => V.nextLevelName;

    /// <summary>The animator of the cover image.</summary>
    public Animator? anim;

    /// <summary>A scene change is under way; further requests are ignored until the intermediate scene loads.</summary>
    public bool bLoadScene;

    bool relay;

    protected override void Awake()
    {
        if (V.nextLevelName.Length > 0 && Scenes.Active.Name == SceneNames.TransitionScene)
        {
            relay = true;
            CompactHeap();
            Scenes.Load(V.nextLevelName);
            return;
        }
        if (Instance != null && Instance != this)
        {
            LaterCopy.Remove(Object);
            return;
        }
        V.Instance = this;
    }

    // Nothing of the old scene is left and the closed cover hides the pause: what its pictures and sounds took on the
    // heap goes back to the system before the next scene takes its own. Headless nothing would see the room.
    void CompactHeap()
    {
        if (Runtime.Window != null) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    protected override void OnEnable()
    {
        if (!relay && V.Instance == this) Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (V.Instance == this) V.Instance = null;
    }

    protected override void Start()
    {
        if (relay || V.Instance != this) return;
        Object.KeepAcrossScenes();
        var image = SceneObject.Find(ImageName);
        if (image == null) return;
        anim = image.GetComponent<Animator>();
        image.SetActive(false);
        if (image.GetComponent<Canvas>() is { } cover)
        {
            cover.SortingLayerName = CoverSortingLayer;
            cover.SortingOrder = CoverSortingOrder;
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        if (SceneObject.Find(ImageName)?.GetComponent<Animator>() is { } active) anim = active;
        if (scene.Name == SceneNames.HomeScene && MenuManager.bFirstLoadMainScene) return;
        if (!anim.IsAlive()) return;
        SetClosed(true);
        anim!.Play(DefaultClosedState);
    }

    /// <summary>Starts the covered change to a scene; ignored while a change is closing, or for a scene the game does not have.</summary>
    public void HideSceneAndLoadNext(string levelName)
    {
        if (bLoadScene) return;
        if (!Scenes.Catalog.Contains(levelName))
        {
            Log.Debug($"Can't load scene: \"{levelName}\" is not a scene of the game");
            return;
        }
        GlobalVariables.ClearAllPauseEvents();
        bLoadScene = true;
        V.nextLevelName = levelName;
        StopAllRoutines();
        BlockClicks.Instance?.SetBlockAll(true);
        ShowCover();
        StartRoutine(nameof(LoadScene));
        SetClosed(true);
    }

    IEnumerator LoadScene()
    {
        yield return Motion.WhilePaused();
        SoundManager.Instance?.StopActiveSoundsOnExitAndClearList();
        yield return Wait.Seconds(CloseSeconds);
        yield return Motion.WhilePaused();
        bLoadScene = false;
        Scenes.Load(SceneNames.TransitionScene);
    }

    /// <summary>Opens the cover over the scene that has just prepared itself.</summary>
    public void ShowScene()
    {
        if (!anim.IsAlive()) anim = SceneObject.Find(ImageName)?.GetComponent<Animator>();
        SetClosed(false);
    }

    /// <summary>The closing animation has started.</summary>
    public void AnimEventHideSceneAnimStarted() { }

    /// <summary>The opening animation has ended: the cover goes; back in the home scene the first back-key press is spent here.</summary>
    public void AnimEventShowSceneAnimFinished()
    {
        if (anim.IsAlive()) anim!.Object.SetActive(false);
        if (Scenes.Active.Name == SceneNames.HomeScene && !MenuManager.bFirstLoadMainScene)
            EscapeButtonManager.AddEscapeButonFunction(CrosspromotionBackPressed);
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Closes and reopens the cover without a scene change.</summary>
    public void HideAndShowSceneWithoutLoading()
    {
        StopAllRoutines();
        BlockClicks.Instance?.SetBlockAll(true);
        ShowCover();
        SetClosed(true);
        StartRoutine(nameof(WaitHideAndShowScene));
    }

    IEnumerator WaitHideAndShowScene()
    {
        yield return Wait.Seconds(2f);
        SetClosed(false);
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
    }

    void SetClosed(bool closed)
    {
        if (anim.IsAlive()) anim!.SetBool(CloseFlag, closed);
    }

    void ShowCover()
    {
        if (anim.IsAlive()) anim!.Object.SetActive(true);
    }
}
