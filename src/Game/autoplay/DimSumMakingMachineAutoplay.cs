using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.DimSum;

namespace LanternKitchen.Game;

/// <summary>
/// Makes the dim sum: plugs the machine in, pours strawberry over the dough for the first wrapper, spinach for the
/// second, nothing new for the third and carrot for the fourth, pressing the button after each; then fills every
/// wrapper with the scoop, taps it into a bun four times and taps Next once all four are in the steamer.
/// </summary>
public static class DimSumMakingMachineAutoplay
{
    public const string Scene = RecipeChains.DimSumMakingMachine;

    /// <summary>The flavour poured before each wrapper (menu items from 0), or none.</summary>
    public static readonly int?[] Pours = [2, 0, null, 1];

    /// <summary>What the wrappers are made with: without a new pour the last flavour carries on.</summary>
    public static readonly int[] Flavors = [2, 0, 0, 1];

    const string Kitchen = "Canvas/" + DimSumMakingMachineStage.Kitchen + "/";
    const string Parts = Kitchen + DimSumMakingMachineStage.Machine + "/" + DimSumMakingMachineStage.Parts + "/";
    public const string Cable = Kitchen + "CableHome/Cable", Button = Parts + DimSumMakingMachineStage.ButtonName,
        FlavorTarget = Parts + DimSumMakingMachineStage.FlavorTarget, Menu = "Canvas/" + DimSumMakingMachineStage.MenuName,
        Dish = Kitchen + DimSumMakingMachineStage.FillBowl + "/" + DimSumMakingMachineStage.Dish,
        ShapeAt = Kitchen + DimSumMakingMachineStage.FillPlace, ScoopBowl = Kitchen + DimSumMakingMachineStage.ScoopName + "/Tip/" + DragItem.TestPointName;
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => At(0) && Armed(Cable), what: "the machine's plug");
        yield return child.Snap("machine-ready");
        yield return child.Tap(Cable);
        for (int n = 1; n <= MakeDimSumScene.Pieces; n++)
        {
            int wrapper = n;
            yield return child.WaitUntil(() => At(wrapper) && Armed(Button) && ScrollMenuDragItem.bEnableDrag, what: "the machine's button");
            if (Pours[n - 1] is int flavor)
            {
                // The shelf slides in as the machine is plugged in.
                if (n == 1) yield return child.Wait(0.6f);
                yield return ScrollMenuPlay.DragOut(child, Menu, flavor, FlavorTarget);
                yield return child.WaitUntil(() => Controller.selectedFlavor == flavor, what: "the flavour to be poured");
                if (n == 1)
                {
                    yield return child.Wait(1.6f);
                    yield return child.Snap("pouring-flavour");
                }
                yield return child.WaitUntil(() => Armed(Button), what: "the flavour to spread over the dough");
            }
            yield return child.Tap(Button);
            if (n == 1)
            {
                yield return child.Wait(2.2f);
                yield return child.Snap("making-a-wrapper");
            }
        }

        yield return child.WaitUntil(() => At(6) && ScoopFree(3), timeout: 20f, what: "the scoop and the steamer");
        yield return child.Snap("ready-to-fill");
        for (int piece = 3; piece >= 0; piece--)
        {
            int left = piece;
            yield return child.WaitUntil(() => ScoopFree(left), what: "the next wrapper at the filling place");
            yield return Fill(child);
            var wrapper = Controller.dimSumPiece[piece]!;
            var shaping = wrapper.GetComponent<ItemAction>()!;
            var scoop = Controller.scoop!;
            for (int tap = 1; tap <= 4; tap++)
            {
                // A tap while the scoop still flies home over the wrapper lands on the scoop; the child taps again.
                while (shaping.phase < tap)
                {
                    yield return child.WaitUntil(() => shaping is { Enabled: true, bEnabled: true } && !scoop.bMovingBack && !Child.ClicksBlocked, what: "the wrapper to take a tap");
                    if (piece == 3 && tap == 1) yield return child.Snap("filled");
                    yield return child.TapAt(Child.ScreenPointOf(wrapper.Object.FullPath));
                }
                if (piece == 3 && tap == 3)
                {
                    yield return child.Wait(1f);
                    yield return child.Snap("shaped");
                }
            }
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dim-sum-in-the-steamer");
        yield return child.Tap(Next);
    }

    /// <summary>Takes the scoop by its bowl, stirs it in the filling until it is loaded, and tips it over the wrapper.</summary>
    static IEnumerable<RawInput> Fill(Child child)
    {
        var scoop = Controller.scoop!;
        foreach (var f in child.Press(ScoopBowl)) yield return f;
        foreach (var f in child.MoveTo(Dish, 0.8f)) yield return f;
        foreach (var f in Wiggle(child, Dish, () => scoop.bTakeFill, "the scoop to load with filling")) yield return f;
        foreach (var f in child.MoveTo(ShapeAt, 0.8f)) yield return f;
        foreach (var f in Wiggle(child, ShapeAt, () => scoop.bMold || scoop.bIskoriscen, "the scoop to tip over the wrapper")) yield return f;
        foreach (var f in child.Release()) yield return f;
    }

    /// <summary>The scoop answers to movement, so the finger stirs a little over the place until it does.</summary>
    static IEnumerable<RawInput> Wiggle(Child child, string path, Func<bool> done, string what)
    {
        var at = Child.ScreenPointOf(path);
        for (int stroke = 0; !done(); stroke++)
        {
            if (stroke > 120) throw new TimeoutException($"Autoplay stirred for 15 s and waited in vain for {what}");
            foreach (var f in child.MoveToPoint(at + new Vector2(stroke % 2 == 0 ? 24f : -24f, 0f), 0.12f)) yield return f;
        }
    }

    static MakeDimSumScene Controller => SceneObject.FindComponent<MakeDimSumScene>() ?? throw new InvalidOperationException($"{Scene} has no MakeDimSumScene");

    static bool At(int phase) => Scenes.Active.Name == Scene && SceneObject.FindComponent<MakeDimSumScene>() is { } c && c.phase == phase && !Child.ClicksBlocked;

    static bool Armed(string path) => SceneObject.Find(path)?.GetComponent<ItemAction>() is { bEnabled: true } && !Child.ClicksBlocked;

    // The scene has moved wrapper n in and freed the scoop, which is home again.
    static bool ScoopFree(int left) =>
        SceneObject.FindComponent<MakeDimSumScene>() is { scoop: { bIskoriscen: false, bMovingBack: false } } c && c.dimSumLeftToDo == left
        && c.dimSumPiece[left]?.Object.Parent == c.FillDoughPos && !Child.ClicksBlocked;
}
