using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game.Tests.Fortune;

public class FortuneCookieMixIngredientsTests
{
    const string Scene = RecipeChains.FortuneCookieMixIngredients;
    const string HandMixer = "Canvas/" + FortuneCookieMixIngredientsStage.ToolPanel + "/" + FortuneCookieMixIngredientsStage.HandMixer;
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
        using var rig = new NoodleRig(Scene, () => GameData.selectedFlavor = -1);
        rig.UntilReady();
        rig.Do(() =>
        {
            Controller.scrollMenu!.Object.SetActive(true);
            Controller.scrollMenu.ShowMenu(0);
            Controller.NextPhase(token);
            Assert.Equal(flavor, GameData.selectedFlavor);
            if (flavor >= 0) Assert.Equal(MixIngredientsFlavors.FlavorColors.At(flavor), Controller.imgDoughColor);
        });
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
            Mixer.bHandMixer = true;
            Mixer.bMixBowl = true;
        });
        rig.Host.Step(60);
        float afterHandMixer = rig.Read(() => Controller.mixingTime);
        Assert.Equal(FortuneCookieMixIngredients.HandMixerRate, afterHandMixer, 0.02f);
        Assert.True(rig.Read(() => SoundManager.Instance!.MixerSound2!.IsPlaying));
        // Sixty frames of mixing at one stage: one line, not one a frame.
        Assert.Single(rig.Host.LogLines, l => l == "bMixBowl   1");

        rig.Do(() => Mixer.bHandMixer = false);
        rig.Host.Step(60);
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
    public void The_locked_hand_mixer_offers_a_video_once_mixing_is_allowed_and_the_reward_frees_it_for_the_run()
    {
        using (var rig = new NoodleRig(Scene, () => GameData.unlockedItems[0] = 0))
        {
            rig.UntilReady();
            rig.Do(() =>
            {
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
    });
}
