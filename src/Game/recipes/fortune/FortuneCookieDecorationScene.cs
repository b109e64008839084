using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "DecorateFortuneCookie": the big chocolate-dipped cookie in the chosen dough and chocolate, stamped with decorations
/// picked from a menu of four categories, up to twenty stamps; Reset clears them. Every stamp is made twice, on the cookie
/// and on its twin in the photo corner, whose picture Next takes for the eating scene.
/// </summary>
public sealed class FortuneCookieDecorationScene : StepController
{
    public const float StampSide = 100f;
    const int DefaultFlavor = 2, DefaultChocolate = 0;

    public ScrollMenu? scrollMenu;
    /// <summary>0 decorating, 1 finished.</summary>
    public int phase;
    public Image? imgFortuneCookie, imgFortuneCookieChocolate;
    public ItemsColors? doughColors, chocolateColors;
    public int selectedDecotartionMenu;
    /// <summary>A decoration is chosen; taps on the cookie stamp it.</summary>
    public bool bEnableCreateDec;
    public Sprite? sNewDecoration;
    public int decorationMaxCount = 20;
    public int decCounter;
    public SceneObject? decorationsHolder;
    public Collider2D? colider2D;
    public SceneObject? SC_decorationsHolder;
    public Image? SC_imgFortuneCookie, SC_imgFortuneCookieChocolate;
    /// <summary>The category tabs in order, and the glow that marks the one shown.</summary>
    public SceneObject[] tabs = [];
    public SceneObject? tabGlow;

    /// <summary>Chooses each stamp's turn and size; replaceable so a test can fix them.</summary>
    public Random Dice = new();

    public FortuneCookieDecorationScene()
    {
        SceneName = RecipeChains.DecorateFortuneCookie;
        FirstPhase = DragGates.Open;
        LoadNextWait = 1f;
    }

