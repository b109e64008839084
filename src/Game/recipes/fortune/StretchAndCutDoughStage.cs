using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Fortune;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "StretchAndCutDough" on the counter: the board with the ball of dough that rolls out into a sheet, the four
/// places along the sheet where circles are stamped out, the rolling pin above it, the fluted cutter on the right, the
/// tray that slides in with its four slots, and the heights a carried circle stays between.
/// </summary>
public static class StretchAndCutDoughStage
{
    public const string SceneName = RecipeChains.StretchAndCutDough;
    public const string Kitchen = "Kitchen", Dough = "Dough", Pin = "RollingPin", Cutter = "Cutter", CutterAnim = "CutterAnim", Tray = "Tray",
        Template = "DoughCutTemplate";

    public static readonly Vector2 BoardAt = new(-150, -150), DoughAt = new(-150, -130), PinAt = new(-150, 200), CutterAt = new(720, 200);
    public static readonly Vector2 TrayAt = new(640, -210), TrayAway = new(1450, -210);

    /// <summary>Where the rolling pin may go: over the dough on the board.</summary>
    public static readonly Vector2 PinTopLeft = new(-560, 110), PinBottomRight = new(260, -330);

    const float TrayScale = 0.85f, PinScale = 0.85f, PieceScale = 0.95f;

    /// <summary>The stamping places along the rolled sheet.</summary>
    public static Vector2 CutPlace(int i) => DoughAt + new Vector2(-300 + 200 * i, -10);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        Point(opened.Canvas, "TopMovementLimit", new Vector2(0, 300));
        Point(opened.Canvas, "BotMovementLimit", new Vector2(0, -480));
        Point(opened.Canvas, RawDoughCut.LimitName, new Vector2(0, 300));

        Picture(kitchen, "Board", StretchAndCutArt.Board, BoardAt, 0.9f);
        var dough = BuildDough(kitchen);
        var places = Enumerable.Range(0, FortuneCookieStretchAndCutDough.Pieces).Select(i => Point(kitchen, "CutPlace" + (i + 1), CutPlace(i))).ToArray();
        var template = BuildTemplate(kitchen);
        var (tray, slots) = BuildTray(kitchen);
        var pin = BuildPin(kitchen);
        var cutter = BuildCutter(kitchen, places);

        var frame = opened.Close();
        frame.AddController<FortuneCookieStretchAndCutDough>(c =>
        {
            c.animDough = dough;
            c.animTray = tray;
            c.rollingPin = pin;
            c.DoughCutTemplate = template;
            c.DoughEndPos = slots;
            c.itemsColors = MixIngredientsFlavors.FlavorColors;
        });

