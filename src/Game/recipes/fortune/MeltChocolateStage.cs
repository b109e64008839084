/*
 * Assembles the chocolate-melting scene as a tree of objects and hands the live parts to its
 * controller. Build is the entry: it opens the step frame, has BuildPot, BuildBowl and BuildTray
 * fill one kitchen node, then closes the frame and assigns their results to MeltChocolateScene.
 * The pot must come before the tray, because each cookie is given the pot's dip point as its drop
 * target. Positions here are only starts and ends; the controller receives them as marker objects.
 * The class keeps no changing state of its own.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "MeltChocolate" on the stove: the pot on the right burner ("PotBack", the masked inside where the melted
/// chocolate rises, the bubbles, the dipping place, the pieces' place with its canvas group as child 4, "PotFront"),
/// the knob, the bowl of pieces and the tray of four cookies waiting off screen, the melting bar and the chocolate menu.
/// </summary>
public static class MeltChocolateStage
{
    public const string SceneName = RecipeChains.MeltChocolate;
    public const string Kitchen = "Kitchen", Pot = "Pot", Bowl = "Bowl", Tray = "Tray", MenuName = "ScrollMenu", DipPoint = "DipPoint";

    /// <summary>
    /// Pot, knob and burner share x = 400, so moving the stove sideways means changing all three.
    /// The pot's middle sits 140 above the burner's (52 against -88).
    /// </summary>
    public static readonly Vector2 PotAt = new(400, 52), KnobAt = new(400, -450), BurnerAt = new(400, -88);
    public static readonly Vector2 BowlStart = new(-1250, 300), BowlEnd = new(130, 250), TrayStart = new(-1350, -170), TrayEnd = new(-430, -170);

    /// <summary>The middle of the pot's opening, from the pot's middle: the melted chocolate's surface.</summary>
    public static readonly Vector2 Opening = new(0, 72);

    /// <summary>
    /// Side of a cookie's square picture. DipAt uses half of it, and the 170 step between cookies
    /// in BuildTray is written separately, so change both together.
    /// </summary>
    const float CookieSize = 170f;

    /// <summary>
    /// Creation order is also drawing order among siblings: the stove comes first and the pot, bowl
    /// and tray are laid over it.
    /// </summary>
    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/stove");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var (knob, stove) = Stove(kitchen, KnobAt, BurnerAt);
        var pot = BuildPot(kitchen, out var melted, out var meltedEnd, out var bubbles, out var dip);

        var bowlStart = Point(kitchen, "BowlStartPos", BowlStart);
        var bowlEnd = Point(kitchen, "BowlEndPos", BowlEnd);
        var bowl = BuildBowl(kitchen, out var bowlCollider);
        var trayStart = Point(kitchen, "TrayStartPos", TrayStart);
        var trayEnd = Point(kitchen, "TrayEndPos", TrayEnd);
        var tray = BuildTray(kitchen, dip, out var cookies);
        // Finds the pot's back by the name BuildPot gives it; renaming that picture there breaks
        // this lookup.
        DropZone.Over(dip, pot.Child("PotBack")!);
        var bar = ProgressBar(kitchen, "1f36b");
        var menu = ScrollMenuStage.Build(opened.Canvas, ChocolateMenu, MeltChocolateMenus.Group);

        var frame = opened.Close();
        frame.AddController<MeltChocolateScene>(c =>
        {
            c.smgChocolate = MeltChocolateMenus.Group;
            // This is the dough's flavour table from the mixing scene, not the chocolate's
            // colours, which come with the group above.
            c.itemsColors = MixIngredientsFlavors.FlavorColors;
            c.scrollMenu = menu;
            c.ButtonStove = stove;
            c.progressBar = bar;
            c.bowl = bowl;
            c.BowlStartPos = bowlStart;
            c.BowlEndPos = bowlEnd;
            c.BowlCollider = bowlCollider;
            c.chocolateBoilParticles = bubbles;
            c.imgMeltedChocolate = melted;
            c.MeltedChocolateEndPos = meltedEnd;
            c.Dish = pot;
            c.Tray = tray;
            c.TrayStartPos = trayStart;
            c.TrayEndPos = trayEnd;
            c.FortuneCookies = cookies;
            // Six landings, as many as the pieces BuildBowl makes; keep the two counts equal.
            c.PieceLandings = [new(-92, -2), new(-52, 10), new(-12, -6), new(28, 8), new(68, -4), new(104, 6)];
        });

        // The menu, the bowl, the knob, a cookie into the pot.
        var hand = frame.Tutorial;
        // The first cell must exist by now, so the menu has to be built before the hand is marked.
        hand.MarkStart(0, menu.content!.Object.Child("Item1/imgPlate")!, new Vector2(0, -20));
        hand.MarkStart(1, bowlEnd, new Vector2(0, -10));
        hand.MarkStart(2, knob, new Vector2(0, -20));
        hand.MarkStart(3, cookies[0].Object, new Vector2(0, -20));
        // Only this hint has an end, since it shows a drag. It uses the same DipAt in the pot's
        // space as the real dip point.
        hand.MarkEnd(3, pot, DipAt);
    }

    /// <summary>Where a cookie is held over the pot to be dipped: high enough that, turned and lowered, its top reaches the surface.</summary>
    static Vector2 DipAt => Opening + new Vector2(0, MeltChocolateAnimations.DipDepth + CookieSize / 2f);

    /// <summary>
    /// Lays the pot out from back to front and hands out the parts the scene drives. The children
    /// come in a fixed order (PotBack 0, PotInside 1, Bubbles 2, DipPoint 3, Pieces 4, PotFront 5),
    /// so a new child before Pieces shifts its index.
    /// </summary>
    static SceneObject BuildPot(SceneObject kitchen, out Image melted, out SceneObject meltedEnd, out ParticleEffect bubbles, out SceneObject dip)
    {
        var pot = Point(kitchen, Pot, PotAt);
        Picture(pot, "PotBack", SpriteBook.Shared.Get("pot"), Vector2.Zero);
        var inside = UiObjects.CreateUi("PotInside", pot).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(340, 282)).Object;
        // Clips the chocolate to the inside, so the part of the picture reaching beyond this
        // rectangle stays hidden.
        inside.AddComponent<RectMask>();
        // The opening re-expressed from the middle of PotInside, which lies 34 below the pot's: 72
        // + 34 = 106.
        var surface = new Vector2(0, Opening.Y + 34);
        // Starts 170 below the surface, at y = -64, and has the end marker at 106. Both hang under
        // PotInside, so their local positions compare directly.
        melted = Picture(inside, "MeltedChocolate", MeltChocolateArt.Melted, surface - new Vector2(0, 170), 0.97f);
        meltedEnd = Point(inside, "MeltedChocolateEndPos", surface);
        bubbles = KitchenParticles.Bubbles(pot, "Bubbles", Opening + new Vector2(0, 4), 2.6f);
        bubbles.Looping = true;
        // Steam is a child of the bubbles, so switching the bubbles off below hides both until the
        // scene turns them on.
        KitchenParticles.Steam(bubbles.Object, "Steam", new Vector2(0, 30), 2.2f, 1f);
        bubbles.Object.SetActive(false);
        dip = Point(pot, DipPoint, DipAt);
        var pieces = Point(pot, "Pieces", Opening);
        // Pieces lying in the pot must not catch touches meant for what is beneath them.
        pieces.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Picture(pot, "PotFront", NoodleArt.Get("noodles/pot-front"), Vector2.Zero);
        return pot;
    }

    /// <summary>The bowl; its first child "Tilt" tips it and holds the pieces between the bowl's back and front.</summary>
    static SceneObject BuildBowl(SceneObject kitchen, out SceneObject collider)
    {
        const float scale = 0.85f;
        var bowl = Point(kitchen, Bowl, BowlStart);
        TapAction(bowl, itemActionType.chocolateBowl);
        var tilt = Point(bowl, "Tilt", Vector2.Zero);
        Picture(tilt, "BowlBack", SpriteBook.Shared.Get("bowl"), Vector2.Zero, scale);
        // One piece per entry, with its place and turn. The last two sit higher and are drawn over
        // the first four.
        var spots = new (Vector2 At, float Turn)[] { (new(-80, 34), 14), (new(-34, 40), -10), (new(14, 38), 22), (new(62, 32), -18), (new(-54, 52), -4), (new(0, 56), 9) };
        for (int i = 0; i < spots.Length; i++)
        {
            var piece = Picture(tilt, "Piece" + (i + 1), MeltChocolateArt.Piece, spots[i].At, 0.55f);
            // The same tag as the menu's chunks carry, marking the piece as something to be
            // tinted.
            piece.Object.Tag = ScrollMenu.ColorTag;
            piece.Transform.LocalEulerZ = spots[i].Turn;
        }
        Picture(tilt, "BowlFront", NoodleArt.Get("noodles/bowl-front"), Vector2.Zero, scale);
        tilt.AddComponent<Animator>(a =>
        {
            a.Controller = MeltChocolateAnimations.BowlTilt(-50f);
            // Kept off so the bowl stays level until the animator is enabled.
            a.Enabled = false;
        });
        collider = UiObjects.CreateUi("BowlCollider", bowl).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 230)).Object;
        // A fully clear image shows nothing but still gives the bowl a touch area, on top of its
        // pictures.
        collider.AddComponent<Image>(i => i.Color = Color.Clear);
        return bowl;
    }

    /// <summary>
    /// Fills the list from left to right, so cookies[0], which the tutorial points at, is the
    /// leftmost.
    /// </summary>
    static SceneObject BuildTray(SceneObject kitchen, SceneObject dip, out List<DragItem> cookies)
    {
        var tray = Point(kitchen, Tray, TrayStart);
        Picture(tray, "TrayBoard", NoodleArt.Get("noodles/tray"), new Vector2(0, -40), 0.95f);
        cookies = [];
        for (int i = 0; i < MeltChocolateScene.Cookies; i++)
        {
            // Centres four cookies on the tray: x = -255, -85, 85 and 255. Another count needs
            // another first x.
            var cookie = Point(tray, "Cookie" + (i + 1), new Vector2(-255 + 170 * i, 30));
            var body = Picture(cookie, MeltChocolateAnimations.Cookie, MakeFortuneCookiesArt.Folded, Vector2.Zero, touchable: true);
            body.RectTransform.SizeDelta = new Vector2(CookieSize, CookieSize);
            var coat = UiObjects.CreateUi("Coat", body.Object).Stretch().Object.AddComponent<Image>(c =>
            {
                c.Sprite = MeltChocolateArt.CoatAt(256);
                // Coat, shine and paper all let touches through, so the cookie's body beneath
                // receives the drag.
                c.RaycastTarget = false;
            });
            UiObjects.CreateUi("Shine", coat.Object).Stretch().Object.AddComponent<Image>(s =>
            {
                s.Sprite = MeltChocolateArt.CoatShineAt(256);
                s.RaycastTarget = false;
            });
            // Untinted over the tinted cookie and its coat: the paper stays paper.
            UiObjects.CreateUi(FortuneCookieDrag.PaperName, body.Object).Stretch().Object.AddComponent<Image>(s =>
            {
                s.Sprite = MakeFortuneCookiesArt.FoldedPaper;
                s.RaycastTarget = false;
            });
            var animator = cookie.AddComponent<Animator>(a => a.Controller = MeltChocolateAnimations.CookieDip());
            cookies.Add(cookie.AddComponent<DragItem>(d =>
            {
                d.animationType = "FortuneCookieChocolate";
                d.SnapFor = FortuneSnaps.For;
                d.ItemNo = 1;
                d.animator = animator;
                // All cookies share this one target.
                d.TargetPoint = [dip];
            }));
        }
        return tray;
    }

    /// <summary>
    /// The number of buttons follows the colour table, so a new chocolate needs no change here.
    /// </summary>
    static readonly ScrollMenuLayout ChocolateMenu = new()
    {
        Name = MenuName,
        Buttons = MeltChocolateMenus.Colors.Length,
        DecorateCell = (cell, _) =>
        {
            // The chunk is painted white; the menu tints it with its chocolate.
            var piece = cell.Child("imgPlate/imgItem")!;
            piece.Tag = ScrollMenu.ColorTag;
            piece.GetComponent<Image>()!.Sprite = MeltChocolateArt.Piece;
        },
    };
}
