using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Dumplings;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// Builds "SweetDumplingsDough" on the counter: the wooden board with the mound of rice dough (its shaggy and its smooth
/// picture and the syrup poured over it), the log the dough turns into with its three cut lines, the cleaver waiting
/// beside it, the kneading bar, and the strip of syrup bottles along the top.
/// </summary>
public static class SweetDumplingsDoughStage
{
    public const string SceneName = RecipeChains.SweetDumplingsDough;
    public const string Kitchen = "Kitchen", DoughKnead = "DoughKnead", DoughCut = "DoughCut", Knife = "Knife", FlavorTarget = "FlavorTarget";
    public const string Dough = "Dough", Dough2 = "Dough2", Syrup = "Syrup";
    public const int Parts = 4;
    public const float PartWidth = 120f, PartGap = 30f;

    public static readonly Vector2 BoardAt = new(0, -250), MoundFoot = new(0, -300), LogAt = new(0, -215), KnifeRest = new(560, -270);

    /// <summary>
    /// Where a bottle stops to pour: its tipped mouth is then over the middle of the dough, and the bottle low enough to
    /// stay clear of the shelf's other bottles.
    /// </summary>
    public static readonly Vector2 PourAt = new(-103, 84);

    /// <summary>The plain dough's colour before the flavour soaks in.</summary>
    public static readonly Color PlainDough = new(1f, 0.98f, 0.95f);

    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        Picture(kitchen, "Board", DumplingArt.Get("dumplings/board"), BoardAt, 1.1f);

        var (knead, kneading) = BuildMound(kitchen, DumplingParticles.Effects(scene));
        var log = BuildLog(kitchen);
        var knife = Picture(kitchen, Knife, DumplingArt.Get("dumplings/cleaver"), KnifeRest, 0.8f, touchable: true).Object;
        knife.AddComponent<Knife>();
        var bar = ProgressBar(kitchen, "1f361");
        bar.Object.EnsureRectTransform().AnchoredPosition = new Vector2(40, -462);
        kneading.progressBar = bar;

        var target = Point(kitchen, FlavorTarget, PourAt);
        DropZone.Over(target, kitchen.Child("Board")!);
        var menu = DragMenuStage.Build(opened.Canvas, DumplingMenus.FlavorGroup, "flavorBottle", DumplingSnaps.MenuFor, target,
            PourAnimations.Pour("flavorBottle", -115f, 2.6f), AddStream);

        var frame = opened.Close();
        WatchVideoPopUpStage.Add(frame.Canvas.Child(MenuManager.PopUpsName)!);
        var cutting = frame.Camera.AddComponent<CutScript>(c =>
        {
            c.knife = knife;
            c.Fruits = [log.Object];
        });
        frame.AddController<SweetDumplingsDoughScene>(c =>
        {
            c.sweetDumplingsDoughColors = DumplingMenus.DoughColors;
            c.scrollMenu = menu;
            c.scrollMenuContent = menu.content!.Object;
            c.imgFlavorDough = kneading.imgFlavorDough;
            c.knd = kneading;
            c.DoughKnead = knead;
            c.DoughCut = log;
            c.DoughKneadEndScale = new Vector3(1.3f, 0.5f, 1f);
            c.cs = cutting;
        });

        // A bottle from the strip onto the dough; swings down and up on the dough; the cleaver down its first line.
        var hand = frame.Tutorial;
        hand.MarkStart(0, menu.content!.Object.Child("Item1")!, new Vector2(0, -20));
        hand.MarkEnd(0, target, new Vector2(60, -120));
        hand.MarkStart(1, knead.Object, new Vector2(0, 70));
        hand.MarkEnd(1, knead.Object, new Vector2(0, -70));
        hand.MarkStart(2, knife, new Vector2(0, 90));
        hand.MarkEnd(2, log.Object.Child(CutScript.EndPointName + "1")!, new Vector2(0, 40));
    }

    /// <summary>"DoughKnead", standing on its bottom edge: the smooth dough (hidden), the shaggy dough, and the syrup on top.</summary>
    static (CanvasGroup, KneadDoughScript) BuildMound(SceneObject kitchen, SceneObject effects)
    {
        var mound = UiObjects.CreateUi(DoughKnead, kitchen)
            .Place(Middle, MoundFoot, new Vector2(DoughArt.MoundWidth, DoughArt.MoundHeight), new Vector2(0.5f, 0f)).Object;
        var group = mound.AddComponent<CanvasGroup>();
        var foot = new Vector2(0, -DoughArt.MoundHeight / 2);
        var smooth = Picture(mound, Dough2, DumplingArt.Get("dumplings/mound-smooth"), foot, touchable: true);
        smooth.Color = PlainDough;
        smooth.Object.SetActive(false);
        var raw = Picture(mound, Dough, DumplingArt.Get("dumplings/mound-raw"), foot, touchable: true);
        raw.Color = PlainDough;
        var syrup = Picture(mound, Syrup, DumplingArt.Get("dumplings/syrup"), new Vector2(0, 10));
        var puff = DumplingParticles.FlourPuff(effects, "Flour", DumplingParticles.World(MoundFoot + new Vector2(0, 90)), 3f);
        var kneading = mound.AddComponent<KneadDoughScript>(k =>
        {
            k.color = PlainDough;
            k.imgDough = raw;
            k.imgDough2 = smooth;
            k.imgFlavorDough = syrup;
            k.psFlour = puff;
        });
        return (group, kneading);
    }

    /// <summary>"DoughCut": the four parts of the log, then the top and the bottom point of each of the three cut lines.</summary>
    static CanvasGroup BuildLog(SceneObject kitchen)
    {
        var log = UiObjects.CreateUi(DoughCut, kitchen).Place(Middle, LogAt, new Vector2(Parts * PartWidth + 3 * PartGap, 170)).Object;
        var group = log.AddComponent<CanvasGroup>();
        for (int i = 1; i <= Parts; i++)
        {
            string sprite = i == 1 ? "dumplings/log-left" : i == Parts ? "dumplings/log-right" : "dumplings/log-middle";
            Picture(log, "P" + i, DumplingArt.Get(sprite), new Vector2(CutAnimations.PartX(i, Parts, 0, PartWidth, PartGap), 0), 0.8f);
        }
        for (int j = 1; j < Parts; j++)
            Point(log, CutScript.StartPointName + j, new Vector2(CutAnimations.LineX(j, Parts, PartWidth, PartGap), 150));
        for (int j = 1; j < Parts; j++)
            Point(log, CutScript.EndPointName + j, new Vector2(CutAnimations.LineX(j, Parts, PartWidth, PartGap), -48));
        log.AddComponent<Animator>(a => a.Controller = CutAnimations.Log(Parts, PartWidth, PartGap, 0f));
        return group;
    }

    // The syrup's stream hangs where the bottle's mouth is once it has tipped over.
    static void AddStream(SceneObject plate, int n)
    {
        var flavor = DumplingMenus.Flavors[n - 1];
        var stream = Picture(plate, PourAnimations.Stream, NoodleArt.Get("noodles/stream"), new Vector2(86, -40));
        stream.RectTransform.SizeDelta = new Vector2(40, 180);
        stream.Color = flavor.Syrup;
        stream.FillMethod = ImageFill.Vertical;
        stream.FillFromEnd = true;
    }
}
