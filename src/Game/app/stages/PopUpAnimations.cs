using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A pop-up's animator: "Closed" (where it starts when shown), "Open" (the backdrop dims and the panel pops in) and
/// "Close" (the panel shrinks away). The triggers "tOpen" and "tClose" start them; each ends with its event.
/// </summary>
public static class PopUpAnimations
{
    public const string ClosedState = "Closed";
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const float OpenSeconds = 0.35f;
    public const float CloseSeconds = 0.25f;
    public const float BackdropAlpha = 0.55f;

    const string Holder = PopUpStages.AnimationHolderName, Backdrop = PopUpStages.BackdropName;
    const float Small = 0.6f;

    public static Animator Add(SceneObject popUp) => popUp.AddComponent<Animator>(a => a.Controller = Controller);

    static readonly AnimatorController Controller = new AnimatorController("PopUp")
        .Trigger(Menu.OpenTrigger)
        .Trigger(Menu.CloseTrigger)
        .State(ClosedState, Clip.Named(ClosedState)
            .Scale(Holder, (0f, Small))
            .Alpha(Holder, (0f, 0f))
            .Alpha(Backdrop, (0f, 0f)))
        .State(OpenState, Clip.Named(OpenState).Length(OpenSeconds)
            .Scale(Holder, (0f, Small), (0.24f, 1.06f, Ease.Out), (OpenSeconds, 1f, Ease.InOut))
            .Alpha(Holder, (0f, 0f), (0.12f, 1f, Ease.Out))
            .Alpha(Backdrop, (0f, 0f), (0.2f, BackdropAlpha, Ease.Out))
            .Event(OpenSeconds, nameof(Menu.MenuOpened)))
        .State(CloseState, Clip.Named(CloseState).Length(CloseSeconds)
            .Scale(Holder, (0f, 1f), (0.07f, 1.05f, Ease.Out), (CloseSeconds, Small, Ease.In))
            .Alpha(Holder, (0.1f, 1f), (CloseSeconds, 0f, Ease.In))
            .Alpha(Backdrop, (0f, BackdropAlpha), (CloseSeconds, 0f, Ease.In))
            .Event(CloseSeconds, nameof(Menu.MenuClosed)))
        .Entry(ClosedState)
        .AnyState(OpenState, t => t.If(Menu.OpenTrigger))
        .AnyState(CloseState, t => t.If(Menu.CloseTrigger));
}
