using System.Diagnostics.CodeAnalysis;

namespace LanternKitchen.Engine;

/// <summary>
/// Game-wide values and managers of one runtime, found by type: every game (and every test host) has its own, and
/// they go when the runtime does. Things with frame hooks are engine systems instead.
/// </summary>
public sealed class ServiceStore
{
    readonly Dictionary<Type, object> services = new();

    /// <summary>Adds a service built by the caller; a type holds one service.</summary>
    public void Add<T>(T service) where T : class
    {
        lock (services)
            if (!services.TryAdd(typeof(T), service))
                throw new InvalidOperationException($"A {typeof(T).Name} service is already in this runtime");
    }

    /// <summary>The service of that type, created and added on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        lock (services)
        {
            if (services.TryGetValue(typeof(T), out var found)) return (T)found;
            var created = new T();
            services.Add(typeof(T), created);
            return created;
        }
    }

    public bool TryGet<T>([MaybeNullWhen(false)] out T service) where T : class
    {
        lock (services) service = services.TryGetValue(typeof(T), out var found) ? (T)found : null;
        return service != null;
    }

    internal void Clear()
    {
        lock (services) services.Clear();
    }
}
