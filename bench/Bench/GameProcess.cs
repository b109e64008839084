using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace LanternKitchen.Bench;

/// <summary>The game's executable (built beside the bench) run as a child process on the same display, with a fresh data folder each time.</summary>
static partial class GameProcess
{
    static readonly string exe = Path.Combine(AppContext.BaseDirectory, "LanternKitchen");

    public static bool Available => File.Exists(exe);

    /// <summary>The median time from process start to the first presented frame over a few runs, in seconds; null when no run reported it.</summary>
    public static double? StartUpSeconds(int runs = 5)
    {
        var firsts = new List<double>();
        for (int run = 0; run < runs; run++)
            if (FirstFrame().Match(Run("--frames", "30").Log) is { Success: true } m)
                firsts.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        if (firsts.Count == 0) return null;
        firsts.Sort();
        return firsts[firsts.Count / 2];
    }

    /// <summary>The game's own peak memory report (MB) after playing every dish with --autoplay all; frames of 1/60 s, as fast as they draw.</summary>
    public static (double? PeakMegabytes, string Outcome) AutoplayAllPeak()
    {
        var (exitCode, log) = Run("--autoplay", "all", "--frames", "90000");
        string outcome = exitCode == 0 && log.Contains("to the end", StringComparison.Ordinal)
            ? "every dish played to the end"
            : $"the autoplay did not finish (exit code {exitCode}): {log.Split('\n').LastOrDefault(l => l.Contains("Autoplay", StringComparison.Ordinal))}";
        var peak = Peak().Match(log);
        return (peak.Success ? double.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture) : null, outcome);
    }

    /// <summary>
    /// The game left alone on the home scene in real time: CPU seconds per wall second over the given time, once the
    /// start-up's painting and compiling have settled, and the frames it drew a second; null when it never drew.
    /// </summary>
    public static (double CpuPerSecond, double FramesPerSecond)? HomeSceneCpu(double seconds)
    {
        using var game = new LiveGame(exe, "--scene", Game.SceneNames.HomeScene);
        if (!game.WaitForFirstFrame()) return null;
        Thread.Sleep(TimeSpan.FromSeconds(5));
        double cpu = game.CpuSeconds();
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        cpu = (game.CpuSeconds() - cpu) / wall.Elapsed.TotalSeconds;
        return game.Stop() is { } run ? (cpu, run.Frames / run.Seconds) : null;
    }

    /// <summary>
    /// The frames a second the game draws once another window has taken the focus from it (stealFocus, right after its
    /// first frame): the difference between a run left unfocused for the given time and one left twice as long, so
    /// that the frames drawn before the focus went, alike in both, drop out.
    /// </summary>
    public static double? FramesPerSecondUnfocused(double seconds, Action stealFocus)
    {
        if (UnfocusedRun(seconds, stealFocus) is not { } shorter || UnfocusedRun(2 * seconds, stealFocus) is not { } longer) return null;
        return (longer.Frames - shorter.Frames) / (longer.Seconds - shorter.Seconds);
    }

    static (long Frames, double Seconds)? UnfocusedRun(double seconds, Action stealFocus)
    {
        using var game = new LiveGame(exe, "--scene", Game.SceneNames.HomeScene);
        if (!game.WaitForFirstFrame()) return null;
        stealFocus();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return game.Stop();
    }

    static (int ExitCode, string Log) Run(params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("lk-bench-run-").FullName;
        try
        {
            var start = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args.Concat(["--data-dir", data])) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            string log = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, log);
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    [GeneratedRegex(@"First frame presented ([0-9.]+) s after start")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"peak memory ([0-9.]+) MB")]
    private static partial Regex Peak();
}
