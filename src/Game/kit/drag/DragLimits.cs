using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The vertical drag limits of the draggable kit pieces: a point on the item may not pass a limit's height.</summary>
public static class DragLimits
{
    /// <summary>
    /// The wanted height of the item, held so that the item's upper test point stays below the upper limit and its lower
    /// test point above the lower limit. A limit applies only when both of its objects are set.
    /// </summary>
    public static float Clamp(float wantedY, float itemY, SceneObject? testTop, SceneObject? top, SceneObject? testBottom, SceneObject? bottom)
    {
        if (testTop != null && top != null)
        {
            float offset = testTop.Transform.Position.Y - itemY;
            float limit = top.Transform.Position.Y;
            if (wantedY + offset > limit) wantedY = limit - offset;
        }
        if (testBottom != null && bottom != null)
        {
            float offset = testBottom.Transform.Position.Y - itemY;
            float limit = bottom.Transform.Position.Y;
            if (wantedY + offset < limit) wantedY = limit - offset;
        }
        return wantedY;
    }
}
