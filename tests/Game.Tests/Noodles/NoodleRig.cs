using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Noodles;

/// <summary>A headless game on the game's own catalog, started in one scene, with a way to read its state and play its autoplay.</summary>
sealed class NoodleRig : IDisposable
{
    public readonly GameHost Host;

    public NoodleRig(string scene, Action? before = null, int framesPerSecond = 60)
    {
        Host = new GameHost(new GameHostOptions { Catalog = GameCatalog.Create(), FramesPerSecond = framesPerSecond });
        if (before != null) Do(before);
        Host.Runtime.LoadSceneNow(scene);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    public T Read<T>(Func<T> read) => Host.Read(read);

    public void Do(Action action) => Host.Do(action);

    public string ActiveScene => Read(() => Scenes.Active.Name);

    /// <summary>Plays the active scene's autoplay to its end (its tap on Next), then runs until the next scene is shown.</summary>
    public void Play(string scene, string next)
    {
        Autoplay.Run(Host, scene);
        Host.RunUntil(() => ActiveScene == next, 15);
    }

    public IEnumerable<string> Faults => Host.LogLines.Where(l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("error", StringComparison.OrdinalIgnoreCase));
}
