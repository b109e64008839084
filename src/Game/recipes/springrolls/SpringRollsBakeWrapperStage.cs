using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using LanternKitchen.Game.Art.SpringRolls;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// Builds "SpringRollsBakeWrapper" on the stove: the view (a spotlight for later, the bowl of batter on the left, the
/// flames and the crêpe pan on the right burner with the batter, raw and baked wrappers inside it), the ladle waiting
/// off screen, the spreader that will turn on the middle of the pan once the view has tilted onto it, and the ring
/// that shows which way to turn it.
/// </summary>
public static class SpringRollsBakeWrapperStage
{
    public const string SceneName = RecipeChains.SpringRollsBakeWrapper;
    public const string View = "View", Kitchen = "Kitchen", Ladle = "Ladle", Spreader = "Spatula", CircleHint = "CircleHint";

    public static readonly Vector2 BowlAt = new(-440, -50), BowlGone = new(-1500, -50), PanAt = new(400, -60), PanTop = new(0, -20);
    public static readonly Vector2 LadleStart = new(1150, 460), LadleRest = new(-30, 60);

    /// <summary>The pan's painted size on the stove and how much bigger it shows once the view is above it.</summary>
    public const float PanScale = 0.8f, TopScale = 1.75f;

    /// <summary>The spreader's angle when it arrives: just short of a whole turn, so the first turn is nearly whole.</summary>
    public const float SpreaderStart = 355f;

    const float BowlScale = 1.25f;

    /// <summary>Radii in the pan's own units: the finished wrapper and the batter just poured.</summary>
    static readonly float WrapperRadius = 0.93f * WrapperArt.PanInside * PanScale, PuddleRadius = WrapperRadius / 2.6f;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/stove");
        var view = Point(opened.Canvas, View, Vector2.Zero);
        Picture(view, WrapperAnimations.Shade, SpringRollArt.Get("springrolls/spotlight"), Vector2.Zero);
        var bowlTarget = BuildBowl(view);
        Picture(view, WrapperAnimations.Flames, NoodleArt.Get("noodles/flames"), new Vector2(PanAt.X, -128), 0.9f);
        var pan = BuildPan(view);
        var animBG = view.AddComponent<Animator>(a => a.Controller = WrapperAnimations.View(new WrapperAnimations.Tilt(PanAt, PanTop, TopScale, BowlAt, BowlGone)));

        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        var ladleRest = Point(kitchen, "LadleEndPosition", LadleRest);
        var ladle = BuildLadle(kitchen, bowlTarget);
        DropZone.Over(bowlTarget, bowlTarget.Parent!.Child("Back")!);
        DropZone.Over(pan.PourPoint, pan.Squash.Child("Pan")!);
        var spatula = BuildSpreader(opened.Canvas, pan);
        var hint = BuildCircleHint(opened.Canvas);

        var frame = opened.Close();
        frame.AddController<SpringRollsBakeWrapper>(c =>
        {
            c.animBG = animBG;
            c.animTutorialRotation = hint;
            c.imgDough = pan.Puddle;
            c.imgWrapperRaw = pan.Wrapper2;
            c.imgWrapperBaked = pan.Baked;
            c.StoveEndPoint = pan.PourPoint;
            c.Ladle = ladle;
            c.LadleEndPosition = ladleRest;
            c.spatula = spatula;
        });

