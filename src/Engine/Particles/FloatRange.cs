namespace LanternKitchen.Engine;

/// <summary>A value picked evenly between Min and Max for each particle; written as one number or as (min, max).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);
    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Lerp(float u) => Min + (Max - Min) * u;
}
