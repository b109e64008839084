using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// What a drag item of one kind does once its test point reached a target: the sequence it runs, and the few ways the
/// kind changes the shared drag behaviour. Stages give their items the table of their scene's kinds
/// (<see cref="DragItem.SnapFor"/>); the item looks its <see cref="DragItem.animationType"/> up there.
/// </summary>
public sealed class DragSnap(Func<DragItem, SceneObject, IEnumerator>? sequence)
{
    /// <summary>Null for a kind that only stays where it was dropped.</summary>
    public Func<DragItem, SceneObject, IEnumerator>? Sequence { get; } = sequence;

    /// <summary>Without an animator the kind does nothing.</summary>
    public bool NeedsAnimator { get; init; }

    /// <summary>The snap leaves the drag gate, the finger and the repeated test as they are.</summary>
    public bool KeepsDrag { get; init; }

    /// <summary>Picking the item up plays the plug-in sound.</summary>
    public bool ClicksOnPickUp { get; init; }

    /// <summary>With a shadow, the end of a move back fades it in.</summary>
    public bool ShadowOnReturn { get; init; }
}
