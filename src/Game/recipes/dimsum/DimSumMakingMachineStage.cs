using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// Builds "DimSumMakingMachine" on the kitchen counter: the wall socket with the machine's plug below it, the dim sum
/// machine (its dough tray, window gear, button and chute) with the long platter where the four wrappers land, the
/// flavour bottles on a shelf menu at the bottom right; and, waiting off screen, the filling bowl, the scoop and the
/// bamboo steamer, with the place in the middle where each wrapper is filled and tapped into a bun.
/// </summary>
public static class DimSumMakingMachineStage
{
    public const string SceneName = RecipeChains.DimSumMakingMachine;
    public const string Kitchen = "Kitchen", Machine = "Machine", Parts = "Shaker/Parts", MenuName = "ScrollMenu", ButtonName = "Button",
        FlavorTarget = "FlavorTarget", FillBowl = "FillingBowl", ScoopName = "Scoop", FillPlace = "FillDoughPos", Dish = "DishTarget";

    public static readonly Vector2 MachineAt = new(-420, 40), SocketAt = new(90, 250), PlugRest = new(0, -230);
    public static readonly Vector2 BowlStart = new(-1300, -40), BowlEnd = new(-650, -40);
    public static readonly Vector2 ScoopStart = new(-900, 820), ScoopHome = new(-350, -20), ShapeAt = new(-30, -150);
    public static readonly Vector2 SteamerStart = new(1450, -150), SteamerEnd = new(560, -150);

    /// <summary>The machine's parts are drawn at this share of their painted size.</summary>
    const float PartsScale = 0.85f;

    /// <summary>The filling is shown this much larger than painted, in the scoop and on the grown wrapper alike.</summary>
    const float FillingScale = 1.25f;

    /// <summary>The platter and the wrappers' holder, relative to the machine; the wrappers' places on it.</summary>
    static readonly Vector2 PlatterAt = new(0, -420), HolderAt = new(0, -410);
    static readonly Vector2[] Slots = [new(-202, 0), new(-67, 0), new(67, 0), new(202, 0)];

    /// <summary>The dough in the tray, relative to the parts; a bottle pours from above and to the left of it.</summary>
    static readonly Vector2 DoughAt = new(0, 215), PourFrom = new(-69, 185);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        Picture(kitchen, "Socket", NoodleArt.Get("noodles/socket"), SocketAt, 0.9f);
        var cableHome = Point(kitchen, "CableHome", SocketAt);
        var cable = Picture(cableHome, "Cable", NoodleArt.Get("noodles/plug"), PlugRest, touchable: true).Object;
        TapAction(cable, itemActionType.plug).bEnabled = true;

        var machine = BuildMachine(kitchen);
        var plateHolder = Point(kitchen, "PlateHolder", Vector2.Zero);
        var bowl = Picture(kitchen, FillBowl, DimSumArt.FillingBowl, BowlStart).Object;
        var dish = Point(bowl, Dish, new Vector2(0, 40));
        var shapeAt = Point(kitchen, FillPlace, ShapeAt);
        shapeAt.AddComponent<Animator>(a =>
        {
            a.Controller = DimSumAnimations.Hop();
            a.Enabled = false;
        });
        var (steamer, places) = DimSumProps.BambooSteamer(kitchen, SteamerStart);
        var scoopHome = Point(kitchen, Scoop.HomeName, ScoopHome);
        var scoop = BuildScoop(kitchen, ScoopStart, dish, shapeAt);

        var menu = ScrollMenuStage.Build(opened.Canvas, FlavorMenu, DimSumMenus.Flavors);
        Bottles(menu, machine.FlavorTarget);

        var frame = opened.Close();
        frame.AddController<MakeDimSumScene>(c =>
        {
            c.scrollMenu = menu;
            c.DoughParent = machine.DoughParent;
            c.Cable = cable;
            c.animDimSumMachine = machine.Animator;
            c.dimSumColors = DimSumMenus.DoughColors;
            c.dimSumDough = machine.Dough;
            c.dimSumPiece = machine.Pieces;
            c.imgDimSumDoughFlavor = machine.Splash;
            c.ButtonDimSumMachine = machine.Button;
            c.Plate = machine.Plate;
            c.PlateHolder = plateHolder;
            c.FillDoughPos = shapeAt;
            c.fillPlateHolder = bowl;
            c.fillPlateEndPos = Point(kitchen, "FillPlateEndPos", BowlEnd);
            c.scoop = scoop;
            c.scoopEndPos = scoopHome;
            c.bambooSteamer = steamer;
            c.bambooSteamerEndPos = Point(kitchen, "BambooSteamerEndPos", SteamerEnd);
            c.dimSumBSEndPos = places;
        });

