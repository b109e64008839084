/*
 * Places links, pipes, folders and oversized files where the game keeps its preferences, log and
 * gallery, fills a small disk, and checks what is set aside, written or left alone. Most tests use
 * the temporary folder as the game's data folder, while elsewhere holds the targets of links,
 * which must stay unchanged. The full-disk tests use a SmallDisk and are skipped where it cannot
 * be mounted. Log belongs to the whole process, so each test that opens a log file closes it with
 * OpenFile(null) in a finally block.
 */
using System.Diagnostics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>Data files that are links, devices, pipes, folders or huge; a disk that fills up: the game reads only its own small files and plays on.</summary>
public sealed class HostileFilesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TempFolder elsewhere = new();

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    string PrefsFile => folder.File(PreferenceStore.FileName);

    /// <summary>
    /// File and Directory offer no call that makes a FIFO, so the mkfifo tool does it. The exit
    /// code is checked because a test without its pipe would prove nothing.
    /// </summary>
    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// The second value is the part of the warning that must name the reason for this entry.
    /// </summary>
    public static TheoryData<string, string> Entries => new()
    {
        { "link to /dev/zero", "is a link" },
        { "link to a file elsewhere", "is a link" },
        { "pipe", "is not a regular file" },
        { "folder", "is a folder" },
        { "2 MB file", "is larger than 1 MB" },
    };

    void Plant(string entry, string path)
    {
        switch (entry)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a file elsewhere":
                File.WriteAllText(elsewhere.File("victim"), "someone else's file");
                File.CreateSymbolicLink(path, elsewhere.File("victim"));
                break;
            case "pipe": MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Takes the 2 MB entry and any name without a case of its own, so a new kind of entry
            // needs its own case. 2 << 20 is 2,097,152 bytes, twice the limit.
            default: File.WriteAllBytes(path, new byte[2 << 20]); break;
        }
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_preferences_file_that_is_no_small_regular_file_is_set_aside_unread_and_saving_writes_a_new_one(string entry, string reason)
    {
        Plant(entry, PrefsFile);
        var read = Stopwatch.StartNew();
        using var host = new GameHost(new GameHostOptions { DataFolder = folder.Path });
        // Opening a pipe that has no writer blocks, and /dev/zero has no end, so a quick return
        // shows that neither was read through.
        Assert.True(read.Elapsed < TimeSpan.FromSeconds(5), $"opening took {read.Elapsed}");
        var line = Assert.Single(host.LogLines, l => l.StartsWith("Warning: preferences file", StringComparison.Ordinal));
        Assert.Contains(reason, line);
        // Looks for file system entries and not only files, since a folder that was set aside is
        // still a folder.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, PreferenceStore.FileName + ".corrupt-*"));

        host.Runtime.Prefs.SetInt("SoundOn", 0);
        Assert.True(host.Runtime.Prefs.Save());
        // Had the save gone through a link, the link would still be here; a regular file shows
        // that it was replaced.
        Assert.Equal(DataFile.Kind.Regular, DataFile.Inspect(PrefsFile).Kind);
        if (entry == "link to a file elsewhere") Assert.Equal("someone else's file", File.ReadAllText(elsewhere.File("victim")));
    }

    [Fact]
    public void A_link_at_any_temporary_name_beside_the_preferences_is_never_written_through()
    {
        File.WriteAllText(elsewhere.File("victim"), "someone else's file");
        // A save that wrote its temporary file under this plain name would follow the link and
        // overwrite the victim.
        File.CreateSymbolicLink(PrefsFile + ".tmp", elsewhere.File("victim"));
        using var host = new GameHost(new GameHostOptions { DataFolder = folder.Path });
        host.Runtime.Prefs.SetInt("SoundOn", 0);
        Assert.True(host.Runtime.Prefs.Save());
        Assert.Equal("someone else's file", File.ReadAllText(elsewhere.File("victim")));
        // The planted link is still there, and the save left no temporary file of its own behind.
        Assert.Equal([PreferenceStore.FileName, PreferenceStore.FileName + ".tmp"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Leaves out the 2 MB entry: a large log is no reason to set it aside, as it rolls over
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("link to a file elsewhere")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void A_log_file_that_is_no_regular_file_is_set_aside_and_a_new_one_started(string entry)
    {
        string log = folder.File("log.txt");
        Plant(entry, log);
        try
        {
            Log.OpenFile(log);
            Log.Debug("a line after the odd log file");
        }
        finally { Log.OpenFile(null); }
        Assert.Equal(DataFile.Kind.Regular, DataFile.Inspect(log).Kind);
        // The log is the process's: lines of tests running alongside may follow this one.
        Assert.Contains(" a line after the odd log file\n", File.ReadAllText(log));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "log.txt.corrupt-*"));
        if (entry == "link to a file elsewhere") Assert.Equal("someone else's file", File.ReadAllText(elsewhere.File("victim")));
    }

    [Fact]
    public void Log_lines_carry_a_timestamp_are_appended_and_roll_over_at_1_MB_keeping_one_old_file()
    {
        string log = folder.File("log.txt");
        File.WriteAllText(log, "an earlier run\n");
        string line = new('x', 1000);
        try
        {
            Log.OpenFile(log);
            // Each line takes 1,025 bytes: 23 for the timestamp, a space, 1,000 characters and the
            // line end. 1,500 of them make 1,537,500, enough to pass 1,048,576 once but not twice.
            for (int i = 0; i < 1500; i++) Log.Debug(line);
        }
        finally { Log.OpenFile(null); }
        // The earlier text at the head of the old file shows that the log was appended to and then
        // moved as a whole.
        Assert.StartsWith("an earlier run\n", File.ReadAllText(folder.File("log.1.txt")));
        // The lower bound catches a log that rolls over long before it is full.
        Assert.InRange(new FileInfo(folder.File("log.1.txt")).Length, 1_000_000, 1 << 20);
        Assert.InRange(new FileInfo(log).Length, 1, 1 << 20);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} x{1000}$", File.ReadLines(log).First());
        Assert.Equal(["log.1.txt", "log.txt"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Analytics_lines_roll_over_at_1_MB_keeping_one_old_file()
    {
        var sink = JsonLinesAnalyticsSink.InDataFolder(folder.Path);
        // The name with its quotes and a line end takes at least 29 bytes, so 40,000 lines come to
        // 1,160,000 or more, past the limit.
        for (int i = 0; i < 40_000; i++) sink.Write(DateTimeOffset.UtcNow, "Admob_iAd_Displayed_H_Ecpm");
        Assert.InRange(new FileInfo(folder.File("analytics.1.jsonl")).Length, 1_000_000, 1 << 20);
        Assert.InRange(new FileInfo(folder.File(JsonLinesAnalyticsSink.FileName)).Length, 1, 1 << 20);
        Assert.Equal(["analytics.1.jsonl", JsonLinesAnalyticsSink.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_link_in_place_of_the_gallery_folder_is_not_written_through()
    {
        File.CreateSymbolicLink(folder.File("Lantern Kitchen"), elsewhere.Path);
        var gallery = new GalleryActivity(folder.Path, "Lantern Kitchen");
        var saving = gallery.CheckPermissionAndRun(new Texture(4, 4, "picture"));
        // Wait wraps the task's failure in an AggregateException, which GetBaseException unwraps
        // below. A mere timeout returns false without throwing, so it fails the assertion too.
        var failure = Assert.Throws<AggregateException>(() => saving.Wait(TimeSpan.FromSeconds(10)));
        Assert.Contains("is a link", failure.GetBaseException().Message);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Path));
    }

    [SkippableFact]
    public void The_game_starts_and_plays_on_a_disk_that_is_already_full()
    {
        var whyNoWindow = GameProcess.WhyNoWindow();
        // A null reason means that the test can run; any text becomes the reason shown for
        // skipping.
        Skip.If(whyNoWindow != null, whyNoWindow);
        using var disk = new SmallDisk();
        var why = disk.Mount();
        Skip.If(why != null, why);
        disk.Fill();
        var run = GameProcess.Run(["--frames", "240", "--data-dir", disk.File("lantern-kitchen")], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("stopped after 240 frames", run.Errors);
        // Lines of a .NET stack trace begin this way, so an exception printed with its trace fails
        // the test even when the exit code is 0.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_logged_outside_value_is_cut_at_200_characters_with_its_control_characters_shown()
    {
        // A line break comes out as six visible characters, so a logged value cannot begin a log
        // line of its own.
        Assert.Equal("a\\u000ab", Log.Value("a\nb"));
        var cut = Log.Value(new string('v', 5000));
        Assert.StartsWith(new string('v', 200) + "…", cut);
        Assert.Contains("5000 characters", cut);
    }

    [SkippableFact]
    public void On_a_full_disk_saves_logs_and_analytics_fail_once_each_and_the_next_save_after_space_is_freed_writes_the_values()
    {
        using var disk = new SmallDisk();
        var why = disk.Mount();
        Skip.If(why != null, why);
        var errors = new StringWriter();
        // Console.Error is shared by the whole process; the old writer is kept so that the finally
        // block can put it back.
        var stderr = Console.Error;
        Console.SetError(errors);
        try
        {
            Log.OpenFile(disk.File("log.txt"));
            using var host = new GameHost(new GameHostOptions { DataFolder = disk.Path });
            var analytics = JsonLinesAnalyticsSink.InDataFolder(disk.Path);
            // Filled only after the log, the host and the analytics sink exist, so it is their
            // later writes that fail and not their opening.
            disk.Fill();
            var store = host.Runtime.Prefs;
            // Forty rounds of failures, while the assertions below allow a single report from each
            // of the three writers.
            for (int i = 0; i < 40; i++)
            {
                store.SetInt("taps", i);
                Assert.False(store.Save());
                Log.Debug($"tap {i} " + new string('t', 500));
                analytics.Write(DateTimeOffset.UtcNow, "tap");
            }
            // A failed save keeps the value in memory, which lets the save after Free write the
            // 39.
            Assert.Equal(39, store.GetInt("taps"));
            Assert.Single(host.LogLines, l => l.StartsWith("Prefs: could not save", StringComparison.Ordinal));
            Assert.Single(host.LogLines, l => l.StartsWith("Analytics: could not write", StringComparison.Ordinal));
            Assert.Single(errors.ToString().Split('\n'), l => l.StartsWith("Log file \"", StringComparison.Ordinal) && l.Contains("could not be written"));

            disk.Free();
            Assert.True(store.Save());
            // This write has to succeed for the log to note how many lines were lost, which is
            // checked below.
            Log.Debug("space again");
            // A second host on the same folder has to get the value from disk and not from the
            // first store's memory.
            using (var reopened = new GameHost(new GameHostOptions { DataFolder = disk.Path }))
                Assert.Equal(39, reopened.Runtime.Prefs.GetInt("taps"));
            Assert.Contains(" lines could not be written to this file)", File.ReadAllText(disk.File("log.txt")));
            Assert.Empty(Directory.GetFiles(disk.Path, ".*.tmp"));
        }
        finally
        {
            Log.OpenFile(null);
            Console.SetError(stderr);
        }
    }
}
