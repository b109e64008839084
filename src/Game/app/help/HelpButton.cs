using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>
/// The "show me" button of a step or eating scene. A first press shows the current hint at once; a press while the
/// hint shows has the help hand play the current gesture slowly on screen, as the autoplay does. It waits while a
/// dialog, the parent gate or an ad is up (a press it was making is let go), and after a press of the child's own on
/// the game the hand catches up first.
/// </summary>
public sealed class HelpButton : Behaviour
{
    public const float BusyAlpha = 0.55f;

    HelpHand? hand;
    bool hintShown;
    CanvasGroup? look;

    /// <summary>A gesture is being played for the child.</summary>
    public bool Performing => hand?.Performing ?? false;

    /// <summary>The hint was shown by a press, and the next press plays the gesture.</summary>
    public bool HintShown => hintShown;

    /// <summary>A pop-up, the parent gate or something of the platform (an ad, the consent form, the ad's loading screen) covers the scene.</summary>
    public static bool DialogUp =>
        MenuManager.bPopUpVisible || GlobalVariables.bPauseFakeLoading
        || ParentGate.Instance is { IsOpen: true } || PlatformServices.Current is { CoversGame: true };

    protected override void Awake()
    {
        if (!GrownUpsSettings.ShowHelpButton) Object.SetActive(false);
        look = GetComponent<CanvasGroup>();
    }

    protected override void Start() => hand = new HelpHand(Scenes.Active.Name);

    /// <summary>The button's press.</summary>
    public void Pressed()
    {
        if (hand == null || hand.Performing || DialogUp || !hand.CanHelp) return;
        SoundCalls.ButtonClick();
        // A hint waiting between its replays is not on screen: the press shows it before any press performs it.
        if (!hintShown && Tutorial.Instance is { bActive: false } tutorial && tutorial.ShowHintNow())
        {
            hintShown = true;
            return;
        }
        hintShown = false;
        // One hand on screen at a time: the hint's steps aside for the one that plays.
        Tutorial.Instance?.HidePointer();
        hand.Begin();
    }

    protected override void Update()
    {
        if (hand == null) return;
        var input = EngineRuntime.Current.GetSystem<InputSystem>();
        if (hand.Performing)
        {
            // Under a dialog the child's own finger is free to answer it; a press of the hand's it cut short is let go.
            if (!DialogUp) hand.Step(input);
            else if (hand.Pressing) hand.Forget();
        }
        else if (input.PointerDownThisFrame && !input.OverriddenThisFrame && !IsMine(input.Current?.PressTarget))
        {
            hand.Forget();
            hintShown = false;
        }
        if (look != null) look.Alpha = hand.Performing ? BusyAlpha : 1f;
    }

    bool IsMine(SceneObject? pressed)
    {
        for (var o = pressed; o != null; o = o.Parent)
            if (o == Object) return true;
        return false;
    }
}
