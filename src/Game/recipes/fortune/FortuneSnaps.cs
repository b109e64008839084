/*
 * Maps the kind name of a drag item or scroll menu to the snap that plays once the item is
 * dropped. For and MenuFor hand out shared static snaps and leave names they don't know to
 * PantrySnaps. Each routine gets the dropped item and its target, moves the item step by step, and
 * tells the scene about progress through messages sent by name. Because the snaps are shared,
 * whatever belongs to a single drop stays in the routine's locals or on the item.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The snaps of the fortune-cookie kitchen: the dough cutter, the flavour jars, the cookies going into the oven, the
/// message dropped on a cookie, the melted chocolate, and the flavour jars of the drag menu.
/// </summary>
public static class FortuneSnaps
{
    static readonly DragSnap DoughCutter = new(DoughCutterSnap) { NeedsAnimator = true };
    static readonly DragSnap JarFlavor = new(JarFlavorSnap);
    static readonly DragSnap Bake = new(BakeSnap);
    static readonly DragSnap FortuneMessage = new(FortuneMessageSnap);
    static readonly DragSnap Chocolate = new(ChocolateSnap) { ClicksOnPickUp = true };
    static readonly ScrollMenuSnap FlavorJar = PantrySnaps.Pour("selectFlavorJar", "JF", 1.5f, 3f);
    static readonly Vector3 OvenScale = new(0.7f, 0.5f, 0.7f);

    /// <summary>
    /// MakeFortuneCookiesStage gives this method to the message strip as its SnapFor, so the
    /// strings here must match the animationType set on the items.
    /// </summary>
    public static DragSnap? For(string kind) => kind switch
    {
        "DoughCutter" => DoughCutter,
        "JarFlavor" => JarFlavor,
        "BakeFC" => Bake,
        "FortuneMessage" => FortuneMessage,
        "FortuneCookieChocolate" => Chocolate,
        _ => PantrySnaps.For(kind),
    };

    public static ScrollMenuSnap? MenuFor(string kind) => kind == "selectFlavorJar" ? FlavorJar : PantrySnaps.MenuFor(kind);

    // The "Cut" clip's end event reaches the item's CutDough, which cuts at the chosen target and moves the cutter back.
    static IEnumerator DoughCutterSnap(DragItem item, SceneObject target)
    {
        item.bDrag = false;
        // Play doesn't wait, so the cut clip and the glide run side by side.
        item.animator!.Play("Cut", 0f);
        yield return item.StartRoutine(item.GlideOnto(target, 2f));
    }

    static IEnumerator JarFlavorSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        yield return item.StartRoutine(item.GlideOnto(target, 5f));
        item.Object.SetParent(target, keepWorldPosition: true);
        item.animator?.Play("fill", 0f);
        // The jar's number is written in its name at positions 3 and 4, as in "Jar07".
        string name = item.Name;
        // "Jar07" sends 7. A name under five characters, or one without two plain digits there
        // ("Jar 7"), sends nothing, and the jar still returns.
        if (name.Length >= 5 && int.TryParse(name.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int fill))
            DragItem.Send("SelectedFill", fill);
        yield return Wait.Seconds(2.5f);
        yield return item.StartRoutine(item.MoveBack());
    }

    static IEnumerator BakeSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        yield return item.StartRoutine(item.GlideOnto(target, 2f, OvenScale));
        item.Object.SetParent(target, keepWorldPosition: true);
        TutorialHints.Stop();
        DragItem.Send("OvenOn");
        SoundCalls.StopAndPlay(s => s.FreezerDoorClose);

        yield return Motion.WhilePaused();
        SoundCalls.StopAndPlay(s => s.MachineOnSound);
        // Pauses aside, this wait and the five ticks give 0.5 + 2.5 = 3 s before ChangeImages; the
        // six ticks after it add 3 s more.
        yield return Wait.Seconds(0.5f);
        yield return PausableHalfSeconds(5);
        yield return Motion.WhilePaused();
        DragItem.Send("ChangeImages");
        yield return PausableHalfSeconds(6);
        SoundCalls.Stop(s => s.MachineOnSound);
        SoundCalls.StopAndPlay(s => s.FreezerDoorClose);
        DragItem.Send("StoveOff");

        yield return Motion.WhilePaused();
        if (item.ParentOld != null) item.Object.SetParent(item.ParentOld, keepWorldPosition: true);
        yield return Motion.WhilePaused();
        yield return Motion.Pausable(Motion.Glide(item.Transform, Vector3.Zero, 0.8f, new Vector3(1.5f)));
        item.Enabled = false;
    }

    // The baking clock's ticks: each half second only starts once the game is not paused.
    static IEnumerator PausableHalfSeconds(int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return Motion.WhilePaused();
            yield return Wait.Seconds(0.5f);
        }
    }

    static IEnumerator FortuneMessageSnap(DragItem item, SceneObject target)
    {
        DragItem.OneItemEnabledNo = 0;
        // The cookie is looked up by path from the item's own parent, not from the target; without
        // one, nothing moves and no message goes out.
        if (item.Object.Parent?.Child("FortuneCookie/fc1") is not { } cookie) yield break;
        item.Object.SetParent(cookie, keepWorldPosition: true);
        var moved = item.Transform;
        // Read after the reparenting, so the start is in the cookie's space and Vector3.Zero is
        // the cookie's own origin.
        var from = moved.LocalPosition;
        var small = new Vector3(0.7f);
        yield return Motion.PerPhysicsStep(3f, t =>
        {
            moved.LocalPosition = Vector3.Lerp(from, Vector3.Zero, Motion.Clamp01(t));
            moved.LocalScale = Vector3.Lerp(Vector3.One, small, Motion.Clamp01(t));
        });
        yield return Wait.Seconds(0.5f);
        cookie.Parent?.SendMessage("AddedMessage", null, MissingReceiver.Ignore);
        yield return Wait.Seconds(0.1f);
        // The stage has one strip for all its cookies, so it gets back its parent, place and full
        // size for the next.
        if (item.ParentOld != null) item.Object.SetParent(item.ParentOld, keepWorldPosition: true);
        moved.Position = item.StartPosition;
        moved.LocalScale = Vector3.One;
    }

    static IEnumerator ChocolateSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        // MeltChocolateScene.Update takes 0 during its dipping phase as a dip under way and stops
        // the tutorial hand.
        DragItem.OneItemEnabledNo = 0;
        yield return item.StartRoutine(item.GlideTestPointOnto(target, 3f));
        item.PlayFromStart("FortuneCookieChocolate");
        // Slightly longer than MeltChocolateAnimations.DipSeconds (3.4 s), so the dip clip has
        // ended before the cookie is counted.
        yield return Wait.Seconds(3.5f);
        DragItem.Send("NextPhase", "FCChocolateDone");
        // Not yielded, so the gate reopens while this cookie is still on its way back.
        item.StartRoutine(item.MoveBack());
        DragItem.OneItemEnabledNo = 1;
    }
}
