using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "MakeFortuneCookies" on the kitchen counter: the cooling rack with the four baked discs on the left, the
/// plate where a disc is folded in the middle, and the lacquer box with the message strip on the right; the discs may
/// not be dragged up under the banner or down off the counter.
/// </summary>
public static class MakeFortuneCookiesStage
{
    public const string SceneName = RecipeChains.MakeFortuneCookies;
    public const string Kitchen = "Kitchen", Cookies = "Cookies", CookieName = "FortuneCookie", Plate = "Plate",
        FoldingPlace = "FoldingPlace", Strip = "MessageStrip";

    public const float CookieSize = 190f;
    public static readonly Vector2 RackAt = new(-560, -205), PlateAt = new(150, -205), BoxAt = new(650, -250), StripAt = new(650, -205);
    public static readonly Vector2[] Homes = [new(-690, -115), new(-430, -115), new(-690, -300), new(-430, -300)];

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        // Red lanterns hang on the wall either side of the banner.
        foreach (float x in new[] { -640f, 640f }) Picture(kitchen, "Lantern", SpriteBook.Shared.Emoji("1f3ee", 256), new Vector2(x, 300), 0.95f);
        var top = Point(kitchen, "TopMovementLimit", new Vector2(0, 330));
        var bottom = Point(kitchen, "BotMovementLimit", new Vector2(0, -500));
        Picture(kitchen, "Rack", MakeFortuneCookiesArt.Rack, RackAt, 0.8f);
        var plate = Picture(kitchen, Plate, SpriteBook.Shared.Get("plate"), PlateAt, 1.15f).Object;
        // Nothing else may go under the folding place: a place that holds a child is taken.
        var foldingPlace = Point(kitchen, FoldingPlace, PlateAt + new Vector2(0, 12));
        DropZone.Over(foldingPlace, plate);
        var cookies = Point(kitchen, Cookies, Vector2.Zero);
        var drags = Homes.Select(home => Cookie(cookies, home, foldingPlace, top, bottom)).ToList();

        Picture(kitchen, "SlipBox", MakeFortuneCookiesArt.SlipBox, BoxAt, 0.9f);
        var strip = MessageStrip(kitchen, foldingPlace);

        var frame = opened.Close();
        frame.AddController<MakeFortuneCookies>(c =>
        {
            c.itemsColors = MixIngredientsFlavors.FlavorColors;
            c.fortuneCookies = drags;
        });

        // A disc to the plate; the strip into it; a tap folds it.
        var hand = frame.Tutorial;
        hand.MarkStart(0, drags[1].Object);
        hand.MarkEnd(0, plate, new Vector2(0, 10));
        hand.MarkStart(1, strip, new Vector2(0, -10));
        hand.MarkEnd(1, plate, new Vector2(0, 10));
        hand.MarkStart(2, plate, new Vector2(0, -20));
    }

    static FortuneCookieDrag Cookie(SceneObject parent, Vector2 home, SceneObject place, SceneObject top, SceneObject bottom)
    {
        var cookie = Point(parent, CookieName, home);
        cookie.EnsureRectTransform().SizeDelta = new Vector2(CookieSize, CookieSize);
        Layer(cookie, "fc1", MakeFortuneCookiesArt.Disc, active: true);
        Layer(cookie, "fc2", MakeFortuneCookiesArt.DiscWithMessage, active: false);
        var folded = Layer(cookie, "fc3", MakeFortuneCookiesArt.Folded, active: false);
        // Untinted over the tinted cookie: the paper stays paper whatever the flavour.
        Layer(folded, FortuneCookieDrag.PaperName, MakeFortuneCookiesArt.FoldedPaper, active: true);
        var testTop = Point(cookie, "TestTop", new Vector2(0, CookieSize / 2));
        var testBottom = Point(cookie, "TestBottom", new Vector2(0, -CookieSize / 2));
        return cookie.AddComponent<FortuneCookieDrag>(d =>
        {
            d.TargetPoint = [place];
            d.TestTopMovementLimit = testTop;
            d.TopMovementLimit = top;
            d.TestBotMovementLimit = testBottom;
            d.BotMovementLimit = bottom;
        });
    }

    static SceneObject Layer(SceneObject cookie, string name, Sprite sprite, bool active)
    {
        var o = UiObjects.CreateUi(name, cookie).Stretch().Object;
        o.Tag = ScrollMenu.ColorTag;
        o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
        });
        o.SetActive(active);
        return o;
    }

    static SceneObject MessageStrip(SceneObject kitchen, SceneObject target)
    {
        var strip = Point(kitchen, Strip, StripAt);
        Picture(strip, "Body", MakeFortuneCookiesArt.MessageStrip, Vector2.Zero, 0.8f, touchable: true);
        strip.AddComponent<DragItem>(d =>
        {
            d.animationType = "FortuneMessage";
            d.SnapFor = FortuneSnaps.For;
            d.ItemNo = 1;
            d.TargetPoint = [target];
        });
        return strip;
    }
}
