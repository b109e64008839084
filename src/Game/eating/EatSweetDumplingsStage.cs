using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Dumplings;
using LanternKitchen.Game.Art.Noodles;
using LanternKitchen.Game.Recipes.Dumplings;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "EatSweetDumplings" on the kitchen counter: a red bowl of sweet syrup with the four dumplings floating in it
/// (the spoon dips in between the syrup and the bowl's front), the ladle resting beside it, and the hungry face on the
/// right, in the eating scenes' frame.
/// </summary>
public static class EatSweetDumplingsStage
{
    public const string SceneName = RecipeChains.EatSweetDumplings;
    public const string Table = "Table", Bowl = "Bowl", InBowl = "InBowl";

    public static readonly Vector2 BowlAt = new(-330, -170), LadleRest = new(80, -390), MouthAt = new(540, 20);
    public const float BowlScale = 1.6f, DumplingScale = 0.6f, MouthSize = 340f;

    /// <summary>The middle of the bowl's opening, from the bowl's middle.</summary>
    public static readonly Vector2 Opening = new(0, 46 * BowlScale);

    /// <summary>Where the dumplings float, from the middle of the opening.</summary>
    public static readonly Vector2[] Floating = [new(-150, 6), new(-50, 16), new(50, 12), new(150, 4)];

    public static void Build(SceneBuilder scene)
    {
        var opened = EatingStage.Open(scene);
        var table = Point(opened.Canvas, Table, Vector2.Zero);
        Picture(table, "TableMat", EatingArt.TableMat, new Vector2(0, -230));

        var (bowl, dumplings, corners) = BuildBowl(table);
        var ladle = LadleProps.Build(table, LadleRest, corners.TopLeft, corners.BottomRight, dumplings);
        // Quick to lay a dumpling in the mouth: the countdown is short.
        ladle.snapSpeed = 1.5f;
        var (eatPos, face, hearts) = PieceEatingStage.Mouth(table, MouthAt, MouthSize);

        var controller = opened.Camera.AddComponent<EatSweetDumplingsScene>(c =>
        {
            c.dumplings = [.. dumplings];
            c.sweetDumplingsDoughColors = DumplingMenus.DoughColors;
            c.spoon = ladle;
            c.EatPos = eatPos;
            c.animMouth = face;
            c.psCrumbs = hearts;
        });
        var frame = EatingStage.Close(opened, controller);
        PieceEatingStage.MarkPath(frame.Tutorial, ladle.Object, bowl.Child(InBowl)!, eatPos);
    }

    sealed record BowlCorners(SceneObject TopLeft, SceneObject BottomRight);

    /// <summary>The bowl: syrup and dumplings, the holder of the spoon while it is in the bowl, then the bowl's front.</summary>
    static (SceneObject, List<SceneObject>, BowlCorners) BuildBowl(SceneObject table)
    {
        var bowl = Picture(table, Bowl, SpriteBook.Shared.Get("bowl"), BowlAt, BowlScale).Object;
        var content = Point(bowl, "Content", Opening);
        Picture(content, "Syrup", DumplingArt.Get("dumplings/soup"), Vector2.Zero, BowlScale * 0.95f);
        var dumplings = new List<SceneObject>();
        for (int n = 1; n <= Floating.Length; n++)
            dumplings.Add(Picture(content, "SD" + n, DumplingArt.Get("dumplings/dumpling"), Floating[n - 1], DumplingScale).Object);
        Point(bowl, Spoon.DishHolderName, Vector2.Zero);
        Picture(bowl, "BowlFront", NoodleArt.Get("noodles/bowl-front"), Vector2.Zero, BowlScale);
        Point(bowl, InBowl, Opening + new Vector2(-50, 16));
        var topLeft = Point(bowl, "DishTopLeft", Opening + new Vector2(-220, 90));
        var bottomRight = Point(bowl, "DishBottomRight", Opening + new Vector2(220, -30));
        return (bowl, dumplings, new BowlCorners(topLeft, bottomRight));
    }
}
