namespace LanternKitchen.Engine;

/// <summary>How a keyframe is reached from the key before it.</summary>
public enum Ease
{
    Linear,
    /// <summary>Starts slowly, arrives fast.</summary>
    In,
    /// <summary>Starts fast, settles gently.</summary>
    Out,
    /// <summary>Slow at both ends.</summary>
    InOut,
    /// <summary>Holds the previous value and jumps when the key's time is reached.</summary>
    Step,
}
