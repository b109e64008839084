/*
 * Builds the tutorial hand as nested objects so that each motion has its own target: the holder is
 * faded, the hand inside it is moved and scaled by Tutorial, and the picture inside that is
 * animated by clips. Add assembles them and hands both animators to Tutorial, which drives them by
 * state name. The two animator controllers are built on first use and then shared by later hands.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds a scene's tutorial hand on its canvas: the holder "Tutorial" (a canvas group that fades, never taking touches)
/// with the hand "Tutorial/Hand" and its painted picture, whose fingertip is the hand's point. Add it above the scene's
/// UI and below its pop-ups and click blocker; then place the markers with <see cref="TutorialMarkers"/>.
/// </summary>
public static class TutorialStage
{
    public const string HolderName = "Tutorial";
    public const string HandName = "Hand";
    public const string PictureName = "Picture";
    public const string HiddenState = "Hidden";
    /// <summary>
    /// Tutorial.Play waits 0.2 seconds after starting a drag's show and after any hide, so longer
    /// fades would overrun the press or the clearing of bActive.
    /// </summary>
    public const float ShowSeconds = 0.2f, HideSeconds = 0.18f;

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 PictureSize = new(280, 336);

    public static Tutorial Add(SceneObject canvas)
    {
        var holder = UiObjects.CreateUi(HolderName, canvas).Stretch().Object;
        holder.AddComponent<CanvasGroup>(g =>
        {
            // HidePointer skips an alpha of 0.05 or less, so hiding before the first show does not
            // start the hide clip, which begins at full alpha.
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
            g.Interactable = false;
        });
        var holderAnimator = holder.AddComponent<Animator>(a => a.Controller = HolderController.Value);

        var hand = UiObjects.CreateUi(HandName, holder).Place(Centre, Vector2.Zero, Vector2.Zero).Object;
        var handAnimator = hand.AddComponent<Animator>(a => a.Controller = HandController.Value);
        var picture = UiObjects.CreateUi(PictureName, hand).Place(Centre, Vector2.Zero, PictureSize, HandArt.Fingertip).Object;
        picture.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("hand/point");
            i.RaycastTarget = false;
        });

        return holder.AddComponent<Tutorial>(t =>
        {
            t.animTutorial = handAnimator;
            t.animTutorialHolder = holderAnimator;
        });
    }

    static readonly Lazy<AnimatorController> HolderController = new(() => new AnimatorController("TutorialHolder")
        .State(HiddenState, Clip.Named(HiddenState).Alpha("", (0f, 0f)))
        .State(Tutorial.ShowState, Clip.Named(Tutorial.ShowState).Length(ShowSeconds).Alpha("", (0f, 0f), (ShowSeconds, 1f, Ease.Out)))
        .State(Tutorial.HideState, Clip.Named(Tutorial.HideState).Length(HideSeconds).Alpha("", (0f, 1f), (HideSeconds, 0f, Ease.In)))
        .Entry(HiddenState));

    /// <summary>
    /// The clips scale the picture because Play writes the marker's scale to the hand; the two
    /// multiply, so a marker scale of 2 pressed to 0.9 draws at 1.8.
    /// </summary>
    static readonly Lazy<AnimatorController> HandController = new(() =>
    {
        var point = SpriteBook.Shared.Get("hand/point");
        var press = SpriteBook.Shared.Get("hand/press");
        // The tap loop lasts 0.5 seconds, so Play's one-second wait after starting it fits about
        // two taps.
        return new AnimatorController("TutorialHand")
            .State(Tutorial.DefaultState, Clip.Named(Tutorial.DefaultState).Length(1.2f).Loop()
                .Sprite(PictureName, (0f, point))
                .Scale(PictureName, (0f, 1f), (0.6f, 1.05f, Ease.InOut), (1.2f, 1f, Ease.InOut)))
            .State(Tutorial.PointerDownState, Clip.Named(Tutorial.PointerDownState).Length(0.15f)
                .Sprite(PictureName, (0f, press))
                .Scale(PictureName, (0f, 1f), (0.15f, 0.9f, Ease.Out)))
            .State(Tutorial.PointerTapState, Clip.Named(Tutorial.PointerTapState).Length(0.5f).Loop()
                .Sprite(PictureName, (0f, point), (0.12f, press), (0.3f, point))
                .Scale(PictureName, (0f, 1f), (0.12f, 0.88f, Ease.Out), (0.3f, 1f, Ease.Out)))
            .Entry(Tutorial.DefaultState);
    });
}
