using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds "EatNoodles": the bowl of noodles on a bamboo mat on the kitchen counter, in the eating scenes' frame.</summary>
public static class EatNoodlesStage
{
    public const string PictureName = "EatNoodlesImage";
    public const string MatName = "TableMat";
    public const string PicturePath = StepSceneFrame.CanvasName + "/" + PictureName;

    /// <summary>Where the picture sits on the canvas, and the box it is fitted into.</summary>
    public static readonly Vector2 PicturePosition = new(0f, 20f), PictureBox = new(1000f, 760f);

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
        var pictureRect = UiObjects.CreateUi(PictureName, canvas).Place(Centre, PicturePosition, PictureBox);
        var picture = pictureRect.Object.AddComponent<RawImage>(r => r.RaycastTarget = false);

        var controller = opened.Camera.AddComponent<EatNoodlesScene>(c =>
        {
            c.canvas = canvas.GetComponent<Canvas>();
            c.eatNoodlesImageRT = pictureRect;
            c.eatNoodlesImage = picture;
            c.PictureBox = PictureBox;
            c.BiteTex = EatingArt.Bite;
            c.testSprite = EatingArt.NoodleBowl;
        });
        var frame = EatingStage.Close(opened, controller);
        frame.Tutorial.MarkStart(0, pictureRect.Object);
    }
}
