using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A draggable ingredient or tool: it follows the finger, and when its test point comes near one of its targets it
/// runs the snap of its kind (<see cref="animationType"/>, looked up in the stage's <see cref="SnapFor"/>); dropped away
/// from every target it glides back.
/// It reports to the scene's controller by named messages to the main camera's object.
/// </summary>
public sealed partial class DragItem : DraggedPiece, IBeginDragHandler, IEndDragHandler
{
    public const string ActiveItemHolderName = "ActiveItemHolder";
    public const string TestPointName = "TestPoint";
    const float TestPeriod = 0.1f;

    static DragGateValues Gates => EngineRuntime.Current.Services.Get<DragGateValues>();

    /// <summary>The drag gate shared by every drag item: −1 lets any item be dragged, 0 or more only the item with that <see cref="ItemNo"/>.</summary>
    public static int OneItemEnabledNo { get => Gates.OneItemEnabledNo; set => Gates.OneItemEnabledNo = value; }

    /// <summary>Where the item returns to (world); taken 0.1 s after the scene starts and at every drag start.</summary>
    public Vector3 StartPosition;
    /// <summary>Used by a snap: no drag can begin and target tests do nothing.</summary>
    public bool bIskoriscen;
    public int ItemNo;
    public float testDistance = 1.5f;
    /// <summary>The press of the drag in progress.</summary>
    public PointerEvent? pointerEventData;
    public Animator? animator;
    public bool bAnimationActive;
    public string animationType = "";
    /// <summary>The snaps of the scene's kinds, given by the stage; an unknown kind has none.</summary>
    public Func<string, DragSnap?> SnapFor = _ => null;
    public SceneObject? ParentOld;
    public SceneObject? DragItemParent;
    public SceneObject? TestPoint;
    /// <summary>Candidate targets; empty entries are skipped.</summary>
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    /// <summary>True: test the targets when the finger lifts. False: every 0.1 s while dragged.</summary>
    public bool bTestOnlyOnEndDrag = true;
    public Image? Shadow;
    public bool bShowShadow;
    public SceneObject? TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit;
    /// <summary>A target that already holds a child object is no candidate.</summary>
    public bool bOnlyEmptyTargetPoints;

