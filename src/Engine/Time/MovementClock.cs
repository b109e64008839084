namespace LanternKitchen.Engine;

/// <summary>
/// Counts seconds of movement: each movement is worth the game time since the one before, so a second of moving
/// counts as one second however many frames it spans and however often the pointer reports. A movement after a
/// rest longer than <see cref="MaxGap"/> starts a new stretch and is worth one frame.
/// </summary>
public sealed class MovementClock
{
    /// <summary>The longest pause between two movements that still counts as moving on.</summary>
    public const float MaxGap = 0.1f;

    float last = float.NegativeInfinity;

    /// <summary>Notes a movement now; returns the seconds of movement it adds (0 for a second one in the same frame).</summary>
    public float Moved()
    {
        float now = Time.GameTime, gap = now - last;
        last = now;
        return gap <= MaxGap ? gap : Time.DeltaTime;
    }
}
