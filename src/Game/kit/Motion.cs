using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>How a move's progress grows: by the physics step at each physics step, by the frame time each frame, or by the physics step each frame.</summary>
public enum Pace { PhysicsStep, Frame, StepPerFrame }

/// <summary>
/// The timed moves of the kitchen: a progress t that grows by rate × step time, clamped to 0..1 where it places
/// things, so a move lasts 1/rate seconds. Moves that advance per physics step freeze while game time stands still.
/// </summary>
public static class Motion
{
    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// After each step t grows by rate × the step time of the pace and <paramref name="apply"/> gets the new t (not
    /// clamped), then the routine waits for the next step of the pace; it ends once t reaches 1.
    /// </summary>
    public static IEnumerator Run(float rate, Pace pace, Action<float> apply)
    {
        for (float t = 0f; t < 1f;)
        {
            t += rate * (pace == Pace.Frame ? Time.DeltaTime : Time.FixedStep);
            apply(t);
            yield return pace == Pace.PhysicsStep ? Wait.PhysicsStep : null;
        }
    }

    /// <summary>The run at the physics step.</summary>
    public static IEnumerator PerPhysicsStep(float rate, Action<float> apply) => Run(rate, Pace.PhysicsStep, apply);

    /// <summary>The run at the frame time, one frame a step.</summary>
    public static IEnumerator PerFrame(float rate, Action<float> apply) => Run(rate, Pace.Frame, apply);

    /// <summary>
    /// Glides an object's world position from where it is when the glide starts to <paramref name="to"/> (read again at every step, so a
    /// moving target is followed) and, when given, its local scale from what it is to <paramref name="scaleTo"/>;
    /// <paramref name="alongside"/> gets the unclamped t after each placing.
    /// </summary>
    public static IEnumerator Glide(Transform moved, Func<Vector3> to, float rate, Vector3? scaleTo = null,
        Pace pace = Pace.PhysicsStep, Action<float>? alongside = null)
    {
        (Vector3 Position, Vector3 Scale)? from = null;
        return Run(rate, pace, t =>
        {
            from ??= (moved.Position, moved.LocalScale);
            moved.Position = Vector3.Lerp(from.Value.Position, to(), Clamp01(t));
            if (scaleTo is { } scale) moved.LocalScale = Vector3.Lerp(from.Value.Scale, scale, Clamp01(t));
            alongside?.Invoke(t);
        });
    }

    /// <summary>The glide to a fixed point.</summary>
    public static IEnumerator Glide(Transform moved, Vector3 to, float rate, Vector3? scaleTo = null,
        Pace pace = Pace.PhysicsStep, Action<float>? alongside = null) => Glide(moved, () => to, rate, scaleTo, pace, alongside);

    /// <summary>The glide onto an object, following it while it moves.</summary>
    public static IEnumerator Glide(Transform moved, SceneObject onto, float rate, Vector3? scaleTo = null,
        Pace pace = Pace.PhysicsStep, Action<float>? alongside = null) => Glide(moved, () => onto.Transform.Position, rate, scaleTo, pace, alongside);

    /// <summary>Waits frame by frame while the game is paused; ends at once when it is not.</summary>
    public static IEnumerator WhilePaused()
    {
        while (GlobalVariables.bPauseGame) yield return null;
    }

    /// <summary>Runs a routine that, before each of its steps, waits while the game is paused.</summary>
    public static IEnumerator Pausable(IEnumerator steps)
    {
        while (true)
        {
            yield return WhilePaused();
            if (!steps.MoveNext()) yield break;
            yield return steps.Current;
        }
    }

    /// <summary>The straight line from one point to another at clamp01(t), lifted by arc × t × (1 − t).</summary>
    public static Vector3 Arc(Vector3 from, Vector3 to, Vector3 arc, float t) => Vector3.Lerp(from, to, Clamp01(t)) + arc * (t * (1f - t));

    /// <summary>Moves an object's world position along an arc per physics step.</summary>
    public static IEnumerator ArcMove(Transform moved, Vector3 from, Vector3 to, Vector3 arc, float rate) =>
        PerPhysicsStep(rate, t => moved.Position = Arc(from, to, arc, t));

    /// <summary>The normalised linear blend of two rotations.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Lerp(from, to, Clamp01(t)));

    /// <summary>Rocks an object about z, a few swings dying away, and leaves it turned as <paramref name="rest"/>: "not yet".</summary>
    public static IEnumerator Wobble(Transform moved, Quaternion rest, float degrees = 9f, float seconds = 0.45f)
    {
        for (float t = 0f; t < seconds; t += Time.DeltaTime)
        {
            float left = 1f - t / seconds;
            moved.LocalRotation = rest * AboutZ(degrees * left * MathF.Sin(t / seconds * MathF.PI * 5f));
            yield return null;
        }
        moved.LocalRotation = rest;
    }

    /// <summary>A rotation about the z axis in degrees.</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
