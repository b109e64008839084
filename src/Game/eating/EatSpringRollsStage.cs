using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.SpringRolls;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "EatSpringRolls" on a bamboo mat on the kitchen counter: the plate of three fried spring rolls on the left,
/// the dish of sweet chilli sauce in the middle and the hungry face on the right, in the eating scenes' frame.
/// </summary>
public static class EatSpringRollsStage
{
    public const string SceneName = RecipeChains.EatSpringRolls;
    public const string Table = "Table", Plate = "Plate", SauceDish = "SauceDish", SauceTarget = "SauceTarget";

    public static readonly Vector2 PlateAt = new(-500, -190), SauceAt = new(30, -260), MouthAt = new(540, 20);
    public const float MouthSize = 340f;

    /// <summary>The rolls on the plate, back to front, and their size on it.</summary>
    static readonly Vector2[] Places = [new(-80, 66), new(40, 22), new(-55, -30)];
    static readonly Vector2 RollSize = new Vector2(RollArt.RollWidth, RollArt.RollHeight) * 0.72f;

    public static void Build(SceneBuilder scene)
    {
        var opened = EatingStage.Open(scene);
        var table = Point(opened.Canvas, Table, Vector2.Zero);
        Picture(table, "TableMat", EatingArt.TableMat, new Vector2(0, -230));

        var plate = Picture(table, Plate, SpriteBook.Shared.Get("plate"), PlateAt, 1.35f).Object;
        var dish = Picture(table, SauceDish, SpringRollArt.Get("springrolls/sauce-dish"), SauceAt).Object;
        var pool = Picture(dish, "Sauce", SpringRollArt.Get("springrolls/sauce-pool"), new Vector2(0, 85 - 64));
        pool.Color = RollArt.SweetChilli;
        var target = Point(table, SauceTarget, SauceAt + new Vector2(0, 50));
        DropZone.Over(target, dish);

        var pieces = Places.Select((at, i) => PieceEatingStage.DippedPiece(plate, "SpringRoll" + i, SpringRollArt.Get("springrolls/roll-fried"), at, RollSize,
            SpringRollArt.Get("springrolls/roll-glaze"), Vector2.Zero, RollSize, target)).ToArray();
        var glazes = pieces.Select(p => p.Object.Child(PieceEatingStage.SauceName)!.GetComponent<Image>()).ToArray();
        var (eatPos, face, hearts) = PieceEatingStage.Mouth(table, MouthAt, MouthSize);

        var controller = opened.Camera.AddComponent<EatSpringRolls>(c =>
        {
            c.springRolls = pieces.Select(p => p.GetComponent<Image>()).ToArray();
            c.springRollsSauce = glazes;
            c.imgSauce = pool;
            c.EatPos = eatPos;
            c.animMouth = face;
            c.psCrumbs = hearts;
            c.photoStandBy = SpringRollArt.Get("springrolls/served");
        });
        var frame = EatingStage.Close(opened, controller);
        controller.activeItemHolder = frame.ActiveItemHolder;
        PieceEatingStage.RestDippedPiecesAt(frame.ActiveItemHolder, target.EnsureRectTransform().AnchoredPosition);
        PieceEatingStage.MarkPath(frame.Tutorial, pieces[^1].Object, target, eatPos);
    }
}
