/*
 * Holds the checks that several scenes of the spring roll recipe share: each leads to the next,
 * the Next button covers nothing that matters, and the tutorial hints have their points. Each case
 * loads its scene in a NoodleRig of its own. For the covering check Autoplay plays the scene until
 * Next shows, then Bounds and Near measure the overlap on the screen.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class SpringRollScenesTests
{
    /// <summary>
    /// The rows form a chain, each one's next scene being the scene of the row below, until the
    /// last leads to the mini game selection.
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

    /// <summary>
    /// The holder is the path between the canvas and the Next button. It ends in a slash, or is
    /// empty where Next sits directly on the canvas.
    /// </summary>
    [Theory]
    [InlineData(RecipeChains.SpringRollsMixIngredients, "Canvas/" + LanternKitchen.Game.Recipes.SpringRolls.SpringRollsMixIngredientsStage.ToolPanel, "")]
    [InlineData(RecipeChains.FrySpringRolls, "Canvas/Kitchen/" + LanternKitchen.Game.Recipes.SpringRolls.FrySpringRollsStage.Tray,
        LanternKitchen.Game.Recipes.SpringRolls.FrySpringRollsStage.EndButtons + "/")]
    public void Once_Next_shows_it_covers_none_of_the_tools_or_the_tray(string scene, string kept, string nextHolder)
    {
        using var rig = new NoodleRig(scene);
        Autoplay.Run(rig.Host, scene);
        var covered = rig.Read(() =>
        {
            var next = Bounds(SceneObject.Find(StepFrame.CanvasName + "/" + nextHolder + StepFrame.ButtonNextName)!);
            var middle = (next.Min + next.Max) / 2f;
            // Next is taken as a circle half its width in radius. With a radius of 50, a visible
            // graphic whose box comes within 40 of the middle is reported and one 60 away is not.
            // Fully transparent graphics are left out.
            float radius = (next.Max.X - next.Min.X) / 2f;
            return SceneObject.Find(kept)!.GetComponentsInChildren<Graphic>()
                .Where(g => g.Color.A > 0f && Near(Bounds(g.Object), middle) < radius)
                .Select(g => $"{g.Object.FullPath} {Near(Bounds(g.Object), middle)} of {radius}").ToList();
        });
        Assert.Empty(covered);
    }

    /// <summary>
    /// The box is upright on the screen, so a turned graphic gets one larger than itself. Starting
    /// from the extreme values lets the first corner set both ends.
    /// </summary>
    static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(SceneObject o)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        o.EnsureRectTransform().GetWorldCorners(corners);
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var screen = Camera.WorldPointToScreen(Camera.Main, c);
            min = System.Numerics.Vector2.Min(min, screen);
            max = System.Numerics.Vector2.Max(max, screen);
        }
        return (min, max);
    }

    // How far a point is from a box (0 inside it).
    static float Near((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) box, System.Numerics.Vector2 p) =>
        System.Numerics.Vector2.Distance(p, System.Numerics.Vector2.Clamp(p, box.Min, box.Max));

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
            // A list that is too short and an empty slot both count as a missing point.
            static bool Has(List<LanternKitchen.Engine.Transform?> points, int i) => i < points.Count && points[i] != null;
            var gaps = new List<string>();
            foreach (var (hint, n) in TutorialHintTable.Row(scene).Select((h, n) => (h, n)))
            {
                // The end is included: a hint at phase 2 with 3 waypoints needs starts 2, 3, 4 and
                // 5, and one without waypoints still needs its own.
                for (int i = hint.Phase; i <= hint.Phase + hint.Waypoints; i++)
                    if (!Has(hand.tutStartPos, i)) gaps.Add($"hint {n}: start {i}");
                // A tap stays in one place and needs no end; the other gestures need one at the
                // hint's own phase. Gaps are collected, so a failure names them all.
                if (hint.Gesture != TutorialGesture.Tap && !Has(hand.tutEndPos, hint.Phase)) gaps.Add($"hint {n}: end {hint.Phase}");
            }
            return gaps;
        });
        Assert.Empty(missing);
    }
}
