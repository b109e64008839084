using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.DimSum;

namespace LanternKitchen.Game;

/// <summary>Steams the dim sum: puts the lid on the steamer, presses the base's button, and once they are done sets the sweet chili sauce beside them.</summary>
public static class CookDimSumAutoplay
{
    public const string Scene = RecipeChains.CookDimSum;

    /// <summary>The sauce the child picks (menu item from 0): sweet chili.</summary>
    public const int Sauce = 1;

    const string Kitchen = "Canvas/" + CookDimSumStage.Kitchen + "/";
    public const string Lid = Kitchen + DimSumProps.Lid, LidTarget = Kitchen + CookDimSumStage.LidTarget, Button = Kitchen + CookDimSumStage.Cooker + "/Button",
        SauceTarget = Kitchen + CookDimSumStage.SauceTarget, Menu = "Canvas/" + CookDimSumStage.MenuName;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Ready() && DragItem.OneItemEnabledNo == 1, what: "the steamer's lid");
        // The lid takes its place to return to a moment after the scene starts.
        yield return child.Wait(0.2f);
        yield return child.Snap("steamer-ready");
        yield return child.Drag(Lid, LidTarget);
        yield return child.WaitUntil(() => Ready() && SceneObject.Find(Button)?.GetComponent<ItemAction>() is { bEnabled: true }, what: "the lid on the steamer");
        yield return child.Tap(Button);
        yield return child.Wait(2.5f);
        yield return child.Snap("steaming");
        yield return child.WaitUntil(() => Ready() && ScrollMenuDragItem.bEnableDrag && Controller is { phase: 1, animDeepFryer.Enabled: false }, timeout: 20f, what: "the dim sum to be steamed");
        // The sauce shelf slides in.
        yield return child.Wait(0.7f);
        yield return child.Snap("sauce-menu");
        yield return ScrollMenuPlay.DragOut(child, Menu, Sauce, SauceTarget);
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.6f);
        yield return child.Snap("sauce-chosen");
        yield return child.Tap(Next);
    }

    static CookDimSumScene? Controller => SceneObject.FindComponent<CookDimSumScene>();

    static bool Ready() => Scenes.Active.Name == Scene && Controller != null && !Child.ClicksBlocked;
}
