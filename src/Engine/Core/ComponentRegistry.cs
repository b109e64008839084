namespace LanternKitchen.Engine;

/// <summary>Finds live behaviours (enabled, on an active object) by type without walking the scene.</summary>
public sealed class ComponentRegistry
{
    interface ISet
    {
        Type Kind { get; }
        void Add(Behaviour b);
        void Remove(Behaviour b);
    }

    sealed class Set<T>(LiveSet<T> items) : ISet where T : Component
    {
        public readonly LiveSet<T> Items = items;
        public Type Kind => typeof(T);
        public void Add(Behaviour b) => Items.Add((T)(Component)b);
        public void Remove(Behaviour b) => Items.Remove((T)(Component)b);
    }

    readonly LiveSet<Behaviour> all = new();
    readonly Dictionary<Type, ISet> byQuery = new();
    readonly Dictionary<Type, ISet[]> byConcrete = new();

    /// <summary>Every live behaviour.</summary>
    public LiveSet<Behaviour> All => all;

    /// <summary>Live components assignable to T (the first query builds the set; it is kept up to date from then on).</summary>
    public LiveSet<T> Of<T>() where T : Component
    {
        if (byQuery.TryGetValue(typeof(T), out var existing)) return ((Set<T>)existing).Items;
        var set = new Set<T>(new LiveSet<T>());
        foreach (var b in all.Snapshot())
            if (b is T) set.Add(b);
        byQuery.Add(typeof(T), set);
        byConcrete.Clear();
        return set.Items;
    }

    internal void Add(Behaviour b)
    {
        all.Add(b);
        foreach (var s in SetsFor(b.GetType())) s.Add(b);
    }

    internal void Remove(Behaviour b)
    {
        all.Remove(b);
        foreach (var s in SetsFor(b.GetType())) s.Remove(b);
    }

    ISet[] SetsFor(Type concrete)
    {
        if (byConcrete.TryGetValue(concrete, out var sets)) return sets;
        sets = byQuery.Values.Where(s => s.Kind.IsAssignableFrom(concrete)).ToArray();
        byConcrete.Add(concrete, sets);
        return sets;
    }
}
