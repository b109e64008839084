/*
 * Handles the eating scene's buttons: Replay, Next, the Home confirmation and the pause pop-up.
 * Every way out passes through StartLeaving, so only the first one counts. The Home dialog stores
 * whether eating was enabled, freezes game time, and on No gives both back after a delay. Those
 * delays run in real time, since a game-time wait would not end while the scale is 0.
 */
using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

public abstract partial class EatingScene
{
    const float ButtonBlockSeconds = 0.5f;

    /// <summary>
    /// Kept so that a newer press can stop the delayed change an earlier one left pending.
    /// </summary>
    Routine? timeScaleRoutine, enableEatRoutine, unpauseRoutine;

    public void ButtonReplayClicked()
    {
        if (!StartLeaving()) return;
        SoundCalls.Stop(s => s.TimerSound);
        SoundCalls.ButtonClick();
        SoundCalls.Stop(s => s.OutOfTimeSound);
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneName);
        BlockFor(1f);
    }

    public void ButtonNextClicked()
    {
        if (!StartLeaving()) return;
        StartRoutine(nameof(CNextPhase));
    }

    /// <summary>
    /// The buttons are blocked before the wait and this routine does not unblock them, as the scene
    /// is being left.
    /// </summary>
    IEnumerator CNextPhase()
    {
        SoundCalls.ButtonClick();
        Block(true);
        yield return Wait.Seconds(0.1f);
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.SelectMiniGame);
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.NextID);
        yield return null;
    }

    /// <summary>Opens the Home confirmation and freezes game time: the countdown, the animations and the game-time waits stand still.</summary>
    public void ButtonHomeClicked()
    {
        if (leaving) return;
        // A dialog closed less than a second ago has not given eating back yet; that is the value to keep.
        bEnableEatTmp = restoreEat ?? bEnableEat;
        // Left running, the routine from an earlier No would switch eating back on behind the
        // reopened dialog.
        StopRoutine(enableEatRoutine);
        restoreEat = null;
        bEnableEat = false;
        BlockFor(ButtonBlockSeconds);
        SoundCalls.ButtonClick();
        if (PopupAreYouSure != null) PopUpStages.ControllerOf(PopupAreYouSure)?.ShowPopUpMenu(PopupAreYouSure);
        SetTimeScaleAfter(0f, 0f);
    }

    /// <summary>
    /// The latch also makes a later No return early, so it cannot resume eating during the
    /// departure.
    /// </summary>
    public void ButtonHomeYesClicked()
    {
        if (!StartLeaving()) return;
        SetTimeScaleAfter(1f, 1f);
        SoundCalls.Stop(s => s.TimerSound);
        SoundCalls.ButtonClick();
        SoundCalls.Stop(s => s.OutOfTimeSound);
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.HomeID);
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.HomeScene);
        Block(true);
    }

    /// <summary>Closes the Home confirmation; time runs again and eating resumes a second (real time) later.</summary>
    public void ButtonHomeNoClicked()
    {
        if (leaving) return;
        SetTimeScaleAfter(1f, 1f);
        BlockFor(ButtonBlockSeconds);
        SoundCalls.ButtonClick();
        if (PopupAreYouSure != null) PopUpStages.ControllerOf(PopupAreYouSure)?.ClosePopUpMenu(PopupAreYouSure);
        // Puts Home back on the escape button only when its stack is empty, which avoids a second
        // entry.
        if (EscapeButtonManager.EscapeButonFunctionStack.Count == 0)
            EscapeButtonManager.AddEscapeButonFunction(nameof(ButtonHomeClicked));
        // Holds the value still owed during the delay. If Home is pressed again 0.6 s after No,
        // bEnableEat is still false, but restoreEat supplies the true to remember.
        restoreEat = bEnableEatTmp;
        StopRoutine(enableEatRoutine);
        enableEatRoutine = StartRoutine(CEnableEat(1f, bEnableEatTmp));
    }

    void SetTimeScaleAfter(float timeScale, float waitTime)
    {
        // Without this, a pending return to 1 from No could unfreeze the game under a dialog
        // opened within that second.
        StopRoutine(timeScaleRoutine);
        timeScaleRoutine = StartRoutine(SetTimeScale(timeScale, waitTime));
    }

    IEnumerator SetTimeScale(float timeScale, float waitTime)
    {
        if (waitTime > 0f) yield return Wait.RealSeconds(waitTime);
        Time.Scale = timeScale;
        timeFrozen = timeScale == 0f;
    }

    IEnumerator CEnableEat(float waitTime, bool value)
    {
        yield return Wait.RealSeconds(waitTime);
        restoreEat = null;
        // Checked after the wait, so eating that ended in the meantime stays off.
        bEnableEat = value && !over;
    }

    /// <summary>The game has been paused (an ad's loading screen, for example): while eating, the pause pop-up shows.</summary>
    void FLPauseGame()
    {
        // Eating is also off while the Home dialog is open and until its delay has passed, so the
        // two pop-ups do not stack.
        if (!bEnableEat || !PopUpPause.IsAlive()) return;
        PopUpStages.ControllerOf(PopUpPause!)?.ShowPopUpMenu(PopUpPause!);
        GlobalVariables.bPauseUI = true;
    }

    /// <summary>
    /// Another click stops the pending routine and starts the one-second wait again.
    /// </summary>
    public void ButtonUnpauseGameClicked()
    {
        SoundCalls.ButtonClick();
        if (PopUpPause != null) PopUpStages.ControllerOf(PopUpPause)?.ClosePopUpMenu(PopUpPause);
        StopRoutine(unpauseRoutine);
        unpauseRoutine = StartRoutine(CUnpause());
    }

    static IEnumerator CUnpause()
    {
        yield return Wait.RealSeconds(1f);
        GlobalVariables.UnpauseGame(PauseSource.UI);
    }

    /// <summary>
    /// Returns true only to the first caller; later ones get false and must do nothing.
    /// </summary>
    bool StartLeaving()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }
}
