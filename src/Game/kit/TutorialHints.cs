namespace LanternKitchen.Game;

/// <summary>The scene's tutorial hand, asked for a hint or stopped; a scene without a hand skips both.</summary>
public static class TutorialHints
{
    public static void Show(int hint) => Tutorial.Instance?.ShowTutorial(hint);

    public static void Stop() => Tutorial.Instance?.StopTutorial();

    /// <summary>The step is done: the hand stops and does not come back.</summary>
    public static void End() => Tutorial.Instance?.EndHints();
}
