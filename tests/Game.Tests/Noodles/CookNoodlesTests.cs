/*
 * Checks three things in the noodle-cooking scene: mixer flags left over from elsewhere do not
 * stir the wok, the stove ends switched off, and stirring keeps the heap of noodles flat. The
 * first sets static state before the scene loads, the second plays the whole autoplay, and the
 * third turns the stirring pivot by hand. Extent measures the heap for the last one.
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
            // These flags are static and so survive a scene change; setting them before the load
            // imitates an earlier scene that left its mixer running.
            Mixer.bEnabled = true;
            Mixer.bMixBowl = true;
            Mixer.bHandMixer = true;
        });
        rig.Host.RunFor(1);

        rig.Do(() =>
        {
            // A full second has passed, so any stirring would show as time gathered here or as a
            // turn of the pivot. The scene must also have cleared bEnabled itself.
            Assert.Equal(0f, Controller.mixingTime);
            Assert.Equal(Quaternion.Identity, Controller.MixTurn!.Transform.LocalRotation);
            Assert.False(SoundManager.Instance!.MixerSound!.IsPlaying);
            Assert.False(Mixer.bEnabled);
        });
    }

    [Fact]
    public void Once_the_dish_is_served_the_burner_is_out_and_the_knob_turned_off()
    {
        using var rig = new NoodleRig(RecipeChains.CookNoodles);
        Autoplay.Run(rig.Host, RecipeChains.CookNoodles);
        rig.Do(() =>
        {
            // Confirms that the autoplay has not moved on to another scene, where the controller
            // lookup below would find nothing.
            Assert.Equal(RecipeChains.CookNoodles, Scenes.Active.Name);
            Assert.Equal(15, Controller.phase);
            // The knob shows its state through two children: the first is on when the stove is
            // off, the second when it burns.
            Assert.True(Controller.ButtonStove!.Object.GetChild(0).ActiveSelf);
            Assert.False(Controller.ButtonStove.Object.GetChild(1).ActiveSelf);
        });
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(45f)]
    [InlineData(180f)]
    public void Stirred_round_the_noodles_lie_flat_in_the_wok_instead_of_standing_up(float degrees)
    {
        using var rig = new NoodleRig(RecipeChains.CookNoodles);
        rig.Host.RunFor(0.5);
        rig.Do(() =>
        {
            // As they land from the plate.
            var noodles = Controller.noodlesPlate!;
            noodles.Transform.Rotation = Quaternion.Identity;
            noodles.Transform.LocalScale = new Vector3(1f, 0.35f, 1f);
            // Parented only after being squashed, and with the pivot still at rest, so the later
            // turn of the pivot is all that can tilt the heap.
            noodles.SetParent(Controller.MixTurn, keepWorldPosition: true);
            var (_, atRest) = Extent(noodles);
            Controller.MixTurn!.Transform.LocalRotation = Motion.AboutZ(degrees);
            var (width, height) = Extent(noodles);
            // A heap turned stiffly with the pivot would fail: at 90 degrees width and height
            // change places, and at 45 both become equal. A 1 by 0.35 box, for example, would
            // measure about 0.95 each way.
            Assert.True(height < width, $"at {degrees} degrees the heap is {width} wide and {height} tall");
            // Ties the height to the heap at rest as well, so one that swells in both directions
            // is caught even while it stays wider than tall.
            Assert.InRange(height, 0f, atRest * 1.7f);
        });
    }

    /// <summary>
    /// Gives the upright box around the four world corners, so a tilt shows up as a change in width
    /// and height. The minima start at the largest float and the maxima at the smallest, so the
    /// first corner replaces them.
    /// </summary>
    static (float Width, float Height) Extent(SceneObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        o.EnsureRectTransform().GetWorldCorners(corners);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = Math.Min(minX, c.X);
            maxX = Math.Max(maxX, c.X);
            minY = Math.Min(minY, c.Y);
            maxY = Math.Max(maxY, c.Y);
        }
        return (maxX - minX, maxY - minY);
    }
}
