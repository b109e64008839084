using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds what every eating scene shares, on top of the step-scene frame: the tap-to-eat pop-up, the holder of the
/// countdown and the Replay button in the top right corner, the end panel with the save-photo button beside it, the
/// pause pop-up, the game timer beside the controller on the main camera, and the photo corner whose picture the save
/// button hands to the gallery: the dish on a photo card. A stage opens the frame, lays out its food, adds its
/// controller and closes with <see cref="Close"/>, which wires the controller to these pieces.
/// </summary>
public static class EatingStage
{
    public const string Backdrop = "background/counter";
    public const string PopupTapToEatName = "PopupTapToEat";
    public const string ButtonTapToEatName = "ButtonTapToEat";
    public const string TapButtonName = "Button";
    public const string HolderName = "TimerAndReplayHolder";
    public const string SlideName = "Slide";
    public const string TimerName = "Timer";
    public const string ButtonReplayName = "ButtonReplay";
    public const string EndMenuName = "EndMenu";
    public const string EndMessageName = "EndMessage";
    public const string ButtonSavePhotoName = "ButtonSavePhoto";
    public const string PhotoCardName = "PhotoCard", MealPhotoName = "MealPhoto";

    public const string TapButtonPath = StepFrame.CanvasName + "/" + PopupTapToEatName + "/" + ButtonTapToEatName + "/" + TapButtonName;
    public const string ReplayPath = StepFrame.CanvasName + "/" + HolderName + "/" + SlideName + "/" + ButtonReplayName;
    public const string NextPath = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;
    public const string EndMenuPath = StepFrame.CanvasName + "/" + EndMenuName;
    public const string SavePhotoPath = StepFrame.CanvasName + "/" + ButtonSavePhotoName;

    /// <summary>The save-photo button stands beside the end panel's lower right corner, clear of the panel.</summary>
    public static readonly Vector2 SavePhotoAt = new(EatingArt.EndPanelWidth / 2f + 150f, -250f);
    public const float SavePhotoSize = 200f;

    static readonly Vector2 Centre = new(0.5f, 0.5f), TopRight = new(1f, 1f);

    /// <summary>The services, the camera and the canvas with the kitchen counter behind the food.</summary>
    public static StepFrame Open(SceneBuilder scene) => StepFrame.Open(scene, Backdrop);

