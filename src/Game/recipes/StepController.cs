using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The base of every step scene's controller, and of the eating scenes': the start-up shape, the completion signal,
/// the Home, Yes, No and Next buttons with the covered change to the next scene of the chain, and the guard that makes
/// them do nothing once the scene is being left. A scene sets its differences in its constructor and adds its own
/// around the hooks.
/// </summary>
public abstract class StepController : Behaviour
{
    const float UnblockAfterButton = 0.5f;

    /// <summary>The Next button's object: hidden at start-up, shown at completion.</summary>
    public SceneObject? animButtonNext;
    /// <summary>The completion celebration.</summary>
    public ParticleEffect? psLevelCompleted;
    /// <summary>The Home confirmation; its pop-up controller is the component of its grandparent.</summary>
    public SceneObject? PopupAreYouSure;

    bool leaving;

    /// <summary>The scene's own name; the scene that follows comes from <see cref="RecipeChains"/>.</summary>
    protected string SceneName { get; init; } = "";

    /// <summary>The drag gates for the first phase, set at once when the scene starts, whatever an earlier scene left.</summary>
    protected DragGates FirstPhase { get; init; } = DragGates.Open;

    /// <summary>Looping sounds stopped when the scene is left by Next or Yes.</summary>
    protected IReadOnlyList<Func<SoundManager, SoundPlayer?>> LoopingSounds { get; init; } = [];

    /// <summary>Write "Load Next" when the next scene is asked for.</summary>
    protected bool LogLoadNext { get; init; }

    /// <summary>Reset <see cref="DragItem.OneItemEnabledNo"/> to −1 when the next scene is asked for.</summary>
    protected bool ResetDragGateOnNext { get; init; }

    /// <summary>Reset <see cref="DragItem.OneItemEnabledNo"/> to −1 when Yes leaves for the home scene.</summary>
    protected bool ResetDragGateOnHome { get; init; }

    /// <summary>Yes calls the interstitial pacing point before it asks for the home scene, not after.</summary>
    protected bool PacingBeforeHome { get; init; }

    /// <summary>Next asks for the next scene at once, without the routine's wait.</summary>
    protected bool DirectNext { get; init; }

    /// <summary>Game seconds between Next and asking for the next scene; 0 waits one frame.</summary>
    protected float LoadNextWait { get; init; }

    /// <summary>The scene that Next loads.</summary>
    public string NextScene => RecipeChains.NextScene(SceneName);

    /// <summary>Set once the scene is being left; the buttons do nothing more.</summary>
    public bool IsLeaving => leaving;

    protected sealed override void Start() => StartRoutine(StartUp());

    /// <summary>The scene's start-up routine.</summary>
    protected abstract IEnumerator StartUp();

    /// <summary>The Home dialog is opening.</summary>
    protected virtual void OnHomeOpened() { }

    /// <summary>The Home dialog is closing: by No, or by Yes on the way out (then <see cref="IsLeaving"/> is already set).</summary>
    protected virtual void OnHomeClosed() { }

    /// <summary>The scene is being left by Yes or Next, before its looping sounds stop.</summary>
    protected virtual void OnLeaving() { }

    /// <summary>
    /// The usual start-up after the scene's own preparation: <see cref="Prepare"/>, wait, show the scene, wait,
    /// <see cref="Ready"/>.
    /// </summary>
    protected IEnumerator RevealScene(float firstWait, float secondWait)
    {
        Prepare();
        yield return Wait.Seconds(firstWait);
        ShowScene();
        yield return Wait.Seconds(secondWait);
        Ready();
    }

    /// <summary>First step of the start-up: the first phase's drag gates, all clicks blocked, the Next button hidden.</summary>
    protected void Prepare()
    {
        FirstPhase.Apply();
        Block(true);
        animButtonNext?.SetActive(false);
    }

    /// <summary>Asks the transition to uncover the scene.</summary>
    protected static void ShowScene() => LevelTransition.Instance?.ShowScene();

