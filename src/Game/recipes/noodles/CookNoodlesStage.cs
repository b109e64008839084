using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// Builds "CookNoodles" on the stove: the wok on the right burner with its content holder (oil, noodles, meat, two
/// vegetables, soy sauce), the knob, the plate of boiled noodles waiting off screen, the oil bottle, the seasoning shelf
/// with salt, pepper and soy sauce, the spatula, the ingredient menu, the stirring bar, the serving animation, and far
/// off screen the photo corner where a copy of the food is photographed for the eating scene.
/// </summary>
public static class CookNoodlesStage
{
    public const string SceneName = RecipeChains.CookNoodles;
    public const string Kitchen = "Kitchen", Wok = "WokHolder", OilBottle = "OilBottle", Shelf = "Shelf", Salt = "Salt",
        Pepper = "Pepper", Soy = "SoySauce", Spatula = "Spatula", MenuName = "ScrollMenu";

    public static readonly Vector2 WokAt = new(400, 30), KnobAt = new(400, -450), BurnerAt = new(390, -150);
    public static readonly Vector2 PlateEnd = new(-130, 150), PlateStart = new(-1300, 150), Dish = new(-150, -110);
    public static readonly Vector2 ShelfAt = new(-520, -170), ShelfHidden = new(-1500, -170);
    public static readonly Vector2 SpatulaStart = new(1250, 320), SpatulaRest = new(800, 40), SpatulaGone = new(1250, 120);

    /// <summary>The middle of the wok's inside, relative to the wok.</summary>
    public static readonly Vector2 WokInside = new(VesselArt.WokInside.X - VesselArt.WokWidth / 2, VesselArt.WokHeight / 2 - VesselArt.WokInside.Y);

    /// <summary>The middle of the wok's inside in the kitchen.</summary>
    public static Vector2 InWok => WokAt + WokInside;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/stove");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var (knob, stove) = Stove(kitchen, KnobAt, BurnerAt);
        var spatulaHolder = Point(kitchen, "SpatulaHolder", Vector2.Zero);

        var wok = BuildWok(kitchen);
        var smoke = KitchenParticles.Smoke(wok.MixHolder, "Smoke", new Vector2(0, 30), 2.6f).Object;
        smoke.SetActive(false);

