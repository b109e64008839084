/*
 * Drives the built game from outside, with real clicks and keys sent through a private X server,
 * and watches what it does through its log file. Each test starts a server, starts the game on it
 * with its own data folder, waits for the first frame, and then alternates input with WaitForLog,
 * which polls Log and Count. At the end a stop signal is sent with kill, and the exit code and
 * files left behind are checked. The tests are skipped where no X server can be started.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LanternKitchen.Game.Tests;

public sealed class WindowInputTests : IDisposable
{
    const int SigTerm = 15;
    readonly string data = Directory.CreateTempSubdirectory("lk-input-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [SkippableFact]
    public void AClickThroughTheLetterboxPressesAButtonEscapeIsTheBackKeyAndAStopSignalQuitsCleanly()
    {
        var why = XServer.WhyNot();
        Skip.If(why != null, why);
        // A 1280x800 screen and window: the 16:9 game area is 1280x720 with 40-pixel bars above and below.
        using var x = XServer.Start(1280, 800);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LanternKitchen"))
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "--scene", "Showcase", "--size", "1280x800", "--data-dir", data }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.Name;
        using var game = Process.Start(start)!;
        // Both output streams are drained in the background, because a game writing to a full pipe
        // would block and never reach the expected log line.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // Input sent before the window is up could be lost, so nothing is clicked until the
            // game reports its first frame.
            WaitForLog("First frame presented");
            // The Home button spans 550..650 of the game area's 720 rows (150 of 1080 around 900). Pressing 5 pixels above
            // its lower edge, 40 pixels lower on screen, hits it only when the bar is taken off.
            x.Click(787, 685);
            WaitForLog("Showcase: the home button was clicked");
            // A quick tap, pressed and let go between two frames, counts as well.
            x.PressEscape(holdMilliseconds: 0);
            WaitForLog("Showcase: the back key was pressed");
            // Zero from kill means that the signal was delivered; whether the game acts on it is
            // checked by the wait that follows.
            Assert.Equal(0, kill(game.Id, SigTerm));
            Assert.True(game.WaitForExit(30_000), "the game ends after a stop signal");
        }
        finally
        {
            // After a failed step the game may still be running and writing, so it is ended here
            // before Dispose deletes its data folder.
            if (!game.HasExited) game.Kill();
        }
        // A process ended by an unhandled SIGTERM reports 128 + 15 = 143, so zero shows that the
        // game caught the signal and quit by itself.
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {errors.Result}");
        Assert.Contains("asked to stop", Log());
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the quit path saves the preferences");
    }

    [SkippableFact]
    public void Every_zero_length_click_counts_and_the_capture_keys_write_nothing_into_the_working_folder()
    {
        var why = XServer.WhyNot();
        Skip.If(why != null, why);
        using var x = XServer.Start(1280, 800);
        // The game gets an empty working folder of its own, so any file found there afterwards was
        // written during this run.
        string working = Directory.CreateTempSubdirectory("lk-cwd-").FullName;
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LanternKitchen"))
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = working,
        };
        foreach (var a in new[] { "--scene", "Showcase", "--size", "1280x800", "--data-dir", data }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.Name;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            WaitForLog("First frame presented");
            Assert.DoesNotContain("clicks are read once a frame", Log());
            const string clicked = "Showcase: the home button was clicked";
            for (int i = 1; i <= 5; i++)
            {
                x.Click(787, 685, holdMilliseconds: 0);
                // Waiting for the i-th log line before the next click ties each click to its own
                // press; a lost click times out at its own number.
                WaitForLog(clicked, times: i);
                Thread.Sleep(200);
            }
            x.PressKey(F12Keysym);
            x.PressKey(F12Keysym, holdMilliseconds: 0);
            // No log line is awaited for the capture keys, so the game gets half a second to act
            // on them before it is stopped.
            Thread.Sleep(500);
            // WaitForLog is content with at least five lines; this exact count also catches a
            // click that was counted twice.
            Assert.Equal(5, Count(Log(), clicked));
            Assert.Equal(0, kill(game.Id, SigTerm));
            Assert.True(game.WaitForExit(30_000), "the game ends after a stop signal");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {errors.Result}");
        // Checked after the exit, so files written during shutdown count too. The plain Delete
        // below works only on an empty folder, which this line has just established.
        Assert.Empty(Directory.GetFileSystemEntries(working));
        Directory.Delete(working);
    }

    const uint F12Keysym = 0xffc9;

    /// <summary>
    /// Counts lines, not occurrences: a line containing the text twice counts once.
    /// </summary>
    static int Count(string text, string line) => text.Split('\n').Count(l => l.Contains(line));

    /// <summary>
    /// Gives an empty text until the game has created its log. ReadWrite sharing allows the file to
    /// be read while the game still has it open for writing.
    /// </summary>
    string Log()
    {
        var path = Path.Combine(data, "log.txt");
        if (!File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    // Waits on the game's own log, with a generous limit: this is the real window on real time.
    void WaitForLog(string line, int times = 1)
    {
        // Reads the whole log again every 50 ms and gives up after 30 seconds, putting the log
        // into the exception so that a failure shows how far the game came.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (Count(Log(), line) < times)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"the game never logged \"{line}\"; log:\n{Log()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// The C library's call is used because Process.Kill on Unix sends SIGKILL, which a program
    /// cannot handle, and the quit path would never run.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
