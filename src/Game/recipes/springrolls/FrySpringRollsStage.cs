using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using LanternKitchen.Game.Art.SpringRolls;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// Builds "FrySpringRolls" on the kitchen counter: the wall socket with the fryer's plug below it, the deep fryer (its
/// body, the heat over the oil, the basket with the three rolls, the oil's surface and bubbles, its front with the dial
/// and the switch), the frying bar, the tray that slides in for the fried rolls, the result card, the end buttons
/// (Next, or Replay) and the scene's pause pop-up.
/// </summary>
public static class FrySpringRollsStage
{
    public const string SceneName = RecipeChains.FrySpringRolls;
    public const string Kitchen = "Kitchen", Fryer = "Fryer", Net = "Net", Switch = "ButtonFryer", Tray = "Tray", EndButtons = "EndButtons",
        ButtonReplay = "ButtonReplay", EndMenu = "EndMenu";

    public static readonly Vector2 FryerAt = new(-200, -110), SocketAt = new(430, 140), PlugRest = new(0, -200), BarAt = new(560, 330);
    // In front, the tray stands high enough that its handle stays clear of the Next button.
    public static readonly Vector2 TrayShown = new(560, -300), TrayAway = new(1400, -300), TrayFront = new(445, -200);

    const float FryerScale = 0.85f, NetScale = 0.72f, RollScale = 0.33f;

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);
        Point(kitchen, RawSpringRoll.TopMovementLimitName, new Vector2(0, 400));

        Picture(kitchen, "Socket", NoodleArt.Get("noodles/socket"), SocketAt, 0.9f);
        var cableHome = Point(kitchen, "CableHome", SocketAt);
        var cable = Picture(cableHome, "Cable", NoodleArt.Get("noodles/plug"), PlugRest, 0.9f, touchable: true).Object;
        TapAction(cable, itemActionType.plug).bEnabled = true;

        var fryer = BuildFryer(kitchen);
        var bar = Picture(kitchen, "FryingBar", SpringRollArt.Get("springrolls/fry-bar"), BarAt).Object;
        float trackMiddle = FryerArt.BarWidth / 2;
        Picture(bar, FryerAnimations.Marker, SpringRollArt.Get("springrolls/fry-marker"), new Vector2(FryerArt.BarTrackLeft - trackMiddle, 0));
        var progress = bar.AddComponent<Animator>(a => a.Controller = FryerAnimations.FryingBar(FryerArt.BarTrackLeft - trackMiddle, FryerArt.BarTrackRight - trackMiddle));

        var (tray, slots) = BuildTray(kitchen);
        var (endMenu, message) = BuildResultCard(opened.Canvas);

        var frame = opened.Close();
        var (holder, replay) = BuildEndButtons(frame);
        var pause = PopUpStages.Pause(frame.Canvas.Child(MenuManager.PopUpsName)!);
        frame.AddController<FrySpringRollsScene>(c =>
        {
            // Hidden and shown as the holder of the end buttons, not as the Next button alone.
            c.animButtonNext = holder;
            c.ButtonReplay = replay;
            c.ButtonNext = frame.ButtonNext;
            c.animFryerNet = fryer.Net;
            c.animTemperatureInd = fryer.Dial;
            c.animProgress = progress;
            c.animEndMenu = endMenu;
            c.animTray = tray;
            c.ImgRawSpringRolls = fryer.RawRolls;
            c.ImgFriedSpringRolls = fryer.FriedRolls;
            c.SpringRollsEndPos = slots;
            c.ButtonFryer = fryer.Switch;
            c.psFrying1 = fryer.Shimmer;
            c.psFrying2 = fryer.Steam;
            c.psFrying3 = fryer.Bubbles;
            c.Cable = cable;
            c.endMessagesSprtes = SpringRollArt.ResultCards();
            c.imageEndMessage = message;
            c.PopUpPause = pause;
        });

        var hand = frame.Tutorial;
        hand.MarkStart(0, cable, new Vector2(0, -30));
        hand.MarkStart(1, fryer.Switch.Object, new Vector2(0, -20));
        hand.MarkStart(2, fryer.Switch.Object, new Vector2(0, -20));
        hand.MarkStart(3, fryer.RawRolls[1].Object);
        // On the tray, not on its slot: a slot with anything under it counts as taken.
        hand.MarkEnd(3, tray.Object, slots[1].EnsureRectTransform().AnchoredPosition);
        hand.MarkStart(4, replay, new Vector2(0, -20));
    }

    /// <summary>
    /// Carries the fryer's moving parts from BuildFryer to Build. RawRolls[i] and FriedRolls[i] are
    /// two pictures of the same roll.
    /// </summary>
    sealed record FryerParts(Animator Net, Animator Dial, Button Switch, List<Image> RawRolls, List<Image> FriedRolls,
        ParticleEffect Shimmer, ParticleEffect Steam, ParticleEffect Bubbles);

    /// <summary>The fryer, back to front: body, heat, basket with rolls, oil surface, bubbles, front, dial, switch.</summary>
    static FryerParts BuildFryer(SceneObject kitchen)
    {
        // The fryer point itself is not scaled; each picture takes its own scale, so offsets below
        // are in kitchen units from the fryer's middle.
        var fryer = Point(kitchen, Fryer, FryerAt);
        Picture(fryer, "Back", SpringRollArt.Get("springrolls/fryer"), Vector2.Zero, FryerScale);
        var shimmer = Hidden(KitchenParticles.Smoke(fryer, "Shimmer", new Vector2(0, 180), 3.6f));
        var steam = Hidden(KitchenParticles.Steam(fryer, "Steam", new Vector2(0, 190), 3.4f, 1.6f));

        // The basket's pictures and rolls hang on this one point, so the net animator moves them
        // together by changing its height alone.
        var net = Point(fryer, Net, Vector2.Zero);
        Picture(net, "NetBack", SpringRollArt.Get("springrolls/net-back"), Vector2.Zero, NetScale);
        var raw = new List<Image>();
        var fried = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            // The rolls stand at x = -128, 0 and 128. They are made between NetBack and NetFront
            // so that they appear inside the basket.
            var roll = Picture(net, $"SpringRoll{i + 1}", SpringRollArt.Get("springrolls/roll-raw"), new Vector2((i - 1) * 128, -62), RollScale, touchable: true);
            roll.Object.AddComponent<RawSpringRoll>();
            // The fried picture is a child stretched over the raw one, so it follows the roll when
            // dragged and covers it once switched on.
            var done = UiObjects.CreateUi("Fried", roll.Object).Stretch().Object.AddComponent<Image>(img => img.Sprite = SpringRollArt.Get("springrolls/roll-fried"));
            done.Object.SetActive(false);
            raw.Add(roll);
            fried.Add(done);
        }
        Picture(net, "NetFront", SpringRollArt.Get("springrolls/net-front"), Vector2.Zero, NetScale);
        // Each clip starts at the height where the one before ends, so the basket does not jump:
        // Show goes from 390 down to 214, then settles at 226; Remove rises from 226 to 330; Hide
        // leaves from 330 to 1100.
        var heights = new FryerAnimations.NetHeights(Waiting: 390, InOil: 226, Lifted: 330, Gone: 1100);
        var netAnimator = net.AddComponent<Animator>(a => a.Controller = FryerAnimations.Net(heights));

        // Made after the basket, so the oil, the bubbles and the fryer's front are drawn over the
        // lowered rolls.
        Picture(fryer, "OilSurface", SpringRollArt.Get("springrolls/oil-surface"), new Vector2(0, 100), FryerScale);
        var bubbles = Hidden(KitchenParticles.Bubbles(fryer, "Bubbles", new Vector2(0, 120), 4.2f));
        // Hot oil bubbles bigger and warmer than boiling water.
        bubbles.StartSize = (0.2f, 0.45f);
        bubbles.StartColor = Palette.PaleGold;
        Picture(fryer, "Front", SpringRollArt.Get("springrolls/fryer-front"), Vector2.Zero, FryerScale);

        // Design gives an offset in the unscaled painting; multiplying by FryerScale keeps the
        // dial on its spot in the shrunken picture. A point 100 right of the middle lands 85 right
        // of it.
        var dial = Picture(fryer, "Dial", SpringRollArt.Get("springrolls/dial"), Design(FryerArt.Dial) * FryerScale, FryerScale).Object;
        Picture(dial, FryerAnimations.Needle, NoodleArt.Get("noodles/machine-needle"), Vector2.Zero, 1.1f);
        var dialAnimator = dial.AddComponent<Animator>(a => a.Controller = FryerAnimations.Dial());

        // The switch point has no picture of its own: its touchable children "On" and "Off" show
        // the state, and the button sits on their parent so that it serves both.
        var switchAt = Point(fryer, Switch, Design(FryerArt.Switch) * FryerScale);
        Picture(switchAt, "On", NoodleArt.Get("noodles/switch-on"), Vector2.Zero, 1.05f, touchable: true).Object.SetActive(false);
        Picture(switchAt, "Off", NoodleArt.Get("noodles/switch-off"), Vector2.Zero, 1.05f, touchable: true);
        var button = switchAt.AddComponent<Button>(b =>
        {
            b.PressedScale = 0.92f;
            // The switch starts dead and stays so until the button is made interactable.
            b.Interactable = false;
        });
        button.OnClick(PopUpStages.ToController(nameof(FrySpringRollsScene.ButtonFryerClicked)));
        return new FryerParts(netAnimator, dialAnimator, button, raw, fried, shimmer, steam, bubbles);
    }

    /// <summary>
    /// Switches the effect off and hands the same one back, so that a creating call can be wrapped
    /// in place.
    /// </summary>
    static ParticleEffect Hidden(ParticleEffect effect)
    {
        effect.Object.SetActive(false);
        return effect;
    }

    /// <summary>A point of the fryer's painting relative to its middle (design pixels, y up).</summary>
    static Vector2 Design(SkiaSharp.SKPoint p) => new(p.X - FryerArt.FryerWidth / 2, FryerArt.FryerHeight / 2 - p.Y);

    /// <summary>The tray and its three slots along its top, which the rolls land on.</summary>
    static (Animator, List<SceneObject>) BuildTray(SceneObject kitchen)
    {
        var tray = Point(kitchen, Tray, TrayAway);
        var picture = Picture(tray, "Picture", NoodleArt.Get("noodles/tray"), Vector2.Zero, 0.75f).Object;
        var slots = Enumerable.Range(0, 3).Select(i => Point(tray, $"Slot{i + 1}", new Vector2((i - 1) * 150, 22))).ToList();
        foreach (var slot in slots) DropZone.Over(slot, picture);
        var animator = tray.AddComponent<Animator>(a => a.Controller = FryerAnimations.Tray(TrayAway, TrayShown, TrayFront));
        return (animator, slots);
    }

    static (Animator, Image) BuildResultCard(SceneObject canvas)
    {
        var card = UiObjects.CreateUi(EndMenu, canvas).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(640, 470)).Object;
        // The group lets the clip fade card and message together; touches pass through to what
        // lies behind.
        card.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        card.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("panel/popup", 640, 470);
            i.RaycastTarget = false;
        });
        var message = UiObjects.CreateUi("EndMessage", card).Stretch().Object.AddComponent<Image>(i => i.RaycastTarget = false);
        // The card's controller has a single state, which is also its entry, so the pop-up clip
        // plays as soon as the animator runs. The message picture has no sprite yet; the
        // controller holds both it and the sprites.
        return (card.AddComponent<Animator>(a => a.Controller = FryerAnimations.ResultCard()), message);
    }

    /// <summary>"EndButtons": the frame's Next button moved in, and a Replay button in the same corner, hidden at first.</summary>
    static (SceneObject Holder, SceneObject Replay) BuildEndButtons(StepFrame frame)
    {
        var holder = UiObjects.CreateUi(EndButtons, frame.Canvas).Stretch().Object;
        // Read Next's place before moving it: afterwards its index would count within the holder,
        // and the holder would lose Next's place in the drawing order.
        holder.Transform.SetSiblingIndex(frame.ButtonNext.SiblingIndex);
        // The holder fills the canvas as Next's old parent did, so keeping the local layout leaves
        // Next in its corner.
        frame.ButtonNext.SetParent(holder, keepWorldPosition: false);
        // The holder's own layout shows Next; the holder itself waits hidden.
        frame.ButtonNext.SetActive(true);
        var replay = UiObjects.CreateUi(ButtonReplay, holder).Place(new Vector2(1f, 0f), new Vector2(-150f, 150f), new Vector2(220f, 220f)).Object;
        replay.AddComponent<Image>(i => i.Sprite = SpriteBook.Shared.Get("button/replay"));
        replay.AddComponent<Button>(b => b.PressedScale = 0.92f).OnClick(PopUpStages.ToController(nameof(FrySpringRollsScene.ButtonReplayClicked)));
        replay.AddComponent<Canvas>(c =>
        {
            c.SortingLayerName = GameLayers.UI;
            c.SortingOrder = 1;
        });
        // Hidden on its own, so that showing the holder brings up Next without Replay.
        replay.SetActive(false);
        return (holder, replay);
    }
}
