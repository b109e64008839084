using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

public class DumplingScenesTests
{
    [Theory]
    [InlineData(RecipeChains.SweetDumplingsDough, RecipeChains.MakeSweetDumplings)]
    [InlineData(RecipeChains.MakeSweetDumplings, RecipeChains.SugarGlaze)]
    [InlineData(RecipeChains.SugarGlaze, RecipeChains.CookSweetDumplings)]
    public void Each_scene_plays_from_a_fresh_load_to_the_next(string scene, string next)
    {
        using var rig = new NoodleRig(scene);
        rig.Play(scene, next);
        Assert.Empty(rig.Faults);
        Assert.Equal(1, rig.Host.LogLines.Count(l => l == "Load Next"));
    }
}
