using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Eats the dim sum front row first: each dipped in the sauce and carried to the mouth.</summary>
public static class EatDimSumAutoplay
{
    public const string Scene = RecipeChains.EatDimSum;
    const string Sauce = StepFrame.CanvasName + "/" + EatDimSumStage.Table + "/" + EatDimSumStage.SauceTarget;

    public static IEnumerable<RawInput> Play(Child child) =>
        DippedPiecesPlay.Eat<EatDimSum>(child, Scene, Sauce, scene => scene.dimSumPieces.Select(piece => piece!.GetComponent<DragItem>()!));
}
