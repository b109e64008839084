using System.Diagnostics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game;

namespace LanternKitchen.Bench;

/// <summary>
/// The scene loads of the game in the window. Cold: every playable dish played from the first scene as a child would,
/// each scene timed at its first load in the process (code compiled, art painted); a scene no dish reaches yet is
/// loaded on its own. Warm: each scene of the catalog loaded again. A load is the frame that builds the scene (objects,
/// art) and shows it, plus the next one (its Start). The first scene runs at 60 frames a second of wall time, the
/// rest as fast as they draw.
/// </summary>
static class SceneLoadBench
{
    public const double TargetMs = 30;
    const double FrameMs = 1000.0 / 60;

    /// <summary>Runs first in the process, so that cold means cold; returns the worst cold load after the first scene and the worst warm one.</summary>
    public static (double Cold, double Warm) Run(RaylibWindow window)
    {
        using var game = new GameInWindow(window);
        string? loaded = null;
        game.Read(() =>
        {
            Scenes.Loaded += scene => loaded = scene.Name;
            return 0;
        });
        var clock = Stopwatch.StartNew();
        game.Runtime.LoadSceneNow(0);
        loaded = null;
        game.Frame();
        var first = (Scene: game.Read(() => Scenes.Active.Name), Ms: clock.Elapsed.TotalMilliseconds);

        var cold = new Dictionary<string, double> { [first.Scene] = first.Ms };
        var driver = game.Play(DishAutoplay.Play(new Child(), DishAutoplay.All));
        (string Scene, double Ms)? building = null;
        while (!driver.IsFinished)
        {
            clock.Restart();
            bool firstScene = game.Read(() => Scenes.Active.Name) == first.Scene;
            game.Frame();
            double ms = clock.Elapsed.TotalMilliseconds;
            // The first scene is shown for as long as a player sees it: what the game starts while its window opens
            // (pictures, sounds) has the time there that it has in the game, instead of landing in the next load.
            if (firstScene && ms < FrameMs) Thread.Sleep(TimeSpan.FromMilliseconds(FrameMs - ms));
            // A frame that loads again (the transition's own scene, then the next) ends the last load at its build.
            if (building is { } b) cold.TryAdd(b.Scene, loaded == null ? b.Ms + ms : b.Ms);
            building = loaded is { } scene ? (scene, ms) : null;
            loaded = null;
        }
        if (driver.Failure != null) throw new InvalidOperationException($"the autoplay stopped: {driver.Failure.Message}");

        var warm = new Dictionary<string, double>();
        foreach (var scene in GameCatalog.Create().Entries.Select(e => e.Name))
        {
            // A scene no playable dish reaches has its first load here.
            if (!cold.ContainsKey(scene)) cold[scene] = LoadNow(game, scene);
            warm[scene] = LoadNow(game, scene);
        }

        Console.WriteLine($"Scene loads in the window (build, first frame and the next, ms); the first scene, {first.Scene}, is part of the start-up ({first.Ms:F0} ms):");
        foreach (var (scene, ms) in warm)
            Console.WriteLine($"  {scene,-26} cold {cold[scene],6:F1}   warm {ms,5:F1}");
        var worstCold = cold.Where(l => l.Key != first.Scene).MaxBy(l => l.Value);
        var worstWarm = warm.MaxBy(l => l.Value);
        Console.WriteLine($"  worst later load: cold {worstCold.Value:F1} ms ({worstCold.Key}), warm {worstWarm.Value:F1} ms ({worstWarm.Key}) (target <= {TargetMs:F0} ms)");
        return (worstCold.Value, worstWarm.Value);
    }

    static double LoadNow(GameInWindow game, string scene)
    {
        var clock = Stopwatch.StartNew();
        game.Runtime.LoadSceneNow(scene);
        game.Frame();
        game.Frame();
        return clock.Elapsed.TotalMilliseconds;
    }
}
