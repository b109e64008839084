using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// The snaps of the dim-sum kitchen and table: the steamer's lid, a piece dipped in sauce and then eaten, and the
/// flavour bottles and sauce dishes of the drag menus.
/// </summary>
public static class DimSumSnaps
{
    static readonly DragSnap SteamerTop = new(SteamerTopSnap) { ClicksOnPickUp = true };
    // The dip leaves the finger on the piece and its tests running: it snaps again as soon as it reaches the new target.
    static readonly DragSnap Dip = new(DipSnap) { KeepsDrag = true };
    static readonly DragSnap Eat = new(EatSnap);
    static readonly ScrollMenuSnap Flavor = new(FlavorSnap);
    static readonly ScrollMenuSnap Sauce = new(SauceSnap) { NeedsAnimator = false };

    public static DragSnap? For(string kind) => kind switch
    {
        "BSTop" => SteamerTop,
        "eatDimSum" => Dip,
        "eatDimSum2" => Eat,
        _ => null,
    };

    public static ScrollMenuSnap? MenuFor(string kind) => kind switch
    {
        "dimSumFlavor" => Flavor,
        "dimSumSauce" => Sauce,
        _ => null,
    };

    static IEnumerator SteamerTopSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        DragItem.OneItemEnabledNo = 0;
        var lid = item.Transform;
        yield return item.StartRoutine(item.GlideTestPointOnto(target, 1.5f, t => lid.LocalScale = Vector3.Lerp(lid.LocalScale, Vector3.One, Motion.Clamp01(t))));
        DragItem.Send("NextPhase", "BSTop");
    }

    static IEnumerator DipSnap(DragItem item, SceneObject target)
    {
        DragItem.OneItemEnabledNo = 2;
        item.ItemNo = 2;
        item.MarkUsed();
        item.TakeParentAsHome();
        yield return item.StartRoutine(item.GlideOnto(target, 1.5f));
        DragItem.Send("NextPhase", "InSauce");
        item.animator?.Play("sauce", 0f);
        yield return Wait.Seconds(2f);
        item.RearmAs("eatDimSum2");
    }

    static IEnumerator EatSnap(DragItem item, SceneObject target)
    {
        item.bIskoriscen = false;
        item.bDrag = false;
        DragItem.Send("NextPhase", "DSEat");
        yield break;
    }

    static IEnumerator FlavorSnap(ScrollMenuDragItem item, SceneObject target)
    {
        item.PlayFromStart("flavorBottle2");
        SoundCalls.Play(s => s.WaterSound);
        item.Report("ds");
        yield return Wait.Seconds(3.5f);
        SoundCalls.Stop(s => s.WaterSound);
        item.StartRoutine(item.MoveBack());
        item.animator!.Enabled = false;
        yield return Wait.Seconds(1f);
        item.bIskoriscen = false;
        ScrollMenuDragItem.bEnableDrag = true;
    }

    static IEnumerator SauceSnap(ScrollMenuDragItem item, SceneObject target)
    {
        item.Object.SetParent(target, keepWorldPosition: true);
        item.Report("ds");
        yield break;
    }
}
