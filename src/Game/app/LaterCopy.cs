using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>How an app-wide service that every scene carries a copy of keeps only its first copy.</summary>
internal static class LaterCopy
{
    /// <summary>
    /// For an app-wide service every scene carries a copy of: the first copy alive becomes the one held and stays
    /// across scenes (true); a later copy is removed (false).
    /// </summary>
    public static bool KeepFirst<T>(T copy, ref T? held) where T : Behaviour
    {
        if (held.IsAlive() && held != copy)
        {
            Remove(copy.Object);
            return false;
        }
        held = copy;
        copy.Object.KeepAcrossScenes();
        return true;
    }

    /// <summary>Takes the copy's object out of every lookup at once and destroys it at the end of the frame.</summary>
    public static void Remove(SceneObject copy)
    {
        copy.SetActive(false);
        SceneObject.Destroy(copy);
    }
}
