namespace LanternKitchen.Engine;

/// <summary>Key times with their eases: finds the segment around a time and the eased fraction through it.</summary>
internal sealed class KeyframeTimeline
{
    readonly float[] times;
    readonly Ease[] eases;

    /// <summary>Times must be sorted; eases[i] is how key i is reached.</summary>
    internal KeyframeTimeline(float[] times, Ease[] eases)
    {
        if (times.Length == 0) throw new ArgumentException("A timeline needs at least one key", nameof(times));
        this.times = times;
        this.eases = eases;
    }

    public int Count => times.Length;
    public float FirstTime => times[0];
    public float LastTime => times[^1];

    /// <summary>The key at or before the time (the first key before it), and the eased fraction towards the next key.</summary>
    public int Locate(float time, out float fraction)
    {
        fraction = 0f;
        if (time <= times[0]) return 0;
        int last = times.Length - 1;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        float span = times[hi] - times[lo];
        float u = span > 0f ? (time - times[lo]) / span : 1f;
        fraction = Apply(eases[hi], u);
        return lo;
    }

    static float Apply(Ease ease, float u) => ease switch
    {
        Ease.In => u * u,
        Ease.Out => u * (2f - u),
        Ease.InOut => u * u * (3f - 2f * u),
        Ease.Step => 0f,
        _ => u,
    };

    /// <summary>Sorts keys by time (equal times keep their order, so the later key wins at that instant).</summary>
    internal static int[] SortedOrder(ReadOnlySpan<float> keyTimes)
    {
        var order = new int[keyTimes.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var copy = keyTimes.ToArray();
        Array.Sort(order, (a, b) => copy[a] != copy[b] ? copy[a].CompareTo(copy[b]) : a.CompareTo(b));
        return order;
    }
}
