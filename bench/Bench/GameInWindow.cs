using LanternKitchen.Engine;
using LanternKitchen.Game;
using LanternKitchen.Game.Art;
using LanternKitchen.Platform;

namespace LanternKitchen.Bench;

/// <summary>The game as the executable wires it (its catalog, the platform stand-ins), in the bench's window, one frame of 1/60 s at a time.</summary>
sealed class GameInWindow : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("lk-bench-game-").FullName;

    public GameInWindow(IWindowBackend window, string adsProfile = "default")
    {
        Runtime = new EngineRuntime(new EngineRuntimeOptions { Catalog = GameCatalog.Create(), DataFolder = dataFolder, Window = window, EchoLog = false });
        Runtime.AddSystem(new PlatformServices(new PlatformSettings { AdsProfile = adsProfile }));
        WarmUp.Start(window.ViewportHeight);
    }

    public EngineRuntime Runtime { get; }

    public void Frame() => Runtime.RunFrame(1.0 / 60);

    public T Read<T>(Func<T> read)
    {
        using (Runtime.Enter()) return read();
    }

    /// <summary>Feeds a script's input from the next frame on.</summary>
    public AutoplayDriver Play(IEnumerable<RawInput> script)
    {
        var driver = new AutoplayDriver(script);
        Runtime.AddSystem(driver);
        return driver;
    }

    /// <summary>Runs frames until the condition holds; a script that stopped or a minute of game time without it is a failure.</summary>
    public void RunUntil(Func<bool> condition, AutoplayDriver driver, string what)
    {
        for (int frame = 0; !Read(condition); frame++)
        {
            if (driver.Failure != null) throw new InvalidOperationException($"the autoplay stopped before {what}: {driver.Failure.Message}");
            if (driver.IsFinished || frame > 60 * 60) throw new InvalidOperationException($"no {what} after {frame} frames");
            Frame();
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
