using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// A fried spring roll that the child carries from the basket onto a free slot of the tray. It cannot be lifted above
/// the scene's top limit; dropped anywhere else it glides back into the basket.
/// </summary>
public sealed class RawSpringRoll : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public const string TopMovementLimitName = "TopMovementLimit";
    public const string PlacedToken = "SpringRoll";
    const float TestPeriod = 0.1f;

    sealed class Gate
    {
        public bool Enabled;
    }

    /// <summary>The rolls may be dragged.</summary>
    public static bool bEnabled { get => EngineRuntime.Current.Services.Get<Gate>().Enabled; set => EngineRuntime.Current.Services.Get<Gate>().Enabled = value; }

    public Vector3 StartPosition;
    public Vector3 StartScale = Vector3.One, DragScale = Vector3.One, EndScale = Vector3.One;
    public bool bDrag;
    public float x, y;
    public Vector3 diffPos;
    /// <summary>On the tray.</summary>
    public bool bIskoriscen;
    public SceneObject? TestPoint;
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public float testDistance = 0.5f;
    public SceneObject? ParentOld;
    public SceneObject? DragItemParent;
    public float scaleFactor = 1f;
    public SceneObject? TestTopMovementLimit, TopMovementLimit;
    public bool bMovingBack;
    public bool appFoucs = true;

    protected override void Start() => CallLater(nameof(Init), 0.1f);

    void Init()
    {
        DragItemParent = SceneObject.Find(DragItem.ActiveItemHolderName);
        ParentOld = Object.Parent;
        StartPosition = Transform.Position;
        DragScale = EndScale = Vector3.One;
        TestPoint = Object;
    }

    /// <summary>The rolls have come out of the oil: their home is now where they are, at the size they are.</summary>
    public void SetFryerStartPostionAndScale()
    {
        StartScale = Transform.LocalScale;
        DragScale = scaleFactor * StartScale;
        EndScale = new Vector3(scaleFactor);
        StartPosition = Transform.Position;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnabled || bMovingBack || bIskoriscen) return;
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
        bDrag = false;
        StartRoutine(nameof(MoveBack));
    }

    protected override void Update()
    {
        if (!bEnabled || !bDrag || Camera.Main is not { } camera) return;
        x = Input.PointerPosition.X;
        y = Input.PointerPosition.Y;
        TestTopMovementLimit ??= Object;
        TopMovementLimit ??= SceneObject.Find(TopMovementLimitName);
        FingerFollow.Ease(Transform, FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit), 10f);
    }

    /// <summary>Snaps onto the nearest empty tray slot in range.</summary>
    public void TestTarget()
    {
        if (!bEnabled || bIskoriscen) return;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, onlyEmpty: true);
        if (targetPointIndex >= 0) StartRoutine(nameof(SnapToTarget), TargetPoint[targetPointIndex]);
    }

    IEnumerator SnapToTarget(SceneObject target)
    {
        bDrag = false;
        bIskoriscen = true;
        CancelRepeatCalls(nameof(TestTarget));
        yield return null;
        var from = Transform.Position;
        for (float p = 0f; p < 1f;)
        {
            p += Time.FixedStep * 5f;
            float t = Motion.Clamp01(p);
            Transform.Position = Vector3.Lerp(from, target.Transform.Position, t);
            Transform.LocalScale = Vector3.Lerp(DragScale, EndScale, t);
            yield return Wait.PhysicsStep;
        }
        yield return Wait.Seconds(0.1f);
        Camera.Main?.Object.SendMessage("NextPhase", PlacedToken, MissingReceiver.Ignore);
        Object.SetParent(target, keepWorldPosition: true);
        Enabled = false;
    }

    IEnumerator MoveBack()
    {
        if (bMovingBack)
        {
            if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
            Transform.LocalScale = Vector3.One;
            yield return Wait.PhysicsStep;
            yield break;
        }
        CancelRepeatCalls(nameof(TestTarget));
        bMovingBack = true;
        var from = Transform.Position;
        var fromScale = Transform.LocalScale;
        for (float p = 0f; p < 1f;)
        {
            p += Time.FixedStep * 1.5f;
            float t = Motion.Clamp01(p);
            Transform.Position = Vector3.Lerp(from, StartPosition, t);
            Transform.LocalScale = Vector3.Lerp(fromScale, StartScale, t);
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
            StartRoutine(nameof(MoveBack));
        }
        appFoucs = focused;
    }
}
