using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>The snaps of the spring-roll kitchen: the ladle's two stops, and the pantry things it shares.</summary>
public static class SpringRollSnaps
{
    static readonly DragSnap Ladle = new(LadleSnap);
    static readonly DragSnap LadleSecond = new(LadleSecondSnap);

    public static DragSnap? For(string kind) => kind switch
    {
        "Ladle" => Ladle,
        "Ladle2" => LadleSecond,
        _ => PantrySnaps.For(kind),
    };

    static IEnumerator LadleSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        DragItem.OneItemEnabledNo = 1;
        item.TakeParentAsHome();
        yield return item.StartRoutine(item.GlideTestPointOnto(target, 3f));
        DragItem.Send("NextPhase", "Ladle");
        item.animator?.Play("Ladle", 0f);
        yield return Wait.Seconds(1.5f);
        item.ResumeTests();
        item.RearmAs("Ladle2");
    }

    // The ladle stays until its clip's end event calls AnimationFinished, which moves it back.
    static IEnumerator LadleSecondSnap(DragItem item, SceneObject target)
    {
        item.MarkUsed();
        yield return item.StartRoutine(item.GlideTestPointOnto(target, 3f));
        item.animator?.Play("Ladle2", 0f);
        DragItem.Send("NextPhase", "Ladle2");
    }
}
