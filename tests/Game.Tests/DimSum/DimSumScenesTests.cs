using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.DimSum;

public class DimSumScenesTests
{
    /// <param name="line">A line the scene writes once when it is played through: the flavours made, the sauce chosen, the dish eaten up.</param>
    [Theory]
    [InlineData(RecipeChains.DimSumMakingMachine, RecipeChains.CookDimSum, "2, 0, 0, 1")]
    [InlineData(RecipeChains.CookDimSum, RecipeChains.EatDimSum, "1")]
    [InlineData(RecipeChains.EatDimSum, SceneNames.SelectMiniGame, EatingScene.EatenLine)]
    public void Each_scene_plays_from_a_fresh_load_to_the_next(string scene, string next, string line)
    {
        using var rig = new NoodleRig(scene);
        rig.Play(scene, next);
        Assert.Empty(rig.Faults);
        Assert.Equal(1, rig.Host.LogLines.Count(l => l == line));
        Assert.DoesNotContain(EatingScene.OutOfTimeLine, rig.Host.LogLines);
    }

    /// <summary>Every hint the table lists for the scene has the marker points its gesture needs.</summary>
    [Theory]
    [InlineData(RecipeChains.DimSumMakingMachine)]
    [InlineData(RecipeChains.CookDimSum)]
    [InlineData(RecipeChains.EatDimSum)]
    public void Every_hint_of_the_scene_has_its_markers(string scene)
    {
        using var rig = new NoodleRig(scene);
        var hints = TutorialHintTable.Row(scene);
        Assert.NotEmpty(hints);
        rig.Do(() =>
        {
            var hand = Tutorial.Instance!;
            foreach (var hint in hints)
            {
                for (int k = 0; k <= hint.Waypoints; k++)
                    Assert.True(hint.Phase + k < hand.tutStartPos.Count && hand.tutStartPos[hint.Phase + k] != null, $"{scene}: start {hint.Phase + k}");
                if (hint.Gesture != TutorialGesture.Tap)
                    Assert.True(hint.Phase < hand.tutEndPos.Count && hand.tutEndPos[hint.Phase] != null, $"{scene}: end {hint.Phase}");
            }
        });
    }
}
