/*
 * Pins the scene order of the dish chains, so a step that is added, dropped or moved has to be
 * changed here too.
 */
namespace LanternKitchen.Game.Tests.Recipes;

public class RecipeChainsTests
{
    [Fact]
    public void Each_dish_runs_from_its_first_step_to_its_eating_scene_and_back_to_the_selection()
    {
        Assert.Equal(RecipeChains.DimSumMakingMachine, RecipeChains.FirstScene(4));
        Assert.Equal("MakeDimSumScene", RecipeChains.Of(4)[0].Controller);
        string[] noodles = [RecipeChains.NoodlesMakingMachine, RecipeChains.BoilNoodles, RecipeChains.CookNoodles, RecipeChains.EatNoodles, SceneNames.SelectMiniGame];
        // Stopping one short keeps i + 1 inside the array: five names give four checks, the last
        // from EatNoodles to SelectMiniGame.
        for (int i = 0; i + 1 < noodles.Length; i++) Assert.Equal(noodles[i + 1], RecipeChains.NextScene(noodles[i]));
        Assert.Equal([4, 5, 8, 3, 5], RecipeChains.Dishes.Select(chain => chain.Count));
        Assert.All(RecipeChains.Dishes, chain => Assert.Equal(SceneNames.SelectMiniGame, RecipeChains.NextScene(chain[^1].Scene)));
        Assert.Throws<ArgumentException>(() => RecipeChains.NextScene(SceneNames.HomeScene));
        // Five chains exist, so 6 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => RecipeChains.Of(6));
    }
}
