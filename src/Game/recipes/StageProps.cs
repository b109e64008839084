using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Stage pieces the kitchen scenes share: painted pictures placed by their pivot, empty marker points, the stove knob
/// with its flames, the plate with its noodle place, and the progress bar. Positions are canvas units from the parent's
/// middle (the screen's middle for the kitchen), y up.
/// </summary>
public static class StageProps
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A picture at its reference size times the scale, its pivot at the point; it takes touches only when asked.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 at, float scale = 1f, bool touchable = false)
    {
        var size = sprite.ReferenceSize * scale;
        var o = UiObjects.CreateUi(name, parent).Place(Middle, at, size, sprite.Pivot).Object;
        return o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = touchable;
        });
    }

    /// <summary>
    /// The parent's own origin (its pivot) in the terms its children are placed in: they anchor at its middle, so a
    /// picture whose pivot is off its middle (the plug's face, the strainer's basket) has its origin here.
    /// </summary>
    public static Vector2 PivotPoint(SceneObject parent)
    {
        var rect = (RectTransform)parent.Transform;
        return (rect.Pivot - new Vector2(0.5f)) * rect.Size;
    }

    /// <summary>An empty point: a place things move to or a holder things are put under.</summary>
    public static SceneObject Point(SceneObject parent, string name, Vector2 at) =>
        UiObjects.CreateUi(name, parent).Place(Middle, at, Vector2.Zero).Object;

    /// <summary>The point of a parent's space at an offset, in world units (for setting world positions in a stage).</summary>
    public static Vector3 World(SceneObject parent, Vector2 at) => parent.Transform.TransformPoint(new Vector3(at, 0f));

    /// <summary>
    /// The stove knob: an "off" and an "on" child (in that order), the "on" one holding the burner's flames placed under
    /// the pot at <paramref name="burner"/> (so the knob has to come before the pot in drawing order).
    /// </summary>
    /// <summary>
    /// The stove's two knobs: the left one only painted, the right one ("ButtonStove") a tap action that lights the
    /// burner under it.
    /// </summary>
    public static (SceneObject Knob, ItemAction Stove) Stove(SceneObject kitchen, Vector2 knobAt, Vector2 burner)
    {
        Picture(kitchen, "KnobLeft", SpriteBook.Shared.Get("knob/off"), new Vector2(-knobAt.X, knobAt.Y), 1.05f);
        var knob = StoveKnob(kitchen, knobAt, burner);
        return (knob, TapAction(knob, itemActionType.StoveOn));
    }

    static SceneObject StoveKnob(SceneObject parent, Vector2 at, Vector2 burner)
    {
        var knob = Point(parent, "ButtonStove", at);
        Picture(knob, "KnobOff", SpriteBook.Shared.Get("knob/off"), Vector2.Zero, 1.05f, touchable: true);
        var on = Picture(knob, "KnobOn", SpriteBook.Shared.Get("knob/on"), Vector2.Zero, 1.05f, touchable: true).Object;
        Picture(on, "Flames", Art.Noodles.NoodleArt.Get("noodles/flames"), burner - at, 0.95f);
        on.SetActive(false);
        return knob;
    }

    /// <summary>A plate with its noodle place (the plate's first child) in the middle of its well.</summary>
    public static (SceneObject Plate, SceneObject NoodlePlace) Plate(SceneObject parent, Vector2 at, float scale = 1f)
    {
        var plate = Picture(parent, "Plate", SpriteBook.Shared.Get("plate"), at, scale, touchable: true).Object;
        var place = Point(plate, "NoodlePlace", new Vector2(0, 8 * scale));
        return (plate, place);
    }

    /// <summary>A one-touch action of the given kind that waits, spent, until the scene arms it.</summary>
    public static ItemAction TapAction(SceneObject on, itemActionType type, string phaseState = "") =>
        on.AddComponent<ItemAction>(a =>
        {
            a.touch = ItemActionKinds.For(type, phaseState);
            a.gamePhaseState = phaseState;
            a.bClickForAction = true;
            a.bEnabled = false;
        });

    /// <summary>Where the progress bar sits: near the top, yet below the ad banner (a strip 125 units deep in the top middle) with its picture.</summary>
    public static readonly Vector2 ProgressBarAt = new(40, 320);

    /// <summary>The progress bar near the top of the screen: gold frame, candy fill and a picture of what is cooking.</summary>
    public static ProgressBar ProgressBar(SceneObject parent, string emoji)
    {
        var bar = Picture(parent, "ProgressBar", SpriteBook.Shared.Get("progress/frame"), ProgressBarAt).Object;
        var fill = Picture(bar, "Fill", SpriteBook.Shared.Get("progress/fill"), Vector2.Zero);
        fill.FillMethod = ImageFill.Horizontal;
        Picture(bar, "Icon", SpriteBook.Shared.Emoji(emoji, 128), new Vector2(-340, 4), 0.95f);
        return bar.AddComponent<ProgressBar>(p => p.ProgressBarFill = fill);
    }
}
