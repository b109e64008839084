using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The target test of the draggable kit pieces.</summary>
public static class DragTargets
{
    /// <summary>
    /// Index of the target nearest to the test point (2D distance) and closer than the range, or −1. Empty entries are
    /// skipped, ties keep the lower index, a target exactly at the range is out of it; with <paramref name="onlyEmpty"/>
    /// a target that already holds a child object is passed over. A target whose <see cref="DropZone"/> covers the test
    /// point is in range however far its point is. With a <paramref name="lag"/> (the way the piece still had to go to
    /// the finger), the test point is also tried where the finger had it, so a quick flick lands too.
    /// </summary>
    public static int Nearest(SceneObject testPoint, IReadOnlyList<SceneObject?> targets, float range, bool onlyEmpty = false, Vector3 lag = default)
    {
        var at = testPoint.Transform.Position;
        var atFinger = at + lag;
        float best = float.MaxValue;
        int index = -1;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] is not { IsDestroyed: false } target || (onlyEmpty && target.ChildCount > 0)) continue;
            var zone = target.GetComponent<DropZone>();
            float d = Math.Min(Reach(at, target, range, zone), Reach(atFinger, target, range, zone));
            if (d < best)
            {
                best = d;
                index = i;
            }
        }
        return index;
    }

    // The distance of a point in range of the target, or infinity out of range.
    static float Reach(Vector3 point, SceneObject target, float range, DropZone? zone)
    {
        float d = Vector2.Distance(Flat(point), Flat(target.Transform.Position));
        return d < range || zone?.Covers(point) == true ? d : float.PositiveInfinity;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
