using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// The filling scoop: dragged over the filling bowl it loads up, a little more with every movement; dragged over the
/// dough waiting at a filling place it tips the filling onto it, the dough's own filling picture slides from the scoop
/// into the dough, the dough's shaping taps are switched on and the scoop flies home. It then waits, used, until the
/// scene hands it the next dough's filling and frees it.
/// </summary>
public sealed class Scoop : DraggedPiece, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The scene object at the scoop's working place, which is its home.</summary>
    public const string HomeName = "ScoopP1";
    public const string FillEndLine = "AnimFillDimSumEnd";
    /// <summary>Share of a full scoop loaded per second of movement over the bowl, and the share it starts from.</summary>
    public const float LoadRate = 3f, LoadStart = 0.45f;

    /// <summary>The local rotation the scoop starts with and returns to.</summary>
    public Quaternion StartRotation;
    /// <summary>Where the scoop flies home to (world).</summary>
    public Vector3 StartPosition;
    /// <summary>The scoop has done its job for the current dough and ignores drags and targets until the scene frees it.</summary>
    public bool bIskoriscen;
    /// <summary>Scoop position minus finger position at the drag's start.</summary>
    public Vector3 diffPos;
    /// <summary>Reach for the filling places.</summary>
    public float testDistance1 = 0.5f;
    /// <summary>Reach for the filling bowl.</summary>
    public float testDistance = 0.9f;
    /// <summary>"Rotate" tips the filling out.</summary>
    public Animator? animScoop;
    /// <summary>The scoop's bowl.</summary>
    public SceneObject? TestPoint;
    /// <summary>The filling bowl.</summary>
    public SceneObject? TargetPointDish;
    /// <summary>Where a dough can be filled; empty entries are skipped.</summary>
    public SceneObject?[] TargetPointsMold = [];
    public SceneObject? TestTopMovementLimit, TopMovementLimit;
    public bool bEnableDrag = true;
    /// <summary>The scoop is loaded.</summary>
    public bool bTakeFill;
    /// <summary>The filling inside the scoop.</summary>
    public Image? imgFillInScoop;
    /// <summary>The filling picture of the dough to fill (its first child), handed over by the scene.</summary>
    public Image? imgFillOnDough;
    /// <summary>A filling is under way.</summary>
    public bool bMold;
    public int targetPointIndex = -1;
    /// <summary>The tap hint after the first filling is still to be shown.</summary>
    public bool bShowTut = true;

    readonly MovementClock moving = new();

    protected override void Start()
    {
        StartRotation = Transform.LocalRotation;
        if (TestPoint != null) TestPoint.Transform.LocalScale = Vector3.Zero;
        if (imgFillInScoop != null) imgFillInScoop.Enabled = false;
        StartPosition = SceneObject.Find(HomeName)?.Transform.Position ?? Transform.Position;
        bIskoriscen = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag || bIskoriscen || bMovingBack) return;
        StopAllRoutines();
        if (bDrag) return;
        bDrag = true;
        diffPos = FingerFollow.Grip(Transform, e);
    }

    protected override void Update()
    {
        if (!bDrag || !bEnableDrag || bIskoriscen || Camera.Main is not { } camera) return;
        FingerFollow.Ease(Transform, FingerFollow.Wanted(camera, Transform, diffPos, TestTopMovementLimit, TopMovementLimit), 10f);
        // A loaded scoop held still over the dough catches up with the finger there and fills it.
        if (bTakeFill) TestTargetAt(FingerLag);
    }

    public void OnDrag(PointerEvent e)
    {
        if (bDrag) TestTargetAt(FingerLag);
    }

    // A filling lets go of the finger itself, so letting go during one changes nothing: the scoop stays until it ends.
    // A loaded scoop let go over the dough before it caught up with the finger fills it too.
    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        if (bTakeFill) TestTargetAt(FingerLag);
        if (bMold) return;
        bDrag = false;
        StartMoveBack();
    }

    Vector3 FingerLag => FingerFollow.Lag(Transform, diffPos, TestTopMovementLimit, TopMovementLimit);

    protected override bool FocusLossEndsDrag => bDrag && !bIskoriscen;

    protected override void ReturnAfterFocusLoss() => StartRoutine(MoveBack());

    /// <summary>Loaded: fills the nearest filling place in reach. Empty: loads a little more while over the filling bowl.</summary>
    public void TestTarget() => TestTargetAt(Vector3.Zero);

    /// <summary>The target test; a loaded scoop also tries its bowl <paramref name="lag"/> further on, where the finger has it.</summary>
    void TestTargetAt(Vector3 lag)
    {
        if (bIskoriscen || TestPoint == null) return;
        if (bTakeFill)
        {
            targetPointIndex = DragTargets.Nearest(TestPoint, TargetPointsMold, testDistance1, lag: lag);
            if (targetPointIndex >= 0) StartRoutine(CFillDimSum());
            return;
        }
        if (TargetPointDish == null || imgFillInScoop == null) return;
        var bowl = TestPoint.Transform.Position - TargetPointDish.Transform.Position;
        var load = imgFillInScoop.Transform;
        if (new Vector2(bowl.X, bowl.Y).Length() >= testDistance || load.LocalScale.X >= 1f) return;
        if (!imgFillInScoop.Enabled) StartRoutine(CTakeFill());
        load.LocalScale += new Vector3(moving.Moved() * LoadRate);
        // About a fifth of a second of movement from the fade-in's start; the sum of the steps may fall a hair short of 1.
        if (load.LocalScale.X >= 1f - 1e-4f)
        {
            bTakeFill = true;
            load.LocalScale = Vector3.One;
        }
    }

    /// <summary>The filling fades in inside the scoop in 0.25 s.</summary>
    IEnumerator CTakeFill()
    {
        var image = imgFillInScoop!;
        image.Enabled = true;
        var c = image.Color;
        image.Color = c.WithAlpha(0f);
        image.Transform.LocalScale = new Vector3(LoadStart);
        yield return Motion.PerFrame(4f, p => image.Color = c.WithAlpha(Math.Min(p, 1f)));
        image.Color = c.WithAlpha(1f);
        yield return null;
    }

    IEnumerator CFillDimSum()
    {
        TutorialHints.Stop();
        bMold = true;
        bDrag = false;
        bIskoriscen = true;
        yield return null;
        if (imgFillOnDough is not { } filling || imgFillInScoop is not { } inScoop || filling.Object.Parent is not { } dough)
        {
            Log.Debug("Scoop: no dough filling was handed over; the scoop goes home loaded");
            bMold = bIskoriscen = false;
            StartRoutine(MoveBack());
            yield break;
        }

        // The dough's own filling takes the place of the scoop's, so that it is what tips out.
        filling.Object.SetActive(true);
        filling.Object.SetParent(inScoop.Object.Parent, keepWorldPosition: true);
        filling.Transform.Position = inScoop.Transform.Position;
        filling.Transform.LocalScale = inScoop.Transform.LocalScale;
        filling.Transform.LocalRotation = inScoop.Transform.LocalRotation;
        yield return null;

        inScoop.Transform.LocalScale = Vector3.Zero;
        animScoop?.Play(DimSumAnimations.Rotate, 0f);
        SoundCalls.Play(s => s.InsertFruit);
        yield return Motion.PerFrame(0.8f, p =>
        {
            var from = inScoop.Transform.Position;
            filling.Transform.Position = from + (dough.Transform.Position - from) * Motion.Clamp01(p);
            filling.Transform.Rotation = Motion.Blend(filling.Transform.Rotation, Quaternion.Identity, p);
        });
        filling.Object.SetParent(dough, keepWorldPosition: true);
        filling.Object.SetSiblingIndex(0);
        filling.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>From the end of "Rotate": the filling is done; the dough can be tapped into shape and the scoop flies home.</summary>
    public void AnimFillDimSumEnd()
    {
        Log.Debug(FillEndLine);
        if (imgFillInScoop != null)
        {
            imgFillInScoop.Enabled = false;
            imgFillInScoop.Color = imgFillInScoop.Color.WithAlpha(0f);
            imgFillInScoop.Transform.LocalScale = new Vector3(LoadStart);
        }
        bMold = false;
        bTakeFill = false;
        bIskoriscen = true;
        bDrag = false;
        if (imgFillOnDough?.Object.GetComponentInParent<ItemAction>() is { } shaping) shaping.Enabled = true;
        StartRoutine(HomeThenTapHint());
    }

    // The tap hint points at the dough the scoop is still flying away from: it waits until the scoop is home.
    IEnumerator HomeThenTapHint()
    {
        yield return MoveBack();
        if (!bShowTut)
        {
            TutorialHints.ShowWhenIdle(4);
            yield break;
        }
        bShowTut = false;
        TutorialHints.Show(4);
    }

    /// <summary>Flies home in 0.5 s of physics time, turning back to its start rotation.</summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        LetTouchesThrough(true);
        var from = Transform.Position;
        var turned = Transform.LocalRotation;
        yield return Motion.PerPhysicsStep(2f, t =>
        {
            Transform.Position = from + (StartPosition - from) * Motion.Clamp01(t);
            Transform.LocalRotation = Motion.Blend(turned, StartRotation, t);
        });
        Transform.Position = StartPosition;
        LetTouchesThrough(false);
        bMovingBack = false;
    }

    // Flying home the scoop passes over the dough the child is told to tap; it cannot be taken meanwhile, so touches
    // go through it to the dough.
    void LetTouchesThrough(bool through)
    {
        if (Object.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = !through;
    }

    /// <summary>Stops whatever the scoop is doing and sends it home.</summary>
    public void StartMoveBack()
    {
        StopAllRoutines();
        StartRoutine(MoveBack());
    }
}
