namespace LanternKitchen.Engine;

/// <summary>A state of an animator controller: the clip it plays, its speed, whether it loops, and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorState(string name, int index, AnimationClip clip, float speed, bool loop)
    {
        Name = name;
        Index = index;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    public string Name { get; }
    public int Index { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    /// <summary>Seconds of clip per normalised unit.</summary>
    public float Length => Clip.Length;
}
