namespace LanternKitchen.Engine;

/// <summary>
/// Controls a UI subtree as a whole: its alpha multiplies everything below; with BlocksRaycasts off the subtree's graphics
/// are not hit by the pointer; with Interactable off buttons below do not respond. A full-screen graphic under a blocking
/// group (a click blocker) swallows every touch, to UI and world objects alike.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group from the object up allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            foreach (var c in at.Components)
                if (c is CanvasGroup { Enabled: true, Interactable: false }) return false;
        return true;
    }
}
