using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The drawn body of the vessel a drag target belongs to (pot, wok, bowl, plate, tray): a piece let go anywhere over
/// it counts as dropped on the target, not only near the target's point.
/// </summary>
public sealed class DropZone : Component
{
    /// <summary>The vessel's picture, whose rectangle is the zone.</summary>
    public RectTransform? Body;

    /// <summary>How far the zone reaches past the picture's edges (world units), so the opening above the rim counts too.</summary>
    public float Margin;

    /// <summary>Whether a world point lies over the vessel (seen along z).</summary>
    public bool Covers(Vector3 world)
    {
        if (Body is not { Object.IsDestroyed: false } body) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        body.GetWorldCorners(corners);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners)
        {
            left = Math.Min(left, c.X);
            right = Math.Max(right, c.X);
            bottom = Math.Min(bottom, c.Y);
            top = Math.Max(top, c.Y);
        }
        return world.X >= left - Margin && world.X <= right + Margin && world.Y >= bottom - Margin && world.Y <= top + Margin;
    }

    /// <summary>Gives a target the body of its vessel.</summary>
    public static DropZone Over(SceneObject target, SceneObject body, float margin = 0.2f) =>
        target.AddComponent<DropZone>(z =>
        {
            z.Body = body.EnsureRectTransform();
            z.Margin = margin;
        });
}
