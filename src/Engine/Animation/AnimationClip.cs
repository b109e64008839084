namespace LanternKitchen.Engine;

/// <summary>A timed animation: property tracks and events over a length, played once or looped. Build one with <see cref="Clip.Named"/>.</summary>
public sealed class AnimationClip
{
    /// <summary>The shortest length a clip has (one frame at 60 per second), so that a pose-only clip still ends.</summary>
    public const float MinLength = 1f / 60f;

    internal AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = Math.Max(length, MinLength);
        Loop = loop;
        TrackArray = tracks;
        EventArray = events;
    }

    /// <summary>A clip that drives nothing, for states that only wait for a transition.</summary>
    public static AnimationClip Empty(string name = "Empty") => new(name, MinLength, false, [], []);

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => TrackArray;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    internal AnimationTrack[] TrackArray { get; }
    internal AnimationEvent[] EventArray { get; }

    /// <summary>The time inside the clip shown at a playhead time: wrapped when looping, else held at the ends.</summary>
    internal float LocalTime(float playhead, bool loop)
    {
        if (!loop) return Math.Clamp(playhead, 0f, Length);
        float t = playhead % Length;
        return t < 0f ? t + Length : t;
    }
}
