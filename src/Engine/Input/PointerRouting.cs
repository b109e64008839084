namespace LanternKitchen.Engine;

/// <summary>Finds the object that handles an event (the nearest from the hit object up) and delivers it to that object's live handlers.</summary>
internal static class PointerRouting
{
    /// <summary>The nearest object from <paramref name="from"/> up with a live behaviour implementing T.</summary>
    public static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (HasHandler<T>(o)) return o;
        return null;
    }

    /// <summary>The object, or its parent, handles taps, presses or drags.</summary>
    public static bool TakesTouches(SceneObject o) => HandlesTouches(o) || o.Parent is { } parent && HandlesTouches(parent);

    static bool HandlesTouches(SceneObject o) =>
        HasHandler<IPointerClickHandler>(o) || HasHandler<IPointerDownHandler>(o) || HasHandler<IBeginDragHandler>(o);

    public static bool HasHandler<T>(SceneObject o) where T : class
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>Calls every live handler of T on the object; a failing handler is logged and the others still run.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        if (target == null || !HasHandler<T>(target)) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || c is not Behaviour { IsActiveAndEnabled: true }) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Exception($"{what} of {c}", ex); }
        }
    }

    /// <summary>Delivers to the nearest handler from the hit object up; returns the object that got it.</summary>
    public static SceneObject? Route<T>(SceneObject? from, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        var target = Nearest<T>(from);
        Send(target, e, call, what);
        return target;
    }
}
