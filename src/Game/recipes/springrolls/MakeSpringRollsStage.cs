/*
 * Assembles the object tree for the rolling step and hands its pieces to MakeSpringRollsScene.
 * Build runs top to bottom: it places the board and roll, adds the two menus, closes the frame,
 * then fills the controller's references and pins the tutorial hints to objects made earlier.
 * BuildRoll and BuildSauceMenu do the detailed work and return what Build wires up. The clips in
 * RollAnimations reach their targets by path, so object names and nesting here must match the
 * constants there.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.SpringRolls;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// Builds "MakeSpringRolls" on the kitchen counter: the bamboo board with the baked wrapper on it, which is the roll
/// itself (the wrapper, the fillings and sauce that land on it, the three flaps that fold over, and the rolled roll);
/// the filling menu, and the sauce menu of bottles that are pulled out of the strip and tipped over the wrapper.
/// </summary>
public static class MakeSpringRollsStage
{
    public const string SceneName = RecipeChains.MakeSpringRolls;
    public const string Kitchen = "Kitchen", Roll = "SpringRoll", FillingMenu = "ScrollMenu", SauceMenu = "SauceMenu";

    /// <summary>
    /// Centre of the roll in the kitchen's coordinates; the board sits 10 below it and the sauce
    /// target 200 above it, at (0, 295).
    /// </summary>
    public static readonly Vector2 RollAt = new(0, 95);

    /// <summary>The wrapper's size on the board: its painted radius times this.</summary>
    public const float WrapperScale = 1.15f;

    /// <summary>
    /// Applies to the four filling pictures; the sauce drizzle has its own 0.7.
    /// </summary>
    const float FillingScale = 0.6f;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        Picture(kitchen, "Board", SpringRollArt.Get("springrolls/board"), RollAt + new Vector2(0, -10));
        var roll = BuildRoll(kitchen);
        var sauceTarget = Point(kitchen, "SauceTarget", RollAt + new Vector2(0, 200));

        var fillings = ScrollMenuStage.Build(opened.Canvas, new ScrollMenuLayout { Name = FillingMenu }, SpringRollMenus.Meat, SpringRollMenus.VegetableGroup);
        var sauces = BuildSauceMenu(opened.Canvas, sauceTarget);
        // The wrapper is looked up by path, "SpringRoll/Packet/Wrapper", so BuildRoll must have
        // run first and the nesting must stay as it is.
        DropZone.Over(sauceTarget, kitchen.Child(Roll + "/" + RollAnimations.Packet + "/Wrapper")!);

        var frame = opened.Close();
        frame.AddController<MakeSpringRollsScene>(c =>
        {
            c.smgMeat = SpringRollMenus.Meat;
            c.smgVegetables = SpringRollMenus.VegetableGroup;
            c.scrollMenu = fillings;
            c.scrollMenu2 = sauces;
            // The colours come from the same SauceColors array that tints the pouring streams, so
            // a sauce's index means the same colour in both places.
            c.SpringRollsFlavorColors = SpringRollMenus.FlavorColors;
            c.imgMeat = roll.Meat1;
            c.imgMeat2 = roll.Meat2;
            c.imgVegetables1 = roll.Vegetables1;
            c.imgVegetables2 = roll.Vegetables2;
            c.imgSauce = roll.Sauce;
            // The keys are put together in Piece from a point name plus "StartPos" or "EndPos"; a
            // key spelled differently here throws while the scene is being built.
            c.Meat1StartPos = roll.Points["Meat1StartPos"];
            c.Meat1EndPos = roll.Points["Meat1EndPos"];
            c.Meat2StartPos = roll.Points["Meat2StartPos"];
            c.Meat2EndPos = roll.Points["Meat2EndPos"];
            c.Vegetables1StartPos = roll.Points["Vegetables1StartPos"];
            c.Vegetables1EndPos = roll.Points["Vegetables1EndPos"];
            c.Vegetables2StartPos = roll.Points["Vegetables2StartPos"];
            c.Vegetables2EndPos = roll.Points["Vegetables2EndPos"];
            c.actionSpringRolls = roll.Action;
            c.animSpringRoll = roll.Animator;
        });

        // Three picks from the menu, the sauce bottle over the wrapper, a tap on the roll, a drag up it.
        var hand = frame.Tutorial;
        var cells = fillings.content!.Object;
        // Hints count from 0 but menu cells from 1, so hints 0, 1 and 2 point at Item1, Item2 and
        // Item3.
        for (int hint = 0; hint < 3; hint++) hand.MarkStart(hint, cells.Child($"Item{hint + 1}/imgPlate")!, new Vector2(0, -20));
        hand.MarkStart(3, sauces.content!.Object.Child("Item1/imgPlate")!, new Vector2(0, -30));
        hand.MarkEnd(3, sauceTarget);
        // Hint 4 is a tap and has only a start; hint 5 is a drag, from 170 below the wrapper's
        // centre to 170 above it.
        hand.MarkStart(4, roll.Wrapper, new Vector2(0, -40));
        hand.MarkStart(5, roll.Wrapper, new Vector2(0, -170));
        hand.MarkEnd(5, roll.Wrapper, new Vector2(0, 170));
    }

    /// <summary>
    /// The flaps are left out because the animator reaches them by path and Build has no use for
    /// them.
    /// </summary>
    sealed record RollParts(SceneObject Wrapper, Image Meat1, Image Meat2, Image Vegetables1, Image Vegetables2, Image Sauce,
        Dictionary<string, SceneObject> Points, ItemAction Action, Animator Animator);

    /// <summary>"SpringRoll": "Packet" (wrapper, fillings, sauce, flaps) and "Rolled"; the taps and the drag go to its action.</summary>
    static RollParts BuildRoll(SceneObject kitchen)
    {
        // Multiplies the fold distances as well as the picture sizes, so the flaps stay on the
        // wrapper's fold lines when WrapperScale changes.
        const float k = WrapperScale;
        var roll = Point(kitchen, Roll, RollAt);
        // Packet and Rolled are siblings under the roll, which lets "P5" squash and hide the
        // packet while the finished roll stays visible.
        var packet = Point(roll, RollAnimations.Packet, Vector2.Zero);
        var wrapper = Picture(packet, "Wrapper", SpringRollArt.Get("springrolls/wrapper-fold-0"), Vector2.Zero, k, touchable: true).Object;
        var filling = Point(packet, "Filling", Vector2.Zero);
        var points = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        Image Piece(string name, string emoji, string pointName, Vector2 at)
        {
            // A filling's start point lies 330 straight above its resting place: Meat1 ends at
            // (-48, -66), so it starts at (-48, 264).
            points[pointName + "StartPos"] = Point(filling, pointName + "StartPos", at + new Vector2(0, 330));
            points[pointName + "EndPos"] = Point(filling, pointName + "EndPos", at);
            return Picture(filling, name, SpringRollArt.Filling(emoji), at, FillingScale);
        }
        var meat1 = Piece("imgMeat", SpringRollMenus.Meats[0], "Meat1", new Vector2(-48, -66));
        var meat2 = Piece("imgMeat2", SpringRollMenus.Meats[0], "Meat2", new Vector2(48, -66));
        var vegetables1 = Piece("imgVegetables1", SpringRollMenus.Vegetables[0], "Vegetables1", new Vector2(-44, -22));
        var vegetables2 = Piece("imgVegetables2", SpringRollMenus.Vegetables[1], "Vegetables2", new Vector2(44, -28));
        var sauce = Picture(filling, "imgSauce", SpringRollArt.Get("springrolls/drizzle"), new Vector2(0, -42), 0.7f);

        var bottom = Picture(packet, "FoldBottom", SpringRollArt.Get("springrolls/flap-bottom"), new Vector2(0, -RollArt.BottomFold * k), k).Object;
        // Mirrored to match the first key of "P2", which turns the Y scale from -1 to 1. The left
        // flap does the same in X, while the right one runs from 1 to -1 and so needs no
        // mirroring.
        bottom.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        var left = Picture(packet, "FoldLeft", SpringRollArt.Get("springrolls/flap-side"), new Vector2(-RollArt.SideFold * k, 0), k).Object;
        left.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var right = Picture(packet, "FoldRight", SpringRollArt.Get("springrolls/flap-side"), new Vector2(RollArt.SideFold * k, 0), k).Object;
        // Each flap is switched on by its own fold clip at time 0; until then the uncut wrapper
        // shows that part.
        foreach (var flap in new[] { bottom, left, right }) flap.SetActive(false);

        var rolled = Picture(roll, RollAnimations.Rolled, SpringRollArt.Get("springrolls/roll-raw"), Vector2.Zero, 1.1f);
        // Hidden by alpha rather than by deactivating it, because "P5" fades Rolled in but never
        // activates it.
        rolled.Color = Color.White.WithAlpha(0f);

        var animator = roll.AddComponent<Animator>(a =>
        {
            // In "P5" the roll starts at the bottom fold line, climbs to 0.75 of the scaled
            // wrapper radius in one second, then settles at -10 by 1.4 seconds.
            a.Controller = RollAnimations.Roll(-RollArt.BottomFold * k, RollArt.WrapperRadius * k * 0.75f, -10f);
            a.Enabled = false;
        });
        var action = roll.AddComponent<ItemAction>(a =>
        {
            a.touch = ItemActionKinds.For(itemActionType.shapeSpringRolls);
            a.bClickForAction = true;
            // Action and animator both start disabled and both go to the controller, so neither
            // runs until it is enabled.
            a.Enabled = false;
        });
        return new RollParts(wrapper, meat1, meat2, vegetables1, vegetables2, sauce, points, action, animator);
    }

    /// <summary>The sauce strip: each cell's bottle is pulled down out of the strip and tipped over the wrapper.</summary>
    static ScrollMenu BuildSauceMenu(SceneObject canvas, SceneObject target)
    {
        var layout = new ScrollMenuLayout
        {
            Name = SauceMenu,
            Buttons = SpringRollMenus.SauceColors.Length,
            ImageName = RollAnimations.Bottle,
            TapToPick = false,
            Tiles = false,
            DecorateCell = (cell, n) =>
            {
                var plate = cell.Child("imgPlate")!;
                // Out of its cell the bottle keeps its own size, rather than stretching over whatever holds it.
                plate.EnsureRectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cell.EnsureRectTransform().SizeDelta);
                var bottle = plate.Child(RollAnimations.Bottle)!;
                bottle.GetComponent<Image>()!.Sprite = SpringRollArt.Get("springrolls/sauce-bottle");
                // The liquid is a layer of its own between the bottle and its front, so it can be
                // coloured separately. All are children of the bottle and tip with it.
                var liquid = UiObjects.CreateUi("Sauce", bottle).Stretch().Object;
                liquid.Tag = ScrollMenu.ColorTag;
                liquid.AddComponent<Image>(i => Bottled(i, "springrolls/sauce"));
                UiObjects.CreateUi("Front", bottle).Stretch().Object.AddComponent<Image>(i => Bottled(i, "springrolls/sauce-front"));
                // Where the bottle's mouth is once it has tipped over by 130 degrees.
                var stream = Picture(plate, RollAnimations.Stream, Art.Noodles.NoodleArt.Get("noodles/stream"), new Vector2(-77, -64));
                // The stream hangs from the plate, not the bottle, so it stays upright while the
                // bottle turns.
                stream.RectTransform.SizeDelta = new Vector2(28, 170);
                // Cells count from 1 and colours from 0: with six sauces, cell 6 takes index 5.
                stream.Color = SpringRollMenus.SauceColors[n - 1];
                // The pour clip grows this fill from 0 to 1 between 0.45 and 0.8 seconds, as the
                // bottle finishes tipping; the idle clip holds it at 0, which hides the stream.
                stream.FillMethod = ImageFill.Vertical;
                stream.FillFromEnd = true;
                // It sits on the plate because the clip paths "imgBottle" and "Stream" start from
                // there.
                var animator = plate.AddComponent<Animator>(a => a.Controller = RollAnimations.SauceBottle());
                plate.AddComponent<ScrollMenuDragItem>(d =>
                {
                    d.buttonNo = n;
                    d.animationType = RollAnimations.Pour;
                    d.SnapFor = PantrySnaps.MenuFor;
                    d.animator = animator;
                    d.TargetPoint = [target];
                    d.testDistance = 1.4f;
                });
            },
        };
        var menu = ScrollMenuStage.Build(canvas, layout, SpringRollMenus.Sauces);
        // The drag items are made while the menu is still being built, so their references to it
        // can only be filled in once Build has returned.
        foreach (var item in menu.Object.GetComponentsInChildren<ScrollMenuDragItem>())
        {
            item.scrollMenu = menu;
            item.scrollRect = menu.scrollRect;
        }
        // The sauce strip starts hidden, leaving the filling menu as the one on show; the
        // controller receives it as scrollMenu2.
        menu.Object.SetActive(false);
        return menu;
    }

    static void Bottled(Image image, string sprite)
    {
        image.Sprite = SpringRollArt.Get(sprite);
        image.PreserveAspect = true;
        // These layers cover the bottle, so they must let touches through to what lies beneath
        // them.
        image.RaycastTarget = false;
    }
}
