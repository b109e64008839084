using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using LanternKitchen.Engine;
using LanternKitchen.Game;
using LanternKitchen.Platform;

namespace LanternKitchen.Bench;

/// <summary>
/// Headless speed: the noodle chain played by its autoplay on a GameHost with the game's catalog and the platform
/// stand-ins, from the selection back to it, as simulated seconds per wall-clock second. `Bench headless` plays it
/// twice in a fresh process: the first run pays for compiling the code and painting the art, the second does not.
/// </summary>
static partial class HeadlessSpeedBench
{
    public const double Target = 100;

    /// <summary>The two runs in a fresh process (this program's `headless` mode), their lines relayed; the speeds of both.</summary>
    public static (double First, double Second)? InFreshProcess()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(HeadlessSpeedBench).Assembly.Location);
        start.ArgumentList.Add("headless");
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Console.Write(output);
        var speeds = Speed().Matches(output).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        return process.ExitCode == 0 && speeds.Count == 2 ? (speeds[0], speeds[1]) : null;
    }

    public static int Run()
    {
        Console.WriteLine("Headless speed, the noodle chain from the selection back to it (GameHost + DishAutoplay), in a fresh process:");
        foreach (string run in new[] { "first run", "second run" })
        {
            using var host = new GameHost(new GameHostOptions { Catalog = GameCatalog.Create() });
            host.Runtime.AddSystem(new PlatformServices(new PlatformSettings()));
            host.Runtime.App.NetworkOverride = NetworkReachability.LocalArea;
            host.Runtime.LoadSceneNow(SceneNames.SelectMiniGame);
            var driver = new AutoplayDriver(DishAutoplay.Play(new Child(), [DishAutoplay.Number("noodles")]));
            host.Runtime.AddSystem(driver);
            double start = host.Runtime.Clock.RealTimeExact;
            var wall = Stopwatch.StartNew();
            long frames = 0;
            for (; !driver.IsFinished; frames++) host.Step();
            double simulated = host.Runtime.Clock.RealTimeExact - start, seconds = wall.Elapsed.TotalSeconds;
            if (driver.Failure != null) throw new InvalidOperationException($"the noodle autoplay stopped: {driver.Failure.Message}");
            Console.WriteLine(FormattableString.Invariant($"  {run}: {simulated:F1} s simulated ({frames} frames) in {seconds:F2} s: {simulated / seconds:F0} simulated s per second (target >= {Target:F0})"));
        }
        return 0;
    }

    [GeneratedRegex(@": ([0-9]+) simulated s per second")]
    private static partial Regex Speed();
}
