namespace LanternKitchen.Engine;

/// <summary>An on/off value from a time on, written (time, on).</summary>
public readonly record struct SwitchKey(float Time, bool On)
{
    public static implicit operator SwitchKey((float Time, bool On) k) => new(k.Time, k.On);
}
