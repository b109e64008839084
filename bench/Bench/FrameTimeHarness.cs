using System.Diagnostics;
using System.Globalization;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Bench;

/// <summary>
/// `Bench frame [--sprites N] [--frames F] [--size WxH] [--only loads|busiest|sprites|idle|headless|startup|memory]`, in a real (or Xvfb) window, side by side in one run: the
/// game's scene loads (cold and warm), the busiest scene's frame time and a sprite field's against bare Raylib loops,
/// the headless speed of the noodle chain, and, from the game's executable, the idle CPU on the home scene against a
/// bare loop, the frame rate when unfocused, the start-up to the first presented frame and the peak memory of a whole
/// --autoplay all run against an empty window's.
/// </summary>
static class FrameTimeHarness
{
    public static int Run(string[] args)
    {
        int sprites = 1000, frames = 600, width = 1280, height = 720;
        string? only = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--sprites": sprites = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--size":
                    var p = args[i + 1].Split('x');
                    (width, height) = (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture));
                    break;
                case "--only": only = args[i + 1]; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        if (DisplayProbe.WhyNoDisplay() != null) return RelaunchUnderXvfb(args);
        // The game's own C-heap setting, so that its painting and uploads here allocate as they do in the game.
        NativeHeap.ReturnLargeBlocks();
        // As the game does with its data folder: a run compiles ahead on another core what the last run compiled.
        string jitFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "lk-frame-bench")).FullName;
        bool recorded = File.Exists(Path.Combine(jitFolder, JitProfile.FileName));
        JitProfile.Start(jitFolder);

        bool Runs(string part) => only == null || only == part;

        Console.WriteLine($"Window {width}x{height}, no vsync; " + (recorded
            ? $"the JIT record of an earlier bench run in {jitFolder} is compiled ahead"
            : $"no JIT record of an earlier bench run yet (the next run finds this one's in {jitFolder})"));
        var figures = new List<string>();
        if (Runs("loads") || Runs("busiest") || Runs("sprites") || Runs("idle"))
        {
            using var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, Title = "Lantern Kitchen frame bench", FontPath = AssetFolder.FontPath });
            // First in the process, so that its cold loads are the first ones.
            if (Runs("loads"))
            {
                var (cold, warm) = SceneLoadBench.Run(window);
                figures.Add(Figure("worst scene load (cold)", cold, "ms", "<= 30", cold <= SceneLoadBench.TargetMs));
                figures.Add(Figure("worst scene load (warm)", warm, "ms", "<= 30", warm <= SceneLoadBench.TargetMs));
            }
            if (Runs("busiest"))
            {
                var (p95, mean) = BusiestSceneBench.Run(window, AssetFolder.FontPath, frames);
                figures.Add(Figure("busiest p95 / bare Raylib", p95, "", "<= 1.20", p95 <= 1.2));
                figures.Add(Figure("busiest mean / bare Raylib", mean, "", "<= 1.05", mean <= 1.05));
            }
            if (Runs("sprites")) SpriteFieldBench.Run(window, sprites, frames);
            if (Runs("idle") && IdleBench.Run(window, AssetFolder.FontPath) is var (cpu, unfocused))
            {
                figures.Add(Figure("idle CPU / bare Raylib", cpu, "", "<= 1.10", cpu <= 1.1));
                // Half a frame a second of slack: the few frames drawn before the focus went count too.
                figures.Add(Figure("unfocused frames per second", unfocused, "", "<= 15", unfocused <= WindowHost.BackgroundFrameRate + 0.5));
            }
        }
        if (Runs("headless")) Headless(figures);
        if ((Runs("startup") || Runs("memory")) && !GameProcess.Available)
            Console.WriteLine("The game executable is not beside the bench: no start-up or memory figures");
        else
        {
            if (Runs("startup")) StartUp(figures);
            if (Runs("memory")) Memory(figures, width, height);
        }

        Console.WriteLine("Figures:");
        foreach (var line in figures) Console.WriteLine(line);
        return 0;
    }

    static void Headless(List<string> figures)
    {
        if (HeadlessSpeedBench.InFreshProcess() is var (cold, warm))
        {
            Console.WriteLine($"Headless, the noodle chain: {cold:F0} simulated seconds a second in a fresh process, {warm:F0} when it plays again");
            figures.Add(Figure("headless speed", cold, "", ">= 100", cold >= HeadlessSpeedBench.Target));
        }
        else Console.WriteLine("  the headless run failed");
    }

    static void StartUp(List<string> figures)
    {
        if (GameProcess.StartUpSeconds() is { } first)
        {
            Console.WriteLine($"The game's executable: start-up to the first presented frame: median {first:F2} s over 5 runs (target < 1.5 s)");
            figures.Add(Figure("start-up to first frame", first, "s", "< 1.5", first < 1.5));
        }
        else Console.WriteLine("The game's executable: start-up: the game did not report its first frame");
    }

    static void Memory(List<string> figures, int width, int height)
    {
        var (peak, outcome) = GameProcess.AutoplayAllPeak();
        var empty = EmptyWindow.PeakMegabytes(width, height);
        Console.WriteLine($"The game's executable: --autoplay all: {outcome}; peak memory {Megabytes(peak)}; an empty {width}x{height} Raylib window {Megabytes(empty)}");
        if (peak is { } game && empty is { } bare) figures.Add(Figure("peak memory / empty window", game / bare, "", "<= 1.70", game / bare <= 1.7));
    }

    static string Megabytes(double? mb) => mb is { } m ? $"{m:F0} MB" : "not reported";

    /// <summary>
    /// Fixed widths line the table up: names are padded to 36 characters and values right-aligned
    /// in 8 with two decimals.
    /// </summary>
    static string Figure(string what, double value, string unit, string target, bool met) =>
        $"  {what,-36} {value,8:F2} {unit,-2}  target {target,-7} {(met ? "met" : "MISSED")}";

    // Alternating blocks so that drift in the machine's speed hits both loops alike.
    public static (List<double> Bare, List<double> Engine) Measure(Action<int> bare, Action<int> engine, int frames, Action? betweenBlocks = null)
    {
        // Frames are timed in whole blocks, so the count is rounded up: 600 gives 12 blocks per
        // loop, while 120 gives 3 blocks and 150 samples. The 60 warm-up frames of each loop are
        // not recorded.
        const int block = 50, warmUp = 60;
        for (int f = 0; f < warmUp; f++) { bare(f); engine(f); }
        var b = new List<double>(frames);
        var e = new List<double>(frames);
        var sw = new Stopwatch();
        for (int done = 0; done < frames; done += block)
        {
            // Runs outside the stopwatch, before each pair of blocks but not before the warm-up.
            // The busiest scene uses it to set the stir back so that it doesn't finish.
            betweenBlocks?.Invoke();
            // Both loops get the same frame numbers, so they draw the same poses where the picture
            // depends on the number.
            for (int f = done; f < done + block; f++) { sw.Restart(); bare(f); b.Add(sw.Elapsed.TotalMilliseconds); }
            for (int f = done; f < done + block; f++) { sw.Restart(); engine(f); e.Add(sw.Elapsed.TotalMilliseconds); }
        }
        return (b, e);
    }

    public static string Describe(List<double> t)
    {
        var sorted = t.Order().ToArray();
        return $"mean {t.Average():F2} ms, median {sorted[sorted.Length / 2]:F2}, p95 {P95(t):F2}";
    }

    public static double P95(List<double> t) => t.Order().ElementAt((int)(t.Count * 0.95));

    static int RelaunchUnderXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        var apphost = Path.Combine(AppContext.BaseDirectory, "Bench");
        // Without the native launcher beside the assembly, the current host process is started
        // again with the assembly's path as its first argument.
        string[] self = File.Exists(apphost) ? [apphost] : [Environment.ProcessPath!, typeof(FrameTimeHarness).Assembly.Location];
        // The command becomes xvfb-run, its options, this program, "frame" and the given
        // arguments; "frame" is put back because args starts after it. As a list entry, the screen
        // setting stays one argument despite its spaces.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24" }.Concat(self).Append("frame").Concat(args)) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws Win32Exception when xvfb-run can't be started, which is
            // reported as exit code 1; otherwise the child's own exit code is passed on.
            Console.Error.WriteLine("No display and no xvfb-run: install xvfb to run the frame bench");
            return 1;
        }
    }
}
