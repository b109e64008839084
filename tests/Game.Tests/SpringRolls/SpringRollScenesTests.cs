/*
 * Runs checks over the whole spring roll chain: that each scene can be played through to its
 * successor, and that its tutorial hints have the positions they need.
 */
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class SpringRollScenesTests
{
    /// <summary>
    /// Each row's next scene is the following row's start, so together the rows cover the chain
    /// without a gap, though each begins from its own load.
    /// </summary>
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

    [Theory]
    [InlineData(RecipeChains.SpringRollsMixIngredients)]
    [InlineData(RecipeChains.SpringRollsBakeWrapper)]
    [InlineData(RecipeChains.MakeSpringRolls)]
    [InlineData(RecipeChains.FrySpringRolls)]
    [InlineData(RecipeChains.EatSpringRolls)]
    public void Every_hint_the_scene_shows_has_the_points_its_hand_moves_between(string scene)
    {
        using var rig = new NoodleRig(scene);
        var missing = rig.Read(() =>
        {
            var hand = Tutorial.Instance!;
            // A list that is too short and an entry that is null both count as missing.
            static bool Has(List<LanternKitchen.Engine.Transform?> points, int i) => i < points.Count && points[i] != null;
            var gaps = new List<string>();
            foreach (var (hint, n) in TutorialHintTable.Row(scene).Select((h, n) => (h, n)))
            {
                // The upper bound is inclusive: a hint with Phase 3 and Waypoints 2 needs starts
                // 3, 4 and 5.
                for (int i = hint.Phase; i <= hint.Phase + hint.Waypoints; i++)
                    if (!Has(hand.tutStartPos, i)) gaps.Add($"hint {n}: start {i}");
                // A tap stays in one place, so only the other gestures need an end point.
                if (hint.Gesture != TutorialGesture.Tap && !Has(hand.tutEndPos, hint.Phase)) gaps.Add($"hint {n}: end {hint.Phase}");
            }
            return gaps;
        });
        Assert.Empty(missing);
    }
}