    /// <summary>Last step of the start-up: clicks unblocked, hint 0, and the back key opens the Home dialog.</summary>
    protected void Ready()
    {
        Block(false);
        TutorialHints.Show(0);
        RegisterBackKey();
    }

    /// <summary>The back key opens the Home dialog.</summary>
    protected static void RegisterBackKey() => EscapeButtonManager.AddEscapeButonFunction(nameof(ButtonHomeClicked));

    /// <summary>The last step of every scene: the Next button, the celebration and its sound.</summary>
    protected void Complete()
    {
        TutorialHints.End();
        animButtonNext?.SetActive(true);
        Celebrate();
    }

    /// <summary>The celebration and its sound alone, for scenes that show the Next button a moment later.</summary>
    protected void Celebrate()
    {
        if (psLevelCompleted != null)
        {
            psLevelCompleted.Object.SetActive(true);
            foreach (var effect in psLevelCompleted.Object.GetComponentsInChildren<ParticleEffect>()) effect.Play();
        }
        SoundCalls.Play(s => s.ActionCompleted);
    }

    protected static void Block(bool block) => BlockClicks.Instance?.SetBlockAll(block);

    /// <summary>Blocks every click now and lets them through again after that many seconds of real time.</summary>
    protected static void BlockFor(float seconds)
    {
        Block(true);
        BlockClicks.Instance?.SetBlockAllDelay(seconds, false);
    }

    /// <summary>Marks the scene as being left; false when it already was.</summary>
    protected bool StartLeaving()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }

    /// <summary>Opens the Home confirmation.</summary>
    public void ButtonHomeClicked()
    {
        if (leaving) return;
        OnHomeOpened();
        BlockFor(UnblockAfterButton);
        SoundCalls.ButtonClick();
        if (PopupAreYouSure != null) PopUpStages.ControllerOf(PopupAreYouSure)?.ShowPopUpMenu(PopupAreYouSure);
    }

    /// <summary>Leaves for the home scene.</summary>
    public void ButtonHomeYesClicked()
    {
        if (!StartLeaving()) return;
        OnHomeClosed();
        OnLeaving();
        if (ResetDragGateOnHome) DragItem.OneItemEnabledNo = -1;
        StopLoopingSounds();
        Block(true);
        SoundCalls.ButtonClick();
        if (PacingBeforeHome) GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.HomeID);
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.HomeScene);
        if (!PacingBeforeHome) GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.HomeID);
    }

    /// <summary>Closes the Home confirmation; the back key keeps opening it.</summary>
    public void ButtonHomeNoClicked()
    {
        if (leaving) return;
        OnHomeClosed();
        BlockFor(UnblockAfterButton);
        SoundCalls.ButtonClick();
        if (PopupAreYouSure != null) PopUpStages.ControllerOf(PopupAreYouSure)?.ClosePopUpMenu(PopupAreYouSure);
        if (EscapeButtonManager.EscapeButonFunctionStack.Count == 0) RegisterBackKey();
    }

    /// <summary>Leaves for the next scene of the chain.</summary>
    public virtual void ButtonNextClicked()
    {
        if (!StartLeaving()) return;
        OnLeaving();
        StopLoopingSounds();
        Block(true);
        SoundCalls.ButtonClick();
        if (DirectNext) LevelTransition.Instance?.HideSceneAndLoadNext(NextScene);
        else StartRoutine(LoadNextScene());
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.NextID);
    }

    /// <summary>The wait, then the covered change to the next scene; scenes whose own step leaves start it themselves.</summary>
    protected IEnumerator LoadNextScene()
    {
        if (LogLoadNext) Log.Debug("Load Next");
        if (ResetDragGateOnNext) DragItem.OneItemEnabledNo = -1;
        if (LoadNextWait > 0f) yield return Wait.Seconds(LoadNextWait);
        else yield return null;
        LevelTransition.Instance?.HideSceneAndLoadNext(NextScene);
    }

    void StopLoopingSounds()
    {
        foreach (var sound in LoopingSounds) SoundCalls.Stop(sound);
    }
}
