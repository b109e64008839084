using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Picks the child's dish from the selection once the menu has opened, swiping the strip until the dish shows.</summary>
public static class SelectMiniGameAutoplay
{
    public const string Scene = SceneNames.SelectMiniGame;
    public const string MenuPath = StartupStage.CanvasName + "/" + SelectMiniGameStage.ScrollHolderName + "/" + SelectMiniGameStage.ScrollMenuName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && SceneObject.Find(MenuPath) != null && !Child.ClicksBlocked, what: "the dish menu");
        yield return child.Wait(0.4f);
        yield return child.Snap("pick-a-dish");
        yield return ScrollMenuPlay.Pick(child, MenuPath, child.Dish - 1);
    }
}
