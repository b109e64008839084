using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "EatNoodles": the bowl of noodles on a bamboo mat on the kitchen counter, in the eating scenes' frame. Only
/// the food is the bitten picture; the bowl and the chopsticks around it stay whole, on screen and on the photo card.
/// </summary>
public static class EatNoodlesStage
{
    public const string PictureName = "EatNoodlesImage";
    public const string MatName = "TableMat";
    public const string PicturePath = StepFrame.CanvasName + "/" + PictureName;

    /// <summary>How much larger than in the photo corner the dish is served.</summary>
    public const float DishScale = 1.15f;

    /// <summary>Where the food sits on the canvas, and the box it is fitted into.</summary>
    public static readonly Vector2 PicturePosition = new(0f, 150f), PictureBox = NoodleDish.FoodBox * DishScale;

    /// <summary>The dish on the photo card, bowl and all fitted into the card's window.</summary>
    public const float CardScale = 1.12f;
    public static readonly Vector2 CardFood = PhotoCardArt.WindowCentre + new Vector2(-6f, 145f);

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(SceneBuilder scene)
    {
        var opened = EatingStage.Open(scene);
        var canvas = opened.Canvas;
        UiObjects.CreateUi(MatName, canvas).Place(Centre, new Vector2(0f, -230f), new Vector2(1400f, 380f)).Object
            .AddComponent<Image>(i =>
            {
                i.Sprite = EatingArt.TableMat;
                i.RaycastTarget = false;
            });
        var (controller, pictureRect) = EatingStage.BittenPicture<EatNoodlesScene>(opened, PictureName, PicturePosition, PictureBox, EatingArt.NoodleHeap);
        NoodleDish.Serve(pictureRect, DishScale);
        var frame = EatingStage.Close(opened, controller);
        ServeOnPhotoCard(controller);
        frame.Tutorial.MarkStart(0, pictureRect.Object);
    }

    /// <summary>The saved photo shows the dish as served: the food photo in its bowl.</summary>
    static void ServeOnPhotoCard(EatNoodlesScene controller)
    {
        if (controller.imgMealPhoto is not { } photo) return;
        photo.RectTransform.AnchoredPosition = CardFood;
        photo.RectTransform.SizeDelta = controller.MealPhotoBox = NoodleDish.FoodBox * CardScale;
        NoodleDish.Serve(photo.RectTransform, CardScale);
    }
}
