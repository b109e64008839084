/*
 * Plays the dumpling cooking scene with simulated fingers, from the boiling pot to the dumplings
 * laid on the plate. Boiled brings a fresh rig to the phase in which the ladle can be used, and
 * the tests carry on from there. LadlePlay and Child produce finger movements, which are joined
 * with Concat and run by Fingers.Play. Scene state is read through rig.Read, and positions are
 * taken from the live ladle and pot so that no pixel values are fixed here.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

public class CookTests
{
    const string Kitchen = "Canvas/" + CookSweetDumplingsStage.Kitchen + "/";

    static CookSweetDumplingsScene Controller => SceneObject.FindComponent<CookSweetDumplingsScene>()!;

    /// <summary>The scene played through the stove and the plate to the ladle, which has just arrived.</summary>
    static NoodleRig Boiled()
    {
        var rig = new NoodleRig(RecipeChains.CookSweetDumplings);
        rig.Host.RunFor(1.5);
        rig.Host.Tap(Kitchen + "ButtonStove/KnobOff");
        // Phase 2 alone is not enough: the plate must also accept taps, or the tap that follows
        // could be lost and phase 3 would not come.
        rig.Host.RunUntil(() => Controller.phase == 2 && Controller.Plate!.GetComponent<ItemAction>()!.bEnabled, 10);
        rig.Host.Tap(Kitchen + CookSweetDumplingsStage.Plate);
        rig.Host.RunUntil(() => Controller.phase == 3, 20);
        rig.Host.RunFor(0.3);
        return rig;
    }

    /// <summary>
    /// TL and BR are the opening's top left and bottom right corners, with Y growing upwards. The
    /// left, right and bottom edges count as inside, the top edge does not.
    /// </summary>
    static bool InPot(Spoon ladle, SceneObject d)
    {
        var p = d.Transform.Position;
        return ladle.TL.X <= p.X && p.X <= ladle.BR.X && ladle.BR.Y <= p.Y && p.Y < ladle.TL.Y;
    }

    [Fact]
    public void Tipped_in_the_dumplings_all_land_in_the_pot_in_the_usual_colour_when_no_flavour_was_chosen()
    {
        using var rig = Boiled();
        var ladle = rig.Read(() => Controller.spoon!);
        foreach (var d in rig.Read(() => Controller.dumpplings))
        {
            // Both conditions matter: a dumpling may hang under the right parent and still lie
            // outside the opening.
            Assert.True(rig.Read(() => d.Parent == Controller.MixHolder && InPot(ladle, d)), $"{d.Name} is not in the pot");
            Assert.Equal(DumplingMenus.DoughColors.At(DumplingMenus.DefaultFlavor), rig.Read(() => d.GetComponent<Image>()!.Color));
            Assert.False(rig.Read(() => d.GetChild(0).ActiveSelf), "the sugar glaze has melted away");
        }
    }

    [Fact]
    public void The_places_on_the_plate_are_filled_in_order_whichever_dumpling_comes_first()
    {
        using var rig = Boiled();
        var ladle = rig.Read(() => Controller.spoon!);
        // Picks the rightmost dumpling, so that the order in which the dumplings are listed does
        // not decide which one comes first.
        var last = rig.Read(() => Controller.dumpplings.OrderBy(d => d.Transform.Position.X).Last());
        var child = new Child();
        // The plate position is read once, before the play begins, while dumplingsDone is passed
        // as a lambda and checked during the carrying.
        Fingers.Play(rig.Host, LadlePlay.Take(child, ladle)
            .Concat(LadlePlay.Scoop(child, ladle, last, () => false))
            .Concat(LadlePlay.CarryTo(child, ladle, rig.Read(() => Controller.dumpplingsEndPositions[0].Transform.Position), () => Controller.dumplingsDone > 0, 0.8f))
            .Concat(child.Release()));
        // The dumpling lies in place 0 because it was the first to arrive. Its body is gone, so
        // physics no longer moves it, and it has left the ladle's targets, which leaves three.
        Assert.Equal(rig.Read(() => Controller.dumpplingsEndPositions[0]), rig.Read(() => last.Parent));
        Assert.Null(rig.Read(() => last.GetComponent<Rigidbody2D>()));
        Assert.Equal(3, rig.Read(() => ladle.TargetPoint.Length));
        Assert.DoesNotContain(last, rig.Read(() => ladle.TargetPoint));
    }

    [Fact]
    public void Brought_in_from_the_side_the_ladle_stays_out_of_the_pot_and_let_go_it_goes_back_where_the_drag_began()
    {
        using var rig = Boiled();
        var ladle = rig.Read(() => Controller.spoon!);
        // Recorded before the ladle is taken, as the place it must return to.
        var home = rig.Read(() => ladle.Transform.Position);
        var child = new Child();
        Fingers.Play(rig.Host, LadlePlay.Take(child, ladle));
        // Across from the right, at the height of the water.
        var level = rig.Read(() => (ladle.TL.Y + ladle.BR.Y) / 2f);
        // Subtracting diffPos turns a wanted ladle position into the finger position that leads
        // there. With corners at x = -2 and 2 the ladle is drawn from x = 3 to x = 0, through the
        // pot's side.
        var finger = rig.Read(() => Camera.WorldPointToScreen(Camera.Main, new Vector3((ladle.TL.X + ladle.BR.X) / 2f, level, 0f) - ladle.diffPos));
        var start = rig.Read(() => Camera.WorldPointToScreen(Camera.Main, new Vector3(ladle.BR.X + 1f, level, 0f) - ladle.diffPos));
        // The hold at the end gives the ladle time to follow, so that it is the pot's side and not
        // a lag that keeps it out.
        Fingers.Play(rig.Host, child.MoveToPoint(start, 0.4f).Concat(child.MoveToPoint(finger, 0.6f)).Concat(child.Hold(0.5f)));
        Assert.False(rig.Read(() => ladle.bInDish));
        Assert.True(rig.Read(() => ladle.bEmpty));

        rig.Host.PointerUp();
        // Three frames put the ladle on its way home, so the second StartMoveBack meets a glide
        // still in progress.
        rig.Host.Step(3);
        // A glide home that is started again on the way still ends at home.
        rig.Do(() => ladle.StartMoveBack());
        rig.Host.RunFor(1);
        Assert.False(rig.Read(() => ladle.bMovingBack));
        Assert.True(Vector3.Distance(home, rig.Read(() => ladle.Transform.Position)) < 1e-3f);
    }
    [Fact]
    public void A_dumpling_flicked_onto_the_plate_and_let_go_at_once_is_laid_there_and_the_ladle_dips_in_over_the_rim_s_corner()
    {
        using var rig = Boiled();
        var ladle = rig.Read(() => Controller.spoon!);
        var child = new Child();
        Fingers.Play(rig.Host, LadlePlay.Take(child, ladle));
        // Down over the pot's right corner into the pot, straight on to the rightmost dumpling, without a stop above the opening.
        var last = rig.Read(() => Controller.dumpplings.OrderBy(d => d.Transform.Position.X).Last());
        // Gives the finger pixel for a wanted ladle position. It reads diffPos at the time of the
        // call, so it belongs after Take.
        Vector2 FingerAt(Vector3 bowl) => rig.Read(() => Camera.WorldPointToScreen(Camera.Main, bowl - ladle.diffPos));
        // Half a unit to the right of the opening and one unit above it, so the straight way to
        // the dumpling crosses the corner.
        var corner = rig.Read(() => new Vector3(ladle.BR.X + 0.5f, ladle.TL.Y + 1f, 0f));
        Fingers.Play(rig.Host, child.MoveToPoint(FingerAt(corner), 0.3f).Concat(child.Hold(0.5f))
            .Concat(child.MoveToPoint(FingerAt(rig.Read(() => last.Transform.Position)), 0.25f))
            .Concat(child.HoldUntil(() => !ladle.bEmpty && !ladle.bIskoriscen, what: "the dumpling in the ladle")));
        Assert.Equal(ladle.Object, rig.Read(() => last.Parent));

        // Out of the pot upwards, then a quick flick over to the plate, let go before the ladle has caught up.
        var place = rig.Read(() => Controller.dumpplingsEndPositions[0].Transform.Position);
        Fingers.Play(rig.Host, child.MoveToPoint(FingerAt(corner), 0.3f).Concat(child.MoveToPoint(FingerAt(place), 0.15f)));
        // Guards the test itself: if the ladle were already within LayDownDistance, the release
        // would be an ordinary drop and prove nothing about a flick.
        Assert.True(rig.Read(() => Vector3.Distance(ladle.TestPoint!.Transform.Position, place)) > Spoon.LayDownDistance, "the ladle has caught up already");
        Fingers.Play(rig.Host, child.Release());
        Assert.True(rig.Host.TryRunUntil(() => Controller.dumplingsDone == 1, 3), "the flicked dumpling was not laid on the plate");
        Assert.Equal(rig.Read(() => Controller.dumpplingsEndPositions[0]), rig.Read(() => last.Parent));
    }
}
