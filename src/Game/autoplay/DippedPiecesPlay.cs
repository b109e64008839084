using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// How a child eats a dish of pieces that are dipped first: taps "Tap to eat!", then takes the pieces one by one in the
/// order given, dips each in the sauce, keeps the finger down while it takes the sauce and carries it on to the mouth;
/// when all are eaten (or the time is up) it taps Next.
/// </summary>
public static class DippedPiecesPlay
{
    /// <summary>Plays the scene of that name, whose controller is <typeparamref name="T"/>; <paramref name="pieces"/> lists the pieces in eating order.</summary>
    public static IEnumerable<RawInput> Eat<T>(Child child, string scene, string saucePath, Func<T, IEnumerable<DragItem>> pieces) where T : DippedPieceScene =>
        Steps(child, scene, saucePath, pieces).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps<T>(Child child, string sceneName, string saucePath, Func<T, IEnumerable<DragItem>> pieces) where T : DippedPieceScene
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == sceneName && Child.CanPress(EatingStage.TapButtonPath), what: "the tap-to-eat button");
        var scene = SceneObject.FindComponent<T>() ?? throw new InvalidOperationException($"{sceneName} has no {typeof(T).Name}");
        yield return child.Snap("dish");
        yield return child.Tap(EatingStage.TapButtonPath);
        bool first = true;
        foreach (var piece in pieces(scene).ToList())
        {
            yield return child.WaitUntil(() => scene.IsOver || (DragItem.OneItemEnabledNo == DippedPieceScene.PieceItemNo && scene.bEnableEat && !Child.ClicksBlocked), what: "a piece to take");
            if (scene.IsOver) break;
            yield return child.Press(piece.Object.FullPath);
            yield return child.MoveTo(saucePath, 0.45f);
            yield return child.HoldUntil(() => scene.IsOver || scene.activeItem == piece, what: "the piece in the sauce");
            if (first) yield return child.Snap("dipping");
            first = false;
            yield return child.HoldUntil(() => scene.IsOver || !piece.bIskoriscen, what: "the piece to take its sauce");
            yield return child.MoveTo(scene.EatPos!.FullPath, 0.45f);
            yield return child.HoldUntil(() => scene.IsOver || piece.IsDestroyed, what: "the piece at the mouth");
            yield return child.Release();
        }
        yield return child.WaitUntil(() => Child.CanPress(EatingStage.NextPath), what: "the Next button");
        yield return child.Snap("eaten");
        yield return child.Tap(EatingStage.NextPath);
    }
}
