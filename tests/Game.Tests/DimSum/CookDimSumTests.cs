/*
 * Drives the steaming scene through a NoodleRig, partly by touch and partly by calling the scene
 * directly. Ready loads the scene and waits until it takes input, and LidOn then drags the lid
 * into place, which enables the button. A tap on the button moves the phase from 0 to 1 and starts
 * the boiling sound, so tests about steaming need Ready, LidOn and the tap in that order. The
 * colour and sauce tests need Ready alone.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Tests.Eating;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.DimSum;

/// <summary>The steaming: the dim sum's colours, the lid before the button, the cooking sound, the sauce.</summary>
public sealed class CookDimSumTests
{
    const string HomeYes = EatingRig.HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonYes";

    static CookDimSumScene Scene(NoodleRig rig) => rig.Read(() => SceneObject.FindComponent<CookDimSumScene>()!);

    static bool Steaming(NoodleRig rig) => rig.Read(() => SoundManager.Instance!.BoilingSound!.IsPlaying);

    /// <summary>
    /// The action is handed to the rig's constructor, which is how the colour test gets its
    /// flavours into GameData for the scene. The caller owns the returned rig and must dispose it.
    /// </summary>
    static NoodleRig Ready(Action? before = null)
    {
        var rig = new NoodleRig(RecipeChains.CookDimSum, before);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked && DragItem.OneItemEnabledNo == 1), 10);
        rig.Host.RunFor(0.2);
        return rig;
    }

    /// <summary>Carries the lid over the steamer, waits there a moment for it to catch up with the finger, and lets go.</summary>
    static void LidOn(NoodleRig rig)
    {
        var from = rig.Host.ScreenPointOf(CookDimSumAutoplay.Lid);
        var to = rig.Host.ScreenPointOf(CookDimSumAutoplay.LidTarget);
        rig.Host.PointerDown(from);
        for (int i = 1; i <= 50; i++) rig.Host.PointerMove(System.Numerics.Vector2.Lerp(from, to, i / 50f));
        for (int i = 0; i < 40; i++) rig.Host.PointerMove(to);
        rig.Host.PointerUp(to);
        // The button becoming enabled is the sign that the lid has landed; a tap made before that
        // does nothing.
        rig.Host.RunUntil(() => rig.Read(() => Scene(rig).ButtonDeepFryer!.bEnabled), 5);
    }

    [Fact]
    public void A_dim_sum_made_without_a_flavour_keeps_its_plain_dough_and_the_others_take_theirs()
    {
        // A flavour is an index from 0 into FlavorList, and -1 stands for none and must come out
        // white.
        int[] flavors = [-1, 2, 0, 5];
        using var rig = Ready(() => GameData.dimSumFlavors = flavors);
        var colours = rig.Read(() => Scene(rig).dimSumPieces.Select(p => p!.Color).ToArray());
        Assert.Equal(flavors.Select(f => f < 0 ? Color.White : DimSumMenus.FlavorList[f].Dough), colours);
    }

    [Fact]
    public void The_button_does_nothing_before_the_lid_is_on_then_steams_with_its_sound_until_the_sauces_come()
    {
        using var rig = Ready();
        rig.Host.Tap(CookDimSumAutoplay.Button);
        rig.Host.RunFor(1);
        Assert.Equal(0, Scene(rig).phase);
        Assert.False(Steaming(rig));

        LidOn(rig);
        Assert.False(rig.Read(() => ScrollMenuDragItem.bEnableDrag));
        rig.Host.Tap(CookDimSumAutoplay.Button);
        Assert.Equal(1, Scene(rig).phase);
        Assert.True(Steaming(rig));
        // The sound is checked about half a second before CookingSeconds is up and again about
        // half a second after it, which pins the end of the steaming to that second.
        rig.Host.RunFor(DimSumAnimations.CookingSeconds - 0.5);
        Assert.True(Steaming(rig));
        Assert.False(rig.Read(() => ScrollMenuDragItem.bEnableDrag));

        rig.Host.RunFor(1);
        Assert.False(Steaming(rig));
        Assert.True(rig.Read(() => ScrollMenuDragItem.bEnableDrag));
        Assert.False(rig.Read(() => Scene(rig).animDeepFryer!.Enabled));
    }

    [Fact]
    public void Leaving_through_Home_while_it_steams_stops_the_cooking_sound()
    {
        using var rig = Ready();
        LidOn(rig);
        rig.Host.Tap(CookDimSumAutoplay.Button);
        rig.Host.RunFor(1);
        rig.Host.Tap(EatingRig.HomeButton);
        // The dialog needs time to open, so the tap waits until its Yes button can be pressed.
        rig.Host.RunUntil(() => rig.Read(() => Child.CanPress(HomeYes)), 5);
        rig.Host.Tap(HomeYes);
        Assert.False(Steaming(rig));
    }

    [Fact]
    public void The_sauce_of_button_three_is_stored_as_two_and_finishes_the_scene()
    {
        using var rig = Ready();
        // The message counts buttons from 1 and selectedColor counts from 0, so "ds3" is stored as
        // 2. Calling NextPhase directly spares the test the lid and the steaming.
        rig.Do(() => Scene(rig).NextPhase("ds3"));
        Assert.Equal(2, rig.Read(() => GameData.selectedColor));
        Assert.True(rig.Read(() => SceneObject.Find(EatingStage.NextPath) != null));
    }
}
