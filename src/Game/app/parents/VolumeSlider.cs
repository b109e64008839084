using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A level from 0 to 1 set by pressing or dragging along a track: the gold fill and the knob follow the pointer, the
/// level reaches its setter at once and is saved when the pointer lets go.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? track;
    public Image? fill;
    public RectTransform? knob;
    public Func<float> read = () => 1f;
    public Action<float> write = _ => { };

    public float Value { get; private set; }

    protected override void Start() => Show(read());

    public void OnPointerDown(PointerEvent e) => SetFrom(e.Position);

    public void OnDrag(PointerEvent e) => SetFrom(e.Position);

    public void OnPointerUp(PointerEvent e) => Prefs.Save();

    /// <summary>Sets the level as if dragged there.</summary>
    public void Set(float level)
    {
        write(level);
        Show(level);
    }

    void SetFrom(Vector2 screen)
    {
        if (track == null || Camera.Main is not { } camera) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        track.GetWorldCorners(corners);
        var world = camera.ScreenToWorld(screen);
        float width = corners[3].X - corners[0].X;
        if (width <= 0) return;
        Set(Math.Clamp((world.X - corners[0].X) / width, 0f, 1f));
    }

    void Show(float level)
    {
        Value = Math.Clamp(level, 0f, 1f);
        if (fill != null) fill.FillAmount = Value;
        if (knob != null && track != null) knob.AnchoredPosition = new Vector2((Value - 0.5f) * track.Width, 0);
    }
}
