using System.Diagnostics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>The preference file survives the process being killed in the middle of saving, at any point.</summary>
public sealed class PrefsCrashTests : IDisposable
{
    const int Kills = 120;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static string Writer => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "PrefsWriter.exe" : "PrefsWriter");

    [Fact]
    public void KilledWhileSavingTheFileAlwaysParsesAndHoldsTheOldOrTheNewValues()
    {
        var random = new Random(9);
        int held = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            var (loaded, lastSaved) = RunAndKill(TimeSpan.FromMilliseconds(random.NextDouble() * 40));
            Assert.Equal(held, loaded);

            held = GenerationOnDisk();
            // The save in flight when the kill came either landed whole or not at all.
            Assert.True(held == lastSaved || held == lastSaved + 1, $"kill {kill}: the file holds generation {held}, the last save reported was {lastSaved}");
        }
        // Proof that the kills fell among saves; a loaded machine gets fewer saves into each short run.
        Assert.True(held > Kills / 4, $"the children saved only {held} times in {Kills} runs");
        Assert.Empty(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
    }

    /// <summary>Starts a writer, kills it the given time after it has loaded, and reads what it said.</summary>
    (int Loaded, int LastSaved) RunAndKill(TimeSpan after)
    {
        var start = new ProcessStartInfo(Writer) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(folder.Path);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string first = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the writer stopped at once: {errors.Result}");
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < after) Thread.SpinWait(100);
        process.Kill();
        string rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(first.StartsWith("loaded ", StringComparison.Ordinal), $"{first} {errors.Result}");
        var saved = rest.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int loaded = int.Parse(first["loaded ".Length..]);
        // A line cut short by the kill is not a finished report, so only lines with their line end count.
        int complete = rest.EndsWith('\n') ? saved.Length : saved.Length - 1;
        return (loaded, complete > 0 ? int.Parse(saved[complete - 1]) : loaded);
    }

    int GenerationOnDisk()
    {
        using var host = new GameHost(new GameHostOptions { DataFolder = folder.Path });
        Assert.DoesNotContain(host.LogLines, l => l.Contains("preferences file", StringComparison.Ordinal));
        return SaveLoop.GenerationHeldBy(host.Runtime.Prefs);
    }
}
