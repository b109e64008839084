using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace LanternKitchen.Bench;

/// <summary>The game's executable running in real time as a player starts it, watched from outside and stopped as a session logout would.</summary>
sealed partial class LiveGame : IDisposable
{
    readonly Process process;
    readonly string data = Directory.CreateTempSubdirectory("lk-bench-live-").FullName;
    readonly ManualResetEventSlim firstFrame = new();
    readonly Stopwatch sinceFirstFrame = new();
    long? frames;

    public LiveGame(string exe, params string[] args)
    {
        var start = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args.Concat(["--data-dir", data])) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Waits for the game's first presented frame; false when it did not come in time.</summary>
    public bool WaitForFirstFrame() => firstFrame.Wait(TimeSpan.FromSeconds(30));

    /// <summary>CPU seconds the game has taken so far, all threads.</summary>
    public double CpuSeconds()
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>Stops the game through its quit path and returns the frames it drew, with the seconds from its first frame to the stop.</summary>
    public (long Frames, double Seconds)? Stop()
    {
        double seconds = sinceFirstFrame.Elapsed.TotalSeconds;
        const int terminate = 15;
        Signal(process.Id, terminate);
        process.WaitForExit();
        return frames is { } n ? (n, seconds) : null;
    }

    void Read(string? line)
    {
        if (line == null) return;
        if (line.Contains("First frame presented", StringComparison.Ordinal))
        {
            sinceFirstFrame.Start();
            firstFrame.Set();
        }
        if (Stopped().Match(line) is { Success: true } m) frames = long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        firstFrame.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int pid, int signal);

    [GeneratedRegex(@"stopped after ([0-9]+) frames")]
    private static partial Regex Stopped();
}
