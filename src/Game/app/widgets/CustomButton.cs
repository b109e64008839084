using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>A button that also reports press and release of the primary button (a touch or the left mouse button).</summary>
public sealed class CustomButton : Button
{
    public ButtonDownEvent onDown { get; set; } = new();
    public ButtonUpEvent onUp { get; set; } = new();

    public override void OnPointerDown(PointerEvent e)
    {
        if (IsBeingDragged(e)) return;
        base.OnPointerDown(e);
        if (e.Button == PointerButton.Primary) onDown.Invoke();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (IsBeingDragged(e)) return;
        base.OnPointerUp(e);
        if (e.Button == PointerButton.Primary) onUp.Invoke();
    }

    static bool IsBeingDragged(PointerEvent e) => e.DraggedObject != null && e.Dragging;
}