        var hand = frame.Tutorial;
        hand.MarkStart(0, cable, new Vector2(0, -30));
        hand.MarkStart(1, menu.content!.Object.Child("Item1/imgPlate")!);
        hand.MarkEnd(1, machine.FlavorTarget);
        hand.MarkStart(2, machine.Button.Object, new Vector2(0, -20));
        hand.MarkStart(3, scoop.TestPoint!);
        hand.MarkStart(4, dish);
        hand.MarkEnd(3, shapeAt);
        hand.MarkStart(5, shapeAt, new Vector2(0, 40));
    }

    sealed record MachineParts(Animator Animator, SceneObject DoughParent, SceneObject Plate, Image Dough, Image Splash,
        ItemAction Button, Image?[] Pieces, SceneObject FlavorTarget);

    /// <summary>
    /// "Machine/Shaker/Parts" holds what the machine is made of (it hums and leaves as one); the platter and the wrappers'
    /// holder are the machine's too, but outside the parts, so that they can stay when it goes.
    /// </summary>
    static MachineParts BuildMachine(SceneObject kitchen)
    {
        var machine = Point(kitchen, Machine, MachineAt);
        var shaker = Point(machine, "Shaker", Vector2.Zero);
        var parts = Point(shaker, "Parts", Vector2.Zero);
        parts.Transform.LocalScale = new Vector3(PartsScale, PartsScale, 1f);
        Picture(parts, "Body", DimSumArt.Machine, Vector2.Zero);
        Picture(parts, "Gear", DimSumArt.Gear, Design(DoughMachineArt.Window));
        var dough = Picture(parts, "Dough", NoodleArt.Get("noodles/dough"), DoughAt);
        var splash = Picture(parts, "Splash", DimSumArt.Splash, DoughAt + new Vector2(0, 24), 0.9f);
        splash.Object.SetActive(false);
        Picture(parts, "TrayFront", DimSumArt.MachineTrayFront, Vector2.Zero);
        var target = Point(parts, FlavorTarget, DoughAt + PourFrom / PartsScale);
        DropZone.Over(target, dough.Object, margin: 0.5f);
        var button = BuildButton(parts);

        var plate = Picture(machine, "Plate", DimSumArt.Platter, PlatterAt, 0.9f).Object;
        var holder = Point(machine, "DoughParent", HolderAt);
        var pieces = new Image?[MakeDimSumScene.Pieces];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = Wrapper(holder, i, Slots[i]);

        var chute = MachineAt + Design(DoughMachineArt.Chute) * PartsScale - (MachineAt + HolderAt);
        var animator = machine.AddComponent<Animator>(a => a.Controller = DimSumAnimations.Machine(
            pieces.Select(p => p!.Object.Name).ToArray(), chute, Slots));
        return new MachineParts(animator, holder, plate, dough, splash, button, pieces, target);
    }

    /// <summary>The button: a touch area whose children are the idle face, the lit face and the lamp above it.</summary>
    static ItemAction BuildButton(SceneObject parts)
    {
        var at = Design(DoughMachineArt.Button);
        var button = UiObjects.CreateUi(ButtonName, parts).Place(new Vector2(0.5f, 0.5f), at, new Vector2(130, 130)).Object;
        button.AddComponent<Image>(i => i.Color = Color.Clear);
        Picture(button, "Off", DimSumArt.ButtonOff, Vector2.Zero);
        Picture(button, "On", DimSumArt.ButtonOn, Vector2.Zero).Object.SetActive(false);
        Picture(button, "Lamp", DimSumArt.LampOn, Design(DoughMachineArt.Lamp) - at).Object.SetActive(false);
        return TapAction(button, itemActionType.machineOn);
    }

    /// <summary>
    /// A wrapper on the platter: its flat round, then its children: 0 the filling (the scoop brings it), 1 to 3 the
    /// shaping stages (tinted with the flavour, the first two showing the filling in their opening). It is tapped into
    /// shape once the scoop has filled it.
    /// </summary>
    static Image Wrapper(SceneObject holder, int i, Vector2 slot)
    {
        var piece = Picture(holder, "DimSum" + i, DimSumArt.Wrapper, slot, touchable: true);
        Picture(piece.Object, "Filling", DimSumArt.Filling, Vector2.Zero, FillingScale, touchable: true).Object.SetActive(false);
        var stageAt = new Vector2(0, DimSumProps.BunRise + DimSumArt.FromMiddle(new SkiaSharp.SKPoint(0, DimSumFoodArt.WrapperMiddle), 0, DimSumFoodArt.WrapperHeight).Y);
        foreach (var (name, dough, filling) in new[] { ("Cup", DimSumArt.Cup, DimSumArt.CupFilling), ("Purse", DimSumArt.Purse, DimSumArt.PurseFilling), ("Bun", DimSumArt.Bun, null) })
        {
            var stage = Picture(piece.Object, name, dough, stageAt, touchable: true).Object;
            stage.Tag = ScrollMenu.ColorTag;
            if (filling != null) Picture(stage, "Filling", filling, Vector2.Zero);
            stage.SetActive(false);
        }
        piece.Object.AddComponent<ItemAction>(a =>
        {
            a.touch = ItemActionKinds.For(itemActionType.shapeDimSum);
            a.bClickForAction = true;
            a.Enabled = false;
        });
        return piece;
    }

    /// <summary>
    /// The scoop at a point of the kitchen, taking from the filling at <paramref name="dish"/> and filling at
    /// <paramref name="shapeAt"/>: "Scoop/Tip" tips over, and holds the scoop's picture, the filling it carries and the
    /// lip in front of that; the handle may not rise above the top of the screen.
    /// </summary>
    public static Scoop BuildScoop(SceneObject kitchen, Vector2 at, SceneObject dish, SceneObject shapeAt)
    {
        var root = Point(kitchen, ScoopName, at);
        root.AddComponent<CanvasGroup>();
        var tip = Point(root, DimSumAnimations.ScoopTip, Vector2.Zero);
        Picture(tip, "Body", DimSumArt.Scoop, Vector2.Zero, touchable: true);
        var load = Picture(tip, "FillInScoop", DimSumArt.Filling, new Vector2(0, 48), FillingScale);
        load.Transform.LocalScale = new Vector3(Scoop.LoadStart);
        Picture(tip, "Lip", DimSumArt.ScoopLip, Vector2.Zero, touchable: true);
        var bowl = Point(tip, DragItem.TestPointName, new Vector2(0, 30));
        var end = CondimentArt.ScoopHandleEnd;
        var handleTop = Point(tip, "HandleTop", new Vector2(end.X - CondimentArt.ScoopBowl.X, CondimentArt.ScoopBowl.Y - end.Y));
        var animator = root.AddComponent<Animator>(a => a.Controller = DimSumAnimations.Scoop());
        var limit = Point(kitchen, "ScoopTopLimit", new Vector2(0, 510));
        return root.AddComponent<Scoop>(s =>
        {
            s.animScoop = animator;
            s.TestPoint = bowl;
            s.TargetPointDish = dish;
            s.TargetPointsMold = [shapeAt];
            s.imgFillInScoop = load;
            s.TestTopMovementLimit = handleTop;
            s.TopMovementLimit = limit;
        });
    }

    /// <summary>The flavour bottles stand on the shelf without tiles; each bottle is its cell's plate.</summary>
    static readonly ScrollMenuLayout FlavorMenu = new()
    {
        Name = MenuName,
        Buttons = DimSumMenus.FlavorList.Length,
        Anchor = new Vector2(0.5f, 0f),
        Position = new Vector2(440, 150),
        Size = new Vector2(1000, 250),
        Tiles = false,
        TapToPick = false,
        ImageName = DimSumAnimations.BottleBody,
    };

    /// <summary>Each bottle is pulled out of the strip and poured over the dough: its stream in its flavour's colour, its pouring animator.</summary>
    static void Bottles(ScrollMenu menu, SceneObject target)
    {
        for (int n = 1; n <= menu.btnImage.Length; n++)
        {
            var plate = menu.btnImage[n - 1].Object.Parent!;
            var stream = Picture(plate, DimSumAnimations.BottleStream, NoodleArt.Get("noodles/stream"), new Vector2(69, -25));
            stream.RectTransform.SizeDelta = new Vector2(34, 120);
            stream.Color = DimSumMenus.Liquid(DimSumMenus.DoughColors.At(n - 1));
            stream.FillMethod = ImageFill.Vertical;
            stream.FillFromEnd = true;
            stream.FillAmount = 0f;
            var animator = plate.AddComponent<Animator>(a =>
            {
                a.Controller = DimSumAnimations.Bottle();
                a.Enabled = false;
            });
            int buttonNo = n;
            plate.AddComponent<ScrollMenuDragItem>(d =>
            {
                d.buttonNo = buttonNo;
                d.scrollMenu = menu;
                d.scrollRect = menu.scrollRect;
                d.animationType = "dimSumFlavor";
                d.SnapFor = DimSumSnaps.MenuFor;
                d.animator = animator;
                d.TargetPoint = [target];
            });
        }
    }

    /// <summary>A point of the machine's painting relative to its middle (canvas units, y up), before the parts' scale.</summary>
    static Vector2 Design(SkiaSharp.SKPoint p) => DimSumArt.FromMiddle(p, DoughMachineArt.Width, DoughMachineArt.Height);
}
