/*
 * Checks that mixer flags left over from an earlier scene do not set the noodle cooking scene
 * stirring by itself.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game.Tests.Noodles;

public class CookNoodlesTests
{
    static CookNoodlesScene Controller => SceneObject.FindComponent<CookNoodlesScene>()!;

    [Fact]
    public void A_hand_mixer_left_mixing_in_an_earlier_scene_does_not_stir_the_noodles()
    {
        using var rig = new NoodleRig(RecipeChains.CookNoodles, () =>
        {
            // These flags are static and outlive a scene, so setting them before the load imitates
            // a mixer left running. The loaded scene must clear bEnabled.
            Mixer.bEnabled = true;
            Mixer.bMixBowl = true;
            Mixer.bHandMixer = true;
        });
        rig.Host.RunFor(1);

        rig.Do(() =>
        {
            Assert.Equal(0f, Controller.mixingTime);
            Assert.Equal(Quaternion.Identity, Controller.MixHolder!.Transform.LocalRotation);
            Assert.False(SoundManager.Instance!.MixerSound!.IsPlaying);
            Assert.False(Mixer.bEnabled);
        });
    }
}
