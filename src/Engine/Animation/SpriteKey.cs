namespace LanternKitchen.Engine;

/// <summary>A sprite shown from a time on, written (time, sprite).</summary>
public readonly record struct SpriteKey(float Time, Sprite? Value)
{
    public static implicit operator SpriteKey((float Time, Sprite? Value) k) => new(k.Time, k.Value);
}
