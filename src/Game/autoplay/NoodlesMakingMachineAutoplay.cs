using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game;

/// <summary>Makes the noodles: picks the green dough, plugs the machine in, presses its switch, and taps Next once they are made.</summary>
public static class NoodlesMakingMachineAutoplay
{
    public const string Scene = RecipeChains.NoodlesMakingMachine;

    /// <summary>The dough the child picks (index from 0): the spinach-green one.</summary>
    public const int Dough = 2;

    const string Kitchen = "Canvas/" + NoodlesMakingMachineStage.Kitchen + "/";
    public const string Cable = Kitchen + "CableHome/Cable", Switch = Kitchen + "Machine/Shaker/Switch";

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Ready(0), what: "the dough menu");
        // The menu slides in while the scene is uncovered.
        yield return child.Wait(0.6f);
        yield return child.Snap("dough-menu");
        yield return ScrollMenuPlay.Pick(child, "Canvas/" + NoodlesMakingMachineStage.MenuName, Dough);
        yield return child.WaitUntil(() => Armed(Cable), what: "the dough in the machine");
        yield return child.Snap("dough-in-hopper");
        yield return child.Tap(Cable);
        yield return child.WaitUntil(() => Armed(Switch), what: "the cable in the socket");
        yield return child.Tap(Switch);
        yield return child.Wait(2.4f);
        yield return child.Snap("machine-running");
        yield return child.WaitUntil(() => Child.CanPress(StepFrame.CanvasName + "/" + StepFrame.ButtonNextName), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("noodles-made");
        yield return child.Tap(StepFrame.CanvasName + "/" + StepFrame.ButtonNextName);
    }

    /// <summary>
    /// Without a machine component the pattern fails before c.phase is read, so the result is
    /// false.
    /// </summary>
    static bool Ready(int phase) =>
        Scenes.Active.Name == Scene && SceneObject.FindComponent<NoodlesMakingMachine>() is { } c && c.phase == phase && !Child.ClicksBlocked;

    /// <summary>
    /// A missing object or component gives null, which fails the pattern, so the answer is false
    /// and nothing is thrown.
    /// </summary>
    static bool Armed(string path) => SceneObject.Find(path)?.GetComponent<ItemAction>() is { bEnabled: true } && !Child.ClicksBlocked;
}
