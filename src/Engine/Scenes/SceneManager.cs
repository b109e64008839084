namespace LanternKitchen.Engine;

/// <summary>Scene loading of one runtime: the active scene, the survivors, the requested load and lookups by name.</summary>
public sealed class SceneManager
{
    readonly EngineRuntime runtime;
    SceneCatalog.Entry? requested;
    Scene? building;

    internal SceneManager(EngineRuntime runtime, SceneCatalog catalog)
    {
        this.runtime = runtime;
        Catalog = catalog;
        Active = new Scene("Empty", -1) { IsLoaded = true };
        Survivors = new Scene("KeepAcrossScenes", -1) { IsLoaded = true };
    }

    public SceneCatalog Catalog { get; }

    /// <summary>The scene loaded last (the empty start scene until a load).</summary>
    public Scene Active { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Survivors { get; }

    /// <summary>Active scene first, then the survivors.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return Active;
            yield return Survivors;
        }
    }

    /// <summary>Name of the scene that loads at the end of this frame, or null.</summary>
    public string? Requested => requested?.Name;

    /// <summary>After a scene was built and woke, before its Starts run.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    internal Scene TargetScene => building ?? Active;

    /// <summary>Asks for a scene to load at the end of this frame (the last request in a frame wins).</summary>
    public void Load(string name)
    {
        if (!Catalog.TryGet(name, out var e))
            throw new SceneLoadException($"Scene \"{name}\" is not in the scene catalog; staying in \"{Active.Name}\"");
        requested = e;
    }

    public void Load(int buildIndex)
    {
        if (!Catalog.TryGet(buildIndex, out var e))
            throw new SceneLoadException($"No scene at build position {buildIndex} (the catalog has {Catalog.Count}); staying in \"{Active.Name}\"");
        requested = e;
    }

    /// <summary>Stage 6: replaces the active scene if a load was asked for.</summary>
    internal void ProcessRequest()
    {
        if (requested == null) return;
        var entry = requested;
        requested = null;

        var old = Active;
        runtime.ForEachSystem(s => s.SceneUnloading(old));
        old.IsLoaded = false;
        foreach (var root in old.RootList.ToArray()) runtime.Lifecycle.DestroyNow(root);

        var scene = new Scene(entry.Name, entry.BuildIndex);
        Active = scene;
        runtime.Lifecycle.Suspend();
        building = scene;
        try
        {
            Catalog.BeforeBuild?.Invoke();
            entry.Build(new SceneBuilder(scene, runtime));
        }
        catch (Exception e) { Log.Exception($"the stage of scene \"{entry.Name}\"", e); }
        finally
        {
            building = null;
            runtime.Lifecycle.Resume();
        }
        scene.IsLoaded = true;
        runtime.ForEachSystem(s => s.SceneLoaded(scene));
        if (Loaded == null) return;
        foreach (var handler in Loaded.GetInvocationList())
        {
            try { ((Action<Scene>)handler)(scene); }
            catch (Exception e) { Log.Exception("a Scenes.Loaded handler", e); }
        }
    }

    internal SceneObject? Find(string nameOrPath)
    {
        if (!nameOrPath.Contains('/')) return FindFirst(o => o.Name == nameOrPath);
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
            {
                if (root.Name != parts[0] || !root.ActiveInHierarchy) continue;
                var at = root;
                for (int i = 1; i < parts.Length && at != null; i++) at = at.FindDirectChild(parts[i], activeOnly: true);
                if (at != null) return at;
            }
        return null;
    }

    internal SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
            {
                var found = FindFirst(root, match);
                if (found != null) return found;
            }
        return null;
    }

    static SceneObject? FindFirst(SceneObject o, Func<SceneObject, bool> match)
    {
        if (!o.ActiveInHierarchy) return null;
        if (match(o)) return o;
        foreach (var c in o.ChildList)
        {
            var found = FindFirst(c, match);
            if (found != null) return found;
        }
        return null;
    }

    internal List<SceneObject> FindAll(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList) Collect(root, match, list);
        return list;
    }

    static void Collect(SceneObject o, Func<SceneObject, bool> match, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (match(o)) into.Add(o);
        foreach (var c in o.ChildList) Collect(c, match, into);
    }
}
