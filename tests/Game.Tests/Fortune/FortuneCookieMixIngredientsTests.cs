/*
 * Mixes the cookie dough: a jar picks the flavour, the butter opens the mixing, and the hand mixer
 * or the whisk fills up mixingTime until the dough is done. The tests often skip the dragging by
 * calling NextPhase with a token or by setting mixingTime and the static flags of Mixer. Those
 * flags are shared by both tools, so their state matters from step to step. mixingPhase is 0
 * before the butter, 1 once mixing starts and -1 when it is over. The last test covers the hand
 * mixer's lock and the video that opens it.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game.Tests.Fortune;

public class FortuneCookieMixIngredientsTests
{
    const string Scene = RecipeChains.FortuneCookieMixIngredients;
    const string HandMixer = "Canvas/" + FortuneCookieMixIngredientsStage.ToolPanel + "/" + FortuneCookieMixIngredientsStage.HandMixer;
    const string Whisk = FortuneCookieMixIngredientsAutoplay.Whisk;
    const string WatchVideo = "Canvas/PopUps/" + WatchVideoPopUpStage.Name;

    static FortuneCookieMixIngredients Controller => SceneObject.FindComponent<FortuneCookieMixIngredients>()!;

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_next_with_the_picked_flavour()
    {
        using var rig = new NoodleRig(Scene);
        rig.Play(Scene);
        Assert.Empty(rig.Faults);
        Assert.Equal(FortuneCookieMixIngredientsAutoplay.Flavor, rig.Read(() => GameData.selectedFlavor));
        Assert.Single(rig.Host.LogLines, l => l == "Kraj");
    }

    [Theory]
    [InlineData("JF3", 2)]
    [InlineData("JF1", 0)]
    [InlineData("JF10", 9)]
    [InlineData("JF", -1)]
    [InlineData("JFx", -1)]
    [InlineData("JF0", -1)]
    [InlineData("Butter", -1)]
    public void A_flavour_jar_picks_its_flavour_by_its_whole_button_number_and_other_tokens_change_nothing(string token, int flavor)
    {
        // Starting from -1 lets the rows that expect -1 show that the token left the flavour
        // alone.
        using var rig = new NoodleRig(Scene, () => GameData.selectedFlavor = -1);
        rig.UntilReady();
        rig.Do(() =>
        {
            Controller.scrollMenu!.Object.SetActive(true);
            Controller.scrollMenu.ShowMenu(0);
            // The flavour is the jar's number less one: JF3 gives 2. JF10 must give 9, which
            // proves that both digits are read and not just the first.
            Controller.NextPhase(token);
            Assert.Equal(flavor, GameData.selectedFlavor);
            if (flavor >= 0) Assert.Equal(MixIngredientsFlavors.FlavorColors.At(flavor), Controller.imgDoughColor);
        });
        // Long enough for the mixing tools to appear after a valid jar; for other tokens they must
        // still be hidden by then.
        rig.Host.RunFor(7.5);
        Assert.Equal(flavor >= 0, rig.Read(() => Controller.cgMixerHolder!.Object.ActiveInHierarchy));
    }

    [Fact]
    public void Before_the_butter_no_tool_mixes_and_afterwards_the_hand_mixer_resting_in_the_bowl_keeps_mixing_while_the_whisk_needs_moving()
    {
        using var rig = new NoodleRig(Scene);
        rig.UntilReady();
        rig.Do(() =>
        {
            Assert.False(Mixer.bEnabled);
            Assert.Equal(0, Controller.mixingPhase);
            Controller.NextPhase("ButterEnd");
            Assert.True(Mixer.bEnabled);
            Assert.Equal(1, Controller.mixingPhase);
            // Sets by hand what a hand mixer lying in the bowl would set, so no drag is needed.
            Mixer.bHandMixer = true;
            Mixer.bMixBowl = true;
        });
        // Sixty steps make one second, so the mixing time should equal the mixer's rate per
        // second, within 0.02.
        rig.Host.Step(60);
        float afterHandMixer = rig.Read(() => Controller.mixingTime);
        Assert.Equal(FortuneCookieMixIngredients.HandMixerRate, afterHandMixer, 0.02f);
        Assert.True(rig.Read(() => SoundManager.Instance!.MixerSound2!.IsPlaying));
        // Sixty frames of mixing at one stage: one line, not one a frame.
        Assert.Single(rig.Host.LogLines, l => l == "bMixBowl   1");

        rig.Do(() => Mixer.bHandMixer = false);
        rig.Host.Step(60);
        // Only the first of these sixty frames counts, adding a sixtieth of the whisk's rate. The
        // flag is then cleared, and without movement nothing sets it again.
        Assert.Equal(afterHandMixer + FortuneCookieMixIngredients.WhiskRate / 60f, rig.Read(() => Controller.mixingTime), 0.001f);
        Assert.False(rig.Read(() => Mixer.bMixBowl));
    }

    [Fact]
    public void A_long_frame_that_skips_mixing_stages_still_clears_the_bowl_and_ends_the_mixing_once()
    {
        using var rig = new NoodleRig(Scene);
        rig.UntilReady();
        rig.Do(() =>
        {
            Controller.NextPhase("ButterEnd");
            // One step at 1.2 enters an early stage; the jump to 5.4 then passes the later ones
            // within a single frame. The bowl must still be cleared and the end reached once.
            Controller.mixingTime = 1.2f;
            Mixer.bHandMixer = true;
            Mixer.bMixBowl = true;
        });
        rig.Host.Step();
        rig.Do(() => Controller.mixingTime = 5.4f);
        rig.Host.Step();
        rig.Do(() =>
        {
            Assert.Equal(-1, Controller.mixingPhase);
            Assert.False(Controller.MixIngredientdHolder!.ActiveSelf);
            Assert.Equal(1, Controller.CompletedActionNo);
        });
        rig.Host.RunUntil(() => rig.Read(() => Controller.animButtonNext!.ActiveSelf && !Child.ClicksBlocked), 5);
        Assert.Single(rig.Host.LogLines, l => l == "Kraj");
        Assert.False(rig.Read(() => Mixer.bEnabled));
    }

    [Fact]
    public void The_whisk_in_the_bowl_goes_home_when_the_dough_is_done_though_the_tutorial_markers_share_its_holder()
    {
        using var rig = new NoodleRig(Scene);
        rig.UntilReady();
        rig.Do(() =>
        {
            Controller.NextPhase("ButterEnd");
            Controller.cgMixerHolder!.Object.SetActive(true);
            Controller.cgMixerHolder.Alpha = 1f;
            // A tutorial marker is the holder's first child, so taking child 0 for the tool would
            // send the wrong object home.
            Assert.StartsWith("Tutorial", Controller.MixerHolder!.GetChild(0).Name, StringComparison.Ordinal);
        });
        rig.Host.RunFor(0.3);
        const string bowl = "Canvas/" + FortuneCookieMixIngredientsStage.BowlHolder + "/" + MixIngredientsAnimations.Holder + "/";
        // Reads everything in one go while the whisk is at rest: where it is gripped, its test
        // point, the centre between the bowl's two limits, and the place it must return to.
        var (grip, tip, middle, home) = rig.Read(() => (Child.ScreenPointOf(Whisk), Child.ScreenPointOf(Whisk + "/" + DragItem.TestPointName),
            (Child.ScreenPointOf(bowl + "LimitTopLeft") + Child.ScreenPointOf(bowl + "LimitBotomRight")) / 2f, SceneObject.Find(Whisk)!.Transform.Position));
        rig.Host.PointerDown(grip);
        // The pointer holds the grip, but the tip has to reach the middle, so the grip's offset
        // from the tip is added. With a tip 100 below the grip, the pointer ends 100 above the
        // middle. Forty short moves make it a drag and not a jump.
        for (int i = 1; i <= 40; i++) rig.Host.PointerMove(Vector2.Lerp(grip, middle + grip - tip, i / 40f));
        rig.Host.RunFor(0.3);
        // The whisk is no longer at its old path because it now hangs under the mixer holder.
        Assert.True(rig.Read(() => SceneObject.Find(Whisk) == null && Controller.MixerHolder!.GetComponentInChildren<Mixer>() != null));
        rig.Do(() => Controller.mixingTime = 4.99f);
        // Swings 8 to either side, since the whisk mixes only while it moves. The time starts just
        // short of the end, and the cap of 120 stops the loop if that end never comes.
        for (int i = 0; rig.Read(() => Controller.mixingPhase) != -1 && i < 120; i++) rig.Host.PointerMove(middle + grip - tip + new Vector2(i % 2 == 0 ? 8 : -8, 0));
        Assert.Equal(-1, rig.Read(() => Controller.mixingPhase));
        rig.Host.RunFor(1.2);
        rig.Do(() =>
        {
            var whisk = SceneObject.Find(Whisk)!;
            // The pointer is still down here, so the whisk must have let go by itself and gone
            // home.
            Assert.Equal(home, whisk.Transform.Position);
            Assert.False(whisk.GetComponent<Mixer>()!.bDrag);
        });
        rig.Host.PointerUp();
    }

    [Fact]
    public void The_locked_hand_mixer_offers_a_video_once_mixing_is_allowed_and_the_reward_frees_it_for_the_run()
    {
        // 0 marks the hand mixer as locked. The block disposes this rig before the next one loads.
        using (var rig = new NoodleRig(Scene, () => GameData.unlockedItems[0] = 0))
        {
            rig.UntilReady();
            rig.Do(() =>
            {
                // Before the butter, a click on the locked mixer must not open the video offer;
                // the same click after it does.
                Controller.LockedItemClick();
                Assert.Null(SceneObject.Find(WatchVideo));
                Controller.NextPhase("ButterEnd");
                Controller.LockedItemClick();
            });
            rig.Host.RunFor(0.6);
            Assert.NotNull(rig.Read(() => SceneObject.Find(WatchVideo)));

            rig.Do(() => Controller.cgMixerHolder!.Object.SetActive(true));
            rig.Do(() => Controller.UnlockItem());
            rig.Host.Step();
            AssertFree(rig);
        }
        // Loads the scene anew with the item already unlocked: the mixer must be free from the
        // start, with no reward given in this run.
        using (var again = new NoodleRig(Scene, () => GameData.unlockedItems[0] = 1))
        {
            again.Do(() => Controller.cgMixerHolder!.Object.SetActive(true));
            AssertFree(again);
        }
    }

    static void AssertFree(NoodleRig rig) => rig.Do(() =>
    {
        var mixer = SceneObject.Find(HandMixer)!;
        Assert.Equal(1, GameData.unlockedItems[0]);
        Assert.True(mixer.GetComponent<Mixer>()!.Enabled);
        Assert.Null(mixer.GetComponent<Button>());
        Assert.False(mixer.Child("Lock")!.ActiveSelf);
        // Checks every graphic of the mixer, so that no dimming or tint from its locked state is
        // left on any part; the message names the one that fails.
        Assert.All(mixer.GetComponentsInChildren<Graphic>(), g => Assert.True(g.StateTint == Color.White && g.Color.A == 1f, $"{g.Object.Name} drawn {g.Color} tinted {g.StateTint}"));
    });
}
