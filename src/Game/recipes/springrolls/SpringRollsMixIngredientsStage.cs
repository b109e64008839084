using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using LanternKitchen.Game.Art.SpringRolls;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// Builds "SpringRollsMixIngredients" on the kitchen counter: the big mixing bowl in the middle (its back, the water and
/// flour that land in it, the batter, the slot a mixing tool goes into, its front), the water pitcher on the left, the
/// flour bag and the salt shaker on the right, and the tool stand with the whisk and the locked hand mixer, which
/// shows once the salt is in.
/// </summary>
public static class SpringRollsMixIngredientsStage
{
    public const string SceneName = RecipeChains.SpringRollsMixIngredients;
    public const string Kitchen = "Kitchen", BowlHolder = "BowlHolder", ToolPanel = "MixerHolder", Whisk = "Whisk", HandMixer = "HandMixer",
        Pitcher = "Pitcher", FlourBag = "FlourBag", Salt = "Salt";

    public static readonly Vector2 BowlAt = new(-40, -150), PitcherAt = new(-690, -170), FlourAt = new(500, -130), SaltAt = new(760, -200);
    // Left of the Next button's corner, so that neither tool nor the stand's handle is ever under it.
    public static readonly Vector2 PanelAt = new(460, -110);

    /// <summary>The middle of the bowl's opening, relative to the bowl.</summary>
    public static readonly Vector2 Opening = new(0, BatterArt.BowlHeight / 2 - BatterArt.Opening.Y);

    /// <summary>Half the mixing rectangle's width and height: its corners lie inside the opening's oval.</summary>
    public static readonly Vector2 MixingReach = new(BatterArt.OpeningRx * 0.68f, BatterArt.OpeningRy * 0.5f);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        var bowl = BuildBowl(opened.Canvas);

        var pitcherTarget = Point(kitchen, "PitcherTarget", BowlAt + Opening + new Vector2(-130, 170));
        var flourTarget = Point(kitchen, "FlourTarget", BowlAt + Opening + new Vector2(110, 180));
        var saltTarget = Point(kitchen, "SaltTarget", BowlAt + Opening + new Vector2(60, 200));
        var pitcher = BuildPitcher(kitchen, pitcherTarget);
        var flour = BuildFlourBag(kitchen, flourTarget);
        var salt = BuildShaker(kitchen, saltTarget);
        foreach (var target in new[] { pitcherTarget, flourTarget, saltTarget }) DropZone.Over(target, bowl.Holder.Child("BowlAnimationHolder/Back")!);

        var (panel, whisk, handMixer) = BuildToolPanel(opened.Canvas, bowl);

        var frame = opened.Close();
        WatchVideoPopUpStage.Add(frame.Canvas.Child(MenuManager.PopUpsName)!);
        foreach (var tool in new[] { whisk, handMixer }) tool.GetComponent<Mixer>()!.ParentActiveItem = frame.ActiveItemHolder;
        frame.AddController<SpringRollsMixIngredients>(c =>
        {
            c.animBowl = bowl.Animator;
            c.mixingDoughSprites = SpringRollArt.BatterStages();
            c.imgDough = bowl.Batter;
            c.MixIngredientdHolder = bowl.Ingredients;
            c.DoughHolder = bowl.DoughHolder;
            c.MixerHolder = bowl.MixerHolder;
            c.cgMixerHolder = panel;
        });

