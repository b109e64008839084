using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Places the tutorial hand's marker points in a stage. A marker is a small object under the thing it points at, at an
/// offset in that thing's own units, so the hint follows the thing when it moves; the hand takes the marker's scale too.
/// </summary>
public static class TutorialMarkers
{
    /// <summary>Start point number <paramref name="index"/> (for a path, also its waypoints).</summary>
    public static Transform MarkStart(this Tutorial tutorial, int index, SceneObject at, Vector2 offset = default) =>
        Put(tutorial.tutStartPos, index, Create($"TutorialStart{index}", at, offset));

    /// <summary>End point number <paramref name="index"/>.</summary>
    public static Transform MarkEnd(this Tutorial tutorial, int index, SceneObject at, Vector2 offset = default) =>
        Put(tutorial.tutEndPos, index, Create($"TutorialEnd{index}", at, offset));

    static Transform Create(string name, SceneObject parent, Vector2 offset)
    {
        var marker = parent.Transform is RectTransform ? UiObjects.CreateUi(name, parent).Object : new SceneObject(name, parent);
        if (marker.Transform is RectTransform rect) rect.Place(new Vector2(0.5f, 0.5f), offset, Vector2.Zero);
        else marker.Transform.LocalPosition = new Vector3(offset, 0f);
        return marker.Transform;
    }

    static Transform Put(List<Transform?> list, int index, Transform marker)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (list.Count <= index) list.Add(null);
        list[index] = marker;
        return marker;
    }
}