        // The plate is drawn over the wok while the noodles slide in; serving puts it underneath.
        var (plate, place) = StageProps.Plate(kitchen, PlateStart);
        TapAction(plate, itemActionType.PlateNoodles);
        var noodles = Picture(place, "Noodles", NoodleArt.Get("noodles/swirl"), new Vector2(0, 30), 0.83f);
        noodles.RectTransform.SizeDelta = new Vector2(300, 480);
        noodles.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);

        var oilTarget = Point(kitchen, "OilTarget", InWok + new Vector2(-118, 200));
        var oil = Bottle(kitchen, OilBottle, "noodles/oil-bottle", "Oil", 1, new Vector2(-720, -40), oilTarget, Palette.Gold);

        var (shelfAnimator, seasonings) = BuildShelf(kitchen);
        var wokBody = kitchen.Child(Wok + "/WokBody")!;
        foreach (var pour in seasonings.Prepend(oil)) DropZone.Over(pour.TargetPoint[0]!, wokBody);
        var spatula = BuildSpatula(spatulaHolder, wok.Inside);
        var bar = ProgressBar(kitchen, "1f35c");
        var plateEnd = Point(kitchen, "PlateEndPos", PlateEnd);
        var noodlesEnd = Point(wok.Inside, "NoodlesEndPos", Vector2.Zero);
        var spatulaStart = Point(kitchen, "SpatulaStartPos", SpatulaStart);
        var spatulaEnd = Point(kitchen, "SpatulaEndPos", SpatulaRest);
        var spatulaGone = Point(kitchen, "SpatulaEndAnimPos", SpatulaGone);

        var serving = kitchen.AddComponent<Animator>(a => a.Controller = CookAnimations.End(new CookAnimations.Serving(
            new Vector2(PlateStart.X, Dish.Y), Dish, WokAt, WokInside, new Vector2(-40, 170), 38f, new Vector2(1300, 520))));

        var menu = ScrollMenuStage.Build(opened.Canvas, new ScrollMenuLayout { Name = MenuName }, NoodleMenus.Meat, NoodleMenus.VegetableGroup);
        var photo = BuildPhotoCorner(scene);

        var frame = opened.Close();
        var mixer = spatula.GetComponent<Mixer>()!;
        mixer.ParentActiveItem = frame.ActiveItemHolder;
        frame.AddController<CookNoodlesScene>(c =>
        {
            c.smgMeat = NoodleMenus.Meat;
            c.smgVegetables = NoodleMenus.VegetableGroup;
            c.scrollMenu = menu;
            c.noodleColors = NoodleMenus.NoodleColors;
            c.oilFryingPan = wok.Oil;
            c.MixHolder = wok.MixHolder;
            c.MixTurn = wok.Turn;
            c.Plate = plate;
            c.PlateEndPos = plateEnd;
            c.NoodlesEndPos = noodlesEnd;
            c.noodlesPlate = noodles.Object;
            c.imgMeat = wok.Meat;
            c.imgVegetables1 = wok.Vegetables1;
            c.imgVegetables2 = wok.Vegetables2;
            c.MeatStartPos = Point(wok.Inside, "MeatStartPos", new Vector2(-30, 300));
            c.MeatEndPos = Point(wok.Inside, "MeatEndPos", new Vector2(-40, 10));
            c.Vegetables1StartPos = Point(wok.Inside, "Vegetables1StartPos", new Vector2(40, 310));
            c.Vegetables1EndPos = Point(wok.Inside, "Vegetables1EndPos", new Vector2(45, -5));
            c.Vegetables2StartPos = Point(wok.Inside, "Vegetables2StartPos", new Vector2(0, 320));
            c.Vegetables2EndPos = Point(wok.Inside, "Vegetables2EndPos", new Vector2(0, 30));
            c.smokeParticles = smoke;
            c.ButtonStove = stove;
            c.progressBar = bar;
            c.animIngredients = shelfAnimator;
            c.imgSoySauce = wok.Soy;
            c.Spatula = spatula;
            c.SpatulaStartPos = spatulaStart;
            c.SpatulaEndPos = spatulaEnd;
            c.SpatulaEndAnimPos = spatulaGone;
            c.EndGameAnim = serving;
            c.imgNoodlesSC = photo.Noodles;
            c.imgMeatSC = photo.Meat;
            c.imgVegetablesSC = photo.Vegetables1;
            c.imgVegetables2SC = photo.Vegetables2;
        });
        PhotoCornerStage.Close(photo.Corner, frame.Camera, photo.Area);

        var hand = frame.Tutorial;
        MarkDrag(hand, 0, oil);
        hand.MarkStart(1, knob, new Vector2(0, -20));
        hand.MarkStart(2, plate, new Vector2(0, -10));
        hand.MarkStart(3, menu.content!.Object.Child("Item1/imgPlate")!, new Vector2(0, -20));
        for (int i = 0; i < seasonings.Length; i++) MarkDrag(hand, 4 + i, seasonings[i]);
        // Stirring: the hand sweeps the spatula's handle across the wok and back.
        hand.MarkStart(7, spatulaEnd, new Vector2(0, 60));
        hand.MarkEnd(7, wok.Inside, new Vector2(-60, 200));
    }

    static void MarkDrag(Tutorial hand, int hint, DragItem item)
    {
        hand.MarkStart(hint, item.Object, new Vector2(0, -20));
        hand.MarkEnd(hint, item.TargetPoint[0]!);
    }

    sealed record WokParts(SceneObject Inside, SceneObject MixHolder, SceneObject Turn, Image Oil, Image Meat, Image Vegetables1, Image Vegetables2, Image Soy);

    /// <summary>How much the wok's round floor is flattened as seen from the front: as its drawn inside is.</summary>
    const float WokPlaneSquash = 0.66f;

    /// <summary>
    /// "WokHolder/WokBody/WokInside/MixHolder": the holder that is served; inside it "WokPlane" flattens what turns in
    /// "MixTurn" (undone for the pictures at rest), so that stirring turns the heap in the wok's plane. The noodles will
    /// be the turning holder's first child.
    /// </summary>
    static WokParts BuildWok(SceneObject kitchen)
    {
        var holder = Point(kitchen, Wok, WokAt);
        var body = Picture(holder, "WokBody", NoodleArt.Get("noodles/wok"), Vector2.Zero).Object;
        var inside = Point(body, "WokInside", WokInside);
        var holderOfMix = Point(inside, "MixHolder", Vector2.Zero);
        var plane = Point(holderOfMix, "WokPlane", Vector2.Zero);
        plane.Transform.LocalScale = new Vector3(1f, WokPlaneSquash, 1f);
        var mix = Point(plane, "MixTurn", Vector2.Zero);
        mix.Transform.LocalScale = new Vector3(1f, 1f / WokPlaneSquash, 1f);
        var oil = Picture(mix, "OilFilm", NoodleArt.Get("noodles/oil-film"), Vector2.Zero, 1.05f);
        var meat = Picture(mix, "Meat", NoodleArt.Pieces(NoodleMenus.Meats[0]), Vector2.Zero, 0.8f);
        var vegetables1 = Picture(mix, "Vegetables1", NoodleArt.Pieces(NoodleMenus.Vegetables[0]), Vector2.Zero, 0.8f);
        var vegetables2 = Picture(mix, "Vegetables2", NoodleArt.Pieces(NoodleMenus.Vegetables[1]), Vector2.Zero, 0.8f);
        var soy = Picture(mix, "SoySauce", NoodleArt.Get("noodles/soy-film"), Vector2.Zero, 0.95f);
        return new WokParts(inside, holderOfMix, mix, oil, meat, vegetables1, vegetables2, soy);
    }

    /// <summary>A pouring bottle: "Body" tips, "Stream" pours in the liquid's colour from where the tipped mouth is.</summary>
    static DragItem Bottle(SceneObject parent, string name, string sprite, string kind, int itemNo, Vector2 at, SceneObject target, Color liquid)
    {
        const float scale = 0.8f;
        var bottle = Point(parent, name, at);
        Picture(bottle, PourAnimations.Body, NoodleArt.Get(sprite), Vector2.Zero, scale, touchable: true);
        var stream = Picture(bottle, PourAnimations.Stream, NoodleArt.Get("noodles/stream"), new Vector2(117, -43));
        stream.RectTransform.SizeDelta = new Vector2(34, 170);
        stream.Color = liquid;
        stream.FillMethod = ImageFill.Vertical;
        stream.FillFromEnd = true;
        var animator = bottle.AddComponent<Animator>(a => a.Controller = PourAnimations.Pour(kind, -110f, 4.2f));
        return bottle.AddComponent<DragItem>(d =>
        {
            d.animationType = kind;
            d.SnapFor = NoodleSnaps.For;
            d.ItemNo = itemNo;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.8f;
        });
    }

    /// <summary>The shelf and its three seasonings in the order they are used: salt, pepper, soy sauce.</summary>
    static (Animator, DragItem[]) BuildShelf(SceneObject kitchen)
    {
        var shelf = Point(kitchen, Shelf, ShelfAt);
        Picture(shelf, "Tray", NoodleArt.Get("noodles/tray"), new Vector2(0, -40), 0.85f);
        var salt = Shaker(shelf, kitchen, Salt, "noodles/salt-shaker", 2, new Vector2(-190, 70), InWok + new Vector2(-60, 190), Color.White);
        var pepper = Shaker(shelf, kitchen, Pepper, "noodles/pepper-shaker", 3, new Vector2(-20, 70), InWok + new Vector2(20, 200), Palette.Iron);
        var soyTarget = Point(kitchen, "SoyTarget", InWok + new Vector2(-110, 210));
        var soy = Bottle(shelf, Soy, "noodles/soy-bottle", "SoySauce", 4, new Vector2(170, 100), soyTarget, Color.FromHex(0x5A2810));
        var animator = shelf.AddComponent<Animator>(a => a.Controller = CookAnimations.Shelf(ShelfHidden, ShelfAt));
        return (animator, [salt, pepper, soy]);
    }

    /// <summary>A shaker whose "Grains" fall from under its cap once it is tipped; both seasonings tell the scene "Salt".</summary>
    static DragItem Shaker(SceneObject shelf, SceneObject kitchen, string name, string sprite, int itemNo, Vector2 at, Vector2 over, Color grains)
    {
        const float scale = 0.85f;
        var shaker = Point(shelf, name, at);
        Picture(shaker, PourAnimations.Body, NoodleArt.Get(sprite), Vector2.Zero, scale, touchable: true);
        var fall = Picture(shaker, PourAnimations.Grains, NoodleArt.Get("noodles/grains"), new Vector2(40, -69), 0.9f);
        fall.Color = grains;
        fall.FillMethod = ImageFill.Vertical;
        fall.FillFromEnd = true;
        var target = Point(kitchen, name + "Target", over);
        var animator = shaker.AddComponent<Animator>(a => a.Controller = PourAnimations.Shake(3.3f));
        return shaker.AddComponent<DragItem>(d =>
        {
            d.animationType = "Salt";
            d.SnapFor = NoodleSnaps.For;
            d.ItemNo = itemNo;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.8f;
        });
    }

    /// <summary>The spatula: stirs while its blade's tip is inside the wok's rectangle; inside, it rests in the wok (not in the turning content).</summary>
    static SceneObject BuildSpatula(SceneObject holder, SceneObject wokInside)
    {
        const float scale = 0.7f;
        var spatula = Picture(holder, Spatula, NoodleArt.Get("noodles/spatula"), SpatulaStart, scale, touchable: true).Object;
        var tip = ToolArt.SpatulaTip;
        Point(spatula, "TestPoint", new Vector2(tip.X - ToolArt.SpatulaWidth / 2, ToolArt.SpatulaHeight / 2 - tip.Y) * scale);
        var inWok = Point(wokInside, "SpatulaInWok", Vector2.Zero);
        var topLeft = Point(wokInside, "LimitTopLeft", new Vector2(-200, 115));
        var bottomRight = Point(wokInside, "LimitBotomRight", new Vector2(200, -115));
        spatula.AddComponent<Mixer>(m =>
        {
            m.BowlParent = inWok;
            m.LimitTopLeft = topLeft;
            m.LimitBotomRight = bottomRight;
            m.DragRotation = 20;
        });
        spatula.SetActive(false);
        return spatula;
    }

    sealed record PhotoParts(PhotoCorner Corner, RectTransform Area, Image Noodles, Image Meat, Image Vegetables1, Image Vegetables2);

    /// <summary>
    /// The photo corner with a copy of the food alone, on a clear background: only food is eaten, the eating scene
    /// serves it in its bowl. It is photographed at twice the screen's size, so the enlarged dish stays sharp.
    /// </summary>
    static PhotoParts BuildPhotoCorner(SceneBuilder scene)
    {
        var corner = PhotoCornerStage.Open(scene, Color.Clear, resolution: 2);
        var area = UiObjects.CreateUi("MealArea", corner.CanvasObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, NoodleDish.FoodBox);
        var dish = area.Object;
        var noodles = Picture(dish, "Noodles", NoodleArt.Get("noodles/swirl"), Vector2.Zero, 1f);
        noodles.RectTransform.SizeDelta = new Vector2(620, 240);
        var meat = Picture(dish, "Meat", NoodleArt.Pieces(NoodleMenus.Meats[0]), new Vector2(-145, 20), 0.9f);
        var vegetables1 = Picture(dish, "Vegetables1", NoodleArt.Pieces(NoodleMenus.Vegetables[0]), new Vector2(145, 25), 0.9f);
        var vegetables2 = Picture(dish, "Vegetables2", NoodleArt.Pieces(NoodleMenus.Vegetables[1]), new Vector2(0, 50), 0.9f);
        foreach (var piece in new[] { meat, vegetables1, vegetables2 }) piece.RectTransform.SizeDelta = new Vector2(330, 185);
        return new PhotoParts(corner, area, noodles, meat, vegetables1, vegetables2);
    }
}
