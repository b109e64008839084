using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;

namespace LanternKitchen.Game;

/// <summary>Coats the four dumplings: each one carried into the sugar and rolled from side to side until it goes home by itself; then Next.</summary>
public static class SugarGlazeAutoplay
{
    public const string Scene = RecipeChains.SugarGlaze;

    const string Kitchen = "Canvas/" + SugarGlazeStage.Kitchen + "/";
    const string Tray = Kitchen + SugarGlazeStage.Tray;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;
    const string Holder = StepFrame.CanvasName + "/" + DragItem.ActiveItemHolderName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        for (int n = 1; n <= SweetDumplingsSugarGlazeScene.Dumplings; n++)
        {
            string path = Kitchen + SugarGlazeStage.Plate + "/SD" + n;
            int done = n - 1;
            // The last dumpling has to be home again before the next one can be picked up.
            yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Controller?.sweetDumplingsDone == done && SceneObject.Find(path) != null
                && SceneObject.Find(Holder) is { ChildCount: 0 } && !Child.ClicksBlocked, what: $"dumpling {n} on the plate");
            if (n == 1) yield return child.Snap("dumplings-and-sugar");
            var dumpling = SceneObject.Find(path)!.GetComponent<SweetDumplingsSugar>()!;
            yield return child.Press(path);
            yield return child.MoveTo(Tray, 0.7f);
            yield return child.HoldUntil(() => dumpling.bInSugar, what: $"dumpling {n} in the sugar");
            yield return Roll(child, dumpling, n == 1);
            yield return child.Release();
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dumplings-sugared");
        yield return child.Tap(Next);
    }

    /// <summary>Sweeps the finger from side to side over the sugar until the dumpling is coated.</summary>
    static IEnumerable<RawInput> Roll(Child child, SweetDumplingsSugar dumpling, bool snap)
    {
        var middle = Child.ScreenPointOf(Tray);
        var sweep = new Vector2(Screen.Height * 0.12f, Screen.Height * 0.03f);
        for (int stroke = 0; !dumpling.bIskoriscen; stroke++)
        {
            foreach (var frame in child.MoveToPoint(middle + (stroke % 2 == 0 ? sweep : -sweep), 0.35f)) yield return frame;
            if (snap && stroke == 3)
                foreach (var frame in child.Snap("rolling-in-sugar")) yield return frame;
            if (stroke > 60) throw new TimeoutException("Autoplay rolled a dumpling for 20 s and it never got its sugar coat");
        }
    }

    static SweetDumplingsSugarGlazeScene? Controller => SceneObject.FindComponent<SweetDumplingsSugarGlazeScene>();
}
