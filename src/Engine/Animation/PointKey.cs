using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>An x, y pair at a time, written (time, x, y) or (time, x, y, ease).</summary>
public readonly record struct PointKey(float Time, float X, float Y, Ease? Ease = null)
{
    public PointKey(float time, Vector2 value, Ease? ease = null) : this(time, value.X, value.Y, ease) { }

    public static implicit operator PointKey((float Time, float X, float Y) k) => new(k.Time, k.X, k.Y);
    public static implicit operator PointKey((float Time, float X, float Y, Ease Ease) k) => new(k.Time, k.X, k.Y, k.Ease);
    public static implicit operator PointKey((float Time, Vector2 Value) k) => new(k.Time, k.Value);
}
