using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the watch-video pop-up "PopUpWatchVideo" in a scene's pop-up layer: a padlock on the card, the question, a
/// play button (Yes: watch the video) and a cross (No). Build it after <see cref="CanvasLayers.PopUps"/>; the pop-up
/// controller closes it when the scene starts, so the pop-up is known to the scene before it is first opened.
/// </summary>
public static class WatchVideoPopUpStage
{
    public const string Name = "PopUpWatchVideo";

    const float ButtonsY = -215f;

    /// <summary>Adds the pop-up to the layer, or returns the one the layer has already: a scene has one offer.</summary>
    public static WatchVideoPopUp Add(SceneObject popUps)
    {
        if (popUps.Child(Name)?.GetComponent<WatchVideoPopUp>() is { } existing) return existing;
        var menus = popUps.Parent?.GetComponent<MenuManager>() ?? throw new InvalidOperationException("The watch-video pop-up needs the canvas's pop-up layer and controller");
        var popUp = PopUpStages.Create(popUps, Name, Texts.Of(Phrase.UnlockTitle), Texts.Of(Phrase.UnlockQuestion));

        var card = popUp.Child(PopUpStages.BodyPath + "/ContentHolder")!;
        var padlock = UiObjects.CreateUi("Lock", card).Place(new Vector2(0f, 1f), new Vector2(-6f, -34f), new Vector2(130f, 130f)).Object;
        padlock.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("badge/lock");
            i.RaycastTarget = false;
        });
        padlock.Transform.LocalEulerZ = -12f;

        var offer = popUp.AddComponent<WatchVideoPopUp>(w => w.menuManager = menus);
        PopUpStages.AddButton(popUp, "ButtonYes", "button/play", new Vector2(-150f, ButtonsY), offer.ButtonYesClicked, 170f);
        PopUpStages.AddButton(popUp, "ButtonNo", "button/no", new Vector2(150f, ButtonsY), offer.ButtonNoClicked);

        // Awake must see the pop-up active once to publish it; the controller then closes it before the first frame is drawn.
        popUp.SetActive(true);
        menus.disabledObjects.Add(popUp);
        return offer;
    }
}
