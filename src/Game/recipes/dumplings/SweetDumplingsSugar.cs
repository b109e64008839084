using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// A dumpling the child rolls in the sugar tray: dragged in, it stays inside the tray, turns with every movement and
/// gathers its sugar coat; two seconds of rolling finish it, and it goes home by itself and tells the scene. Only one
/// dumpling can be handled at a time, and a finished one can no longer be picked up.
/// </summary>
public sealed class SweetDumplingsSugar : DraggedPiece, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string FinishedMessage = "FinishAddingSugar";
    /// <summary>Sugar coat gained per second of rolling movement.</summary>
    public const float CoatRate = 0.5f;
    /// <summary>Degrees turned per second of rolling movement.</summary>
    public const float TurnRate = 500f;
    /// <summary>How fast a dumpling flicked into the sugar settles under the finger's last point (per second).</summary>
    const float SettleRate = 5f;
    const float TestPeriod = 0.1f, Follow = 10f;
    const int RollingHint = 1;

    static SweetDumplingsSugarValues V => EngineRuntime.Current.Services.Get<SweetDumplingsSugarValues>();

    /// <summary>Not read by the game.</summary>
    public static bool bShowTut { get => V.bShowTut; set => V.bShowTut = value; }
    /// <summary>The rolling hint is still to be shown (for the first dumpling that reaches the sugar).</summary>
    public static bool bFirstTut { get => V.bFirstTut; set => V.bFirstTut = value; }

    public SceneObject? TestPoint, TestTopMovementLimit, TestBotMovementLimit;
    public SceneObject? TopMovementLimit, BotMovementLimit;
    public SceneObject? TrayLimitTopLeft, TrayLimitBottomRight;
    /// <summary>The parent of the dumpling being handled, drawn over the kitchen.</summary>
    public SceneObject? ActiveItemHolder;
    public Quaternion StartRotation;
    public Vector3 StartPosition;
    public SceneObject? StartParent;
    /// <summary>Sugared: finished.</summary>
    public bool bIskoriscen;
    public float x, y;
    public Vector3 diffPos;
    public PointerEvent? pointerEventData;
    public bool bEnableDrag = true;
    public bool bInSugar;
    /// <summary>How much of the sugar coat there is, 0 … 1.</summary>
    public float sugarAlpha;

    readonly MovementClock moving = new();
    public Image? sugar;
    /// <summary>Which way the dumpling turns while it is rolled: +1 or −1.</summary>
    public float sign = 1f;

    /// <summary>Picks the turning direction; replaceable so a test can fix it.</summary>
    public Random Dice = new();

    protected override void Start()
    {
        TestPoint = TestTopMovementLimit = TestBotMovementLimit = Object;
        StartRotation = Transform.Rotation;
        StartPosition = Transform.Position;
        StartParent = Object.Parent;
    }

    bool HolderTaken => ActiveItemHolder != null && ActiveItemHolder.Children.Any(c => c != Object);

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag || bIskoriscen || HolderTaken || bMovingBack) return;
        StopAllRoutines();
        sign = Dice.Next(2) == 0 ? 1f : -1f;
        if (bDrag) return;
        bDrag = true;
        pointerEventData = e;
        if (ActiveItemHolder != null) Object.SetParent(ActiveItemHolder, keepWorldPosition: true);
        diffPos = FingerFollow.Grip(Transform, e);
        TutorialHints.Stop();
        CancelRepeatCalls(nameof(TestTray));
        RepeatCall(nameof(TestTray), TestPeriod, TestPeriod);
    }

    protected override void Update()
    {
        if (!bDrag || !bEnableDrag || Camera.Main is not { } camera) return;
        x = Input.PointerPosition.X;
        y = Input.PointerPosition.Y;
        var position = Transform.Position;
        var target = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 10f)) + diffPos;
        target.Z = position.Z;
        if (bInSugar && Tray is var (topLeft, bottomRight))
        {
            target.X = Math.Clamp(target.X, topLeft.X, bottomRight.X);
            target.Y = Math.Clamp(target.Y, bottomRight.Y, topLeft.Y);
        }
        else if (!bInSugar) target.Y = DragLimits.Clamp(target.Y, position.Y, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        Transform.Position = position + (target - position) * Motion.Clamp01(Time.DeltaTime * Follow);
    }

    (Vector3, Vector3)? Tray => TrayLimitTopLeft != null && TrayLimitBottomRight != null
        ? (TrayLimitTopLeft.Transform.Position, TrayLimitBottomRight.Transform.Position)
        : null;

    /// <summary>The dumpling is in the sugar once its test point is strictly inside the tray.</summary>
    public void TestTray() => TestTrayAt(Vector3.Zero);

    /// <summary>The tray test with the test point also tried <paramref name="lag"/> further on; whether it is in the sugar.</summary>
    bool TestTrayAt(Vector3 lag)
    {
        if (Tray is not var (topLeft, bottomRight)) return false;
        var at = (TestPoint ?? Object).Transform.Position;
        bool Inside(Vector3 p) => p.X > topLeft.X && p.X < bottomRight.X && p.Y > bottomRight.Y && p.Y < topLeft.Y;
        if (!Inside(at) && !Inside(at + lag)) return false;
        bInSugar = true;
        CancelRepeatCalls(nameof(TestTray));
        AimRollingHint(Transform.Position + lag);
        TutorialHints.ShowWhenIdle(RollingHint);
        return true;
    }

    // The rolling hint starts on this dumpling, wherever in the sugar it lies, and rolls it across to the far side.
    void AimRollingHint(Vector3 lying)
    {
        if (Tray is not var (topLeft, bottomRight)) return;
        float middle = (topLeft.X + bottomRight.X) / 2f, quarter = (bottomRight.X - topLeft.X) / 4f;
        TutorialHints.PutStart(RollingHint, Object);
        TutorialHints.PutEnd(RollingHint, new Vector3(lying.X < middle ? middle + quarter : middle - quarter, lying.Y, 0f));
    }

    public void OnDrag(PointerEvent e)
    {
        if (!bInSugar || !bDrag) return;
        if (sugarAlpha == 0f) TutorialHints.Stop();
        if (bFirstTut)
        {
            if (sugarAlpha == 0f) TutorialHints.Show(RollingHint);
            else if (sugarAlpha > 0.3f)
            {
                TutorialHints.Stop();
                bFirstTut = false;
            }
        }
        float moved = moving.Moved();
        sugarAlpha += moved * CoatRate;
        if (sugar != null)
        {
            sugar.Enabled = true;
            sugar.Alpha = Math.Min(1f, sugarAlpha);
        }
        Transform.Rotation = Transform.Rotation * Motion.AboutZ(sign * moved * TurnRate);
        // Done the moment the coat shows full, so a child who stops there is not left waiting.
        if (sugarAlpha < 1f)
        {
            SoundCalls.Play(s => s.RollInSugarSound);
            return;
        }
        bInSugar = false;
        bDrag = false;
        bIskoriscen = true;
        Camera.Main?.Object.SendMessage(FinishedMessage, null, MissingReceiver.Log);
        StartRoutine(MoveBack());
        SoundCalls.Stop(s => s.RollInSugarSound);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        var lag = FingerFollow.Lag(Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        bDrag = false;
        // Let go in the sugar it waits there to be rolled on; anywhere else it goes home. A quick flick let go over the
        // sugar lands there too: the dumpling settles where the finger let go.
        if (bInSugar)
        {
            AimRollingHint(Transform.Position);
            return;
        }
        if (TestTrayAt(lag))
        {
            StartRoutine(Motion.Glide(Transform, Transform.Position + lag, SettleRate));
            return;
        }
        SoundCalls.Stop(s => s.RollInSugarSound);
        StopAllRoutines();
        CancelRepeatCalls(nameof(TestTray));
        StartRoutine(MoveBack());
    }

    /// <summary>Glides home in half a second of physics time, turning back upright, and returns under its home parent.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        var turned = Transform.Rotation;
        yield return Motion.Glide(Transform, () => StartPosition, 2f, alongside: t => Transform.Rotation = Motion.Blend(turned, StartRotation, t));
        Transform.Position = StartPosition;
        if (StartParent != null) Object.SetParent(StartParent, keepWorldPosition: true);
        bMovingBack = false;
    }

    protected override bool FocusLossEndsDrag => bDrag && !bIskoriscen;

    protected override void ReturnAfterFocusLoss()
    {
        StopAllRoutines();
        CancelRepeatCalls(nameof(TestTray));
        StartRoutine(MoveBack());
    }
}
