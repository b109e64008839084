using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Turns a scene object into a one-touch control (a switch, a plug, a knob, a plate, a bowl, a message, a dough): a press
/// tells the scene controller on the main camera what happened, usually once, after which the action stays spent until the
/// controller re-arms it. The shaping kinds count touches; the dumpling fill runs a short shaping routine of its own.
/// </summary>
public sealed class ItemAction : Behaviour, IPointerDownHandler, IBeginDragHandler
{
    public enum itemActionType
    {
        none = 0,
        plug = 1,
        fill = 2,
        PlateNoodles = 3,
        sweetDumplings = 4,
        StoveOn = 5,
        chocolateBowl = 6,
        fortuneCookieMessage = 7,
        machineOn = 8,
        shapeDimSum = 9,
        shapeSpringRolls = 10,
    }

    public const string NoodleMachineOn = "NoodleMachineOn", DishFruits = "DishFruits";
    public const string NextPhase = "NextPhase", FinishReadingMessage = "FinishReadingMessage";
    public const string ShapeDimSum = "ShapeDimSum", ShapeSprinRolls = "ShapeSprinRolls";
    public const float FillDrop = 20f, FillShrink = 0.6f;

    /// <summary>Touches count only while set.</summary>
    public bool bEnabled = true;

    /// <summary>Touches are used at all.</summary>
    public bool bClickForAction;

    /// <summary>"NoodleMachineOn" or "DishFruits" change what a touch does, ahead of the kind.</summary>
    public string gamePhaseState = "";

    public itemActionType actionType;

    /// <summary>Kind fill: where the shaped dumpling goes, in its parent's space (set when the object wakes).</summary>
    public Vector3 StartPos;

    /// <summary>Kind fill: the object the dumpling returns under (its parent when it wakes).</summary>
    public SceneObject? EndPos;

    /// <summary>Touch counter of the two shaping kinds.</summary>
    public int phase;

    public Animator? animator;
    public int makeSweetDumplingsPhase;

    protected override void Awake()
    {
        var p = Transform.LocalPosition;
        StartPos = new Vector3(p.X, p.Y - FillDrop, p.Z);
        EndPos = Object.Parent;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!bClickForAction || !bEnabled) return;
        if (actionType == itemActionType.plug)
        {
            SoundCalls.StopAndPlay(s => s.PlugInSound);
            Report("Plug");
            DisableAction();
        }
        else if (gamePhaseState == NoodleMachineOn)
        {
            SoundCalls.StopAndPlay(s => s.OnOffSound);
            Report(NoodleMachineOn);
            DisableAction();
        }
        else if (actionType == itemActionType.StoveOn)
        {
            SoundCalls.StopAndPlay(s => s.OnOffSound);
            Report("StoveOn");
            DisableAction();
        }
        else if (actionType == itemActionType.PlateNoodles)
        {
            Report("PlateNoodles");
            DisableAction();
        }
        else if (gamePhaseState == DishFruits)
        {
            Tutorial.Instance?.StopTutorial();
            Object.SendMessage("InsertFruits2", null, MissingReceiver.Log);
            DisableAction();
        }
        else ByKind();
    }

    void ByKind()
    {
        switch (actionType)
        {
            case itemActionType.fill:
                StartRoutine(nameof(CMakeSweetDumplings));
                break;
            case itemActionType.chocolateBowl:
                animator = Object.ChildCount > 0 ? Object.GetChild(0).GetComponent<Animator>() : null;
                if (animator != null) animator.Enabled = true;
                Report("ChocolateBowl");
                break;
            case itemActionType.fortuneCookieMessage:
                Log.Debug(FinishReadingMessage);
                Camera.Main?.Object.SendMessage(FinishReadingMessage, null, MissingReceiver.Log);
                DisableAction();
                break;
            case itemActionType.machineOn:
                SoundCalls.StopAndPlay(s => s.OnOffSound);
                Report("MachineOn");
                bEnabled = false;
                break;
            case itemActionType.shapeDimSum:
                bEnabled = false;
                phase++;
                Camera.Main?.Object.SendMessage(ShapeDimSum, phase, MissingReceiver.Ignore);
                break;
            case itemActionType.shapeSpringRolls:
                bEnabled = false;
                phase++;
                if (phase <= 3) Camera.Main?.Object.SendMessage(ShapeSprinRolls, phase, MissingReceiver.Ignore);
                break;
        }
    }

    /// <summary>The spring roll is rolled up by a drag after its fourth touch.</summary>
    public void OnBeginDrag(PointerEvent e)
    {
        if (actionType != itemActionType.shapeSpringRolls || phase != 4) return;
        phase = 5;
        bEnabled = false;
        Camera.Main?.Object.SendMessage(ShapeSprinRolls, phase, MissingReceiver.Ignore);
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Re-arms the action after a number of seconds; for animation events.</summary>
    public IEnumerator WaitEnable(float timeE)
    {
        yield return Wait.Seconds(timeE);
        bEnabled = true;
    }

    /// <summary>Four touches, each at least half a second apart, fold a sweet dumpling; the fourth sets it down, smaller.</summary>
    IEnumerator CMakeSweetDumplings()
    {
        if (animator == null && GetComponent<Animator>() is { } own)
        {
            animator = own;
            animator.Speed = 1f;
        }
        bEnabled = false;
        makeSweetDumplingsPhase++;
        animator?.Play("P" + makeSweetDumplingsPhase);
        yield return Wait.Seconds(0.5f);
        if (makeSweetDumplingsPhase < 4)
        {
            bEnabled = true;
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        if (animator != null) animator.Enabled = false;
        if (EndPos.IsAlive()) Object.SetParent(EndPos);
        var from = Transform.LocalPosition;
        var size = Transform.LocalScale;
        for (float t = 0f; t < 1f;)
        {
            t += 2f * Time.FixedStep;
            float k = Math.Clamp(t, 0f, 1f);
            Transform.LocalPosition = Vector3.Lerp(from, StartPos, k);
            Transform.LocalScale = Vector3.Lerp(size, size * FillShrink, k);
            yield return Wait.PhysicsStep;
        }
        Camera.Main?.Object.SendMessage(NextPhase, "End", MissingReceiver.Ignore);
        Enabled = false;
        StopTakingTouches();
    }

    // The dumpling's invisible touch area: its graphic's raycast flag, or its collider.
    void StopTakingTouches()
    {
        if (GetComponent<Graphic>() is { } graphic) graphic.RaycastTarget = false;
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }

    void Report(string token) => Camera.Main?.Object.SendMessage(NextPhase, token, MissingReceiver.Log);

    void DisableAction()
    {
        bEnabled = false;
        Enabled = false;
    }
}
