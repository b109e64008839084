using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The fortune slip under the finger: a press on it starts a brush stroke on the painting surface, the finger's moves
/// carry the stroke on (off the slip too, where the mask keeps the ink off), and lifting it ends the stroke. Points
/// are handed over in world units, the space of the surface's displayed rectangle.
/// </summary>
public sealed class WriteMessagePaper : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public PaintSurface? paintEngine;

    protected override void Start()
    {
        if (paintEngine?.Transform is not RectTransform shown) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        shown.GetWorldCorners(corners);
        paintEngine.DisplayRect = new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    static Vector2 World(PointerEvent e)
    {
        var p = e.WorldPosition();
        return new Vector2(p.X, p.Y);
    }

    public void OnPointerDown(PointerEvent e) => paintEngine?.PointerDown(World(e));

    public void OnDrag(PointerEvent e) => paintEngine?.PointerMove(World(e));

    public void OnPointerUp(PointerEvent e) => paintEngine?.PointerUp();
}
