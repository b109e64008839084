namespace LanternKitchen.Engine;

/// <summary>The scenes of the game: name, build position (order of adding) and the stage that builds each.</summary>
public sealed class SceneCatalog
{
    /// <summary>One scene of the catalog.</summary>
    public sealed record Entry(string Name, int BuildIndex, Action<SceneBuilder> Build);

    readonly List<Entry> entries = new();
    readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);

    /// <summary>Adds a scene at the next build position.</summary>
    public SceneCatalog Add(string name, Action<SceneBuilder> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (byName.ContainsKey(name)) throw new ArgumentException($"Scene \"{name}\" is already in the catalog", nameof(name));
        var e = new Entry(name, entries.Count, build);
        entries.Add(e);
        byName.Add(name, e);
        return this;
    }

    /// <summary>Runs before each stage builds its scene, once the old scene is gone (an asset cache marks the change of scene).</summary>
    public Action? BeforeBuild { get; set; }

    public int Count => entries.Count;
    public IReadOnlyList<Entry> Entries => entries;

    public bool Contains(string name) => byName.ContainsKey(name);

    public bool TryGet(string name, out Entry entry) => byName.TryGetValue(name, out entry!);

    public bool TryGet(int buildIndex, out Entry entry)
    {
        entry = buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex] : null!;
        return entry != null;
    }

    /// <summary>Build position of a scene, or -1.</summary>
    public int IndexOf(string name) => byName.TryGetValue(name, out var e) ? e.BuildIndex : -1;
}
