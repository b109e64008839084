/*
 * Checks the order of steps in the scene where a roll is filled, sauced and folded, by following
 * its phase number. Ready loads the scene and waits until phase 1 takes input. Send then delivers
 * menu picks and sauce choices as messages to the main camera, while folding uses real taps and a
 * drag. Tests of the later steps set the phase to 7 themselves to skip the filling.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class MakeSpringRollsTests
{
    static MakeSpringRollsScene Scene => SceneObject.FindComponent<MakeSpringRollsScene>()!;

    static NoodleRig Ready()
    {
        var rig = new NoodleRig(RecipeChains.MakeSpringRolls);
        rig.Host.RunUntil(() => Scene.phase == 1 && !Child.ClicksBlocked);
        return rig;
    }

    static void Send(NoodleRig rig, string message, object argument) => rig.Do(() => Camera.Main!.Object.SendMessage(message, argument));

    [Fact]
    public void The_meat_goes_on_in_two_pieces_and_picks_out_of_turn_do_nothing()
    {
        using var rig = Ready();
        // A sauce choice, which counts in phase 7, must leave phase 1 as it is.
        Send(rig, "NextPhase", "F1");
        Assert.Equal(1, rig.Read(() => Scene.phase));

        Send(rig, ScrollMenu.ButtonClickedMessage, 2);
        Assert.Equal(2, rig.Read(() => Scene.phase));
        // The number picked is an index into the menu's active sprites, and both pieces of meat
        // show that one sprite.
        var meat = rig.Read(() => SpringRollMenus.Meat.MenuGroupSpritesActive[2]);
        Assert.Equal((meat, meat), rig.Read(() => (Scene.imgMeat!.Sprite, Scene.imgMeat2!.Sprite)));
        // While the meat slides in the menu takes no taps; a pick that still got through would count for nothing.
        Assert.True(rig.Read(() => Child.ClicksBlocked));
        Send(rig, ScrollMenu.ButtonClickedMessage, 4);
        Assert.Equal((2, meat), rig.Read(() => (Scene.phase, Scene.imgMeat!.Sprite)));

        rig.Host.RunUntil(() => Scene.phase == 3 && !Child.ClicksBlocked);
        Send(rig, ScrollMenu.ButtonClickedMessage, 5);
        Assert.Equal(rig.Read(() => SpringRollMenus.VegetableGroup.MenuGroupSpritesActive[5]), rig.Read(() => Scene.imgVegetables1!.Sprite));
    }

    [Fact]
    public void Sauce_button_two_pours_the_second_colour()
    {
        using var rig = Ready();
        rig.Do(() => Scene.phase = 7);
        Send(rig, "NextPhase", "F2");
        Assert.Equal(8, rig.Read(() => Scene.phase));
        Assert.Equal(SpringRollMenus.SauceColors[1], rig.Read(() => Scene.imgSauce!.Color));
        rig.Host.RunUntil(() => Scene.phase == 9 && !Child.ClicksBlocked, 10);
        // Looked at again once the pouring has ended, so a colour lost along the way would show.
        Assert.Equal(SpringRollMenus.SauceColors[1], rig.Read(() => Scene.imgSauce!.Color));
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_roll_takes_no_taps_while_a_fold_plays_and_rolls_up_with_a_drag_after_the_third()
    {
        using var rig = Ready();
        rig.Do(() => Scene.phase = 7);
        Send(rig, "NextPhase", "F1");
        rig.Host.RunUntil(() => Scene.phase == 9 && !Child.ClicksBlocked, 10);

        // Each pair holds the phase a tap leads to and the time until the next tap counts. For
        // (10, 1.0) a second tap after about 0.8 must change nothing, and the next round's tap,
        // after about 1.1, must fold again.
        foreach (var (phase, rearmed) in new[] { (10, 1.0), (11, 1.5), (12, 2.5) })
        {
            rig.Host.Tap(MakeSpringRollsAutoplay.Wrapper);
            Assert.Equal(phase, rig.Read(() => Scene.phase));
            rig.Host.RunFor(rearmed - 0.2);
            rig.Host.Tap(MakeSpringRollsAutoplay.Wrapper);
            Assert.Equal(phase, rig.Read(() => Scene.phase));
            rig.Host.RunFor(0.3);
        }

        // The drag starts 60 below the wrapper's point and runs 200 upwards.
        var bottom = rig.Read(() => Child.ScreenPointOf(MakeSpringRollsAutoplay.Wrapper)) - new Vector2(0, 60);
        rig.Host.DragBetween(bottom, bottom + new Vector2(0, 200), 0.4);
        Assert.Equal(13, rig.Read(() => Scene.phase));
        rig.Host.RunUntil(() => Child.CanPress(StepFrame.CanvasName + "/" + StepFrame.ButtonNextName), 5);
        Assert.Empty(rig.Faults);
    }
}
