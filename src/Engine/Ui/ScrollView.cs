using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Scrolls a content rectangle inside a viewport by finger drag, with inertia that slows down after the release.
/// The content stays within the viewport's edges (a content smaller than the viewport rests at its left/bottom edge).
/// The viewport clips the content. Children without drag handlers of their own pass their drags here by routing;
/// children that handle drags may hand them on by calling the three drag methods.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Velocities below this (content units a second) stop the coasting.</summary>
    public const float StopSpeed = 1f;

    RectTransform? viewport;
    [NotCopied] bool dragging;
    [NotCopied] Vector2 dragStartContent, dragStartPointer, lastContent;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; this object's own rectangle unless set. It gets a RectMask if it has none.</summary>
    public RectTransform Viewport
    {
        get => viewport.IsAlive() ? viewport! : Object.EnsureRectTransform();
        set
        {
            viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the coasting speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units a second, in the content's parent space.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>0 with the content's left edge at the viewport's left edge, 1 with the right edges together.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the bottom edges together, 1 with the top edges together.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    protected override void Awake() => EnsureMask();

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        dragging = true;
        Velocity = Vector2.Zero;
        dragStartContent = lastContent = Content.AnchoredPosition;
        dragStartPointer = PointerInContentSpace(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || Content is null || !IsActiveAndEnabled) return;
        var offset = PointerInContentSpace(e.Position) - dragStartPointer;
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        Content.AnchoredPosition = dragStartContent + offset;
        Content.AnchoredPosition += ClampOffset();
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    protected override void LateUpdate()
    {
        if (Content is not { } content) return;
        float dt = Time.RealDeltaTime;
        if (dt <= 0f) return;
        var position = content.AnchoredPosition;
        if (dragging)
        {
            var frameVelocity = (position - lastContent) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, Math.Clamp(dt * 10f, 0f, 1f));
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia) Velocity = Vector2.Zero;
            else
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < StopSpeed) Velocity = Vector2.Zero;
                content.AnchoredPosition = position + Velocity * dt;
                var clamp = ClampOffset();
                content.AnchoredPosition += clamp;
                // Reaching an edge ends the coasting along that axis.
                Velocity = new Vector2(clamp.X != 0 ? 0 : Velocity.X, clamp.Y != 0 ? 0 : Velocity.Y);
            }
        }
        else content.AnchoredPosition += ClampOffset();
        lastContent = content.AnchoredPosition;
    }

    /// <summary>Content and viewport bounds in the content's parent space.</summary>
    (Vector2 ContentMin, Vector2 ContentMax, Vector2 ViewMin, Vector2 ViewMax) Bounds()
    {
        var content = Content!;
        var r = content.Rect;
        var at = new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
        var s = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        Span<Vector3> corners = stackalloc Vector3[4];
        Viewport.GetWorldCorners(corners);
        var a = ToContentSpace(corners[0]);
        var b = ToContentSpace(corners[2]);
        return (at + r.Min * s, at + r.Max * s, Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>How far the content must move to stay within the viewport's edges.</summary>
    Vector2 ClampOffset()
    {
        var (cMin, cMax, vMin, vMax) = Bounds();
        return new Vector2(ClampAxis(cMin.X, cMax.X, vMin.X, vMax.X), ClampAxis(cMin.Y, cMax.Y, vMin.Y, vMax.Y));
    }

    static float ClampAxis(float cMin, float cMax, float vMin, float vMax)
    {
        if (cMax - cMin <= vMax - vMin) return vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var (cMin, cMax, vMin, vMax) = Bounds();
        float spare = (cMax - cMin)[axis] - (vMax - vMin)[axis];
        return spare <= 0f ? 0f : (vMin[axis] - cMin[axis]) / spare;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var (cMin, cMax, vMin, vMax) = Bounds();
        float spare = MathF.Max(0f, (cMax - cMin)[axis] - (vMax - vMin)[axis]);
        float wantedMin = vMin[axis] - Math.Clamp(value, 0f, 1f) * spare;
        var p = Content.AnchoredPosition;
        p[axis] += wantedMin - cMin[axis];
        Content.AnchoredPosition = p;
        var v = Velocity;
        v[axis] = 0f;
        Velocity = v;
        lastContent = Content.AnchoredPosition;
    }

    Vector2 PointerInContentSpace(Vector2 screen) =>
        ToContentSpace(Camera.ScreenPointToWorld(Object.GetComponentInParent<Canvas>()?.EffectiveCamera ?? Camera.Main, screen));

    Vector2 ToContentSpace(Vector3 world)
    {
        var local = Content!.Parent is { } p ? p.InverseTransformPoint(world) : world;
        return new Vector2(local.X, local.Y);
    }

    void EnsureMask()
    {
        var v = Viewport;
        if (v.Object.GetComponent<RectMask>() == null) v.Object.AddComponent<RectMask>();
    }
}
