using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The fortune message pop-up's animator: "Show" dims the table and unrolls the slip with a little bounce, then it
/// breathes gently until tapped; "Hide" folds it away and puts the pop-up out of the way.
/// </summary>
public static class FortuneMessageAnimations
{
    public const string Backdrop = "Backdrop", Slip = "Slip", Idle = "Idle";
    public const float ShowSeconds = 0.55f, HideSeconds = 0.35f;

    /// <summary>How far the table behind is dimmed.</summary>
    public const float Dim = 0.55f;

    public static AnimatorController Controller() => new AnimatorController("FortuneMessage")
        .State(EatFortuneCookieScene.MessageShowState, Clip.Named(EatFortuneCookieScene.MessageShowState).Length(ShowSeconds)
            .Alpha(Backdrop, (0f, 0f), (0.3f, Dim))
            .Scale(Slip, (0f, 0f), (0.38f, 1.1f, Ease.Out), (ShowSeconds, 1f, Ease.InOut))
            .Rotation(Slip, (0f, -10f), (ShowSeconds, 0f, Ease.Out)))
        .State(Idle, Clip.Named(Idle).Length(1.6f).Loop()
            .Alpha(Backdrop, (0f, Dim))
            .Scale(Slip, (0f, 1f), (0.8f, 1.035f, Ease.InOut), (1.6f, 1f, Ease.InOut))
            .Rotation(Slip, (0f, 0f)))
        .State(EatFortuneCookieScene.MessageHideState, Clip.Named(EatFortuneCookieScene.MessageHideState).Length(HideSeconds)
            .Alpha(Backdrop, (0f, Dim), (HideSeconds, 0f))
            .Scale(Slip, (0f, 1f), (0.1f, 1.06f, Ease.Out), (HideSeconds, 0f, Ease.In))
            .Active("", (HideSeconds, false)))
        .Entry(EatFortuneCookieScene.MessageShowState)
        .Transition(EatFortuneCookieScene.MessageShowState, Idle, t => t.ExitTime(1f));
}
