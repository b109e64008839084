/*
 * Assembles the scene once and leaves play to the EatDimSum controller it puts on the camera.
 * EatingStage.Open supplies the canvas and camera, and the props are then laid on one table
 * object. The sauce target has to exist before the pieces, since each piece is built with it as
 * its first drop target. EatingStage.Close takes the filled controller and returns the frame,
 * whose holder and tutorial the last steps need.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.DimSum;
using LanternKitchen.Game.Recipes.DimSum;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "EatDimSum" on a bamboo mat on the kitchen counter: the closed steamer with the four dim sum on the left, the
/// dish of dipping sauce in the middle and the hungry face on the right, in the eating scenes' frame.
/// </summary>
public static class EatDimSumStage
{
    public const string Table = "Table", SauceDish = "SauceDish", SauceTarget = "SauceTarget", LidEnd = "LidEndPos";

    /// <summary>
    /// LidGone lies 730 left of and 750 above SteamerAt; the controller lifts the lid there and
    /// then switches it off.
    /// </summary>
    public static readonly Vector2 SteamerAt = new(-520, -190), SauceAt = new(20, -250), MouthAt = new(540, 20), LidGone = new(-1250, 560);
    public const float MouthSize = 340f, DishScale = 1.35f;

    public static void Build(SceneBuilder scene)
    {
        var opened = EatingStage.Open(scene);
        var table = Point(opened.Canvas, Table, Vector2.Zero);
        Picture(table, "TableMat", EatingArt.TableMat, new Vector2(0, -230));

        var (steamer, places) = DimSumProps.BambooSteamer(table, SteamerAt);
        DimSumProps.SteamOverLid(steamer, "Steam", Vector2.Zero, 0.8f);
        var dish = Picture(table, SauceDish, DimSumArt.Dish, SauceAt, DishScale).Object;
        var pool = Picture(dish, "Sauce", DimSumArt.SaucePool, Vector2.Zero, DishScale);
        // The sauce's place in the dish artwork, taken as an offset from the dish's middle, grows
        // with DishScale and is added to SauceAt because the target hangs on the table, not on the
        // dish.
        var sauceAt = SauceAt + DimSumArt.FromMiddle(CondimentArt.Sauce, CondimentArt.DishWidth, CondimentArt.DishHeight) * DishScale;
        var target = Point(table, SauceTarget, sauceAt);
        DropZone.Over(target, dish);
        // This colour stays on the pool and glazes when the player's sauce choice is missing or
        // unlisted.
        var plain = DimSumMenus.SauceColors.At(DimSumMenus.DefaultSauce);
        pool.Color = plain;

        var pieces = places.Select((_, i) => PieceEatingStage.DippedPiece(DimSumProps.PlaceOf(places, i), "DimSum" + i, DimSumArt.Bun, new Vector2(0, DimSumProps.BunRise),
            new Vector2(DimSumFoodArt.StageSize), DimSumArt.Glaze, Vector2.Zero, new Vector2(DimSumFoodArt.StageSize), target)).ToArray();
        var glazes = pieces.Select(p => p.Object.Child(PieceEatingStage.SauceName)!.GetComponent<Image>()).ToArray();
        foreach (var glaze in glazes) glaze!.Color = plain;
        // Built after the pieces so that it covers them until it lifts.
        var lid = DimSumProps.SteamerLid(table, SteamerAt + DimSumProps.LidOnSteamer).Object;
        var (eatPos, face, hearts) = PieceEatingStage.Mouth(table, MouthAt, MouthSize);

        var controller = opened.Camera.AddComponent<EatDimSum>(c =>
        {
            // Order matters: piece i is tinted with flavour i.
            c.dimSumPieces = pieces.Select(p => p.GetComponent<Image>()).ToArray();
            c.dimSumSauce = glazes;
            c.imgSauce = pool;
            c.dimSumDoughColors = DimSumMenus.DoughColors;
            c.dimSumSauceColors = DimSumMenus.SauceColors;
            c.bambooSteamerTop = lid;
            c.bsTopEndPos = Point(table, LidEnd, LidGone);
            c.EatPos = eatPos;
            c.animMouth = face;
            c.psCrumbs = hearts;
        });
        var frame = EatingStage.Close(opened, controller);
        controller.activeItemHolder = frame.ActiveItemHolder;
        // Uses the same point as the drop target, so a dipped piece rests in the sauce.
        PieceEatingStage.RestDippedPiecesAt(frame.ActiveItemHolder, sauceAt);
        PieceEatingStage.MarkPath(frame.Tutorial, pieces[0].Object, target, eatPos);
    }
}
