namespace LanternKitchen.Engine;

/// <summary>Live components of one kind in creation order, safe to iterate while components come and go.</summary>
public sealed class LiveSet<T> where T : Component
{
    readonly List<T> items = new();
    T[]? snapshot;

    /// <summary>Number of live components now.</summary>
    public int Count => items.Count;

    /// <summary>The live components in creation order; later changes do not alter an array already handed out.</summary>
    public ReadOnlySpan<T> Snapshot()
    {
        snapshot ??= items.ToArray();
        return snapshot;
    }

    /// <summary>The first live component in creation order that matches, or null.</summary>
    public T? FirstOrDefault(Func<T, bool> match)
    {
        foreach (var c in Snapshot()) if (match(c)) return c;
        return null;
    }

    internal void Add(T c)
    {
        int i = IndexOf(c.CreationId);
        if (i >= 0) return;
        items.Insert(~i, c);
        snapshot = null;
    }

    internal void Remove(T c)
    {
        int i = IndexOf(c.CreationId);
        if (i < 0) return;
        items.RemoveAt(i);
        snapshot = null;
    }

    int IndexOf(long id)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long m = items[mid].CreationId;
            if (m == id) return mid;
            if (m < id) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }
}
