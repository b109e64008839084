using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Dumplings;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// Builds "CookSweetDumplings" on the stove: the pot of water on the right burner with the catch in it that the
/// dumplings fall onto, the knob, bubbles and steam, the plate of four sugared dumplings waiting off screen with its
/// places for the cooked ones, the ladle waiting off screen, and the cooking bar at the top.
/// </summary>
public static class CookSweetDumplingsStage
{
    public const string SceneName = RecipeChains.CookSweetDumplings;
    public const string Kitchen = "Kitchen", Plate = "Plate", Tip = "Tip", InPot = "InPot";

    public static readonly Vector2 PotAt = new(400, 52), KnobAt = new(400, -450), BurnerAt = new(400, -88);
    public static readonly Vector2 PlateStart = new(-1250, 250), PlateEnd = new(140, 245);
    public static readonly Vector2 LadleStart = new(1250, 260), LadleEnd = new(600, 330);

    /// <summary>The middle of the pot's opening.</summary>
    public static readonly Vector2 Opening = PotAt + new Vector2(0, 72);

    public const float DumplingScale = 0.45f, DumplingRadius = 36f;

    /// <summary>Where the dumplings lie on the plate, and where the cooked ones are laid, from the plate's middle.</summary>
    public static readonly Vector2[] OnPlate = [new(-114, 16), new(-38, 16), new(38, 16), new(114, 16)];

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/stove");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var (knob, stove) = Stove(kitchen, KnobAt, BurnerAt);

        // The plate comes before the pot: tipped, it dips behind the pot's rim, and the dumplings sliding off it into
        // the pot (which then holds them) are drawn over it.
        var (plate, dumplings, places) = BuildPlate(kitchen);
        var (mixHolder, potCorners) = BuildPot(kitchen);
        var effects = DumplingParticles.Effects(scene);
        var boiling = new List<SceneObject>
        {
            KitchenParticles.Bubbles(effects, "Bubbles", DumplingParticles.World(Opening + new Vector2(0, 4)), 2.6f).Object,
            KitchenParticles.Steam(effects, "SteamLight", DumplingParticles.World(Opening + new Vector2(0, 30)), 2.2f, 1f).Object,
            KitchenParticles.Steam(effects, "SteamRolling", DumplingParticles.World(Opening + new Vector2(0, 40)), 2.4f, 1.8f).Object,
        };
        foreach (var effect in boiling) effect.SetActive(false);
        var catcher = BuildCatch(kitchen);
        var inPot = Point(kitchen, InPot, Opening + new Vector2(-40, -8));
        var ladle = LadleProps.Build(kitchen, LadleStart, potCorners.TopLeft, potCorners.BottomRight, dumplings);
        // The ladle waits hidden and off until the dumplings are cooked; it starts (and takes its home) when first shown.
        ladle.Enabled = false;
        ladle.Object.SetActive(false);

        // The bar shows only while the plate is away; lower than usual so the banner at the top does not cover it.
        var bar = ProgressBar(kitchen, "1f361");
        bar.Object.EnsureRectTransform().AnchoredPosition = new Vector2(0, 330);
        var plateEnd = Point(kitchen, "PlateEndPos", PlateEnd);
        var ladleStart = Point(kitchen, "StrainerStartPos", LadleStart);
        var ladleEnd = Point(kitchen, "StrainerEndPos", LadleEnd);

        var frame = opened.Close();
        frame.AddController<CookSweetDumplingsScene>(c =>
        {
            c.sweetDumplingsDoughColors = DumplingMenus.DoughColors;
            c.waterBoilParticles = boiling;
            c.MixHolder = mixHolder;
            c.Plate = plate;
            c.PlateEndPos = plateEnd;
            c.spoon = ladle;
            c.StrainerStartPos = ladleStart;
            c.StrainerEndPos = ladleEnd;
            c.ButtonStove = stove;
            c.progressBar = bar;
            c.DishCollider = catcher;
            c.dumpplings = dumplings;
            c.dumpplingsEndPositions = places;
        });

