using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "WriteFortuneCookieMessage" on the counter: the paper slip with the painting surface over it, the placed
/// stickers and the sticker tool, walls round the slip that keep dragged stickers on it; the column of tools on the left
/// (inks, stickers, paper colour, eraser, wipe); the three menus that slide up from the bottom; and, far off, the photo
/// corner with a copy of the slip that is filled in and photographed when the child is done.
/// </summary>
public static class WriteFortuneCookieMessageStage
{
    public const string SceneName = RecipeChains.WriteFortuneCookieMessage;
    public const string Message = "Message", Paper = "Paper", Painting = "Painting", StickersHolder = "StickersHolder", Writing = "Writing", Tools = "Tools";
    public const string InkMenu = "InkMenu", StickerMenu = "StickerMenu", PaperMenu = "PaperMenu";
    public const string ButtonInk = "ButtonInk", ButtonStickers = "ButtonStickers", ButtonPaper = "ButtonPaper", ButtonEraser = "ButtonEraser",
        ButtonClear = "ButtonClear";

    /// <summary>
    /// The 170-wide tool tiles at x -810 end at -725, while a 1240-wide menu centred on x 40 begins
    /// at -580, so an open menu leaves the tools uncovered.
    /// </summary>
    public static readonly Vector2 MessageAt = new(90, 130), MenuAt = new(40, -352), MenuSize = new(1240, 230);

    /// <summary>Red, orange, gold, green, sky blue, purple, pink and a dark plum ink.</summary>
    public static readonly Color[] Inks =
    [
        Palette.LanternRed, Palette.Tangerine, Palette.DarkGold, Palette.Jade, Palette.Sky, Palette.Plum, Color.FromHex(0xFF6FA8), Palette.ShadowInk,
    ];

    /// <summary>White, cream, pink, sky, mint and lavender paper.</summary>
    public static readonly Color[] Papers =
    [
        Color.White, Color.FromHex(0xFFF1C9), Color.FromHex(0xFFD9E2), Color.FromHex(0xD6ECFF), Color.FromHex(0xD8F5D6), Color.FromHex(0xE8DDFF),
    ];

    /// <summary>The message stickers by emoji code points.</summary>
    public static readonly string[] StickerEmoji =
    [
        "1f308", "1f984", "1f338", "1f33b", "1f98b", "1f388", "1f381", "1f451", "1f431", "1f430", "1f340", "2600-fe0f", "1f319", "1f389", "1f3c6", "2764-fe0f",
    ];

    /// <summary>
    /// Used for both the sticker templates and the sticker tool, so the two are built to the same
    /// size.
    /// </summary>
    public static readonly Vector2 StickerSize = new(150, 150);

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 PaperSize = new(WriteMessageArt.PaperWidth, WriteMessageArt.PaperHeight);
    /// <summary>
    /// A square on the paper's width rather than the paper's own shape. The photo corner shows its
    /// copy of the drawing at this size too; changing only one of them would shift the ink against
    /// the slip.
    /// </summary>
    static readonly Vector2 SurfaceSize = new(WriteMessageArt.PaperWidth, WriteMessageArt.PaperWidth);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var message = Point(opened.Canvas, Message, MessageAt);
        var paper = Picture(message, Paper, WriteMessageArt.Paper, Vector2.Zero, touchable: true);
        var painting = UiObjects.CreateUi(Painting, message).Place(Middle, Vector2.Zero, SurfaceSize).Object;
        painting.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var surface = painting.AddComponent<PaintSurface>();
        var holder = Point(message, StickersHolder, Vector2.Zero);
        var tool = DecorationStage.Tool(message, StickerSize);
        Walls(message);
        WritingArea(message, surface);
        var templates = Point(opened.Canvas, "StickerTemplates", new Vector2(0, -2000));
        var stickers = message.AddComponent<Stickers>(s =>
        {
            s.stickers = StickerEmoji.Select((e, i) => DecorationStage.StickerTemplate(templates, "Sticker" + (i + 1), SpriteBook.Shared.Emoji(e, 192), StickerSize)).ToArray();
            s.StickersHolder = holder;
            s.decorationTransform = tool;
            s.Spread = PaperSize / 2f - StickerSize * 0.7f;
        });

        var tools = BuildTools(opened.Canvas);
        var inks = Menu(opened.Canvas, InkMenu, Inks.Length, (panel, n, at) => InkButton(panel, n, at));
        var stickerMenu = Menu(opened.Canvas, StickerMenu, StickerEmoji.Length, (panel, n, at) => StickerButton(panel, n, at));
        var papers = Menu(opened.Canvas, PaperMenu, Papers.Length, (panel, n, at) => PaperButton(panel, n, at));
        stickerMenu.Object.SetActive(false);
        papers.Object.SetActive(false);
        var photo = BuildPhotoCorner(scene);

