using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds a scroll menu on a canvas: the strip object (the <see cref="ScrollMenu"/> and its slide animator), its "Panel"
/// shelf with the arrows "ButtonPrev" and "ButtonNext" and the finger-scrolled "Scroll/Content" of cells. The strip starts
/// slid out; the scene controller calls ShowMenu.
/// </summary>
public static class ScrollMenuStage
{
    public const string PanelName = "Panel", ScrollName = "Scroll", ContentName = "Content", LockName = "Lock";
    public const string ButtonPrevName = "ButtonPrev", ButtonNextName = "ButtonNext";
    public const string HiddenState = "Hidden";
    /// <summary>
    /// Serves as both the clip length and the time of the last key in each slide, so the two stay
    /// equal.
    /// </summary>
    public const float SlideSeconds = 0.5f;

    const float ArrowSize = 130f, ArrowInset = 24f;
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static ScrollMenu Build(SceneObject parent, ScrollMenuLayout layout, params ScrollMenuGroup[] groups)
    {
        var strip = UiObjects.CreateUi(layout.Name, parent).Place(layout.Anchor, layout.Position, layout.Size).Object;
        var menu = strip.AddComponent<ScrollMenu>(m => m.menus = groups);

        var panel = UiObjects.CreateUi(PanelName, strip).Stretch().Object;
        panel.AddComponent<Image>(i => i.Sprite = ScrollMenuArt.Shelf((int)layout.Size.X, (int)layout.Size.Y));

        Arrow(panel, ButtonPrevName, "button/arrow-left", new Vector2(0f, 0.5f), new Vector2(ArrowInset + ArrowSize / 2f, 0f), menu.ButtonPrevDown, menu.ButtonPrevUp);
        Arrow(panel, ButtonNextName, "button/arrow-right", new Vector2(1f, 0.5f), new Vector2(-ArrowInset - ArrowSize / 2f, 0f), menu.ButtonNextDown, menu.ButtonNextUp);

        var viewport = UiObjects.CreateUi(ScrollName, panel).Place(Middle, Vector2.Zero, new Vector2(ViewWidth(layout), layout.Size.Y - 20f));
        // An invisible surface, so that a drag between the items scrolls the strip too.
        viewport.Object.AddComponent<Image>(i => i.Color = Color.Clear);
        var content = UiObjects.CreateUi(ContentName, viewport.Object);
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.Object.AddComponent<HorizontalLayout>(h =>
        {
            h.Spacing = layout.Spacing;
            h.PaddingLeft = h.PaddingRight = layout.Spacing / 2f;
        });
        var scroll = viewport.Object.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = true;
            s.Vertical = false;
        });

        var images = new Image[layout.Buttons];
        for (int n = 1; n <= layout.Buttons; n++) images[n - 1] = Cell(content.Object, menu, layout, n);

        menu.scrollRect = scroll;
        menu.content = content;
        menu.btnImage = images;
        menu.animMenu = strip.AddComponent<Animator>(a => a.Controller = Slide(layout.HiddenOffset));
        return menu;
    }

    /// <summary>
    /// The width between the arrows, cut down to whole cells: at either end of the strip no cell is shown in part, and
    /// no piece of a card or its label peeks out beside an arrow.
    /// </summary>
    public static float ViewWidth(ScrollMenuLayout layout)
    {
        float between = layout.Size.X - 2f * (2f * ArrowInset + ArrowSize);
        float pitch = layout.CellSize.X + layout.Spacing;
        return Math.Min(between, Math.Max(1f, MathF.Floor(between / pitch)) * pitch);
    }

    /// <summary>
    /// Returns the picture's Image, the part the menu keeps for each button. The picture must be
    /// created before the padlock: that order makes them children 0 and 1 of the plate.
    /// </summary>
    static Image Cell(SceneObject content, ScrollMenu menu, ScrollMenuLayout layout, int n)
    {
        var size = layout.CellSize;
        float small = Math.Min(size.X, size.Y);
        var cell = UiObjects.CreateUi(layout.CellName(n), content).Place(new Vector2(0f, 0.5f), Vector2.Zero, size).Object;
        // Of a fixed size rather than stretched over its cell, so that it keeps its size when it is dragged out of the strip.
        var plate = UiObjects.CreateUi(layout.PlateName, cell).Place(Middle, Vector2.Zero, size).Object;
        plate.AddComponent<Image>(i =>
        {
            // Without a tile the plate keeps a clear Image, as the surface that receives touches,
            // since the picture and padlock opt out of raycasts.
            if (layout.Tiles) i.Sprite = ScrollMenuArt.Tile((int)size.X, (int)size.Y);
            else i.Color = Color.Clear;
        });
        if (layout.TapToPick) plate.AddComponent<Button>(b => b.PressedScale = 0.94f).OnClick(menu.MenuButtonClick, n);

        // A margin of 0.13 on both sides leaves 0.74 of the shorter side, the size the swatch is
        // painted at below: 148 for a cell of 200.
        var picture = UiObjects.CreateUi(layout.ImageName, plate).Stretch(layout.Tiles ? small * 0.13f : 0f).Object;
        var image = picture.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            if (layout.Swatches) i.Sprite = ScrollMenuArt.Swatch((int)(small * 0.74f));
        });
        if (layout.Swatches) picture.Tag = ScrollMenu.ColorTag;

        // The centre is inset by half the padlock's own size, so it sits flush in the plate's top
        // right corner: 80 wide and 40 in for a cell of 200.
        var padlock = UiObjects.CreateUi(LockName, plate).Place(new Vector2(1f, 1f), new Vector2(-small * 0.2f, -small * 0.2f), new Vector2(small * 0.4f, small * 0.4f)).Object;
        padlock.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("badge/lock");
            i.RaycastTarget = false;
        });
        // Runs last, so the callback finds the plate, picture and padlock in place and whatever it
        // adds to the plate comes after child 1.
        layout.DecorateCell?.Invoke(cell, n);
        return image;
    }

    static void Arrow(SceneObject panel, string name, string sprite, Vector2 anchor, Vector2 at, Action down, Action up)
    {
        var o = UiObjects.CreateUi(name, panel).Place(anchor, at, new Vector2(ArrowSize, ArrowSize)).Object;
        o.AddComponent<Image>(i => i.Sprite = SpriteBook.Shared.Get(sprite));
        // Press and release are reported separately, so the menu learns when a hold on the arrow
        // begins and when it ends.
        var button = o.AddComponent<CustomButton>(b => b.PressedScale = 0.92f);
        button.onDown.AddListener(down);
        button.onUp.AddListener(up);
    }

    /// <summary>The strip's slide: its "Panel" waits at the hidden offset, slides in with "ShowMenu" and out with "HideMenu".</summary>
    public static AnimatorController Slide(Vector2 hidden) => new AnimatorController("ScrollMenu")
        .State(HiddenState, Clip.Named(HiddenState).Position(PanelName, (0f, hidden.X, hidden.Y)))
        .State(ScrollMenu.ShowState, Clip.Named(ScrollMenu.ShowState).Length(SlideSeconds)
            .Position(PanelName, (0f, hidden.X, hidden.Y), (SlideSeconds, 0f, 0f, Ease.Out)))
        .State(ScrollMenu.HideState, Clip.Named(ScrollMenu.HideState).Length(SlideSeconds)
            .Position(PanelName, (0f, 0f, 0f), (SlideSeconds, hidden.X, hidden.Y, Ease.In)))
        .Entry(HiddenState);
}
