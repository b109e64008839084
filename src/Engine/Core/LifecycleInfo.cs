/*
 * Tells by reflection which update methods a behaviour type overrides, so that LifecycleRunner
 * lists a behaviour only for the calls it implements.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LanternKitchen.Engine;

/// <summary>Which per-frame methods a behaviour type overrides, found once per type so idle behaviours cost nothing.</summary>
internal sealed class LifecycleInfo
{
    static readonly ConcurrentDictionary<Type, LifecycleInfo> cache = new();

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }

    LifecycleInfo(Type t)
    {
        HasUpdate = Overrides(t, "Update");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasLateUpdate = Overrides(t, "LateUpdate");
    }

    public static LifecycleInfo For(Type t) => cache.GetOrAdd(t, static t => new LifecycleInfo(t));

    static bool Overrides(Type t, string name)
    {
        // The lookup yields the most derived version, so a declaring type other than Behaviour
        // means a class below it supplies its own; the empty parameter list skips overloads.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
