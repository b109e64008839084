/*
 * Duplicates a scene object with its whole subtree. Copy holds the lifecycle back, then works in
 * three passes over one shared map: CloneTree builds the objects and components, CopyFields fills
 * them through Remap, and OnCopied lets each copy adjust itself. The passes must keep that order,
 * because Remap can only redirect a reference once its copy is in the map. Resuming at the end
 * wakes the copies with their fields already set.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace LanternKitchen.Engine;

/// <summary>
/// Deep copy of a template subtree: objects, components and their fields (public and private, inherited too).
/// References into the template point into the copy, references outside stay, lists and arrays are copied,
/// delegates bound to template components are rebound, routine handles are cleared; fields marked [NotCopied] keep the new component's value.
/// </summary>
internal static class Instantiator
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject template, SceneObject? parent) => Copy(template, parent, out _);

    public static SceneObject Copy(SceneObject template, SceneObject? parent, out InstantiateMap map)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot copy destroyed \"{template.Name}\"");
        var runtime = template.Runtime;
        map = new InstantiateMap();
        var pairs = new List<(Component Original, Component Copy)>();
        runtime.Lifecycle.Suspend();
        try
        {
            var root = CloneTree(runtime, template, parent, map, pairs);
            foreach (var (original, copy) in pairs) CopyFields(original, copy, map);
            foreach (var (original, copy) in pairs) copy.OnCopied(original, map);
            return root;
        }
        finally
        {
            runtime.Lifecycle.Resume();
        }
    }

    static SceneObject CloneTree(EngineRuntime runtime, SceneObject t, SceneObject? parent, InstantiateMap map, List<(Component, Component)> pairs)
    {
        var o = new SceneObject(runtime, t.Name, parent) { Tag = t.Tag, Layer = t.Layer };
        map.Add(t, o);
        // A derived transform type has to be in place before o.Transform is mapped and paired
        // below.
        if (t.Transform.GetType() != typeof(Transform)) o.AddComponent(t.Transform.GetType());
        map.Add(t.Transform, o.Transform);
        pairs.Add((t.Transform, o.Transform));
        foreach (var c in t.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = o.AddComponent(c.GetType());
            // The enabled switch is a field of Behaviour, which FieldsOf leaves out, so it is
            // carried over here; while suspended, the setter can at most queue the copy for
            // waking.
            if (c is Behaviour b) ((Behaviour)copy).Enabled = b.Enabled;
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var child in t.ChildList)
            if (!child.IsDestroyed) CloneTree(runtime, child, o, map, pairs);
        o.SetActive(t.ActiveSelf);
        return o;
    }

    static void CopyFields(Component original, Component copy, InstantiateMap map)
    {
        foreach (var f in FieldsOf(original.GetType()))
            f.SetValue(copy, Remap(f.GetValue(original), map));
    }

    static object? Remap(object? value, InstantiateMap map)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject or Component: return map.Remap(value);
            case Routine: return null;
            case Array array:
            {
                // Clone is shallow, so slots that can hold references are remapped one by one: [A,
                // X] with only A in the template becomes [copy of A, X].
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when IsGenericList(value.GetType()):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            case Delegate d: return RebindDelegate(d, map);
            // Strings, plain values and other objects land here; a dictionary, for example, is
            // then shared by template and copy.
            default: return value;
        }
    }

    static bool IsGenericList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    static Delegate? RebindDelegate(Delegate d, InstantiateMap map)
    {
        Delegate? result = null;
        // A combined delegate can mix targets, so each handler is judged alone; static ones, with
        // a null target, and those on outside objects are kept as they are.
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var bound = target != null && map.IsInTemplate(target)
                ? Delegate.CreateDelegate(part.GetType(), map.Remap(target), part.Method)
                : part;
            result = Delegate.Combine(result, bound);
        }
        return result;
    }

    /// <summary>Instance fields from the type up to (not including) the engine's Component and Behaviour bases.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields does not return private fields of base types, so each level is read by itself;
        // stopping before the bases leaves the new component its own owner, CreationId and
        // lifecycle flags.
        for (var at = t; at != null && at != typeof(Component) && at != typeof(Behaviour); at = at.BaseType)
            foreach (var f in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), inherit: false)) fields.Add(f);
        return fields.ToArray();
    });
}
