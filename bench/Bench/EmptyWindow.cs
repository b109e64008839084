using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using LanternKitchen.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Bench;

/// <summary>
/// The memory baseline: `Bench empty-window WxH` opens a bare Raylib window of that size, clears it for a few seconds
/// at 60 frames a second and prints its peak memory; the bench runs it as a child on the same display.
/// </summary>
static partial class EmptyWindow
{
    const int Frames = 180;

    public static int Run(string[] args)
    {
        var size = args[0].Split('x');
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture), "empty window");
        var pacer = new FramePacer();
        for (int f = 0; f < Frames; f++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(40, 30, 30, 255));
            RL.EndDrawing();
            pacer.Wait(60);
        }
        RL.CloseWindow();
        Console.WriteLine(FormattableString.Invariant($"peak memory {PeakMemory.Megabytes():F1} MB"));
        return 0;
    }

    /// <summary>The peak memory (MB) of an empty window of this size in a child process, or null when it did not report.</summary>
    public static double? PeakMegabytes(int width, int height)
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, "Bench");
        var start = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo(Environment.ProcessPath!) { ArgumentList = { typeof(EmptyWindow).Assembly.Location } };
        start.ArgumentList.Add("empty-window");
        start.ArgumentList.Add($"{width}x{height}");
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var peak = Peak().Match(output);
        return peak.Success ? double.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"peak memory ([0-9.]+) MB")]
    private static partial Regex Peak();
}
