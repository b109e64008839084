using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// One baked cookie disc of the folding scene: dragged to an empty folding place it glides in and waits for the message
/// strip; with the message inside, a tap folds it, and the folded cookie flies home. Its three pictures are child 0 the
/// flat disc "fc1" (where the strip is put), child 1 the disc with the message, child 2 the folded cookie.
/// </summary>
public sealed class FortuneCookieDrag : DraggedPiece, IBeginDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string FinishedMessage = "FinishMakingFortuneCookie";
    const float TestPeriod = 0.1f;

    static FortuneCookieDragValues Gates => EngineRuntime.Current.Services.Get<FortuneCookieDragValues>();

    /// <summary>Cookies may be dragged (app-wide): off while one cookie is at the folding place.</summary>
    public static bool bEnabled { get => Gates.bEnabled; set => Gates.bEnabled = value; }

    /// <summary>Hints 1 and 2 are still to be shown (the first cookie only).</summary>
    public static bool bShowTut { get => Gates.bShowTut; set => Gates.bShowTut = value; }

    public Vector3 StartPosition, StartScale, DragScale, EndScale;
    /// <summary>Cleared when the app regains focus during a drag; nothing reads it.</summary>
    public bool bStretchDough;
    public float x, y;
    public Vector3 diffPos;
    /// <summary>Folded: it can no longer be dragged.</summary>
    public bool bIskoriscen;
    public SceneObject? TestPoint;
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public float testDistance = 0.5f;
    public SceneObject? ParentOld, DragItemParent;
    public SceneObject? TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit;
    /// <summary>The message is inside; a tap folds the cookie.</summary>
    public bool bShapeCookie;
    /// <summary>Picture stage: 1 with the message, 2 folded.</summary>
    public int shapeNo = -1;

    /// <summary>The paper tail over the folded cookie's picture, which keeps its own colour.</summary>
    public const string PaperName = "Paper";

    protected override void Start() => StartRoutine(Init());

    IEnumerator Init()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = SceneObject.Find(DragItem.ActiveItemHolderName);
        ParentOld = Object.Parent;
        StartPosition = Transform.Position;
        DragScale = EndScale = new Vector3(1.3f, 1.3f, 1f);
        StartScale = Transform.LocalScale;
        TestPoint = Object;
    }

    /// <summary>Tints every direct child tagged "ScrollMenuColor".</summary>
    public void SetColor(Color col)
    {
        foreach (var child in Object.Children)
            if (child.Tag == ScrollMenu.ColorTag && child.GetComponent<Graphic>() is { } graphic) graphic.Color = col;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnabled || bMovingBack || bIskoriscen) return;
        StopAllRoutines();
        CancelRepeatCalls();
        if (bDrag) return;
        RepeatCall(nameof(TestTarget), 0f, TestPeriod);
        bDrag = true;
        diffPos = FingerFollow.Grip(Transform, e);
        if (DragItemParent != null) Object.SetParent(DragItemParent, keepWorldPosition: true);
        Transform.LocalScale = DragScale;
        TutorialHints.Stop();
        SoundCalls.Play(s => s.PlugInSound);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        var lag = FingerFollow.Lag(Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        bDrag = false;
        // The tests during the carrying may not have caught a quick flick: one last test where the finger let go.
        if (!TestTargetAt(lag)) StartRoutine(nameof(MoveBack));
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (bShapeCookie && shapeNo == 1) StartRoutine(nameof(CChangeShape));
    }

    protected override void Update()
    {
        if (!bEnabled || !bDrag || Camera.Main is not { } camera) return;
        var screen = Input.PointerPosition;
        (x, y) = (screen.X, screen.Y);
        TopMovementLimit ??= SceneObject.Find("TopMovementLimit");
        var target = FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit, TestBotMovementLimit, BotMovementLimit);
        FingerFollow.Ease(Transform, target, 10f);
    }

    /// <summary>The nearest empty folding place within reach (earlier places win ties); the cookie snaps onto it.</summary>
    public void TestTarget() => TestTargetAt(Vector3.Zero);

    bool TestTargetAt(Vector3 lag)
    {
        if (!bEnabled || bIskoriscen) return false;
        targetPointIndex = DragTargets.Nearest(TestPoint ?? Object, TargetPoint, testDistance, onlyEmpty: true, lag);
        if (targetPointIndex >= 0) StartRoutine(nameof(SnapToTarget), TargetPoint[targetPointIndex]!);
        return targetPointIndex >= 0;
    }

    IEnumerator SnapToTarget(SceneObject target)
    {
        TutorialHints.Stop();
        bEnabled = false;
        bDrag = false;
        CancelRepeatCalls(nameof(TestTarget));
        yield return null;
        var from = Transform.Position;
        for (float p = 0f; ;)
        {
            p += Time.FixedStep * 3f;
            float t = Motion.Clamp01(p);
            Transform.Position = Vector3.Lerp(from, target.Transform.Position, t);
            Transform.LocalScale = Vector3.Lerp(DragScale, EndScale, t);
            if (p >= 1f) break;
            yield return Wait.PhysicsStep;
        }
        yield return Wait.Seconds(0.1f);
        DragItem.OneItemEnabledNo = 1;
        if (bShowTut) TutorialHints.Show(1);
    }

    /// <summary>From the message strip: it is inside.</summary>
    public void AddedMessage()
    {
        if (bShowTut)
        {
            TutorialHints.Stop();
            TutorialHints.Show(2);
            bShowTut = false;
        }
        shapeNo = 1;
        StartRoutine(nameof(CChangeImage));
    }

    IEnumerator CChangeImage()
    {
        var flat = Picture(0);
        var withMessage = Picture(1);
        Object.GetChild(1).SetActive(true);
        var c = flat?.Color ?? Color.White;
        if (withMessage != null) withMessage.Color = c.WithAlpha(0f);
        yield return CrossFade(flat, withMessage, c);
        if (withMessage != null) withMessage.Color = c;
        Object.GetChild(0).SetActive(false);
        yield return Wait.Seconds(0.2f);
        bShapeCookie = true;
    }

    IEnumerator CChangeShape()
    {
        shapeNo = 2;
        var withMessage = Picture(1);
        var folded = Picture(2);
        Object.GetChild(2).SetActive(true);
        var c = folded?.Color ?? Color.White;
        if (folded != null) folded.Color = c.WithAlpha(0f);
        var paper = Object.GetChild(2).Child(PaperName)?.GetComponent<Graphic>();
        SoundCalls.Play(s => s.ShowItemSound);
        yield return CrossFade(withMessage, folded, c, paper);
        if (folded != null) folded.Color = c;
        if (paper != null) paper.Color = Color.White;
        Object.GetChild(1).SetActive(false);
        Object.GetChild(2).SetActive(true);
        bIskoriscen = true;
        Camera.Main?.Object.SendMessage(FinishedMessage, null, MissingReceiver.Log);
        yield return Wait.Seconds(1f);
        bEnabled = true;
        StartRoutine(nameof(MoveBack));
    }

    /// <summary>
    /// Half a second in which one picture fades out while the other fades in, both in the colour given; an untinted
    /// part of the second picture fades in with it.
    /// </summary>
    static IEnumerator CrossFade(Graphic? from, Graphic? to, Color c, Graphic? untinted = null)
    {
        for (float p = 0f; p < 1f; p += Time.DeltaTime * 2f)
        {
            if (from != null) from.Color = c.WithAlpha(1f - p);
            if (to != null) to.Color = c.WithAlpha(p);
            if (untinted != null) untinted.Color = Color.White.WithAlpha(p);
            yield return null;
        }
    }

    Graphic? Picture(int child) => Object.GetChild(child).GetComponent<Graphic>();

    IEnumerator MoveBack()
    {
        if (bMovingBack)
        {
            if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
            Transform.LocalScale = StartScale;
            yield return null;
            yield break;
        }
        CancelRepeatCalls(nameof(TestTarget));
        bMovingBack = true;
        var from = Transform.Position;
        var fromScale = Transform.LocalScale;
        for (float p = 0f; ;)
        {
            p += Time.FixedStep * 2.5f;
            float t = Motion.Clamp01(p);
            Transform.Position = Vector3.Lerp(from, StartPosition, t);
            Transform.LocalScale = Vector3.Lerp(fromScale, StartScale, t);
            if (p >= 1f) break;
            yield return null;
        }
        bMovingBack = false;
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        Transform.LocalScale = StartScale;
        yield return null;
    }

    protected override void ReturnAfterFocusLoss()
    {
        bStretchDough = false;
        StartRoutine(nameof(MoveBack));
    }
}

/// <summary>The folding scene's app-wide cookie flags of one run.</summary>
internal sealed class FortuneCookieDragValues
{
    public bool bEnabled;
    public bool bShowTut = true;
}
