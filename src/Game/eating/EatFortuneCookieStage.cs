using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "EatFortuneCookie": the decorated cookie on a blue plate on the kitchen counter, in the eating scenes' frame,
/// and above it all the fortune message pop-up: a dimmed table and the paper slip that is tapped once read.
/// </summary>
public static class EatFortuneCookieStage
{
    public const string PictureName = "EatFortuneCookieImage", PlateName = "Plate";
    public const string PopupName = "PopupFortuneMessage", TextName = "Text";
    public const string PicturePath = StepFrame.CanvasName + "/" + PictureName;
    public const string SlipPath = StepFrame.CanvasName + "/" + PopupName + "/" + FortuneMessageAnimations.Slip;

    /// <summary>Where the picture sits on the canvas, and the box it is fitted into.</summary>
    public static readonly Vector2 PicturePosition = new(0f, 30f), PictureBox = new(740f, 740f);

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(SceneBuilder scene)
    {
        var opened = EatingStage.Open(scene);
        var canvas = opened.Canvas;
        UiObjects.CreateUi(PlateName, canvas).Place(Centre, new Vector2(0f, -220f), new Vector2(440f * 1.7f, 260f * 1.7f)).Object
            .AddComponent<Image>(i =>
            {
                i.Sprite = SpriteBook.Shared.Get("plate/blue");
                i.RaycastTarget = false;
            });
        var (controller, pictureRect) = EatingStage.BittenPicture<EatFortuneCookieScene>(opened, PictureName, PicturePosition, PictureBox, EatFortuneCookieArt.StandBy);
        var frame = EatingStage.Close(opened, controller);
        frame.Tutorial.MarkStart(0, pictureRect.Object);
        MessagePopUp(canvas, controller);
    }

    /// <summary>Laid over the end panel (it is built after it); the frame's buttons and pop-ups stay above it.</summary>
    static void MessagePopUp(SceneObject canvas, EatFortuneCookieScene controller)
    {
        var popUp = UiObjects.CreateUi(PopupName, canvas).Stretch().Object;
        UiObjects.CreateUi(FortuneMessageAnimations.Backdrop, popUp).Stretch().Object
            .AddComponent<Image>(i => i.Color = Palette.ShadowInk.WithAlpha(FortuneMessageAnimations.Dim));
        var slip = UiObjects.CreateUi(FortuneMessageAnimations.Slip, popUp)
            .Place(Centre, new Vector2(0f, 40f), new Vector2(EatFortuneCookieArt.SlipWidth, EatFortuneCookieArt.SlipHeight)).Object;
        controller.imageFortuneMessage = slip.AddComponent<Image>(i =>
        {
            i.Sprite = EatFortuneCookieArt.Slip;
            i.PreserveAspect = true;
        });
        slip.AddComponent<ItemAction>(a =>
        {
            a.touch = ItemActionKinds.For(itemActionType.fortuneCookieMessage);
            a.bClickForAction = true;
        });
        controller.txtFortuneMessage = UiObjects.CreateUi(TextName, slip).Place(Centre, new Vector2(0f, 6f), new Vector2(760f, 200f)).Object
            .AddComponent<Text>(t =>
            {
                t.FontSize = 58;
                t.Color = Palette.DeepRed;
                t.Value = "";
            });
        controller.PopupFortuneMessage = popUp.AddComponent<Animator>(a => a.Controller = FortuneMessageAnimations.Controller());
    }
}
