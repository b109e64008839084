namespace LanternKitchen.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first active object with that name, or at that root path ("Canvas/BlockAll"), in the loaded scenes.</summary>
    public static SceneObject? Find(string nameOrPath) => EngineRuntime.Current.SceneManager.Find(nameOrPath);

    /// <summary>The first active object with that tag.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineRuntime.Current.SceneManager.FindFirst(o => o.Tag == tag);

    /// <summary>All active objects with that tag, in hierarchy order.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => EngineRuntime.Current.SceneManager.FindAll(o => o.Tag == tag);

    /// <summary>The first component of that type on an object of the loaded scenes (active objects unless asked).</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        FindComponents<T>(includeInactive).FirstOrDefault();

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in EngineRuntime.Current.SceneManager.LoadedScenes)
            foreach (var root in scene.RootList)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Copies a template and its subtree under a parent (null: a root of the current scene); references into the template point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) => Instantiator.Copy(template, parent);

    /// <summary>Copies the object of a template component and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, SceneObject? parent = null) where T : Component
    {
        Instantiator.Copy(template.Object, parent, out var map);
        return map.Remap(template);
    }

    /// <summary>Destroys an object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        obj.Runtime.Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.DestroyPending) return;
        if (component is Transform) throw new InvalidOperationException("A transform goes only with its object");
        component.DestroyPending = true;
        component.Object.Runtime.Lifecycle.QueueDestroy(component);
    }
}
