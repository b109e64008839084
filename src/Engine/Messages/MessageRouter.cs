/*
 * Calls methods on behaviours by name through reflection. Candidates gathers a type's matching
 * methods; Send and InvokeRoutineMethod let Choose pick one by the argument, while CallPlain takes
 * only a parameterless one. Send and CallPlain run it through Invoke, which logs what the method
 * throws and starts a returned iterator as a routine; InvokeRoutineMethod hands the iterator back
 * unstarted.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace LanternKitchen.Engine;

/// <summary>Delivers named messages and calls by name; methods are looked up once per (type, name).</summary>
internal static class MessageRouter
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A name without a match is stored too, as an empty array, so repeated misses skip reflection.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    public static void Send(SceneObject target, string message, object? argument, MissingReceiver mode)
    {
        bool received = false;
        if (target.ActiveInHierarchy && !target.IsDestroyed)
        {
            // Iterates a copy because a receiver may add or remove components while it runs.
            foreach (var c in target.ComponentList.ToArray())
            {
                // Checked per step, since an earlier receiver may have destroyed this one.
                // Disabled behaviours still receive.
                if (c is not Behaviour b || b.IsDestroyed) continue;
                var method = Choose(Candidates(b.GetType(), message), argument);
                if (method == null) continue;
                // Set before the call, so a receiver that throws still counts as one.
                received = true;
                Invoke(b, method, argument, $"message \"{message}\"");
            }
        }
        if (!received && mode == MissingReceiver.Log)
            Log.Debug($"SendMessage \"{message}\" has no receiver on \"{target.Name}\"");
    }

    public static bool HasPlainMethod(Type type, string name) => Candidates(type, name).Any(m => m.GetParameters().Length == 0);

    /// <summary>Calls the parameterless method of that name (a routine method is started as a routine).</summary>
    public static void CallPlain(Behaviour b, string name)
    {
        var method = Candidates(b.GetType(), name).FirstOrDefault(m => m.GetParameters().Length == 0);
        if (method != null) Invoke(b, method, null, $"call \"{name}\"");
    }

    /// <summary>Creates the iterator of a routine method by name, or logs why it cannot.</summary>
    public static IEnumerator? InvokeRoutineMethod(Behaviour b, string name, object? argument)
    {
        var routines = Candidates(b.GetType(), name).Where(m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType)).ToArray();
        var method = Choose(routines, argument);
        if (method == null)
        {
            Log.Debug($"StartRoutine \"{name}\" refused: {b.GetType().Name} has no routine method \"{name}\" for that argument");
            return null;
        }
        try { return (IEnumerator?)method.Invoke(b, Arguments(method, argument)); }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the method threw; the inner exception is the useful one.
            Log.Exception($"routine {name} of {b}", e.InnerException ?? e);
            return null;
        }
    }

    static void Invoke(Behaviour b, MethodInfo method, object? argument, string what)
    {
        object? result;
        try { result = method.Invoke(b, Arguments(method, argument)); }
        catch (TargetInvocationException e)
        {
            Log.Exception($"{what} in {b}", e.InnerException ?? e);
            return;
        }
        // The declared return type must be an iterator too: a method declared as object that
        // returns one is not started.
        if (result is IEnumerator routine && typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            // The method may have destroyed its own behaviour.
            if (!b.IsDestroyed) b.Object.Runtime.Routines.Start(b, routine, method.Name);
        }
    }

    static object?[]? Arguments(MethodInfo method, object? argument) => method.GetParameters().Length == 0 ? null : [argument];

    /// <summary>With an argument: a method whose one parameter takes it, else a parameterless one. Without: parameterless first.</summary>
    static MethodInfo? Choose(MethodInfo[] candidates, object? argument)
    {
        var plain = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (argument == null && plain != null) return plain;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length != 1) continue;
            var type = ps[0].ParameterType;
            // Null fits reference and nullable parameters only. A boxed int 5 fits an int or
            // object parameter but not a long, as nothing is converted.
            bool fits = argument == null ? !type.IsValueType || Nullable.GetUnderlyingType(type) != null : type.IsInstanceOfType(argument);
            if (fits) return m;
        }
        return plain;
    }

    static MethodInfo[] Candidates(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        var found = new List<MethodInfo>();
        var seen = new HashSet<MethodInfo>();
        // Walks from the derived type up, so derived methods come first in Choose and private base
        // methods are found as well.
        for (var at = t; at != null && at != typeof(Behaviour) && at != typeof(Component); at = at.BaseType)
        {
            foreach (var m in at.GetMethods(Flags))
            {
                if (m.Name != n || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // An override shares its base definition with the method it overrides, so only the
                // most derived one is kept.
                if (!seen.Add(m.GetBaseDefinition())) continue;
                found.Add(m);
            }
        }
        return found.ToArray();
    });
}
