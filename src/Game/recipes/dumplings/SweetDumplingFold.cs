using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// The filled dough that folds into a sweet dumpling: four touches, each at least half a second apart, play its folding
/// steps "P1" to "P4"; after the fourth it settles 20 units lower in its first parent's space at 60 % of its size.
/// </summary>
public sealed class SweetDumplingFold : ItemTouch
{
    public const float FillDrop = 20f, FillShrink = 0.6f;

    /// <summary>Where the shaped dumpling goes, in its parent's space (set when the object wakes).</summary>
    public Vector3 StartPos;

    /// <summary>The object the dumpling returns under (its parent when it wakes).</summary>
    public SceneObject? EndPos;

    public int makeSweetDumplingsPhase;

    public override void Attached(ItemAction action)
    {
        var p = action.Transform.LocalPosition;
        StartPos = new Vector3(p.X, p.Y - FillDrop, p.Z);
        EndPos = action.Object.Parent;
    }

    public override void Pressed(ItemAction action) => action.StartRoutine(CMakeSweetDumplings(action));

    IEnumerator CMakeSweetDumplings(ItemAction action)
    {
        if (action.animator == null && action.GetComponent<Animator>() is { } own)
        {
            action.animator = own;
            action.animator.Speed = 1f;
        }
        action.bEnabled = false;
        makeSweetDumplingsPhase++;
        action.animator?.Play("P" + makeSweetDumplingsPhase);
        // Each fold answers the finger as the dim sum's pinches do.
        SoundCalls.StopAndPlay(s => s.CutDoughSound);
        yield return Wait.Seconds(0.5f);
        if (makeSweetDumplingsPhase < 4)
        {
            action.bEnabled = true;
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        if (action.animator != null) action.animator.Enabled = false;
        if (EndPos.IsAlive()) action.Object.SetParent(EndPos);
        var moved = action.Transform;
        var from = moved.LocalPosition;
        var size = moved.LocalScale;
        yield return Motion.PerPhysicsStep(2f, t =>
        {
            moved.LocalPosition = Vector3.Lerp(from, StartPos, Motion.Clamp01(t));
            moved.LocalScale = Vector3.Lerp(size, size * FillShrink, Motion.Clamp01(t));
        });
        Camera.Main?.Object.SendMessage(ItemAction.NextPhase, "End", MissingReceiver.Ignore);
        action.Enabled = false;
        action.StopTakingTouches();
    }
}
