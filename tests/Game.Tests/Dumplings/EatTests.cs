/*
 * Plays the sweet-dumpling bowl headlessly, once to an empty bowl and once until time runs out.
 * Each test builds its own EatingRig, taps to start eating, then feeds LadlePlay gestures through
 * Fingers.Play, which pulls one input and steps the host once per frame. Because gestures are
 * worked out lazily, their conditions see the scene as it stands in that frame. Scene state is
 * read through rig.Read between gestures, and one Child carries on as the same finger from one
 * gesture to the next.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Tests.Eating;

namespace LanternKitchen.Game.Tests.Dumplings;

public class EatTests
{
    static EatingRig Rig() => new(scene: RecipeChains.EatSweetDumplings, build: EatSweetDumplingsStage.Build);

    static EatSweetDumplingsScene Bowl(EatingRig rig) => rig.Controller<EatSweetDumplingsScene>();

    /// <summary>Scoops the first dumpling left in the bowl.</summary>
    static IEnumerable<RawInput> Scoop(Child child, EatSweetDumplingsScene bowl) => LadlePlay.Scoop(child, bowl.spoon!, bowl.dumplings[0], () => bowl.IsOver);

    [Fact]
    public void The_ladle_waits_for_tap_to_eat_then_brings_the_dumplings_to_the_mouth_one_by_one_and_goes_home_when_the_bowl_is_empty()
    {
        using var rig = Rig();
        rig.WaitForTapToEat();
        var bowl = Bowl(rig);
        var ladle = rig.Read(() => bowl.spoon!);
        var home = rig.Read(() => ladle.Transform.Position);
        Assert.All(rig.Read(() => bowl.dumplings), d => Assert.Equal(DumplingMenus.DoughColors.At(DumplingMenus.DefaultFlavor), rig.Read(() => d.GetComponent<Image>()!.Color)));
        var handle = rig.Host.ScreenPointOf(ladle.Object);
        // A pull of 40 pixels before the tap must leave bDrag false. The finger is lifted again so
        // that the real gesture starts from a clean pointer.
        rig.Host.PointerDown(handle);
        rig.Host.PointerMove(handle + new Vector2(0f, 40f));
        Assert.False(rig.Read(() => ladle.bDrag));
        rig.Host.PointerUp();

        rig.TapToEat();
        var child = new Child();
        Fingers.Play(rig.Host, LadlePlay.Take(child, ladle));
        for (int left = 4; left > 0; left--)
        {
            // The sound is sampled on each frame as the gesture is pulled, since a short sound
            // could be over by the time the gesture ends.
            bool pickedUpHeard = false;
            Fingers.Play(rig.Host, Scoop(child, bowl).Concat(child.HoldUntil(() => !ladle.bIskoriscen))
                .Select(frame => { pickedUpHeard |= SoundManager.Instance!.PickMeatSound!.IsPlaying; return frame; }));
            // A loaded ladle has the mouth as its sole target; once emptied, its targets are the
            // dumplings still in the bowl, checked at the end of the pass.
            Assert.Equal([bowl.EatPos!], rig.Read(() => ladle.TargetPoint));
            int before = left;
            Fingers.Play(rig.Host, LadlePlay.CarryTo(child, ladle, rig.Read(() => bowl.EatPos!.Transform.Position), () => bowl.piecesLeft < before));
            // The empty bowl ends like every other dish: the completion sound, and eating off.
            if (left == 1) Assert.True(rig.Read(() => SoundManager.Instance!.ActionCompleted!.IsPlaying && !bowl.bEnableEat));
            bool laidDownHeard = rig.Read(() => SoundManager.Instance!.InsertFruit!.IsPlaying);
            Assert.True(pickedUpHeard && laidDownHeard, $"picked up heard: {pickedUpHeard}, laid down heard: {laidDownHeard}");
            Assert.Equal(left - 1, rig.Read(() => bowl.dumplings.Length));
            if (left > 1) Assert.Equal(rig.Read(() => bowl.dumplings), rig.Read(() => ladle.TargetPoint));
        }
        Fingers.Play(rig.Host, child.Release());
        rig.Host.RunFor(2.5);
        Assert.Equal(1, rig.Lines(EatingScene.EatenLine));
        Assert.Equal(0, rig.Lines(EatingScene.OutOfTimeLine));
        Assert.False(rig.Read(() => bowl.bEnableEat));
        Assert.True(Vector3.Distance(home, rig.Read(() => ladle.Transform.Position)) < 1e-3f);
        Assert.Contains(rig.Read(() => bowl.imageEndMessage!.Sprite), rig.Read(() => bowl.endMessagesSprtes[1..3]));
        Assert.True(rig.CanPress(EatingStage.NextPath));
    }

    [Fact]
    public void When_the_time_is_up_with_a_dumpling_on_the_ladle_the_ladle_stops_where_it_is_and_cannot_be_taken_again()
    {
        using var rig = Rig();
        rig.TapToEat();
        var bowl = Bowl(rig);
        var ladle = rig.Read(() => bowl.spoon!);
        var child = new Child();
        // Scoop picks bowl.dumplings[0] when it is called, before Take has played, which works
        // because the bowl is still full then.
        Fingers.Play(rig.Host, LadlePlay.Take(child, ladle).Concat(Scoop(child, bowl)).Concat(child.Hold(0.2f)));
        rig.Host.RunUntil(() => bowl.IsOver, 25);
        var stopped = rig.Read(() => ladle.Transform.Position);
        // The finger is still down here, so a ladle that went on following it would move towards
        // the mouth and break the exact position check below.
        Fingers.Play(rig.Host, child.MoveToPoint(rig.Host.ScreenPointOf(bowl.EatPos!), 0.6f).Concat(child.Release()));
        rig.Host.RunFor(2.5);
        Assert.Equal(stopped, rig.Read(() => ladle.Transform.Position));
        Assert.True(rig.Read(() => ladle.bIskoriscen && !ladle.bDrag));
        // The scooped dumpling never reached the mouth, so all four still count as left.
        Assert.Equal(4, rig.Read(() => bowl.piecesLeft));
        Assert.Equal(rig.Read(() => bowl.endMessagesSprtes[EatingScene.OutOfTimeMessage]), rig.Read(() => bowl.imageEndMessage!.Sprite));
    }
}
