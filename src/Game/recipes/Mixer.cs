using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A stirring tool (whisk, spatula, or electric hand mixer when it has <see cref="animMixer"/>): dragged into the
/// bowl's mixing rectangle it tells the scene that mixing happens (<see cref="bMixBowl"/>); its tip stays inside the
/// bowl except upwards; released, it glides home.
/// </summary>
public sealed class Mixer : DraggedPiece, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DefaultBowlPath = "BowlHolder/BowlAnimationHolder/MixerHolder";
    const float TestPeriod = 0.1f;

    static MixerValues V => EngineRuntime.Current.Services.Get<MixerValues>();

    /// <summary>Mixing tools may be dragged.</summary>
    public static bool bEnabled { get => V.bEnabled; set => V.bEnabled = value; }
    /// <summary>Mixing happens this frame; the scene reads it every frame.</summary>
    public static bool bMixBowl { get => V.bMixBowl; set => V.bMixBowl = value; }
    /// <summary>The tool being dragged is the electric hand mixer.</summary>
    public static bool bHandMixer { get => V.bHandMixer; set => V.bHandMixer = value; }

    public Animator? animMixer;
    public Quaternion StartRotation, DragRotation2;
    public Vector3 StartPosition, StartScale;
    public float EndScaleFactor = 1f;
    /// <summary>Degrees about z while dragged.</summary>
    public int DragRotation;
    public SceneObject? ParentOld, BowlParent, TestPoint, ParentActiveItem;
    /// <summary>Corners of the bowl's mixing rectangle.</summary>
    public SceneObject? LimitTopLeft, LimitBotomRight;
    public bool bInBowl;
    public SceneObject? TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit;

    Vector3 diffPos;

    protected override void Start() => CallLater(nameof(Init), 0.1f);

    /// <summary>Records the tool's home: position, scale, rotation and parent.</summary>
    public void Init()
    {
        if (BowlParent == null) BowlParent = SceneObject.Find(DefaultBowlPath);
        StartPosition = Transform.Position;
        StartScale = Transform.LocalScale;
        StartRotation = Transform.Rotation;
        DragRotation2 = Motion.AboutZ(DragRotation);
        ParentOld = Object.Parent;
        if (TestPoint == null) TestPoint = Object.Child(DragItem.TestPointName);
    }

    Vector3 Tip => (TestPoint ?? Object).Transform.Position;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnabled || bMovingBack) return;
        StopAllRoutines();
        if (bDrag) return;
        Transform.LocalScale = StartScale * EndScaleFactor;
        bDrag = true;
        if (ParentActiveItem != null) Object.SetParent(ParentActiveItem, keepWorldPosition: true);
        diffPos = FingerFollow.Grip(Transform, e);
        RepeatCall(nameof(TestTarget), 0f, TestPeriod);
        if (animMixer != null) animMixer.Enabled = true;
        bHandMixer = animMixer != null;
        TutorialHints.Stop();
    }

    public void OnDrag(PointerEvent e)
    {
        if (bInBowl && !bMovingBack) bMixBowl = true;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        bDrag = false;
        CancelRepeatCalls(nameof(TestTarget));
        StartRoutine(nameof(MoveBack));
    }

    protected override void Update()
    {
        if (!bDrag || Camera.Main is not { } camera) return;
        var position = Transform.Position;
        var target = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 10f)) + diffPos;
        target.Z = position.Z;
        var toolFromTip = position - Tip;
        var tipWanted = target - toolFromTip;
        if (bInBowl && LimitTopLeft != null && LimitBotomRight != null)
        {
            var topLeft = LimitTopLeft.Transform.Position;
            var bottomRight = LimitBotomRight.Transform.Position;
            if (tipWanted.X < topLeft.X - 0.01f) target.X = topLeft.X + toolFromTip.X;
            else if (tipWanted.X > bottomRight.X + 0.01f) target.X = bottomRight.X + toolFromTip.X;
            if (tipWanted.Y < bottomRight.Y + 0.01f) target.Y = bottomRight.Y + toolFromTip.Y;
        }
        target.Y = DragLimits.Clamp(target.Y, position.Y, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        float f = Motion.Clamp01(Time.DeltaTime * 10f);
        Transform.Position = Vector3.Lerp(position, target, f);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, DragRotation2, f));
    }

    /// <summary>Inside the bowl's rectangle the tool goes into the bowl and mixing may happen; outside it is only carried.</summary>
    public void TestTarget()
    {
        if (!bEnabled) return;
        var tip = Tip;
        bool inside = LimitTopLeft != null && LimitBotomRight != null
            && LimitTopLeft.Transform.Position.X < tip.X && tip.X < LimitBotomRight.Transform.Position.X
            && LimitBotomRight.Transform.Position.Y < tip.Y && tip.Y < LimitTopLeft.Transform.Position.Y;
        if (inside)
        {
            if (BowlParent != null) Object.SetParent(BowlParent, keepWorldPosition: true);
            bInBowl = true;
            if (animMixer != null) bMixBowl = true;
            TutorialHints.Stop();
        }
        else
        {
            if (ParentActiveItem != null) Object.SetParent(ParentActiveItem, keepWorldPosition: true);
            bInBowl = false;
            bMixBowl = false;
        }
    }

    /// <summary>Glides home in 1/(1.5 × physics step) frames, turning and shrinking back.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack)
        {
            yield return Wait.PhysicsStep;
            yield break;
        }
        bInBowl = false;
        bMixBowl = false;
        bMovingBack = true;
        if (animMixer != null) animMixer.Enabled = false;
        var from = Transform.Position;
        for (float p = 0f; p < 1f;)
        {
            p += Time.FixedStep * 1.5f;
            Transform.Position = Vector3.Lerp(from, StartPosition, Motion.Clamp01(p));
            yield return null;
            if (p > 0.6f && EndScaleFactor != 1f) Transform.LocalScale = StartScale * ShrinkBack(p);
            Transform.Rotation = Motion.Blend(DragRotation2, StartRotation, p);
        }
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        Transform.Position = StartPosition;
        bMovingBack = false;
        yield return Wait.PhysicsStep;
    }

    // Over the last 40 % of the way home the tool shrinks from its drag size back to its start size.
    float ShrinkBack(float p) => EndScaleFactor + (1f - EndScaleFactor) * Motion.Clamp01((p - 0.6f) / 0.4f);

    /// <summary>The dough is done: the tool leaves the bowl and no tool may be dragged any more.</summary>
    public void EndMixing()
    {
        bInBowl = false;
        bMixBowl = false;
        bDrag = false;
        CancelRepeatCalls(nameof(TestTarget));
        StartRoutine(nameof(MoveBack));
        bEnabled = false;
    }

    protected override void ReturnAfterFocusLoss()
    {
        CancelRepeatCalls(nameof(TestTarget));
        StartRoutine(nameof(MoveBack));
    }
}
