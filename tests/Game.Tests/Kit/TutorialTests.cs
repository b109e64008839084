/*
 * Times the tutorial hand against the game clock and follows its position from marker to marker.
 * The rig is built under a real scene name, because the hints come from the table row of that
 * name, and ShowTutorial picks one by index. Most checks chain Until calls, each measuring from
 * the moment the previous one ended, so their order is the timeline of the hint. The last test
 * reads the hint table directly and needs no scene.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Kit;

public class TutorialTests
{
    /// <summary>
    /// Times are compared with a tolerance of two frames, since a condition is only noticed at a
    /// frame boundary.
    /// </summary>
    const double Frame = 1.0 / 60;

    /// <summary>A scene of that name with the hand and start and end markers 0 to 9 spread over the canvas.</summary>
    static KitRig Rig(string scene) => new(canvas =>
    {
        var hand = TutorialStage.Add(canvas);
        for (int i = 0; i < 10; i++)
        {
            // Markers stand 150 apart, from -700 to 650, with starts at -250 and ends at 300. No
            // two share a place, so a position alone tells which marker the hand is on.
            hand.MarkStart(i, canvas, new Vector2(-700 + 150 * i, -250));
            hand.MarkEnd(i, canvas, new Vector2(-700 + 150 * i, 300));
        }
    }, scene);

    static Tutorial Hand => Tutorial.Instance!;
    static Vector2 HandAt => Flat(Hand.animTutorial!.Transform.Position);
    static Vector2 Start(int i) => Flat(Hand.tutStartPos[i]!.Position);
    static Vector2 End(int i) => Flat(Hand.tutEndPos[i]!.Position);
    /// <summary>
    /// Drops the depth, so only the place on the canvas plane counts when hand and markers are
    /// compared.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
    static string? HolderState => Hand.animTutorialHolder!.CurrentStateName;

    /// <summary>Game seconds from now until the condition holds, frame by frame.</summary>
    static double Until(KitRig rig, Func<bool> condition, double limit = 20)
    {
        double start = rig.Host.Runtime.Clock.GameTimeExact;
        rig.Host.RunUntil(condition, limit);
        return rig.Host.Runtime.Clock.GameTimeExact - start;
    }

    [Fact]
    public void A_move_hint_shows_after_its_delay_presses_glides_rests_fades_and_replays_without_the_delay()
    {
        using var rig = Rig("BoilNoodles");
        Hand.ShowTutorial(0);
        // The checks add up to one run: shown at 2.1 seconds, gliding from 3.3, at the end marker
        // by 4.07, fading from 4.37 and gone at 4.57.
        Assert.Equal(2.1, Until(rig, () => Hand.bActive), 2 * Frame);
        Assert.Equal(Start(0), HandAt);
        Assert.Equal(Tutorial.ShowState, HolderState);

        Assert.Equal(1.2, Until(rig, () => HandAt != Start(0)), 2 * Frame);
        Assert.Equal(Tutorial.PointerDownState, Hand.animTutorial!.CurrentStateName);
        Assert.Equal(0.77, Until(rig, () => HandAt == End(0)), 2 * Frame);
        Assert.Equal(0.3, Until(rig, () => HolderState == Tutorial.HideState), 2 * Frame);
        Assert.Equal(0.2, Until(rig, () => !Hand.bActive), 2 * Frame);
        Assert.Equal("MoveToPosition", Hand.lastTutorial);

        // A cleared lastTutorial marks the end of the replay wait. The hand is back 0.1 seconds
        // later instead of 2.1, which shows that the replay skips the hint's delay.
        Assert.Equal(3.5, Until(rig, () => Hand.lastTutorial == ""), 2 * Frame);
        Assert.Equal(0.1, Until(rig, () => Hand.bActive), 2 * Frame);
        Assert.Equal(0f, Hand.lefttTimeToRepeat);
    }

    [Fact]
    public void A_new_hint_while_one_is_on_screen_fades_out_at_once_and_shows_again_at_the_new_start_after_its_delay()
    {
        using var rig = Rig("BoilNoodles");
        Hand.ShowTutorial(0);
        rig.Host.RunUntil(() => Hand.bActive);
        rig.RunFor(0.5);
        Hand.ShowTutorial(1);
        // Checked without a step in between, so the fade has to begin within the ShowTutorial call
        // itself.
        Assert.Equal(Tutorial.HideState, HolderState);
        Assert.Equal(0.1 + 0.1 + 4, Until(rig, () => HolderState == Tutorial.ShowState), 2 * Frame);
        Assert.Equal(Start(1), HandAt);
    }

    [Fact]
    public void An_index_the_row_does_not_list_leaves_the_running_hint_and_its_replays_alone()
    {
        using var rig = Rig("BoilNoodles");
        Hand.ShowTutorial(0);
        rig.RunFor(1);
        Hand.ShowTutorial(7);
        Hand.ShowTutorial(-1);
        // One second has passed and 1.1 remain of the original 2.1, so the two unknown indexes
        // neither cancelled nor restarted the hint.
        Assert.Equal(1.1, Until(rig, () => Hand.bActive), 2 * Frame);
        rig.Host.RunUntil(() => Hand.lastTutorial == "MoveToPosition");
        // The same unknown index is tried during the replay wait, which must still last its full
        // 3.5 seconds.
        Hand.ShowTutorial(7);
        Assert.Equal(3.5, Until(rig, () => Hand.lastTutorial == ""), 2 * Frame);
    }

    [Fact]
    public void Stopping_during_the_replay_wait_prevents_the_replay_and_the_next_hint_replays_sooner_by_the_time_counted()
    {
        using var rig = Rig("BoilNoodles");
        Hand.ShowTutorial(2);
        rig.Host.RunUntil(() => Hand.lastTutorial == "TapOnPosition");
        rig.RunFor(1.6);
        Hand.StopTutorial();
        // The stop comes 1.6 seconds into the wait, when 1.5 have been counted, and that amount is
        // kept for the next hint.
        Assert.Equal(1.5f, Hand.lefttTimeToRepeat);
        rig.RunFor(10);
        Assert.False(Hand.bActive);
        Assert.Equal("", Hand.lastTutorial);

        Hand.ShowTutorial(2);
        rig.Host.RunUntil(() => Hand.lastTutorial == "TapOnPosition");
        // The usual wait of 3.5 seconds less the 1.5 kept from the stopped hint leaves 2.0.
        Assert.Equal(2.0, Until(rig, () => Hand.lastTutorial == ""), 2 * Frame);
    }

    [Fact]
    public void A_tap_hint_waits_longer_before_it_taps_and_does_not_move()
    {
        using var rig = Rig("NoodlesMakingMachine");
        Hand.ShowTutorial(1);
        Assert.Equal(2.1, Until(rig, () => Hand.bActive), 2 * Frame);
        Assert.Equal(0.8, Until(rig, () => Hand.animTutorial!.CurrentStateName == Tutorial.PointerTapState), 2 * Frame);
        Assert.Equal(1.0, Until(rig, () => HolderState == Tutorial.HideState), 2 * Frame);
        Assert.Equal(Start(1), HandAt);
    }

    [Fact]
    public void Back_and_forth_ends_at_the_start_point_before_the_hand_fades()
    {
        using var rig = Rig("SugarGlaze");
        Hand.ShowTutorial(1);
        rig.Host.RunUntil(() => Hand.bActive);
        int reachedEnd = 0;
        bool atEnd = false;
        while (HolderState != Tutorial.HideState)
        {
            rig.Host.Step();
            // Counts arrivals, not frames: atEnd remembers the previous frame, so a hand that
            // rests on the marker is counted once per visit.
            if (HandAt == End(1) && !atEnd) reachedEnd++;
            atEnd = HandAt == End(1);
        }
        Assert.Equal(2, reachedEnd);
        Assert.True(Vector2.Distance(Start(1), HandAt) < 0.001f, $"hand at {HandAt}, start {Start(1)}");
        rig.Host.RunUntil(() => !Hand.bActive);
        Assert.Equal("MoveRepeating", Hand.lastTutorial);
        Assert.Equal(Start(1), Flat(Hand.RepStartPosition));
    }

    [Fact]
    public void A_path_of_three_waypoints_passes_through_its_markers_in_order_and_ends_at_its_end_marker()
    {
        using var rig = Rig("FortuneCookieMixIngredients");
        Hand.ShowTutorial(5);
        rig.Host.RunUntil(() => Hand.bActive);
        var visited = new List<Vector2>();
        while (HolderState != Tutorial.HideState)
        {
            rig.Host.Step();
            // A point is added only when it differs from the last one, so resting frames do not
            // repeat it while a return to an earlier marker would still show up as a wrong order.
            foreach (var point in new[] { Start(5), Start(6), Start(7), Start(8), End(5) })
                if (Vector2.Distance(point, HandAt) < 0.001f && (visited.Count == 0 || visited[^1] != point)) visited.Add(point);
        }
        // The waypoints are the start markers that follow the hint's own: 6, 7 and 8 after 5. The
        // path then finishes at end marker 5, not at an end marker of a waypoint.
        Assert.Equal([Start(5), Start(6), Start(7), Start(8), End(5)], visited);
        Assert.Equal(3, Hand.MidPointsCount);
    }

    [Fact]
    public void A_hint_without_its_markers_is_skipped_and_said_in_the_log()
    {
        // Only the start marker exists. A move hint needs an end marker too, so it must be skipped
        // with a log line rather than shown.
        using var rig = new KitRig(canvas => TutorialStage.Add(canvas).MarkStart(0, canvas), "BoilNoodles");
        Hand.ShowTutorial(0);
        rig.RunFor(5);
        Assert.False(Hand.bActive);
        Assert.Contains(rig.Log, l => l.Contains("no markers for MoveToPosition at phase 0"));
    }

    [Fact]
    public void Every_scene_row_of_the_hint_table_names_real_gestures_and_hint_four_of_two_scenes_uses_phase_five()
    {
        Assert.Equal(25, TutorialHintTable.Scenes.Count());
        Assert.True(TutorialHintTable.TryGet("BoilNoodles", 4, out var boil));
        // Index and phase are separate numbers: the hint at index 4 uses the markers of phase 5.
        Assert.Equal(TutorialHint.Tap(5, 2), boil);
        Assert.True(TutorialHintTable.TryGet("DimSumMakingMachine", 4, out var dimSum));
        Assert.Equal(5, dimSum.Phase);
        Assert.Equal(TutorialHint.Path(3, 5, 2), TutorialHintTable.Row("FortuneCookieMixIngredients")[5]);
        // A scene without a row makes the lookup return false instead of throwing.
        Assert.False(TutorialHintTable.TryGet("HomeScene", 0, out _));
    }
}
