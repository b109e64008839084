namespace LanternKitchen.Engine;

/// <summary>Which clock drives an animator or a particle effect.</summary>
public enum UpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: keeps going while the game is paused (pop-ups, transitions).</summary>
    UnscaledTime,
}
