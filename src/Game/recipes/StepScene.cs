using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// What every recipe step controller does alike: the start-up shape, the completion signal, and the Home, Yes, No and
/// Next buttons with the covered change to the next scene of the chain. A controller owns one, forwards its button
/// operations to it and adds its own differences around those calls.
/// </summary>
public sealed class StepScene
{
    const float UnblockAfterButton = 0.5f;

    readonly Behaviour controller;
    bool leaving;

    public StepScene(Behaviour controller, StepSceneSettings settings)
    {
        this.controller = controller;
        Settings = settings;
    }

    public StepSceneSettings Settings { get; }

    /// <summary>The Next button's object: hidden at start-up, shown at completion.</summary>
    public SceneObject? animButtonNext;
    /// <summary>The completion celebration.</summary>
    public ParticleEffect? psLevelCompleted;
    /// <summary>The Home confirmation; its pop-up controller is the component of its grandparent.</summary>
    public SceneObject? PopupAreYouSure;

    /// <summary>The scene that Next loads.</summary>
    public string NextScene => RecipeChains.NextScene(Settings.Scene);

    /// <summary>Set once Next or Yes has been chosen; the buttons do nothing more.</summary>
    public bool IsLeaving => leaving;

    /// <summary>Takes the frame's Next button, celebration and Home pop-up.</summary>
    public void Attach(StepFrame frame)
    {
        animButtonNext = frame.ButtonNext;
        psLevelCompleted = frame.LevelCompleted;
        PopupAreYouSure = frame.PopupAreYouSure;
    }

    /// <summary>
    /// The usual start-up: <see cref="Prepare"/>, wait, show the scene, wait, <see cref="Ready"/>. The controller does
    /// its own preparation before it yields to this.
    /// </summary>
    public IEnumerator StartUp(float firstWait, float secondWait)
    {
        Prepare();
        yield return Wait.Seconds(firstWait);
        ShowScene();
        yield return Wait.Seconds(secondWait);
        Ready();
    }

    /// <summary>First step of the start-up: the first phase's drag gates, all clicks blocked, the Next button hidden.</summary>
    public void Prepare()
    {
        Settings.FirstPhase.Apply();
        Block(true);
        animButtonNext?.SetActive(false);
    }

    /// <summary>Asks the transition to uncover the scene.</summary>
    public void ShowScene() => LevelTransition.Instance?.ShowScene();

    /// <summary>Last step of the start-up: clicks unblocked, hint 0, and the back key opens the Home dialog.</summary>
    public void Ready()
    {
        Block(false);
        TutorialHints.Show(0);
        EscapeButtonManager.AddEscapeButonFunction(nameof(ButtonHomeClicked));
    }

    /// <summary>The last step of every scene: the Next button, the celebration and its sound.</summary>
    public void Complete()
    {
        animButtonNext?.SetActive(true);
        Celebrate();
    }

    /// <summary>The celebration and its sound alone, for scenes that show the Next button a moment later.</summary>
    public void Celebrate()
    {
        if (psLevelCompleted != null)
        {
            psLevelCompleted.Object.SetActive(true);
            foreach (var effect in psLevelCompleted.Object.GetComponentsInChildren<ParticleEffect>()) effect.Play();
        }
        SoundCalls.Play(s => s.ActionCompleted);
    }

    public static void Block(bool block) => BlockClicks.Instance?.SetBlockAll(block);

    static void BlockBriefly()
    {
        Block(true);
        BlockClicks.Instance?.SetBlockAllDelay(UnblockAfterButton, false);
    }

    MenuManager? PopUpController => PopupAreYouSure?.Parent?.Parent?.GetComponent<MenuManager>();

    /// <summary>Opens the Home confirmation.</summary>
    public void ButtonHomeClicked()
    {
        if (leaving) return;
        BlockBriefly();
        SoundCalls.ButtonClick();
        if (PopupAreYouSure != null) PopUpController?.ShowPopUpMenu(PopupAreYouSure);
    }

    /// <summary>Leaves for the home scene.</summary>
    public void ButtonHomeYesClicked()
    {
        if (leaving) return;
        leaving = true;
        StopLoopingSounds();
        Block(true);
        SoundCalls.ButtonClick();
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.HomeScene);
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.HomeID);
    }

    /// <summary>Closes the Home confirmation; the back key keeps opening it.</summary>
    public void ButtonHomeNoClicked()
    {
        if (leaving) return;
        BlockBriefly();
        SoundCalls.ButtonClick();
        if (PopupAreYouSure != null) PopUpController?.ClosePopUpMenu(PopupAreYouSure);
        if (EscapeButtonManager.EscapeButonFunctionStack.Count == 0)
            EscapeButtonManager.AddEscapeButonFunction(nameof(ButtonHomeClicked));
    }

    /// <summary>Leaves for the next scene of the chain.</summary>
    public void ButtonNextClicked()
    {
        if (leaving) return;
        leaving = true;
        StopLoopingSounds();
        Block(true);
        SoundCalls.ButtonClick();
        if (Settings.DirectNext) LevelTransition.Instance?.HideSceneAndLoadNext(NextScene);
        else controller.StartRoutine(LoadNextScene());
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.NextID);
    }

    /// <summary>The wait, then the covered change to the next scene; scenes whose own step leaves start it themselves.</summary>
    public IEnumerator LoadNextScene()
    {
        if (Settings.LogLoadNext) Log.Debug("Load Next");
        if (Settings.ResetDragGateOnNext) DragItem.OneItemEnabledNo = -1;
        if (Settings.LoadNextWait > 0f) yield return Wait.Seconds(Settings.LoadNextWait);
        else yield return null;
        LevelTransition.Instance?.HideSceneAndLoadNext(NextScene);
    }

    void StopLoopingSounds()
    {
        foreach (var sound in Settings.LoopingSounds) SoundCalls.Stop(sound);
    }
}
