using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The writing area over the fortune slip, a little larger than the slip and above its stickers: a press on it starts a
/// brush stroke on the painting surface (a press just off the slip starts at the slip's edge), the finger's moves carry
/// the stroke on (off the slip too, where the mask keeps the ink off), and lifting it ends the stroke. It takes the
/// finger only while drawing is on, so that stickers can be moved with the sticker tool. Points are handed over in
/// world units, the space of the surface's displayed rectangle.
/// </summary>
public sealed class WriteMessagePaper : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public PaintSurface? paintEngine;

    Graphic? area;

    protected override void Start()
    {
        area = GetComponent<Graphic>();
        if (paintEngine?.Transform is not RectTransform shown) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        shown.GetWorldCorners(corners);
        paintEngine.DisplayRect = new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    protected override void Update()
    {
        if (area != null) area.RaycastTarget = paintEngine is { DrawingEnabled: true };
    }

    static Vector2 World(PointerEvent e)
    {
        var p = e.WorldPosition();
        return new Vector2(p.X, p.Y);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (paintEngine == null) return;
        var rect = paintEngine.DisplayRect;
        var p = World(e);
        paintEngine.PointerDown(new Vector2(Math.Clamp(p.X, rect.X, rect.XMax), Math.Clamp(p.Y, rect.Y, rect.YMax)));
    }

    public void OnDrag(PointerEvent e) => paintEngine?.PointerMove(World(e));

    public void OnPointerUp(PointerEvent e) => paintEngine?.PointerUp();
}
