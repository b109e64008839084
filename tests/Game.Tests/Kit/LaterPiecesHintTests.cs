using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Kit;

/// <summary>
/// Scenes that make several pieces show the first one step by step; for each later piece the hand comes to a child who
/// waits, and it points at the piece still to do, where a touch is answered.
/// </summary>
public class LaterPiecesHintTests
{
    /// <summary>How far the scene's autoplay is played, and the hint the hand then shows for the next piece.</summary>
    static readonly Dictionary<string, (Func<bool> FirstDone, int Phase)> cases = new()
    {
        [RecipeChains.MakeSweetDumplings] = (() => SceneObject.FindComponent<MakeSweetDumplingsScene>()!.sweetDumplingsCount == 1, 0),
        [RecipeChains.SugarGlaze] = (() => SceneObject.FindComponent<SweetDumplingsSugarGlazeScene>()!.sweetDumplingsDone == 1, 0),
        [RecipeChains.CookSweetDumplings] = (() => SceneObject.FindComponent<CookSweetDumplingsScene>()!.dumplingsDone == 1, 2),
        [RecipeChains.DimSumMakingMachine] = (() => SceneObject.FindComponent<MakeDimSumScene>() is { dimSumLeftToDo: 2, scoop.bIskoriscen: false }, 3),
    };

    public static TheoryData<string> Scenes() => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void After_the_first_piece_the_hand_comes_back_to_the_next_one_for_a_child_who_waits(string scene)
    {
        var (firstDone, phase) = cases[scene];
        using var rig = new NoodleRig(scene);
        var input = rig.Host.Runtime.GetSystem<InputSystem>();
        using (var frames = rig.Read(() => Autoplay.For(scene)!(new Child()).GetEnumerator()))
            while (!rig.Read(firstDone))
            {
                Assert.True(rig.Read(() => frames.MoveNext()), $"the autoplay of \"{scene}\" ended before the first piece was done");
                input.Feed(frames.Current);
                rig.Host.Step();
            }
        rig.Host.PointerUp();
        rig.Host.RunUntil(() => Tutorial.Instance!.Showing == null, 10);

        float interval = rig.Read(() => Tutorial.Instance!.repeatTime);
        Assert.True(rig.Host.TryRunUntil(() => Tutorial.Instance is { Showing: not null } hand && hand.phase == phase, interval + 4),
            $"no hand at phase {phase} for the next piece of \"{scene}\"");
        var (pointed, used) = rig.Read(() =>
        {
            var hit = Input.HitTest(ScreenPoint.Of(Tutorial.Instance!.tutStartPos[phase]!.Object));
            return (hit?.FullPath, hit?.GetComponentInParent<DragItem>()?.bIskoriscen == true || hit?.GetComponentInParent<SweetDumplingsSugar>()?.bIskoriscen == true);
        });
        Assert.True(pointed != null && !used, $"the hand in \"{scene}\" points at {pointed ?? "nothing"}, {(used ? "already done" : "")}");
    }
}
