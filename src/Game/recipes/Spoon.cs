using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A spoon that fishes things out of a pot and carries them somewhere: it goes into the pot only from above, picks up
/// the target nearest to its bowl while it is in the pot, and lays what it carries on the target the scene gave it.
/// Both answer with a sound, as the other tools' pick-ups and drops do.
/// It tells the scene by "NextPhase" with the name of what it picked up, and "EndDrag" once it is laid down. Let go,
/// it glides back to where that drag began.
/// </summary>
public sealed class Spoon : DraggedPiece, IBeginDragHandler, IEndDragHandler
{
    public const string HolderName = DragItem.ActiveItemHolderName, DishHolderName = "ActiveItemHolderDish";
    /// <summary>How near its bowl a target must be: close when picking up, loose when laying down (world units).</summary>
    public const float PickUpDistance = 0.25f, LayDownDistance = 1f;
    const float Follow = 10f;

    /// <summary>Where the current drag began; the spoon returns there.</summary>
    public Vector3 StartPosition, StartScale;
    public float EndScaleFactor = 1f;
    /// <summary>Busy with a pick-up or a lay-down, or finished.</summary>
    public bool bIskoriscen;
    public float x, y;
    public Vector3 diffPos;
    public float testDistance = PickUpDistance;
    public PointerEvent? pointerEventData;
    public int childIndex;
    public SceneObject? ParentOld;
    /// <summary>The parent while dragged outside the pot, and inside it (drawn behind the pot's front).</summary>
    public SceneObject? DragItemParent, DragItemParent2;
    public SceneObject? TestPoint;
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public SceneObject? TestTopMovementLimit, TestBotMovementLimit, TopMovementLimit, BotMovementLimit;
    public SceneObject? DishTopLeft, DishBottomRight;
    public Vector3 TL, BR;
    public Vector3 PrevPos;
    public bool bInDish;
    /// <summary>What the spoon carries.</summary>
    public SceneObject? activeItem;
    public bool bEmpty = true;
    /// <summary>Rate of laying a carried thing down: it takes 1/snapSpeed seconds.</summary>
    public float snapSpeed = 0.5f;

