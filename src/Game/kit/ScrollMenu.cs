using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The horizontal strip of item buttons a scene picks ingredients, colours or decorations from. It shows one item group at
/// a time, scrolls by finger and by two arrows that coast after release, tells the scene controller which unlocked item was
/// tapped ("ScrollMenuButtonClicked" with the zero-based index) and offers a rewarded video for a locked one, after which
/// the item stays unlocked for good.
/// </summary>
public sealed class ScrollMenu : Behaviour
{
    public const string ButtonClickedMessage = "ScrollMenuButtonClicked";
    public const string ColorTag = "ScrollMenuColor";
    public const string ShowState = "ShowMenu", HideState = "HideMenu";
    public const float CoastFactor = 0.95f, CoastStop = 0.05f;

    public ScrollView? scrollRect;
    public RectTransform? content;
    public ScrollMenuGroup[] menus = [];

    /// <summary>The item buttons' images in item order; child 1 of each image's parent is its lock indicator.</summary>
    public Image[] btnImage = [];

    public Animator? animMenu;

    /// <summary>Arrow scroll speed in normalised position per second.</summary>
    public float speed = 0.1f;

    public bool bNext, bPrev;

    /// <summary>Coasting speed after an arrow is released (normalised position per second, signed).</summary>
    public float inertia;

    public int activeMenu;

    /// <summary>The item and group waiting for a rewarded video; -1 when none.</summary>
    public int videoBtnNo = -1, videoActiveMenu = -1;

    ScrollMenuGroup? Active => activeMenu >= 0 && activeMenu < menus.Length ? menus[activeMenu] : null;

    protected override void Start()
    {
        ComputeSpeed();
        inertia = 0f;
        bNext = bPrev = false;
    }

    protected override void Update()
    {
        if (scrollRect == null) return;
        float p = scrollRect.HorizontalNormalizedPosition, dt = Time.DeltaTime;
        if ((bPrev || inertia < -CoastStop) && p > 0f) p = bPrev ? p - dt * speed : Coast(p, dt);
        else if ((bNext || inertia > CoastStop) && p < 1f) p = bNext ? p + dt * speed : Coast(p, dt);
        else return;
        scrollRect.HorizontalNormalizedPosition = p;
    }

    float Coast(float p, float dt)
    {
        p += dt * inertia;
        inertia *= CoastFactor;
        return p;
    }

    /// <summary>
    /// About a fifth of the content's width a second. Content that is not wider than the view has nothing to scroll,
    /// so its arrows stand still instead of dividing by nothing.
    /// </summary>
    public void ComputeSpeed()
    {
        if (content == null || scrollRect == null) return;
        content.Object.GetComponent<HorizontalLayout>()?.Rebuild();
        float w = content.Width, v = scrollRect.Object.EnsureRectTransform().Width;
        speed = w > v ? 0.2f * w / (w - v + 1f) : 0f;
    }

    /// <summary>Fills the strip with group <paramref name="menuNo"/> and slides it in.</summary>
    public void ShowMenu(int menuNo)
    {
        if (menuNo < 0 || menuNo >= menus.Length)
        {
            Log.Debug($"ShowMenu: \"{Object.Name}\" has no menu {menuNo}");
            return;
        }
        var group = menus[menuNo];
        group.GetUnlockedItems();
        activeMenu = menuNo;
        if (group.bChangeImage) Fill(group, group.MenuGroupSprites.Length, (image, j) => image.Sprite = group.MenuGroupSprites[j]);
        if (group.bChangeColor)
        {
            var colors = group.itemColors?.colors ?? [];
            Fill(group, colors.Length, (image, j) => Tint(image, colors[j]));
        }
        animMenu?.Play(ShowState);
        ComputeSpeed();
    }

