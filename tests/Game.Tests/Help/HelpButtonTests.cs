/*
 * Drives the noodle-boiling scene through the help button and checks when a press shows the hint,
 * when it sets the hand to work on the step, and when the hand has to wait. Tests take a rig from
 * ReadyScene, tap through its host, then run the host until a condition holds or a time limit
 * passes. Scene state is read inside rig.Read, and the helper properties look their component up
 * afresh on each access. Progress is judged by the controller's phase, which is 1 after the
 * pitcher step and 2 after the knob step.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Help;

public class HelpButtonTests
{
    const string Kitchen = "Canvas/" + BoilNoodlesStage.Kitchen + "/";

    static BoilNoodlesScene Controller => SceneObject.FindComponent<BoilNoodlesScene>()!;

    static HelpButton Help => SceneObject.FindComponent<HelpButton>()!;

    /// <summary>
    /// Waits up to 5 s for clicks to be unblocked, so that a test's first tap is not lost while the
    /// scene is still opening. The caller owns the rig and disposes it.
    /// </summary>
    static NoodleRig ReadyScene()
    {
        var rig = new NoodleRig(RecipeChains.BoilNoodles);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        return rig;
    }

    [Fact]
    public void A_first_press_shows_the_hint_at_once_and_a_second_plays_the_step_and_no_further()
    {
        using var rig = ReadyScene();
        // No hint may be up yet, or the first press would play the step instead of showing the
        // hint.
        Assert.False(rig.Read(() => Tutorial.Instance!.IsShowing));

        // The scene's own hint waits 2 s; the press shows it within a second.
        rig.Host.Tap(HelpPlay.ButtonPath);
        Assert.True(rig.Read(() => Help.HintShown));
        rig.Host.RunUntil(() => rig.Read(() => Tutorial.Instance!.bActive), 1);
        Assert.False(rig.Read(() => Help.Performing));

        rig.Host.Tap(HelpPlay.ButtonPath);
        Assert.True(rig.Read(() => Help.Performing));
        // The pitcher is carried by the hand, slowly, the pointer drawn where it touches.
        rig.Host.RunFor(0.5);
        Assert.True(rig.Host.Runtime.GetSystem<PadPointerLayer>().Showing);
        // The gesture and the phase are awaited one after the other, because the hand can be done
        // before the scene has moved on.
        rig.Host.RunUntil(() => rig.Read(() => !Help.Performing), 10);
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 1), 10);

        // The knob is the next step: nothing happens to it until the child asks again.
        rig.Host.RunFor(3);
        Assert.Equal(1, rig.Read(() => Controller.phase));
        Assert.False(rig.Host.Runtime.GetSystem<PadPointerLayer>().Showing);
        // Reaching the phase is not enough: the log must also hold no line saying that the hand
        // stopped on the way.
        Assert.DoesNotContain(rig.Host.LogLines, line => line.StartsWith("Help hand stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hand_waits_while_the_Home_dialog_is_up_leaves_the_child_free_to_answer_it_and_then_goes_on()
    {
        using var rig = ReadyScene();
        // The first press shows the hint and the second starts the pitcher gesture. Only the end
        // of that gesture is awaited, not phase 1, so the next help request arrives while the
        // water is still being dealt with.
        rig.Host.Tap(HelpPlay.ButtonPath);
        rig.Host.Tap(HelpPlay.ButtonPath);
        rig.Host.RunUntil(() => rig.Read(() => !Help.Performing), 10);

        // The next gesture begins with a wait for the water: the dialog comes up during it.
        rig.Host.Tap(HelpPlay.ButtonPath);
        rig.Host.Tap(HelpPlay.ButtonPath);
        Assert.True(rig.Read(() => Help.Performing));
        rig.Host.Back();
        rig.Host.RunUntil(() => rig.Read(() => HelpButton.DialogUp), 2);
        // Eight seconds with the dialog up must leave the gesture paused, not cancelled:
        // Performing stays true while the phase stays at 1 and no pointer is drawn.
        rig.Host.RunFor(8);
        Assert.True(rig.Read(() => Help.Performing));
        Assert.Equal(1, rig.Read(() => Controller.phase));
        Assert.False(rig.Host.Runtime.GetSystem<PadPointerLayer>().Showing);
        // Presses of the help button while the dialog is up change nothing.
        rig.Do(() => Help.Pressed());

        // Answering with an ordinary tap shows that the waiting hand does not hold back the
        // child's own input. The gesture then runs on to phase 2 without another press of the help
        // button.
        rig.Host.Tap(HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo");
        rig.Host.RunUntil(() => rig.Read(() => !HelpButton.DialogUp), 2);
        rig.Host.RunUntil(() => rig.Read(() => !Help.Performing), 10);
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 2), 20);
    }

    const string HomeDialog = StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/" + MenuManager.AreYouSureName;

    [Fact]
    public void After_the_child_does_a_step_alone_the_hand_goes_on_from_the_next_one()
    {
        using var rig = ReadyScene();
        var input = rig.Host.Runtime.GetSystem<InputSystem>();
        // Plays the pitcher drag as the child's own input, without the help button. The enumerator
        // is advanced inside rig.Read because it works on live scene objects, and each frame is
        // fed before one step so that the game sees them one at a time.
        using (var frames = rig.Read(() => new Child().Drag(BoilNoodlesAutoplay.Pitcher, Kitchen + "PitcherTarget").GetEnumerator()))
            while (rig.Read(frames.MoveNext))
            {
                input.Feed(frames.Current);
                rig.Host.Step();
            }
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 1), 10);
        rig.Host.RunFor(1);

        // Hint 1 is up by now, so one press plays its gesture: the knob, not the pitcher again.
        rig.Host.RunUntil(() => rig.Read(() => Tutorial.Instance!.IsShowing), 8);
        rig.Host.Tap(HelpPlay.ButtonPath);
        Assert.True(rig.Read(() => Help.Performing));
        rig.Host.RunUntil(() => rig.Read(() => !Help.Performing), 15);
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 2), 20);
        Assert.DoesNotContain(rig.Host.LogLines, line => line.StartsWith("Help hand stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void Tab_takes_the_keys_pointer_to_the_hint_s_target_first_then_to_the_buttons_and_the_press_key_plays_there()
    {
        using var rig = ReadyScene();
        rig.Host.RunUntil(() => rig.Read(() => Tutorial.Instance!.IsShowing), 5);
        var pad = rig.Host.Runtime.GetSystem<InputSystem>().Pad;
        var visited = new List<System.Numerics.Vector2>();
        // The pad position is kept after each of three Tabs, so the comparison below checks the
        // order of the stops as well as their places.
        for (int i = 0; i < 3; i++)
        {
            rig.Host.Tab();
            visited.Add(pad.Position);
        }
        var hintTarget = rig.Read(() => Child.ScreenPointOf(Tutorial.Instance!.HintStart!.Object));
        Assert.Equal([hintTarget, rig.Host.ScreenPointOf("Canvas/" + StepFrame.ButtonHomeName), rig.Host.ScreenPointOf(HelpPlay.ButtonPath)], visited);

        // The hint is on screen already, so a press of the help button plays its gesture.
        rig.Host.PressKey(true);
        rig.Host.PressKey(false);
        Assert.True(rig.Read(() => Help.Performing));
    }

    [Fact]
    public void A_grown_up_can_hide_the_button_and_it_is_shown_by_default()
    {
        // The first rig is disposed at the end of this statement, before the second one is built,
        // so the two scenes never overlap.
        using (var rig = ReadyScene()) Assert.True(rig.Read(() => SceneObject.Find(HelpPlay.ButtonPath) != null));
        // The setting is turned off by the callback given to the rig, and is read back below to
        // show that it was still off when the button was found missing.
        using var hidden = new NoodleRig(RecipeChains.BoilNoodles, () => GrownUpsSettings.ShowHelpButton = false);
        Assert.Null(hidden.Read(() => SceneObject.Find(HelpPlay.ButtonPath)));
        Assert.False(hidden.Read(() => GrownUpsSettings.ShowHelpButton));
    }
}