    bool started;

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = SceneObject.Find(HolderName);
        DragItemParent2 = SceneObject.Find(DishHolderName);
        StartPosition = Transform.Position;
        ParentOld = Object.Parent;
        childIndex = Object.SiblingIndex;
        bIskoriscen = false;
        TestPoint ??= Object.Child(DragItem.TestPointName);
        if (DishTopLeft != null) TL = DishTopLeft.Transform.Position;
        if (DishBottomRight != null) BR = DishBottomRight.Transform.Position;
        PrevPos = Transform.Position;
        started = true;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (bIskoriscen || bMovingBack || !started) return;
        StopAllRoutines();
        if (bDrag) return;
        bDrag = true;
        pointerEventData = e;
        StartPosition = Transform.Position;
        diffPos = FingerFollow.Grip(Transform, e);
        DragItemParent ??= SceneObject.Find(HolderName);
        if (ParentOld == null)
        {
            ParentOld = Object.Parent;
            childIndex = Object.SiblingIndex;
        }
        if (DragItemParent != null)
        {
            if (Object.Parent != null) DragItemParent.Transform.Position = Object.Parent.Transform.Position;
            Object.SetParent(DragItemParent, keepWorldPosition: true);
        }
        CancelRepeatCalls();
    }

    protected override void Update()
    {
        if (!bDrag || Camera.Main is not { } camera) return;
        x = Input.PointerPosition.X;
        y = Input.PointerPosition.Y;
        var position = Transform.Position;
        var target = FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        if (bInDish)
        {
            target.Y = Math.Max(target.Y, BR.Y);
            target.X = Math.Clamp(target.X, TL.X, BR.X);
        }
        bool inPot = BR.Y <= target.Y && target.Y < TL.Y && TL.X <= target.X && target.X <= BR.X;
        // In only over the rim: from above it, straight down or slanting in over a corner as a quick dip does.
        if (inPot && !bInDish && PrevPos.Y > TL.Y)
        {
            if (DragItemParent2 != null) Object.SetParent(DragItemParent2, keepWorldPosition: true);
            bInDish = true;
        }
        else if (!inPot && bInDish)
        {
            if (DragItemParent != null) Object.SetParent(DragItemParent, keepWorldPosition: true);
            bInDish = false;
        }
        Transform.Position = position + (target - position) * Motion.Clamp01(Time.DeltaTime * Follow);
        PrevPos = Transform.Position;
        // Tested every frame and also where the finger has the bowl, so a bowl swept quickly past a dumpling gets it.
        TestTarget(FingerLag);
    }

    Vector3 FingerLag => FingerFollow.Lag(Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);

    /// <summary>
    /// Picks up, or lays down on, the target nearest to the bowl, the bowl also tried <paramref name="lag"/> further on; an
    /// empty spoon only finds things in the pot.
    /// </summary>
    void TestTarget(Vector3 lag)
    {
        if (bIskoriscen || (bEmpty && !bInDish)) return;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, lag: lag);
        if (targetPointIndex >= 0) StartRoutine(SnapToTarget(TargetPoint[targetPointIndex]!));
    }

    public IEnumerator SnapToTarget(SceneObject target)
    {
        bIskoriscen = true;
        yield return null;
        if (bEmpty) yield return PickUp(target);
        else yield return LayDown(target);
    }

    IEnumerator PickUp(SceneObject item)
    {
        activeItem = item;
        SoundCalls.Play(s => s.PickMeatSound);
        item.SetParent(Object, keepWorldPosition: true);
        SceneObject.Destroy(item.GetComponent<Rigidbody2D>());
        SceneObject.Destroy(item.GetComponent<CircleCollider2D>());
        var bowl = TestPoint ?? Object;
        yield return Motion.PerPhysicsStep(3f, t =>
        {
            var at = item.Transform.Position;
            item.Transform.Position = at + (bowl.Transform.Position - at) * Motion.Clamp01(t);
        });
        Camera.Main?.Object.SendMessage("NextPhase", item.Name, MissingReceiver.Ignore);
        yield return Wait.Seconds(0.5f);
        bIskoriscen = false;
        bEmpty = false;
        testDistance = LayDownDistance;
    }

    IEnumerator LayDown(SceneObject place)
    {
        if (activeItem is { IsDestroyed: false } item)
        {
            item.SetParent(Object.Parent, keepWorldPosition: true);
            yield return Motion.PerFrame(snapSpeed, t =>
            {
                var at = item.Transform.Position;
                item.Transform.Position = at + (place.Transform.Position - at) * Motion.Clamp01(t);
            });
            item.SetParent(place, keepWorldPosition: true);
            SoundCalls.Play(s => s.InsertFruit);
        }
        activeItem = null;
        Camera.Main?.Object.SendMessage("NextPhase", "EndDrag", MissingReceiver.Ignore);
        yield return Wait.Seconds(0.5f);
        bIskoriscen = false;
        bEmpty = true;
        testDistance = PickUpDistance;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        // Let go over where it carries its load, the load is laid there even if the spoon had not caught up with the finger.
        TestTarget(FingerLag);
        bDrag = false;
        StartRoutine(MoveBack());
    }

    /// <summary>Glides back to where the drag began in half a second of physics time and returns to its home parent.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        // Going back it leaves the pot, so the next drag starts outside it.
        bInDish = false;
        yield return null;
        yield return Motion.Glide(Transform, () => StartPosition, 2f);
        if (ParentOld != null)
        {
            Object.SetParent(ParentOld, keepWorldPosition: true);
            Object.SetSiblingIndex(childIndex);
        }
        Transform.Position = StartPosition;
        PrevPos = StartPosition;
        bMovingBack = false;
    }

    /// <summary>Stops whatever the spoon does and sends it back.</summary>
    public void StartMoveBack()
    {
        StopAllRoutines();
        // A glide home that was under way has just been stopped too; this one takes over.
        bMovingBack = false;
        StartRoutine(MoveBack());
    }

    protected override bool FocusLossEndsDrag => bDrag && !bIskoriscen;

    protected override void ReturnAfterFocusLoss() => StartRoutine(MoveBack());
}
