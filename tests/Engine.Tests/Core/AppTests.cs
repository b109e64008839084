/*
 * Covers what the engine offers code outside the scene: opening links and folders, application
 * settings, posting work to the main thread, and keeping several hosts apart. The tests replace
 * the runtime's UrlOpener with a list, so nothing is opened on the machine and the addresses
 * handed over can be counted. Refusals and failures are read from the host's log lines. Where two
 * hosts are alive, the one made last is current on the thread, which decides where static calls
 * such as MainThread.Poster go.
 */
namespace LanternKitchen.Engine.Tests;

public class AppTests
{
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.lanternkitchen.game", true)]
    [InlineData("HTTPS://example.com/privacy", true)]
    [InlineData("http://example.com/privacy", false)]
    [InlineData("example.com/privacy", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OpenUrlHandsOnlyAbsoluteHttpsToTheSystem(string? url, bool opened)
    {
        using var host = new GameHost();
        var handed = new List<Uri>();
        host.Runtime.App.UrlOpener = handed.Add;
        Assert.Equal(opened, App.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, handed.Count);
        Assert.Equal(opened ? 0 : 1, host.LogLines.Count(l => l.StartsWith("OpenUrl refused")));
        // Matters for the address with a line break in it: the refusal must stay one log line.
        Assert.DoesNotContain(host.LogLines, l => l.Contains('\n'));
    }

    [Fact]
    public void OpenFolderHandsOnlyAnExistingFolderByItsFullPathToTheSystem()
    {
        using var host = new GameHost();
        var handed = new List<Uri>();
        host.Runtime.App.UrlOpener = handed.Add;
        var folder = Directory.CreateTempSubdirectory("lk-open-");
        try
        {
            var file = Path.Combine(folder.FullName, "photo.png");
            File.WriteAllText(file, "");
            var link = Path.Combine(folder.FullName, "link");
            Directory.CreateSymbolicLink(link, folder.FullName);
            // Covers no path, a relative one, a file, a link, a missing folder and a stray line
            // break. The link leads to the very folder accepted below, so it is refused for being
            // a link and not for its target.
            string?[] refused = [null, "", "relative/folder", file, link, Path.Combine(folder.FullName, "missing"), folder.FullName + "\n"];
            foreach (var path in refused) Assert.False(App.OpenFolder(path));
            Assert.True(App.OpenFolder(folder.FullName));
            Assert.Equal([new Uri(folder.FullName)], handed);
            Assert.Equal(refused.Length, host.LogLines.Count(l => l.StartsWith("OpenFolder refused")));
        }
        finally { folder.Delete(true); }
    }

    [Fact]
    public void SettingsHaveDefaultsAndOverrides()
    {
        using var host = new GameHost();
        Assert.Equal("com.lanternkitchen.game", App.PackageId);
        App.ScreenSleep = ScreenSleepMode.NeverSleep;
        App.NetworkOverride = NetworkReachability.CarrierData;
        Assert.Equal((ScreenSleepMode.NeverSleep, NetworkReachability.CarrierData), (App.ScreenSleep, App.Network));
        Assert.Equal(host.DataFolder, App.DataFolder);
    }

    [Fact]
    public void PostedWorkRunsAtTheStartOfTheNextFrameOfItsOwnRuntime()
    {
        // Made first, so that the second host is the current one when the poster is taken.
        using var other = new GameHost();
        using var host = new GameHost();
        // Taken on the host's thread; the worker belongs to no runtime and reaches this host only
        // through it.
        var poster = MainThread.Poster;
        var seen = new List<string>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        probe.OnUpdate = () => seen.Add($"update {Time.FrameCount}");
        var worker = new Thread(() =>
        {
            poster.Post(() => seen.Add($"posted {Time.FrameCount}"));
            poster.Log("from a worker");
        });
        worker.Start();
        // Waiting for the worker ensures that its work is queued before the frame starts.
        worker.Join();
        host.Step();
        // The frame count is already 1 when posted work runs, and that work comes before the
        // update of the same frame.
        Assert.Equal(["posted 1", "update 1"], seen);
        Assert.Contains("from a worker", host.LogLines);
        Assert.Empty(other.LogLines);
    }

    [Fact]
    public void PostedFailureIsLoggedAndLaterWorkStillRuns()
    {
        using var host = new GameHost();
        bool ran = false;
        // Posted first, so that the second action runs only if the exception does not end the
        // queue.
        MainThread.Post(() => throw new InvalidOperationException("posted broke"));
        MainThread.Post(() => ran = true);
        host.Step();
        Assert.True(ran);
        Assert.Single(host.LogLines, l => l.Contains("posted broke"));
    }

    [Fact]
    public void ParallelHostsKeepTheirOwnStateAndLogs()
    {
        var results = Enumerable.Range(0, 4).AsParallel().Select(i =>
        {
            using var host = new GameHost();
            Time.Scale = i;
            Log.Debug($"host {i}");
            host.Step(30);
            // Single throws if a line of another host got into this log, or if its own is missing.
            return (i, Time.GameTime, host.LogLines.Single());
        }).ToList();
        foreach (var (i, time, line) in results)
        {
            // 30 frames are 0.5 s, so scales 0 to 3 give game times of 0, 0.5, 1 and 1.5 s.
            Assert.Equal(i * 0.5f, time, 4);
            Assert.Equal($"host {i}", line);
        }
    }

    [Fact]
    public void A_line_from_a_thread_of_no_runtime_is_not_pinned_on_one_of_several_hosts()
    {
        using var first = new GameHost();
        using var second = new GameHost();
        // This thread entered neither host, so there is no telling whose line it is, and neither
        // log may take it.
        var worker = new Thread(() => Log.Debug("from a worker of neither"));
        worker.Start();
        worker.Join();
        Assert.DoesNotContain("from a worker of neither", first.LogLines);
        Assert.DoesNotContain("from a worker of neither", second.LogLines);
    }
}
