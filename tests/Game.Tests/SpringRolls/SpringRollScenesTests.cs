using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class SpringRollScenesTests
{
    [Theory]
    [InlineData(RecipeChains.SpringRollsMixIngredients, RecipeChains.SpringRollsBakeWrapper)]
    [InlineData(RecipeChains.SpringRollsBakeWrapper, RecipeChains.MakeSpringRolls)]
    [InlineData(RecipeChains.MakeSpringRolls, RecipeChains.FrySpringRolls)]
    [InlineData(RecipeChains.FrySpringRolls, RecipeChains.EatSpringRolls)]
    [InlineData(RecipeChains.EatSpringRolls, SceneNames.SelectMiniGame)]
    public void Each_scene_plays_from_a_fresh_load_to_the_next(string scene, string next)
    {
        using var rig = new NoodleRig(scene);
        rig.Play(scene, next);
        Assert.Empty(rig.Faults);
    }
}
