using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Chains;

/// <summary>Every dish can be played to its end by a child who only copies what the tutorial hand shows.</summary>
public class CopyHintsTests
{
    public static TheoryData<string, float> Runs()
    {
        var data = new TheoryData<string, float>();
        foreach (string dish in DishAutoplay.Names)
        {
            data.Add(dish, 0f);
            data.Add(dish, 2.5f);
        }
        return data;
    }

    /// <param name="rest">Seconds the child rests a dragged thing on the hand's end before letting go; 0 is the hand's own way.</param>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_dish_is_played_to_the_end_by_copying_the_hand(string dish, float rest)
    {
        using var rig = new GameRig(startScene: SceneNames.SelectMiniGame);
        rig.Read(() => GlobalVariables.nextFireRate = 100);
        try
        {
            Assert.True(rig.Play(DishAutoplay.Play(new Child { RestBeforeLettingGo = rest }, [DishAutoplay.Number(dish)], copyHints: true)));
        }
        catch (TimeoutException stuck)
        {
            // Where the child lost its way, with what the scene said last.
            Assert.Fail($"{stuck.Message}\n{string.Join("\n", rig.Host.LogLines.TakeLast(25))}");
        }
        Assert.Empty(rig.Faults);
        Assert.Equal(SceneNames.SelectMiniGame, rig.Scene);
    }
}
