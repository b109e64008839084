using System.Collections;
using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

// The snap of the item's kind and the steps its sequences are made of.
public sealed partial class ScrollMenuDragItem
{
    /// <summary>
    /// Once on a target: a kind of the stage's table marks the item used, closes every strip's drag, glides onto the
    /// target in 1/3 s of physics time and runs its sequence; an unknown kind leaves the item where it was dropped.
    /// </summary>
    public IEnumerator SnapToTarget(SceneObject target)
    {
        bDrag = false;
        CancelRepeatCalls(nameof(TestTarget));
        yield return null;
        string kind = animationType;
        if (SnapFor(kind) is not { } snap || (snap.NeedsAnimator && animator == null)) yield break;
        bIskoriscen = true;
        bEnableDrag = false;
        if (snap.Logged) Log.Debug(kind);
        yield return StartRoutine(Motion.Glide(Transform, target, 3f));
        yield return StartRoutine(snap.Sequence(this, target));
    }

    /// <summary>Sends "NextPhase" with the prefix and this item's button number, which the scene is expected to answer.</summary>
    public void Report(string prefix) =>
        Camera.Main?.Object.SendMessage("NextPhase", prefix + buttonNo.ToString(CultureInfo.InvariantCulture), MissingReceiver.Log);

    /// <summary>Enables the animator and plays the state from its start.</summary>
    public void PlayFromStart(string state)
    {
        animator!.Enabled = true;
        animator.Play(state, 0f);
    }
}
