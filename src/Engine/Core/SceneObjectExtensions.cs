namespace LanternKitchen.Engine;

/// <summary>Null-safe liveness checks for references that a destroy may have left behind.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;

    /// <summary>Not null and not destroyed (nor its object).</summary>
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
