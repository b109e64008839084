/*
 * Checks the noodle machine scene: the dough's flight into the hopper, the colour it passes on,
 * freezing behind the Home dialog, and the dough sinking while the machine runs. Each test starts
 * from Ready and follows the same order: pick a dough, plug in the cable, switch the machine on.
 * The waits between these steps let each animation finish before the next NextPhase token is sent.
 * Positions are sampled frame by frame where the path matters and not only its end.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game.Tests.Noodles;

public class NoodlesMakingMachineTests
{
    const string ButtonHome = "Canvas/ButtonHome", ButtonNext = "Canvas/ButtonNext";
    const string ButtonNo = "Canvas/PopUps/PopUpAreYouSure/AnimationHolder/Body/ButtonNo";

    static NoodlesMakingMachine Controller => SceneObject.FindComponent<NoodlesMakingMachine>()!;

    /// <summary>
    /// Waits until the scene accepts clicks; the caller owns the rig and must dispose it.
    /// </summary>
    static NoodleRig Ready()
    {
        var rig = new NoodleRig(RecipeChains.NoodlesMakingMachine);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        return rig;
    }

    [Fact]
    public void The_picked_dough_arcs_into_the_hopper_and_colours_the_noodles_of_the_chain()
    {
        using var rig = Ready();
        // Both ends are taken before the pick. Path number 3 is the dough that index 2 picks,
        // since the names count from 1.
        var (from, to) = rig.Read(() => (
            Controller.scrollMenuContent!.Child(string.Format(NoodlesMakingMachine.DoughPathFormat, 3))!.Transform.Position,
            Controller.DoughParent!.Transform.Position));
        // Guards the division below: with hardly any sideways travel, the share of the way covered
        // would mean nothing.
        Assert.True(MathF.Abs(to.X - from.X) > 0.5f);

        rig.Do(() => Controller.ScrollMenuButtonClicked(2));
        float highest = 0f;
        // 90 frames are 1.5 seconds at the rig's 60 a second, enough for the dough to land.
        for (int frame = 0; frame < 90; frame++)
        {
            var at = rig.Read(() => Controller.Dough!.Transform.Position);
            float along = Math.Clamp((at.X - from.X) / (to.X - from.X), 0f, 1f);
            // Height above the straight line from start to hopper, not above the start. Halfway
            // across, the line lies at the mean of the two heights, and only what exceeds that
            // counts; the peak must come to 1.25.
            highest = MathF.Max(highest, at.Y - float.Lerp(from.Y, to.Y, along));
            rig.Host.Step();
        }

        Assert.InRange(highest, 1.24f, 1.26f);
        rig.Do(() =>
        {
            // Exact equality: the flight must end on the hopper's own position, not merely close
            // to it.
            Assert.Equal(to, Controller.Dough!.Transform.Position);
            Assert.Equal(new Vector3(1.2f), Controller.Dough.Transform.LocalScale);
            Assert.Equal(NoodleMenus.Colors[2], Controller.noodlesPlate!.Color);
            Assert.Equal(NoodleMenus.Colors[2], Controller.noodlesMachine!.Color);
            Assert.Equal(2, GameData.selectedColor);
            Assert.True(Controller.Cable!.GetComponent<ItemAction>()!.bEnabled);
        });
    }

    [Fact]
    public void Home_freezes_the_running_machine_No_resumes_it_and_after_Next_the_back_key_leaves_it_running()
    {
        using var rig = Ready();
        rig.Do(() => Controller.ScrollMenuButtonClicked(0));
        rig.Host.RunFor(1.4);
        rig.Do(() => Controller.NextPhase("Plug"));
        rig.Host.RunFor(2.1);
        rig.Do(() => Controller.NextPhase(ItemActionKinds.NoodleMachineOn));
        rig.Host.RunFor(1);

        rig.Host.Tap(ButtonHome);
        Assert.Equal(0f, rig.Read(() => Controller.animNoodleMachine!.Speed));
        // Eight seconds behind the dialog, and the phase must still be 4; only after No may it
        // move on to 5.
        rig.Host.RunFor(8);
        Assert.Equal(4, rig.Read(() => Controller.phase));

        rig.Host.Tap(ButtonNo);
        Assert.Equal(1f, rig.Read(() => Controller.animNoodleMachine!.Speed));
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 5 && Child.CanPress(ButtonNext)), 10);

        rig.Host.Tap(ButtonNext);
        Assert.False(rig.Read(() => SoundManager.Instance!.MachineOnSound!.IsPlaying));
        // Before Next is tapped, leaving for Home freezes the machine; afterwards the back key
        // must not, so the speed stays at 1.
        rig.Host.Back();
        Assert.Equal(1f, rig.Read(() => Controller.animNoodleMachine!.Speed));
    }

    [Fact]
    public void The_plug_hint_points_at_the_plug_s_face_and_the_running_machine_sinks_the_dough_from_where_it_landed()
    {
        using var rig = Ready();
        rig.Do(() =>
        {
            var face = Controller.Cable!.Transform.Position;
            // Hint position 1 belongs to the plug; it may lie at most 0.3 from the cable's
            // position.
            Assert.InRange(Vector3.Distance(Tutorial.Instance!.tutStartPos[1]!.Position, face), 0f, 0.3f);
        });

        rig.Do(() => Controller.ScrollMenuButtonClicked(1));
        rig.Host.RunFor(1.4);
        rig.Do(() => Controller.NextPhase("Plug"));
        rig.Host.RunFor(2.1);
        rig.Do(() => Controller.NextPhase(ItemActionKinds.NoodleMachineOn));
        var home = MachineAnimations.DoughHome;
        // Four seconds, checked at every frame, so a jump at the start of the animation fails too.
        // The dough may sink at most 46 units below its home, with 0.01 to spare, and must not
        // drift sideways.
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            rig.Host.Step();
            var at = rig.Read(() => Controller.DoughParent!.Transform.LocalPosition);
            Assert.Equal(home.X, at.X, 3);
            Assert.InRange(at.Y, home.Y - 46.01f, home.Y + 0.01f);
        }
    }
}
