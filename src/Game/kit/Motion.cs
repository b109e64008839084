using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The timed moves of the kitchen: a progress t that grows by rate × step time, clamped to 0..1 where it places
/// things, so a move lasts 1/rate seconds. Moves that advance per physics step freeze while game time stands still.
/// </summary>
public static class Motion
{
    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// After each step t grows by rate × the physics step and <paramref name="apply"/> gets the new t (not clamped),
    /// then the routine waits for the next physics step; it ends once t reaches 1.
    /// </summary>
    public static IEnumerator PerPhysicsStep(float rate, Action<float> apply)
    {
        for (float t = 0f; t < 1f;)
        {
            t += rate * Time.FixedStep;
            apply(t);
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>The same with the frame time, one frame a step.</summary>
    public static IEnumerator PerFrame(float rate, Action<float> apply)
    {
        for (float t = 0f; t < 1f;)
        {
            t += rate * Time.DeltaTime;
            apply(t);
            yield return null;
        }
    }

    /// <summary>The straight line from one point to another at clamp01(t), lifted by arc × t × (1 − t).</summary>
    public static Vector3 Arc(Vector3 from, Vector3 to, Vector3 arc, float t) => Vector3.Lerp(from, to, Clamp01(t)) + arc * (t * (1f - t));

    /// <summary>Moves an object's world position along an arc per physics step.</summary>
    public static IEnumerator ArcMove(Transform moved, Vector3 from, Vector3 to, Vector3 arc, float rate) =>
        PerPhysicsStep(rate, t => moved.Position = Arc(from, to, arc, t));

    /// <summary>The normalised linear blend of two rotations.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Lerp(from, to, Clamp01(t)));

    /// <summary>A rotation about the z axis in degrees.</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
