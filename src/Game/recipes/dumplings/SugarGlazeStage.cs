/*
 * Assembles the sugar-rolling step: first the tray and its limit points, then the dumplings that
 * refer to them, then the controller and the tutorial hand. Every dumpling's SweetDumplingsSugar
 * shares the same four limit points, reads their positions during a drag and fades in its own
 * coat. Close has to come before the last steps, because the holder, the controller and the hand
 * hang on the frame it returns.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Dumplings;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// Builds "SugarGlaze" on the counter: the plate of four dumplings on the left, each with its sugar coat waiting
/// unseen, and the lacquered tray of twinkling sugar on the right.
/// </summary>
public static class SugarGlazeStage
{
    public const string SceneName = RecipeChains.SugarGlaze;
    public const string Kitchen = "Kitchen", Plate = "Plate", Tray = "SugarTray", Sugar = "Sugar";

    public static readonly Vector2 PlateAt = new(-480, -210), TrayAt = new(420, -200);

    /// <summary>Where the dumplings lie on the plate, the back row first.</summary>
    public static readonly Vector2[] Spots = [new(-95, 55), new(95, 55), new(-95, -50), new(95, -50)];

    public const float DumplingScale = 0.7f;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        var tray = Picture(kitchen, Tray, DumplingArt.Get("dumplings/sugar-tray"), TrayAt).Object;
        var sugar = PantryArt.TraySugar;
        var centre = new Vector2(PantryArt.TrayWidth / 2, PantryArt.TrayHeight / 2);
        // The sugar rectangle is measured from the picture's top left with y downwards, points
        // from the tray's middle with y upwards; a Left of 0 gives minus half TrayWidth, a Top of
        // 0 plus half TrayHeight.
        var topLeft = Point(tray, "TrayLimitTopLeft", new Vector2(sugar.Left - centre.X, centre.Y - sugar.Top));
        var bottomRight = Point(tray, "TrayLimitBottomRight", new Vector2(sugar.Right - centre.X, centre.Y - sugar.Bottom));
        DumplingParticles.Twinkles(DumplingParticles.Effects(scene), "Twinkles", DumplingParticles.World(TrayAt), DumplingParticles.World(new Vector2(sugar.Width, sugar.Height)));

        var plate = Picture(kitchen, Plate, SpriteBook.Shared.Get("plate"), PlateAt, 1.2f).Object;
        // These bound the drag's height only outside the sugar; inside it the tray's corners take
        // over.
        var top = Point(kitchen, "TopMovementLimit", new Vector2(0, 160));
        var bottom = Point(kitchen, "BotMovementLimit", new Vector2(0, -440));
        var dumplings = new List<SweetDumplingsSugar>();
        for (int n = 1; n <= SweetDumplingsSugarGlazeScene.Dumplings; n++)
        {
            var dumpling = Picture(plate, "SD" + n, DumplingArt.Get("dumplings/dumpling"), Spots[n - 1], DumplingScale, touchable: true);
            var coat = Picture(dumpling.Object, Sugar, DumplingArt.Get("dumplings/sugar-coat"), Vector2.Zero, DumplingScale);
            // Stays unseen until the first rolling movement enables it and raises its alpha.
            coat.Alpha = 0f;
            coat.Enabled = false;
            dumplings.Add(dumpling.Object.AddComponent<SweetDumplingsSugar>(d =>
            {
                d.sugar = coat;
                d.TrayLimitTopLeft = topLeft;
                d.TrayLimitBottomRight = bottomRight;
                d.TopMovementLimit = top;
                d.BotMovementLimit = bottom;
            }));
        }

        var frame = opened.Close();
        // Without the holder a dragged dumpling would stay under the plate, and HolderTaken could
        // not block a second one.
        foreach (var d in dumplings) d.ActiveItemHolder = frame.ActiveItemHolder;
        frame.AddController<SweetDumplingsSugarGlazeScene>(c =>
        {
            c.sweetDumplingsImgs = dumplings.Select(d => d.Object.GetComponent<Image>()!).ToList();
            c.sweetsColors = DumplingMenus.DoughColors;
        });

        // A dumpling into the sugar; rolling it there from side to side.
        var hand = frame.Tutorial;
        hand.MarkStart(0, dumplings[0].Object);
        hand.MarkEnd(0, tray, new Vector2(-60, 0));
        // SweetDumplingsSugar re-aims this hint once a dumpling reaches the sugar, so its index
        // must equal RollingHint.
        hand.MarkStart(1, tray, new Vector2(-150, 10));
        hand.MarkEnd(1, tray, new Vector2(150, -10));
    }
}
