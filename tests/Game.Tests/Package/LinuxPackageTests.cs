/*
 * One long fact runs in a fixed order, because each step needs the one before: package.sh makes
 * the tarball, tar unpacks it, the contents are checked, the game is played, and last it is
 * installed and uninstalled. External programs go through Run, which captures both output streams
 * and enforces a time limit. The unpacked package and the pretend home folders live in one
 * temporary folder that is deleted on Dispose, while the tarball itself stays in the repository's
 * dist folder.
 */
using System.Diagnostics;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

/// <summary>
/// Builds the Linux package as a player gets it, unpacks it into a fresh folder and plays it with no .NET on the
/// machine's PATH; its desktop files pass the desktops' own validators; install.sh and uninstall.sh leave the home
/// folder as they found it. Skips where the packaging or validating tools are missing (.ci/run installs them).
/// </summary>
public sealed class LinuxPackageTests : IDisposable
{
    /// <summary>
    /// The desktop entry, the metainfo file and the icons in the package are looked up by this one
    /// id, so renaming it here means renaming them in the packaging too.
    /// </summary>
    const string Id = "com.lanternkitchen.game";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void ThePackageInstallsAndPlaysWithoutDotnet()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the Linux package is built and played on Linux");
        // Tools are collected before skipping, so the message names all the missing ones at once.
        var missing = new[] { "tar", "zip", "desktop-file-validate", "appstreamcli" }.Where(tool => Which(tool) == null).ToList();
        Skip.If(missing.Count > 0, $"missing {string.Join(", ", missing)}: install desktop-file-utils, appstream, tar and zip");
        // Null means a window can be opened here; otherwise the text is the reason and becomes the
        // skip message.
        var noWindow = GameProcess.WhyNoWindow();
        Skip.If(noWindow != null, noWindow);
        string repository = Repository();

        var build = Run("bash", [Path.Combine(repository, "tools", "package.sh"), "linux-x64"], repository, BuildEnvironment(), TimeSpan.FromMinutes(15));
        Assert.True(build.ExitCode == 0, $"package.sh failed: {build.Output}{build.Errors}");
        // package.sh ends with the package it made and its size.
        string tarball = Path.Combine(repository, build.Output.Trim().Split('\n')[^1].Split(' ')[0]);
        // Trim drops the final newline, so the last element of the split is a real line, and its
        // first word is the package path, resolved against the repository. The pattern wants a
        // three-part version at the end of the name, such as
        // lantern-kitchen-1.4.0-linux-x64.tar.gz.
        Assert.Matches(@"/dist/lantern-kitchen-\d+\.\d+\.\d+-linux-x64\.tar\.gz$", tarball);
        string unpacked = Directory.CreateDirectory(folder.File("unpacked")).FullName;
        Assert.Equal(0, Run("tar", ["-xzf", tarball, "-C", unpacked], unpacked, null, TimeSpan.FromMinutes(2)).ExitCode);
        // The archive must hold exactly one top folder, named like the tarball without .tar.gz, so
        // that unpacking it never scatters loose files.
        string game = Assert.Single(Directory.GetDirectories(unpacked));
        Assert.Equal(Path.GetFileName(tarball)[..^".tar.gz".Length], Path.GetFileName(game));

