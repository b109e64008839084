namespace LanternKitchen.Engine;

/// <summary>Scene loading of the current runtime for game code.</summary>
public static class Scenes
{
    static SceneManager Manager => EngineRuntime.Current.SceneManager;

    /// <summary>Loads a scene by name at the end of the frame; an unknown name throws SceneLoadException.</summary>
    public static void Load(string name) => Manager.Load(name);

    /// <summary>Loads a scene by build position at the end of the frame; an unknown position throws SceneLoadException.</summary>
    public static void Load(int buildIndex) => Manager.Load(buildIndex);

    public static Scene Active => Manager.Active;

    public static SceneCatalog Catalog => Manager.Catalog;

    /// <summary>Raised after a scene was built and woke, before its Starts run.</summary>
    public static event Action<Scene> Loaded
    {
        add => Manager.Loaded += value;
        remove => Manager.Loaded -= value;
    }
}
