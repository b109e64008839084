/*
 * Plays the noodle-boiling scene as a lazy stream of input frames. Steps yields gestures and waits
 * built by the given Child, which remembers where the finger is between them, and Play joins them
 * into one sequence. Waits on the scene's phase number, read live, keep the gestures in step with
 * the scene.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game;

/// <summary>
/// Boils the noodles: pours the pitcher over the pot, turns the knob, taps the plate, waits for the boil, then dips the
/// strainer into the pot and, finger still down, carries the noodles over to the plate.
/// </summary>
public static class BoilNoodlesAutoplay
{
    public const string Scene = RecipeChains.BoilNoodles;

    const string Kitchen = "Canvas/" + BoilNoodlesStage.Kitchen + "/";
    public const string Pitcher = Kitchen + BoilNoodlesStage.Pitcher + "/Body", Knob = Kitchen + "ButtonStove/KnobOff",
        Plate = Kitchen + BoilNoodlesStage.Plate, Strainer = Kitchen + BoilNoodlesStage.Strainer + "/TestPoint";

    /// <summary>
    /// SelectMany asks for the next step only after the last one's frames are used up, so Tap,
    /// Press and MoveTo look up positions in the scene as it then stands. Listing the steps
    /// beforehand would look them up too early.
    /// </summary>
    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => At(0), what: "the pitcher");
        yield return child.Snap("pitcher-ready");
        yield return child.Drag(Pitcher, Kitchen + "PitcherTarget");
        yield return child.Wait(1.6f);
        yield return child.Snap("pouring-water");
        yield return child.WaitUntil(() => At(1) && Armed("ButtonStove"), what: "the water in the pot");
        yield return child.Tap(Knob);
        yield return child.WaitUntil(() => At(2) && Armed(BoilNoodlesStage.Plate), timeout: 40f, what: "the plate of noodles");
        yield return child.Snap("boiling-water");
        yield return child.Tap(Plate);
        yield return child.Wait(2.2f);
        yield return child.Snap("noodles-poured");
        yield return child.Wait(4f);
        yield return child.Snap("noodles-boiling");
        yield return child.WaitUntil(() => At(3), timeout: 40f, what: "the strainer");
        // From here to Release the finger must stay down, so the script pauses with HoldUntil;
        // WaitUntil would feed Idle frames, which lift it. Snap takes no frame.
        yield return child.Press(Strainer);
        yield return child.MoveTo(Kitchen + "StrainerTagretPos1", 0.8f);
        yield return child.HoldUntil(() => At(4), what: "the noodles in the strainer");
        yield return child.Snap("noodles-in-strainer");
        yield return child.MoveTo(Kitchen + "StrainerTagretPos2", 1f);
        yield return child.HoldUntil(StrainerDropped, what: "the strainer over the plate");
        yield return child.Release();
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.5f);
        yield return child.Snap("noodles-boiled");
        yield return child.Tap(Next);
    }

    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    /// <summary>
    /// Without the scene's component this gives -1, which matches none of the phases waited for.
    /// </summary>
    static int Phase() => SceneObject.FindComponent<BoilNoodlesScene>()?.phase ?? -1;

    static bool At(int phase) => Scenes.Active.Name == Scene && Phase() == phase && !Child.ClicksBlocked;

    /// <summary>
    /// A missing object or ItemAction counts as not armed, so the wait goes on until its timeout.
    /// </summary>
    static bool Armed(string name) => SceneObject.Find(Kitchen + name)?.GetComponent<ItemAction>() is { bEnabled: true };

    // The second drop has been taken once the strainer no longer follows the finger.
    static bool StrainerDropped() => SceneObject.FindComponent<BoilNoodlesScene>()?.Strainer?.GetComponent<DragItem>() is { Enabled: false };
}
