namespace LanternKitchen.Engine;

/// <summary>A number over a particle's life (0 at birth, 1 at death), from eased keys: <c>new Curve((0, 0.5f), (0.2f, 1f), (1, 0))</c>.</summary>
public sealed class Curve
{
    readonly KeyframeTimeline timeline;
    readonly float[] values;

    public Curve(params ScalarKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        var order = KeyframeTimeline.SortedOrder(keys.Select(k => k.Time).ToArray());
        timeline = new KeyframeTimeline(order.Select(i => keys[i].Time).ToArray(), order.Select(i => keys[i].Ease ?? Ease.Linear).ToArray());
        values = order.Select(i => keys[i].Value).ToArray();
    }

    public float Evaluate(float t)
    {
        int i = timeline.Locate(t, out float f);
        int j = Math.Min(i + 1, values.Length - 1);
        return values[i] + (values[j] - values[i]) * f;
    }
}