    protected override IEnumerator StartUp()
    {
        if (GameData.selectedFlavor == -1) GameData.selectedFlavor = DefaultFlavor;
        if (GameData.chocolateFillColor == -1) GameData.chocolateFillColor = DefaultChocolate;
        Block(true);
        var dough = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, doughColors);
        var chocolate = MeltChocolateMenus.ChocolateColor(GameData.chocolateFillColor, chocolateColors);
        foreach (var image in new[] { imgFortuneCookie, SC_imgFortuneCookie }) if (image != null) image.Color = dough;
        foreach (var image in new[] { imgFortuneCookieChocolate, SC_imgFortuneCookieChocolate }) if (image != null) image.Color = chocolate;
        colider2D?.Object.SetActive(false);
        // The cookie can be finished at any time: Next shows from the start.
        animButtonNext?.SetActive(true);
        yield return null;
        yield return Wait.Seconds(0.1f);
        ShowScene();
        yield return Wait.Seconds(0.3f);
        TutorialHints.Show(0);
        RegisterBackKey();
        if (scrollMenu != null)
        {
            scrollMenu.ShowMenu(0);
            if (scrollMenu.scrollRect != null) scrollMenu.scrollRect.HorizontalNormalizedPosition = 0f;
        }
        MarkTab(0);
        yield return Wait.Seconds(0.5f);
        Block(false);
    }

    protected override void Update()
    {
        if (!bEnableCreateDec || !string.IsNullOrEmpty(MenuManager.activeMenu) || !Input.PointerDownThisFrame) return;
        if (decCounter < decorationMaxCount)
        {
            var p = Camera.ScreenPointToWorld(Camera.Main, Input.PointerPosition);
            if (Physics2D.OverlapPoint(new Vector2(p.X, p.Y)) != null) Stamp(p);
        }
        if (decCounter >= decorationMaxCount)
        {
            MenuManager.Instance?.ShowPopUpDialog(Texts.Of(Phrase.DecorationLimitTitle), Texts.Of(Phrase.DecorationLimitText));
            TutorialHints.Stop();
            bEnableCreateDec = false;
        }
    }

    /// <summary>A stamp at a world point on the cookie, at a random turn and size, and its twin in the same place on the photo's cookie.</summary>
    void Stamp(Vector3 p)
    {
        if (decorationsHolder == null || SC_decorationsHolder == null) return;
        float turn = Dice.Next(360), size = 0.6f + 0.4f * (float)Dice.NextDouble();
        var stamp = NewStamp(decorationsHolder);
        stamp.Transform.Position = new Vector3(p.X, p.Y, 0f);
        Settle(stamp, turn, size);

        var holder = decorationsHolder.Transform.Position;
        var twin = NewStamp(SC_decorationsHolder);
        twin.Transform.Position = SC_decorationsHolder.Transform.Position + new Vector3(p.X - holder.X, p.Y - holder.Y, -holder.Z);
        Settle(twin, turn, size);

        decCounter++;
        TutorialHints.Stop();
        SoundCalls.StopAndPlay(s => s.Decoration);
    }

    SceneObject NewStamp(SceneObject holder)
    {
        var rect = UiObjects.CreateUi("dec" + decCounter.ToString("00", CultureInfo.InvariantCulture), holder);
        rect.SizeDelta = new Vector2(StampSide, StampSide);
        rect.Object.AddComponent<Image>(i =>
        {
            i.Sprite = sNewDecoration;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        rect.LocalScale = Vector3.One;
        return rect.Object;
    }

    static void Settle(SceneObject stamp, float turn, float size)
    {
        stamp.Transform.LocalEulerZ = turn;
        stamp.Transform.LocalScale = new Vector3(size, size, size);
    }

    /// <summary>A category tab: another category clears the chosen decoration and slides its own menu in.</summary>
    public void SelectDecorationsMenuButtonClicked(int itemIndex)
    {
        SoundCalls.ButtonClick();
        Block(true);
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        if (itemIndex == selectedDecotartionMenu) return;
        bEnableCreateDec = false;
        scrollMenu?.ChangeMenu(itemIndex);
        selectedDecotartionMenu = itemIndex;
        MarkTab(itemIndex);
    }

    void MarkTab(int index)
    {
        if (tabGlow == null || index < 0 || index >= tabs.Length) return;
        tabGlow.SetParent(tabs[index], keepWorldPosition: false);
        tabGlow.SetSiblingIndex(0);
        tabGlow.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A decoration was picked from the menu: taps on the cookie stamp it from now on.</summary>
    public void ScrollMenuButtonClicked(int itemIndex)
    {
        Block(true);
        if (phase != 0) return;
        TutorialHints.Stop();
        if (bEnableCreateDec) TutorialHints.Show(1);
        var sprites = scrollMenu?.menus is { } menus && selectedDecotartionMenu < menus.Length ? menus[selectedDecotartionMenu].MenuGroupSprites : [];
        if (itemIndex >= 0 && itemIndex < sprites.Length)
        {
            bEnableCreateDec = true;
            sNewDecoration = sprites[itemIndex];
        }
        else Log.Debug($"ScrollMenuButtonClicked: the decorations have no item {itemIndex}");
        colider2D?.Object.SetActive(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.3f, false);
    }

    public void ButtonResetClicked()
    {
        SoundCalls.ButtonClick();
        TutorialHints.Stop();
        Block(true);
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        if (phase != 0) return;
        foreach (var holder in new[] { decorationsHolder, SC_decorationsHolder })
            if (holder != null)
                for (int i = holder.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(holder.GetChild(i));
        decCounter = 0;
    }

    /// <summary>Next finishes the cookie and takes its photo first: the scene's own step loads the next scene.</summary>
    public override void ButtonNextClicked() => StartRoutine(nameof(CNextPhase));

    IEnumerator CNextPhase()
    {
        SoundCalls.ButtonClick();
        Block(true);
        if (phase != 0) yield break;
        phase = 1;
        // The scene is on its way out: the Home dialog no longer opens.
        StartLeaving();
        scrollMenu?.HideMenu();
        Celebrate();
        yield return Wait.Seconds(1f);
        if (SC_imgFortuneCookie?.Object.Parent is { } photo) photo.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);
        GetComponent<CaptureImage>()?.ScreenshotMeal();
        yield return Wait.Seconds(1f);
        StartRoutine(LoadNextScene());
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.NextID);
    }
}
