namespace LanternKitchen.Engine;

/// <summary>A colour at a time, written (time, colour) or (time, colour, ease).</summary>
public readonly record struct ColorKey(float Time, Color Value, Ease? Ease = null)
{
    public static implicit operator ColorKey((float Time, Color Value) k) => new(k.Time, k.Value);
    public static implicit operator ColorKey((float Time, Color Value, Ease Ease) k) => new(k.Time, k.Value, k.Ease);
}
