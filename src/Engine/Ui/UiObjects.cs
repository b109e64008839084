namespace LanternKitchen.Engine;

/// <summary>Small helpers for building UI objects in code.</summary>
public static class UiObjects
{
    /// <summary>The object's rectangle placement, replacing a plain transform when needed.</summary>
    public static RectTransform EnsureRectTransform(this SceneObject o) =>
        o.Transform as RectTransform ?? o.AddComponent<RectTransform>();

    /// <summary>Creates an active UI object with a rectangle under a parent.</summary>
    public static RectTransform CreateUi(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<RectTransform>();
    }
}
