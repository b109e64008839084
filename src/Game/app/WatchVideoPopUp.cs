using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The offer to unlock a locked item by watching a rewarded video. When the reward is earned it sends "UnlockItem" to
/// whoever asked: the scene object whose path it kept, or the scene controller on the main camera.
/// </summary>
public sealed class WatchVideoPopUp : Behaviour
{
    public const string UnlockItemMessage = "UnlockItem";
    public const float ClickGuardSeconds = 0.5f;

    sealed class Slot
    {
        public WatchVideoPopUp? Instance;
    }

    static Slot S => EngineRuntime.Current.Services.Get<Slot>();

    /// <summary>The pop-up of the current scene, or null when the scene has none.</summary>
    public static WatchVideoPopUp? instance => S.Instance.IsAlive() ? S.Instance : null;

    public MenuManager? menuManager;

    /// <summary>Full path of the object that asked, or empty when the scene controller asked.</summary>
    public string MenuItemName = "";

    /// <summary>Test setting: Yes unlocks at once, without a video.</summary>
    public bool bTestiranje;

    MenuManager? Menus => MenuManager.Instance ?? menuManager;

    protected override void Awake() => S.Instance = this;

    protected override void OnDestroy()
    {
        if (S.Instance == this) S.Instance = null;
    }

    /// <summary>Opens the offer for the scene controller's own locked tool.</summary>
    public void ShowPopUpWatchVideo()
    {
        Menus?.ShowPopUpMenu(Object);
        MenuItemName = "";
    }

    /// <summary>Opens the offer for a locked item of <paramref name="requester"/>, which gets "UnlockItem" after the video.</summary>
    public void ShowPopUpWatchVideo(SceneObject requester)
    {
        Menus?.ShowPopUpMenu(Object);
        MenuItemName = requester.FullPath;
    }

    public void ButtonYesClicked()
    {
        GuardClicks();
        SoundCalls.ButtonClick();
        // Closed before the video is asked for: the "not available" message may open next, and it must stay on top,
        // with its own back-key entry.
        Menus?.ClosePopUpMenu(Object);
        WatchVideo();
        SoundCalls.Play(s => s.Locked);
    }

    public void ButtonNoClicked()
    {
        GuardClicks();
        SoundCalls.ButtonClick();
        Menus?.ClosePopUpMenu(Object);
        MenuItemName = "";
    }

    void WatchVideo()
    {
        if (bTestiranje)
        {
            FinishWatchingVideo();
            return;
        }
        if (AdsManager.Instance is { } ads && ads.IsRewardAdReady()) ads.Show_Ad_Reward(FinishWatchingVideo);
        else FinishWatchingVideoError();
    }

    /// <summary>The reward was earned: the requester gets "UnlockItem" and the coins ring, if it is still there to take it.</summary>
    public void FinishWatchingVideo()
    {
        if (IsDestroyed)
        {
            Log.Debug("UnlockItem not delivered: the scene that offered the video is gone");
            return;
        }
        bool delivered;
        if (MenuItemName.Length > 0)
        {
            Log.Debug("Odlgedan video za  item: " + MenuItemName);
            var requester = SceneObject.Find(MenuItemName);
            delivered = requester != null;
            if (requester != null) requester.SendMessage(UnlockItemMessage);
            else Log.Debug($"UnlockItem not delivered: \"{MenuItemName}\" is gone, nothing was unlocked");
        }
        else
        {
            var controller = Camera.Main?.Object;
            delivered = controller != null;
            controller?.SendMessage(UnlockItemMessage);
        }
        if (delivered) SoundCalls.Play(s => s.Coins);
        MenuItemName = "";
    }

    /// <summary>No video can be shown: the player is told so.</summary>
    public void FinishWatchingVideoError()
    {
        if (Menus is { } menus)
        {
            menus.ShowPopUpDialogTitleText(Texts.Of(Phrase.VideoNotAvailableTitle));
            menus.ShowPopUpDialogCustomMessageText(Texts.Of(Phrase.VideoNotAvailableText));
        }
        MenuItemName = "";
    }

    void GuardClicks()
    {
        if (BlockClicks.Instance is not { } blocker) return;
        blocker.SetBlockAll(true);
        blocker.SetBlockAllDelay(ClickGuardSeconds, false);
    }
}
