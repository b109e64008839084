using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

// The snap of the item's kind and the steps its sequences are made of.
public sealed partial class DragItem
{
    static readonly Vector3 ArcLift = new(0f, 2f, 0f);

    /// <summary>The sequence of the item's kind once its test point reached a target.</summary>
    public IEnumerator SnapToTarget(SceneObject target)
    {
        if (SnapFor(animationType) is not { KeepsDrag: true })
        {
            OneItemEnabledNo = 0;
            bDrag = false;
            CancelRepeatCalls(nameof(TestTarget));
        }
        yield return null;
        if (SnapFor(animationType) is not { Sequence: { } sequence } snap || (snap.NeedsAnimator && animator == null)) yield break;
        yield return StartRoutine(sequence(this, target));
    }

    /// <summary>Used: no drag can begin, the tests do nothing, and the finger no longer leads it.</summary>
    public void MarkUsed()
    {
        bIskoriscen = true;
        bDrag = false;
    }

    /// <summary>A named message to the scene's controller; a missing receiver is ignored.</summary>
    public static void Send(string message, object? argument = null) =>
        Camera.Main?.Object.SendMessage(message, argument, MissingReceiver.Ignore);

    /// <summary>Enables the animator and plays the state from its start.</summary>
    public void PlayFromStart(string state)
    {
        if (animator == null) return;
        animator.Enabled = true;
        animator.Play(state, 0f);
    }

    /// <summary>Glides the item's pivot onto the target in 1/k s of physics time, following the target.</summary>
    public IEnumerator GlideOnto(SceneObject target, float k, Vector3? scaleTo = null) => Motion.Glide(Transform, target, k, scaleTo);

    /// <summary>Glides so that the test point lands on the target; <paramref name="alongside"/> gets t after each step.</summary>
    public IEnumerator GlideTestPointOnto(SceneObject target, float k, Action<float>? alongside = null)
    {
        var offset = TestPoint != null ? Transform.Position - TestPoint.Transform.Position : Vector3.Zero;
        return Motion.Glide(Transform, () => target.Transform.Position + offset, k, alongside: alongside);
    }

    /// <summary>Flies off to the left along a low arc in 1 s, then waits 0.3 s.</summary>
    public IEnumerator ArcAway(float distance)
    {
        var from = Transform.Position;
        yield return StartRoutine(Motion.ArcMove(Transform, from, from - new Vector3(distance, 0f, 0f), ArcLift, 1f));
        yield return Wait.Seconds(0.3f);
    }
}
