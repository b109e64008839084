using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>What an app-wide service does when it finds the first one of its kind alive.</summary>
internal static class LaterCopy
{
    /// <summary>Takes the copy's object out of every lookup at once and destroys it at the end of the frame.</summary>
    public static void Remove(SceneObject copy)
    {
        copy.SetActive(false);
        SceneObject.Destroy(copy);
    }
}
