using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Plays a step or eating scene with taps on its help button alone: the child presses it (the hint shows), presses it
/// again (the help hand plays the gesture), waits while the hand plays, and so on until the scene moves on.
/// </summary>
public static class HelpPlay
{
    public const string ButtonPath = StepFrame.CanvasName + "/" + StepFrame.ButtonHelpName;

    // The longest scene, played a gesture at a time with the waits between.
    const float SceneSeconds = 600f;

    public static IEnumerable<RawInput> Scene(Child child, string scene)
    {
        float until = Time.RealTime + SceneSeconds;
        while (Scenes.Active.Name == scene)
        {
            if (Time.RealTime >= until) throw new TimeoutException($"Taps on the help button did not finish scene \"{scene}\" in {SceneSeconds} s");
            if (SceneObject.FindComponent<HelpButton>() is not { Performing: false } || HelpButton.DialogUp || !Child.CanPress(ButtonPath))
            {
                yield return child.Idle;
                continue;
            }
            foreach (var frame in child.Tap(ButtonPath)) yield return frame;
        }
    }
}
