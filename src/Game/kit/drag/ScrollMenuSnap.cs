using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// What a scroll-menu drag item of one kind does once it has glided onto its target. Stages give their items the table
/// of their scene's kinds (<see cref="ScrollMenuDragItem.SnapFor"/>); a kind not in it leaves the item where it was dropped.
/// </summary>
public sealed class ScrollMenuSnap(Func<ScrollMenuDragItem, SceneObject, IEnumerator> sequence)
{
    public Func<ScrollMenuDragItem, SceneObject, IEnumerator> Sequence { get; } = sequence;

    /// <summary>Without an animator the kind does nothing.</summary>
    public bool NeedsAnimator { get; init; } = true;

    /// <summary>The snap writes the kind's name to the debug log.</summary>
    public bool Logged { get; init; } = true;
}
