using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Bench;

/// <summary>
/// `Bench frame [--sprites N] [--frames F] [--size WxH]`: under a real (or Xvfb) window, the frame time of the engine (a scene of
/// N sprite renderers, moved by a behaviour, through the render system and the window backend) against a bare Raylib loop drawing the same sprites in the same window; then the game's start-up to its
/// first presented frame and its peak memory.
/// </summary>
static partial class FrameTimeHarness
{
    public static int Run(string[] args)
    {
        int sprites = 1000, frames = 600, width = 1280, height = 720;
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
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        if (DisplayProbe.WhyNoDisplay() != null) return RelaunchUnderXvfb(args);

        Console.WriteLine($"Frame time, {sprites} sprites of {FrameSprites.TextureSize}x{FrameSprites.TextureSize}, {frames} frames each, window {width}x{height}, no vsync");
        using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, Title = "Lantern Kitchen frame bench" }))
        {
            foreach (int textures in new[] { sprites, 8 })
            {
                var field = new FrameSprites(sprites, textures, window.ViewportWidth, window.ViewportHeight);
                using var bare = new RaylibBareLoop(field);
                using var engine = new FrameEngineLoop(field, window);
                var (bareTimes, engineTimes) = Measure(bare.Frame, engine.Frame, frames);
                double ratio = Mean(engineTimes) / Mean(bareTimes);
                Console.WriteLine($"  {textures,4} textures: bare Raylib {Describe(bareTimes)} | engine {Describe(engineTimes)} | ratio {ratio:F2} (target <= 1.30)");
                var shot = Path.Combine(Path.GetTempPath(), $"lk-frame-engine-{textures}.png");
                window.SaveScreenshot(shot);
                Console.WriteLine($"    the engine's last frame: {shot}");
            }
        }
        Console.WriteLine($"  bench process peak memory {PeakMemory.Megabytes():F0} MB");
        StartUp();
        return 0;
    }

    // Alternating blocks so that drift in the machine's speed hits both loops alike.
    static (List<double> Bare, List<double> Engine) Measure(Action<int> bare, Action<int> engine, int frames)
    {
        const int block = 50, warmUp = 60;
        for (int f = 0; f < warmUp; f++) { bare(f); engine(f); }
        var b = new List<double>(frames);
        var e = new List<double>(frames);
        var sw = new Stopwatch();
        for (int done = 0; done < frames; done += block)
        {
            for (int f = done; f < done + block; f++) { sw.Restart(); bare(f); b.Add(sw.Elapsed.TotalMilliseconds); }
            for (int f = done; f < done + block; f++) { sw.Restart(); engine(f); e.Add(sw.Elapsed.TotalMilliseconds); }
        }
        return (b, e);
    }

    static void StartUp()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "LanternKitchen");
        if (!File.Exists(exe)) { Console.WriteLine("  start-up: the game executable is not beside the bench"); return; }
        var firsts = new List<double>();
        for (int run = 0; run < 5; run++)
            if (FirstFrame().Match(RunGame(exe, "--frames", "30")) is { Success: true } m)
                firsts.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        if (firsts.Count == 0) { Console.WriteLine("  start-up: the game did not report its first frame"); return; }
        firsts.Sort();
        Console.WriteLine($"  game start-up to first presented frame: median {firsts[firsts.Count / 2]:F2} s over {firsts.Count} runs (target < 1.5 s)");
        // Through the whole start-up chain (consent, loading with the art and sound, splash, home): 25 s of frames.
        if (Peak().Match(RunGame(exe, "--frames", "1500", "--ads", "offline")) is { Success: true } p)
            Console.WriteLine($"  game peak memory through start-up to the home scene: {p.Groups[1].Value} MB (target < 300 MB)");
    }

    static string RunGame(string exe, params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("lk-startup-").FullName;
        try
        {
            var start = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args.Concat(["--data-dir", data])) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return errors;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    static int RelaunchUnderXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        var apphost = Path.Combine(AppContext.BaseDirectory, "Bench");
        string[] self = File.Exists(apphost) ? [apphost] : [Environment.ProcessPath!, typeof(FrameTimeHarness).Assembly.Location];
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24" }.Concat(self).Append("frame").Concat(args)) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("No display and no xvfb-run: install xvfb to run the frame bench");
            return 1;
        }
    }

    static double Mean(List<double> t) => t.Average();

    static string Describe(List<double> t)
    {
        var sorted = t.Order().ToArray();
        return $"mean {t.Average():F2} ms, median {sorted[sorted.Length / 2]:F2}, p95 {sorted[(int)(sorted.Length * 0.95)]:F2}";
    }

    [GeneratedRegex(@"First frame presented ([0-9.]+) s after start")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"peak memory ([0-9.]+) MB")]
    private static partial Regex Peak();
}
