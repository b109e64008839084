/*
 * Lets autoplay finish each noodle scene from a fresh load and checks that it reaches the next one
 * without logged faults.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Noodles;

public class NoodleScenesTests
{
    [Theory]
    [InlineData(RecipeChains.NoodlesMakingMachine, RecipeChains.BoilNoodles)]
    [InlineData(RecipeChains.BoilNoodles, RecipeChains.CookNoodles)]
    [InlineData(RecipeChains.CookNoodles, RecipeChains.EatNoodles)]
    public void Each_scene_plays_from_a_fresh_load_to_the_next(string scene, string next)
    {
        using var rig = new NoodleRig(scene);
        rig.Play(scene, next);
        Assert.Empty(rig.Faults);
        // Counts exact lines, so a scene change asked for twice fails.
        Assert.Equal(1, rig.Host.LogLines.Count(l => l == "Load Next"));
    }
}
