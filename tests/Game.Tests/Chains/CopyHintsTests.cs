using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Chains;

/// <summary>Every dish can be played to its end by a child who only copies what the tutorial hand shows.</summary>
public class CopyHintsTests
{
    // Let go at once, a dragged thing still lagging behind the finger glides home: every dish passes that way once
    // drops are forgiving (a release over the vessel, a flick).
    static readonly Dictionary<string, string> awaitingForgivingDrops = new()
    {
        ["noodles"] = "BoilNoodles: the pitcher let go at once glides home",
        ["dumplings"] = "SweetDumplingsDough: the bottle let go at once glides home",
        ["fortune"] = "FortuneCookieMixIngredients: ingredients let go at once glide home",
        ["dimsum"] = "DimSumMakingMachine: the flavour pulled up its strip only scrolls it",
        ["springrolls"] = "SpringRollsMixIngredients: ingredients let go at once glide home",
    };

    // A pull up a strip at the bottom of the screen scrolls it, and a pulled-out item lands where the finger is: these
    // dishes pass, even with a patient child, once strips give up their items either way and keep the grab offset.
    static readonly Dictionary<string, string> awaitingStripPulls = new()
    {
        ["dumplings"] = "MakeSweetDumplings: the filling bowl lands beside the wrapper",
        ["dimsum"] = "DimSumMakingMachine: the flavour pulled up its strip only scrolls it",
        ["springrolls"] = "MakeSpringRolls: the sauce pulled up its strip only scrolls it",
    };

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
    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void The_dish_is_played_to_the_end_by_copying_the_hand(string dish, float rest)
    {
        if (awaitingStripPulls.TryGetValue(dish, out var strip)) Skip.If(true, strip);
        if (rest == 0f && awaitingForgivingDrops.TryGetValue(dish, out var drop)) Skip.If(true, drop);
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
