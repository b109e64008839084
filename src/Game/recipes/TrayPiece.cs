using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A piece the child carries onto a free slot of a tray, once the scene opens dragging: lifted, it takes its drag size
/// and keeps within the scene's limits; within reach of a free slot it glides on in 0.2 s, settles to its end
/// size, tells the scene its token and stays there for good; let go anywhere else it flies home, back to its home size.
/// </summary>
public abstract class TrayPiece : DraggedPiece, IBeginDragHandler, IEndDragHandler
{
    const float TestPeriod = 0.1f;

    /// <summary>Where the piece flies back to.</summary>
    public Vector3 StartPosition;
    /// <summary>The size it flies back to.</summary>
    public Vector3 StartScale = Vector3.One;
    public Vector3 DragScale = Vector3.One, EndScale = Vector3.One;
    /// <summary>Placed on a slot, for good.</summary>
    public bool bIskoriscen;
    public SceneObject? TestPoint;
    /// <summary>The tray slots.</summary>
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public float testDistance = 0.5f;
    public SceneObject? ParentOld, DragItemParent;
    public SceneObject? TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit;
    public Vector3 diffPos;

    /// <summary>The scene has opened dragging for pieces of this kind.</summary>
    protected abstract bool DragOpen { get; }

    /// <summary>The name of the scene's top limit, found when the piece is first carried.</summary>
    protected abstract string TopLimitName { get; }

    /// <summary>What the piece tells the scene once it is placed.</summary>
    protected abstract string Placed { get; }

    /// <summary>Takes the piece's home and test point 0.1 s after the scene starts.</summary>
    protected void TakeHome()
    {
        DragItemParent = SceneObject.Find(DragItem.ActiveItemHolderName);
        ParentOld = Object.Parent;
        StartPosition = Transform.Position;
        TestPoint = Object;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!DragOpen || bMovingBack || bIskoriscen) return;
        StopAllRoutines();
        if (bDrag) return;
        CancelRepeatCalls(nameof(TestTarget));
        RepeatCall(nameof(TestTarget), 0f, TestPeriod);
        bDrag = true;
        diffPos = FingerFollow.Grip(Transform, e);
        if (DragItemParent != null) Object.SetParent(DragItemParent, keepWorldPosition: true);
        Transform.LocalScale = DragScale;
        TutorialHints.Stop();
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        var lag = FingerFollow.Lag(Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        bDrag = false;
        // The tests during the carrying may not have caught a quick flick: one last test where the finger let go.
        if (!TestTargetAt(lag)) StartRoutine(MoveBack());
    }

    protected override void Update()
    {
        if (!DragOpen || !bDrag || Camera.Main is not { } camera) return;
        Following();
        TestTopMovementLimit ??= Object;
        TopMovementLimit ??= SceneObject.Find(TopLimitName);
        FingerFollow.Ease(Transform, FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit), 10f);
    }

    /// <summary>Each frame of the carrying, before the piece moves.</summary>
    protected virtual void Following() { }

    /// <summary>Snaps onto the nearest free slot within reach, if there is one.</summary>
    public void TestTarget() => TestTargetAt(Vector3.Zero);

    bool TestTargetAt(Vector3 lag)
    {
        if (!DragOpen || bIskoriscen) return false;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, onlyEmpty: true, lag);
        if (targetPointIndex >= 0) StartRoutine(SnapToTarget(TargetPoint[targetPointIndex]!));
        return targetPointIndex >= 0;
    }

    /// <summary>Glides onto the slot in 0.2 s of physics time, settling to its end size, and stays there.</summary>
    public IEnumerator SnapToTarget(SceneObject slot)
    {
        bDrag = false;
        bIskoriscen = true;
        CancelRepeatCalls(nameof(TestTarget));
        yield return null;
        yield return Motion.Glide(Transform, slot, 5f, EndScale);
        yield return Wait.Seconds(0.1f);
        Camera.Main?.Object.SendMessage("NextPhase", Placed, MissingReceiver.Ignore);
        Object.SetParent(slot, keepWorldPosition: true);
        Enabled = false;
    }

    /// <summary>Flies home in 2/3 s, shrinking to its home size; a second call while one runs only puts it under its home parent.</summary>
    public IEnumerator MoveBack()
    {
        if (!bMovingBack)
        {
            CancelRepeatCalls(nameof(TestTarget));
            bMovingBack = true;
            yield return Motion.Glide(Transform, () => StartPosition, 1.5f, StartScale, Pace.StepPerFrame);
            bMovingBack = false;
        }
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        Transform.LocalScale = Vector3.One;
        yield return Wait.PhysicsStep;
    }

    protected override void ReturnAfterFocusLoss() => StartRoutine(MoveBack());
}
