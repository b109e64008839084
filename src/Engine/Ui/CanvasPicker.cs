using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Finds the topmost raycast-target graphic of a canvas under a world point, honouring masks and canvas groups.</summary>
internal sealed class CanvasPicker : ICanvasVisitor
{
    Vector3 point;
    Graphic? hit;

    public Graphic? Pick(Canvas canvas, Vector3 worldPoint)
    {
        point = worldPoint;
        hit = null;
        CanvasWalker.Walk(canvas, this);
        return hit;
    }

    public bool EnterMask(RectMask mask) => mask.Object.EnsureRectTransform().ContainsWorldPoint(point);

    public void LeaveMask() { }

    // Later graphics draw on top, so the last one hit wins.
    public void Visit(Graphic graphic, float alpha, bool blocksRaycasts)
    {
        if (blocksRaycasts && graphic.RaycastTarget && graphic.HitsWorldPoint(point)) hit = graphic;
    }
}
