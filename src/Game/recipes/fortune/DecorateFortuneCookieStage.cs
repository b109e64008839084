using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "DecorateFortuneCookie" on the kitchen counter: the big dipped cookie on a blue plate with its stamps' holder
/// and its tap area (the cookie's own outline), the four category tabs down the left, Reset on the right, the decoration
/// menu along the bottom, and far off screen the photo corner with the cookie's twin on a clear background.
/// </summary>
public static class DecorateFortuneCookieStage
{
    public const string SceneName = RecipeChains.DecorateFortuneCookie;
    public const string Kitchen = "Kitchen", Cookie = "Cookie", Decorations = "Decorations", TapArea = "TapArea",
        Tabs = "Tabs", ButtonReset = "ButtonReset", MenuName = "ScrollMenu";

    public const float CookieSide = 560f;
    public static readonly Vector2 CookieAt = new(0, 40), PlateAt = new(0, -215);

    /// <summary>Places on the cookie, from its middle in canvas units, where decorations sit well.</summary>
    public static readonly Vector2[] StampSpots = [new(-6, 149), new(70, 94), new(103, 7), new(48, -103), new(-62, -179), new(-149, -157), new(-83, 193), new(4, -26)];

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        Picture(kitchen, "Plate", SpriteBook.Shared.Get("plate/blue"), PlateAt, 1.55f);
        var cookie = BuildCookie(kitchen, out var holder, out var tapArea);
        var (tabs, glow) = BuildTabs(kitchen);
        Picture(kitchen, ButtonReset, SpriteBook.Shared.Get("button/replay"), new Vector2(810, 130), 1.1f, touchable: true).Object
            .AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(PopUpStages.ToController(nameof(FortuneCookieDecorationScene.ButtonResetClicked)));
        var menu = ScrollMenuStage.Build(opened.Canvas, new ScrollMenuLayout { Name = MenuName }, DecorateFortuneCookieMenus.Groups);
        var photo = BuildPhotoCorner(scene);

        var frame = opened.Close();
        frame.AddController<FortuneCookieDecorationScene>(c =>
        {
            c.scrollMenu = menu;
            c.imgFortuneCookie = cookie.Dough;
            c.imgFortuneCookieChocolate = cookie.Coat;
            c.doughColors = MixIngredientsFlavors.FlavorColors;
            c.chocolateColors = MeltChocolateMenus.ChocolateColors;
            c.decorationsHolder = holder;
            c.colider2D = tapArea;
            c.SC_decorationsHolder = photo.Holder;
            c.SC_imgFortuneCookie = photo.Cookie.Dough;
            c.SC_imgFortuneCookieChocolate = photo.Cookie.Coat;
            c.tabs = tabs;
            c.tabGlow = glow;
        });
        PhotoCornerStage.Close(photo.Corner, frame.Camera, photo.Area);

        // A decoration from the menu, then a tap on the cookie.
        var hand = frame.Tutorial;
        hand.MarkStart(0, menu.content!.Object.Child("Item1/imgPlate")!, new Vector2(0, -20));
        hand.MarkStart(1, cookie.Dough.Object, StampSpots[0]);
    }

    sealed record CookieParts(Image Dough, Image Coat);

    /// <summary>The cookie, its coat and the coat's shine, filling a square of that side.</summary>
    static CookieParts CookieLayers(SceneObject cookie, float side)
    {
        var dough = Layer(cookie, "imgFortuneCookie", MakeFortuneCookiesArt.FoldedAt((int)side));
        var coat = Layer(cookie, "imgFortuneCookieChocolate", MeltChocolateArt.CoatAt((int)side));
        Layer(cookie, "Shine", MeltChocolateArt.CoatShineAt((int)side));
        // Untinted over the tinted cookie and its coat: the paper stays paper.
        Layer(cookie, FortuneCookieDrag.PaperName, MakeFortuneCookiesArt.FoldedPaperAt((int)side));
        return new CookieParts(dough, coat);
    }

    static Image Layer(SceneObject parent, string name, Sprite sprite) =>
        UiObjects.CreateUi(name, parent).Stretch().Object.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });

    static CookieParts BuildCookie(SceneObject kitchen, out SceneObject holder, out Collider2D tapArea)
    {
        var cookie = UiObjects.CreateUi(Cookie, kitchen).Place(new Vector2(0.5f, 0.5f), CookieAt, new Vector2(CookieSide, CookieSide)).Object;
        var parts = CookieLayers(cookie, CookieSide);
        holder = Point(cookie, Decorations, Vector2.Zero);
        var area = Point(cookie, TapArea, Vector2.Zero);
        tapArea = area.AddComponent<PolygonCollider2D>(c => c.Points = DecorateFortuneCookieArt.OutlineFor(CookieSide));
        area.SetActive(false);
        return parts;
    }

    static (SceneObject[] Tabs, SceneObject Glow) BuildTabs(SceneObject kitchen)
    {
        const int size = 150;
        Color[] faces = [Palette.Blush, Palette.Plum, Palette.Jade, Palette.Sky];
        var column = Point(kitchen, Tabs, new Vector2(-805, -70));
        var tabs = new SceneObject[DecorateFortuneCookieMenus.TabEmoji.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            int category = i;
            tabs[i] = Picture(column, "Tab" + (i + 1), StartupArt.EmojiMedallion(DecorateFortuneCookieMenus.TabEmoji[i], faces[i], size), new Vector2(0, 240 - 165 * i), touchable: true).Object;
            tabs[i].AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(() =>
                Camera.Main?.Object.SendMessage(nameof(FortuneCookieDecorationScene.SelectDecorationsMenuButtonClicked), category));
        }
        var glow = Picture(tabs[0], "TabGlow", DecorateFortuneCookieArt.TabRing(size + 40), Vector2.Zero).Object;
        return (tabs, glow);
    }

    sealed record PhotoParts(PhotoCorner Corner, RectTransform Area, CookieParts Cookie, SceneObject Holder);

    /// <summary>The cookie's twin in the photo corner: the area photographed is the cookie's own square, which Next scales up for the picture.</summary>
    static PhotoParts BuildPhotoCorner(SceneBuilder scene)
    {
        var corner = PhotoCornerStage.Open(scene, Color.Clear);
        var area = UiObjects.CreateUi("MealArea", corner.CanvasObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CookieSide, CookieSide));
        var parts = CookieLayers(area.Object, CookieSide);
        var holder = Point(area.Object, Decorations, Vector2.Zero);
        return new PhotoParts(corner, area, parts, holder);
    }
}
