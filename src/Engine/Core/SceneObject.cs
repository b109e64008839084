using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>An object of a scene: name, tag, layer, activation, a place in the hierarchy, a transform and components.</summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    SceneObject? parent;
    bool activeSelf = true;

    /// <summary>Creates an active object under a parent, or as a root of the scene being built (else the active scene).</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(parent?.Runtime ?? EngineRuntime.Current, name, parent)
    {
    }

    internal SceneObject(EngineRuntime runtime, string name, SceneObject? parent)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = parent?.Scene ?? Runtime.SceneManager.TargetScene;
        this.parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            Scene.RootList.Add(this);
            ActiveInHierarchy = true;
        }
    }

    public EngineRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; private set; }
    public Scene Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once destroyed (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Position among its siblings (or among the roots of its scene); later siblings draw on top.</summary>
    public int SiblingIndex => Siblings.IndexOf(this);

    /// <summary>Names from the root down, joined by "/".</summary>
    public string FullPath => parent == null ? Name : parent.FullPath + "/" + Name;

    List<SceneObject> Siblings => parent?.children ?? Scene.RootList;

    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        Runtime.Lifecycle.PropagateActive(this);
    }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Child by relative path ("a/b"); inactive children are found too.</summary>
    public SceneObject? Child(string path)
    {
        SceneObject? at = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = at.FindDirectChild(part, activeOnly: false);
            if (at == null) return null;
        }
        return at;
    }

    internal SceneObject? FindDirectChild(string name, bool activeOnly)
    {
        foreach (var c in children)
            if (c.Name == name && (!activeOnly || c.ActiveInHierarchy)) return c;
        return null;
    }

    /// <summary>Moves this object under a parent (null: a root of its scene), keeping its world placement or its local one.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{newParent!.Name}\"");
        if (newParent != null && newParent.Runtime != Runtime)
            throw new InvalidOperationException("Objects of different engine runtimes cannot be joined");

        var t = Transform;
        Vector3 worldPos = t.Position, worldScale = t.LossyScale;
        Quaternion worldRot = t.Rotation;
        // A stretched UI element would take the new parent's size; kept in place, it keeps its own.
        Vector2? rectSize = keepWorldPosition && t is RectTransform rect ? rect.Size : null;
        var previous = parent?.Transform;

        Siblings.Remove(this);
        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.Scene != Scene) MoveToScene(newParent.Scene);
        }
        else Scene.RootList.Add(this);

        if (keepWorldPosition)
        {
            if (rectSize is { } size) ((RectTransform)t).Size = size;
            t.Position = worldPos;
            t.Rotation = worldRot;
            var ps = newParent?.Transform.LossyScale ?? Vector3.One;
            t.LocalScale = new Vector3(SafeDivide(worldScale.X, ps.X), SafeDivide(worldScale.Y, ps.Y), SafeDivide(worldScale.Z, ps.Z));
        }
        Runtime.TransformVersion++;
        t.OnParentChanged(previous);
        Runtime.Lifecycle.PropagateActive(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Keeps this object's root alive through scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = this;
        while (root.parent != null) root = root.parent;
        var survivors = Runtime.SceneManager.Survivors;
        if (root.Scene == survivors) return;
        root.Scene.RootList.Remove(root);
        survivors.RootList.Add(root);
        root.MoveToScene(survivors);
    }

    void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var c in children) c.MoveToScene(scene);
    }

    internal void ReplaceTransform(Transform replacement)
    {
        replacement.CopyPlacementFrom(Transform);
        components[0] = replacement;
        Transform.IsDestroyed = true;
        Transform = replacement;
    }

    internal void Detach()
    {
        Siblings.Remove(this);
        parent = null;
    }

    static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    public override string ToString() => $"SceneObject \"{Name}\"";
}
