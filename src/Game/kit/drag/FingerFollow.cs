using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The finger-following of the draggable pieces: the grip taken when a drag begins, and where the piece then wants to be
/// each frame.
/// </summary>
public static class FingerFollow
{
    /// <summary>The piece's offset from the finger in the plane, so that it does not jump under the finger.</summary>
    public static Vector3 Grip(Transform piece, PointerEvent e)
    {
        var pointer = e.WorldPosition();
        return new Vector3(piece.Position.X - pointer.X, piece.Position.Y - pointer.Y, 0f);
    }

    /// <summary>Under the finger by the grip, at the piece's own depth, its height held by the limits.</summary>
    public static Vector3 Wanted(Camera camera, Transform piece, Vector3 grip,
        SceneObject? testTop, SceneObject? top, SceneObject? testBottom = null, SceneObject? bottom = null)
    {
        var world = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 10f));
        var position = piece.Position;
        var wanted = new Vector3(world.X + grip.X, world.Y + grip.Y, position.Z);
        wanted.Y = DragLimits.Clamp(wanted.Y, position.Y, testTop, top, testBottom, bottom);
        return wanted;
    }

    /// <summary>
    /// The way the lagging piece still has to go to where the finger has it; the target test on release adds it to the
    /// test point, so a piece let go over its target counts there even before it caught up.
    /// </summary>
    public static Vector3 Lag(Transform piece, Vector3 grip,
        SceneObject? testTop, SceneObject? top, SceneObject? testBottom = null, SceneObject? bottom = null)
    {
        if (Camera.Main is not { } camera) return Vector3.Zero;
        var wanted = Wanted(camera, piece, grip, testTop, top, testBottom, bottom);
        return new Vector3(wanted.X - piece.Position.X, wanted.Y - piece.Position.Y, 0f);
    }

    /// <summary>Moves the piece the share rate × frame time of the way to where it wants to be.</summary>
    public static void Ease(Transform piece, Vector3 wanted, float rate) =>
        piece.Position = Vector3.Lerp(piece.Position, wanted, Motion.Clamp01(rate * Time.DeltaTime));
}
