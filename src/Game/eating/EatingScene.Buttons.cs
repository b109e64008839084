using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

public abstract partial class EatingScene
{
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

    /// <summary>Back to the recipe selection, a moment after the click.</summary>
    public override void ButtonNextClicked()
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

    /// <summary>The Home dialog freezes game time: the countdown, the animations and the game-time waits stand still.</summary>
    protected override void OnHomeOpened()
    {
        // A dialog closed less than a second ago has not given eating back yet; that is the value to keep.
        bEnableEatTmp = restoreEat ?? bEnableEat;
        StopRoutine(enableEatRoutine);
        restoreEat = null;
        bEnableEat = false;
        SetTimeScaleAfter(0f, 0f);
    }

    /// <summary>Time runs again a second (real time) after the dialog closes; after No, eating resumes then too.</summary>
    protected override void OnHomeClosed()
    {
        SetTimeScaleAfter(1f, 1f);
        if (IsLeaving) return;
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
}