    /// <summary>Adds the shared pieces above the food, closes the frame and hands every piece to the controller.</summary>
    public static StepFrame Close(StepFrame opened, EatingScene controller)
    {
        var canvas = opened.Canvas;
        controller.PopupTapToEat = TapToEat(canvas, out var button);
        controller.ButtonTapToEat = button;

        var holder = UiObjects.CreateUi(HolderName, canvas).Place(TopRight, new Vector2(-210f, -190f), new Vector2(320f, 320f)).Object;
        var slide = UiObjects.CreateUi(SlideName, holder).Place(Centre, Vector2.Zero, new Vector2(320f, 320f)).Object;
        controller.animTimerAndReplayHolder = EatingAnimations.TimerAndReplayHolder(holder, SlideName);
        controller.animTimer = Countdown(slide, out var digit1, out var digit2);
        controller.ButtonReplay = RoundButton(slide, ButtonReplayName, SpriteBook.Shared.Get("button/replay"), Vector2.Zero, 220f, nameof(EatingScene.ButtonReplayClicked));

        var endMenu = UiObjects.CreateUi(EndMenuName, canvas).Place(Centre, new Vector2(0f, 40f), new Vector2(EatingArt.EndPanelWidth, EatingArt.EndPanelHeight)).Object;
        endMenu.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        endMenu.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("panel/popup", EatingArt.EndPanelWidth, EatingArt.EndPanelHeight);
            i.RaycastTarget = false;
        });
        controller.imageEndMessage = UiObjects.CreateUi(EndMessageName, endMenu).Stretch().Object
            .AddComponent<Image>(i => i.RaycastTarget = false);
        controller.animEndMenu = EatingAnimations.PopIn(endMenu);
        controller.endMessagesSprtes = EatingArt.EndMessages();
        controller.ButtonSavePhoto = RoundButton(canvas, ButtonSavePhotoName, EatingArt.SavePhotoButton, SavePhotoAt, SavePhotoSize, nameof(CaptureImage.btnSaveCick));
        EatingAnimations.PopIn(controller.ButtonSavePhoto);

        var frame = opened.Close();
        frame.Wire(controller);
        // The countdown holds the corner; the help button stands beside it.
        frame.ButtonHelp.Object.EnsureRectTransform().Place(TopRight, HelpAt, new Vector2(StepFrame.HelpSize, StepFrame.HelpSize));
        controller.PopUpPause = PopUpStages.Pause(frame.Canvas.Child(MenuManager.PopUpsName)!);
        // The Home dialog stops game time; its pop-ups must still open and close.
        foreach (var popUp in new[] { frame.PopupAreYouSure, controller.PopUpPause })
            if (popUp.GetComponent<Animator>() is { } animator) animator.UpdateMode = UpdateMode.UnscaledTime;

        controller.gameTimer = opened.Camera.AddComponent<GameTimer>(t =>
        {
            t.digit1 = digit1;
            t.digit2 = digit2;
            t.digits = EatingArt.Digits();
            t.clock = controller.animTimer?.Object;
        });
        var capture = PhotoCard(opened.Scene, opened.Camera, controller);
        capture.saveButton = controller.ButtonSavePhoto.GetComponent<Button>();
        capture.sign = PhotoSavedSignStage.Build(frame.Canvas);
        return frame;
    }

    /// <summary>
    /// The food picture of a bitten-picture scene in its box on the canvas, and the scene's controller on the camera,
    /// wired to the picture, the bite shape and the stand-by picture.
    /// </summary>
    public static (T Controller, RectTransform Picture) BittenPicture<T>(StepFrame opened, string name, Vector2 at, Vector2 box, Sprite standBy)
        where T : BittenPictureScene, new()
    {
        var canvas = opened.Canvas;
        var pictureRect = UiObjects.CreateUi(name, canvas).Place(Centre, at, box);
        var picture = pictureRect.Object.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var controller = opened.Camera.AddComponent<T>(c =>
        {
            c.canvas = canvas.GetComponent<Canvas>();
            c.PictureRect = pictureRect;
            c.Picture = picture;
            c.PictureBox = box;
            c.BiteTex = EatingArt.Bite;
            c.testSprite = standBy;
        });
        return (controller, pictureRect);
    }

    /// <summary>The photo corner: the dish the scene serves, on a photo card on a warm backdrop, the whole picture saved.</summary>
    static CaptureImage PhotoCard(SceneBuilder scene, SceneObject camera, EatingScene controller)
    {
        var corner = PhotoCornerStage.Open(scene, Palette.Cream);
        UiObjects.CreateUi(StepFrame.BackgroundName, corner.CanvasObject).Stretch().Object.AddComponent<Image>(i =>
        {
            i.Sprite = PhotoCardArt.Backdrop;
            i.RaycastTarget = false;
        });
        var card = UiObjects.CreateUi(PhotoCardName, corner.CanvasObject).Place(Centre, Vector2.Zero, new Vector2(PhotoCardArt.CardWidth, PhotoCardArt.CardHeight));
        card.Object.AddComponent<Image>(i =>
        {
            i.Sprite = PhotoCardArt.Card;
            i.RaycastTarget = false;
        });
        controller.imgMealPhoto = UiObjects.CreateUi(MealPhotoName, card.Object).Place(Centre, PhotoCardArt.WindowCentre, PhotoCardArt.DishBox).Object
            .AddComponent<RawImage>(r => r.RaycastTarget = false);
        controller.MealPhotoBox = PhotoCardArt.DishBox;
        return PhotoCornerStage.Close(corner, camera, card);
    }

    static readonly Vector2 HelpAt = new(-465f, -120f);

    static Animator TapToEat(SceneObject canvas, out SceneObject button)
    {
        var popUp = UiObjects.CreateUi(PopupTapToEatName, canvas).Stretch().Object;
        button = UiObjects.CreateUi(ButtonTapToEatName, popUp).Place(Centre, new Vector2(0f, -360f), new Vector2(640f, 240f)).Object;
        var face = UiObjects.CreateUi(TapButtonName, button).Stretch().Object;
        face.AddComponent<Image>(i => i.Sprite = EatingArt.TapToEatButton);
        face.AddComponent<Button>(b => b.PressedScale = 0.94f).OnClick(PopUpStages.ToController(nameof(EatingScene.ButtonTapToEatClicked)));
        return EatingAnimations.TapToEat(popUp, ButtonTapToEatName);
    }

    static Animator Countdown(SceneObject slide, out Image digit1, out Image digit2)
    {
        var timer = UiObjects.CreateUi(TimerName, slide).Place(Centre, Vector2.Zero, new Vector2(300f, 300f)).Object;
        timer.AddComponent<Image>(i =>
        {
            i.Sprite = EatingArt.ClockBadge;
            i.RaycastTarget = false;
        });
        digit1 = Digit(timer, "Digit1", -40f);
        digit2 = Digit(timer, "Digit2", 40f);
        return EatingAnimations.Timer(timer);
    }

    static Image Digit(SceneObject timer, string name, float x) =>
        UiObjects.CreateUi(name, timer).Place(Centre, new Vector2(x, -6f), new Vector2(84f, 120f)).Object
            .AddComponent<Image>(i => i.RaycastTarget = false);

    static SceneObject RoundButton(SceneObject parent, string name, Sprite sprite, Vector2 at, float size, string operation)
    {
        var o = UiObjects.CreateUi(name, parent).Place(Centre, at, new Vector2(size, size)).Object;
        o.AddComponent<Image>(i => i.Sprite = sprite);
        o.AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(PopUpStages.ToController(operation));
        return o;
    }
}
