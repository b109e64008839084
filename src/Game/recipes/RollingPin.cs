using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A rolling pin the child pushes over dough inside a movement area: it follows the finger, turns a little with the
/// sideways pull and grows smaller toward the top of its area; every movement of the drag raises
/// <see cref="OnStretchDough"/> so the scene can roll the dough out. Let go, it glides home.
/// </summary>
public sealed class RollingPin : DraggedPiece, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float Follow = 10f, TurnDegrees = 5f;

    static RollingPinValues V => EngineRuntime.Current.Services.Get<RollingPinValues>();

    /// <summary>Raised on every movement of a pin being dragged.</summary>
    public static event Action? OnStretchDough
    {
        add => V.OnStretchDough += value;
        remove => V.OnStretchDough -= value;
    }

    public Quaternion StartRotation, DragRotation2, DragRotation;
    public Vector3 StartPosition, StartScale;
    /// <summary>The last finger position (screen pixels).</summary>
    public float x, y;
    public Vector3 EndScale;
    /// <summary>The pin's scale factor at the top of its area.</summary>
    public float EndScaleFactor = 1f;
    public bool bEnabled;
    /// <summary>Set on every drag movement; whoever rolls the dough clears it.</summary>
    public bool bStretchDough;
    public Vector3 diffPos;
    public float limitDistance;
    /// <summary>The pin's height above the bottom of its area, as a share of the area's height.</summary>
    public float normDistance;
    public SceneObject? LimitTopLeft, LimitBotomRight;

    protected override void Start() => StartRoutine(Init());

    IEnumerator Init()
    {
        yield return Wait.Seconds(0.1f);
        StartPosition = Transform.Position;
        StartScale = Transform.LocalScale;
        StartRotation = Transform.Rotation;
        EndScale = StartScale * EndScaleFactor;
        if (LimitTopLeft != null && LimitBotomRight != null)
            limitDistance = LimitTopLeft.Transform.Position.Y - LimitBotomRight.Transform.Position.Y;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnabled || bMovingBack) return;
        StopAllRoutines();
        if (bDrag) return;
        Transform.LocalScale = StartScale;
        bDrag = true;
        diffPos = FingerFollow.Grip(Transform, e);
        TutorialHints.Stop();
    }

    protected override void Update()
    {
        if (!bDrag || Camera.Main is not { } camera) return;
        var position = Transform.Position;
        var bottom = LimitBotomRight?.Transform.Position ?? position;
        var top = LimitTopLeft?.Transform.Position ?? position;
        normDistance = limitDistance != 0f ? (position.Y - bottom.Y) / limitDistance : 0f;
        x = Input.PointerPosition.X;
        y = Input.PointerPosition.Y;
        var target = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 10f)) + diffPos;
        if (LimitTopLeft != null && LimitBotomRight != null)
        {
            float cx = Math.Clamp(target.X, top.X, bottom.X), cy = Math.Clamp(target.Y, bottom.Y, top.Y);
            if (cx != target.X || cy != target.Y) target.Z = position.Z;
            target.X = cx;
            target.Y = cy;
        }
        Transform.Position = position + (target - position) * Motion.Clamp01(Time.DeltaTime * Follow);
        Transform.Rotation = Motion.AboutZ(normDistance * (StartPosition.X - target.X) * TurnDegrees);
        Transform.LocalScale = StartScale + (EndScale - StartScale) * Motion.Clamp01(normDistance);
    }

    public void OnDrag(PointerEvent e)
    {
        if (bMovingBack || !bDrag || !bEnabled) return;
        SoundCalls.Play(s => s.RollingPinSound);
        bStretchDough = true;
        V.OnStretchDough?.Invoke();
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        bDrag = false;
        StartRoutine(MoveBack());
    }

    /// <summary>Glides home, shrinking or growing back to its start scale; the turn is kept.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack)
        {
            yield return Wait.PhysicsStep;
            yield break;
        }
        SoundCalls.Stop(s => s.RollingPinSound);
        bMovingBack = true;
        yield return Motion.Glide(Transform, () => StartPosition, 1.5f, StartScale, Pace.StepPerFrame);
        bMovingBack = false;
    }

    /// <summary>The rolling is over: the pin lets go, glides home and can no longer be dragged.</summary>
    public void EndStretching()
    {
        bDrag = false;
        bStretchDough = false;
        StartRoutine(MoveBack());
        bEnabled = false;
    }

    protected override void ReturnAfterFocusLoss()
    {
        bStretchDough = false;
        StartRoutine(MoveBack());
    }

    protected override void OnDestroy()
    {
        SoundCalls.Stop(s => s.RollingPinSound);
        V.OnStretchDough = null;
    }
}