        // Each ingredient into the bowl; then a stir around the bowl with the whisk.
        var hand = frame.Tutorial;
        MarkDrag(hand, 0, pitcher, pitcherTarget);
        MarkDrag(hand, 1, flour, flourTarget);
        MarkDrag(hand, 2, salt, saltTarget);
        // The finger holds the whisk above its wires: at these points the wires stir inside the batter's opening.
        hand.MarkStart(3, whisk, new Vector2(0, -40));
        hand.MarkStart(4, bowl.Holder, Opening + new Vector2(-190, 110));
        hand.MarkStart(5, bowl.Holder, Opening + new Vector2(0, 70));
        hand.MarkStart(6, bowl.Holder, Opening + new Vector2(190, 110));
        hand.MarkEnd(3, bowl.Holder, Opening + new Vector2(0, 130));
    }

    static void MarkDrag(Tutorial hand, int hint, SceneObject item, SceneObject target)
    {
        hand.MarkStart(hint, item, new Vector2(0, -20));
        hand.MarkEnd(hint, target);
    }

    sealed record BowlParts(SceneObject Holder, Animator Animator, SceneObject Ingredients, SceneObject DoughHolder, Image Batter, SceneObject MixerHolder,
        SceneObject LimitTopLeft, SceneObject LimitBottomRight);

    /// <summary>"BowlHolder/BowlAnimationHolder": back, ingredients, batter, the tools' slot and the front, in drawing order.</summary>
    static BowlParts BuildBowl(SceneObject canvas)
    {
        var holder = Point(canvas, BowlHolder, BowlAt);
        var animated = Point(holder, "BowlAnimationHolder", Vector2.Zero);
        Picture(animated, "Back", SpringRollArt.Get("springrolls/bowl"), Vector2.Zero);
        var ingredients = Point(animated, "MixIngredientdHolder", Opening);
        Picture(ingredients, "Water", SpringRollArt.Get("springrolls/water"), new Vector2(0, -8), 0.95f);
        Picture(ingredients, "Flour", SpringRollArt.Get("springrolls/flour-heap"), new Vector2(10, 2), 0.72f).RectTransform.Pivot = new Vector2(0.5f, 0.2f);
        var dough = Point(animated, "DoughHolder", Opening + new Vector2(0, -6));
        // The batter is a round disc seen from above, flattened into the bowl's opening; it turns within the flattening.
        dough.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        var batter = Picture(dough, "imgDough", SpringRollArt.Get("springrolls/batter-0"), Vector2.Zero, 0.97f);
        batter.Color = Color.White.WithAlpha(0f);
        var slot = Point(animated, "MixerHolder", Opening);
        Picture(animated, "Front", SpringRollArt.Get("springrolls/bowl-front"), Vector2.Zero);
        // The mixing rectangle lies inside the drawn opening, so a tool mixes only where it is seen in the batter.
        var topLeft = Point(animated, "LimitTopLeft", Opening + new Vector2(-MixingReach.X, MixingReach.Y));
        var bottomRight = Point(animated, "LimitBotomRight", Opening + new Vector2(MixingReach.X, -MixingReach.Y));
        var animator = animated.AddComponent<Animator>(a => a.Controller = BatterAnimations.Bowl());
        return new BowlParts(holder, animator, ingredients, dough, batter, slot, topLeft, bottomRight);
    }

    static SceneObject BuildPitcher(SceneObject kitchen, SceneObject target)
    {
        const float scale = 0.8f;
        var pitcher = Point(kitchen, Pitcher, PitcherAt);
        Picture(pitcher, PourAnimations.Body, NoodleArt.Get("noodles/pitcher"), Vector2.Zero, scale, touchable: true);
        var stream = Stream(pitcher, new Vector2(112, -56), new Vector2(50, 170), new Color(0.62f, 0.86f, 1f, 0.9f));
        stream.Transform.SetSiblingIndex(0);
        var animator = pitcher.AddComponent<Animator>(a => a.Controller = PourAnimations.Pour("PitcherFillWater2", -55f, 2.4f));
        pitcher.AddComponent<DragItem>(d =>
        {
            d.animationType = "PitcherFillMold2";
            d.SnapFor = SpringRollSnaps.For;
            d.ItemNo = 1;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.8f;
        });
        return pitcher;
    }

    static SceneObject BuildFlourBag(SceneObject kitchen, SceneObject target)
    {
        const float scale = 0.85f;
        var bag = Point(kitchen, FlourBag, FlourAt);
        Picture(bag, PourAnimations.Body, SpringRollArt.Get("springrolls/flour-bag"), Vector2.Zero, scale, touchable: true);
        // Where the bag's open top is once it has tipped by 110 degrees to the left.
        var stream = Stream(bag, new Vector2(-88, -34), new Vector2(74, 190), Palette.WarmWhite);
        stream.Transform.SetSiblingIndex(0);
        var animator = bag.AddComponent<Animator>(a => a.Controller = PourAnimations.Pour("Flour", 110f, 2.8f));
        bag.AddComponent<DragItem>(d =>
        {
            d.animationType = "Flour";
            d.SnapFor = SpringRollSnaps.For;
            d.ItemNo = 2;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.8f;
        });
        return bag;
    }

    /// <summary>The salt shaker; its grains fall from under its cap once it is turned over.</summary>
    static SceneObject BuildShaker(SceneObject kitchen, SceneObject target)
    {
        const float scale = 0.85f;
        var shaker = Point(kitchen, Salt, SaltAt);
        Picture(shaker, PourAnimations.Body, NoodleArt.Get("noodles/salt-shaker"), Vector2.Zero, scale, touchable: true);
        var grains = Picture(shaker, PourAnimations.Grains, NoodleArt.Get("noodles/grains"), new Vector2(40, -69), 0.9f);
        grains.FillMethod = ImageFill.Vertical;
        grains.FillFromEnd = true;
        var animator = shaker.AddComponent<Animator>(a => a.Controller = PourAnimations.Shake(3.3f));
        shaker.AddComponent<DragItem>(d =>
        {
            d.animationType = "Salt";
            d.SnapFor = SpringRollSnaps.For;
            d.ItemNo = 3;
            d.animator = animator;
            d.TargetPoint = [target];
            d.testDistance = 1.8f;
        });
        return shaker;
    }

    static Image Stream(SceneObject parent, Vector2 at, Vector2 size, Color colour)
    {
        var stream = Picture(parent, PourAnimations.Stream, NoodleArt.Get("noodles/stream"), at);
        stream.RectTransform.SizeDelta = size;
        stream.Color = colour;
        stream.FillMethod = ImageFill.Vertical;
        stream.FillFromEnd = true;
        return stream;
    }

    /// <summary>"Canvas/MixerHolder": the tray with the whisk and the hand mixer standing on it, faded in by its canvas group.</summary>
    static (CanvasGroup, SceneObject Whisk, SceneObject HandMixer) BuildToolPanel(SceneObject canvas, BowlParts bowl)
    {
        var panel = Point(canvas, ToolPanel, PanelAt);
        var group = panel.AddComponent<CanvasGroup>();
        Picture(panel, "Tray", NoodleArt.Get("noodles/tray"), new Vector2(0, -230), 0.62f);

        var whisk = Picture(panel, Whisk, SpringRollArt.Get("springrolls/whisk"), new Vector2(-125, -50), 0.72f, touchable: true).Object;
        Point(whisk, DragItem.TestPointName, Design(MixingToolArt.WhiskWorkingPoint, MixingToolArt.WhiskWidth, MixingToolArt.WhiskHeight) * 0.72f);
        AddMixer(whisk, bowl, dragRotation: 12);

        const float mixerScale = 0.66f;
        var mixer = Point(panel, HandMixer, new Vector2(105, -30));
        Picture(mixer, BatterAnimations.MixerBody, SpringRollArt.Get("springrolls/hand-mixer"), Vector2.Zero, mixerScale, touchable: true);
        foreach (var (name, at) in new[] { (BatterAnimations.BeaterLeft, MixingToolArt.BeaterLeft), (BatterAnimations.BeaterRight, MixingToolArt.BeaterRight) })
        {
            var beater = Picture(mixer, name, SpringRollArt.Get("springrolls/beater"), Design(at, MixingToolArt.MixerWidth, MixingToolArt.MixerHeight) * mixerScale, 0.82f);
            beater.Transform.SetSiblingIndex(0);
        }
        Point(mixer, DragItem.TestPointName, Design(MixingToolArt.MixerTip, MixingToolArt.MixerWidth, MixingToolArt.MixerHeight) * mixerScale);
        var animator = mixer.AddComponent<Animator>(a =>
        {
            a.Controller = BatterAnimations.HandMixer();
            a.Enabled = false;
        });
        var tool = AddMixer(mixer, bowl, dragRotation: -8);
        tool.animMixer = animator;
        // Locked until a video is watched: a tap asks for it, and the tool does not move.
        tool.Enabled = false;
        Picture(mixer, "Lock", SpriteBook.Shared.Get("badge/lock"), new Vector2(70, 95), 0.85f);
        mixer.AddComponent<Button>(b => b.PressedScale = 0.95f).OnClick(PopUpStages.ToController(nameof(SpringRollsMixIngredients.LockedItemClick)));
        return (group, whisk, mixer);
    }

    static Mixer AddMixer(SceneObject tool, BowlParts bowl, int dragRotation) => tool.AddComponent<Mixer>(m =>
    {
        m.BowlParent = bowl.MixerHolder;
        m.LimitTopLeft = bowl.LimitTopLeft;
        m.LimitBotomRight = bowl.LimitBottomRight;
        m.DragRotation = dragRotation;
    });

    /// <summary>A point of a picture's design (pixels from its top left) relative to its middle, y up.</summary>
    static Vector2 Design(SkiaSharp.SKPoint p, float width, float height) => new(p.X - width / 2, height / 2 - p.Y);
}
