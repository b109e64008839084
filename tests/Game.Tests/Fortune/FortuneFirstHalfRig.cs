using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Fortune;

/// <summary>
/// A headless game on the game's own catalog, started in one of the first fortune-cookie scenes. A scene of the chain
/// that this build does not have yet is stood in for by an empty scene, so a scene can be played to the one after it.
/// </summary>
sealed class FortuneFirstHalfRig : IDisposable
{
    public readonly GameHost Host;

    public FortuneFirstHalfRig(string scene, Action? before = null)
    {
        var catalog = GameCatalog.Create();
        foreach (var step in RecipeChains.Of(3))
            if (!catalog.Contains(step.Scene)) catalog.Add(step.Scene, _ => { });
        Host = new GameHost(new GameHostOptions { Catalog = catalog });
        if (before != null) Do(before);
        Host.Runtime.LoadSceneNow(scene);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    public T Read<T>(Func<T> read)
    {
        using (Host.Runtime.Enter()) return read();
    }

    public void Do(Action action)
    {
        using (Host.Runtime.Enter()) action();
    }

    public string ActiveScene => Read(() => Scenes.Active.Name);

    /// <summary>Runs until the clicks are let through.</summary>
    public void UntilReady(double seconds = 5) => Host.RunUntil(() => Read(() => !Child.ClicksBlocked), seconds);

    /// <summary>Drags the object at one path onto the object at another, and rests there, as a child waits for an item to catch up, before letting go.</summary>
    public void DragAndRest(string path, string toPath, double seconds = 0.5, double rest = 0.6)
    {
        var from = Host.ScreenPointOf(path);
        var to = Host.ScreenPointOf(toPath);
        int steps = (int)Math.Ceiling(seconds * Host.FramesPerSecond);
        Host.PointerDown(from);
        for (int i = 1; i <= steps; i++) Host.PointerMove(System.Numerics.Vector2.Lerp(from, to, (float)i / steps));
        Host.RunFor(rest);
        Host.PointerUp(to);
    }

    /// <summary>Plays the scene's autoplay to its end (its tap on Next), then runs until the scene after it is shown.</summary>
    public void Play(string scene)
    {
        Autoplay.Run(Host, scene);
        string next = RecipeChains.NextScene(scene);
        Host.RunUntil(() => ActiveScene == next, 15);
    }

    public IEnumerable<string> Faults => Host.LogLines.Where(l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("error", StringComparison.OrdinalIgnoreCase));
}
