using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

public class DumplingScenesTests
{
    [Theory]
    [InlineData(RecipeChains.SweetDumplingsDough, RecipeChains.MakeSweetDumplings, 1)]
    [InlineData(RecipeChains.MakeSweetDumplings, RecipeChains.SugarGlaze, 1)]
    [InlineData(RecipeChains.SugarGlaze, RecipeChains.CookSweetDumplings, 0)]
    [InlineData(RecipeChains.CookSweetDumplings, RecipeChains.EatSweetDumplings, 1)]
    [InlineData(RecipeChains.EatSweetDumplings, SceneNames.SelectMiniGame, 0)]
    public void Each_scene_plays_from_a_fresh_load_to_the_next(string scene, string next, int loadNextLines)
    {
        using var rig = new NoodleRig(scene);
        rig.Play(scene, next);
        Assert.Empty(rig.Faults);
        Assert.Equal(loadNextLines, rig.Host.LogLines.Count(l => l == "Load Next"));
    }
}