    void Fill(ScrollMenuGroup group, int count, Action<Image, int> show)
    {
        if (count > btnImage.Length) Log.Debug($"ShowMenu: \"{Object.Name}\" has {btnImage.Length} buttons for {count} items; the rest are left out");
        for (int j = 0; j < btnImage.Length; j++)
        {
            bool used = j < count;
            Cell(j)?.SetActive(used);
            if (!used) continue;
            show(btnImage[j], j);
            LockIndicator(j)?.SetActive(!group.IsUnlocked(j));
        }
    }

    static void Tint(Image image, Color color)
    {
        if (image.Object.Tag == ColorTag) image.Color = color;
        foreach (var child in image.Object.Children)
            if (child.Tag == ColorTag && child.GetComponent<Graphic>() is { } graphic) graphic.Color = color;
    }

    /// <summary>The button's cell: the ancestor of its image that is a direct child of the content.</summary>
    SceneObject? Cell(int j)
    {
        for (var o = btnImage[j]?.Object; o != null; o = o.Parent)
            if (o.Parent == content?.Object) return o;
        return null;
    }

    SceneObject? LockIndicator(int j) => btnImage[j]?.Object.Parent is { ChildCount: > 1 } parent ? parent.GetChild(1) : null;

    /// <summary>Slides the strip out.</summary>
    public void HideMenu() => animMenu?.Play(HideState);

    /// <summary>Slides the strip out, refills it with another group a second later and starts it at the left end.</summary>
    public void ChangeMenu(int menuNo) => StartRoutine(nameof(CChangeMenu), menuNo);

    IEnumerator CChangeMenu(int menuNo)
    {
        HideMenu();
        yield return Wait.Seconds(1f);
        if (scrollRect != null) scrollRect.HorizontalNormalizedPosition = 0f;
        ShowMenu(menuNo);
        yield return null;
        ComputeSpeed();
    }

    /// <summary>An item button was tapped (<paramref name="btnNo"/> counts from 1).</summary>
    public void MenuButtonClick(int btnNo)
    {
        Log.Debug("MenuButtonClick: " + btnNo);
        Tutorial.Instance?.StopTutorial();
        if (Active is not { } group || btnNo < 1) return;
        int item = btnNo - 1;
        if (group.IsUnlocked(item))
        {
            Camera.Main?.Object.SendMessage(ButtonClickedMessage, item, MissingReceiver.Ignore);
            SoundCalls.Play(s => s.ButtonClick2);
            videoBtnNo = videoActiveMenu = -1;
            return;
        }
        videoBtnNo = item;
        videoActiveMenu = activeMenu;
        if (WatchVideoPopUp.instance is { } offer) offer.ShowPopUpWatchVideo(Object);
        else Log.Debug($"MenuButtonClick: item {btnNo} of \"{Object.Name}\" is locked and the scene has no watch-video pop-up");
    }

    /// <summary>The rewarded video was watched: the waiting item is unlocked and saved; the player taps it again to pick it.</summary>
    public void UnlockItem()
    {
        if (videoActiveMenu < 0 || videoActiveMenu >= menus.Length || videoBtnNo < 0)
        {
            Log.Debug($"UnlockItem: \"{Object.Name}\" has no item waiting for a video");
            return;
        }
        var group = menus[videoActiveMenu];
        group.Unlock(videoBtnNo);
        group.SetUnlockedItems();
        // A video is paid for with the child's time: the unlock goes to disk now, not only when the app ends.
        Prefs.Save();
        if (videoActiveMenu == activeMenu && videoBtnNo < btnImage.Length) LockIndicator(videoBtnNo)?.SetActive(false);
    }

    public void ButtonPrevDown() => PressArrow(prev: true);
    public void ButtonNextDown() => PressArrow(prev: false);

    public void ButtonPrevUp() => ReleaseArrow(-speed);
    public void ButtonNextUp() => ReleaseArrow(speed);

    void PressArrow(bool prev)
    {
        if (speed == 0f) ComputeSpeed();
        SoundCalls.Play(s => s.ButtonClick2);
        inertia = 0f;
        bPrev = prev;
        bNext = !prev;
    }

    void ReleaseArrow(float coast)
    {
        bPrev = bNext = false;
        inertia = coast;
    }
}
