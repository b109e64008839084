using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// The step scenes' tutorial hand: the holder "Tutorial", whose canvas group fades the hand in and out and never takes
/// a touch, and the pointing hand "Hand" that is moved to the hint's markers, its fingertip on the point.
/// </summary>
public static class TutorialHand
{
    public const string HandName = "Hand";

    public static SceneObject Build(SceneObject canvas)
    {
        var holder = UiObjects.CreateUi(TutorialHints.HandName, canvas).Stretch().Object;
        holder.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
            g.Interactable = false;
        });
        var hand = UiObjects.CreateUi(HandName, holder).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 336f), HandArt.Fingertip).Object;
        hand.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("hand/point");
            i.RaycastTarget = false;
        });
        return holder;
    }
}
