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

    /// <summary>Flies the plate off to the left along an arc in a second, then hides it.</summary>
    public static IEnumerator Out(SceneObject plate)
    {
        var moved = plate.Transform;
        var away = moved.Position;
        yield return Motion.ArcMove(moved, away, away + Exit, Lift, 1f);
        plate.SetActive(false);
    }
}
