using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Dumplings;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// Builds "MakeSweetDumplings" on the counter: a plate with four pieces of dough on the left, the board with the place
/// a piece is rolled out on, the rolling pin resting in front of the board, and the strip of fillings along the top.
/// </summary>
public static class MakeSweetDumplingsStage
{
    public const string SceneName = RecipeChains.MakeSweetDumplings;
    public const string Kitchen = "Kitchen", DoughPlate = "DoughPlate", DoughPlace = "DoughPlace", FillTarget = "FillTarget",
        PinHolder = "RollingPin", Pin = "Pin";

    public static readonly Vector2 PlateAt = new(-600, -210), BoardAt = new(190, -240), PlaceAt = new(190, -200), PinRest = new(190, -395);

    /// <summary>Where the pieces wait on the plate (the back row first, so the front row is drawn over it).</summary>
    public static readonly Vector2[] Spots = [new(-90, 65), new(90, 65), new(-90, -55), new(90, -55)];

    /// <summary>The invisible touch area of a piece: its ball on the plate, the middle of its wrapper on the board.</summary>
    public static readonly Vector2 TouchArea = new(170, 120);

    /// <summary>Where a bowl stops over the wrapper to tip its filling out, from the wrapper's middle.</summary>
    public static readonly Vector2 FillOffset = new(120, 150);

    /// <summary>Where the heap sits in its bowl; it lands the same distance above the filling slot.</summary>
    public static readonly Vector2 HeapInBowl = new(0, 26);

    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        var board = Picture(kitchen, "Board", DumplingArt.Get("dumplings/board"), BoardAt, 1f).Object;
        var place = Point(kitchen, DoughPlace, PlaceAt);
        var fillTarget = Point(place, FillTarget, FillOffset);
        DropZone.Over(place, board);
        DropZone.Over(fillTarget, board);

        var plate = Picture(kitchen, DoughPlate, SpriteBook.Shared.Get("plate"), PlateAt, 1.15f).Object;
        var pieces = new List<SceneObject>();
        for (int n = 1; n <= MakeSweetDumplingsScene.Dumplings; n++) pieces.Add(Piece(plate, n, Spots[n - 1], place));

        var holder = Point(kitchen, PinHolder, Vector2.Zero);
        var pinImage = Picture(holder, Pin, DumplingArt.Get("dumplings/rolling-pin"), PinRest, 0.9f, touchable: true);
        var pin = pinImage.Object.AddComponent<RollingPin>(r =>
        {
            r.EndScaleFactor = 0.85f;
            r.LimitTopLeft = Point(holder, "LimitTopLeft", new Vector2(-110, 40));
            r.LimitBotomRight = Point(holder, "LimitBotomRight", new Vector2(490, PinRest.Y));
        });

        var menu = DragMenuStage.Build(opened.Canvas, DumplingMenus.FillingGroup, "fillPlate", DumplingSnaps.MenuFor, fillTarget, ShapeAnimations.Bowl(DragMenuStage.PictureName), AddHeap);

        var frame = opened.Close();
        WatchVideoPopUpStage.Add(frame.Canvas.Child(MenuManager.PopUpsName)!);
        frame.AddController<MakeSweetDumplingsScene>(c =>
        {
            c.sweetDumplingsDoughColors = DumplingMenus.DoughColors;
            c.scrollMenu = menu;
            c.scrollMenuContent = menu.content!.Object;
            c.Dough = pieces;
            c.rollingPin = pin;
            c.imgRollingPin = pinImage;
        });

        // A piece onto the board; the pin pushed up over it and back; a filling onto the wrapper; a tap on the wrapper.
        var hand = frame.Tutorial;
        var onWrapper = -FillOffset;
        hand.MarkStart(0, pieces[0], new Vector2(0, -10));
        hand.MarkEnd(0, fillTarget, onWrapper);
        hand.MarkStart(1, Point(holder, "PinDown", PinRest + new Vector2(60, 0)));
        hand.MarkEnd(1, Point(holder, "PinUp", PinRest + new Vector2(60, 300)));
        hand.MarkStart(2, menu.content!.Object.Child("Item1")!, new Vector2(0, -20));
        hand.MarkEnd(2, fillTarget, new Vector2(-30, -60));
        hand.MarkStart(3, fillTarget, onWrapper + new Vector2(0, -10));

        // The pin waits hidden; it starts (and takes its home) when it is first shown.
        holder.SetActive(false);
    }

    /// <summary>
    /// A piece of dough: ball, wrapper, flour, the wrapper's back edge, the hollow, the filling's slot (child 5), the
    /// front fold and the finished dumpling; it is dragged onto the board and later tapped to fold. Only its own
    /// invisible area takes touches, so a finished dumpling lets them through.
    /// </summary>
    static SceneObject Piece(SceneObject plate, int n, Vector2 at, SceneObject board)
    {
        var piece = UiObjects.CreateUi("Dough" + n, plate).Place(Middle, at, TouchArea).Object;
        piece.AddComponent<Image>(i => i.Color = Color.Clear);
        Picture(piece, ShapeAnimations.Ball, DumplingArt.Get("dumplings/ball"), Vector2.Zero);
        Picture(piece, ShapeAnimations.Wrapper, DumplingArt.Get("dumplings/wrapper"), Vector2.Zero);
        Picture(piece, ShapeAnimations.Dust, DumplingArt.Get("dumplings/dust"), Vector2.Zero);
        // The folds grow up from their base lines: the back one from behind the hollow, the front one from the wrapper's front edge.
        Picture(piece, ShapeAnimations.FoldBack, DumplingArt.Get("dumplings/fold-back"), new Vector2(0, 20)).RectTransform.Pivot = new Vector2(0.5f, 0.41f);
        Picture(piece, ShapeAnimations.Hollow, DumplingArt.Get("dumplings/hollow"), new Vector2(0, 6));
        Point(piece, ShapeAnimations.FillingSlot, Vector2.Zero);
        Picture(piece, ShapeAnimations.FoldFront, DumplingArt.Get("dumplings/fold-front"), new Vector2(0, -78)).RectTransform.Pivot = new Vector2(0.5f, 0.12f);
        Picture(piece, ShapeAnimations.Dumpling, DumplingArt.Get("dumplings/dumpling"), new Vector2(0, 20), 1.1f);
        var animator = piece.AddComponent<Animator>(a => a.Controller = ShapeAnimations.Piece());
        piece.AddComponent<DragItem>(d =>
        {
            d.animationType = "D" + n;
            d.SnapFor = DumplingSnaps.For;
            d.ItemNo = 1;
            d.animator = animator;
            d.TargetPoint = [board];
        });
        piece.AddComponent<ItemAction>(a =>
        {
            a.touch = ItemActionKinds.For(itemActionType.fill);
            a.bClickForAction = true;
            a.Enabled = false;
        });
        return piece;
    }

    // Each bowl holds its filling's heap on its picture, where the fill sequence takes it from.
    static void AddHeap(SceneObject plate, int n)
    {
        var body = plate.Child(DragMenuStage.PictureName)!;
        Picture(body, "Filling", DumplingMenus.HeapSprite(DumplingMenus.Fillings[n - 1]), HeapInBowl);
    }
}
