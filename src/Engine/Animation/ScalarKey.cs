namespace LanternKitchen.Engine;

/// <summary>A number at a time, written (time, value) or (time, value, ease).</summary>
public readonly record struct ScalarKey(float Time, float Value, Ease? Ease = null)
{
    public static implicit operator ScalarKey((float Time, float Value) k) => new(k.Time, k.Value);
    public static implicit operator ScalarKey((float Time, float Value, Ease Ease) k) => new(k.Time, k.Value, k.Ease);
}
