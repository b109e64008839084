using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Calls on the scene's tutorial hand, the object "Tutorial" of the step-scene frame, by named message; a scene
/// without a hand skips them.
/// </summary>
public static class TutorialHints
{
    public const string HandName = "Tutorial";

    public static void Show(int hint) => SceneObject.Find(HandName)?.SendMessage("ShowTutorial", hint, MissingReceiver.Ignore);

    public static void Stop() => SceneObject.Find(HandName)?.SendMessage("StopTutorial", null, MissingReceiver.Ignore);
}
