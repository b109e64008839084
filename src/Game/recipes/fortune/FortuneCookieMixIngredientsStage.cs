using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Fortune;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// Builds "FortuneCookieMixIngredients" on the counter: the porcelain bowl in the middle (its ingredients, the dough
/// squashed into its perspective, the holder that takes a tool, and its front drawn over them), the water pitcher and
/// the flour sack on the left, the sugar bag and the butter on the right, the strip of flavour jars along the top, and
/// the panel of the two mixing tools that comes once the flavour is in.
/// </summary>
public static class FortuneCookieMixIngredientsStage
{
    public const string SceneName = RecipeChains.FortuneCookieMixIngredients;
    public const string Kitchen = "Kitchen", BowlHolder = "BowlHolder", ToolPanel = "MixerHolder", Whisk = "Whisk", HandMixer = "HandMixer",
        Pitcher = "Pitcher", FlourSack = "Flour", SugarBag = "Sugar", Butter = "Butter";

    public static readonly Vector2 BowlAt = new(0, -210), PitcherAt = new(-720, 20), FlourAt = new(-690, -330), SugarAt = new(690, -330),
        ButterAt = new(700, -70), ToolsAt = new(700, -40);

    /// <summary>The middle of the bowl's opening in the kitchen.</summary>
    public static Vector2 Opening => BowlAt + OpeningInBowl;

    static Vector2 OpeningInBowl => new(MixIngredientsBowlArt.OpeningCentre.X - MixIngredientsBowlArt.BowlWidth / 2,
        MixIngredientsBowlArt.BowlHeight / 2 - MixIngredientsBowlArt.OpeningCentre.Y);

    /// <summary>Half the size of the rectangle in the bowl where a tool's tip mixes.</summary>
    public static readonly Vector2 MixingReach = new(250, 70);

    const float SackScale = 0.8f, ToolScale = 0.75f, JarTilt = -100f;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        var bowl = BuildBowl(opened.Canvas);
        var pitcherTarget = Point(kitchen, "PitcherTarget", Opening + new Vector2(-120, 200));
        var pitcher = BuildPitcher(kitchen, pitcherTarget);
        var flourTarget = Point(kitchen, "FlourTarget", Opening + new Vector2(-70, 290));
        var flour = BuildSack(kitchen, FlourSack, MixIngredientsArt.FlourSack, "Flour", 2, FlourAt, flourTarget);
        var sugarTarget = Point(kitchen, "SugarTarget", Opening + new Vector2(10, 280));
        var sugar = BuildSack(kitchen, SugarBag, MixIngredientsArt.SugarBag, "Sugar", 3, SugarAt, sugarTarget);
        var butterTarget = Point(kitchen, "ButterTarget", Opening + new Vector2(40, 250));
        var butter = BuildButter(kitchen, butterTarget);

        var jarTarget = Point(kitchen, "JarTarget", Opening + new Vector2(-60, 230));
        var menu = BuildMenu(opened.Canvas, jarTarget);
        var tools = BuildTools(opened.Canvas, bowl);
        var bowlBack = opened.Canvas.Child(BowlHolder + "/" + MixIngredientsAnimations.Holder + "/BowlBack")!;
        foreach (var target in new[] { pitcherTarget, flourTarget, sugarTarget, butterTarget, jarTarget }) DropZone.Over(target, bowlBack);

        var frame = opened.Close();
        WatchVideoPopUpStage.Add(frame.Canvas.Child(MenuManager.PopUpsName)!);
        foreach (var tool in tools.Panel.Object.GetComponentsInChildren<Mixer>(includeInactive: true)) tool.ParentActiveItem = frame.ActiveItemHolder;
        frame.AddController<FortuneCookieMixIngredients>(c =>
        {
            c.animBowl = bowl.Animator;
            c.mixingDoughSprites = Enumerable.Range(0, MixIngredientsArt.DoughStages).Select(MixIngredientsArt.Dough).ToArray();
            c.imgDough = bowl.Dough;
            c.MixIngredientdHolder = bowl.Ingredients;
            c.DoughHolder = bowl.DoughHolder;
            c.MixerHolder = bowl.MixerHolder;
            c.cgMixerHolder = tools.Panel;
            c.scrollMenu = menu;
        });

