/*
 * Builds animator controllers in code and attaches each to the object passed in. Clips move either
 * a child, named by the path argument, or the object itself when the path is empty. The countdown
 * holder is driven by a flag, while states that no transition leads to, such as the pop-up's hide
 * and the timer's warning, are entered only when played by name.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The animators of the eating scenes' shared pieces: the tap-to-eat pop-up ("defHidden", "show" that settles into a
/// gentle bounce, "hide"), the holder of the countdown and Replay that "bShow" slides in and out, the countdown's
/// ringing "10sec" warning, and the pop-in of the end panel and the save-photo button whenever they are activated.
/// </summary>
public static class EatingAnimations
{
    public const string IdleState = "idle";
    public const string OutState = "out", InState = "in", SlideInState = "slideIn", SlideOutState = "slideOut";
    public const string OpenState = "open";
    /// <summary>
    /// ShowSeconds, HideSeconds and SlideSeconds also time the last key of their clips, so a clip's
    /// length and its motion change together. Sliding out takes 0.8 of SlideSeconds, 0.4 s.
    /// </summary>
    public const float ShowSeconds = 0.45f, HideSeconds = 0.3f, SlideSeconds = 0.5f;

    /// <summary>How far above its place the holder waits while it is out.</summary>
    public const float SlideTravel = 460f;

    /// <summary>
    /// Entry is the show state, so the button grows in unless the hidden state is played. After the
    /// full 0.45 s, exit time 1 hands over to the looping bounce between 1 and 1.06. Nothing leads
    /// out of hide, so the button stays at scale 0 until another state is played.
    /// </summary>
    public static Animator TapToEat(SceneObject popUp, string button) =>
        popUp.AddComponent<Animator>(a => a.Controller = new AnimatorController("TapToEat")
            .State(EatingScene.DefHiddenState, Clip.Named(EatingScene.DefHiddenState).Scale(button, (0f, 0f)))
            .State(EatingScene.ShowState, Clip.Named(EatingScene.ShowState).Length(ShowSeconds)
                .Scale(button, (0f, 0f), (0.3f, 1.1f, Ease.Out), (ShowSeconds, 1f, Ease.InOut)))
            .State(IdleState, Clip.Named(IdleState).Length(1.4f).Loop()
                .Scale(button, (0f, 1f), (0.7f, 1.06f, Ease.InOut), (1.4f, 1f, Ease.InOut)))
            .State(EatingScene.HideState, Clip.Named(EatingScene.HideState).Length(HideSeconds)
                .Scale(button, (0f, 1f), (0.08f, 1.08f, Ease.Out), (HideSeconds, 0f, Ease.In)))
            .Entry(EatingScene.ShowState)
            .Transition(EatingScene.ShowState, IdleState, t => t.ExitTime(1f)));

    /// <summary>
    /// Keys are time, x, y. Sliding in overshoots to 24 below its place at 0.38 s, then settles at
    /// 0. Sliding out ends at SlideTravel, the height of the out state, so the holder can wait
    /// there and slide in again without returning to that state.
    /// </summary>
    public static Animator TimerAndReplayHolder(SceneObject holder, string slide) =>
        holder.AddComponent<Animator>(a => a.Controller = new AnimatorController("TimerAndReplayHolder")
            .Bool(EatingScene.ShowFlag)
            .State(OutState, Clip.Named(OutState).Position(slide, (0f, 0f, SlideTravel)))
            .State(SlideInState, Clip.Named(SlideInState).Length(SlideSeconds)
                .Position(slide, (0f, 0f, SlideTravel), (0.38f, 0f, -24f, Ease.Out), (SlideSeconds, 0f, 0f, Ease.InOut)))
            .State(SlideOutState, Clip.Named(SlideOutState).Length(SlideSeconds * 0.8f)
                .Position(slide, (0f, 0f, 0f), (0.1f, 0f, -20f, Ease.Out), (SlideSeconds * 0.8f, 0f, SlideTravel, Ease.In)))
            .Entry(OutState)
            .Transition(OutState, SlideInState, t => t.If(EatingScene.ShowFlag))
            .Transition(SlideOutState, SlideInState, t => t.If(EatingScene.ShowFlag))
            .Transition(SlideInState, SlideOutState, t => t.IfNot(EatingScene.ShowFlag)));

    /// <summary>
    /// The idle clip writes scale 1 and rotation 0, which straightens the timer if idle is played
    /// after the warning. The warning shakes for 0.4 s of each 0.8 s round, and its first and last
    /// keys match so the loop has no jump.
    /// </summary>
    public static Animator Timer(SceneObject timer) =>
        timer.AddComponent<Animator>(a => a.Controller = new AnimatorController("Timer")
            .State(IdleState, Clip.Named(IdleState).Scale("", (0f, 1f)).Rotation("", (0f, 0f)))
            .State(EatingScene.TenSecondsState, Clip.Named(EatingScene.TenSecondsState).Length(0.8f).Loop()
                .Scale("", (0f, 1f), (0.2f, 1.12f, Ease.Out), (0.8f, 1f, Ease.InOut))
                .Rotation("", (0f, 0f), (0.1f, 7f), (0.2f, -7f), (0.3f, 5f), (0.4f, 0f), (0.8f, 0f)))
            .Entry(IdleState));

    /// <summary>
    /// Starts at half size but fully transparent, is opaque by 0.15 s, and swells to 1.06 before
    /// settling at 1.
    /// </summary>
    public static Animator PopIn(SceneObject shown) =>
        shown.AddComponent<Animator>(a => a.Controller = new AnimatorController("PopIn")
            .State(OpenState, Clip.Named(OpenState).Length(0.4f)
                .Scale("", (0f, 0.5f), (0.26f, 1.06f, Ease.Out), (0.4f, 1f, Ease.InOut))
                .Alpha("", (0f, 0f), (0.15f, 1f, Ease.Out)))
            .Entry(OpenState));
}
