using System.Diagnostics;

namespace LanternKitchen.Game.Tests;

/// <summary>Runs the built game executable (copied beside the tests), on a private Xvfb server when there is no display.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "LanternKitchen.exe" : "LanternKitchen");

    /// <summary>Null when a window can be shown here, else why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return XServer.WhyNot() is { } why ? $"no DISPLAY and {why}" : null;
    }

    /// <summary>Runs the game with the arguments; a window run gets its own Xvfb server when there is no display.</summary>
    public static Result Run(IEnumerable<string> args, bool needsWindow, TimeSpan timeout)
    {
        // A private server rather than xvfb-run -a, whose choice of display races with other runs in parallel.
        using var server = needsWindow && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? XServer.Start(1920, 1080) : null;
        var start = new ProcessStartInfo(Executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (server != null) start.Environment["DISPLAY"] = server.Name;
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout.TotalSeconds} s: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
