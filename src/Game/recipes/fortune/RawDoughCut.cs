using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// A circle of raw dough stamped out of the sheet: once the scene opens dragging (<see cref="bEnabled"/>), a finger can
/// lift it, stretched, and carry it to the tray. Dropped near a free slot it glides onto it, settles flat, tells the
/// scene "Dough" and stays there for good; dropped elsewhere it flies back to where it was cut.
/// </summary>
public sealed class RawDoughCut : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public const string LimitName = "DoughMovementLimit";
    const float TestPeriod = 0.1f;

    static RawDoughCutValues V => EngineRuntime.Current.Services.Get<RawDoughCutValues>();

    /// <summary>Pieces may be dragged (app-wide; the scene opens it once the tray is there).</summary>
    public static bool bEnabled { get => V.bEnabled; set => V.bEnabled = value; }

    /// <summary>Where the piece was cut: it flies back there.</summary>
    public Vector3 StartPosition;
    /// <summary>The size it shrinks back to: the stamping place's scale.</summary>
    public Vector3 StartScale = Vector3.One;
    public Vector3 DragScale = new(1.6f, 1f, 1f), EndScale = new(1.2f, 0.75f, 1f);
    public bool bDrag;
    /// <summary>Placed on a slot, for good.</summary>
    public bool bIskoriscen;
    public SceneObject? TestPoint;
    /// <summary>The tray slots.</summary>
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public float testDistance = 0.5f;
    public SceneObject? ParentOld, DragItemParent;
    public SceneObject? TestTopMovementLimit, TestBotMovementLimit, TopMovementLimit, BotMovementLimit;
    public bool bMovingBack;
    public bool appFoucs = true;

    Vector3 diffPos;

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = SceneObject.Find(DragItem.ActiveItemHolderName);
        ParentOld = Object.Parent;
        StartPosition = Transform.Position;
        DragScale = new Vector3(1.6f, 1f, 1f);
        EndScale = new Vector3(1.2f, 0.75f, 1f);
        if (ParentOld?.Parent is { } place) StartScale = place.Transform.LocalScale;
        TestPoint = Object;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnabled || bMovingBack || bIskoriscen) return;
        StopAllRoutines();
        if (bDrag) return;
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
        bDrag = false;
        StartRoutine(MoveBack());
    }

    protected override void Update()
    {
        if (!bEnabled || !bDrag || Camera.Main is not { } camera) return;
        TopMovementLimit ??= SceneObject.Find(LimitName);
        TestTopMovementLimit ??= Object;
        var target = FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        FingerFollow.Ease(Transform, target, 10f);
    }

    /// <summary>Snaps onto the nearest free slot within reach, if there is one.</summary>
    public void TestTarget()
    {
        if (!bEnabled || bIskoriscen) return;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, onlyEmpty: true);
        if (targetPointIndex >= 0) StartRoutine(SnapToTarget(TargetPoint[targetPointIndex]!));
    }

    /// <summary>Glides onto the slot in 0.2 s of physics time, settling flat, and stays there.</summary>
    public IEnumerator SnapToTarget(SceneObject slot)
    {
        bDrag = false;
        bIskoriscen = true;
        CancelRepeatCalls(nameof(TestTarget));
        yield return null;
        var from = Transform.Position;
        for (float t = 0f; t < 1f;)
        {
            t += 5f * Time.FixedStep;
            Transform.Position = Vector3.Lerp(from, slot.Transform.Position, Motion.Clamp01(t));
            Transform.LocalScale = Vector3.Lerp(DragScale, EndScale, Motion.Clamp01(t));
            yield return Wait.PhysicsStep;
        }
        yield return Wait.Seconds(0.1f);
        Camera.Main?.Object.SendMessage("NextPhase", "Dough", MissingReceiver.Ignore);
        Object.SetParent(slot, keepWorldPosition: true);
        Enabled = false;
    }

    /// <summary>Flies back to where it was cut, shrinking to its stamping size.</summary>
    public IEnumerator MoveBack()
    {
        CancelRepeatCalls(nameof(TestTarget));
        bMovingBack = true;
        var from = Transform.Position;
        var scale = Transform.LocalScale;
        for (float t = 0f; t < 1f;)
        {
            t += 1.5f * Time.FixedStep;
            Transform.Position = Vector3.Lerp(from, StartPosition, Motion.Clamp01(t));
            Transform.LocalScale = Vector3.Lerp(scale, StartScale, Motion.Clamp01(t));
            yield return null;
        }
        bMovingBack = false;
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        Transform.LocalScale = Vector3.One;
        yield return Wait.PhysicsStep;
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused && !appFoucs && bDrag)
        {
            bDrag = false;
            StartRoutine(MoveBack());
        }
        appFoucs = focused;
    }
}
