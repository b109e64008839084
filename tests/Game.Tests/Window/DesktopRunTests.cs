/*
 * Starts the built game as separate processes and judges it from outside, by exit code, error
 * output and the files in its data folder. Runs that end by themselves go through GameProcess.Run;
 * the one that must stay alive beside another is started by hand. Several tests run the game more
 * than once on the same folder, because what one run leaves there, a lock or a window size, is
 * what the next is tested on. Tests that need a window are skipped with a reason when none can be
 * had.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LanternKitchen.Game.Tests;

/// <summary>The real executable on a family's computer: one game per data folder, unusable folders, sizes that do not fit, a window that remembers.</summary>
public sealed class DesktopRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's data folder.
    /// </summary>
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [SkippableFact]
    public void A_second_start_on_the_same_data_folder_says_so_and_exits_0_while_the_first_plays_on()
    {
        var why = XServer.WhyNot();
        Skip.If(why != null, why);
        using var x = XServer.Start(1280, 800);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LanternKitchen"))
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "--scene", "Showcase", "--data-dir", data.Path }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.Name;
        using var first = Process.Start(start)!;
        // Both streams are drained in the background; a full pipe would otherwise stall the game.
        var firstErrors = first.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // The second start must wait until the first is truly playing, or the two could race
            // for the folder.
            while (!ReadLog().Contains("First frame presented"))
            {
                Assert.True(DateTime.UtcNow < deadline, "the first game never showed a frame");
                Thread.Sleep(50);
            }
            var second = GameProcess.Run(["--frames", "30", "--data-dir", data.Path], needsWindow: true, TimeSpan.FromSeconds(60));
            Assert.Equal(0, second.ExitCode);
            Assert.Contains("already running with the data folder", second.Errors);
            // No window line means the second game gave up before it opened one.
            Assert.DoesNotContain("Window:", second.Errors);
            Assert.False(first.HasExited);
            // Signal 15 is SIGTERM, which asks the game to end by itself; the exit code of 0
            // checked below shows that it closed in order.
            Assert.Equal(0, kill(first.Id, 15));
            Assert.True(first.WaitForExit(30_000));
        }
        finally
        {
            // Reached with the game still alive only when a check above failed; it keeps the
            // process from outliving the test.
            if (!first.HasExited) first.Kill();
        }
        Assert.True(first.ExitCode == 0, firstErrors.Result);
        // The lock went with the first game: the next start plays.
        var third = GameProcess.Run(["--frames", "30", "--data-dir", data.Path], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(third.ExitCode == 0, third.Errors);
    }

    [SkippableTheory]
    [InlineData("a file")]
    [InlineData("a read-only folder")]
    public void An_unusable_screenshot_folder_is_one_clear_line_and_exit_2(string what)
    {
        string shots = data.File("shots");
        using var readOnly = new Robustness.ReadOnlyFolder();
        // Either the path is taken by a file, or it would have to be made inside a folder that
        // allows no writing.
        if (what == "a file") File.WriteAllText(shots, "");
        else
        {
            var why = readOnly.Lock();
            Skip.If(why != null, why);
            shots = readOnly.File("shots");
        }
        var run = GameProcess.Run(["--screenshots", shots, "--frames", "5", "--data-dir", data.File("d")], needsWindow: false, TimeSpan.FromSeconds(60));
        Assert.Equal(2, run.ExitCode);
        // Single fails on a second line too; empty entries are dropped because the output ends
        // with a line break.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("LanternKitchen: --screenshots: the folder", line);
        // Lines of a .NET stack trace begin this way.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_be_made_plays_with_settings_in_memory_after_one_clear_line()
    {
        var whyNoWindow = GameProcess.WhyNoWindow();
        Skip.If(whyNoWindow != null, whyNoWindow);
        // A file stands where the parent folder would have to be, so the folder cannot be made
        // whatever rights the user has.
        File.WriteAllText(data.File("in the way"), "");
        var run = GameProcess.Run(["--frames", "120", "--data-dir", data.File("in the way/lantern-kitchen")], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("cannot be created") && l.Contains("settings are kept in memory"));
        Assert.Contains("stopped after 120 frames", run.Errors);
    }

    [SkippableFact]
    public void A_size_larger_than_the_screen_is_fitted_before_painting_and_the_window_size_is_remembered_for_the_next_run()
    {
        var whyNoWindow = GameProcess.WhyNoWindow();
        Skip.If(whyNoWindow != null, whyNoWindow);
        var huge = GameProcess.Run(["--size", "16384x16384", "--frames", "30", "--data-dir", data.Path], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(huge.ExitCode == 0, huge.Errors);
        // The tests' screen is 1920x1080: 90% of its height, square.
        Assert.Contains("Window: 972x972", huge.Errors);
        // A 16384x16384 surface at four bytes a pixel takes 1024 MB by itself, so a peak within
        // 1000 shows that none was made. If the line is missing, int.Parse throws on the empty
        // group and the test fails.
        var peak = System.Text.RegularExpressions.Regex.Match(huge.Errors, @"peak memory (\d+) MB");
        Assert.InRange(int.Parse(peak.Groups[1].Value), 1, 1000);

        var sized = GameProcess.Run(["--size", "1000x600", "--frames", "30", "--data-dir", data.Path], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(sized.ExitCode == 0, sized.Errors);
        // Given no size, so 1000x600 can come only from what the run before saved.
        var again = GameProcess.Run(["--frames", "30", "--data-dir", data.Path], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.Contains("Window: 1000x600", again.Errors);
        Assert.Contains("\"Fullscreen\":false", File.ReadAllText(data.File("window.json")));
    }

    [SkippableFact]
    public void A_link_planted_at_the_JIT_record_is_set_aside_and_its_target_left_alone()
    {
        var whyNoWindow = GameProcess.WhyNoWindow();
        Skip.If(whyNoWindow != null, whyNoWindow);
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere.File("victim"), "someone else's file");
        // The game would write its record through this link, into a file outside its own folder.
        File.CreateSymbolicLink(data.File("jit-profile"), elsewhere.File("victim"));
        var run = GameProcess.Run(["--frames", "30", "--data-dir", data.Path], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal("someone else's file", File.ReadAllText(elsewhere.File("victim")));
        Assert.Contains("JIT record", run.Errors);
        // The link itself was renamed, not deleted, and exactly once.
        Assert.Single(Directory.GetFileSystemEntries(data.Path, "jit-profile.corrupt-*"));
    }

    /// <summary>
    /// Gives an empty text until the game has made its log, so the caller can keep polling. The
    /// file is opened with write sharing because the game still has it open for writing.
    /// </summary>
    string ReadLog()
    {
        var path = data.File("log.txt");
        if (!File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