        // The ladle into the bowl of batter, then over to the pan.
        var hand = frame.Tutorial;
        hand.MarkStart(0, ladle, new Vector2(0, 40));
        hand.MarkStart(1, bowlTarget);
        hand.MarkEnd(0, pan.PourPoint);
    }

    /// <summary>The bowl of batter; returns the ladle's first target, just over the batter.</summary>
    static SceneObject BuildBowl(SceneObject view)
    {
        var bowl = Point(view, WrapperAnimations.Bowl, BowlAt);
        Picture(bowl, "Back", SpriteBook.Shared.Get("bowl"), Vector2.Zero, BowlScale);
        var opening = new Vector2(0, (130 - 84) * BowlScale);
        var batter = Point(bowl, "BatterHolder", opening);
        batter.Transform.LocalScale = new Vector3(1f, 0.28f, 1f);
        Picture(batter, "Batter", SpringRollArt.Get("springrolls/batter-4"), Vector2.Zero, 2f * 150f * BowlScale / BatterArt.BatterSize);
        Picture(bowl, "Front", NoodleArt.Get("noodles/bowl-front"), Vector2.Zero, BowlScale);
        return Point(bowl, "BowlTarget", opening + new Vector2(0, 40));
    }

    sealed record PanParts(SceneObject Squash, Image Puddle, Image Wrapper1, Image Wrapper2, Image Baked, SceneObject PourPoint);

    /// <summary>"Pan/Squash": the pan and, on its middle, the puddle, the two raw wrappers (filled round as they are spread) and the baked one.</summary>
    static PanParts BuildPan(SceneObject view)
    {
        var pan = Point(view, WrapperAnimations.Pan, PanAt);
        var squash = Point(pan, "Squash", Vector2.Zero);
        Picture(squash, "Pan", SpringRollArt.Get("springrolls/pan"), Vector2.Zero, PanScale);
        var puddle = Disc(squash, "imgDough", "springrolls/puddle", PuddleRadius, 94f / 200f);
        var wrapper1 = Disc(squash, "Wrapper1", "springrolls/wrapper-raw", 1.7f * PuddleRadius, 196f / 400f);
        var wrapper2 = Disc(squash, "Wrapper2", "springrolls/wrapper-raw", WrapperRadius, 196f / 400f);
        foreach (var wrapper in new[] { wrapper1, wrapper2 })
        {
            wrapper.FillMethod = ImageFill.Radial360;
            // The fill starts from the picture's top; turned a quarter, it starts where the spreader does, due right.
            wrapper.Transform.LocalEulerZ = -90f;
            wrapper.Object.SetActive(false);
        }
        var baked = Disc(squash, "WrapperBaked", "springrolls/wrapper-baked", WrapperRadius, 196f / 400f);
        baked.Object.SetActive(false);
        var pour = Point(pan, "StoveEndPoint", new Vector2(0, 170));
        return new PanParts(squash, puddle, wrapper1, wrapper2, baked, pour);
    }

    /// <summary>A round picture sized so that its painted disc (that share of its width) has the given radius.</summary>
    static Image Disc(SceneObject parent, string name, string sprite, float radius, float paintedShare)
    {
        var image = Picture(parent, name, SpringRollArt.Get(sprite), Vector2.Zero);
        image.RectTransform.SizeDelta = new Vector2(radius / paintedShare);
        return image;
    }

    /// <summary>The ladle: its "Body" turns on the cup's middle, which is also the point that is brought to the targets.</summary>
    static SceneObject BuildLadle(SceneObject kitchen, SceneObject bowlTarget)
    {
        const float scale = 0.8f;
        var ladle = Point(kitchen, Ladle, LadleStart);
        var stream = Picture(ladle, WrapperAnimations.Stream, NoodleArt.Get("noodles/stream"), new Vector2(28, 4));
        stream.RectTransform.SizeDelta = new Vector2(44, 160);
        stream.Color = Color.FromHex(0xFFF0C8);
        stream.FillMethod = ImageFill.Vertical;
        stream.FillFromEnd = true;
        var body = Point(ladle, WrapperAnimations.Body, Vector2.Zero);
        Picture(body, "Picture", SpringRollArt.Get("springrolls/ladle"), Vector2.Zero, scale, touchable: true);
        Picture(body, "Scoop", SpringRollArt.Get("springrolls/ladle-batter"), new Vector2(0, (WrapperArt.LadleCup.Y - 420) * scale), scale);
        var animator = ladle.AddComponent<Animator>(a => a.Controller = WrapperAnimations.Ladle());
        ladle.AddComponent<DragItem>(d =>
        {
            d.animationType = "Ladle";
            d.SnapFor = SpringRollSnaps.For;
            d.ItemNo = 1;
            d.animator = animator;
            d.TargetPoint = [bowlTarget];
            // Tested while it is carried: it dips as soon as it reaches the batter and goes on to the pan.
            d.bTestOnlyOnEndDrag = false;
            d.testDistance = 1.2f;
        });
        return ladle;
    }

    /// <summary>The spreader, pinned on the middle of the pan as it shows from above: the batter it drags along, then its bar.</summary>
    static SceneObject BuildSpreader(SceneObject canvas, PanParts pan)
    {
        var root = Point(canvas, Spreader, PanTop);
        root.Transform.LocalEulerZ = SpreaderStart;
        var dough = Picture(root, "Dough", SpringRollArt.Get("springrolls/smear"), Vector2.Zero);
        dough.RectTransform.SizeDelta = new Vector2(WrapperRadius * TopScale / 2.6f, 66);
        Picture(root, "Bar", SpringRollArt.Get("springrolls/spreader"), Vector2.Zero, 0.95f, touchable: true);
        root.AddComponent<Spatula>(s =>
        {
            s.imgWrappers = [pan.Puddle, pan.Wrapper1, pan.Wrapper2];
            s.imgSpatulaDough = dough;
        });
        return root;
    }

    /// <summary>How far the spreader's knob, where the finger goes, is from the pivot.</summary>
    public const float KnobRadius = (300f - WrapperArt.SpreaderPivotX) * 0.95f;

    static Animator BuildCircleHint(SceneObject canvas)
    {
        const float radius = 250f;
        var hint = Point(canvas, CircleHint, PanTop);
        hint.AddComponent<CanvasGroup>(g =>
        {
            g.BlocksRaycasts = false;
            g.Interactable = false;
        });
        Picture(hint, WrapperAnimations.Ring, SpringRollArt.Get("springrolls/circle-arrow"), Vector2.Zero, radius / 228f);
        Picture(hint, WrapperAnimations.Hand, SpriteBook.Shared.Get("hand/point"), Vector2.Zero, 0.8f);
        return hint.AddComponent<Animator>(a => a.Controller = WrapperAnimations.CircleHint(KnobRadius, SpreaderStart));
    }
}
