using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Eats the dim sum: taps "Tap to eat!", then takes them one by one, front row first, dips each in the sauce, keeps the
/// finger down while it takes the sauce and carries it on to the mouth; when all are eaten (or the time is up) it taps Next.
/// </summary>
public static class EatDimSumAutoplay
{
    public const string Scene = RecipeChains.EatDimSum;
    const string Sauce = StepSceneFrame.CanvasName + "/" + EatDimSumStage.Table + "/" + EatDimSumStage.SauceTarget;

    /// <summary>The order the child takes them in: the front row, which is nearest, first.</summary>
    static readonly int[] Order = [0, 1, 2, 3];

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Child.CanPress(EatingStage.TapButtonPath), what: "the tap-to-eat button");
        var scene = SceneObject.FindComponent<EatDimSum>() ?? throw new InvalidOperationException($"{Scene} has no EatDimSum");
        yield return child.Tap(EatingStage.TapButtonPath);
        foreach (int i in Order)
        {
            yield return child.WaitUntil(() => scene.IsOver || (DragItem.OneItemEnabledNo == DippedPieceScene.PieceItemNo && scene.bEnableEat && !Child.ClicksBlocked), what: "a dim sum to take");
            if (scene.IsOver) break;
            var piece = scene.dimSumPieces[i]!.GetComponent<DragItem>()!;
            yield return child.Press(piece.Object.FullPath);
            yield return child.MoveTo(Sauce, 0.45f);
            yield return child.HoldUntil(() => scene.IsOver || scene.activeItem == piece, what: "the dim sum in the sauce");
            if (i == Order[0]) yield return child.Snap("dipping");
            yield return child.HoldUntil(() => scene.IsOver || !piece.bIskoriscen, what: "the dim sum to take its sauce");
            if (i == Order[0]) yield return child.Snap("dipped");
            yield return child.MoveTo(scene.EatPos!.FullPath, 0.45f);
            yield return child.HoldUntil(() => scene.IsOver || piece.IsDestroyed, what: "the dim sum at the mouth");
            yield return child.Release();
        }
        yield return child.WaitUntil(() => Child.CanPress(EatingStage.NextPath), what: "the Next button");
        yield return child.Tap(EatingStage.NextPath);
    }
}
