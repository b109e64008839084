using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

// The snap sequences, one per item kind.
public sealed partial class ScrollMenuDragItem
{
    /// <summary>The sequence of the item's kind once it reached a target; an unknown kind leaves the item where it was dropped.</summary>
    public IEnumerator SnapToTarget(SceneObject target)
    {
        bDrag = false;
        CancelRepeatCalls(nameof(TestTarget));
        yield return null;
        string kind = animationType;
        bool known = kind is "flavorBottle" or "fillPlate" or "selectFlavorJar" or "dimSumFlavor" or "dimSumSauce";
        if (!known || (kind != "dimSumSauce" && animator == null)) yield break;
        bIskoriscen = true;
        bEnableDrag = false;
        if (kind != "fillPlate") Log.Debug(kind);
        yield return StartRoutine(Glide(target));
        var sequence = kind switch
        {
            "flavorBottle" => FlavorBottle(),
            "fillPlate" => FillPlate(target),
            "selectFlavorJar" => FlavorJar(),
            "dimSumFlavor" => DimSumFlavor(),
            _ => DimSumSauce(target),
        };
        yield return StartRoutine(sequence);
    }

    IEnumerator Glide(SceneObject target)
    {
        var from = Transform.Position;
        for (float t = 0f; t < 1f;)
        {
            t += 3f * Time.FixedStep;
            Transform.Position = Vector3.Lerp(from, target.Transform.Position, Motion.Clamp01(t));
            yield return Wait.PhysicsStep;
        }
    }

    void Report(string prefix) =>
        Camera.Main?.Object.SendMessage("NextPhase", prefix + buttonNo.ToString(CultureInfo.InvariantCulture), MissingReceiver.Log);

    void PlayFromStart(string state)
    {
        animator!.Enabled = true;
        animator.Play(state, 0f);
    }

    IEnumerator FlavorBottle()
    {
        PlayFromStart("flavorBottle");
        Report("F");
        yield return Wait.Seconds(0.7f);
        SoundCalls.Play(s => s.WaterSound);
        yield return Wait.Seconds(2.8f);
        SoundCalls.Stop(s => s.WaterSound);
        StartRoutine(MoveBack());
    }

    // The filling lands on the plate: a copy of the item's picture stays on the plate's dough while the item flies
    // back, and the dough can then be tapped.
    IEnumerator FillPlate(SceneObject target)
    {
        PlayFromStart("SelectFill");
        SoundCalls.Play(s => s.PickMeatSound);
        yield return Wait.Seconds(1f);
        var plate = target.Parent is { ChildCount: > 1 } parent ? parent.GetChild(1) : null;
        var picture = Object.ChildCount > 0 && Object.GetChild(0).ChildCount > 0 ? Object.GetChild(0).GetChild(0) : null;
        if (plate is { ChildCount: > 5 } && picture != null)
        {
            var copy = SceneObject.Instantiate(picture, plate.GetChild(5));
            copy.Transform.LocalPosition = picture.Transform.LocalPosition;
            copy.Transform.LocalRotation = picture.Transform.LocalRotation;
            copy.Transform.LocalScale = picture.Transform.LocalScale;
        }
        picture?.SetActive(false);
        StartRoutine(MoveBack());
        yield return Wait.Seconds(1f);
        if (plate?.GetComponent<ItemAction>() is { } tap) tap.Enabled = true;
        if (plate?.GetComponent<DragItem>() is { } drag) drag.Enabled = false;
        Report("F");
        yield return Wait.Seconds(1f);
        picture?.SetActive(true);
        bIskoriscen = false;
    }

    IEnumerator FlavorJar()
    {
        PlayFromStart("selectFlavorJar");
        Report("JF");
        yield return Wait.Seconds(1.5f);
        SoundCalls.Play(s => s.WaterSound);
        yield return Wait.Seconds(3f);
        SoundCalls.Stop(s => s.WaterSound);
        StartRoutine(MoveBack());
    }

    IEnumerator DimSumFlavor()
    {
        PlayFromStart("flavorBottle2");
        SoundCalls.Play(s => s.WaterSound);
        Report("ds");
        yield return Wait.Seconds(3.5f);
        SoundCalls.Stop(s => s.WaterSound);
        StartRoutine(MoveBack());
        animator!.Enabled = false;
        yield return Wait.Seconds(1f);
        bIskoriscen = false;
        bEnableDrag = true;
    }

    IEnumerator DimSumSauce(SceneObject target)
    {
        Object.SetParent(target, keepWorldPosition: true);
        Report("ds");
        yield break;
    }
}
