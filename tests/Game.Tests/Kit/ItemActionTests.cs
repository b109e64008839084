/*
 * Checks which reports a touch on an item sends and what state it leaves the action in. Rig places
 * one item whose touch behaviour is picked by ItemActionKinds.For from a kind and a phase state;
 * tests tap it and compare rig.Received, which keeps the reports in order. Two switches matter
 * throughout: bEnabled arms the action, while Enabled belongs to the component. A touch may clear
 * either, so tests that need several counted touches call Rearm between them.
 */
using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using Kind = LanternKitchen.Game.itemActionType;

namespace LanternKitchen.Game.Tests.Kit;

public class ItemActionTests
{
    const string Path = "Canvas/Holder/Item";

    /// <summary>Stands in for the fruit dish that shares the tap action's object.</summary>
    sealed class FruitDishProbe : Behaviour
    {
        public int Started;

        /// <summary>
        /// Nothing in the test calls this routine; its name is what ties it to the fruit dish
        /// touch. It only counts its starts and ends at once.
        /// </summary>
        IEnumerator InsertFruits2()
        {
            Started++;
            yield break;
        }
    }

    /// <summary>
    /// The optional callback runs last, when the item already has its image and action, and adds
    /// the extra parts that some kinds need.
    /// </summary>
    static KitRig Rig(Kind kind, string phaseState = "", Action<SceneObject>? more = null) => new(canvas =>
    {
        var holder = UiObjects.CreateUi("Holder", canvas).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(400, 400)).Object;
        var item = UiObjects.CreateUi("Item", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(200, 200)).Object;
        item.AddComponent<Image>();
        item.AddComponent<ItemAction>(a =>
        {
            a.touch = ItemActionKinds.For(kind, phaseState);
            a.bClickForAction = true;
            a.gamePhaseState = phaseState;
        });
        more?.Invoke(item);
    });

    static ItemAction Action => SceneObject.Find(Path)!.GetComponent<ItemAction>()!;

    /// <summary>
    /// Sets both switches, because a spent action may have either one off.
    /// </summary>
    static void Rearm()
    {
        Action.bEnabled = true;
        Action.Enabled = true;
    }

    /// <summary>
    /// The last three rows show which input wins: the noodle machine's phase state decides the
    /// report for none and StoveOn, but plug keeps its own. In these rows only machineOn leaves its
    /// component on after the touch.
    /// </summary>
    [Theory]
    [InlineData(Kind.plug, "", "NextPhase(Plug)", false)]
    [InlineData(Kind.StoveOn, "", "NextPhase(StoveOn)", false)]
    [InlineData(Kind.PlateNoodles, "", "NextPhase(PlateNoodles)", false)]
    [InlineData(Kind.machineOn, "", "NextPhase(MachineOn)", true)]
    [InlineData(Kind.fortuneCookieMessage, "", "FinishReadingMessage", false)]
    [InlineData(Kind.none, ItemActionKinds.NoodleMachineOn, "NextPhase(NoodleMachineOn)", false)]
    [InlineData(Kind.StoveOn, ItemActionKinds.NoodleMachineOn, "NextPhase(NoodleMachineOn)", false)]
    [InlineData(Kind.plug, ItemActionKinds.NoodleMachineOn, "NextPhase(Plug)", false)]
    public void A_single_use_action_reports_once_and_is_spent(Kind kind, string phaseState, string report, bool componentStaysOn)
    {
        using var rig = Rig(kind, phaseState);
        rig.Host.Tap(Path);
        // The second tap must add nothing, so the list still holds a single report.
        rig.Host.Tap(Path);
        Assert.Equal([report], rig.Received);
        Assert.False(Action.bEnabled);
        Assert.Equal(componentStaysOn, Action.Enabled);
    }

    [Theory]
    [InlineData(Kind.none)]
    [InlineData(Kind.sweetDumplings)]
    public void The_quiet_kinds_report_nothing(Kind kind)
    {
        using var rig = Rig(kind);
        rig.Host.Tap(Path);
        Assert.Empty(rig.Received);
        // With nothing reported, the touch is not used up and the action stays armed.
        Assert.True(Action.bEnabled);
    }

    [Fact]
    public void Touches_count_only_with_clicks_used_and_the_action_armed()
    {
        using var rig = Rig(Kind.plug);
        // Each switch is turned off while the other is on, which shows that neither is enough
        // alone.
        Action.bClickForAction = false;
        rig.Host.Tap(Path);
        Action.bClickForAction = true;
        Action.bEnabled = false;
        rig.Host.Tap(Path);
        Assert.Empty(rig.Received);
    }

    [Fact]
    public void A_chocolate_bowl_wakes_its_childs_animator_and_reports_every_touch()
    {
        // The animator sits on a child and starts disabled, so the touch has to find it there and
        // switch it on. This kind is not spent, hence two reports for two taps.
        using var rig = Rig(Kind.chocolateBowl, more: item =>
            new SceneObject("Pieces", item).AddComponent<Animator>(a => a.Enabled = false));
        rig.Host.Tap(Path);
        rig.Host.Tap(Path);
        Assert.Equal(["NextPhase(ChocolateBowl)", "NextPhase(ChocolateBowl)"], rig.Received);
        Assert.True(Action.animator!.Enabled);
    }

    [Fact]
    public void A_fruit_dish_touch_starts_its_tipping_routine_stops_the_hint_and_is_spent()
    {
        using var rig = Rig(Kind.none, ItemActionKinds.DishFruits, item => item.AddComponent<FruitDishProbe>());
        rig.Host.Tap(Path);
        rig.Host.Tap(Path);
        Assert.Equal(1, SceneObject.Find(Path)!.GetComponent<FruitDishProbe>()!.Started);
        Assert.False(Action.Enabled);
        Assert.Empty(rig.Received);
    }

    [Fact]
    public void Dim_sum_shaping_counts_each_armed_touch()
    {
        using var rig = Rig(Kind.shapeDimSum);
        // The second tap of each round meets a spent action and must not count, so six taps give
        // 1, 2 and 3.
        for (int i = 0; i < 3; i++)
        {
            rig.Host.Tap(Path);
            rig.Host.Tap(Path);
            Rearm();
        }
        Assert.Equal(["ShapeDimSum(1)", "ShapeDimSum(2)", "ShapeDimSum(3)"], rig.Received);
    }

    [Fact]
    public void A_spring_roll_folds_with_three_touches_a_silent_fourth_and_rolls_up_with_a_drag_even_unarmed()
    {
        using var rig = Rig(Kind.shapeSpringRolls);
        var at = rig.Host.ScreenPointOf(Path);
        // Before any fold, a drag on the unarmed item must report nothing.
        Action.bEnabled = false;
        rig.Host.DragBetween(at, at + new Vector2(150, 0));
        Assert.Empty(rig.Received);
        Action.bEnabled = true;
        for (int i = 0; i < 4; i++)
        {
            rig.Host.Tap(Path);
            Rearm();
        }
        // The fourth touch moves the phase on without a report, which is why the next number
        // received is 5 and not 4.
        Assert.Equal(["ShapeSprinRolls(1)", "ShapeSprinRolls(2)", "ShapeSprinRolls(3)"], rig.Received);
        Action.bEnabled = false;
        // The drag works although the action is unarmed, but only once: after the second drag
        // there are still four reports and the phase stays at 5.
        rig.Host.DragBetween(at, at + new Vector2(150, 0));
        rig.Host.DragBetween(at, at + new Vector2(150, 0));
        Assert.Equal("ShapeSprinRolls(5)", rig.Received[^1]);
        Assert.Equal(4, rig.Received.Count);
        Assert.Equal(5, Action.phase);
    }

    [Fact]
    public void Four_touches_half_a_second_apart_fold_a_dumpling_that_settles_lower_and_smaller()
    {
        // The states are named P1 to P4 because each fold plays the one with its own number.
        using var rig = Rig(Kind.fill, more: item => item.AddComponent<Animator>(a => a.Controller = new AnimatorController("Dumpling")
            .State("Idle").State("P1").State("P2").State("P3").State("P4")));
        var item = SceneObject.Find(Path)!;
        var start = item.Transform.LocalPosition;
        var scale = item.Transform.LocalScale;
        for (int touch = 1; touch <= 3; touch++)
        {
            rig.Host.Tap(Path);
            Assert.True(SoundManager.Instance!.CutDoughSound!.IsPlaying, $"fold {touch} made no sound");
            // This tap follows the first too soon to count, so the animator stays in the same
            // state. The 0.55 s run below is long enough for the next fold to be accepted.
            rig.Host.Tap(Path);
            Assert.Equal("P" + touch, Action.animator!.CurrentStateName);
            rig.RunFor(0.55);
        }
        Assert.Equal(3, ((SweetDumplingFold)Action.touch).makeSweetDumplingsPhase);
        rig.Host.Tap(Path);
        // The end is reported between 1.4 and 1.6 s after the fourth touch. By then the item has
        // dropped and shrunk by the fold's own constants and no longer takes touches.
        rig.RunFor(1.4);
        Assert.Empty(rig.Received);
        rig.RunFor(0.2);
        Assert.Equal(["NextPhase(End)"], rig.Received);
        Assert.Equal(start.Y - SweetDumplingFold.FillDrop, item.Transform.LocalPosition.Y, 3);
        Assert.Equal(scale.X * SweetDumplingFold.FillShrink, item.Transform.LocalScale.X, 3);
        Assert.False(Action.Enabled);
        Assert.False(item.GetComponent<Image>()!.RaycastTarget);
        Assert.False(Action.animator!.Enabled);
    }
}
