using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "StretchAndCutDough": the child rolls the flavoured dough out into a sheet with the rolling pin, stamps four circles
/// out of it with the cutter, and carries the circles onto the tray that comes in; the tray goes off to the oven.
/// </summary>
public sealed class FortuneCookieStretchAndCutDough : StepController
{
    public const string StretchState = "stretchDough", ShowTrayState = "ShowTray", HideTrayState = "HideTray";
    public const string TopLimitPath = "Canvas/TopMovementLimit", BotLimitPath = "Canvas/BotMovementLimit", PieceName = "DoughCut";

    /// <summary>Pieces to cut, and to put on the tray.</summary>
    public const int Pieces = 4;

    /// <summary>Stretch progress a second of rolling.</summary>
    public const float StretchRate = 0.25f;

    static readonly Vector3 FlyOff = new(-5.5f, 0f, 0f), FlyArc = new(0f, 2f, 0f);

    public Animator? animDough;
    public float normalisedTime;
    readonly MovementClock rolling = new();
    public Animator? animTray;
    public RollingPin? rollingPin;
    public SceneObject? DoughCutTemplate;
    public SceneObject?[] DoughEndPos = [];
    public int doughCount;
    public int doughInTrayCount;
    public int CompletedActionNo;
    public Color imgDoughColor = Color.White;
    public ItemsColors? itemsColors;

    /// <summary>
    /// Latch that lets EndStretching start only once, even if the pin still reports movement
    /// afterwards.
    /// </summary>
    bool stretched;

    public FortuneCookieStretchAndCutDough()
    {
        SceneName = RecipeChains.StretchAndCutDough;
        FirstPhase = new DragGates(0, true);
        DirectNext = true;
    }

    protected override IEnumerator StartUp()
    {
        animTray?.Object.SetActive(false);
        imgDoughColor = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, itemsColors);
        if (animDough != null)
        {
            foreach (var part in animDough.Object.Children)
                if (part.GetComponent<Image>() is { } image) image.Color = imgDoughColor;
            animDough.Speed = 0f;
        }
        Prepare();
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        yield return Wait.Seconds(1f);

        if (rollingPin != null) rollingPin.bEnabled = true;
        RawDoughCut.bEnabled = false;
        ShowScene();
        yield return Wait.Seconds(1f);
        TutorialHints.Show(0);
        RegisterBackKey();
    }

    /// <summary>The sheet grows only in the frames after the pin was moved: four seconds of rolling make it.</summary>
    protected override void Update()
    {
        if (rollingPin is not { bStretchDough: true } pin) return;
        pin.bStretchDough = false;
        if (stretched) return;
        normalisedTime = Math.Min(1f, normalisedTime + rolling.Moved() * StretchRate);
        animDough?.Play(StretchState, normalisedTime);
        if (normalisedTime < 1f) return;
        stretched = true;
        StartRoutine(nameof(EndStretching));
    }

    IEnumerator EndStretching()
    {
        CompletedActionNo++;
        SoundCalls.Play(s => s.ActionCompleted);
        // Cannot be null here, because Update starts this routine only after matching a pin.
        var pin = rollingPin!;
        pin.EndStretching();
        yield return Wait.Seconds(0.5f);
        pin.Enabled = false;
        yield return Wait.Seconds(1f);
        var from = pin.Transform.Position;
        DragItem.OneItemEnabledNo = -1;
        yield return Motion.ArcMove(pin.Transform, from, from + FlyOff, FlyArc, 1f);
        yield return Wait.Seconds(0.3f);
        pin.Object.SetActive(false);
        TutorialHints.Show(1);
    }

    /// <summary>The cutter has stamped at <paramref name="doughParent"/>: a circle is cut out there, ready for the tray.</summary>
    public void CutDough(SceneObject? doughParent)
    {
        if (doughParent == null || DoughCutTemplate == null) return;
        TutorialHints.Stop();
        var copy = SceneObject.Instantiate(DoughCutTemplate, doughParent);
        copy.SetActive(true);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        if (copy.Child(PieceName) is { } piece)
        {
            if (piece.GetComponent<RawDoughCut>() is { } cut)
            {
                cut.TopMovementLimit = SceneObject.Find(TopLimitPath);
                cut.BotMovementLimit = SceneObject.Find(BotLimitPath);
                cut.TestTopMovementLimit = piece;
                cut.TestBotMovementLimit = piece;
                cut.TargetPoint = DoughEndPos;
            }
            if (piece.GetComponent<Image>() is { } image) image.Color = imgDoughColor;
        }
        doughCount++;
        SoundCalls.Play(s => s.CutDoughSound);
        // The hand comes back pointing at the next place still to cut, not at one already cut.
        if (doughCount < Pieces) PointHint(1, start: null, end: doughParent.Parent?.Child("CutPlace" + (doughCount + 1)));
        if (doughCount == Pieces)
        {
            SoundCalls.Play(s => s.ActionCompleted);
            StartRoutine(nameof(ShowTray));
            TutorialHints.Show(2);
        }
        else if (doughCount < Pieces) DragItem.OneItemEnabledNo = -1;
    }

    IEnumerator ShowTray()
    {
        animTray?.Object.SetActive(true);
        animTray?.Play(ShowTrayState, 0f);
        yield return Wait.Seconds(0.5f);
        // Unlocked only half a second after the tray starts to enter, so circles cannot be dragged
        // towards it earlier.
        RawDoughCut.bEnabled = true;
    }

    /// <summary>"Dough": a circle has landed on the tray; with the fourth the tray goes. Other tokens are ignored.</summary>
    public void NextPhase(string gameStatePhase)
    {
        if (gameStatePhase != "Dough") return;
        TutorialHints.Stop();
        // The hand comes back from a circle still on the board to a slot still free.
        var circles = SceneObject.FindComponents<RawDoughCut>().ToList();
        var taken = circles.Where(c => c.bIskoriscen && c.targetPointIndex >= 0).Select(c => c.targetPointIndex).ToHashSet();
        var left = circles.FirstOrDefault(c => !c.bIskoriscen && !c.bDrag);
        PointHint(2, left?.Object.Parent, DoughEndPos.Where((slot, i) => slot != null && !taken.Contains(i)).FirstOrDefault());
        if (doughInTrayCount++ == Pieces - 1)
        {
            CompletedActionNo++;
            SoundCalls.Play(s => s.ActionCompleted);
            StartRoutine(nameof(WaitNextPhase), 10);
        }
    }

    static void PointHint(int phase, SceneObject? start, SceneObject? end)
    {
        if (Tutorial.Instance is not { } hand) return;
        if (start != null && phase < hand.tutStartPos.Count && hand.tutStartPos[phase] is { } from) from.Position = start.Transform.Position;
        if (end != null && phase < hand.tutEndPos.Count && hand.tutEndPos[phase] is { } to) to.Position = end.Transform.Position;
    }

    IEnumerator WaitNextPhase(int phase)
    {
        if (phase != 10) yield break;
        animTray?.Play(HideTrayState, 0f);
        Celebrate();
        yield return Wait.Seconds(2f);
        Complete();
    }
}