        // Turn the knob; tap the plate; the ladle by its bowl into the pot, onto a dumpling and over to the plate.
        var hand = frame.Tutorial;
        hand.MarkStart(0, knob, new Vector2(-34, -20));
        hand.MarkEnd(0, knob, new Vector2(34, 20));
        hand.MarkStart(1, plate, new Vector2(0, -10));
        hand.MarkStart(2, ladle.Object.Child(DragItem.TestPointName)!);
        hand.MarkStart(CookSweetDumplingsScene.ScoopWaypoint, inPot);
        hand.MarkEnd(2, places[0]);
    }

    sealed record PotCorners(SceneObject TopLeft, SceneObject BottomRight);

    /// <summary>
    /// The pot: its content holder with the water (the dumplings fall into it), then the holder of the ladle while it is
    /// in the pot, then the pot's front, so both are drawn inside the pot. Returns the content holder and the corners of
    /// the area the ladle moves in inside the pot.
    /// </summary>
    static (SceneObject, PotCorners) BuildPot(SceneObject kitchen)
    {
        var pot = Picture(kitchen, "Pot", SpriteBook.Shared.Get("pot"), PotAt).Object;
        var mixHolder = Point(pot, "MixHolder", Opening - PotAt);
        Picture(mixHolder, "Water", NoodleArt.Get("noodles/water"), new Vector2(0, -6), 0.95f);
        Point(pot, Spoon.DishHolderName, Vector2.Zero);
        Picture(pot, "PotFront", NoodleArt.Get("noodles/pot-front"), Vector2.Zero);
        var topLeft = Point(pot, "DishTopLeft", Opening - PotAt + new Vector2(-150, 70));
        var bottomRight = Point(pot, "DishBottomRight", Opening - PotAt + new Vector2(150, -30));
        return (mixHolder, new PotCorners(topLeft, bottomRight));
    }

    /// <summary>"DishCollider": the water's surface and the pot's inner walls, which the tipped dumplings fall onto.</summary>
    static SceneObject BuildCatch(SceneObject kitchen)
    {
        var catcher = Point(kitchen, "DishCollider", Opening);
        Wall(catcher, "Surface", new Vector2(0, -72), new Vector2(360, 40));
        // The walls end at the rim, so what slides off the plate falls over them into the water.
        Wall(catcher, "WallLeft", new Vector2(-180, -24), new Vector2(40, 100));
        Wall(catcher, "WallRight", new Vector2(180, -24), new Vector2(40, 100));
        return catcher;
    }

    static void Wall(SceneObject parent, string name, Vector2 at, Vector2 size) =>
        Point(parent, name, at).AddComponent<BoxCollider2D>(b => b.Size = size);

    /// <summary>
    /// "Plate": an invisible touch area whose first child "Tip" is the plate that tips (with the slope the dumplings
    /// slide down), the four dumplings riding on it still, each with its sugar glaze as first child, and the places the
    /// cooked ones are laid on.
    /// </summary>
    static (SceneObject, List<SceneObject>, List<SceneObject>) BuildPlate(SceneObject kitchen)
    {
        var plate = UiObjects.CreateUi(Plate, kitchen).Place(new Vector2(0.5f, 0.5f), PlateStart, new Vector2(440, 260)).Object;
        plate.AddComponent<Image>(i => i.Color = Color.Clear);
        TapAction(plate, itemActionType.PlateNoodles);
        var tip = Picture(plate, Tip, SpriteBook.Shared.Get("plate"), Vector2.Zero).Object;
        tip.AddComponent<Animator>(a => a.Controller = CookDumplingAnimations.Plate());
        Point(tip, "Slope", new Vector2(0, -20 - 10)).AddComponent<BoxCollider2D>(b => b.Size = new Vector2(340, 20));
        var dumplings = new List<SceneObject>();
        var places = new List<SceneObject>();
        for (int n = 1; n <= CookSweetDumplingsScene.Dumplings; n++)
        {
            var dumpling = Picture(tip, "SD" + n, DumplingArt.Get("dumplings/dumpling"), OnPlate[n - 1], DumplingScale).Object;
            Picture(dumpling, "Glaze", DumplingArt.Get("dumplings/sugar-coat"), Vector2.Zero, DumplingScale);
            dumpling.AddComponent<Rigidbody2D>(r =>
            {
                r.IsKinematic = true;
                r.FreezeRotation = true;
            });
            dumpling.AddComponent<CircleCollider2D>(c => c.Radius = DumplingRadius);
            dumplings.Add(dumpling);
            var place = Point(tip, "Place" + n, OnPlate[n - 1]);
            DropZone.Over(place, tip);
            places.Add(place);
        }
        return (plate, dumplings, places);
    }
}
