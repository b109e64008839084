using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Placement of a scene object relative to its parent: position (z kept), rotation, scale.
/// UI placement derives from this type (add it with AddComponent, which replaces the plain transform);
/// subclasses hook in through the virtual members.
/// </summary>
public class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    public Transform? Parent => Object.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Moved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Moved(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalEulerZ
    {
        get => ZDegrees(localRotation);
        set => LocalRotation = FromZDegrees(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float EulerZ
    {
        get => ZDegrees(Rotation);
        set => Rotation = FromZDegrees(value);
    }

    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(LocalPosition, p.LocalToWorld) : LocalPosition;
        set => LocalPosition = Parent is { } p ? Vector3.Transform(value, p.WorldToLocal) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? p.Rotation * localRotation : localRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    /// <summary>World scale as the product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * localScale : localScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld => Parent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public int SiblingIndex => Object.SiblingIndex;
    public int ChildCount => Object.ChildCount;
    public Transform GetChild(int index) => Object.GetChild(index).Transform;

    public void SetParent(Transform? parent, bool keepWorldPosition = true) => Object.SetParent(parent?.Object, keepWorldPosition);
    public void SetSiblingIndex(int index) => Object.SetSiblingIndex(index);
    public void SetAsLastSibling() => Object.SetAsLastSibling();
    public void SetAsFirstSibling() => Object.SetSiblingIndex(0);

    void Moved()
    {
        Runtime.TransformVersion++;
        OnPlacementChanged();
    }

    /// <summary>Called after local position, rotation or scale changed.</summary>
    protected virtual void OnPlacementChanged() { }

    /// <summary>Called after the object moved to another parent (placement already adjusted).</summary>
    protected internal virtual void OnParentChanged(Transform? previous) { }

    /// <summary>Takes over the local placement of the transform this one replaces.</summary>
    protected internal virtual void CopyPlacementFrom(Transform other)
    {
        localPosition = other.LocalPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Moved();
    }

    static float ZDegrees(Quaternion q)
    {
        float deg = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * (180f / MathF.PI);
        return deg < 0 ? deg + 360f : deg;
    }

    static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
