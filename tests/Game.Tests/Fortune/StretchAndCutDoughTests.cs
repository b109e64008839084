/*
 * Covers the scene in which dough is rolled out, cut into four circles and laid on a tray. Rolled
 * jumps to the end of the rolling, Cut stamps one circle, and tests that need circles call them in
 * that order, with the cuts counted up from 0. A circle changes its parent on the way: it starts
 * under its cutting place, hangs under the active item holder while dragged, and ends under a tray
 * slot. Piece, Lifted and Controller.DoughEndPos find it at these three stages.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game.Tests.Fortune;

public class StretchAndCutDoughTests
{
    const string Scene = RecipeChains.StretchAndCutDough;
    const string Kitchen = "Canvas/" + StretchAndCutDoughStage.Kitchen + "/";
    const string Pin = Kitchen + StretchAndCutDoughStage.Pin;
    const string Cutter = Kitchen + StretchAndCutDoughStage.Cutter + "/" + StretchAndCutDoughStage.CutterAnim + "/Body";

    static FortuneCookieStretchAndCutDough Controller => SceneObject.FindComponent<FortuneCookieStretchAndCutDough>()!;

    /// <summary>
    /// Indexes start at 0 but the object names at 1: Place(0) is CutPlace1.
    /// </summary>
    static string Place(int i) => Kitchen + "CutPlace" + (i + 1);

    /// <summary>
    /// Works only while the circle lies under its cutting place; once it is lifted or on the tray,
    /// it must be looked up elsewhere.
    /// </summary>
    static RawDoughCut Piece(int i) => SceneObject.Find(Place(i))!.GetComponentInChildren<RawDoughCut>()!;

    static NoodleRig Ready(Action? before = null)
    {
        var rig = new NoodleRig(Scene, before);
        // Waits for the pin as well as for the clicks, since the pin is the first thing to be
        // dragged.
        rig.Host.RunUntil(() => rig.Read(() => Controller.rollingPin!.bEnabled && !Child.ClicksBlocked), 5);
        return rig;
    }

    // Rolled out as if by the pin's last move: the sheet is finished and the pin flies off.
    static void Rolled(NoodleRig rig)
    {
        rig.Do(() =>
        {
            // Just short of 1, so that a single stretching step finishes the sheet: a frame adds
            // about 0.25 / 60 = 0.004, which takes 0.999 past the end.
            Controller.normalisedTime = 0.999f;
            Controller.rollingPin!.bStretchDough = true;
        });
        // Cut must not start earlier: the pin has to be gone and the item number changed before
        // the cutter is used.
        rig.Host.RunUntil(() => rig.Read(() => DragItem.OneItemEnabledNo == -1 && !Controller.rollingPin!.Object.ActiveSelf), 5);
    }

    /// <summary>
    /// Cuts must be made in order, since the wait is on the total: for i = 2 the count has to reach
    /// 3. The cutter rests 1.5 seconds over the place so that it can catch up and stamp, and 0.7
    /// seconds follow before the next cut.
    /// </summary>
    static void Cut(NoodleRig rig, int i)
    {
        rig.DragAndRest(Cutter, Place(i), rest: 1.5);
        rig.Host.RunUntil(() => rig.Read(() => Controller.doughCount > i), 3);
        rig.Host.RunFor(0.7);
    }

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_next()
    {
        using var rig = new NoodleRig(Scene);
        rig.Play(Scene);
        Assert.Empty(rig.Faults);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void The_dough_takes_the_flavour_chosen_and_the_first_one_when_none_was(int flavor, int colour)
    {
        using var rig = Ready(() => GameData.selectedFlavor = flavor);
        rig.Do(() =>
        {
            // The sheet's alpha belongs to the rolling; the flavour is in the colour.
            Assert.All(Controller.animDough!.Object.Children, part => Assert.Equal(MixIngredientsFlavors.Colors[colour], part.GetComponent<Image>()!.Color.WithAlpha(1f)));
            Assert.Equal(MixIngredientsFlavors.Colors[colour], Controller.imgDoughColor);
        });
    }

    [Fact]
    public void The_sheet_grows_only_in_the_frames_after_the_pin_moved()
    {
        using var rig = Ready();
        var from = rig.Host.ScreenPointOf(Pin);
        rig.Host.PointerDown(from);
        // Thirty moves of 8 screen units each, so the pointer ends 240 units from where it was
        // pressed.
        for (int i = 1; i <= 30; i++) rig.Host.PointerMove(from - new Vector2(0, 8 * i));
        float rolled = rig.Read(() => Controller.normalisedTime);
        // Each frame with a move adds 0.25 / 60. Between 25 and 30 such frames must have counted,
        // about 0.104 to 0.125, which leaves room for a few moves lost at the start.
        Assert.InRange(rolled, 0.25f / 60 * 25, 0.25f / 60 * 30 + 1e-4f);
        // The pointer is still down but at rest, so a whole second must add nothing at all.
        rig.Host.RunFor(1);
        Assert.Equal(rolled, rig.Read(() => Controller.normalisedTime));
        rig.Host.PointerUp();
    }

    [Fact]
    public void After_the_fourth_stamp_the_cutter_stays_locked_and_the_circles_wait_for_the_tray()
    {
        using var rig = Ready();
        Rolled(rig);
        for (int i = 0; i < 3; i++) Cut(rig, i);
        // The fourth cut is made by hand, because Cut would run on for 0.7 seconds and miss the
        // moment in which the tray is shown but the circles are still locked.
        rig.DragAndRest(Cutter, Place(3), rest: 1.5);
        rig.Host.RunUntil(() => rig.Read(() => Controller.doughCount == 4), 3);
        rig.Do(() =>
        {
            Assert.True(Controller.animTray!.Object.ActiveSelf);
            Assert.False(RawDoughCut.bEnabled);
        });
        rig.Host.RunFor(0.3);
        Assert.False(rig.Read(() => RawDoughCut.bEnabled));
        var home = rig.Read(() => Piece(0).Transform.Position);
        // A drag during the lock must leave the circle exactly where it was.
        rig.Host.Drag(Place(0) + "/" + StretchAndCutDoughStage.Template + "/" + FortuneCookieStretchAndCutDough.PieceName, Kitchen + "Tray/Slot1");
        Assert.Equal(home, rig.Read(() => Piece(0).Transform.Position));

        // About 1.3 seconds after the fourth stamp the circles can be moved.
        rig.Host.RunFor(1);
        Assert.True(rig.Read(() => RawDoughCut.bEnabled));
        var cutterHome = rig.Read(() => SceneObject.Find(Cutter)!.Transform.Position);
        rig.DragAndRest(Cutter, Place(0), rest: 1.5);
        rig.Do(() =>
        {
            // The cutter is tried over a place once more: it must not move, and the count must
            // stay at 4.
            Assert.Equal(0, DragItem.OneItemEnabledNo);
            Assert.Equal(cutterHome, SceneObject.Find(Cutter)!.Transform.Position);
            Assert.Equal(4, Controller.doughCount);
        });
    }

    [Fact]
    public void A_circle_stretches_when_lifted_flies_back_when_dropped_short_and_settles_flat_on_a_slot_with_one_Dough_each()
    {
        using var rig = Ready();
        Rolled(rig);
        for (int i = 0; i < 4; i++) Cut(rig, i);
        rig.Host.RunUntil(() => rig.Read(() => RawDoughCut.bEnabled), 2);
        // Path and position are read before the lift, because Piece(0) no longer finds the circle
        // once it is held.
        var (piece, home) = rig.Read(() => (Piece(0).Object.FullPath, Piece(0).Transform.Position));

        var from = rig.Host.ScreenPointOf(piece);
        rig.Host.PointerDown(from);
        // Ends 80 units across and 240 up or down from the start, short of the tray slots, so
        // letting go sends the circle home.
        for (int i = 1; i <= 20; i++) rig.Host.PointerMove(from + new Vector2(4 * i, 12 * i));
        Assert.Equal(new Vector3(1.6f, 1f, 1f), rig.Read(() => Lifted.Transform.LocalScale));
        rig.Host.PointerUp();
        rig.Host.RunFor(0.8);
        rig.Do(() =>
        {
            var back = Piece(0);
            Assert.Equal(home.X, back.Transform.Position.X, 0.001f);
            Assert.Equal(home.Y, back.Transform.Position.Y, 0.001f);
            Assert.Equal(Vector3.One, back.Transform.LocalScale);
        });

        var doughs = new List<double>();
        for (int i = 0; i < 4; i++)
        {
            int n = i;
            var (p, slot) = rig.Read(() => (Piece(n).Object.FullPath, Controller.DoughEndPos[n]!.FullPath));
            rig.DragAndRest(p, slot, rest: 1);
            rig.Do(() =>
            {
                // Searches inactive objects too, and under the slot, since the circle now belongs
                // to the tray.
                var landed = Controller.DoughEndPos[n]!.GetComponentInChildren<RawDoughCut>(includeInactive: true)!;
                Assert.Equal(new Vector3(1.2f, 0.75f, 1f), landed.Transform.LocalScale);
                // A circle that has landed is switched off, so it cannot be dragged out of its
                // slot again.
                Assert.False(landed.Enabled);
                Assert.Equal(n + 1, Controller.doughInTrayCount);
            });
        }
        // The button is still hidden right after the fourth circle lands and must be there 2.1
        // seconds later.
        Assert.False(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
        rig.Host.RunFor(2.1);
        Assert.True(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
        Assert.Equal(2, rig.Read(() => Controller.CompletedActionNo));
    }

    /// <summary>
    /// Finds a circle only while it is being dragged, because the holder has it as a child just for
    /// that time.
    /// </summary>
    static RawDoughCut Lifted => SceneObject.Find(DragItem.ActiveItemHolderName)!.GetComponentInChildren<RawDoughCut>()!;
}
