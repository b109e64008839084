using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A dough shaped touch by touch: each armed touch disarms the action, counts, and sends the count to the scene while it
/// is at most <paramref name="sentUpTo"/>; with <paramref name="rolledByDrag"/>, a drag after the silent touch that
/// follows rolls it up (the count after it), armed or not.
/// </summary>
public sealed class ShapingTouch(string message, int sentUpTo, bool rolledByDrag) : ItemTouch
{
    public override void Pressed(ItemAction action)
    {
        action.bEnabled = false;
        action.phase++;
        if (action.phase <= sentUpTo) Send(action.phase);
    }

    public override void DragBegan(ItemAction action)
    {
        if (!rolledByDrag || action.phase != sentUpTo + 1) return;
        action.phase = sentUpTo + 2;
        action.bEnabled = false;
        Send(action.phase);
    }

    void Send(int phase) => Camera.Main?.Object.SendMessage(message, phase, MissingReceiver.Ignore);
}
