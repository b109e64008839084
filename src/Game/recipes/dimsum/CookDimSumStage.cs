using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// Builds "CookDimSum" on the kitchen counter: the electric steamer base (its water window, its button and the ring
/// that fills while it steams) with the bamboo steamer on it holding the four dim sum, the steamer's lid waiting on
/// the counter, and the sauce dishes on a shelf menu that opens once the dim sum are done, to be set beside the steamer.
/// </summary>
public static class CookDimSumStage
{
    public const string SceneName = RecipeChains.CookDimSum;
    public const string Kitchen = "Kitchen", Cooker = "Cooker", LidTarget = "LidTarget", SauceTarget = "SauceTarget", MenuName = "ScrollMenu";

    public static readonly Vector2 CookerAt = new(220, -170), LidRest = new(-600, -190), SauceAt = new(-470, -90);

    /// <summary>The steamer's middle above the base's middle, and the base's button and window in the base's painting.</summary>
    static readonly Vector2 SteamerOnCooker = new(0, 206), ButtonAt = new(140, -8), WindowAt = new(-136, 4);

    const float LidRestScale = 0.9f;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var cooker = Point(kitchen, Cooker, CookerAt);
        Picture(cooker, DimSumAnimations.CookerBody, DimSumArt.Cooker, Vector2.Zero);
        var window = Point(cooker, "Window", WindowAt);
        KitchenParticles.Bubbles(window, "Bubbles", new Vector2(0, -16), 1.2f).Object.SetActive(false);
        var ring = Picture(cooker, DimSumAnimations.CookerRing, DimSumArt.CookerRing, ButtonAt);
        ring.FillMethod = ImageFill.Radial360;
        ring.FillAmount = 0f;
        var button = BuildButton(cooker);
        var (_, places) = DimSumProps.BambooSteamer(cooker, SteamerOnCooker);
        var pieces = places.Select((_, i) => (Image?)DimSumProps.Bun(DimSumProps.PlaceOf(places, i), "DimSum" + i)).ToArray();
        var steam = DimSumProps.SteamOverLid(cooker, DimSumAnimations.CookerSteam, SteamerOnCooker, 1.4f).Object;
        cooker.AddComponent<AnimationEvents>();
        var animator = cooker.AddComponent<Animator>(a =>
        {
            a.Controller = DimSumAnimations.Cooker();
            a.Enabled = false;
        });

        var lidTarget = Point(kitchen, LidTarget, CookerAt + SteamerOnCooker + DimSumProps.LidSeat);
        var lid = BuildLid(kitchen, lidTarget);
        DropZone.Over(lidTarget, cooker.Child(DimSumProps.Steamer + "/" + DimSumProps.SteamerBack)!);
        var sauceTarget = Point(kitchen, SauceTarget, SauceAt);
        var menu = ScrollMenuStage.Build(opened.Canvas, SauceMenu, DimSumMenus.Sauces);
        Sauces(menu, sauceTarget);

        var frame = opened.Close();
        frame.AddController<CookDimSumScene>(c =>
        {
            c.scrollMenu = menu;
            c.animDeepFryer = animator;
            c.dimSumColors = DimSumMenus.DoughColors;
            c.dimSumPieces = pieces;
            c.ButtonDeepFryer = button;
            c.psSmoke = steam;
        });

        var hand = frame.Tutorial;
        hand.MarkStart(0, lid.Object);
        hand.MarkEnd(0, lidTarget, new Vector2(0, 60));
        hand.MarkStart(1, button.Object, new Vector2(0, -20));
        hand.MarkStart(2, menu.content!.Object.Child("Item1/imgPlate")!);
        hand.MarkEnd(2, sauceTarget);
    }

    /// <summary>The base's button: a touch area with its idle face and the glowing face shown while it steams.</summary>
    static ItemAction BuildButton(SceneObject cooker)
    {
        var button = UiObjects.CreateUi("Button", cooker).Place(new Vector2(0.5f, 0.5f), ButtonAt, new Vector2(120, 120)).Object;
        button.AddComponent<Image>(i => i.Color = Color.Clear);
        Picture(button, "Off", DimSumArt.CookerButtonOff, Vector2.Zero);
        Picture(button, "On", DimSumArt.CookerButtonOn, Vector2.Zero).Object.SetActive(false);
        return TapAction(button, itemActionType.machineOn);
    }

    /// <summary>The lid lies on the counter, a little smaller; it is dragged by its grip and fits on the steamer by its lower edge.</summary>
    static DragItem BuildLid(SceneObject kitchen, SceneObject target)
    {
        var lid = DimSumProps.SteamerLid(kitchen, LidRest, touchable: true);
        lid.Transform.LocalScale = new Vector3(LidRestScale, LidRestScale, 1f);
        var edge = Point(lid.Object, DragItem.TestPointName, DimSumProps.LidEdge);
        return lid.Object.AddComponent<DragItem>(d =>
        {
            d.animationType = CookDimSumScene.LidToken;
            d.SnapFor = DimSumSnaps.For;
            d.ItemNo = 1;
            d.TestPoint = edge;
            d.TargetPoint = [target];
        });
    }

    /// <summary>The sauce dishes stand on the shelf without tiles; a dish pulled out and set by the steamer stays there.</summary>
    static readonly ScrollMenuLayout SauceMenu = new()
    {
        Name = MenuName,
        Buttons = DimSumMenus.SauceList.Length,
        Tiles = false,
        TapToPick = false,
    };

    static void Sauces(ScrollMenu menu, SceneObject target)
    {
        for (int n = 1; n <= menu.btnImage.Length; n++)
        {
            var plate = menu.btnImage[n - 1].Object.Parent!;
            int buttonNo = n;
            plate.AddComponent<ScrollMenuDragItem>(d =>
            {
                d.buttonNo = buttonNo;
                d.scrollMenu = menu;
                d.scrollRect = menu.scrollRect;
                d.animationType = "dimSumSauce";
                d.SnapFor = DimSumSnaps.MenuFor;
                d.TargetPoint = [target];
            });
        }
    }
}
