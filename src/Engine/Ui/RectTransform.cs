using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Placement of a UI element: a rectangle anchored in its parent's rectangle. The pivot is the element's origin;
/// its local position is the anchor reference point plus the anchored position, so setting either moves the element.
/// A parent without a rectangle counts as a zero-size rectangle at its origin.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    float localZ;

    /// <summary>Lower-left anchor as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }

    /// <summary>Upper-right anchor as fractions of the parent's rectangle; equal to AnchorMin for a fixed-size element.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }

    /// <summary>The element's origin as fractions of its own rectangle (0.5, 0.5 = centre).</summary>
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>Offset of the pivot from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, localZ);
        set { anchoredPosition = new(value.X, value.Y); localZ = value.Z; }
    }

    /// <summary>The size beyond the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>The element's width and height in its own units.</summary>
    public Vector2 Size
    {
        get => sizeDelta + ParentSize * (anchorMax - anchorMin);
        set => sizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in local units, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorReference() + anchoredPosition, localZ);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
            OnPlacementChanged();
        }
    }

    /// <summary>Sets one dimension of the size, whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var s = Size;
        if (axis == 0) s.X = size; else s.Y = size;
        Size = s;
    }

    /// <summary>Anchors, pivot and size in one call; returns this for chaining.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        anchorMin = anchorMax = anchor;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.anchoredPosition = anchoredPosition;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent's rectangle, inset by a margin on every side; returns this for chaining.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * margin);
        return this;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>The middle of the rectangle in world space.</summary>
    public Vector3 WorldCenter => TransformPoint(new Vector3(Rect.Center, 0));

    /// <summary>Whether a world point falls on the rectangle (seen along z); a rectangle scaled to nothing covers no point.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var toLocal)) return false;
        var local = Vector3.Transform(world, toLocal);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var parentRect = p.Rect;
        return parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
    }

    protected internal override void CopyPlacementFrom(Transform other)
    {
        base.CopyPlacementFrom(other);
        LocalPosition = other.LocalPosition;
    }
}
