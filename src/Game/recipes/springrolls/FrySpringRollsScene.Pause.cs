using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

// The scene's own pause handling: a pause freezes the fryer's animations, effects and the hand, and a pause that comes
// while the rolls fry becomes one the child must end with the pop-up's button.
public sealed partial class FrySpringRollsScene
{
    bool subscribed, heldByHome;
    Routine? unpausing;

    void Subscribe()
    {
        if (subscribed) return;
        GlobalVariables.OnPauseGame += FLPauseGame;
        GlobalVariables.OnUIContinueGame += PauseUI_ContinueGame;
        GlobalVariables.OnFLContinueGame += PauseFakeLoading_ContinueGame;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        GlobalVariables.OnPauseGame -= FLPauseGame;
        GlobalVariables.OnUIContinueGame -= PauseUI_ContinueGame;
        GlobalVariables.OnFLContinueGame -= PauseFakeLoading_ContinueGame;
    }

    IEnumerable<Behaviour> Frozen => new Behaviour?[]
    {
        animButtonNext?.GetComponent<Animator>(), animFryerNet, animTemperatureInd, animProgress, animEndMenu, animTray,
        Tutorial.Instance?.animTutorial, Tutorial.Instance?.animTutorialHolder,
    }.OfType<Behaviour>();

    /// <summary>The game has become paused, by anything.</summary>
    public void FLPauseGame()
    {
        Log.Debug(nameof(FLPauseGame));
        foreach (var part in Frozen) part.Enabled = false;
        foreach (var effect in FryingEffects)
            if (effect.IsPlaying) effect.Pause();
        if (!bFrying || GlobalVariables.bPauseUI) return;
        if (PopUpPause != null) PopUpStages.ControllerOf(PopUpPause)?.ShowPopUpMenu(PopUpPause);
        // The pause now lasts until the child taps the pop-up's button, even when what paused the game ends first.
        GlobalVariables.bPauseUI = true;
    }

    /// <summary>A pause of the interface has ended and the game runs again.</summary>
    public void PauseUI_ContinueGame()
    {
        Log.Debug(nameof(PauseUI_ContinueGame));
        if (bFrying) Unfreeze();
    }

    /// <summary>A pause for an advertisement's loading screen has ended and the game runs again.</summary>
    public void PauseFakeLoading_ContinueGame()
    {
        Log.Debug(nameof(PauseFakeLoading_ContinueGame));
        if (!bFrying) Unfreeze();
    }

    void Unfreeze()
    {
        foreach (var part in Frozen) part.Enabled = true;
        foreach (var effect in FryingEffects)
            if (effect.IsPaused) effect.Play();
    }

    /// <summary>
    /// The Home dialog holds the fryer like any pause (the rolls do not burn while the child is asked), without the
    /// pause pop-up: No lets it go on. A pause the child must end with the pop-up stays theirs to end.
    /// </summary>
    protected override void OnHomeOpened()
    {
        if (heldByHome) return;
        heldByHome = !GlobalVariables.bPauseUI;
        if (heldByHome) GlobalVariables.PauseGame(PauseSource.UI);
    }

    protected override void OnHomeClosed()
    {
        if (!heldByHome) return;
        heldByHome = false;
        GlobalVariables.UnpauseGame(PauseSource.UI);
        // The UI pause's own continue wakes only a frying scene; a hold while the oil heats is let go here.
        if (!GlobalVariables.bPauseGame) Unfreeze();
    }

    /// <summary>The pause pop-up's button: it closes, and the game goes on a second later.</summary>
    public void ButtonUnpauseGameClicked()
    {
        SoundCalls.ButtonClick();
        if (PopUpPause != null) PopUpStages.ControllerOf(PopUpPause)?.ClosePopUpMenu(PopUpPause);
        if (unpausing != null) StopRoutine(unpausing);
        unpausing = StartRoutine(CUnpause());
    }

    static IEnumerator CUnpause()
    {
        yield return Wait.RealSeconds(1f);
        GlobalVariables.UnpauseGame(PauseSource.UI);
    }
}
