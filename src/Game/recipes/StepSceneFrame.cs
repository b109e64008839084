using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the frame every step scene shares. <see cref="Open"/> adds the app-wide services, the main camera (where the
/// scene's controller goes) and the root "Canvas" with the kitchen backdrop; the stage then builds its kitchen under the
/// canvas; <see cref="Close"/> adds on top of it the holder of dragged items, the Home and Next buttons, the completion
/// sparkles, the tutorial hand, the pop-ups (the Home confirmation, the watch-video offer in scenes with a scroll menu,
/// the message pop-up), and the click blocker.
/// </summary>
public static class StepSceneFrame
{
    public const string CameraName = "Main Camera";
    public const string CanvasName = "Canvas";
    public const string BackgroundName = "Background";
    public const string ButtonHomeName = "ButtonHome";
    public const string ButtonNextName = "ButtonNext";
    public const string LevelCompletedName = "psLevelCompleted";
    public const string IconName = "Icon";

    static readonly Vector2 TopLeft = new(0f, 1f), BottomRight = new(1f, 0f), Middle = new(0.5f, 0.5f);

    /// <summary>The services, the camera and the canvas with the backdrop (a shared sprite name).</summary>
    public static StepCanvas Open(SceneBuilder scene, string backdrop)
    {
        AppServicesStage.Build(scene);
        var cameraObject = scene.Object(CameraName);
        cameraObject.Tag = Camera.MainTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Palette.Cream);

        var canvas = scene.Object(CanvasName);
        canvas.AddComponent<Canvas>(c => c.RenderCamera = camera);
        var background = UiObjects.CreateUi(BackgroundName, canvas).Stretch().Object;
        background.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get(backdrop);
            i.RaycastTarget = false;
        });
        return new StepCanvas(scene, cameraObject, canvas);
    }

    /// <summary>
    /// Adds the frame's pieces above everything the stage has put on the canvas. Each piece sorts on its own: dragged
    /// items above the kitchen and its particle effects, the buttons, hand, pop-ups and blocker above all of it.
    /// </summary>
    public static StepFrame Close(StepCanvas opened)
    {
        var canvas = opened.Canvas;
        var holder = UiObjects.CreateUi(DragItem.ActiveItemHolderName, canvas).Stretch().Object;
        SortOn(holder, GameLayers.Front, DraggedOrder);

        var home = RoundButton(canvas, ButtonHomeName, "button/home", TopLeft, new Vector2(120f, -120f), 170f, "ButtonHomeClicked");
        var next = RoundButton(canvas, ButtonNextName, "button/next", BottomRight, new Vector2(-150f, 150f), 220f, "ButtonNextClicked");
        next.AddComponent<Animator>(a => a.Controller = NextPulse.Value);
        next.SetActive(false);

        var sparkles = CompletionSparkles.Build(opened.Scene);
        var hand = TutorialStage.Add(canvas);
        SortOn(hand.Object, GameLayers.UI, HandOrder);

        CanvasLayers.PopUps(canvas);
        var popUps = canvas.Child(MenuManager.PopUpsName)!;
        SortOn(popUps, GameLayers.UI, PopUpsOrder);
        var areYouSure = PopUpStages.AreYouSure(popUps);
        // A strip's locked items need the offer of a video; its "not available" answer is the message pop-up, above it.
        if (canvas.GetComponentInChildren<ScrollMenu>(includeInactive: true) != null) WatchVideoPopUpStage.Add(popUps);
        PopUpStages.Message(popUps);
        SortOn(CanvasLayers.BlockAll(canvas, blocking: true).Object, GameLayers.UI, BlockerOrder);
        return new StepFrame(opened.Camera, canvas, holder, home, next, sparkles, hand, areYouSure);
    }

    const int DraggedOrder = 50, ButtonsOrder = 1, HandOrder = 2, PopUpsOrder = 3, BlockerOrder = 4;

    static void SortOn(SceneObject o, string layer, int order) => o.AddComponent<Canvas>(c =>
    {
        c.SortingLayerName = layer;
        c.SortingOrder = order;
    });

    // The button takes the touch on its whole square; its picture "Icon" may move on its own (the Next button breathes).
    static SceneObject RoundButton(SceneObject canvas, string name, string sprite, Vector2 anchor, Vector2 at, float size, string operation)
    {
        var o = UiObjects.CreateUi(name, canvas).Place(anchor, at, new Vector2(size, size), Middle).Object;
        o.AddComponent<Image>(i => i.Color = Color.Clear);
        var icon = UiObjects.CreateUi(IconName, o).Stretch().Object;
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get(sprite);
            i.RaycastTarget = false;
        });
        o.AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(PopUpStages.ToController(operation));
        SortOn(o, GameLayers.UI, ButtonsOrder);
        return o;
    }

    static readonly Lazy<AnimatorController> NextPulse = new(() => new AnimatorController("ButtonNext")
        .State("Pulse", Clip.Named("Pulse").Length(1.2f).Loop()
            .Scale(IconName, (0f, 1f), (0.6f, 1.1f, Ease.InOut), (1.2f, 1f, Ease.InOut))));
}

/// <summary>The opened frame: the stage builds its kitchen under <see cref="Canvas"/> and puts its controller on <see cref="Camera"/>.</summary>
public sealed record StepCanvas(SceneBuilder Scene, SceneObject Camera, SceneObject Canvas);

/// <summary>The pieces of a step scene's frame that its stage and controller refer to.</summary>
public sealed record StepFrame(
    SceneObject Camera,
    SceneObject Canvas,
    SceneObject ActiveItemHolder,
    SceneObject ButtonHome,
    SceneObject ButtonNext,
    ParticleEffect LevelCompleted,
    Tutorial Tutorial,
    SceneObject PopupAreYouSure);
