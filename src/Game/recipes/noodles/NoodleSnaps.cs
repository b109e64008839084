/*
 * Scripts what happens when a noodle kitchen item is dropped on its target. For picks the DragSnap
 * for a kind; the snap's coroutine glides the item into place and sends phase tokens through
 * DragItem. The pitcher and the bottles also play an animation and a sound, then arc away and are
 * destroyed, while the strainer stays in the scene.
 */
using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>The snaps of the noodle kitchen's drag items: the water pitcher, the strainer and its dish, oil and soy sauce.</summary>
public static class NoodleSnaps
{
    static readonly DragSnap PitcherFillWater = new(PitcherFillWaterSnap) { NeedsAnimator = true, ShadowOnReturn = true };
    static readonly DragSnap Strainer = new(StrainerSnap);
    // The strainer's dish only ever stays where it is dropped, and snapping leaves the finger leading it.
    static readonly DragSnap StrainerDish = new(null) { KeepsDrag = true };
    static readonly DragSnap Bottle = new(BottleSnap) { NeedsAnimator = true };

    /// <summary>
    /// Kinds not listed here fall through to the pantry's snaps, whose answer may be null.
    /// </summary>
    public static DragSnap? For(string kind) => kind switch
    {
        "PitcherFillWater" => PitcherFillWater,
        "Strainer" => Strainer,
        "StrainerDish" => StrainerDish,
        "Oil" or "SoySauce" => Bottle,
        _ => PantrySnaps.For(kind),
    };

    static IEnumerator PitcherFillWaterSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        yield return item.StartRoutine(item.GlideOnto(target, 3f));
        item.PlayFromStart("PitcherFillWater");
        DragItem.Send("FillWater");
        yield return Wait.Seconds(0.5f);
        SoundCalls.Play(s => s.WaterSound);
        // The water sound runs for 4.5 s, so the next phase starts 5 s after the animation began
        // (0.5 + 4.5).
        yield return Wait.Seconds(4.5f);
        SoundCalls.Stop(s => s.WaterSound);
        DragItem.Send("NextPhase", "PitcherFillWater");
        yield return item.StartRoutine(item.ArcAway(8.5f));
        SceneObject.Destroy(item.Object);
    }

    static IEnumerator StrainerSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        yield return item.StartRoutine(item.GlideTestPointOnto(target, 3f));
        DragItem.Send("NextPhase", "Strainer");
        // Unlike the pitcher and the bottles, the strainer is not destroyed, so its tests resume.
        item.ResumeTests();
    }

    static IEnumerator BottleSnap(DragItem item, SceneObject target)
    {
        // One string serves as animation name, phase token and choice of sound.
        string kind = item.animationType;
        item.MarkUsed();
        TutorialHints.Stop();
        yield return item.StartRoutine(item.GlideOnto(target, 3f));
        item.PlayFromStart(kind);
        yield return Wait.Seconds(1f);
        DragItem.Send("NextPhase", kind);
        SoundCalls.Play(s => kind == "Oil" ? s.OilSound : s.SauceSound);
        yield return Wait.Seconds(3.5f);
        yield return item.StartRoutine(item.ArcAway(5.5f));
        SceneObject.Destroy(item.Object);
    }
}
