/*
 * Checks the clock and the menus around eating rather than the bites themselves. The tests start
 * an EatingRig, usually pass TapToEat, then press buttons by path and compare TimeLeft, GameTime,
 * TimeScale and bEnableEat before and after. Waits of one second are tested from both sides, with
 * a look at 0.9 and another at 1.1 seconds. The rig's Builds counts show how often a scene was
 * loaded, which is how double or missing loads are caught.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>The shared eating flow, played in "EatNoodles": countdown, time-out, Home dialog, pause, Replay and Next.</summary>
public sealed class EatingFlowTests
{
    /// <summary>
    /// One step at 60 frames a second, used as the tolerance for moments that can only fall on a
    /// frame.
    /// </summary>
    const float Frame = 1f / 60f;

    [Fact]
    public void In_relaxed_play_the_countdown_never_starts_its_clock_is_hidden_and_nothing_ticks()
    {
        // The setting is written before the scene is loaded, so the scene already finds it when it
        // starts.
        using var rig = new EatingRig(beforeStart: () => Prefs.SetInt(GameDataKeys.RelaxedPlay, 1));
        rig.TapToEat();
        // Forty seconds is more than twice the normal countdown, so a hidden clock that still ran
        // would have ended the dish.
        rig.Host.RunFor(40);
        Assert.Equal(0, rig.Lines(EatingScene.OutOfTimeLine));
        Assert.True(rig.Scene.bEnableEat);
        Assert.Equal(GameTimer.StartSeconds, rig.TimeLeft);
        Assert.False(rig.Read(() => rig.Scene.animTimer!.Object.ActiveSelf));
        Assert.False(rig.Read(() => SoundManager.Instance!.TimerSound!.IsPlaying));
    }

    [Fact]
    public void Countdown_warns_nine_seconds_after_the_start_and_runs_out_after_nineteen()
    {
        using var rig = new EatingRig();
        Assert.False(rig.Scene.bEnableEat);
        float start = rig.TapToEat();
        Assert.True(rig.Scene.bEnableEat);
        Assert.Equal(19, rig.TimeLeft);

        rig.Host.RunUntil(() => rig.Read(() => rig.Scene.animTimer!.CurrentStateName) == EatingScene.TenSecondsState, 15);
        // The warning comes at 19 - 9 = 10 seconds left. The window runs from one frame early to
        // two frames late, about 8.98 to 9.03 seconds, because the state is looked at once per
        // frame.
        Assert.InRange(rig.GameTime - start, 9f - Frame, 9f + 2 * Frame);
        Assert.Equal(10, rig.TimeLeft);

        rig.Host.RunUntil(() => rig.Lines(EatingScene.OutOfTimeLine) == 1, 15);
        Assert.InRange(rig.GameTime - start, 19f - Frame, 19f + 2 * Frame);
        var scene = rig.Scene;
        Assert.False(scene.bEnableEat);
        Assert.True(rig.IsActive(EatingStage.EndMenuPath));
        Assert.Same(scene.endMessagesSprtes[EatingScene.OutOfTimeMessage], rig.Read(() => scene.imageEndMessage!.Sprite));

        rig.Host.RunFor(2.1);
        Assert.True(rig.IsActive(EatingStage.NextPath));
        Assert.True(rig.IsActive(EatingStage.ReplayPath));
        Assert.False(rig.Read(() => scene.animTimer!.Object.ActiveSelf));
        Assert.Equal(0, rig.TimeLeft);

        // The partly eaten bowl stays where it is; taps no longer bite.
        rig.BiteAt(0.5f, 0.5f);
        // No bite was made before the time ran out, so the fraction must still be exactly 1.
        Assert.Equal(1f, rig.FoodLeft);
        Assert.Equal(1, rig.Lines(EatingScene.OutOfTimeLine));
    }

    [Fact]
    public void Home_freezes_game_time_and_No_gives_eating_back_a_second_later()
    {
        using var rig = new EatingRig();
        rig.TapToEat();
        // Stopping halfway between two ticks keeps the later counts clear of a tick. TimeLeft is
        // 17 here; about 0.1 second of game time passes after No takes effect, and one more second
        // reaches about 3.6, so 16 are left.
        rig.Host.RunFor(2.5);
        int left = rig.TimeLeft;

        rig.Host.Tap(EatingRig.HomeButton);
        Assert.Equal(0f, rig.TimeScale);
        Assert.False(rig.Scene.bEnableEat);
        float frozenAt = rig.GameTime;
        rig.Host.RunFor(5);
        Assert.Equal(left, rig.TimeLeft);
        Assert.Equal(frozenAt, rig.GameTime);
        // The dialog itself keeps moving while game time stands still.
        Assert.Equal(1f, rig.Read(() => SceneObject.Find(EatingRig.HomeDialog + "/" + PopUpStages.AnimationHolderName)!.GetComponent<CanvasGroup>()!.Alpha));
        Assert.True(rig.CanPress(EatingRig.HomeNo));

        rig.Host.Tap(EatingRig.HomeNo);
        // Game time stands still during this wait, so the second before eating returns has to be
        // counted in real time.
        rig.Host.RunFor(0.9);
        Assert.Equal(0f, rig.TimeScale);
        Assert.False(rig.Scene.bEnableEat);
        rig.Host.RunFor(0.2);
        Assert.Equal(1f, rig.TimeScale);
        Assert.True(rig.Scene.bEnableEat);
        Assert.Equal(left, rig.TimeLeft);
        rig.Host.RunFor(1);
        Assert.Equal(left - 1, rig.TimeLeft);
        // With the dialog closed, its own entry must be off the stack, so that the back key opens
        // the Home dialog again.
        Assert.Equal(nameof(EatingScene.ButtonHomeClicked), rig.Read(() => EscapeButtonManager.EscapeButonFunctionStack.Peek()));
    }

    [Fact]
    public void The_back_key_opens_the_Home_dialog_and_a_second_press_while_game_time_stands_still_goes_home()
    {
        using var rig = new EatingRig();
        rig.TapToEat();
        rig.Host.Back();
        rig.Host.Step();
        Assert.Equal(0f, rig.TimeScale);
        Assert.True(rig.IsActive(EatingRig.HomeDialog));
        // The second press is held back until LockSeconds have passed since the first.
        rig.Host.RunFor(EscapeButtonManager.LockSeconds + 0.1);
        rig.Host.Back();
        rig.Host.RunUntil(() => rig.ActiveScene == SceneNames.HomeScene, 5);
        Assert.Equal(1, rig.Builds[SceneNames.HomeScene]);
    }

    [Fact]
    public void Home_and_No_before_tapping_to_eat_leave_eating_off_and_the_countdown_unstarted()
    {
        using var rig = new EatingRig();
        rig.WaitForTapToEat();
        rig.Host.Tap(EatingRig.HomeButton);
        rig.Press(EatingRig.HomeNo);
        // No restores what was there before, and eating had not begun. Three seconds outlast the
        // one-second return, so eating switched on by mistake would be seen.
        rig.Host.RunFor(3);
        Assert.False(rig.Scene.bEnableEat);
        Assert.Equal(GameTimer.StartSeconds, rig.TimeLeft);
        Assert.Equal(1f, rig.TimeScale);
        Assert.True(rig.CanPress(EatingStage.TapButtonPath));
    }

    [Fact]
    public void Home_opened_again_before_eating_came_back_still_gives_it_back_after_the_second_No()
    {
        using var rig = new EatingRig();
        rig.TapToEat();
        rig.Host.Tap(EatingRig.HomeButton);
        rig.Press(EatingRig.HomeNo);
        // Home is opened again 0.6 seconds after No, before the one-second return is over, so
        // bEnableEat is still false. A scene that took this false for the state to restore would
        // leave eating off for good after the second No.
        rig.Host.RunFor(0.6);
        rig.Host.Tap(EatingRig.HomeButton);
        Assert.Equal(0f, rig.TimeScale);
        rig.Press(EatingRig.HomeNo);
        rig.Host.RunFor(1.2);
        Assert.True(rig.Scene.bEnableEat);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Fact]
    public void A_game_pause_while_eating_shows_the_pause_pop_up_and_its_button_unpauses_a_second_later()
    {
        using var rig = new EatingRig();
        rig.TapToEat();
        rig.Do(() => GlobalVariables.PauseGame(PauseSource.FakeLoading));
        Assert.True(rig.IsActive(EatingRig.PopUps + MenuManager.PauseName));
        int left = rig.TimeLeft;
        rig.Host.RunFor(3);
        // Ending the pause from the same source is not enough: bPauseGame stays true until the
        // player presses the button and a second has passed.
        rig.Do(() => GlobalVariables.UnpauseGame(PauseSource.FakeLoading));
        Assert.True(rig.Read(() => GlobalVariables.bPauseGame));
        Assert.Equal(left, rig.TimeLeft);

        rig.Press(EatingRig.Unpause);
        rig.Host.RunFor(0.9);
        Assert.True(rig.Read(() => GlobalVariables.bPauseGame));
        rig.Host.RunFor(0.2);
        Assert.False(rig.Read(() => GlobalVariables.bPauseGame));
        rig.Host.RunFor(1);
        // The check asks only for some loss of time, since the pause does not begin at a chosen
        // point between two ticks.
        Assert.True(rig.TimeLeft < left);
    }

    [Fact]
    public void Replay_loads_the_scene_again_with_a_fresh_countdown()
    {
        using var rig = new EatingRig(EatingPhotos.SmallBlob);
        rig.TapToEat();
        // The scene has the same name before and after the replay, so the old controller is kept
        // to tell when a new one has taken its place. The search can find nothing while scenes
        // change, which the pattern in the wait allows for.
        var first = rig.Scene;
        rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        rig.Press(EatingStage.ReplayPath);
        rig.Host.RunUntil(() => rig.ActiveScene == RecipeChains.EatNoodles && rig.Read(() => SceneObject.FindComponent<EatNoodlesScene>()) is { } s && s != first, 10);
        rig.WaitForTapToEat();
        // One build comes from the rig's own load and one from Replay.
        Assert.Equal(2, rig.Builds[RecipeChains.EatNoodles]);
        Assert.Equal(GameTimer.StartSeconds, rig.TimeLeft);
        Assert.False(rig.Scene.bEnableEat);
        Assert.Equal(1f, rig.FoodLeft);
    }

    [Fact]
    public void Next_tapped_twice_goes_once_to_the_selection_through_the_pacing_point()
    {
        using var rig = new EatingRig();
        rig.TapToEat();
        rig.Host.RunUntil(() => rig.CanPress(EatingStage.NextPath), 25);
        int counter = rig.Read(() => GlobalVariables.nextFireCounter);
        // The point is taken once, before the first tap, so the second tap lands on the same spot
        // even if the button no longer responds.
        var next = rig.Host.ScreenPointOf(EatingStage.NextPath);
        rig.TapAt(next);
        rig.TapAt(next);
        rig.Host.RunUntil(() => rig.ActiveScene == SceneNames.SelectMiniGame, 10);
        // Two more seconds give a second load, set off by the second tap, time to show up in
        // Builds. The counter rising by exactly one shows that the pacing point was passed once.
        rig.Host.RunFor(2);
        Assert.Equal(1, rig.Builds[SceneNames.SelectMiniGame]);
        Assert.Equal(counter + 1, rig.Read(() => GlobalVariables.nextFireCounter));
        Assert.Equal(1f, rig.TimeScale);
    }
}
