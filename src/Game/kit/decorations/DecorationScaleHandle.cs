using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Hands the scale handle's press and drag to its transform tool.</summary>
public sealed class DecorationScaleHandle : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    public DecorationTransform? tool;

    public void OnPointerDown(PointerEvent e) => tool?.ButtonScale_PointerDown(e);

    // Taking the drag keeps it from reaching the sticker under the handle.
    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e) => tool?.ButtonScale_PointerDrag(e);
}
