namespace LanternKitchen.Engine;

/// <summary>A part attached to a scene object; see Behaviour for parts with a lifecycle.</summary>
public abstract class Component
{
    SceneObject? owner;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Increasing number given at attachment; live sets are ordered by it.</summary>
    public long CreationId { get; private set; }

    internal bool DestroyPending { get; set; }

    protected EngineRuntime Runtime => Object.Runtime;

    internal void Attach(SceneObject o)
    {
        owner = o;
        CreationId = o.Runtime.NextCreationId();
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Sends a named message to this component's object.</summary>
    public void SendMessage(string message, object? argument = null, MissingReceiver mode = MissingReceiver.Log) =>
        Object.SendMessage(message, argument, mode);

    /// <summary>Called once the component is on its object and set up, before its Awake (which a scene build defers).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called on a copy made by Instantiate after all fields were copied and remapped.</summary>
    protected internal virtual void OnCopied(Component source, InstantiateMap map) { }

    public override string ToString() => owner == null ? GetType().Name : $"{GetType().Name} on \"{owner.Name}\"";
}
