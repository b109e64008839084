using System.Diagnostics;
using System.Runtime.InteropServices;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game;
using LanternKitchen.Platform;

namespace LanternKitchen;

static class Program
{
    static WindowHost? running;

    static int Main(string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"LanternKitchen: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        return Run(options);
    }

    static int Run(LaunchOptions options)
    {
        // Before the renderer's first allocation, so its freed texture copies go back to the system.
        NativeHeap.ReturnLargeBlocks();
        var catalog = SceneSource.Catalog();
        if (options.Scene != null && !catalog.Contains(options.Scene))
        {
            Console.Error.WriteLine($"LanternKitchen: unknown scene \"{options.Scene}\" (known: {string.Join(", ", catalog.Entries.Select(e => e.Name))})");
            return 2;
        }
        IReadOnlyList<int>? dishes = null;
        if (options.Autoplay != null)
        {
            (dishes, string? error) = AutoplayRun.Dishes(options.Autoplay);
            if (dishes == null)
            {
                Console.Error.WriteLine($"LanternKitchen: {error}");
                Console.Error.WriteLine(LaunchOptions.Usage);
                return 2;
            }
        }

        var language = SpokenLanguage.FromDesktop(options.Language, Log.Debug);
        Texts.UseForProcess(language);
        // Pictures paint and sounds are made on the other cores while the window opens and scenes load, not inside a load.
        WarmUp.Start(Letterbox.Fit(options.Width, options.Height).Height);
        try { return Play(options, catalog, dishes, language); }
        // None may be cut off inside native code by the process ending.
        finally { Texture.WaitForPaintingAhead(TimeSpan.FromSeconds(5)); }
    }

    static int Play(LaunchOptions options, SceneCatalog catalog, IReadOnlyList<int>? dishes, Language language)
    {
        WindowHost host;
        string dataFolder = Path.GetFullPath(options.DataFolder ?? DataFolder.Default());
        try
        {
            Directory.CreateDirectory(dataFolder);
            // Scenes load without waiting for the JIT to compile what the last run needed.
            JitProfile.Start(dataFolder);
            OpenLogFile(Path.Combine(dataFolder, "log.txt"));
            host = new WindowHost(new WindowHostOptions
            {
                Catalog = catalog,
                DataFolder = dataFolder,
                StartScene = options.Scene,
                MaxFrames = options.Frames,
                FixedFrameSeconds = options.Frames != null ? 1.0 / 60 : null,
                Window = new WindowOptions { Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, Icon = GameLook.Icon(), FontPath = GameLook.FontPath(language.Script), Letters = Texts.Letters(Texts.Table) },
            });
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"LanternKitchen: {e.Message}");
            return 1;
        }

        running = host;
        bool failed;
        using (host)
        {
            // The grown-ups' choice, read with the preferences, speaks over the desktop's language.
            var spoken = options.Language == null && SpokenLanguage.Saved(host.Runtime.Prefs) is { } saved ? saved : language;
            SpokenLanguage.Use(host.Runtime, spoken, windowHasItsFont: spoken == language);
            host.Runtime.AddSystem(new PlatformServices(new PlatformSettings { AdsProfile = options.Ads }));
            var shots = options.ScreenshotFolder != null ? new SceneScreenshots(host, options.ScreenshotFolder) : null;
            var autoplay = dishes != null ? AutoplayRun.Start(host, dishes, shots) : null;
            host.FramePresented += ReportFirstFrame;
            // Ctrl+C in a terminal or a session logout ends the game like its close button: preferences saved.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            host.Run();
            Log.Debug(FormattableString.Invariant($"Lantern Kitchen stopped after {host.Frames} frames: {host.StopReason} (peak memory {PeakMemory.Megabytes():F0} MB)"));
            failed = autoplay?.Failure != null;
        }
        Log.OpenFile(null);
        return failed ? 1 : 0;
    }

    // A data folder the game may not write to (read-only, full) still lets the child play; saving reports its own failures.
    static void OpenLogFile(string path)
    {
        try { Log.OpenFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Log file \"{path}\" could not be opened ({e.Message}); the log goes to standard error only");
        }
    }

    static void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        running?.RequestClose();
    }

    static void ReportFirstFrame(WindowHost host)
    {
        host.FramePresented -= ReportFirstFrame;
        using var self = Process.GetCurrentProcess();
        Log.Debug(FormattableString.Invariant($"First frame presented {(DateTime.Now - self.StartTime).TotalSeconds:F2} s after start"));
    }
}
