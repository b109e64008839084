/*
 * Plays the spring roll frying scene in a NoodleRig and checks what the switch, the pause and the
 * Home dialog do to the rolls. Each test starts from Heating, which plugs in and switches on the
 * fryer; those about frying itself then use FryUntil to reach a chosen share of the frying time.
 * State is read and messages are sent through rig.Read and rig.Do, while RunFor and RunUntil let
 * scene time pass in between. Outcome gathers the four flags that tell a good fry from a failed
 * one.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class FrySpringRollsTests
{
    const string Unpause = StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/" + MenuManager.PauseName + "/" + PopUpStages.BodyPath + "/ButtonUnpause";
    const string Replay = StepFrame.CanvasName + "/" + FrySpringRollsStage.EndButtons + "/" + FrySpringRollsStage.ButtonReplay;

    /// <summary>
    /// Looked up afresh on each use, because Replay loads the scene again and a stored reference
    /// would still point at the old one.
    /// </summary>
    static FrySpringRollsScene Scene => SceneObject.FindComponent<FrySpringRollsScene>()!;

    /// <summary>
    /// A missing switch, a switch without a Button, a resting button and blocked clicks all give
    /// false, so this can be polled from the moment the scene loads.
    /// </summary>
    static bool SwitchUsable => SceneObject.Find(FrySpringRollsAutoplay.Switch)?.GetComponent<Button>() is { Interactable: true } && !Child.ClicksBlocked;

    /// <summary>The fryer plugged in and switched on, the oil heating.</summary>
    static NoodleRig Heating()
    {
        var rig = new NoodleRig(RecipeChains.FrySpringRolls);
        rig.Host.RunUntil(() => !Child.ClicksBlocked && SceneObject.Find(FrySpringRollsAutoplay.Plug) != null);
        rig.Host.Tap(FrySpringRollsAutoplay.Plug);
        rig.Host.RunUntil(() => SwitchUsable);
        // The last part of the path names the state being left: "/Off" is tapped to switch the
        // fryer on, and "/On" later to switch it off.
        rig.Host.Tap(FrySpringRollsAutoplay.Switch + "/Off");
        return rig;
    }

    /// <summary>
    /// Reaching the progress is not enough, as the callers tap the switch next: a tap while it
    /// rests would be ignored.
    /// </summary>
    static void FryUntil(NoodleRig rig, float progress) => rig.Host.RunUntil(() => Scene.normalisedFryingTime >= progress && SwitchUsable, 40);

    /// <summary>
    /// All four flags are read in one call, so they describe the same moment. RollsFree tells
    /// whether the rolls may be dragged, Buttons whether the end buttons' holder is shown.
    /// </summary>
    static (bool RollsFree, bool Buttons, bool Replay, bool Next) Outcome(NoodleRig rig) => rig.Read(() =>
        (RawSpringRoll.bEnabled, Scene.animButtonNext!.ActiveSelf, Scene.ButtonReplay!.ActiveSelf, Scene.ButtonNext!.ActiveSelf));

    [Fact]
    public void Switched_on_the_fryer_shows_no_hand_until_the_rolls_are_golden_and_the_switch_can_turn_it_off()
    {
        using var rig = Heating();
        // Heating, lowering the net and the first seconds of frying: nothing for the child to press, however long it waits.
        Assert.False(rig.Host.TryRunUntil(() => Tutorial.Instance!.Showing != null, 8.5));
        // 0.3 lies between the 0.2 that still counts as too early and the 0.5 that counts as
        // golden in the theory below. The hand has to appear within 1.5 of getting there.
        FryUntil(rig, 0.3f);
        Assert.True(rig.Host.TryRunUntil(() => Tutorial.Instance is { Showing: not null, phase: 2 }, 1.5));
    }

    const string HomeDialog = StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/" + MenuManager.AreYouSureName;

    /// <summary>
    /// The line is null only for the golden case, whose branch never looks for one. At 0.5 the
    /// rolls come free and the end buttons stay hidden, since the rolls still have to be carried to
    /// the tray.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, null)]
    [InlineData(0.8f, false, "ZAGORELO")]
    [InlineData(0.2f, false, "NIJE PECENO")]
    public void Switching_off_while_golden_frees_the_rolls_and_too_early_or_too_late_offers_only_replay(float at, bool fried, string? line)
    {
        using var rig = Heating();
        FryUntil(rig, at);
        rig.Host.Tap(FrySpringRollsAutoplay.Switch + "/On");
        // Time for the end buttons to arrive after a failure, and for the golden case to show that
        // they stay away.
        rig.Host.RunFor(5);

        var outcome = Outcome(rig);
        Assert.Equal(fried, outcome.RollsFree);
        Assert.Equal(!fried, outcome.Buttons);
        if (!fried)
        {
            Assert.True(outcome.Replay);
            Assert.False(outcome.Next);
            Assert.Contains(line!, rig.Host.LogLines);
            // A gentle "try again": no success jingle, no sparkles beside the failure card.
            Assert.False(rig.Read(() => SoundManager.Instance!.ActionCompleted!.IsPlaying));
            Assert.False(rig.Read(() => Scene.psLevelCompleted!.Object.ActiveSelf));
        }
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_switch_waits_out_the_heating_and_a_fryer_left_on_switches_itself_off_with_the_rolls_burned()
    {
        using var rig = Heating();
        rig.Host.RunFor(2);
        Assert.False(rig.Read(() => SwitchUsable));
        // Tapped while the oil still heats: had the switch answered, bFryerOn would now be false.
        rig.Host.Tap(FrySpringRollsAutoplay.Switch + "/On");
        Assert.True(rig.Read(() => Scene.bFryerOn));

        rig.Host.RunUntil(() => rig.Host.LogLines.Contains("BURNED"), 40);
        // The fryer must already be off at the step that logs the burning, with no tap from the
        // child.
        Assert.False(rig.Read(() => Scene.bFryerOn));
        rig.Host.RunFor(5);
        Assert.Contains("ZAGORELO", rig.Host.LogLines);
        Assert.Equal((false, true, true, false), Outcome(rig));
    }

    [Fact]
    public void A_pause_while_frying_holds_everything_behind_the_pause_pop_up_until_the_child_goes_on()
    {
        using var rig = Heating();
        FryUntil(rig, 0.1f);
        // An interstitial's loading screen pauses the game, and ends before the child has done anything.
        rig.Do(() => GlobalVariables.PauseGame(PauseSource.FakeLoading));
        rig.Do(() => GlobalVariables.UnpauseGame(PauseSource.FakeLoading));
        // Read after the loading pause has ended. If that end had also released the game, frying
        // would move on during the next 2 and the two values would differ.
        float frozen = rig.Read(() => Scene.normalisedFryingTime);
        rig.Host.RunFor(2);
        Assert.True(rig.Read(() => GlobalVariables.bPauseGame && GlobalVariables.bPauseUI));
        Assert.Equal(frozen, rig.Read(() => Scene.normalisedFryingTime));

        rig.Host.RunUntil(() => Child.CanPress(Unpause));
        rig.Host.Tap(Unpause);
        // The game goes on between 0.8 and 1.2 after the tap: still held at the first check, free
        // at the second.
        rig.Host.RunFor(0.8);
        Assert.True(rig.Read(() => GlobalVariables.bPauseGame));
        rig.Host.RunFor(0.4);
        Assert.False(rig.Read(() => GlobalVariables.bPauseGame));
        rig.Host.RunFor(0.5);
        Assert.True(rig.Read(() => Scene.normalisedFryingTime) > frozen);
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_Home_dialog_holds_the_fryer_so_the_rolls_do_not_burn_while_the_child_is_asked()
    {
        using var rig = Heating();
        FryUntil(rig, 0.5f);
        rig.Host.Tap(StepFrame.CanvasName + "/" + StepFrame.ButtonHomeName);
        float held = rig.Read(() => Scene.normalisedFryingTime);
        // Held at 0.5, the golden stage. A fryer running on behind the dialog would change the
        // progress here, even if it did not get as far as burning.
        rig.Host.RunFor(10);
        Assert.Equal(held, rig.Read(() => Scene.normalisedFryingTime));
        Assert.DoesNotContain("BURNED", rig.Host.LogLines);
        // The Home dialog holds the game by itself; the pause pop-up must not open along with it.
        Assert.False(rig.Read(() => SceneObject.Find(Unpause) != null));

        rig.Host.RunUntil(() => Child.CanPress(HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo"));
        rig.Host.Tap(HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo");
        rig.Host.RunFor(0.5);
        Assert.False(rig.Read(() => GlobalVariables.bPauseGame));
        Assert.True(rig.Read(() => Scene.normalisedFryingTime) > held);
        Assert.True(rig.Read(() => Scene.animProgress!.Enabled));
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_Home_dialog_while_the_oil_heats_lets_the_gauge_go_on_after_No()
    {
        using var rig = Heating();
        // Still within the heating: the test above finds the switch unusable even after 2.
        rig.Host.RunFor(1);
        rig.Host.Tap(StepFrame.CanvasName + "/" + StepFrame.ButtonHomeName);
        float held = rig.Read(() => Scene.normalisedHeatingTime);
        rig.Host.RunFor(3);
        Assert.Equal(held, rig.Read(() => Scene.normalisedHeatingTime));
        rig.Host.RunUntil(() => Child.CanPress(HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo"));
        rig.Host.Tap(HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo");
        rig.Host.RunFor(0.5);
        Assert.True(rig.Read(() => Scene.normalisedHeatingTime) > held);
        // The gauge and the net are moved by animators, which have to be running again as well as
        // the timer.
        Assert.True(rig.Read(() => Scene.animTemperatureInd!.Enabled && Scene.animFryerNet!.Enabled));
    }

    [Fact]
    public void Next_shows_only_once_the_third_roll_is_on_the_tray()
    {
        using var rig = Heating();
        FryUntil(rig, 0.5f);
        rig.Host.Tap(FrySpringRollsAutoplay.Switch + "/On");
        rig.Host.RunUntil(() => RawSpringRoll.bEnabled);
        // Stands for one roll landing on the tray, sending the scene its message without dragging
        // a roll there.
        void Placed() => rig.Do(() => Camera.Main!.Object.SendMessage("NextPhase", RawSpringRoll.PlacedToken));

        Placed();
        Placed();
        // As long as the wait after the third roll, so the missing buttons cannot be put down to a
        // shorter wait.
        rig.Host.RunFor(6);
        Assert.False(Outcome(rig).Buttons);
        Placed();
        rig.Host.RunFor(6);
        // In the order of Outcome: rolls free, end buttons shown, no Replay, Next offered.
        Assert.Equal((true, true, false, true), Outcome(rig));
    }

    [Fact]
    public void Replay_fries_again_from_a_cold_fryer()
    {
        using var rig = Heating();
        // Switching off too early is the quick way to an ending that offers Replay.
        FryUntil(rig, 0.2f);
        rig.Host.Tap(FrySpringRollsAutoplay.Switch + "/On");
        rig.Host.RunUntil(() => Child.CanPress(Replay));
        var first = rig.Read(() => Scene);
        rig.Host.Tap(Replay);
        // The back key right after Replay does not open the Home dialog behind the closing cover.
        rig.Host.Back();
        bool asked = false;

        rig.Host.RunUntil(() =>
        {
            // Noted at each poll, so a dialog that opened and closed again during the reload would
            // still be caught.
            asked |= SceneObject.Find(HomeDialog) != null;
            // The old scene can still be found while the cover closes, so the wait asks for a
            // different instance that also takes clicks.
            return SceneObject.FindComponent<FrySpringRollsScene>() is { } again && again != first && !Child.ClicksBlocked;
        });
        Assert.False(asked);
        Assert.Equal((0f, 0f, false), rig.Read(() => (Scene.normalisedHeatingTime, Scene.normalisedFryingTime, Scene.bFryerOn)));
        Assert.False(rig.Read(() => RawSpringRoll.bEnabled));
        Assert.Empty(rig.Faults);
    }
}
