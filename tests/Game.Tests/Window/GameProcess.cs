using System.Diagnostics;

namespace LanternKitchen.Game.Tests;

/// <summary>Runs the built game executable (copied beside the tests), under xvfb-run when there is no display.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "LanternKitchen.exe" : "LanternKitchen");

    /// <summary>Null when a window can be shown here, else why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return FindOnPath("xvfb-run") == null ? "no DISPLAY and no xvfb-run: install xvfb (and xauth) to run the window tests" : null;
    }

    /// <summary>Runs the game with the arguments; a window run goes through xvfb-run when there is no display.</summary>
    public static Result Run(IEnumerable<string> args, bool needsWindow, TimeSpan timeout)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (needsWindow && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = FindOnPath("xvfb-run")!;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", Executable }) start.ArgumentList.Add(a);
        }
        else start.FileName = Executable;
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

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
