using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;

namespace LanternKitchen.Game;

/// <summary>
/// Fries the spring rolls: plugs the fryer in, switches it on, waits for the rolls to turn golden and switches it off
/// halfway through, then carries the three rolls one by one onto the tray.
/// </summary>
public static class FrySpringRollsAutoplay
{
    public const string Scene = RecipeChains.FrySpringRolls;

    /// <summary>The frying progress at which the child switches the fryer off: well inside the golden part.</summary>
    public const float SwitchOffAt = 0.5f;

    const string Kitchen = "Canvas/" + FrySpringRollsStage.Kitchen + "/";
    public const string Plug = Kitchen + "CableHome/Cable", Switch = Kitchen + FrySpringRollsStage.Fryer + "/" + FrySpringRollsStage.Switch;
    public const string Next = StepFrame.CanvasName + "/" + FrySpringRollsStage.EndButtons + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Ready() && SceneObject.Find(Plug)?.GetComponent<ItemAction>() is { Enabled: true, bEnabled: true }, what: "the plug");
        yield return child.Snap("fryer");
        yield return child.Tap(Plug);
        yield return child.WaitUntil(() => Ready() && SwitchUsable(), what: "the switch");
        yield return child.Tap(Switch + "/Off");
        yield return child.Wait(4f);
        yield return child.Snap("heating");
        yield return WaitFrying(child, () => Ready() && Controller?.normalisedFryingTime >= SwitchOffAt && SwitchUsable());
        yield return child.Snap("frying");
        yield return child.Tap(Switch + "/On");
        yield return child.WaitUntil(() => Ready() && RawSpringRoll.bEnabled, what: "the rolls out of the oil");
        // The tray slides in beside the fryer.
        yield return child.Wait(1f);
        yield return child.Snap("fried");
        var controller = Controller!;
        for (int i = 0; i < controller.ImgRawSpringRolls.Count; i++)
        {
            var roll = controller.ImgRawSpringRolls[i].GetComponent<RawSpringRoll>()!;
            var slot = controller.SpringRollsEndPos[i];
            yield return child.WaitUntil(() => Ready() && !roll.bMovingBack, what: "a roll to pick up");
            yield return child.PressAt(Child.ScreenPointOf(roll.Object.FullPath));
            yield return child.MoveTo(slot.FullPath, 0.8f);
            yield return child.HoldUntil(() => roll.bIskoriscen, what: "the roll on the tray");
            yield return child.Release();
        }
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.5f);
        yield return child.Snap("tray");
        yield return child.Tap(Next);
    }

    const string Unpause = StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/" + MenuManager.PauseName + "/" + PopUpStages.BodyPath + "/ButtonUnpause";

    /// <summary>Waits for the rolls, going on from the scene's pause pop-up if a pause of the game brought it up.</summary>
    static IEnumerable<RawInput> WaitFrying(Child child, Func<bool> done)
    {
        float until = Time.RealTime + 60f;
        while (!done())
        {
            if (Time.RealTime >= until) throw new TimeoutException($"Autoplay waited 60 s for the rolls to turn golden in scene \"{Scenes.Active.Name}\"");
            if (Child.CanPress(Unpause))
                foreach (var frame in child.Tap(Unpause)) yield return frame;
            else yield return child.Idle;
        }
    }

    static FrySpringRollsScene? Controller => SceneObject.FindComponent<FrySpringRollsScene>();

    static bool Ready() => Scenes.Active.Name == Scene && !Child.ClicksBlocked && !GlobalVariables.bPauseGame;

    static bool SwitchUsable() => SceneObject.Find(Switch)?.GetComponent<Button>() is { Interactable: true };
}
