/*
 * Supplies the timed sequences that run when a pantry thing is used, as snap objects looked up by
 * kind through For and MenuFor. A dragged item is marked used, glides onto its target, plays its
 * pouring state, reports progress by "NextPhase" and arcs away. A menu bottle has no glide here:
 * it pours at once, reports its prefix and flies back. The snap objects are static and shared, so
 * what belongs to one run stays in the item and the coroutine's locals.
 */
using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The snaps of the pantry things more than one dish pours: the shakers, the pitcher into the mould, the flour group,
/// and the flavour bottle of the drag menus.
/// </summary>
public static class PantrySnaps
{
    static readonly DragSnap Shaker = new(ShakerSnap) { NeedsAnimator = true };
    static readonly DragSnap PitcherFillMold = new(PitcherFillMoldSnap) { NeedsAnimator = true };
    static readonly DragSnap Ingredient = new(IngredientSnap) { NeedsAnimator = true };
    /// <summary>
    /// The water sound starts at 0.7 s and stops at 0.7 + 2.8 = 3.5 s, when the flight back begins.
    /// </summary>
    static readonly ScrollMenuSnap FlavorBottle = Pour("flavorBottle", "F", 0.7f, 2.8f);

    /// <summary>
    /// Kinds match exactly, including the spelling "Papper"; any other kind gives null, which the
    /// caller has to handle.
    /// </summary>
    public static DragSnap? For(string kind) => kind switch
    {
        "Salt" or "Papper" => Shaker,
        "PitcherFillMold2" => PitcherFillMold,
        "Flour" or "Sugar" or "Butter" or "Sirup" => Ingredient,
        _ => null,
    };

    public static ScrollMenuSnap? MenuFor(string kind) => kind == "flavorBottle" ? FlavorBottle : null;

    static IEnumerator ShakerSnap(DragItem item, SceneObject target)
    {
        string kind = item.animationType;
        item.MarkUsed();
        TutorialHints.Stop();
        yield return item.StartRoutine(item.GlideOnto(target, 3f));
        // Salt and "Papper" share the state "Flour", the name PourAnimations.Shake gives its
        // pouring state.
        item.PlayFromStart("Flour");
        yield return Wait.Seconds(0.5f);
        SoundCalls.Play(s => s.SugarSound);
        yield return Wait.Seconds(3f);
        DragItem.Send("NextPhase", kind);
        yield return item.StartRoutine(item.ArcAway(5.5f));
        SceneObject.Destroy(item.Object);
    }

    static IEnumerator PitcherFillMoldSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        yield return item.StartRoutine(item.GlideOnto(target, 3f));
        item.PlayFromStart("PitcherFillWater2");
        yield return Wait.Seconds(0.1f);
        // The messages are fixed names without the kind's trailing "2": the start goes out 0.1 s
        // into the pour, the end 2.5 s later.
        DragItem.Send("NextPhase", "PitcherFillMold");
        yield return Wait.Seconds(2.5f);
        DragItem.Send("NextPhase", "PitcherFillMoldEnd");
        yield return item.StartRoutine(item.ArcAway(5.5f));
        item.Object.SetActive(false);
    }

    static IEnumerator IngredientSnap(DragItem item, SceneObject target)
    {
        string kind = item.animationType;
        item.MarkUsed();
        TutorialHints.Stop();
        yield return item.StartRoutine(item.GlideOnto(target, 3f));
        item.animator!.Enabled = true;
        // Each kind sends a pair around its animation, such as "Sugar" on arrival and "SugarEnd"
        // before flying off.
        DragItem.Send("NextPhase", kind);
        switch (kind)
        {
            case "Butter":
                item.PlayFromStart("Butter");
                yield return Wait.Seconds(1.5f);
                // Cuts sound at 1.5, 3.5 and 5.5 s, so "ButterEnd" follows at 7.5 s.
                for (int i = 0; i < 3; i++)
                {
                    SoundCalls.StopAndPlay(s => s.KnifeCutSound);
                    yield return Wait.Seconds(2f);
                }
                break;
            case "Sirup":
                item.PlayFromStart("Sirup");
                yield return Wait.Seconds(3f);
                break;
            // Flour and Sugar land here and share one state.
            default:
                item.PlayFromStart("Flour");
                yield return Wait.Seconds(3.5f);
                break;
        }
        DragItem.Send("NextPhase", kind + "End");
        yield return item.StartRoutine(item.ArcAway(5.5f));
        item.Object.SetActive(false);
    }

    /// <summary>
    /// A menu bottle or jar that pours: it plays its state and reports the prefix with its number on arrival, the pouring
    /// sounds after <paramref name="soundAfter"/> s, and it flies back after <paramref name="backAfter"/> s more, still used.
    /// </summary>
    public static ScrollMenuSnap Pour(string state, string prefix, float soundAfter, float backAfter) =>
        new((item, _) => PourSnap(item, state, prefix, soundAfter, backAfter));

    static IEnumerator PourSnap(ScrollMenuDragItem item, string state, string prefix, float soundAfter, float backAfter)
    {
        item.PlayFromStart(state);
        item.Report(prefix);
        yield return Wait.Seconds(soundAfter);
        SoundCalls.Play(s => s.WaterSound);
        yield return Wait.Seconds(backAfter);
        SoundCalls.Stop(s => s.WaterSound);
        // Not awaited, so this sequence ends while the bottle is still flying back.
        item.StartRoutine(item.MoveBack());
    }
}
