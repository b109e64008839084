namespace LanternKitchen.Engine;

/// <summary>Pairs each object and component of a copied template with its copy.</summary>
public sealed class InstantiateMap
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of a template object or component; anything outside the template is returned as it is.</summary>
    public T Remap<T>(T original) where T : class => copies.TryGetValue(original, out var c) ? (T)c : original;

    public bool IsInTemplate(object original) => copies.ContainsKey(original);

    internal void Add(object original, object copy) => copies[original] = copy;
}
