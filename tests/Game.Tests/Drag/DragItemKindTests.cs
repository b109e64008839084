/*
 * Drops a DragItem on a target once per animation kind and checks which messages reach the probes,
 * how long they take and where the item ends up. The Kinds table feeds one theory, which builds a
 * DragFixture per row, drops the item, runs the game clock and then reads the row's end text as a
 * small comma-separated script of checks. The separate facts cover what the table can't express: a
 * missing animator, a cut triggered from outside, and a target swapped while the finger stays
 * down.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Drag;

public class DragItemKindTests
{
    static readonly Vector2 Start = new(-4, 0);

    static readonly string[] States =
    [
        "PitcherFillWater", "PitcherFillWater2", "Oil", "SoySauce", "Flour", "Butter", "Sirup", "Cut", "fill",
        "FortuneCookieChocolate", "sauce", "Ladle", "Ladle2",
    ];

    /// <summary>
    /// Registers one half-second clip per name in States, so a single controller serves the whole
    /// table. The names are animation states, not kinds: "fill" and "sauce", for example, have no
    /// row of their own in Kinds.
    /// </summary>
    static void GiveAnimator(DragItem d)
    {
        var controller = new AnimatorController();
        foreach (string state in States) controller.State(state, Clip.Named(state).Length(0.5f).Scale("", (0f, 1f), (0.5f, 1f)));
        d.animator = d.Object.AddComponent<Animator>(a => a.Controller = controller);
    }

    // Each kind dropped on its one target: the messages it sends in order, the game seconds from the first to the
    // last, and where the item ends up.
    public static TheoryData<string, string[], float, string> Kinds => new()
    {
        { "PitcherFillWater", ["FillWater", "NextPhase(PitcherFillWater)"], 5f, "destroyed" },
        { "Strainer", ["NextPhase(Strainer)"], 0f, "target, used, testing" },
        { "Oil", ["NextPhase(Oil)"], 0f, "destroyed" },
        { "SoySauce", ["NextPhase(SoySauce)"], 0f, "destroyed" },
        { "Salt", ["NextPhase(Salt)"], 0f, "destroyed" },
        { "Papper", ["NextPhase(Papper)"], 0f, "destroyed" },
        { "D3", ["NextPhase(D3)"], 0f, "under the target, held, used" },
        { "PitcherFillMold2", ["NextPhase(PitcherFillMold)", "NextPhase(PitcherFillMoldEnd)"], 2.5f, "inactive" },
        { "Flour", ["NextPhase(Flour)", "NextPhase(FlourEnd)"], 3.5f, "inactive" },
        { "Sugar", ["NextPhase(Sugar)", "NextPhase(SugarEnd)"], 3.5f, "inactive" },
        { "Butter", ["NextPhase(Butter)", "NextPhase(ButterEnd)"], 7.5f, "inactive" },
        { "Sirup", ["NextPhase(Sirup)", "NextPhase(SirupEnd)"], 3f, "inactive" },
        { "DoughCutter", [], 0f, "target" },
        { "JarFlavor", ["SelectedFill(7)"], 0f, "start, used" },
        { "FortuneMessage", ["AddedMessage"], 0f, "start" },
        { "FortuneCookieChocolate", ["NextPhase(FCChocolateDone)"], 0f, "start, used, gate 1" },
        { "BSTop", ["NextPhase(BSTop)"], 0f, "target, used" },
        { "eatDimSum", ["NextPhase(InSauce)"], 0f, "target, now eatDimSum2" },
        { "eatDimSum2", ["NextPhase(DSEat)"], 0f, "dropped" },
        // Still on the only target after its 1.5 s first stop, the ladle glides into its second stop there.
        { "Ladle", ["NextPhase(Ladle)", "NextPhase(Ladle2)"], 1.5f + 1 / 60f + 1 / 3f, "target, used, now Ladle2" },
        { "Ladle2", ["NextPhase(Ladle2)"], 0f, "target, used" },
        { "StrainerDish", [], 0f, "dropped" },
        { "", [], 0f, "dropped" },
    };

    /// <summary>
    /// The first part of the end text picks the case in the switch, and the later words are
    /// searched for by text. For "target, used, now Ladle2" the item must lie within 0.01 of the
    /// target, bIskoriscen must be true and animationType must have become "Ladle2". A word left
    /// out is a check too: without "used" the flag must be false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_runs_its_sequence(string kind, string[] messages, float span, string end)
    {
        // Start lies 4 units from the target, so going back and staying put can't be confused.
        // JarFlavor gets the name Jar07 because its expected message carries the number 7.
        using var f = new DragFixture(Start, [new Vector2(0, 0)], d =>
        {
            d.animationType = kind;
            GiveAnimator(d);
            if (kind == "FortuneMessage")
            {
                // The holder is reached by climbing two parents up from the item. The cookie
                // placed in it has a probe of its own, so messages sent to the cookie are recorded
                // as well.
                var holder = d.Object.Parent!.Parent!.Child(DragItem.ActiveItemHolderName)!;
                var cookie = new SceneObject("FortuneCookie", holder);
                cookie.AddComponent<ControllerProbe>();
                new SceneObject("fc1", cookie);
            }
        }, itemName: kind == "JarFlavor" ? "Jar07" : "Item");
        f.DropAt(new Vector2(0, 0));
        // Twelve seconds outlast the longest span in the table, 7.5 s, so a surplus message
        // arriving late would also break the comparison below.
        f.Host.RunFor(12);

        // Messages are gathered from the probes in the whole scene, not just the fixture's, since
        // FortuneMessage adds a second one. OrderBy is stable, so messages of one probe with equal
        // times keep the order they were received in.
        var received = SceneObject.FindComponents<ControllerProbe>().SelectMany(p => p.Received).OrderBy(r => r.At).ToList();
        Assert.Equal(messages, received.Select(r => r.Message));
        // A span needs two messages, so the 0f of the shorter rows is never compared. For the
        // ladle 1.5 + 1/60 + 1/3 gives 1.85 s, and 1.80 to 1.90 passes.
        if (messages.Length > 1) Assert.InRange(received[^1].At - received[0].At, span - 0.05f, span + 0.05f);

        // Inactive objects must be included, or an item that was switched off would look the same
        // as a destroyed one.
        var item = SceneObject.FindComponent<DragItem>(includeInactive: true);
        switch (end.Split(", ")[0])
        {
            case "destroyed":
                Assert.Null(item);
                // Destroyed and inactive rows return here, before the flag checks at the end, so
                // further words in their end text would go unchecked.
                return;
            case "inactive":
                Assert.False(item!.Object.ActiveSelf);
                return;
            case "start":
                Assert.Equal(Start, f.ItemPosition);
                break;
            case "target":
                Assert.True(Vector2.Distance(Vector2.Zero, f.ItemPosition) < 0.01f, $"at {f.ItemPosition}");
                break;
            case "dropped":
                // The looser 0.3 allows for an item that stays where the finger left it, while
                // "target" above demands a real snap to within 0.01.
                Assert.True(Vector2.Distance(Vector2.Zero, f.ItemPosition) < 0.3f, $"at {f.ItemPosition}");
                break;
            case "under the target":
                Assert.Equal(f.Target(0), item!.Object.Parent);
                // The word "held" is not looked up anywhere; it is this stopped animator that
                // stands for it.
                Assert.Equal(0f, item.animator!.Speed);
                break;
        }
        Assert.Equal(end.Contains("used"), f.Item.bIskoriscen);
        Assert.Equal(end.Contains("testing"), f.Item.IsCallPending(nameof(DragItem.TestTarget)));
        // Adding 4 skips "now " and the slice runs to the end of the text, so this part has to
        // come last in a row.
        if (end.Contains("now ")) Assert.Equal(end[(end.IndexOf("now ") + 4)..], f.Item.animationType);
        if (end.Contains("gate 1")) Assert.Equal(1, DragItem.OneItemEnabledNo);
    }

    /// <summary>
    /// Staying within 0.3 of the target shows that the missing animator also prevents a glide back
    /// to Start, not just the message.
    /// </summary>
    [Fact]
    public void A_kind_that_needs_an_animator_does_nothing_without_one_and_stays_on_the_target()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0)], d => d.animationType = "Oil");
        f.DropAt(new Vector2(0, 0));
        f.Host.RunFor(6);
        Assert.Empty(f.Probe.Received);
        Assert.False(f.Item.bIskoriscen);
        Assert.True(Vector2.Distance(Vector2.Zero, f.ItemPosition) < 0.3f);
    }

    [Fact]
    public void The_dough_cutter_cuts_at_its_target_when_its_animation_says_so_and_glides_back()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0)], d =>
        {
            d.animationType = "DoughCutter";
            GiveAnimator(d);
        });
        f.DropAt(new Vector2(0, 0));
        f.Host.RunFor(1);
        Assert.Equal("Cut", f.Item.animator!.CurrentStateName);
        // The test makes the call itself once the Cut state is playing, in place of the animation.
        // The message names the target the item lies on, and the glide home starts from this call.
        f.Item.CutDough();
        Assert.Equal(["CutDough(Target0)"], f.Probe.Messages);
        f.Host.RunFor(0.6);
        Assert.Equal(Start, f.ItemPosition);
    }

    [Fact]
    public void A_dim_sum_dipped_while_the_finger_stays_down_follows_it_again_after_the_dip()
    {
        using var f = new DragFixture(Start, [new Vector2(0, 0), new Vector2(3, 3)], d =>
        {
            d.animationType = "eatDimSum";
            d.bTestOnlyOnEndDrag = false;
            GiveAnimator(d);
        });
        // Narrowed to the first place, so that the dip can't pick the second target, which the
        // fixture also supplies.
        f.Item.TargetPoint = [f.Target(0)];
        f.Hold(new Vector2(0, 0), seconds: 0.8);
        f.Host.RunFor(1);
        Assert.Equal(["NextPhase(InSauce)"], f.Probe.Messages);
        Assert.False(f.Item.bDrag);
        // The eating scene answers the dip with the one place to eat at.
        f.Item.TargetPoint = [f.Target(1)];
        // The new target has to be in place before the dip ends, because the item then starts
        // following the finger again and looks for somewhere to eat. No PointerUp has happened so
        // far.
        f.Host.RunFor(2);
        Assert.True(f.Item.bDrag);
        Assert.Equal("eatDimSum2", f.Item.animationType);
        Assert.Equal(2, DragItem.OneItemEnabledNo);
        f.Hold(new Vector2(3, 3), seconds: 0.8);
        f.Host.RunFor(0.5);
        Assert.Equal(["NextPhase(InSauce)", "NextPhase(DSEat)"], f.Probe.Messages);
        f.Host.PointerUp();
    }
}
