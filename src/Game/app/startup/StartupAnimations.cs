using System.Collections.Concurrent;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The small looping and one-off motions of the start-up scenes: swaying lanterns, a breathing Play button, pieces popping in, a filling bar.</summary>
public static class StartupAnimations
{
    public const string PlayState = "Play";

    static readonly ConcurrentDictionary<string, AnimatorController> controllers = new();

    /// <summary>Rocks an object about its pivot; each period gives its own rhythm, so lanterns side by side do not swing in step.</summary>
    public static Animator Sway(SceneObject o, float period) => Add(o, $"sway/{period}", () => Clip.Named("Sway").Length(period).Loop().Easing(Ease.InOut)
        .Rotation("", (0f, -3.5f), (period / 2, 3.5f), (period, -3.5f)));

    /// <summary>Grows and shrinks a little, over and over: "press me".</summary>
    public static Animator Pulse(SceneObject o) => Add(o, "pulse", () => Clip.Named("Pulse").Length(1.4f).Loop().Easing(Ease.InOut)
        .Scale("", (0f, 1f), (0.7f, 1.07f), (1.4f, 1f)));

    /// <summary>Floats up and down around a resting place.</summary>
    public static Animator Bob(SceneObject o, Vector2 rest, float height) =>
        Add(o, $"bob/{rest}/{height}", () => Clip.Named("Bob").Length(2.4f).Loop().Easing(Ease.InOut)
            .Position("", (0f, rest.X, rest.Y), (1.2f, rest.X, rest.Y + height), (2.4f, rest.X, rest.Y)));

    /// <summary>Stays hidden until the delay, then pops in with a little overshoot and stays.</summary>
    public static Animator PopIn(SceneObject o, float delay) => Add(o, $"pop/{delay}", () => Clip.Named("PopIn")
        .Scale("", (0f, 0f), (delay, 0f, Ease.Step), (delay + 0.28f, 1.15f, Ease.Out), (delay + 0.45f, 1f, Ease.InOut)));

    /// <summary>Fills an image from empty to full over the given seconds and stays full.</summary>
    public static Animator FillUp(SceneObject o, float seconds) => Add(o, $"fill/{seconds}", () => Clip.Named("FillUp")
        .Fill("", (0f, 0f), (seconds, 1f, Ease.InOut)));

    static Animator Add(SceneObject o, string key, Func<AnimationClip> clip)
    {
        var controller = controllers.GetOrAdd(key, _ => new AnimatorController(key).State(PlayState, clip()));
        return o.AddComponent<Animator>(a => a.Controller = controller);
    }
}
