using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// The frame every step scene shares. <see cref="Open"/> adds the app-wide services, the main camera (where the scene's
/// controller goes) and the root "Canvas" with the kitchen backdrop; the stage then builds its kitchen under the
/// canvas; <see cref="Close"/> adds on top of it the holder of dragged items, the Home, Next and help buttons, the completion
/// sparkles, the tutorial hand, the pop-ups (the Home confirmation, the watch-video offer in scenes with a scroll menu,
/// the message pop-up), and the click blocker. <see cref="AddController"/> puts the controller on the camera, wired to
/// the frame's pieces.
/// </summary>
public sealed class StepFrame
{
    public const string CameraName = "Main Camera";
    public const string CanvasName = "Canvas";
    public const string BackgroundName = "Background";
    public const string ButtonHomeName = "ButtonHome";
    public const string ButtonNextName = "ButtonNext";
    public const string ButtonHelpName = "ButtonHelp";
    public const float HelpSize = 170f;
    public const string LevelCompletedName = "psLevelCompleted";
    public const string IconName = "Icon";

    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomRight = new(1f, 0f), Middle = new(0.5f, 0.5f);

    StepFrame(SceneBuilder scene, SceneObject camera, SceneObject canvas)
    {
        Scene = scene;
        Camera = camera;
        Canvas = canvas;
    }

    public SceneBuilder Scene { get; }
    /// <summary>The main camera's object, where the controller goes.</summary>
    public SceneObject Camera { get; }
    /// <summary>The root canvas the stage builds its kitchen under.</summary>
    public SceneObject Canvas { get; }
    public SceneObject ActiveItemHolder { get; private set; } = null!;
    public SceneObject ButtonHome { get; private set; } = null!;
    public SceneObject ButtonNext { get; private set; } = null!;
    /// <summary>The "show me" help button.</summary>
    public HelpButton ButtonHelp { get; private set; } = null!;
    public ParticleEffect LevelCompleted { get; private set; } = null!;
    public Tutorial Tutorial { get; private set; } = null!;
    public SceneObject PopupAreYouSure { get; private set; } = null!;

    /// <summary>The services, the camera and the canvas with the backdrop (a shared sprite name).</summary>
    public static StepFrame Open(SceneBuilder scene, string backdrop)
    {
        AppServicesStage.Build(scene);
        var cameraObject = scene.Object(CameraName);
        cameraObject.Tag = Engine.Camera.MainTag;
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
        return new StepFrame(scene, cameraObject, canvas);
    }

    /// <summary>
    /// Adds the frame's pieces above everything the stage has put on the canvas. Each piece sorts on its own: dragged
    /// items above the kitchen and its particle effects, the buttons, hand, pop-ups and blocker above all of it.
    /// </summary>
    public StepFrame Close()
    {
        var canvas = Canvas;
        ActiveItemHolder = UiObjects.CreateUi(DragItem.ActiveItemHolderName, canvas).Stretch().Object;
        SortOn(ActiveItemHolder, GameLayers.Front, DraggedOrder);

        ButtonHome = RoundButton(canvas, ButtonHomeName, "button/home", TopLeft, new Vector2(120f, -120f), 170f, PopUpStages.ToController(nameof(StepController.ButtonHomeClicked)));
        ButtonNext = RoundButton(canvas, ButtonNextName, "button/next", BottomRight, new Vector2(-150f, 150f), 220f, PopUpStages.ToController(nameof(StepController.ButtonNextClicked)));
        HelpButton? help = null;
        var buttonHelp = RoundButton(canvas, ButtonHelpName, "button/help", TopRight, new Vector2(-120f, -120f), HelpSize, () => help?.Pressed());
        buttonHelp.AddComponent<CanvasGroup>();
        ButtonHelp = help = buttonHelp.AddComponent<HelpButton>();
        ButtonNext.AddComponent<Animator>(a => a.Controller = NextPulse.Value);
        ButtonNext.SetActive(false);

        LevelCompleted = CompletionSparkles.Build(Scene);
        Tutorial = TutorialStage.Add(canvas);
        SortOn(Tutorial.Object, GameLayers.UI, HandOrder);

        CanvasLayers.PopUps(canvas);
        var popUps = canvas.Child(MenuManager.PopUpsName)!;
        SortOn(popUps, GameLayers.UI, PopUpsOrder);
        PopupAreYouSure = PopUpStages.AreYouSure(popUps);
        // A strip's locked items need the offer of a video; its "not available" answer is the message pop-up, above it.
        if (canvas.GetComponentInChildren<ScrollMenu>(includeInactive: true) != null) WatchVideoPopUpStage.Add(popUps);
        PopUpStages.Message(popUps);
        SortOn(CanvasLayers.BlockAll(canvas, blocking: true).Object, GameLayers.UI, BlockerOrder);
        return this;
    }

    /// <summary>Puts the scene's controller on the camera, wired to the frame's Next button, celebration and Home pop-up.</summary>
    public T AddController<T>(Action<T>? configure = null) where T : StepController, new() => Camera.AddComponent<T>(c =>
    {
        Wire(c);
        configure?.Invoke(c);
    });

    /// <summary>Hands the frame's Next button, celebration and Home pop-up to a controller.</summary>
    public void Wire(StepController controller)
    {
        controller.animButtonNext = ButtonNext;
        controller.psLevelCompleted = LevelCompleted;
        controller.PopupAreYouSure = PopupAreYouSure;
    }

    const int DraggedOrder = 50, ButtonsOrder = 1, HandOrder = 2, PopUpsOrder = 3, BlockerOrder = 4;

    static void SortOn(SceneObject o, string layer, int order) => o.AddComponent<Canvas>(c =>
    {
        c.SortingLayerName = layer;
        c.SortingOrder = order;
    });

    // The button takes the touch on its whole square; its picture "Icon" may move on its own (the Next button breathes).
    static SceneObject RoundButton(SceneObject canvas, string name, string sprite, Vector2 anchor, Vector2 at, float size, Action pressed)
    {
        var o = UiObjects.CreateUi(name, canvas).Place(anchor, at, new Vector2(size, size), Middle).Object;
        o.AddComponent<Image>(i => i.Color = Color.Clear);
        var icon = UiObjects.CreateUi(IconName, o).Stretch().Object;
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get(sprite);
            i.RaycastTarget = false;
        });
        o.AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(pressed);
        SortOn(o, GameLayers.UI, ButtonsOrder);
        return o;
    }

    static readonly Lazy<AnimatorController> NextPulse = new(() => new AnimatorController("ButtonNext")
        .State("Pulse", Clip.Named("Pulse").Length(1.2f).Loop()
            .Scale(IconName, (0f, 1f), (0.6f, 1.1f, Ease.InOut), (1.2f, 1f, Ease.InOut))));
}
