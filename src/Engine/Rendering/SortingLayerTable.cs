namespace LanternKitchen.Engine;

/// <summary>The ordered sorting layer names of one runtime; earlier layers draw below later ones.</summary>
public sealed class SortingLayerTable
{
    public const string DefaultLayer = "Default";

    readonly List<string> names = [DefaultLayer];
    readonly Dictionary<string, int> indices = new() { [DefaultLayer] = 0 };
    readonly HashSet<string> reported = [];

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the order of layers, bottom first; "Default" goes first when it is not named.</summary>
    public void Define(params string[] ordered)
    {
        var list = new List<string>(ordered.Length + 1);
        foreach (var name in ordered)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sorting layer needs a name", nameof(ordered));
            if (list.Contains(name)) throw new ArgumentException($"Sorting layer \"{name}\" is named twice", nameof(ordered));
            list.Add(name);
        }
        if (!list.Contains(DefaultLayer)) list.Insert(0, DefaultLayer);
        names.Clear();
        names.AddRange(list);
        indices.Clear();
        for (int i = 0; i < names.Count; i++) indices[names[i]] = i;
        reported.Clear();
    }

    public bool Contains(string name) => indices.ContainsKey(name);

    /// <summary>Position of a layer in the order; an unknown name sorts as "Default" and is reported once.</summary>
    public int IndexOf(string? name)
    {
        if (name != null && indices.TryGetValue(name, out var i)) return i;
        if (reported.Add(name ?? "")) Log.Debug($"Sorting layer \"{name}\" is not defined; drawing it as \"{DefaultLayer}\"");
        return indices[DefaultLayer];
    }
}
