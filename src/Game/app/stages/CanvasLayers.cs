using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The frame's layers of a scene's root UI object "Canvas": the pop-up layer with its controller, and the click blocker.</summary>
public static class CanvasLayers
{
    public const string MenusName = "Menus";

    /// <summary>Adds "PopUps" (where pop-ups go), "Menus" (the back key's way to the controller) and the pop-up controller to the canvas.</summary>
    public static MenuManager PopUps(SceneObject canvas)
    {
        UiObjects.CreateUi(MenusName, canvas).Stretch();
        UiObjects.CreateUi(MenuManager.PopUpsName, canvas).Stretch();
        return canvas.AddComponent<MenuManager>();
    }

    /// <summary>Adds the full-screen "BlockAll" layer as the canvas's topmost child; it lets touches through until something blocks.</summary>
    public static CanvasGroup BlockAll(SceneObject canvas, bool blocking = false)
    {
        var layer = UiObjects.CreateUi(BlockClicks.BlockAllName, canvas).Stretch().Object;
        layer.AddComponent<Image>(i => i.Color = Color.Clear);
        return layer.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = blocking);
    }
}
