namespace LanternKitchen.Game.Art;

/// <summary>A thread-safe map that keeps only its most recently used entries, up to a capacity.</summary>
public sealed class RecentlyUsed<TKey, TValue>(int capacity) where TKey : notnull
{
    readonly int capacity = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity), "a map of recently used entries keeps at least one");
    readonly object gate = new();
    readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> nodes = [];
    readonly LinkedList<(TKey Key, TValue Value)> order = new();

    public int Count
    {
        get { lock (gate) return nodes.Count; }
    }

    public bool Contains(TKey key)
    {
        lock (gate) return nodes.ContainsKey(key);
    }

    /// <summary>The value for the key, made (under the lock, so keep it cheap) when missing; the least recently used entry goes when the map is over capacity.</summary>
    public TValue GetOrAdd(TKey key, Func<TKey, TValue> make)
    {
        lock (gate)
        {
            if (nodes.TryGetValue(key, out var node))
            {
                order.Remove(node);
                order.AddFirst(node);
                return node.Value.Value;
            }
            var value = make(key);
            nodes[key] = order.AddFirst((key, value));
            if (nodes.Count > capacity)
            {
                nodes.Remove(order.Last!.Value.Key);
                order.RemoveLast();
            }
            return value;
        }
    }

    public void Remove(TKey key)
    {
        lock (gate)
            if (nodes.Remove(key, out var node)) order.Remove(node);
    }
}
