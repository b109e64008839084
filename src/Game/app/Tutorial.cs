using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The scene's tutorial hand: shows the child what to do next (tap, drag, drag back and forth, or drag along a path)
/// between marker points, after a delay, and replays a finished hint every few seconds until stopped or replaced.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public const string DefaultState = "default", PointerDownState = "pointerDown", PointerTapState = "pointerTap";
    public const string ShowState = "ShowTutorial", HideState = "HideTutorial";
    public const float Transition = 0.05f;
    public const float GlideRate = 1.3f;
    public const float ReplayTick = 0.5f;

    sealed class Slot
    {
        public Tutorial? Instance;
    }

    static Slot S => EngineRuntime.Current.Services.Get<Slot>();

    /// <summary>The tutorial hand of the current scene, or null when the scene has none.</summary>
    public static Tutorial? Instance => S.Instance.IsAlive() ? S.Instance : null;

    /// <summary>The hand; its object is moved and scaled. States "default", "pointerDown", "pointerTap".</summary>
    public Animator? animTutorial;

    /// <summary>The hand's holder, whose canvas group fades the hand in and out. States "ShowTutorial", "HideTutorial".</summary>
    public Animator? animTutorialHolder;

    public int phase = -1;

    /// <summary>Start point of each phase; a path's waypoints follow its phase.</summary>
    public List<Transform?> tutStartPos = new();

    public List<Transform?> tutEndPos = new();

    /// <summary>The hand is on screen in the middle of a gesture.</summary>
    public bool bActive;

    public float repeatTime = 3f;
    public float lefttTimeToRepeat;

    /// <summary>Kind of the last finished gesture, or empty.</summary>
    public string lastTutorial = "";

    public Vector3 RepStartPosition;
    public int MidPointsCount;

    /// <summary>The gesture on screen, from the moment the hand shows at its start until it fades; null otherwise.</summary>
    public TutorialGesture? Showing { get; private set; }

    Routine? gesture;
    // The hint of the step the child is on, kept through stops, so the hand comes back until the step is done.
    int currentHint = -1;
    float untouched;

    /// <summary>The hint of the step the child is on, or −1.</summary>
    public int CurrentHint => currentHint;

    /// <summary>The hand is on screen, or waits between replays of the current hint.</summary>
    public bool IsShowing => bActive || lastTutorial != "";

    /// <summary>Where the current hint begins (the thing to touch), or null without a hint.</summary>
    public Transform? HintStart => currentHint >= 0 && phase >= 0 && phase < tutStartPos.Count && tutStartPos[phase].IsAlive() ? tutStartPos[phase] : null;

    protected override void Awake() => S.Instance = this;

    protected override void OnDestroy()
    {
        if (S.Instance == this) S.Instance = null;
    }

    /// <summary>Shows hint <paramref name="_phase"/> of the active scene; a hint its row does not list changes nothing.</summary>
    public void ShowTutorial(int _phase)
    {
        if (!TutorialHintTable.TryGet(Scenes.Active.Name, _phase, out var hint)) return;
        currentHint = _phase;
        Begin(hint.Gesture, hint.Phase, hint.Delay, hint.Waypoints, null);
    }

    /// <summary>
    /// Hint <paramref name="_phase"/> is the one for what the child does next, but is not shown now: the hand stops and
    /// shows it only once everything has been left alone for the replay interval.
    /// </summary>
    public void ShowWhenIdle(int _phase)
    {
        if (!TutorialHintTable.TryGet(Scenes.Active.Name, _phase, out _)) return;
        StopTutorial();
        currentHint = _phase;
    }

    /// <summary>The step is done: no hint comes back any more.</summary>
    public void EndHints()
    {
        StopTutorial();
        currentHint = -1;
    }

    /// <summary>Shows the current hint again at once, without its usual delay; false when there is none.</summary>
    public bool ShowHintNow()
    {
        if (currentHint < 0 || !TutorialHintTable.TryGet(Scenes.Active.Name, currentHint, out var hint)) return false;
        Begin(hint.Gesture, hint.Phase, 0f, hint.Waypoints, null);
        return true;
    }

    /// <summary>Ends the hint at once: no replay, the hand hidden.</summary>
    public void StopTutorial()
    {
        Showing = null;
        CancelRepeatCalls(nameof(RepeatTutorial));
        lastTutorial = "";
        StopRoutine(gesture);
        HidePointer();
        bActive = false;
    }

    public void ShowPointerAndMoveToPosition(int tutorialPhase, float delay = 0f) =>
        Begin(TutorialGesture.Move, tutorialPhase, delay, 0, null);

    public void ShowPointerAndTapOnPosition(int tutorialPhase, float delay = 0f) =>
        Begin(TutorialGesture.Tap, tutorialPhase, delay, 0, null);

    /// <summary>Drags back and forth twice, starting at the phase's start marker.</summary>
    public void ShowPointerAndMoveRepeating(int tutorialPhase, float dly) =>
        Begin(TutorialGesture.Repeat, tutorialPhase, dly, 0, null);

    /// <summary>Drags back and forth twice; the first drag starts at the given point.</summary>
    public void ShowPointerAndMoveRepeating(int tutorialPhase, Vector3 StartPosition, float dly) =>
        Begin(TutorialGesture.Repeat, tutorialPhase, dly, 0, StartPosition);

    public void ShowPointerAndMoveToPosition2(int tutorialPhase, float delay, int midPointsCount) =>
        Begin(TutorialGesture.Path, tutorialPhase, delay, midPointsCount, null);

    public void ShowPointerAndMoveToPosition2(int tutorialPhase, int midPointsCount) =>
        Begin(TutorialGesture.Path, tutorialPhase, 0f, midPointsCount, null);

    public void ShowPointer() => animTutorialHolder?.CrossFade(ShowState, Transition);

    /// <summary>Fades the hand out, unless it is already (nearly) gone.</summary>
    public void HidePointer()
    {
        if (animTutorialHolder?.GetComponent<CanvasGroup>() is { Alpha: > 0.05f }) animTutorialHolder.CrossFade(HideState, Transition);
    }

    // Kept for callers outside the game's own flow.
    /// <summary>A toggle for a control: hides a gesture on screen, or shows the current phase's hint again.</summary>
    public void SwitchState()
    {
        if (bActive)
        {
            StopRoutine(gesture);
            Showing = null;
            HidePointer();
            bActive = false;
        }
        else ShowTutorial(phase);
    }

    /// <summary>
    /// The hand always comes back: once the child has left everything alone for the replay interval with no hint on
    /// screen or waiting to replay, the current hint shows again, as soon as its tool can take a touch.
    /// </summary>
    protected override void Update()
    {
        untouched = Input.PointerDown ? 0f : untouched + Time.DeltaTime;
        if (currentHint < 0 || untouched < repeatTime || lastTutorial != "" || gesture is { IsRunning: true }) return;
        if (!TutorialHintTable.TryGet(Scenes.Active.Name, currentHint, out var hint) || !CanTakeTouch(hint.Phase)) return;
        untouched = 0f;
        Begin(hint.Gesture, hint.Phase, 0f, hint.Waypoints, null);
    }

    /// <summary>Something on screen under the phase's start marker answers a touch (clicks not blocked, the tool in place).</summary>
    bool CanTakeTouch(int at)
    {
        if (at < 0 || at >= tutStartPos.Count || tutStartPos[at] is not { } marker || !marker.IsAlive() || !marker.Object.ActiveInHierarchy) return false;
        var point = ScreenPoint.Of(marker.Object);
        if (point.X < 0f || point.Y < 0f || point.X > Screen.Width || point.Y > Screen.Height) return false;
        for (var o = Input.HitTest(point); o != null; o = o.Parent)
            if (Answers(o.GetComponent<IPointerDownHandler>()) || Answers(o.GetComponent<IBeginDragHandler>()) || Answers(o.GetComponent<IPointerClickHandler>()))
                return true;
        return false;
    }

    // A switched-off button or tap action is no place to point at: a tap there does nothing.
    static bool Answers(object? handler) => handler switch
    {
        null => false,
        ItemAction action => action.Enabled && action.bEnabled,
        Button button => button.Enabled && button.Interactable,
        Behaviour behaviour => behaviour.Enabled,
        _ => true,
    };

    /// <summary>The replay tick, every half second after a gesture ended.</summary>
    void RepeatTutorial()
    {
        if (lefttTimeToRepeat < repeatTime)
        {
            lefttTimeToRepeat += ReplayTick;
            return;
        }
        lefttTimeToRepeat = 0f;
        switch (lastTutorial)
        {
            case "MoveToPosition": ShowPointerAndMoveToPosition(phase); break;
            case "TapOnPosition": ShowPointerAndTapOnPosition(phase); break;
            case "MoveRepeating": ShowPointerAndMoveRepeating(phase, RepStartPosition, 0f); break;
            case "MoveToPosition2": ShowPointerAndMoveToPosition2(phase, MidPointsCount); break;
        }
    }

    void Begin(TutorialGesture kind, int tutorialPhase, float delay, int waypoints, Vector3? startPoint)
    {
        if (!HasMarkers(kind, tutorialPhase, waypoints))
        {
            Log.Debug($"Tutorial: scene \"{Scenes.Active.Name}\" has no markers for {TutorialHint.KindName(kind)} at phase {tutorialPhase}");
            return;
        }
        phase = tutorialPhase;
        if (kind == TutorialGesture.Path) MidPointsCount = waypoints;
        StopRoutine(gesture);
        Showing = null;
        CancelRepeatCalls(nameof(RepeatTutorial));
        lastTutorial = "";
        gesture = StartRoutine(Play(kind, delay, startPoint));
    }

    bool HasMarkers(TutorialGesture kind, int at, int waypoints)
    {
        bool Has(List<Transform?> list, int i) => i >= 0 && i < list.Count && list[i].IsAlive();
        if (animTutorial == null || !Has(tutStartPos, at)) return false;
        if (kind == TutorialGesture.Tap) return true;
        for (int i = 1; kind == TutorialGesture.Path && i <= waypoints; i++)
            if (!Has(tutStartPos, at + i)) return false;
        return Has(tutEndPos, at);
    }

    IEnumerator Play(TutorialGesture kind, float delay, Vector3? startPoint)
    {
        if (bActive)
        {
            HidePointer();
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.1f);
        animTutorial!.Play(DefaultState);
        if (delay > 0f) yield return Wait.Seconds(delay);

        var start = tutStartPos[phase]!;
        var from = startPoint ?? start.Position;
        Hand.LocalScale = start.LocalScale;
        Place(from);
        bActive = true;
        Showing = kind;
        ShowPointer();
        bool tap = kind == TutorialGesture.Tap;
        yield return Wait.Seconds(tap ? 0.8f : 0.2f);
        animTutorial.CrossFade(tap ? PointerTapState : PointerDownState, Transition);
        yield return Wait.Seconds(1f);

        switch (kind)
        {
            case TutorialGesture.Move:
                yield return Glide(() => start.Position, End);
                break;
            case TutorialGesture.Repeat:
                for (int cycle = 0; cycle < 2; cycle++)
                {
                    var first = from;
                    yield return Glide(cycle == 0 ? () => first : () => start.Position, End);
                    Place(End());
                    yield return GlideBack(() => start.Position, End);
                }
                break;
            case TutorialGesture.Path:
                for (int leg = 0; leg < MidPointsCount; leg++)
                {
                    var a = tutStartPos[phase + leg]!;
                    var b = tutStartPos[phase + leg + 1]!;
                    yield return Glide(() => a.Position, () => b.Position);
                }
                var last = tutStartPos[phase + MidPointsCount]!;
                yield return Glide(() => last.Position, End);
                break;
        }
        if (!tap)
        {
            if (kind != TutorialGesture.Repeat) Place(End());
            yield return Wait.Seconds(0.3f);
        }

        HidePointer();
        Showing = null;
        yield return Wait.Seconds(0.2f);
        bActive = false;
        lastTutorial = TutorialHint.KindName(kind);
        if (kind == TutorialGesture.Repeat) RepStartPosition = from;
        RepeatCall(nameof(RepeatTutorial), ReplayTick, ReplayTick);
    }

    Vector3 End() => tutEndPos[phase]!.Position;

    Transform Hand => animTutorial!.Transform;

    /// <summary>Each physics step t grows by the glide rate and the hand sits at the blend from a to b; ends once t reaches 1.</summary>
    IEnumerator Glide(Func<Vector3> a, Func<Vector3> b) =>
        Motion.PerPhysicsStep(GlideRate, t => Place(Vector3.Lerp(a(), b(), Motion.Clamp01(t))));

    /// <summary>The glide run backwards, from b to a.</summary>
    IEnumerator GlideBack(Func<Vector3> a, Func<Vector3> b)
    {
        for (float t = 1f; t > 0f;)
        {
            t -= GlideRate * Time.FixedStep;
            Place(Vector3.Lerp(a(), b(), Math.Clamp(t, 0f, 1f)));
            yield return Wait.PhysicsStep;
        }
    }

    // The hand stays on its canvas plane; only the marker's x and y matter.
    void Place(Vector3 at) => Hand.Position = new Vector3(at.X, at.Y, Hand.Position.Z);
}
