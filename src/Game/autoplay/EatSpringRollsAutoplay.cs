using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Eats the spring rolls front one first: each dipped in the sweet chilli and carried to the mouth.</summary>
public static class EatSpringRollsAutoplay
{
    public const string Scene = RecipeChains.EatSpringRolls;
    const string Sauce = StepFrame.CanvasName + "/" + EatSpringRollsStage.Table + "/" + EatSpringRollsStage.SauceTarget;

    public static IEnumerable<RawInput> Play(Child child) =>
        DippedPiecesPlay.Eat<EatSpringRolls>(child, Scene, Sauce, scene => scene.springRolls.Reverse().Select(roll => roll!.GetComponent<DragItem>()!));
}
