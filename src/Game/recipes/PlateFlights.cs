using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The ingredient plate of the cooking scenes flying in over the stove and, once tipped out, away.</summary>
public static class PlateFlights
{
    static readonly Vector3 Lift = new(0f, 2f, 0f), Exit = new(-5f, 0f, 0f);

    /// <summary>Shows the plate and lifts it along an arc onto its place in 1.25 s.</summary>
    public static IEnumerator In(SceneObject plate, SceneObject place)
    {
        var moved = plate.Transform;
        var from = moved.Position;
        plate.SetActive(true);
        yield return Motion.ArcMove(moved, from, place.Transform.Position, Lift, 0.8f);
    }

    /// <summary>Flies the plate off to the left along an arc in a second, wholly out of sight, then hides it.</summary>
    public static IEnumerator Out(SceneObject plate)
    {
        var moved = plate.Transform;
        var away = moved.Position;
        yield return Motion.ArcMove(moved, away, away + Exit * Math.Max(1f, OffScreenDistance(plate) / -Exit.X), Lift, 1f);
        plate.SetActive(false);
    }

    // How far the plate has to go left for its right edge, and all it carries, to pass the screen's left edge.
    static float OffScreenDistance(SceneObject plate)
    {
        if (Camera.Main is not { } camera) return 0f;
        float screenLeft = camera.ScreenToWorld(new Vector3(0f, 0f, 10f)).X;
        float right = float.MinValue;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var graphic in plate.GetComponentsInChildren<Graphic>())
        {
            graphic.RectTransform.GetWorldCorners(corners);
            foreach (var corner in corners) right = Math.Max(right, corner.X);
        }
        return right == float.MinValue ? 0f : right - screenLeft + OffScreenMargin;
    }

    const float OffScreenMargin = 0.3f;
}
