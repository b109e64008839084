using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The target test of the draggable kit pieces.</summary>
public static class DragTargets
{
    /// <summary>
    /// Index of the target nearest to the test point (2D distance) and closer than the range, or −1. Empty entries are
    /// skipped, ties keep the lower index, a target exactly at the range is out of it; with <paramref name="onlyEmpty"/>
    /// a target that already holds a child object is passed over.
    /// </summary>
    public static int Nearest(SceneObject testPoint, IReadOnlyList<SceneObject?> targets, float range, bool onlyEmpty = false)
    {
        var from = Flat(testPoint);
        float best = 1000f;
        int index = -1;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] is not { IsDestroyed: false } target) continue;
            float d = Vector2.Distance(from, Flat(target));
            if (d < best && d < range && !(onlyEmpty && target.ChildCount > 0))
            {
                best = d;
                index = i;
            }
        }
        return index;
    }

    static Vector2 Flat(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
