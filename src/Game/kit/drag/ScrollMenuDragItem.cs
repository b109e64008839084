using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// An item of a scroll menu that is dragged out of the strip: sideways movement still scrolls the strip, a pull up or
/// down by 5 % of the screen height takes the item out to follow the finger, which it catches up with. Dropped on a target it plays its kind's
/// sequence (<see cref="SnapFor"/>) and tells the scene's controller which button was used; dropped elsewhere it flies
/// back into its cell.
/// </summary>
public sealed partial class ScrollMenuDragItem : DraggedPiece, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The share of the screen height the finger must move up or down to pull the item out of the strip.</summary>
    public const float PullShare = 0.05f;
    const float TestPeriod = 0.1f;
    /// <summary>How long a pulled-out item takes to come under the finger.</summary>
    public const float CatchUpSeconds = 0.25f;

    static DragGateValues Gates => EngineRuntime.Current.Services.Get<DragGateValues>();

    /// <summary>Master switch of every scroll-menu drag item: while off, taps and drags on them do nothing.</summary>
    public static bool bEnableDrag { get => Gates.ScrollMenuDragEnabled; set => Gates.ScrollMenuDragEnabled = value; }

    /// <summary>This item's button number in its strip, from 1.</summary>
    public int buttonNo;
    public ScrollMenu? scrollMenu;
    public bool bLocked;
    public Vector3 StartScale;
    public float DragScaleFactor = 1f;
    public bool bIskoriscen;
    public float testDistance = 1f;
    public Animator? animator;
    public bool bAnimationActive;
    public string animationType = "";
    /// <summary>The snaps of the scene's kinds, given by the stage.</summary>
    public Func<string, ScrollMenuSnap?> SnapFor = _ => null;
    /// <summary>The item's cell in the strip.</summary>
    public SceneObject? ParentOld;
    public SceneObject? DragItemParent;
    public SceneObject? TestPoint;
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public bool bTestOnlyOnEndDrag;
    public SceneObject? TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit;
    /// <summary>The strip's scroll view, which gets the drags that are no pulls.</summary>
    public ScrollView? scrollRect;
    public float mouseStartDragPosY;
    /// <summary>The drag has taken the item out of the strip.</summary>
    public bool bInitBeginDrag;

    Vector3 diffPos;

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = SceneObject.Find(DragItem.ActiveItemHolderName);
        ParentOld = Object.Parent;
        bIskoriscen = false;
        if (TestPoint == null) TestPoint = Object.Child(DragItem.TestPointName);
    }

    bool IsLocked() =>
        scrollMenu is { } menu && menu.activeMenu >= 0 && menu.activeMenu < menu.menus.Length
        && !menu.menus[menu.activeMenu].IsUnlocked(buttonNo - 1);

    public void OnPointerClick(PointerEvent e)
    {
        if (!bEnableDrag) return;
        bLocked = IsLocked();
        if (!bLocked) return;
        Log.Debug("LOCK");
        scrollMenu?.MenuButtonClick(buttonNo);
    }

    // The strips scroll sideways, so a pull across them, up or down, takes the item out.
    static bool IsPull(float startY, float y) => Math.Abs(startY - y) / Math.Max(1, Screen.Height) >= PullShare;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag) return;
        bLocked = IsLocked();
        mouseStartDragPosY = e.Position.Y;
        if (scrollRect != null)
        {
            bInitBeginDrag = false;
            scrollRect.OnBeginDrag(e);
        }
        else StartItemDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!bEnableDrag || scrollRect == null || bInitBeginDrag) return;
        if (!IsPull(mouseStartDragPosY, e.Position.Y)) scrollRect.OnDrag(e);
        else StartItemDrag(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (bDrag)
        {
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
        else if (scrollRect != null && !bInitBeginDrag && !IsPull(mouseStartDragPosY, e.Position.Y)) scrollRect.OnEndDrag(e);
        bInitBeginDrag = false;
    }

    void StartItemDrag(PointerEvent e)
    {
        if (bIskoriscen || bLocked || bMovingBack || bDrag) return;
        bDrag = true;
        StopAllRoutines();
        bInitBeginDrag = true;
        bAnimationActive = false;
        if (DragItemParent == null)
        {
            DragItemParent = SceneObject.Find(DragItem.ActiveItemHolderName);
            ParentOld = Object.Parent;
        }
        StartScale = Transform.LocalScale;
        diffPos = FingerFollow.Grip(Transform, e);
        if (DragItemParent != null) Object.SetParent(DragItemParent, keepWorldPosition: true);
        if (DragScaleFactor != 1f) StartRoutine(CScaleOnBeginDrag());
        StartRoutine(CatchUpWithFinger());
        if (!bTestOnlyOnEndDrag)
        {
            CancelRepeatCalls();
            RepeatCall(nameof(TestTarget), 0f, TestPeriod);
        }
    }

    /// <summary>Grows the item to its drag size in 0.2 s.</summary>
    public IEnumerator CScaleOnBeginDrag()
    {
        yield return null;
        var to = StartScale * DragScaleFactor;
        yield return Motion.PerFrame(5f, t => Transform.LocalScale = Vector3.Lerp(StartScale, to, Motion.Clamp01(t)));
    }

    /// <summary>
    /// The grip taken where the pull began eases to nothing in a short time: out of the strip, the item comes under the
    /// finger instead of keeping the lag it had while the strip held it.
    /// </summary>
    IEnumerator CatchUpWithFinger()
    {
        var grip = diffPos;
        yield return Motion.PerFrame(1f / CatchUpSeconds, t => diffPos = Vector3.Lerp(grip, Vector3.Zero, Motion.Clamp01(t)));
    }

    protected override void Update()
    {
        if (!bDrag || Camera.Main is not { } camera) return;
        var wanted = FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        FingerFollow.Ease(Transform, wanted, 10f);
    }

    protected override bool FocusLossEndsDrag => bDrag && !bIskoriscen;

    protected override void ReturnAfterFocusLoss() => StartMoveBack();

    /// <summary>Snaps onto the nearest target in range; with testing on release, a miss flies back.</summary>
    public void TestTarget() => TestTargetAt(Vector3.Zero);

    /// <summary>The target test with the test point also tried <paramref name="lag"/> further on; whether it snapped.</summary>
    bool TestTargetAt(Vector3 lag)
    {
        if (bAnimationActive || bIskoriscen) return false;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, lag: lag);
        if (targetPointIndex >= 0) StartRoutine(SnapToTarget(TargetPoint[targetPointIndex]!));
        else if (bTestOnlyOnEndDrag) StartRoutine(MoveBack());
        return targetPointIndex >= 0;
    }

    /// <summary>Flies back into the cell in 0.5 s, following the cell while the strip moves, and shrinks back.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        var from = Transform.Position;
        var fromScale = Transform.LocalScale;
        yield return Motion.PerFrame(2f, t =>
        {
            if (ParentOld != null) Transform.Position = Vector3.Lerp(from, ParentOld.Transform.Position, Motion.Clamp01(t));
            if (DragScaleFactor != 1f) Transform.LocalScale = Vector3.Lerp(fromScale, StartScale, Motion.Clamp01(t));
        });
        if (ParentOld != null)
        {
            Object.SetParent(ParentOld, keepWorldPosition: true);
            Transform.Position = ParentOld.Transform.Position;
        }
        bMovingBack = false;
    }

    public void StartMoveBack()
    {
        CancelRepeatCalls(nameof(TestTarget));
        StartRoutine(MoveBack());
    }

    /// <summary>Animation-event target: unless flying back already, stop the sequence and fly back.</summary>
    public void AnimationFinished()
    {
        if (bMovingBack) return;
        StopAllRoutines();
        StartMoveBack();
    }
}