        AssertShipsOnlyWhatLinuxNeeds(Path.Combine(game, "game"));
        string desktop = Path.Combine(game, "share", "applications", Id + ".desktop");
        AssertDesktopEntry(desktop);
        // With --no-net the validator does not try to reach the addresses in the metainfo, so the
        // result does not depend on a connection.
        var metainfo = Run("appstreamcli", ["validate", "--no-net", Path.Combine(game, "share", "metainfo", Id + ".metainfo.xml")], game, null, TimeSpan.FromMinutes(1));
        Assert.True(metainfo.ExitCode == 0, metainfo.Output + metainfo.Errors);
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(game, "share", "icons", "hicolor", $"{size}x{size}", "apps", Id + ".png")), $"the {size} px icon");

        // The game is played straight from the unpacked folder before anything is installed, which
        // shows that it runs without install.sh.
        PlaysWithoutDotnet(game);
        InstallsAndUninstallsExactly(game);
    }

    static void AssertShipsOnlyWhatLinuxNeeds(string game)
    {
        // Paths are made relative to the game folder, so the names below match exactly:
        // "libcoreclr.so" must lie at the top, not in a subfolder.
        var files = Directory.GetFiles(game, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(game, f)).ToList();
        foreach (var needed in new[] { "LanternKitchen", "libcoreclr.so", "libraylib.so", "libSkiaSharp.so", "assets/fonts/Quicksand-Bold.ttf" })
            Assert.Contains(needed, files);
        // Only two .dll names are refused rather than the whole extension, because .NET assemblies
        // are .dll files on Linux as well.
        Assert.DoesNotContain(files, f => f.EndsWith(".dylib", StringComparison.Ordinal) || f.EndsWith(".exe", StringComparison.Ordinal)
            || f is "raylib.dll" or "libSkiaSharp.dll" || f.StartsWith("runtimes/", StringComparison.Ordinal));
        Assert.DoesNotContain(files, f => f.Contains("Tests", StringComparison.Ordinal) || f.Contains("xunit", StringComparison.OrdinalIgnoreCase)
            || f.Contains("Bench", StringComparison.Ordinal) || f.Contains("PrefsWriter", StringComparison.Ordinal) || f.Contains("IconExport", StringComparison.Ordinal));
    }

    static void AssertDesktopEntry(string desktop)
    {
        var validation = Run("desktop-file-validate", [desktop], Path.GetDirectoryName(desktop)!, null, TimeSpan.FromMinutes(1));
        // The validator can print warnings and still exit with 0, so any output at all counts as a
        // failure.
        Assert.True(validation.ExitCode == 0 && validation.Output.Length == 0, validation.Output + validation.Errors);
        // Each line is split at its first '=', so "Exec=a=b" gives the key Exec and the value a=b.
        // Group headers have no '=' and drop out. A key that occurs twice makes ToDictionary
        // throw, which fails the test.
        var entry = File.ReadAllLines(desktop).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Game;KidsGame;", entry["Categories"]);
        Assert.Equal(Id, entry["Icon"]);
        // The desktop ties the running window to this entry by its X class, which the window takes from its title.
        Assert.Equal(GameLook.Title, entry["StartupWMClass"]);
    }

    /// <summary>
    /// Starts the launcher with a nearly empty environment and an empty home, then reads the log
    /// and the preferences that the run left there. As the home was new, those files can only come
    /// from this run.
    /// </summary>
    void PlaysWithoutDotnet(string game)
    {
        string home = Directory.CreateDirectory(folder.File("player")).FullName;
        // The virtual display lives until the method returns, so it outlasts the game that draws
        // on it.
        using var x = XServer.Start(1920, 1080);
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["DISPLAY"] = x.Name, ["PATH"] = LauncherOnlyPath(), ["LANG"] = "C.UTF-8" };
        // The game has to end by itself: Run kills it after two minutes and throws, so a launcher
        // that hangs fails here.
        var run = Run(Path.Combine(game, "lantern-kitchen"), ["--frames", "300"], home, environment, TimeSpan.FromMinutes(2));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("First frame presented", run.Errors);
        // With no --data-dir the game keeps its files where a Linux desktop expects them.
        string log = File.ReadAllText(Path.Combine(home, ".local", "state", "lantern-kitchen", "log.txt"));
        Assert.Contains("First frame presented", log);
        // The log has to name the package's own game folder as the place of the runtime, which
        // rules out one installed on the machine.
        Assert.Contains($"runtime in {Path.Combine(game, "game")}/", log);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "lantern-kitchen", "prefs.json")), "the preferences are saved in the XDG data folder");
    }

    /// <summary>
    /// Lists a home folder that already holds files, installs into it, checks what was put where,
    /// uninstalls, and compares the listing with the first one.
    /// </summary>
    void InstallsAndUninstallsExactly(string game)
    {
        string home = Directory.CreateDirectory(folder.File("family")).FullName;
        // What the family had before: a saved game, another program's launcher and menu entry.
        Directory.CreateDirectory(Path.Combine(home, ".local", "share", "lantern-kitchen"));
        File.WriteAllText(Path.Combine(home, ".local", "share", "lantern-kitchen", "prefs.json"), "{}");
        Directory.CreateDirectory(Path.Combine(home, ".local", "bin"));
        File.WriteAllText(Path.Combine(home, ".local", "bin", "other-game"), "#!/bin/sh\n");
        Directory.CreateDirectory(Path.Combine(home, ".local", "share", "applications"));
        File.WriteAllText(Path.Combine(home, ".local", "share", "applications", "other.desktop"), "[Desktop Entry]\n");
        // Taken after the family's files are written and before the first install, so it is the
        // state that uninstalling has to restore.
        var before = Listing(home);
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" };

        // The second round installs over the first, as an update would. It has to succeed too, and
        // the final listing shows whether it left anything extra behind.
        for (int round = 0; round < 2; round++)
        {
            var install = Run("sh", [Path.Combine(game, "install.sh")], game, environment, TimeSpan.FromMinutes(2));
            Assert.True(install.ExitCode == 0, install.Output + install.Errors);
        }
        string installed = Path.Combine(home, ".local", "share", "applications", Id + ".desktop");
        // The installed entry is validated again because it differs from the packaged one: its
        // Exec line has to carry the absolute path of the launcher in this home.
        AssertDesktopEntry(installed);
        string launcher = Path.Combine(home, ".local", "lib", "lantern-kitchen", "lantern-kitchen");
        Assert.Contains($"Exec=\"{launcher}\"", File.ReadAllLines(installed));
        // LinkTarget is null for an ordinary file, so this demands a symbolic link to the
        // installed launcher and not a copy of it.
        Assert.Equal(launcher, new FileInfo(Path.Combine(home, ".local", "bin", "lantern-kitchen")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(home, ".local", "lib", "lantern-kitchen", "game", "libcoreclr.so")));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "512x512", "apps", Id + ".png")));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "metainfo", Id + ".metainfo.xml")));

        // The installed copy of the script is used, as a player may have deleted the download by
        // then. The working folder is the home, which outlives the folder being removed.
        var uninstall = Run("sh", [Path.Combine(home, ".local", "lib", "lantern-kitchen", "uninstall.sh")], home, environment, TimeSpan.FromMinutes(1));
        Assert.True(uninstall.ExitCode == 0, uninstall.Output + uninstall.Errors);
        // Both listings hold folders as well as files, so even an empty folder left behind makes
        // them differ.
        Assert.Equal(before, Listing(home));
    }

    /// <summary>
    /// Sorted by ordinal value, because the file system returns entries in no promised order and
    /// two equal trees could otherwise compare as different.
    /// </summary>
    static List<string> Listing(string home) =>
        [.. Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(home, f)).Order(StringComparer.Ordinal)];

    /// <summary>A PATH with only what the launcher calls, so neither dotnet nor anything else of the machine's is found.</summary>
    string LauncherOnlyPath()
    {
        string bin = Directory.CreateDirectory(folder.File("bin")).FullName;
        // The links point at the machine's real tools, found through the test's own PATH. If the
        // launcher starts to call another tool, it has to be added here or the game will not start
        // in this test.
        foreach (var tool in new[] { "sh", "dirname", "readlink" })
            File.CreateSymbolicLink(Path.Combine(bin, tool), Which(tool) ?? throw new InvalidOperationException($"no {tool}"));
        return bin;
    }

    // The package builds apart from this test run: nothing of the test host's build may leak into it.
    static Dictionary<string, string> BuildEnvironment() =>
        Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(k => !k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) && !k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase) && k != "DOTNET_HOST_PATH")
            .ToDictionary(k => k, k => Environment.GetEnvironmentVariable(k)!);

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds the solution file, so it works
    /// at whatever depth the build puts its output.
    /// </summary>
    static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LanternKitchen.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository above the tests");
    }

    /// <summary>
    /// Looks through PATH in order, as a shell does, and gives the first existing file or null.
    /// </summary>
    static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

    /// <summary>
    /// Runs a program to its end and returns the exit code with both outputs. A null environment
    /// lets the program inherit the test's own; a non-zero exit code is left for the caller to
    /// judge.
    /// </summary>
    static GameProcess.Result Run(string program, string[] args, string workingFolder, Dictionary<string, string>? environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = workingFolder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        // Given an environment, the program sees that one alone.
        if (environment != null)
        {
            start.Environment.Clear();
            foreach (var (key, value) in environment) start.Environment[key] = value;
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. Waiting first could hang: a program that
        // fills a pipe nobody reads stops there and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree is killed because child processes, such as those of package.sh, hold
            // the same pipes; while one lived, reading errors.Result below would not finish.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not end within {timeout.TotalMinutes} min: {errors.Result}");
        }
        return new GameProcess.Result(process.ExitCode, output.Result, errors.Result);
    }
}
