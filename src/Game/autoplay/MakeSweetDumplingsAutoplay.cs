using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;

namespace LanternKitchen.Game;

/// <summary>
/// Shapes the four dumplings: each piece onto the board, the rolling pin pushed up and down over it until it is rolled
/// out, a filling pulled from the strip onto it (a different one each time), four taps to fold it; then Next.
/// </summary>
public static class MakeSweetDumplingsAutoplay
{
    public const string Scene = RecipeChains.MakeSweetDumplings;

    /// <summary>The filling of each dumpling, as item indexes of the strip (from 0): red bean, black sesame, peanut, chestnut.</summary>
    public static readonly int[] Fillings = [0, 1, 2, 3];

    const string Kitchen = "Canvas/" + MakeSweetDumplingsStage.Kitchen + "/";
    const string Place = Kitchen + MakeSweetDumplingsStage.DoughPlace;
    const string Holder = Kitchen + MakeSweetDumplingsStage.PinHolder + "/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        for (int n = 1; n <= MakeSweetDumplingsScene.Dumplings; n++)
        {
            int waiting = 2 * (n - 1), piece = n;
            yield return child.WaitUntil(() => At(waiting) && DragItem.OneItemEnabledNo is -1 or 1, what: $"dough piece {n}");
            if (n == 1) yield return child.Snap("dough-pieces");
            yield return child.Drag(Kitchen + MakeSweetDumplingsStage.DoughPlate + "/Dough" + n, Place);
            yield return child.WaitUntil(() => At(waiting + 1) && Controller!.rollingPin is { bEnabled: true }, what: "the rolling pin");
            yield return Roll(child, n);
            yield return child.WaitUntil(() => ScrollMenuDragItem.bEnableDrag && Controller!.scrollMenu is { Object.ActiveInHierarchy: true } && !Child.ClicksBlocked, what: "the fillings");
            // The strip slides down before its bowls can be pulled.
            yield return child.Wait(0.6f);
            yield return DragMenuPlay.Pull(child, StepFrame.CanvasName + "/" + DragMenuStage.PlatePath(Fillings[n - 1] + 1), Place + "/" + MakeSweetDumplingsStage.FillTarget);
            for (int tap = 1; tap <= 4; tap++)
            {
                yield return child.WaitUntil(() => Folding(piece) is { Enabled: true, bEnabled: true } && !Child.ClicksBlocked, what: $"fold {tap} of dumpling {n}");
                if (n == 1 && tap == 1) yield return child.Snap("filled");
                yield return child.Tap(Place + "/Dough" + n);
                if (n == 1 && tap == 3) yield return child.Snap("folding");
            }
            yield return child.WaitUntil(() => Controller?.sweetDumplingsCount >= piece, what: $"dumpling {n} to be folded");
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dumplings-shaped");
        yield return child.Tap(Next);
    }

    /// <summary>Holds the pin and pushes it up over the dough and back down until the piece is rolled out.</summary>
    static IEnumerable<RawInput> Roll(Child child, int n)
    {
        foreach (var frame in child.Press(Holder + MakeSweetDumplingsStage.Pin)) yield return frame;
        for (int stroke = 0; Controller!.rollingPin is { bEnabled: true }; stroke++)
        {
            foreach (var frame in child.MoveTo(Holder + (stroke % 2 == 0 ? "PinUp" : "PinDown"), 0.5f)) yield return frame;
            if (n == 1 && stroke == 3)
                foreach (var frame in child.Snap("rolling")) yield return frame;
            if (stroke > 40) throw new TimeoutException("Autoplay rolled for 20 s and the dough never got rolled out");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    static MakeSweetDumplingsScene? Controller => SceneObject.FindComponent<MakeSweetDumplingsScene>();

    static ItemAction? Folding(int n) => SceneObject.Find(Place + "/Dough" + n)?.GetComponent<ItemAction>();

    static bool At(int phase) => Scenes.Active.Name == Scene && Controller?.phase == phase && !Child.ClicksBlocked;
}
