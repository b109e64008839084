using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;

namespace LanternKitchen.Game;

/// <summary>
/// Cooks the dumplings: turns the knob, taps the plate, waits for the boil, then takes the ladle by its handle and,
/// finger still down, dips it into the pot from above for one dumpling after another and carries each over to its place
/// on the plate; then Next.
/// </summary>
public static class CookSweetDumplingsAutoplay
{
    public const string Scene = RecipeChains.CookSweetDumplings;

    const string Kitchen = "Canvas/" + CookSweetDumplingsStage.Kitchen + "/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => At(1) && Armed("ButtonStove"), what: "the stove knob");
        yield return child.Snap("pot-of-water");
        yield return child.Tap(Kitchen + "ButtonStove/KnobOff");
        yield return child.WaitUntil(() => At(2) && Armed(CookSweetDumplingsStage.Plate), timeout: 40f, what: "the plate of dumplings");
        yield return child.Snap("plate-over-pot");
        yield return child.Tap(Kitchen + CookSweetDumplingsStage.Plate);
        yield return child.Wait(1.2f);
        yield return child.Snap("dumplings-sliding-in");
        yield return child.Wait(5f);
        yield return child.Snap("dumplings-boiling");
        yield return child.WaitUntil(() => At(3) && Ladle is { Enabled: true }, timeout: 40f, what: "the ladle");
        // The ladle has just arrived; the child reaches for it a moment later.
        yield return child.Wait(0.4f);
        yield return FishOut(child);
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dumplings-cooked");
        yield return child.Tap(Next);
    }

    /// <summary>Holds the ladle by its handle and brings every dumpling from the pot to its place on the plate.</summary>
    static IEnumerable<RawInput> FishOut(Child child)
    {
        var ladle = Ladle!;
        var scene = Controller!;
        foreach (var frame in LadlePlay.Take(child, ladle)) yield return frame;
        for (int n = 0; n < CookSweetDumplingsScene.Dumplings; n++)
        {
            int done = n;
            var dumpling = scene.dumpplings.First(d => d.IsAlive() && d.Parent == scene.MixHolder);
            foreach (var frame in LadlePlay.Scoop(child, ladle, dumpling, () => false)) yield return frame;
            if (n == 0)
                foreach (var frame in child.Snap("dumpling-in-ladle")) yield return frame;
            foreach (var frame in LadlePlay.CarryTo(child, ladle, scene.dumpplingsEndPositions[n].Transform.Position, () => scene.dumplingsDone > done, 0.8f)) yield return frame;
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    static CookSweetDumplingsScene? Controller => SceneObject.FindComponent<CookSweetDumplingsScene>();

    static Spoon? Ladle => Controller?.spoon;

    static bool At(int phase) => Scenes.Active.Name == Scene && Controller?.phase == phase && !Child.ClicksBlocked;

    static bool Armed(string name) => SceneObject.Find(Kitchen + name)?.GetComponent<ItemAction>() is { bEnabled: true, Enabled: true };
}
