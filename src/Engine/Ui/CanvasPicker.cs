using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Finds the topmost raycast-target graphic of a canvas under a world point, honouring masks and canvas groups. A
/// graphic that takes touches (its object or its parent handles them) reaches over at least
/// <see cref="MinTouchSize"/> canvas units square around its middle, however small its picture.
/// </summary>
internal sealed class CanvasPicker : ICanvasVisitor
{
    /// <summary>The smallest square, in canvas units, that a touchable thing answers over (about 10 mm on a laptop).</summary>
    public const float MinTouchSize = 96f;

    Vector3 point;
    Vector2 pointOnCanvas;
    Matrix4x4 toCanvas;
    Graphic? hit;

    public Graphic? Pick(Canvas canvas, Vector3 worldPoint)
    {
        point = worldPoint;
        hit = null;
        var root = RootOf(canvas);
        if (!Matrix4x4.Invert(root.Transform.LocalToWorld, out toCanvas)) toCanvas = Matrix4x4.Identity;
        var local = Vector3.Transform(worldPoint, toCanvas);
        pointOnCanvas = new Vector2(local.X, local.Y);
        CanvasWalker.Walk(canvas, this);
        return hit;
    }

    public bool EnterMask(RectMask mask) => mask.Object.EnsureRectTransform().ContainsWorldPoint(point);

    public void LeaveMask() { }

    // Later graphics draw on top, so the last one hit wins.
    public void Visit(Graphic graphic, float alpha, bool blocksRaycasts)
    {
        if (blocksRaycasts && graphic.RaycastTarget && (graphic.HitsWorldPoint(point) || InTouchSquare(graphic))) hit = graphic;
    }

    bool InTouchSquare(Graphic graphic)
    {
        if (!PointerRouting.TakesTouches(graphic.Object)) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var c = Vector3.Transform(corner, toCanvas);
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        var size = max - min;
        if (size.X >= MinTouchSize && size.Y >= MinTouchSize) return false;
        var half = Vector2.Max(size, new Vector2(MinTouchSize)) / 2f;
        var offset = Vector2.Abs(pointOnCanvas - (min + max) / 2f);
        return offset.X <= half.X && offset.Y <= half.Y;
    }

    static Canvas RootOf(Canvas canvas)
    {
        var root = canvas;
        for (var o = canvas.Object.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } outer) root = outer;
        return root;
    }
}
