using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// "MakeSweetDumplings": four pieces of the flavoured dough wait beside the board. For each one the child puts it on
/// the board, rolls it out with the rolling pin, drops a filling from the menu onto it and taps it four times to fold
/// it into a dumpling, which goes back to its place. Four dumplings complete the scene.
/// </summary>
public sealed class MakeSweetDumplingsScene : StepController
{
    public const int Dumplings = 4;
    /// <summary>Share of the rolling done per second of rolling movement.</summary>
    public const float RollRate = 0.25f;
    public const string EndLine = "Kraj IGRE", StretchedLine = "CEndStretching";

    public ItemsColors? sweetDumplingsDoughColors;
    /// <summary>0, 2, 4, 6: waiting for a piece; 1, 3, 5, 7: working on a dumpling; 8: done.</summary>
    public int phase;
    public ScrollMenu? scrollMenu;
    public SceneObject? scrollMenuContent;
    public List<SceneObject> Dough = new();
    public RollingPin? rollingPin;
    public Image? imgRollingPin;
    public Vector3 rollingPinStartPos;
    /// <summary>How far the piece on the board is rolled out, 0 … 1.</summary>
    public float normalisedTime;
    readonly MovementClock rolling = new();
    public Animator? animKneadDough;
    public int sweetDumplingsCount;

    bool subscribed;

    public MakeSweetDumplingsScene()
    {
        SceneName = RecipeChains.MakeSweetDumplings;
        FirstPhase = new DragGates(-1, false);
        LogLoadNext = true;
        ResetDragGateOnNext = true;
        ResetDragGateOnHome = true;
    }

    SceneObject? PinHolder => rollingPin?.Object.Parent;

    protected override IEnumerator StartUp()
    {
        scrollMenu?.Object.SetActive(false);
        Subscribe(true);
        PinHolder?.SetActive(false);
        if (rollingPin != null) rollingPinStartPos = rollingPin.Transform.Position;
        var colour = DumplingMenus.DoughColor(GameData.selectedFlavor, sweetDumplingsDoughColors);
        // Each picture keeps its own alpha: the invisible touch area stays invisible, the animator fades the others.
        foreach (var piece in Dough)
            foreach (var image in piece.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = colour.WithAlpha(image.Color.A);
        yield return RevealScene(0.1f, 0.1f);
    }

    void Subscribe(bool on)
    {
        if (on == subscribed) return;
        subscribed = on;
        if (on) RollingPin.OnStretchDough += OnStretchDough;
        else RollingPin.OnStretchDough -= OnStretchDough;
    }

    /// <summary>"D" and the piece's number: a piece is on the board; "F" and a number: a filling is on it; "End": it is folded.</summary>
    public void NextPhase(string token)
    {
        if (token.Length >= 2 && token[0] == 'D')
        {
            DragItem.OneItemEnabledNo = 0;
            if (!int.TryParse(token.AsSpan(1, 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > Dough.Count) return;
            animKneadDough = Dough[n - 1].GetComponent<Animator>();
            phase++;
            StartRoutine(CNextPhase());
        }
        else if (token.StartsWith('F'))
        {
            scrollMenu?.HideMenu();
            Hint(3);
        }
        else if (token == "End")
        {
            sweetDumplingsCount++;
            phase++;
            TutorialHints.Stop();
            if (phase == 2 * Dumplings) StartRoutine(CNextPhase());
            else
            {
                DragItem.OneItemEnabledNo = 1;
                TutorialHints.MoveStart(0, Dough.FirstOrDefault(piece => piece.GetComponent<DragItem>() is { bIskoriscen: false }));
                TutorialHints.ShowWhenIdle(0);
            }
        }
    }

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        if (phase == 2 * Dumplings)
        {
            Log.Debug(EndLine);
            Complete();
        }
        else if (phase % 2 == 1) yield return BringPin();
    }

    IEnumerator BringPin()
    {
        DragItem.OneItemEnabledNo = 0;
        SoundCalls.Play(s => s.ShowItemSound);
        PinHolder?.SetActive(true);
        if (rollingPin != null) rollingPin.Transform.Position = rollingPinStartPos;
        if (imgRollingPin != null)
        {
            yield return Motion.PerFrame(2f, a => imgRollingPin.Color = new Color(1f, 1f, 1f, a));
            imgRollingPin.Color = Color.White;
        }
        if (rollingPin != null) rollingPin.bEnabled = true;
        normalisedTime = 0f;
        Hint(1);
    }

    /// <summary>Each movement of the pin rolls the piece on the board a little further; a fully rolled piece ends the rolling.</summary>
    public void OnStretchDough()
    {
        if (rollingPin is not { bStretchDough: true }) return;
        rollingPin.bStretchDough = false;
        bool rolled = normalisedTime >= 1f;
        normalisedTime += rolling.Moved() * RollRate;
        if (animKneadDough != null)
        {
            animKneadDough.Speed = 0f;
            animKneadDough.Play(ShapeAnimations.Stretch, Math.Min(1f, normalisedTime));
        }
        // Movements in the frame before the pin lets go must not end the rolling twice.
        if (normalisedTime < 1f || rolled) return;
        StartRoutine(CEndStretching());
        Log.Debug(StretchedLine);
    }

    IEnumerator CEndStretching()
    {
        DragItem.OneItemEnabledNo = 0;
        yield return null;
        rollingPin?.EndStretching();
        if (imgRollingPin != null)
            for (float a = 1f; a > 0f;)
            {
                a -= 2f * Time.DeltaTime;
                imgRollingPin.Color = new Color(1f, 1f, 1f, a);
                yield return null;
            }
        scrollMenu?.Object.SetActive(true);
        scrollMenu?.ShowMenu(0);
        SoundCalls.Play(s => s.ShowItemSound);
        ScrollMenuDragItem.bEnableDrag = true;
        yield return Wait.Seconds(1f);
        PinHolder?.SetActive(false);
        Hint(2);
    }

    // The first dumpling is shown step by step; for the others the hand comes only to a child who waits.
    void Hint(int n)
    {
        if (phase == 1) TutorialHints.Show(n);
        else TutorialHints.ShowWhenIdle(n);
    }

    protected override void OnDestroy() => Subscribe(false);

    /// <summary>Yes and Next both let go of the rolling pin's stretch event.</summary>
    protected override void OnLeaving() => Subscribe(false);
}
