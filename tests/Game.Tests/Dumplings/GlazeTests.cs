/*
 * Rolls dumplings in the sugar tray and checks how the coat grows, when a dumpling goes home and
 * which one may be picked up. Ready starts the scene, IntoTheSugar carries one dumpling to the
 * tray with the finger still down, and Rub then moves that finger to and fro. The coat depends on
 * movement, so the tests count pointer moves for rolling and use plain running time for holding
 * still.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

public class GlazeTests
{
    const string Plate = "Canvas/" + SugarGlazeStage.Kitchen + "/" + SugarGlazeStage.Plate + "/";
    const string Tray = "Canvas/" + SugarGlazeStage.Kitchen + "/" + SugarGlazeStage.Tray;

    /// <summary>
    /// Found by component and name instead of by path, because a dumpling leaves the plate's branch
    /// of the scene while it is carried.
    /// </summary>
    static SweetDumplingsSugar Dumpling(int n) => SceneObject.FindComponents<SweetDumplingsSugar>().Single(d => d.Object.Name == "SD" + n);

    static NoodleRig Ready()
    {
        var rig = new NoodleRig(RecipeChains.SugarGlaze);
        rig.Host.RunFor(2.2);
        return rig;
    }

    /// <summary>Carries dumpling n into the sugar and keeps the finger down there; returns where the finger is.</summary>
    static Vector2 IntoTheSugar(NoodleRig rig, int n)
    {
        var tray = rig.Host.ScreenPointOf(Tray);
        // The drag rests at its end, so the dumpling has caught up with the finger before bInSugar
        // is checked.
        Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(Plate + "SD" + n), tray, release: false);
        Assert.True(rig.Read(() => Dumpling(n).bInSugar));
        return tray;
    }

    static void Rub(NoodleRig rig, Vector2 at, int frames)
    {
        // The finger jumps between 40 pixels right and 40 left of the point, so after the first
        // move it travels 80 pixels every frame.
        for (int i = 0; i < frames; i++) rig.Host.PointerMove(at + new Vector2(i % 2 == 0 ? 40f : -40f, 0f));
    }

    [Fact]
    public void Held_still_in_the_sugar_a_dumpling_gathers_none_two_seconds_of_rolling_coat_it_and_it_goes_home()
    {
        using var rig = Ready();
        var tray = IntoTheSugar(rig, 1);
        // Taken after the arrival, since the way into the tray may already have left some sugar.
        float coat = rig.Read(() => Dumpling(1).sugarAlpha);
        rig.Host.RunFor(1);
        Assert.Equal(coat, rig.Read(() => Dumpling(1).sugarAlpha));

        Rub(rig, tray, 60);
        // About half a coat after 60 moves; the 70 that follow make 130 in all, a little more than
        // a full coat needs.
        Assert.InRange(rig.Read(() => Dumpling(1).sugarAlpha), 0.45f, 0.6f);
        Assert.False(rig.Read(() => SweetDumplingsSugar.bFirstTut));
        Rub(rig, tray, 70);
        Assert.True(rig.Read(() => Dumpling(1).bIskoriscen));
        Assert.Equal(1, rig.Read(() => SceneObject.FindComponent<SweetDumplingsSugarGlazeScene>()!.sweetDumplingsDone));
        rig.Host.PointerUp();
        // Longer than the half second the way home takes.
        rig.Host.RunFor(0.7);
        Assert.Equal(SugarGlazeStage.Plate, rig.Read(() => Dumpling(1).Object.Parent!.Name));
        Assert.True(rig.Read(() => Dumpling(1).sugar!.Enabled && Dumpling(1).sugar!.Alpha >= 1f));
    }

    [Fact]
    public void A_dumpling_let_go_short_of_the_tray_goes_home_in_half_a_second_without_sugar()
    {
        using var rig = Ready();
        var home = rig.Read(() => Dumpling(2).Transform.Position);
        var from = rig.Host.ScreenPointOf(Plate + "SD2");
        // The finger is lifted at the end of this drag, still outside the tray, and that sends the
        // dumpling back.
        Fingers.DragAndRest(rig, from, from + new Vector2(250f, 120f));
        Assert.True(rig.Read(() => Dumpling(2).bMovingBack));
        // Just over the half second of the way home, so a slower return would fail.
        rig.Host.RunFor(0.55);
        Assert.False(rig.Read(() => Dumpling(2).bMovingBack));
        Assert.True(Vector3.Distance(home, rig.Read(() => Dumpling(2).Transform.Position)) < 1e-3f);
        Assert.Equal(0f, rig.Read(() => Dumpling(2).sugarAlpha));
        Assert.False(rig.Read(() => Dumpling(2).bInSugar));
    }

    [Fact]
    public void While_one_dumpling_waits_in_the_sugar_no_other_can_be_picked_up_and_a_coated_one_never_again()
    {
        using var rig = Ready();
        var tray = IntoTheSugar(rig, 1);
        rig.Host.PointerUp();
        // Letting go inside the sugar does not send an uncoated dumpling home; it stays and blocks
        // the others.
        Assert.True(rig.Read(() => Dumpling(1).bInSugar));
        Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(Plate + "SD3"), tray);
        Assert.False(rig.Read(() => Dumpling(3).bInSugar));
        Assert.Equal(SugarGlazeStage.Plate, rig.Read(() => Dumpling(3).Object.Parent!.Name));

        // The one in the sugar is picked up again and finished; then it cannot be taken once more.
        var waiting = rig.Host.ScreenPointOf(rig.Read(() => Dumpling(1).Object));
        rig.Host.PointerDown(waiting);
        // The small move starts the drag before the rubbing begins.
        rig.Host.PointerMove(waiting + new Vector2(20f, 0f));
        Rub(rig, waiting, 130);
        rig.Host.PointerUp();
        rig.Host.RunFor(0.7);
        Assert.True(rig.Read(() => Dumpling(1).bIskoriscen));
        Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(Plate + "SD1"), tray);
        Assert.Equal(SugarGlazeStage.Plate, rig.Read(() => Dumpling(1).Object.Parent!.Name));
        Assert.False(rig.Read(() => Dumpling(1).bDrag));
    }
}
