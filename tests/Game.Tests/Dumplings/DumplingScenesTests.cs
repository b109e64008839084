/*
 * Runs the dumpling scenes one by one, each case on its own rig, so no case builds on a scene
 * played before it. One theory plays a scene until the next one in the chain is reached and then
 * looks at faults and log lines. The other compares the scene's rows in the hint table with the
 * markers the tutorial hand really has.
 */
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
        // The exact count is compared, so a second request to load the next scene fails as well as
        // a missing one.
        Assert.Equal(loadNextLines, rig.Host.LogLines.Count(l => l == "Load Next"));
    }

    [Theory]
    [InlineData(RecipeChains.SweetDumplingsDough)]
    [InlineData(RecipeChains.MakeSweetDumplings)]
    [InlineData(RecipeChains.SugarGlaze)]
    [InlineData(RecipeChains.CookSweetDumplings)]
    [InlineData(RecipeChains.EatSweetDumplings)]
    public void Every_hint_of_the_scene_has_its_markers(string scene)
    {
        using var rig = new NoodleRig(scene);
        var hints = TutorialHintTable.Row(scene);
        // Without this check a scene with no rows would pass, since the loop below would have
        // nothing to do.
        Assert.NotEmpty(hints);
        rig.Do(() =>
        {
            var hand = Tutorial.Instance!;
            // A list that is too short and an empty slot both count as a missing marker.
            bool Has(List<Transform?> list, int i) => i < list.Count && list[i] != null;
            foreach (var hint in hints)
            {
                Assert.True(Has(hand.tutStartPos, hint.Phase), $"{scene}: no start marker at phase {hint.Phase}");
                // Waypoints take the slots right after their phase: a hint at phase 3 with two
                // waypoints needs start markers 3, 4 and 5.
                for (int w = 1; w <= hint.Waypoints; w++) Assert.True(Has(hand.tutStartPos, hint.Phase + w), $"{scene}: no waypoint {w} after phase {hint.Phase}");
                if (hint.Gesture != TutorialGesture.Tap) Assert.True(Has(hand.tutEndPos, hint.Phase), $"{scene}: no end marker at phase {hint.Phase}");
            }
        });
    }
}
