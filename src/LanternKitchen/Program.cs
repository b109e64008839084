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
        if (options.Version)
        {
            Console.WriteLine($"Lantern Kitchen {GameVersion.Number}");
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

        string dataFolder = Path.GetFullPath(options.DataFolder ?? UserFolders.Current.Data);
        bool folderUsable = TryCreateDataFolder(dataFolder);
        var (instance, otherRunning) = folderUsable ? SingleInstance.TryTake(dataFolder) : (null, false);
        if (otherRunning)
        {
            Console.Error.WriteLine($"LanternKitchen: the game is already running with the data folder \"{dataFolder}\"; this start ends");
            return 0;
        }
        using (instance)
        {
            if (options.ScreenshotFolder != null && WhyUnusableFolder(options.ScreenshotFolder) is { } why)
            {
                Console.Error.WriteLine($"LanternKitchen: --screenshots: the folder \"{options.ScreenshotFolder}\" {why}");
                return 2;
            }
            if (!options.WindowGiven && folderUsable && WindowMemory.Load(dataFolder) is { } saved)
                options = options with { Width = saved.Width, Height = saved.Height, Fullscreen = saved.Fullscreen };
            // Fitted to the screen before anything is painted for it or a window is made that large.
            var (width, height) = DisplayProbe.FitToScreen(options.Width, options.Height);
            options = options with { Width = width, Height = height };

            var language = SpokenLanguage.FromDesktop(options.Language, Log.Debug);
            Texts.UseForProcess(language);
            // Pictures paint and sounds are made on the other cores while the window opens and scenes load, not inside a load.
            WarmUp.Start(Letterbox.Fit(options.Width, options.Height).Height);
            // A chosen data folder holds the log too, so one folder has all of a run.
            string logFolder = options.DataFolder != null ? dataFolder : UserFolders.Current.Log;
            try { return Play(options, catalog, dishes, dataFolder, logFolder, folderUsable, language); }
            // None may be cut off inside native code by the process ending.
            finally { Texture.WaitForPaintingAhead(TimeSpan.FromSeconds(5)); }
        }
    }

    // A folder that cannot be made (a read-only home, a file in the way) costs the run its saved settings, not the game.
    static bool TryCreateDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"LanternKitchen: the data folder \"{folder}\" cannot be created ({e.Message}); settings are kept in memory for this run only");
            return false;
        }
    }

    /// <summary>Why files cannot be written into the folder (made when missing), or null when they can.</summary>
    static string? WhyUnusableFolder(string folder)
    {
        try
        {
            string full = Path.GetFullPath(folder);
            if (File.Exists(full)) return "is a file";
            Directory.CreateDirectory(full);
            string probe = Path.Combine(full, $".lantern-kitchen-probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be written to ({e.Message})";
        }
    }

    static int Play(LaunchOptions options, SceneCatalog catalog, IReadOnlyList<int>? dishes, string dataFolder, string logFolder, bool folderUsable, Language language)
    {
        WindowHost host;
        try
        {
            if (folderUsable)
            {
                // Scenes load without waiting for the JIT to compile what the last run needed.
                JitProfile.Start(dataFolder);
                OpenLogFile(logFolder, "log.txt");
            }
            Log.Debug($"Lantern Kitchen {GameVersion.Build} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}, runtime in {RuntimeEnvironment.GetRuntimeDirectory()})");
            host = new WindowHost(new WindowHostOptions
            {
                Catalog = catalog,
                DataFolder = dataFolder,
                StartScene = options.Scene,
                MaxFrames = options.Frames,
                FixedFrameSeconds = options.Frames != null ? 1.0 / 60 : null,
                Window = new WindowOptions { Title = GameLook.Title, Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, Icon = GameLook.Icon(), FontPath = GameLook.FontPath(language.Script), Letters = Texts.Letters(Texts.Table) },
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
            // The grown-ups' choice, read with the preferences, speaks over the desktop's language but not over --lang.
            SpokenLanguage.Start(host.Runtime, launchOptionChose: Language.ForCode(options.Language) != null);
            host.Runtime.AddSystem(new PlatformServices(new PlatformSettings { AdsProfile = options.Ads, AnalyticsFile = folderUsable }));
            var shots = options.ScreenshotFolder != null ? new SceneScreenshots(host, options.ScreenshotFolder) : null;
            var autoplay = dishes != null ? AutoplayRun.Start(host, dishes, options.Via, options.CopyHints, shots) : null;
            host.FramePresented += ReportFirstFrame;
            // Ctrl+C in a terminal or a session logout ends the game like its close button: preferences saved.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            host.Run();
            if (folderUsable) new WindowMemory(host.Window.WindowedWidth, host.Window.WindowedHeight, host.Window.IsFullscreen).Save(dataFolder);
            Log.Debug(FormattableString.Invariant($"Lantern Kitchen stopped after {host.Frames} frames: {host.StopReason} (peak memory {PeakMemory.Megabytes():F0} MB)"));
            failed = autoplay?.Failure != null;
        }
        Log.OpenFile(null);
        return failed ? 1 : 0;
    }

    // A data folder the game may not write to (read-only, full) still lets the child play; saving reports its own failures.
    static void OpenLogFile(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            Log.OpenFile(path);
        }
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