        var hand = frame.Tutorial;
        hand.MarkStart(0, pitcher.Object, new Vector2(10, -10));
        hand.MarkEnd(0, pitcherTarget);
        MarkDrag(hand, 1, flour);
        MarkDrag(hand, 2, sugar);
        MarkDrag(hand, 3, butter);
        hand.MarkStart(4, menu.btnImage[0].Object, new Vector2(0, -20));
        hand.MarkEnd(4, jarTarget, new Vector2(0, -40));
        // Stirring: from the whisk's handle into the bowl and round it.
        hand.MarkStart(5, tools.Whisk, new Vector2(0, 60));
        hand.MarkStart(6, bowl.MixerHolder, new Vector2(-160, 190));
        hand.MarkStart(7, bowl.MixerHolder, new Vector2(160, 170));
        hand.MarkStart(8, bowl.MixerHolder, new Vector2(-140, 150));
        hand.MarkEnd(5, bowl.MixerHolder, new Vector2(150, 180));
    }

    static void MarkDrag(Tutorial hand, int hint, DragItem item)
    {
        hand.MarkStart(hint, item.Object, new Vector2(0, -20));
        hand.MarkEnd(hint, item.TargetPoint[0]!);
    }

    sealed record BowlParts(Animator Animator, SceneObject Ingredients, SceneObject DoughHolder, Image Dough, SceneObject MixerHolder);

    /// <summary>"BowlHolder/BowlAnimationHolder": the bowl's back, "Ingredients", "DoughHolder", "MixerHolder" and the front, in drawing order.</summary>
    static BowlParts BuildBowl(SceneObject canvas)
    {
        var holder = Point(canvas, BowlHolder, BowlAt);
        var moving = Point(holder, MixIngredientsAnimations.Holder, Vector2.Zero);
        Picture(moving, "BowlBack", MixIngredientsArt.BowlBack, Vector2.Zero);
        var ingredients = Point(moving, "Ingredients", OpeningInBowl);
        Picture(ingredients, "Water", MixIngredientsArt.Water, new Vector2(0, -30), 0.85f);
        Picture(ingredients, "Flour", MixIngredientsArt.Flour, new Vector2(-70, -12), 0.62f);
        Picture(ingredients, "Sugar", MixIngredientsArt.Sugar, new Vector2(90, -24), 0.5f);
        // The dough is painted from straight above; its holder lays it into the bowl's perspective, and it turns within.
        var doughHolder = Point(moving, "DoughHolder", OpeningInBowl + new Vector2(0, -14));
        doughHolder.Transform.LocalScale = new Vector3(1f, 0.4f, 1f);
        var dough = Picture(doughHolder, "Dough", MixIngredientsArt.Dough(0), Vector2.Zero, 0.86f);
        dough.Color = Color.White.WithAlpha(0f);
        var mixerHolder = Point(moving, "MixerHolder", OpeningInBowl);
        Point(mixerHolder.Parent!, "LimitTopLeft", OpeningInBowl + new Vector2(-MixingReach.X, MixingReach.Y));
        Point(mixerHolder.Parent!, "LimitBotomRight", OpeningInBowl + new Vector2(MixingReach.X, -MixingReach.Y));
        Picture(moving, "BowlFront", MixIngredientsArt.BowlFront, Vector2.Zero);
        var animator = holder.AddComponent<Animator>(a => a.Controller = MixIngredientsAnimations.Bowl());
        return new BowlParts(animator, ingredients, doughHolder, dough, mixerHolder);
    }

    /// <summary>The noodle kitchen's pitcher, pouring water into the bowl with "PitcherFillWater2".</summary>
    static DragItem BuildPitcher(SceneObject kitchen, SceneObject target)
    {
        const float scale = 0.85f;
        var pitcher = Point(kitchen, Pitcher, PitcherAt);
        Picture(pitcher, PourAnimations.Body, NoodleArt.Get("noodles/pitcher"), Vector2.Zero, scale, touchable: true);
        var stream = Picture(pitcher, PourAnimations.Stream, NoodleArt.Get("noodles/stream"), new Vector2(119, -60));
        stream.RectTransform.SizeDelta = new Vector2(54, 150);
        stream.Color = new Color(0.62f, 0.86f, 1f, 0.9f);
        stream.FillMethod = ImageFill.Vertical;
        stream.FillFromEnd = true;
        var animator = pitcher.AddComponent<Animator>(a => a.Controller = PourAnimations.Pour("PitcherFillWater2", -55f, 2.3f));
        return pitcher.AddComponent<DragItem>(d =>
        {
            d.animationType = "PitcherFillMold2";
            d.SnapFor = FortuneSnaps.For;
            d.ItemNo = 1;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.6f;
        });
    }

    /// <summary>A sack that is tipped over the bowl and shaken while "Grains" fall from its mouth (state "Flour").</summary>
    static DragItem BuildSack(SceneObject kitchen, string name, Sprite sprite, string kind, int itemNo, Vector2 at, SceneObject target)
    {
        var sack = Point(kitchen, name, at);
        Picture(sack, PourAnimations.Body, sprite, Vector2.Zero, SackScale, touchable: true);
        // Where the mouth is once the sack has been turned upside down (150 degrees clockwise).
        var mouth = new Vector2(MixIngredientsPantryArt.SackMouth.X - MixIngredientsPantryArt.SackWidth / 2,
            MixIngredientsPantryArt.SackHeight / 2 - MixIngredientsPantryArt.SackMouth.Y) * SackScale;
        var tipped = Vector2.Transform(mouth, Matrix3x2.CreateRotation(-150f * MathF.PI / 180f));
        var grains = Picture(sack, PourAnimations.Grains, NoodleArt.Get("noodles/grains"), tipped, 1.1f);
        grains.Color = Color.White;
        grains.FillMethod = ImageFill.Vertical;
        grains.FillFromEnd = true;
        var animator = sack.AddComponent<Animator>(a => a.Controller = PourAnimations.Shake(3f));
        return sack.AddComponent<DragItem>(d =>
        {
            d.animationType = kind;
            d.SnapFor = FortuneSnaps.For;
            d.ItemNo = itemNo;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.7f;
        });
    }

    /// <summary>The butter dish; its three slices wait hidden under "Slices" at the block and drop one by one.</summary>
    static DragItem BuildButter(SceneObject kitchen, SceneObject target)
    {
        const int slices = 3;
        var butter = Point(kitchen, Butter, ButterAt);
        Picture(butter, MixIngredientsAnimations.Body, SpriteBook.Shared.Emoji("1f9c8", 256), Vector2.Zero, 0.9f, touchable: true);
        var slicePlace = Point(butter, "Slices", new Vector2(10, -20));
        for (int i = 1; i <= slices; i++) Picture(slicePlace, "Slice" + i, MixIngredientsArt.ButterSlice, Vector2.Zero, 0.9f).Color = Color.White.WithAlpha(0f);
        var animator = butter.AddComponent<Animator>(a => a.Controller = MixIngredientsAnimations.Butter(slices, 230f));
        return butter.AddComponent<DragItem>(d =>
        {
            d.animationType = "Butter";
            d.SnapFor = FortuneSnaps.For;
            d.ItemNo = 4;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.7f;
        });
    }

    /// <summary>The strip of flavour jars along the top: each jar is pulled down out of it and tipped over the bowl.</summary>
    static ScrollMenu BuildMenu(SceneObject canvas, SceneObject target)
    {
        var mouth = new Vector2(MixIngredientsPantryArt.JarMouth.X - MixIngredientsPantryArt.JarSize / 2, MixIngredientsPantryArt.JarSize / 2 - MixIngredientsPantryArt.JarMouth.Y);
        return DragMenuStage.Build(canvas, MixIngredientsFlavors.Group, "selectFlavorJar", FortuneSnaps.MenuFor, target, MixIngredientsAnimations.Jar(JarTilt), (plate, _) =>
        {
            var body = plate.Child(DragMenuStage.PictureName)!;
            body.GetComponent<Image>()!.Sprite = MixIngredientsArt.JarBack;
            Layer(body, "Syrup", MixIngredientsArt.JarSyrup).Object.Tag = ScrollMenu.ColorTag;
            var stream = Picture(body, "Stream", NoodleArt.Get("noodles/stream"), mouth);
            stream.RectTransform.SizeDelta = new Vector2(40, 200);
            stream.FillMethod = ImageFill.Vertical;
            stream.FillFromEnd = true;
            stream.Object.Tag = ScrollMenu.ColorTag;
            Layer(body, "Front", MixIngredientsArt.JarFront);
        }, testDistance: 1.3f, buttons: MixIngredientsFlavors.Colors.Length);
    }

    // A picture over the whole of its parent, keeping its aspect as the jar's own picture does.
    static Image Layer(SceneObject parent, string name, Sprite sprite)
    {
        var o = UiObjects.CreateUi(name, parent).Stretch().Object;
        return o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }

    sealed record ToolParts(CanvasGroup Panel, SceneObject Whisk);

    /// <summary>"Canvas/MixerHolder": the whisk and the padlocked hand mixer, standing ready; the panel waits hidden.</summary>
    static ToolParts BuildTools(SceneObject canvas, BowlParts bowl)
    {
        var panel = Point(canvas, ToolPanel, ToolsAt);
        var group = panel.AddComponent<CanvasGroup>();
        var limits = bowl.MixerHolder.Parent!;
        var whisk = Picture(panel, Whisk, MixIngredientsArt.Whisk, new Vector2(-120, 0), ToolScale, touchable: true).Object;
        Point(whisk, DragItem.TestPointName, Tip(MixIngredientsToolArt.WhiskTip, MixIngredientsToolArt.WhiskWidth, MixIngredientsToolArt.WhiskHeight));
        whisk.AddComponent<Mixer>(m => Configure(m, bowl, limits, -18));

        var mixer = Picture(panel, HandMixer, MixIngredientsArt.MixerBody, new Vector2(110, 0), ToolScale, touchable: true).Object;
        var beaters = Point(mixer, MixIngredientsAnimations.Beaters, Vector2.Zero);
        foreach (var (name, x) in new[] { ("BeaterLeft", 104f), ("BeaterRight", 176f) })
            Picture(beaters, name, MixIngredientsArt.Beater, Tip(new(x, 268), MixIngredientsToolArt.MixerWidth, MixIngredientsToolArt.MixerHeight), ToolScale);
        beaters.SetSiblingIndex(0);
        Point(mixer, DragItem.TestPointName, Tip(MixIngredientsToolArt.MixerTip, MixIngredientsToolArt.MixerWidth, MixIngredientsToolArt.MixerHeight));
        var spin = mixer.AddComponent<Animator>(a => a.Controller = MixIngredientsAnimations.Beating());
        spin.Enabled = false;
        mixer.AddComponent<Mixer>(m =>
        {
            Configure(m, bowl, limits, 12);
            m.animMixer = spin;
            m.Enabled = false;
        });
        var padlock = UiObjects.CreateUi("Lock", mixer).Place(new Vector2(0.5f, 0.5f), new Vector2(70, 60), new Vector2(100, 100)).Object;
        padlock.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("badge/lock");
            i.RaycastTarget = false;
        });
        mixer.AddComponent<Button>(b => b.PressedScale = 0.95f).OnClick(PopUpStages.ToController(nameof(FortuneCookieMixIngredients.LockedItemClick)));
        panel.SetActive(false);
        return new ToolParts(group, whisk);
    }

    static void Configure(Mixer m, BowlParts bowl, SceneObject limits, int dragRotation)
    {
        m.BowlParent = bowl.MixerHolder;
        m.LimitTopLeft = limits.Child("LimitTopLeft");
        m.LimitBotomRight = limits.Child("LimitBotomRight");
        m.DragRotation = dragRotation;
        m.EndScaleFactor = 1.1f;
    }

    // A point of a tool's design (pixels from its top left) relative to the tool's middle, at the tools' scale.
    static Vector2 Tip(SkiaSharp.SKPoint design, float width, float height) =>
        new Vector2(design.X - width / 2, height / 2 - design.Y) * ToolScale;
}