        // Rolling back and forth; the cutter onto the first place; the first circle onto the first slot.
        var hand = frame.Tutorial;
        hand.MarkStart(0, pin.Object, new Vector2(0, -10));
        hand.MarkEnd(0, kitchen, DoughAt + new Vector2(0, -170));
        hand.MarkStart(1, cutter.Object, new Vector2(0, -20));
        hand.MarkEnd(1, kitchen, CutPlace(0));
        hand.MarkStart(2, kitchen, CutPlace(0) + new Vector2(0, -10));
        hand.MarkEnd(2, tray.Object, slots[0]!.Transform is RectTransform slot ? slot.AnchoredPosition : Vector2.Zero);
    }

    /// <summary>"Dough": the ball and the sheet it becomes, both tinted by the scene; "stretchDough" is held at the rolling's progress.</summary>
    static Animator BuildDough(SceneObject kitchen)
    {
        var dough = Point(kitchen, Dough, DoughAt);
        Picture(dough, "Sheet", StretchAndCutArt.Sheet, Vector2.Zero, 0.9f);
        Picture(dough, "Ball", MixIngredientsArt.Dough(MixIngredientsArt.DoughStages - 1), new Vector2(0, 10), 0.42f);
        var clip = Clip.Named(FortuneCookieStretchAndCutDough.StretchState).Length(1f)
            .Alpha("Ball", (0f, 1f), (0.2f, 1f), (0.5f, 0f))
            .Scale("Ball", (0f, 1f), (0.5f, 1.9f, Ease.Out))
            .Alpha("Sheet", (0f, 0f), (0.35f, 1f))
            .Scale("Sheet", (0f, 0.25f, 0.3f), (1f, 1f, 1f, Ease.Out));
        return dough.AddComponent<Animator>(a => a.Controller = new AnimatorController("Dough").State(FortuneCookieStretchAndCutDough.StretchState, clip));
    }

    /// <summary>The cut circle as it is copied to its stamping place: the hole left in the sheet, and the circle itself on it.</summary>
    static SceneObject BuildTemplate(SceneObject kitchen)
    {
        var template = Point(kitchen, Template, Vector2.Zero);
        Picture(template, "Hole", StretchAndCutArt.Hole, Vector2.Zero, 0.9f);
        var piece = Picture(template, FortuneCookieStretchAndCutDough.PieceName, BakeFortuneCookiesArt.RawDisc, Vector2.Zero, PieceScale, touchable: true).Object;
        piece.AddComponent<RawDoughCut>();
        template.SetActive(false);
        return template;
    }

    /// <summary>The tray waiting off to the right: its picture and the four slots the circles go to.</summary>
    static (Animator Tray, SceneObject?[] Slots) BuildTray(SceneObject kitchen)
    {
        var tray = Point(kitchen, Tray, TrayAt);
        Picture(tray, "TrayPicture", BakeFortuneCookiesArt.Tray, Vector2.Zero, TrayScale);
        var slots = BakeTrayArt.Places.Select((place, i) => (SceneObject?)Point(tray, "Slot" + (i + 1),
            new Vector2(place.X - BakeTrayArt.TrayWidth / 2, BakeTrayArt.TrayHeight / 2 - place.Y) * TrayScale)).ToArray();
        var animator = tray.AddComponent<Animator>(a => a.Controller = new AnimatorController("Tray")
            .State(FortuneCookieStretchAndCutDough.ShowTrayState, Clip.Named(FortuneCookieStretchAndCutDough.ShowTrayState).Length(0.5f)
                .Position("", (0f, TrayAway), (0.5f, TrayAt.X, TrayAt.Y, Ease.Out)))
            .State(FortuneCookieStretchAndCutDough.HideTrayState, Clip.Named(FortuneCookieStretchAndCutDough.HideTrayState).Length(0.9f)
                .Position("", (0f, TrayAt), (0.9f, TrayAway.X, TrayAway.Y, Ease.In))));
        return (animator, slots);
    }

    static RollingPin BuildPin(SceneObject kitchen)
    {
        var pin = Picture(kitchen, Pin, StretchAndCutArt.RollingPin, PinAt, PinScale, touchable: true).Object;
        var topLeft = Point(kitchen, "PinLimitTopLeft", PinTopLeft);
        var bottomRight = Point(kitchen, "PinLimitBotomRight", PinBottomRight);
        return pin.AddComponent<RollingPin>(r =>
        {
            r.LimitTopLeft = topLeft;
            r.LimitBotomRight = bottomRight;
            r.EndScaleFactor = 0.9f;
        });
    }

    /// <summary>The cutter: its "CutterAnim" presses it down ("Cut") and ends with the event that cuts the dough.</summary>
    static DragItem BuildCutter(SceneObject kitchen, SceneObject[] places)
    {
        var cutter = Point(kitchen, Cutter, CutterAt);
        var press = Point(cutter, CutterAnim, Vector2.Zero);
        Picture(press, "Body", StretchAndCutArt.Cutter, Vector2.Zero, 0.8f, touchable: true);
        press.AddComponent<AnimationEvents>();
        var animator = press.AddComponent<Animator>(a => a.Controller = new AnimatorController("Cutter")
            .State("Idle", Clip.Named("Idle").Scale("Body", (0f, 1f)))
            .State("Cut", Clip.Named("Cut").Length(0.9f)
                .Scale("Body", (0f, 1f), (0.3f, 1.12f, Ease.Out), (0.6f, 0.86f, Ease.In), (0.8f, 1f, Ease.Out))
                .Event(0.85f, nameof(AnimationEvents.DoughCutterAnimEnd)))
            .Entry("Idle"));
        return cutter.AddComponent<DragItem>(d =>
        {
            d.animationType = "DoughCutter";
            d.SnapFor = FortuneSnaps.For;
            d.ItemNo = 1;
            d.animator = animator;
            d.TargetPoint = places;
            d.bOnlyEmptyTargetPoints = true;
            d.testDistance = 1f;
        });
    }
}
