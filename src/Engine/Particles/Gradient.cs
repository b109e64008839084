namespace LanternKitchen.Engine;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), from eased keys: <c>new Gradient((0, gold), (1, gold.WithAlpha(0)))</c>.</summary>
public sealed class Gradient
{
    readonly KeyframeTimeline timeline;
    readonly Color[] colors;

    public Gradient(params ColorKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        var order = KeyframeTimeline.SortedOrder(keys.Select(k => k.Time).ToArray());
        timeline = new KeyframeTimeline(order.Select(i => keys[i].Time).ToArray(), order.Select(i => keys[i].Ease ?? Ease.Linear).ToArray());
        colors = order.Select(i => keys[i].Value).ToArray();
    }

    public Color Evaluate(float t)
    {
        int i = timeline.Locate(t, out float f);
        return Color.Lerp(colors[i], colors[Math.Min(i + 1, colors.Length - 1)], f);
    }
}