    Vector3 diffPos;
    // The item's own turn while it wobbles, so that a wobble cut short by the next try ends where the first began.
    Quaternion? wobbleRest;

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = SceneObject.Find(ActiveItemHolderName);
        StartPosition = Transform.Position;
        ParentOld = Object.Parent;
        bIskoriscen = false;
        if (TestPoint == null) TestPoint = Object.Child(TestPointName);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (bIskoriscen || bMovingBack) return;
        StopAllRoutines();
        bAnimationActive = false;
        pointerEventData = e;
        if (OneItemEnabledNo >= 0 && OneItemEnabledNo != ItemNo)
        {
            bDrag = false;
            NotYourTurn();
            return;
        }
        if (bDrag) return;
        bDrag = true;
        StartPosition = Transform.Position;
        diffPos = FingerFollow.Grip(Transform, e);
        if (DragItemParent == null) DragItemParent = SceneObject.Find(ActiveItemHolderName);
        if (ParentOld == null) ParentOld = Object.Parent;
        if (DragItemParent != null) Object.SetParent(DragItemParent, keepWorldPosition: true);
        if (!bTestOnlyOnEndDrag) RestartTests();
        if (SnapFor(animationType) is { ClicksOnPickUp: true }) SoundCalls.Play(s => s.PlugInSound);
    }

    // Out of turn the item stays, rocking with a soft knock: the finger was felt, it is only not this item's turn.
    void NotYourTurn()
    {
        SoundCalls.Play(s => s.Locked);
        var rest = wobbleRest ??= Transform.LocalRotation;
        StartRoutine(WobbleBack(rest));
    }

    IEnumerator WobbleBack(Quaternion rest)
    {
        yield return Motion.Wobble(Transform, rest);
        wobbleRest = null;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        var lag = FingerFollow.Lag(Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        bDrag = false;
        if (bIskoriscen) StartMoveBack();
        else if (bTestOnlyOnEndDrag) TestTargetAt(lag);
        else
        {
            // The tests during the drag may not have caught a quick flick: one last test where the finger let go.
            CancelRepeatCalls(nameof(TestTarget));
            if (!TestTargetAt(lag)) StartMoveBack();
        }
    }

    // Following happens every frame, not per pointer move, so a finger held still keeps the item gliding in.
    protected override void Update()
    {
        if (!bDrag || Camera.Main is not { } camera) return;
        var position = Transform.Position;
        var wanted = FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        float dt = Time.DeltaTime;
        var flat = new Vector2(wanted.X - position.X, wanted.Y - position.Y);
        if (flat.Length() > 1f) Transform.Position = MoveTowards(position, wanted, 10f * dt);
        else Transform.Position = Vector3.Lerp(position, wanted, Motion.Clamp01(8f * dt));
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }

    protected override bool FocusLossEndsDrag => bDrag && !bIskoriscen;

    protected override void ReturnAfterFocusLoss() => StartMoveBack();

    /// <summary>Picks the nearest target in range and snaps onto it; with testing on release, a miss glides back.</summary>
    public void TestTarget() => TestTargetAt(Vector3.Zero);

    /// <summary>The target test with the test point also tried <paramref name="lag"/> further on; whether it snapped.</summary>
    bool TestTargetAt(Vector3 lag)
    {
        if (bAnimationActive || bIskoriscen) return false;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, bOnlyEmptyTargetPoints, lag);
        if (targetPointIndex >= 0) StartRoutine(SnapToTarget(TargetPoint[targetPointIndex]!));
        else if (bTestOnlyOnEndDrag) StartRoutine(MoveBack());
        return targetPointIndex >= 0;
    }

    /// <summary>Glides back to <see cref="StartPosition"/> in 0.5 s of physics time and returns under <see cref="ParentOld"/>.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        if (SnapFor(animationType) is { ShadowOnReturn: true } && Shadow != null) bShowShadow = true;
        yield return null;
        var from = Transform.Position;
        for (float t = 0f; t < 1f;)
        {
            t += 2f * Time.FixedStep;
            Transform.Position = Vector3.Lerp(from, StartPosition, Motion.Clamp01(t));
            yield return Wait.PhysicsStep;
            if (bShowShadow && t > 0.8f && Shadow != null)
            {
                yield return null;
                Shadow.Color = new Color(1f, 1f, 1f, (t - 0.8f) * 5f);
            }
        }
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        Transform.Position = StartPosition;
        bMovingBack = false;
    }

    /// <summary>Stops the repeated target test and glides back.</summary>
    public void StartMoveBack()
    {
        CancelRepeatCalls(nameof(TestTarget));
        StartRoutine(MoveBack());
    }

    /// <summary>
    /// Makes a used item draggable again for its next stop: no longer used, and following the finger again only while
    /// the finger that brought it is still down; otherwise it waits where it is to be picked up anew.
    /// </summary>
    public void Rearm()
    {
        bIskoriscen = false;
        bDrag = FingerStillDragging;
    }

    /// <summary>Re-arms the item as another kind, for the next stop of a tool that makes several.</summary>
    public void RearmAs(string kind)
    {
        Rearm();
        animationType = kind;
    }

    /// <summary>From now on the item's home is its current parent, and it returns to that parent's position.</summary>
    public void TakeParentAsHome()
    {
        ParentOld = Object.Parent;
        if (ParentOld != null) StartPosition = ParentOld.Transform.Position;
    }

    bool FingerStillDragging => pointerEventData is { Dragging: true };

    void RestartTests()
    {
        CancelRepeatCalls();
        ResumeTests();
    }

    /// <summary>Runs the target test now and every 0.1 s again.</summary>
    public void ResumeTests() => RepeatCall(nameof(TestTarget), 0f, TestPeriod);

    /// <summary>Animation-event target: unless gliding back already, stop the sequence and glide back.</summary>
    public void AnimationFinished()
    {
        if (bMovingBack) return;
        StopAllRoutines();
        StartMoveBack();
    }

    /// <summary>Animation-event target of the dough cutter: the scene cuts the dough at the chosen target, and the cutter glides back.</summary>
    public void CutDough()
    {
        var target = targetPointIndex >= 0 && targetPointIndex < TargetPoint.Length ? TargetPoint[targetPointIndex] : null;
        Camera.Main?.Object.SendMessage(nameof(CutDough), target, MissingReceiver.Log);
        StartMoveBack();
    }

    /// <summary>Animation-event target with nothing to do.</summary>
    public void PitcherFillWater() { }

    // Kept for callers outside the game's own flow.
    /// <summary>Fades the shadow out in 0.1 s.</summary>
    public IEnumerator HideShadow()
    {
        if (Shadow == null) yield break;
        float a = 1f - 10f * Time.DeltaTime;
        while (true)
        {
            Shadow.Color = new Color(1f, 1f, 1f, a);
            if (a <= 0f) yield break;
            a -= 10f * Time.DeltaTime;
            yield return null;
        }
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Fades the shadow in in 0.2 s.</summary>
    public IEnumerator ShowShadow()
    {
        if (Shadow == null) yield break;
        float a = 5f * Time.DeltaTime;
        while (true)
        {
            Shadow.Color = new Color(1f, 1f, 1f, a);
            if (a >= 1f) yield break;
            a += 5f * Time.DeltaTime;
            yield return null;
        }
    }
}
