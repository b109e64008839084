/*
 * Drives the dim sum machine scene through a NoodleRig, checking stored flavours, colours, hints
 * and the order of the pieces. PluggedIn brings the scene to phase 1 with the button armed. From
 * there Pour sets a flavour, and MakeWrapper taps the button and waits for the phase to rise by
 * one. The last two tests instead step the autoplay script frame by frame, so that they can stop
 * it at a chosen moment and inspect the scene or take over the pointer.
 */
using System.Globalization;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.DimSum;

/// <summary>The dim sum machine: which flavour each wrapper gets, the flavour hint, the button while a flavour spreads, the steamer's order.</summary>
public sealed class MakeDimSumTests
{
    static MakeDimSumScene Scene(NoodleRig rig) => rig.Read(() => SceneObject.FindComponent<MakeDimSumScene>()!);

    /// <summary>
    /// An enabled button isn't enough: while clicks are blocked a tap can't reach it, so both are
    /// asked in the same read.
    /// </summary>
    static bool Armed(NoodleRig rig) => rig.Read(() => Scene(rig).ButtonDimSumMachine!.bEnabled && !Child.ClicksBlocked);

    static NoodleRig PluggedIn()
    {
        var rig = new NoodleRig(RecipeChains.DimSumMakingMachine);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked && Scene(rig).phase == 0), 10);
        rig.Host.Tap(DimSumMakingMachineAutoplay.Cable);
        // The flavour menu comes a frame after the plug is in.
        rig.Host.RunUntil(() => Scene(rig).phase == 1 && Armed(rig) && rig.Read(() => ScrollMenuDragItem.bEnableDrag), 10);
        return rig;
    }

    /// <summary>What a bottle tells the scene when it is poured (its button number from 1).</summary>
    static void Pour(NoodleRig rig, int button) => rig.Do(() => Scene(rig).NextPhase("ds" + button.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The wrapper number counts from 1. The phase is 1 once the machine is plugged in, so wrapper
    /// n is done at phase n + 1, the fourth at phase 5. Waiting for Armed first lets a freshly
    /// poured flavour finish spreading.
    /// </summary>
    static void MakeWrapper(NoodleRig rig, int n)
    {
        rig.Host.RunUntil(() => Armed(rig), 10);
        rig.Host.Tap(DimSumMakingMachineAutoplay.Button);
        rig.Host.RunUntil(() => Scene(rig).phase == n + 1, 10);
    }

    /// <param name="pours">Per wrapper, the bottle poured before it (button number) or "-" for none.</param>
    [Theory]
    [InlineData("3 - - -", "2 2 2 2")]
    [InlineData("- - 2 -", "-1 -1 1 1")]
    [InlineData("1 4 - 6", "0 3 3 5")]
    public void Each_wrapper_is_made_in_the_last_flavour_poured_or_plain_before_any(string pours, string stored)
    {
        using var rig = PluggedIn();
        var bottles = pours.Split(' ');
        // With "1 4 - 6", bottle 1 is stored as 0 and bottle 4 as 3, the third wrapper has no pour
        // and keeps 3, and bottle 6 is stored as 5. Until the first pour the stored value is -1.
        for (int n = 1; n <= MakeDimSumScene.Pieces; n++)
        {
            if (bottles[n - 1] != "-") Pour(rig, int.Parse(bottles[n - 1], CultureInfo.InvariantCulture));
            MakeWrapper(rig, n);
        }
        var expected = stored.Split(' ').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(expected, rig.Read(() => GameData.dimSumFlavors.ToArray()));
        var pieces = rig.Read(() => Scene(rig).dimSumPiece.Select(p => p!.Color).ToArray());
        // The Bun image under each piece has a colour of its own, which must match that of the
        // piece.
        var stages = rig.Read(() => Scene(rig).dimSumPiece.Select(p => p!.Object.Child("Bun")!.GetComponent<Image>()!.Color).ToArray());
        for (int i = 0; i < expected.Length; i++)
        {
            var colour = expected[i] < 0 ? Color.White : DimSumMenus.FlavorList[expected[i]].Dough;
            Assert.Equal(colour, pieces[i]);
            Assert.Equal(colour, stages[i]);
        }
    }

    [Fact]
    public void The_flavour_hint_comes_after_the_first_pour_and_the_hand_comes_back_after_later_ones()
    {
        using var rig = PluggedIn();
        // The property pattern is false when there is no Tutorial instance, so polling it can't
        // throw on a null.
        bool ShowsTheButton() => rig.Read(() => Tutorial.Instance is { bActive: true, phase: 2 });
        Pour(rig, 2);
        Assert.True(rig.Host.TryRunUntil(ShowsTheButton, 3));
        MakeWrapper(rig, 1);
        Pour(rig, 3);
        // The scene asks for no hint after a later pour; a child who then leaves everything alone still gets the hand back.
        Assert.True(rig.Host.TryRunUntil(() => rig.Read(() => Tutorial.Instance!.bActive), 6));
    }

    [Fact]
    public void A_second_flavour_poured_while_the_first_spreads_keeps_the_button_off_until_it_has_spread_too()
    {
        using var rig = PluggedIn();
        Pour(rig, 1);
        // Seen from the first pour, the button is still off at 4 seconds, when the second flavour
        // is poured. It is off at about 5.5 seconds too and armed by about 9, within 5 seconds of
        // the second pour.
        rig.Host.RunFor(4);
        Assert.False(Armed(rig));
        Pour(rig, 2);
        rig.Host.RunFor(1.5);
        Assert.False(Armed(rig));
        rig.Host.RunFor(3.5);
        Assert.True(Armed(rig));
        MakeWrapper(rig, 1);
        // Bottle 2 is stored as 1, so the later of the two pours decides the wrapper's flavour.
        Assert.Equal(1, rig.Read(() => GameData.dimSumFlavors[0]));
    }

    [Fact]
    public void The_wrappers_are_shaped_last_first_and_fill_the_steamer_from_its_first_place()
    {
        using var rig = new NoodleRig(RecipeChains.DimSumMakingMachine);
        var input = rig.Host.Runtime.GetSystem<InputSystem>();
        const string next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;
        // The script is stepped by hand and stops once Next can be pressed, while the machine
        // scene is still there to be read. The script looks at live scene state, so MoveNext runs
        // inside rig.Read; its frame is then fed to the input before the host steps.
        using (var frames = rig.Read(() => Autoplay.For(RecipeChains.DimSumMakingMachine)!(new Child()).GetEnumerator()))
            while (!rig.Read(() => Child.CanPress(next)) && rig.Read(() => frames.MoveNext()))
            {
                input.Feed(frames.Current);
                rig.Host.Step();
            }
        // A place counts only when it holds exactly one piece; an unfilled or doubly filled one
        // fails the comparison.
        var places = rig.Read(() => Scene(rig).dimSumBSEndPos.Select(p => p!.ChildCount == 1 ? p.GetChild(0).Name : "").ToArray());
        Assert.Equal(["DimSum3", "DimSum2", "DimSum1", "DimSum0"], places);
        Assert.Equal(4, rig.Host.LogLines.Count(l => l.StartsWith(MakeDimSumScene.DoneLine, StringComparison.Ordinal)));
        // Four pieces with three shaping steps each make twelve lines.
        Assert.Equal(12, rig.Host.LogLines.Count(l => l.StartsWith(MakeDimSumScene.ShapeLine, StringComparison.Ordinal)));
        Assert.Equal(string.Join(", ", DimSumMakingMachineAutoplay.Flavors), rig.Host.LogLines.Last(l => l.Contains(", ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tap_on_the_filled_wrapper_while_the_scoop_flies_home_over_it_counts_and_the_tap_hint_waits_for_the_scoop()
    {
        using var rig = new NoodleRig(RecipeChains.DimSumMakingMachine);
        var input = rig.Host.Runtime.GetSystem<InputSystem>();
        using (var frames = rig.Read(() => Autoplay.For(RecipeChains.DimSumMakingMachine)!(new Child()).GetEnumerator()))
            while (!rig.Host.LogLines.Contains(Scoop.FillEndLine) && rig.Read(() => frames.MoveNext()))
            {
                input.Feed(frames.Current);
                rig.Host.Step();
            }
        // The script was cut off in the middle of its play and may still hold the pointer down, so
        // it is lifted before the test makes its own tap.
        rig.Host.PointerUp();
        var scoop = rig.Read(() => Scene(rig).scoop!);
        Assert.True(scoop.bMovingBack);
        // Index 3 is the first piece to be filled, since the wrappers are worked from last to
        // first.
        var wrapper = rig.Read(() => Scene(rig).dimSumPiece[3]!.Object.FullPath);
        rig.Host.Tap(wrapper);
        // A switched-off ItemAction shows that the tap was taken, although the scoop was still on
        // its way back.
        Assert.False(rig.Read(() => Scene(rig).dimSumPiece[3]!.Object.GetComponent<ItemAction>()!.bEnabled));

        bool TapHint() => rig.Read(() => Tutorial.Instance?.phase == 5);
        // The hint is checked before each step of the flight, so showing it too early for even one
        // of these steps fails. Once the scoop is home, the hint has half a second to appear.
        while (scoop.bMovingBack)
        {
            Assert.False(TapHint());
            rig.Host.Step();
        }
        Assert.True(rig.Host.TryRunUntil(TapHint, 0.5));
        // The first shaping line proves that the tap made during the flight had its effect, as the
        // test makes no second one.
        Assert.True(rig.Host.TryRunUntil(() => rig.Host.LogLines.Contains(MakeDimSumScene.ShapeLine + "1"), 2));
    }
}
