/*
 * Drives a draggable item with a simulated finger and checks how it picks a target, lands, is
 * refused or glides home. The first two tests call the nearest-target search directly on bare
 * objects in an empty scene. The others build their own DragFixture, whose callback sets the
 * item's snap kind and whether targets are tested only on release. Hold leaves the finger down,
 * while DropAt lets the item catch up and then lifts it. After that a test advances the host's
 * time and reads the item's state or the messages the probe received. Positions are in world
 * units.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Drag;

public class DragItemTests
{
    /// <summary>
    /// Far enough from the targets that an item back here has clearly not landed; the glide has to
    /// end on exactly this value.
    /// </summary>
    static readonly Vector2 Start = new(-4, 0);

    [Theory]
    // Targets by world x on the line y = 0, the test point at x = 0; the range is 1.5 unless given.
    [InlineData(new[] { 1f, -1f }, 1.5f, false, 0)]      // a tie keeps the earlier target
    [InlineData(new[] { 1.2f, 0.5f }, 1.5f, false, 1)]   // the nearer one wins
    [InlineData(new[] { 1.5f }, 1.5f, false, -1)]        // exactly at the range is out of it
    [InlineData(new[] { 1.49f }, 1.5f, false, 0)]
    [InlineData(new[] { 0.3f, 1f }, 1.5f, true, 1)]      // the nearer target holds an object: passed over
    [InlineData(new[] { 0.3f }, 1.5f, true, -1)]
    [InlineData(new float[0], 1.5f, false, -1)]
    public void The_target_test_takes_the_nearest_in_range(float[] xs, float range, bool onlyEmpty, int expected)
    {
        using var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("S", _ => { }), StartScene = "S" });
        var point = new SceneObject("TestPoint");
        // The targets lie 5 units deeper than the test point, so the expected values also require
        // that depth is ignored: with it, the target at 1.49 would be about 5.2 away and out of
        // range.
        var targets = xs.Select((x, i) => new SceneObject($"T{i}") { Transform = { Position = new Vector3(x, 0, 5) } }).ToList();
        // Only the first target gets a child. That matters just when onlyEmpty is set: with 0.3
        // and 1 the search then answers 1 instead of 0.
        if (targets.Count > 0) new SceneObject("Held", targets[0]);
        Assert.Equal(expected, DragTargets.Nearest(point, targets, range, onlyEmpty));
    }

    [Fact]
    public void Empty_and_destroyed_target_entries_are_skipped()
    {
        using var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("S", _ => { }), StartScene = "S" });
        var point = new SceneObject("TestPoint");
        var gone = new SceneObject("Gone");
        SceneObject.Destroy(gone);
        // A frame passes so that the destruction has taken effect before the search meets the
        // entry.
        host.Step();
        var far = new SceneObject("Far") { Transform = { Position = new Vector3(1, 0, 0) } };
        // The answer is an index into the list as given, so skipped entries still count: the third
        // entry is 2, not 0.
        Assert.Equal(2, DragTargets.Nearest(point, [null, gone, far], 1.5f));
    }

    [Fact]
    public void Released_out_of_range_it_glides_back_in_half_a_second_under_its_old_parent()
    {
        using var f = new DragFixture(Start, [new Vector2(4, 0)]);
        // This point is about 4.5 units from the target, well out of its range.
        f.DropAt(new Vector2(0, 2));
        Assert.Equal("ActiveItemHolder", f.Item.Object.Parent!.Name);
        // The two waits bracket the half second: still under way at 0.4 s, home at 0.55 s. The old
        // parent is restored only with the arrival, which is why the holder is still the parent
        // right after the release.
        f.Host.RunFor(0.4);
        Assert.NotEqual(Start, f.ItemPosition);
        f.Host.RunFor(0.15);
        Assert.Equal(Start, f.ItemPosition);
        Assert.Equal("Shelf", f.Item.Object.Parent!.Name);
        Assert.False(f.Item.bMovingBack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_flick_let_go_on_the_target_lands_though_the_item_lags_behind(bool testOnRelease)
    {
        using var f = new DragFixture(Start, [new Vector2(4, -2)], d => d.bTestOnlyOnEndDrag = testOnRelease);
        f.Hold(new Vector2(4, -2), 0.6);
        // Guards the premise: the item itself is still out of range when the finger lifts, so a
        // landing can't be owed to the item's own position at that moment.
        Assert.True(Vector2.Distance(f.ItemPosition, new Vector2(4, -2)) > f.Item.testDistance);
        f.Host.PointerUp();
        f.Host.Step();
        Assert.Equal(0, f.Item.targetPointIndex);
        Assert.False(f.Item.bMovingBack);
    }

    /// <summary>
    /// The pot spans x from 1.8 to 6.2 and y from -4 to 0. The first two releases are inside it,
    /// 1.6 and 1.8 units from the target's point; the third is 0.8 past its right edge and the last
    /// 0.4 above its top.
    /// </summary>
    [Theory]
    [InlineData(2.4f, -2f, 0)]
    [InlineData(4f, -0.2f, 0)]
    [InlineData(7f, -2f, -1)]
    [InlineData(4f, 0.4f, -1)]
    public void A_release_over_the_target_s_vessel_counts_however_far_from_its_point(float x, float y, int expected)
    {
        // A big pot around the target's point, reaching 2.2 units either side of it and 2 above and below it. The item
        // keeps the grip it took a little short of the finger.
        using var f = new DragFixture(Start, [new Vector2(4, -2)]);
        // Finding and creating scene objects from the test needs the host's runtime entered, as
        // the fixture does for its own camera lookup.
        using (f.Host.Runtime.Enter())
        {
            var pot = UiObjects.CreateUi("Pot", f.Target(0).Parent!).Place(new Vector2(0.5f, 0.5f), new Vector2(400, -200), new Vector2(440, 400)).Object;
            // With no margin the zone ends at the pot's own edges, which the cases above rely on.
            DropZone.Over(f.Target(0), pot, margin: 0f);
        }
        // Slowly, so that the item has caught up when the finger lifts.
        f.Hold(new Vector2(x, y), 1.5);
        for (int i = 0; i < 40; i++) f.Host.PointerMove(f.Screen(new Vector2(x, y)));
        f.Host.PointerUp();
        Assert.Equal(expected, f.Item.targetPointIndex);
    }

    [Fact]
    public void With_testing_while_dragged_a_release_out_of_range_stops_the_tests_and_glides_back()
    {
        using var f = new DragFixture(Start, [new Vector2(4, 0)], d => d.bTestOnlyOnEndDrag = false);
        f.Hold(new Vector2(0, 2));
        // While the finger is down the target test stays scheduled; the release has to cancel it,
        // or it could still run during the glide home.
        Assert.True(f.Item.IsCallPending(nameof(DragItem.TestTarget)));
        f.Host.PointerUp();
        Assert.False(f.Item.IsCallPending(nameof(DragItem.TestTarget)));
        f.Host.RunFor(0.6);
        Assert.Equal(Start, f.ItemPosition);
    }

    [Fact]
    public void With_testing_while_dragged_it_snaps_before_the_finger_lifts()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0)], d =>
        {
            d.bTestOnlyOnEndDrag = false;
            d.animationType = "Strainer";
        });
        // The finger is not lifted until the end, so the snap checked below can only come from the
        // tests made during the drag.
        f.Hold(new Vector2(0, 0), seconds: 0.8);
        f.Host.RunFor(0.5);
        Assert.Contains("NextPhase(Strainer)", f.Probe.Messages);
        Assert.True(f.Item.bIskoriscen);
        Assert.Equal(0, DragItem.OneItemEnabledNo);
        f.Host.PointerUp();
    }

    [Fact]
    public void A_closed_gate_keeps_the_item_in_place()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0)]);
        // The gate is a static number shared by the items, not a field of this one; here 0 lets
        // the item move and 1 holds it.
        DragItem.OneItemEnabledNo = 1;
        f.DropAt(new Vector2(0, 0));
        Assert.Equal(Start, f.ItemPosition);
        Assert.False(f.Item.bDrag);
        // The finger was released right on the target, so an empty list shows that a refused drag
        // does not snap either.
        Assert.Empty(f.Probe.Received);

        DragItem.OneItemEnabledNo = 0;
        f.DropAt(new Vector2(2, 2));
        // Read straight after the release, before a glide home could have finished.
        Assert.NotEqual(Start, f.ItemPosition);
    }

    [Fact]
    public void Out_of_turn_the_item_rocks_in_place_and_settles_straight_even_when_tried_again_mid_wobble()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0)]);
        DragItem.OneItemEnabledNo = 1;
        var swings = new List<float>();
        f.Host.PointerDown(f.Host.ScreenPointOf(f.Item.Object));
        for (int i = 1; i <= 12; i++)
        {
            // The finger moves 6 pixels further each frame, up to 72, to count as a drag; the
            // angle is sampled every frame because the rocking passes through zero.
            f.Host.PointerMove(f.Host.ScreenPointOf(f.Item.Object) + new Vector2(i * 6, 0));
            swings.Add(f.Item.Transform.EulerZ);
        }
        f.Host.PointerUp();
        Assert.Contains(swings, a => MathF.Abs(NormalisedAngle(a)) > 3f);
        Assert.Equal(Start, f.ItemPosition);

        // The second try begins right after the first, while the item is still tilted. A wobble
        // that took that tilt as its resting angle would leave the item crooked.
        f.Hold(new Vector2(0, 2), seconds: 0.1);
        f.Host.PointerUp();
        f.Hold(new Vector2(0, 2), seconds: 0.1);
        f.Host.PointerUp();
        f.Host.RunFor(0.6);
        Assert.Equal(0f, NormalisedAngle(f.Item.Transform.EulerZ), 3);
        Assert.Equal(Start, f.ItemPosition);
    }

    /// <summary>
    /// Maps an angle to the range from -180 up to but not including 180, so that a small tilt to
    /// either side of zero compares as small: 357 gives 897, then 177, then -3.
    /// </summary>
    static float NormalisedAngle(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void Regaining_focus_after_losing_it_mid_drag_ends_the_drag_and_glides_back()
    {
        using var f = new DragFixture(Start, [new Vector2(4, 0)], d => d.bTestOnlyOnEndDrag = false);
        f.Hold(new Vector2(0, 2));
        f.Host.SetFocus(false);
        // Losing focus alone leaves the drag running; it is the return of focus that ends it.
        Assert.True(f.Item.bDrag);
        f.Host.SetFocus(true);
        Assert.False(f.Item.bDrag);
        Assert.False(f.Item.IsCallPending(nameof(DragItem.TestTarget)));
        f.Host.RunFor(0.6);
        Assert.Equal(Start, f.ItemPosition);
        // The finger's late release belongs to a drag that is already over and must not move the
        // item again.
        f.Host.PointerUp();
        Assert.Equal(Start, f.ItemPosition);
    }

    [Fact]
    public void A_strainer_dish_is_carried_through_its_target_and_stays_where_it_is_dropped()
    {
        using var carried = new DragFixture(Start, [new Vector2(0, 0)], d =>
        {
            d.bTestOnlyOnEndDrag = false;
            d.animationType = "StrainerDish";
        });
        carried.Hold(new Vector2(0, 0), seconds: 0.8);
        carried.Host.RunFor(0.3);
        carried.Hold(new Vector2(0.3f, 0.2f), seconds: 0.2);
        Assert.True(carried.Item.bDrag);
        carried.Host.PointerUp();

        using var dropped = new DragFixture(Start, [new Vector2(0, 0)], d => d.animationType = "StrainerDish");
        dropped.DropAt(new Vector2(0.2f, 0));
        var at = dropped.ItemPosition;
        // A second is twice the length of the glide home, so an item sent back would have left
        // this spot by now.
        dropped.Host.RunFor(1);
        Assert.Equal(at, dropped.ItemPosition);
        Assert.False(dropped.Item.bIskoriscen);
    }

    [Fact]
    public void A_rearmed_item_follows_again_only_while_its_finger_is_down()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0), new Vector2(3, 3)], d =>
        {
            d.animationType = "Strainer";
            d.bTestOnlyOnEndDrag = false;
        });
        f.DropAt(new Vector2(0, 0));
        f.Host.RunFor(0.5);
        Assert.True(f.Item.bIskoriscen);
        // The new target is set before rearming, so that the item cannot snap to the old one it is
        // still resting on.
        f.Item.TargetPoint = [f.Target(1)];
        f.Item.Rearm();
        Assert.False(f.Item.bIskoriscen);
        Assert.False(f.Item.bDrag);
        var resting = f.ItemPosition;
        // A move without a press: the rearmed item has to stay put.
        f.Host.PointerMove(f.Screen(new Vector2(3, -3)));
        f.Host.RunFor(0.5);
        Assert.Equal(resting, f.ItemPosition);

        // Picked up anew it goes on to the second target.
        f.DropAt(new Vector2(3, 3));
        f.Host.RunFor(0.5);
        // One message for each landing, so two prove that the second target was reached as well.
        Assert.Equal(2, f.Probe.Messages.Count(m => m == "NextPhase(Strainer)"));
    }

    [Fact]
    public void A_rearmed_item_whose_finger_is_still_down_keeps_following_it()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0), new Vector2(3, 3)], d =>
        {
            d.animationType = "Strainer";
            d.bTestOnlyOnEndDrag = false;
        });
        // Unlike DropAt, this keeps the finger down through the snap, and rearming then resumes
        // the drag without a new press.
        f.Hold(new Vector2(0, 0), seconds: 0.8);
        f.Host.RunFor(0.5);
        Assert.True(f.Item.bIskoriscen);
        f.Item.TargetPoint = [f.Target(1)];
        f.Item.Rearm();
        Assert.True(f.Item.bDrag);
        for (int i = 0; i < 60; i++) f.Host.PointerMove(f.Screen(new Vector2(-2, -2)));
        // The tolerance leaves room for the item's lag and for the grip it took off its centre.
        Assert.True(Vector2.Distance(new Vector2(-2, -2), f.ItemPosition) < 0.3f);
        f.Host.PointerUp();
    }

    [Fact]
    public void The_baking_clock_changes_the_images_after_3_s_and_turns_off_after_6_s_stretched_by_pauses()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0)], d => d.animationType = "BakeFC");
        f.DropAt(new Vector2(0, 0));
        f.Host.RunUntil(() => f.Probe.Messages.Contains("OvenOn"));
        float on = f.Probe.TimeOf("OvenOn");
        f.Host.RunFor(1);
        GlobalVariables.PauseGame(PauseSource.UI);
        // The change is due 3 s after the oven goes on, and the 4 s pause moves it to 7 s. Up to
        // half a second of the pause can still count, which gives 6.5 to 7 s, and the range
        // checked below adds 0.05 at each end.
        f.Host.RunFor(4);
        Assert.DoesNotContain("ChangeImages", f.Probe.Messages);
        GlobalVariables.UnpauseGame(PauseSource.UI);
        f.Host.RunUntil(() => f.Probe.Messages.Contains("StoveOff"));
        // A pause holds the clock at its next half-second tick, so the tick under way when it began still ends.
        Assert.InRange(f.Probe.TimeOf("ChangeImages") - on, 6.45f, 7.05f);
        Assert.InRange(f.Probe.TimeOf("StoveOff") - f.Probe.TimeOf("ChangeImages"), 2.95f, 3.1f);
        // Leaves time after the oven is off for the item to reach its final state: disabled, on
        // the target and at one and a half times its size.
        f.Host.RunFor(1.5);
        Assert.False(f.Item.Enabled);
        Assert.Equal(Vector2.Zero, f.ItemPosition);
        Assert.Equal(new Vector3(1.5f), f.Item.Transform.LocalScale);
    }
}
