using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// One pop-up: drives its opening and closing animation and holds the scene's click blocker while it animates.
/// The opening animation ends with the event MenuOpened, the closing one with MenuClosed.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string OpenTrigger = "tOpen";
    public const string CloseTrigger = "tClose";
    public const string BlockAllPath = "Canvas/BlockAll";

    public Animator? _animtor;

    /// <summary>The canvas group of "Canvas/BlockAll".</summary>
    public CanvasGroup? BlockAll;

    protected override void Awake()
    {
        _animtor ??= GetComponent<Animator>();
        BlockAll = SceneObject.Find(BlockAllPath)?.GetComponent<CanvasGroup>();
    }

    public void OpenMenu() => Animate(OpenTrigger, CloseTrigger);

    public void CloseMenu() => Animate(CloseTrigger, OpenTrigger);

    void Animate(string set, string reset)
    {
        if (_animtor.IsAlive())
        {
            _animtor!.SetTrigger(set);
            _animtor.ResetTrigger(reset);
        }
        SetBlocker(true);
    }

    /// <summary>End of the opening animation.</summary>
    public void MenuOpened() => SetBlocker(false);

    /// <summary>End of the closing animation: the pop-up goes away.</summary>
    public void MenuClosed()
    {
        SetBlocker(false);
        Object.SetActive(false);
    }

    // Kept for callers outside the game's own flow.
    public void ResetObject() => Object.SetActive(false);

    public void DisableObject(string objectName)
    {
        if (SceneObject.Find(objectName) is { } o) o.SetActive(false);
    }

    void SetBlocker(bool on)
    {
        if (!BlockAll.IsAlive()) BlockAll = SceneObject.Find(BlockClicks.BlockAllName)?.GetComponent<CanvasGroup>();
        if (BlockAll.IsAlive()) BlockAll!.BlocksRaycasts = on;
    }
}
