using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>The snaps of the sweet-dumpling kitchen: the numbered dough balls, and the filling bowls of the drag menu.</summary>
public static class DumplingSnaps
{
    static readonly DragSnap DoughBall = new(DoughBallSnap) { NeedsAnimator = true };
    static readonly ScrollMenuSnap FillPlate = new(FillPlateSnap) { Logged = false };

    /// <summary>A dough ball's kind is "D" and one more character, its number.</summary>
    public static DragSnap? For(string kind) => kind.Length == 2 && kind[0] == 'D' ? DoughBall : PantrySnaps.For(kind);

    public static ScrollMenuSnap? MenuFor(string kind) => kind == "fillPlate" ? FillPlate : PantrySnaps.MenuFor(kind);

    static IEnumerator DoughBallSnap(DragItem item, SceneObject target)
    {
        string kind = item.animationType;
        item.MarkUsed();
        DragItem.OneItemEnabledNo = 0;
        yield return item.StartRoutine(item.GlideOnto(target, 2f));
        item.animator!.Enabled = true;
        item.animator.Speed = 0f;
        // The scene drives the ball's animation from its first target, whichever target was hit.
        if (item.TargetPoint.FirstOrDefault(t => t.IsAlive()) is { } holder) item.Object.SetParent(holder, keepWorldPosition: true);
        yield return Wait.Seconds(0.1f);
        DragItem.Send("NextPhase", kind);
    }

    // The filling lands on the plate: a copy of the item's picture stays on the plate's dough while the item flies
    // back, and the dough can then be tapped.
    static IEnumerator FillPlateSnap(ScrollMenuDragItem item, SceneObject target)
    {
        item.PlayFromStart("SelectFill");
        SoundCalls.Play(s => s.PickMeatSound);
        yield return Wait.Seconds(1f);
        var self = item.Object;
        var plate = target.Parent is { ChildCount: > 1 } parent ? parent.GetChild(1) : null;
        var picture = self.ChildCount > 0 && self.GetChild(0).ChildCount > 0 ? self.GetChild(0).GetChild(0) : null;
        if (plate is { ChildCount: > 5 } && picture != null)
        {
            var copy = SceneObject.Instantiate(picture, plate.GetChild(5));
            copy.Transform.LocalPosition = picture.Transform.LocalPosition;
            copy.Transform.LocalRotation = picture.Transform.LocalRotation;
            copy.Transform.LocalScale = picture.Transform.LocalScale;
        }
        picture?.SetActive(false);
        item.StartRoutine(item.MoveBack());
        yield return Wait.Seconds(1f);
        if (plate?.GetComponent<ItemAction>() is { } tap) tap.Enabled = true;
        if (plate?.GetComponent<DragItem>() is { } drag) drag.Enabled = false;
        item.Report("F");
        yield return Wait.Seconds(1f);
        picture?.SetActive(true);
        item.bIskoriscen = false;
    }
}
