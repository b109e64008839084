using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Picks the child's dish from the selection once the menu has opened.</summary>
public static class SelectMiniGameAutoplay
{
    public const string Scene = SceneNames.SelectMiniGame;

    public static string DishButton(int dish) => $"{StartupStage.CanvasName}/{SelectMiniGameStage.ContentPath}/Cell{dish}/Button{dish}";

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Child.CanPress(DishButton(child.Dish)), what: "the dish menu");
        yield return child.Wait(0.4f);
        yield return child.Snap("pick-a-dish");
        yield return child.Tap(DishButton(child.Dish));
    }
}
