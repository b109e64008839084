using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Turns a scene object into a one-touch control (a switch, a plug, a knob, a plate, a bowl, a message, a dough): a press
/// tells the scene controller on the main camera what happened, usually once, after which the action stays spent until the
/// controller re-arms it. What a touch does comes from the stage as the <see cref="touch"/> of the action's kind.
/// </summary>
public sealed class ItemAction : Behaviour, IPointerDownHandler, IBeginDragHandler
{
    public const string NextPhase = "NextPhase";

    /// <summary>Touches count only while set.</summary>
    public bool bEnabled = true;

    /// <summary>Touches are used at all.</summary>
    public bool bClickForAction;

    /// <summary>A state of the scene's phase that, ahead of the kind, chose what a touch does.</summary>
    public string gamePhaseState = "";

    public ItemTouch touch = ReportTouch.Nothing;

    /// <summary>Touch counter of the counting kinds.</summary>
    public int phase;

    public Animator? animator;

    protected override void Awake() => touch.Attached(this);

    public void OnPointerDown(PointerEvent e)
    {
        if (!bClickForAction || !bEnabled) return;
        touch.Pressed(this);
    }

    public void OnBeginDrag(PointerEvent e) => touch.DragBegan(this);

    // Kept for callers outside the game's own flow.
    /// <summary>Re-arms the action after a number of seconds; for animation events.</summary>
    public IEnumerator WaitEnable(float timeE)
    {
        yield return Wait.Seconds(timeE);
        bEnabled = true;
    }

    /// <summary>Sends "NextPhase" with the token to the scene controller, which is expected to be there.</summary>
    public void Report(string token) => Camera.Main?.Object.SendMessage(NextPhase, token, MissingReceiver.Log);

    /// <summary>Leaves the action armed, disarmed or spent.</summary>
    public void Stand(AfterTouch after)
    {
        if (after == AfterTouch.Armed) return;
        bEnabled = false;
        if (after == AfterTouch.Spent) Enabled = false;
    }

    /// <summary>The object's invisible touch area goes: its graphic's raycast flag, or its collider.</summary>
    public void StopTakingTouches()
    {
        if (GetComponent<Graphic>() is { } graphic) graphic.RaycastTarget = false;
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }
}