        var frame = opened.Close();
        frame.AddController<WriteFortuneCookieMessageScene>(c =>
        {
            c.paintingColors = Inks;
            c.bgColors = Papers;
            c.animColorsHolder = inks;
            c.animStickersHolder = stickerMenu;
            c.animBGColorsHolder = papers;
            c.imgFortuneMessage = paper;
            c.paintEngine = surface;
            c.inkBrush = WriteMessageArt.Brush(32);
            c.eraserBrush = WriteMessageArt.Brush(64);
            c.maskTexture = WriteMessageArt.Mask;
            c.SC_imgFortuneMessage = photo.Paper;
            c.SC_paintedTex = photo.Painting;
            c.SC_StickersHolder = photo.Stickers;
            c.stickers = stickers;
            c.toolButtons = tools;
        });
        PhotoCornerStage.Close(photo.Corner, frame.Camera, photo.Area);

        // Writing: a stroke across the slip.
        frame.Tutorial.MarkStart(0, paper.Object, new Vector2(-340, -20));
        frame.Tutorial.MarkEnd(0, paper.Object, new Vector2(300, 40));
    }

    /// <summary>How far beyond the slip's edges a press still starts a stroke, in canvas units.</summary>
    public const float WritingMargin = 70;

    // Over the slip and its stickers, so that a stroke may start anywhere on the slip or just off it.
    static void WritingArea(SceneObject message, PaintSurface surface)
    {
        var area = UiObjects.CreateUi(Writing, message).Place(Middle, Vector2.Zero, PaperSize + new Vector2(2 * WritingMargin)).Object;
        area.AddComponent<Image>(i => i.Color = Color.Clear);
        area.AddComponent<WriteMessagePaper>(p => p.paintEngine = surface);
    }

    // Solid walls just outside the slip's edges, so a dragged sticker stays on it.
    static void Walls(SceneObject message)
    {
        const float thick = 200;
        var half = PaperSize / 2f;
        // Each wall's centre is half a thickness beyond the edge, so its inner face lies exactly
        // on the edge: the top wall runs from half.Y to half.Y + 200. The top and bottom walls are
        // 400 wider than the slip, which closes the corners that the side walls, only as tall as
        // the slip, leave open.
        foreach (var (name, at, size) in new[]
        {
            ("WallTop", new Vector2(0, half.Y + thick / 2), new Vector2(PaperSize.X + 2 * thick, thick)),
            ("WallBottom", new Vector2(0, -half.Y - thick / 2), new Vector2(PaperSize.X + 2 * thick, thick)),
            ("WallLeft", new Vector2(-half.X - thick / 2, 0), new Vector2(thick, PaperSize.Y)),
            ("WallRight", new Vector2(half.X + thick / 2, 0), new Vector2(thick, PaperSize.Y)),
        })
            Point(message, name, at).AddComponent<BoxCollider2D>(c => c.Size = size);
    }

    /// <summary>The tool column: inks, stickers, paper colour, eraser and the wipe, top to bottom; the four tools by menu number.</summary>
    static SceneObject[] BuildTools(SceneObject canvas)
    {
        var column = Point(canvas, Tools, new Vector2(-810, 0));
        var buttons = new (string Name, string Emoji, string Operation)[]
        {
            (ButtonInk, "1f58d-fe0f", nameof(WriteFortuneCookieMessageScene.ButtonShowChangeColorMenuClicked)),
            (ButtonStickers, "1f31f", nameof(WriteFortuneCookieMessageScene.ButtonShowStickersMenuClicked)),
            (ButtonPaper, "1f3a8", nameof(WriteFortuneCookieMessageScene.ButtonShowChangeBGColorMenuClicked)),
            (ButtonEraser, "1f9fd", nameof(WriteFortuneCookieMessageScene.ButtonEraserClicked)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, emoji, operation) = buttons[i];
            var button = Picture(column, name, ScrollMenuArt.Tile(170, 170), new Vector2(0, 230 - i * 175), touchable: true).Object;
            Picture(button, "Icon", SpriteBook.Shared.Emoji(emoji, 128), new Vector2(0, 6), 0.95f);
            // The ink is the tool in use when the scene opens.
            Picture(button, WriteFortuneCookieMessageScene.ChosenName, WriteMessageArt.ToolChosen, Vector2.Zero).Object.SetActive(i == 0);
            button.AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(PopUpStages.ToController(operation));
        }
        var tools = buttons.Select(b => column.Child(b.Name)!).ToArray();
        var wipe = Picture(column, ButtonClear, SpriteBook.Shared.Get("button/replay"), new Vector2(0, -470), 0.75f, touchable: true).Object;
        wipe.AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(PopUpStages.ToController(nameof(WriteFortuneCookieMessageScene.ButtonClearClicked)));
        return tools;
    }

    /// <summary>A menu sliding up from below: its "Panel" shelf holding <paramref name="count"/> buttons in one or two rows.</summary>
    static Animator Menu(SceneObject canvas, string name, int count, Action<SceneObject, int, Vector2> button)
    {
        var menu = UiObjects.CreateUi(name, canvas).Place(Middle, MenuAt, MenuSize).Object;
        var panel = UiObjects.CreateUi(ScrollMenuStage.PanelName, menu).Stretch().Object;
        panel.AddComponent<Image>(i => i.Sprite = ScrollMenuArt.Shelf((int)MenuSize.X, (int)MenuSize.Y));
        // Up to eight buttons make one row and more make two, with the division rounded up so the
        // first row is never the shorter one. The 8 inks give one row of 8 and the 16 stickers two
        // rows of 8; 17 would give 9 and 8. Two rows stand 96 apart, which suits the 90-high
        // sticker tiles but not the ink swatches, made at 120, so a ninth ink needs this layout
        // changed as well.
        int rows = count > 8 ? 2 : 1, perRow = (count + rows - 1) / rows;
        // Buttons stand 140 apart unless the panel, less 40 at each side, is too narrow: 8 in a
        // row allow 1160 / 8 = 145, so 140 holds, while 9 would bring it down to about 129.
        float step = Math.Min(140f, (MenuSize.X - 80f) / perRow);
        for (int n = 1; n <= count; n++)
        {
            int row = (n - 1) / perRow, column = (n - 1) % perRow;
            float y = rows == 1 ? 4f : 48f - row * 96f;
            // Columns are centred for a full row: with 8 they run from -3.5 * 140 = -490 to 490. A
            // shorter second row keeps the same columns, so it fills from the left.
            button(panel, n, new Vector2((column - (perRow - 1) / 2f) * step, y));
        }
        return menu.AddComponent<Animator>(a => a.Controller = ScrollMenuStage.Slide(new Vector2(0f, -420f)));
    }

    /// <summary>
    /// Here and in the other two button makers n counts from 1, as the object's name and the number
    /// sent on a click do, so the array lookup takes n - 1.
    /// </summary>
    static void InkButton(SceneObject panel, int n, Vector2 at)
    {
        var dot = Picture(panel, WriteFortuneCookieMessageScene.ColorButtonName + n, ScrollMenuArt.Swatch(120), at, touchable: true);
        dot.Color = Inks[n - 1];
        var ring = Picture(dot.Object, "Selected", WriteMessageArt.Ring, Vector2.Zero, 1.05f).Object;
        // Every ring starts hidden, so the menu itself marks no ink as chosen.
        ring.SetActive(false);
        ring.Transform.SetAsFirstSibling();
        dot.Object.AddComponent<Button>(b => b.PressedScale = 0.9f).OnClick(ToController(nameof(WriteFortuneCookieMessageScene.ButtonColorClicked), n));
    }

    static void StickerButton(SceneObject panel, int n, Vector2 at)
    {
        var tile = Picture(panel, "ButtonSticker" + n, ScrollMenuArt.Tile(96, 90), at, touchable: true).Object;
        Picture(tile, "Sticker", SpriteBook.Shared.Emoji(StickerEmoji[n - 1], 128), new Vector2(0, 3), 0.6f);
        tile.AddComponent<Button>(b => b.PressedScale = 0.9f).OnClick(ToController(nameof(WriteFortuneCookieMessageScene.ButtonStickerClicked), n));
    }

    static void PaperButton(SceneObject panel, int n, Vector2 at)
    {
        var chip = Picture(panel, "ButtonBGColor" + n, WriteMessageArt.PaperChip, at, touchable: true);
        // One chip picture serves all the papers and is told apart by this tint, so a new entry in
        // Papers needs no new art.
        chip.Color = Papers[n - 1];
        chip.Object.AddComponent<Button>(b => b.PressedScale = 0.9f).OnClick(ToController(nameof(WriteFortuneCookieMessageScene.ButtonBGColorClicked), n));
    }

    /// <summary>
    /// The camera is looked up at the click, not when the button is built, because the controller
    /// is added to it later. Without a main camera the click does nothing.
    /// </summary>
    static Action ToController(string operation, int number) => () => Camera.Main?.Object.SendMessage(operation, number);

    /// <summary>
    /// Carries the photo corner's pieces back to Build, which gives the paper, painting and
    /// stickers to the controller and needs the corner and area again to close the corner.
    /// </summary>
    sealed record PhotoParts(PhotoCorner Corner, RectTransform Area, Image Paper, RawImage Painting, SceneObject Stickers);

    /// <summary>The slip on the capture canvas, laid out as the visible one: paper, drawing, stickers.</summary>
    static PhotoParts BuildPhotoCorner(SceneBuilder scene)
    {
        var corner = PhotoCornerStage.Open(scene, Color.Clear);
        // The area's centre is the origin for paper, drawing and stickers, as the Message point is
        // on the counter, so a sticker's local position means the same spot on both slips.
        var area = UiObjects.CreateUi("MessageArea", corner.CanvasObject).Place(Middle, Vector2.Zero, PaperSize);
        var paper = Picture(area.Object, Paper, WriteMessageArt.Paper, Vector2.Zero);
        var painting = UiObjects.CreateUi(Painting, area.Object).Place(Middle, Vector2.Zero, SurfaceSize).Object.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var stickers = Point(area.Object, StickersHolder, Vector2.Zero);
        return new PhotoParts(corner, area, paper, painting, stickers);
    }
}
