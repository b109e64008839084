using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A piece the finger carries about the kitchen: the drag state every dragged tool shares, and the return it makes
/// when the app comes back after losing focus in the middle of a drag (the finger's lift never arrived).
/// </summary>
public abstract class DraggedPiece : Behaviour
{
    /// <summary>Following the finger.</summary>
    public bool bDrag;
    /// <summary>On its way back home; no drag can begin meanwhile.</summary>
    public bool bMovingBack;
    /// <summary>The last focus state the app reported.</summary>
    public bool appFoucs = true;

    /// <summary>Whether the drag in progress is one a focus loss sends home; by default any drag.</summary>
    protected virtual bool FocusLossEndsDrag => bDrag;

    /// <summary>Sends the piece home after a focus loss ended its drag.</summary>
    protected abstract void ReturnAfterFocusLoss();

    protected sealed override void OnAppFocus(bool focused)
    {
        if (focused && !appFoucs && FocusLossEndsDrag)
        {
            bDrag = false;
            ReturnAfterFocusLoss();
        }
        appFoucs = focused;
    }
}
