using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Chains;

/// <summary>Every dish can be played to its end by a child who only copies what the tutorial hand shows.</summary>
public class CopyHintsTests
{
    [Theory]
    [InlineData("noodles")]
    [InlineData("dumplings")]
    [InlineData("fortune")]
    [InlineData("dimsum")]
    [InlineData("springrolls")]
    public void The_dish_is_played_to_the_end_by_copying_the_hand(string dish)
    {
        using var rig = new GameRig(startScene: SceneNames.SelectMiniGame);
        rig.Read(() => GlobalVariables.nextFireRate = 100);
        bool ended = rig.Play(DishAutoplay.Play(new Child(), [DishAutoplay.Number(dish)], copyHints: true));
        Assert.True(ended);
        Assert.Empty(rig.Faults);
        Assert.Equal(SceneNames.SelectMiniGame, rig.Scene);
    }
}
