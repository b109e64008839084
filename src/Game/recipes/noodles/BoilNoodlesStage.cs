using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// Builds "BoilNoodles" on the stove: the pot on the right burner (its inside masked, the water waiting below, the front
/// drawn over what goes in), the knob that lights the burner, bubbles and steam, the pitcher on the left, the plate of
/// raw noodles and the strainer waiting off screen, and the boiling bar at the top.
/// </summary>
public static class BoilNoodlesStage
{
    public const string SceneName = RecipeChains.BoilNoodles;
    public const string Kitchen = "Kitchen", Pitcher = "Pitcher", Strainer = "Strainer", Plate = "Plate";

    public static readonly Vector2 PotAt = new(400, 52), KnobAt = new(400, -450), BurnerAt = new(400, -88);
    public static readonly Vector2 PitcherAt = new(-690, -60), PlateStart = new(-1250, -100), PlateEnd = new(-390, -110);
    public static readonly Vector2 StrainerStart = new(1250, 260), StrainerEnd = new(760, -40);

    /// <summary>The middle of the pot's opening, where the water settles and the noodles land.</summary>
    public static readonly Vector2 Opening = PotAt + new Vector2(0, 72);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/stove");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var (knob, stove) = Stove(kitchen, KnobAt, BurnerAt);

        var mixHolder = BuildPot(kitchen);
        var boiling = new List<SceneObject>
        {
            KitchenParticles.Bubbles(kitchen, "Bubbles", Opening + new Vector2(0, 4), 2.6f).Object,
            KitchenParticles.Steam(kitchen, "SteamLight", Opening + new Vector2(0, 30), 2.2f, 1f).Object,
            KitchenParticles.Steam(kitchen, "SteamRolling", Opening + new Vector2(0, 40), 2.4f, 1.8f).Object,
        };
        foreach (var effect in boiling) effect.SetActive(false);

        var (plate, place) = StageProps.Plate(kitchen, PlateStart);
        TapAction(plate, itemActionType.PlateNoodles);
        var noodles = Picture(place, "Noodles", NoodleArt.Get("noodles/nest"), new Vector2(0, 18), 0.7f).Object;

        var pitcherTarget = Point(kitchen, "PitcherTarget", Opening + new Vector2(-120, 200));
        var pitcher = BuildPitcher(kitchen, pitcherTarget);

        var strainerStart = Point(kitchen, "StrainerStartPos", StrainerStart);
        var strainerEnd = Point(kitchen, "StrainerEndPos", StrainerEnd);
        var inPot = Point(kitchen, "StrainerTagretPos1", Opening + new Vector2(0, 6));
        var overPlate = Point(kitchen, "StrainerTagretPos2", PlateEnd + new Vector2(0, 40));
        var strainer = BuildStrainer(kitchen, inPot);
        var potBody = kitchen.Child("Pot")!;
        DropZone.Over(pitcherTarget, potBody);
        DropZone.Over(inPot, potBody);
        DropZone.Over(overPlate, plate);

        var bar = ProgressBar(kitchen, "1f372");
        var plateEnd = Point(kitchen, "PlateEndPos", PlateEnd);
        var noodlesEnd = Point(kitchen, "NoodlesEndPos", Opening + new Vector2(0, 10));

        var frame = opened.Close();
        frame.AddController<BoilNoodlesScene>(c =>
        {
            c.noodleColors = NoodleMenus.NoodleColors;
            c.waterBoilParticles = boiling;
            c.MixHolder = mixHolder;
            c.Plate = plate;
            c.PlateEndPos = plateEnd;
            c.NoodlesEndPos = noodlesEnd;
            c.noodlesPlate = noodles;
            c.Strainer = strainer;
            c.StrainerStartPos = strainerStart;
            c.StrainerEndPos = strainerEnd;
            c.StrainerTagretPos1 = inPot;
            c.StrainerTagretPos2 = overPlate;
            c.ButtonStove = stove;
            c.progressBar = bar;
        });

