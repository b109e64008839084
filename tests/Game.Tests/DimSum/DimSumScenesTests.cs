using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.DimSum;

public class DimSumScenesTests
{
    [Theory]
    [InlineData(RecipeChains.DimSumMakingMachine, RecipeChains.CookDimSum)]
    [InlineData(RecipeChains.CookDimSum, RecipeChains.EatDimSum)]
    [InlineData(RecipeChains.EatDimSum, SceneNames.SelectMiniGame)]
    public void Each_scene_plays_from_a_fresh_load_to_the_next(string scene, string next)
    {
        using var rig = new NoodleRig(scene);
        rig.Play(scene, next);
        Assert.Empty(rig.Faults);
    }
}
