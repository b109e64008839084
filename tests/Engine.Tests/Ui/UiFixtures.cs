using System.Numerics;

namespace LanternKitchen.Engine.Tests;

/// <summary>A camera, a canvas and UI pieces at known screen places (headless 1920×1080: one canvas unit is one pixel).</summary>
static class UiFixtures
{
    public static Canvas NewCanvas(string name = "Canvas", string layer = "Default", int order = 0) =>
        new SceneObject(name).AddComponent<Canvas>(c => { c.SortingLayerName = layer; c.SortingOrder = order; });

    /// <summary>An image centred on the anchor point of its parent, offset by <paramref name="at"/> canvas units.</summary>
    public static Image ImageAt(SceneObject parent, string name, Vector2 at, Vector2 size, string? texture = null)
    {
        var rt = UiObjects.CreateUi(name, parent).Place(new Vector2(0.5f, 0.5f), at, size);
        var image = rt.Object.AddComponent<Image>();
        if (texture != null) image.Sprite = DrawFixtures.SpriteNamed(texture);
        return image;
    }

    /// <summary>Screen point of a canvas offset from the screen's middle.</summary>
    public static Vector2 Screen(float x, float y) => new(960 + x, 540 + y);
}

/// <summary>Writes "object:event" for every pointer event it gets.</summary>
public class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Journal = new();
    public PointerEvent? Last;

    void Note(string what, PointerEvent e)
    {
        Last = e;
        Journal.Add($"{Name}:{what}");
    }

    public void OnPointerDown(PointerEvent e) => Note("down", e);
    public void OnPointerUp(PointerEvent e) => Note("up", e);
    public void OnPointerClick(PointerEvent e) => Note("click", e);
    public void OnBeginDrag(PointerEvent e) => Note("begin", e);
    public void OnDrag(PointerEvent e) => Note("drag", e);
    public void OnEndDrag(PointerEvent e) => Note("end", e);
    public void OnPointerEnter(PointerEvent e) => Note("enter", e);
    public void OnPointerExit(PointerEvent e) => Note("exit", e);
}

/// <summary>Only taps: a handler of clicks alone.</summary>
public class ClickLog : Behaviour, IPointerClickHandler
{
    public List<string> Journal = new();
    public void OnPointerClick(PointerEvent e) => Journal.Add($"{Name}:click");
}
