using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Fortune;

public class MakeFortuneCookiesTests
{
    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_chocolate()
    {
        using var rig = new NoodleRig(RecipeChains.MakeFortuneCookies);
        rig.Play(RecipeChains.MakeFortuneCookies, RecipeChains.MeltChocolate);
        Assert.Empty(rig.Faults);
    }
}
