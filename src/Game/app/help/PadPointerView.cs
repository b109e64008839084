using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Draws the pointer that keys and a gamepad lead, above every scene: a big hand with a gold ring where it touches,
/// pressing when the press key is held. It shows too while the help hand plays a gesture, and hides while the mouse
/// leads. Tab visits the current hint's target before the buttons.
/// </summary>
public sealed class PadPointerView : Behaviour
{
    public const string ObjectName = "PadPointer";
    public const int SortingOrder = 30;

    sealed class Slot
    {
        public PadPointerView? Instance;
    }

    static Slot S => EngineRuntime.Current.Services.Get<Slot>();

    public static PadPointerView? Instance => S.Instance.IsAlive() ? S.Instance : null;

    public Image? hand;
    public RectTransform? marker;
    public Sprite? pointing, pressing;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            LaterCopy.Remove(Object);
            return;
        }
        S.Instance = this;
        Object.KeepAcrossScenes();
        EngineRuntime.Current.GetSystem<InputSystem>().FirstTargets = HintTargets;
    }

    protected override void OnDestroy()
    {
        if (S.Instance != this) return;
        S.Instance = null;
        EngineRuntime.Current.GetSystem<InputSystem>().FirstTargets = null;
    }

    /// <summary>Whether the pointer is drawn this frame.</summary>
    public bool Showing => marker != null && marker.Object.ActiveSelf;

    protected override void LateUpdate()
    {
        if (marker == null || hand == null) return;
        var input = EngineRuntime.Current.GetSystem<InputSystem>();
        bool show = input.Pad.Shown || input.OverriddenThisFrame;
        marker.Object.SetActive(show);
        if (!show) return;
        var canvas = GetComponent<Canvas>();
        var at = Camera.ScreenPointToWorld(canvas?.EffectiveCamera, input.PointerPosition);
        marker.Position = new Vector3(at.X, at.Y, marker.Position.Z);
        hand.Sprite = input.PointerDown ? pressing : pointing;
    }

    static IEnumerable<Vector2> HintTargets()
    {
        if (Tutorial.Instance?.HintStart is { } start) yield return Child.ScreenPointOf(start.Object);
    }

    /// <summary>Adds the pointer's own canvas, above the scene-change cover, to a scene.</summary>
    public static void Build(SceneBuilder scene)
    {
        var root = scene.Object(ObjectName);
        root.AddComponent<Canvas>(c =>
        {
            c.SortingLayerName = GameLayers.UI;
            c.SortingOrder = SortingOrder;
        });
        var view = root.AddComponent<PadPointerView>();
        var marker = UiObjects.CreateUi("Marker", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));
        UiObjects.CreateUi("Ring", marker.Object).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RingSize, RingSize)).Object
            .AddComponent<Image>(i =>
            {
                i.Sprite = SpriteBook.Shared.Get("pointer/ring");
                i.RaycastTarget = false;
            });
        // The hand's fingertip is its pivot, so it sits on the ring's middle.
        var hand = UiObjects.CreateUi("Hand", marker.Object).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HandWidth, HandWidth * 1.2f), HandArt.Fingertip).Object
            .AddComponent<Image>(i =>
            {
                i.Sprite = SpriteBook.Shared.Get("hand/point");
                i.RaycastTarget = false;
            });
        view.hand = hand;
        view.marker = marker;
        view.pointing = hand.Sprite;
        view.pressing = SpriteBook.Shared.Get("hand/press");
        marker.Object.SetActive(false);
    }

    const float RingSize = 96f, HandWidth = 150f;
}