        // Drag the pitcher over the pot; turn the knob; tap the plate; strainer into the pot, then over the plate.
        var hand = frame.Tutorial;
        hand.MarkStart(0, pitcher, new Vector2(10, -10));
        hand.MarkEnd(0, pitcherTarget);
        hand.MarkStart(1, knob, new Vector2(-34, -20));
        hand.MarkEnd(1, knob, new Vector2(34, 20));
        hand.MarkStart(2, plate, new Vector2(0, -10));
        hand.MarkStart(3, strainer);
        hand.MarkStart(4, inPot);
        hand.MarkEnd(3, overPlate);
    }

    /// <summary>The pot; returns its content holder, whose first child is the water waiting below the opening.</summary>
    static SceneObject BuildPot(SceneObject kitchen)
    {
        var pot = Picture(kitchen, "Pot", SpriteBook.Shared.Get("pot"), PotAt).Object;
        var inside = UiObjects.CreateUi("PotInside", pot).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(340, 282)).Object;
        inside.AddComponent<RectMask>();
        var mixHolder = Point(inside, "MixHolder", new Vector2(0, 106));
        var water = Picture(mixHolder, "Water", NoodleArt.Get("noodles/water"), new Vector2(0, -170), 0.95f).Object;
        water.SetActive(false);
        Picture(pot, "PotFront", NoodleArt.Get("noodles/pot-front"), Vector2.Zero);
        return mixHolder;
    }

    static SceneObject BuildPitcher(SceneObject kitchen, SceneObject target)
    {
        const float scale = 0.85f;
        var pitcher = Point(kitchen, Pitcher, PitcherAt);
        var shadow = Picture(pitcher, PourAnimations.Shadow, NoodleArt.Get("noodles/pitcher-shadow"), new Vector2(0, -150), 0.9f);
        Picture(pitcher, PourAnimations.Body, NoodleArt.Get("noodles/pitcher"), Vector2.Zero, scale, touchable: true);
        // The stream hangs from where the spout is once the pitcher has tipped by 55 degrees.
        var stream = Picture(pitcher, PourAnimations.Stream, NoodleArt.Get("noodles/stream"), new Vector2(119, -60));
        stream.RectTransform.SizeDelta = new Vector2(54, 150);
        stream.Color = new Color(0.62f, 0.86f, 1f, 0.9f);
        stream.FillMethod = ImageFill.Vertical;
        stream.FillFromEnd = true;
        var animator = pitcher.AddComponent<Animator>(a => a.Controller = PourAnimations.Pour("PitcherFillWater", -55f, 4.3f, shadow: true));
        pitcher.AddComponent<DragItem>(d =>
        {
            d.animationType = "PitcherFillWater";
            d.SnapFor = NoodleSnaps.For;
            d.animator = animator;
            d.TargetPoint = [target];
            d.Shadow = shadow;
            d.testDistance = 1.6f;
        });
        return pitcher;
    }

    /// <summary>The strainer: "Basket/Holder" takes the noodles, the rim's front is drawn over them, the test point is the basket.</summary>
    static SceneObject BuildStrainer(SceneObject kitchen, SceneObject firstTarget)
    {
        const float scale = 0.9f;
        var strainer = Picture(kitchen, Strainer, NoodleArt.Get("noodles/strainer"), StrainerEnd, scale, touchable: true).Object;
        // The basket's middle is the picture's pivot; the handle reaches off to the right.
        var middle = PivotPoint(strainer);
        var basket = Point(strainer, "Basket", middle);
        Point(basket, "Holder", Vector2.Zero);
        Picture(strainer, "Rim", NoodleArt.Get("noodles/strainer-rim"), middle, scale);
        Point(strainer, DragItem.TestPointName, middle);
        strainer.AddComponent<DragItem>(d =>
        {
            d.animationType = "Strainer";
            d.SnapFor = NoodleSnaps.For;
            d.TargetPoint = [firstTarget];
            // Tested while dragged, so the strainer dips in as soon as it reaches the water and can go on to the plate.
            d.bTestOnlyOnEndDrag = false;
        });
        return strainer;
    }

}
