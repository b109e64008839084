/*
 * Saves three known preferences, damages the file or locks its folder, and checks what
 * PreferenceStore and the running game make of it. SavedFile produces the intact bytes; the two
 * store tests feed altered copies through Reopen, which reports whether the store set the file
 * aside. One further test starts the game on a file cut in half. The last two lock a
 * ReadOnlyFolder, one around an in-process rig and one around a separate game process, and are
 * skipped where the lock cannot be had.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>A damaged preference file or a data folder that cannot be written never stops the game.</summary>
public sealed class PrefsDamageTests : IDisposable
{
    const string Warning = "Warning: preferences file";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string PrefsFile => folder.File(PreferenceStore.FileName);

    /// <summary>
    /// The bytes are read only after Save has returned true. SoundOn is stored as 0 because the
    /// tests read it with a default of 1, so a value that came from the file can be told from the
    /// default.
    /// </summary>
    byte[] SavedFile()
    {
        using var host = new GameHost(new GameHostOptions { DataFolder = folder.Path });
        var store = host.Runtime.Prefs;
        store.SetInt("SoundOn", 0);
        store.SetString("VremeIzlaska", "12/22/2026 18:30:00");
        store.SetFloat("volume", 0.25f);
        Assert.True(store.Save());
        return File.ReadAllBytes(PrefsFile);
    }

    [Fact]
    public void EveryTruncationStartsFromDefaultsAndKeepsTheCutFileAside()
    {
        var whole = SavedFile();
        // The host opens while the intact file is still on disk, so the warnings counted at the
        // end come from the loop alone.
        using var host = new GameHost(new GameHostOptions { DataFolder = folder.Path });
        // Runs from the empty file up to one byte short of the whole; the full length is left out
        // because that file is valid.
        for (int length = 0; length < whole.Length; length++)
        {
            var cut = whole[..length];
            var store = Reopen(host, cut, out var kept);
            Assert.True(kept != null, $"a file cut at {length} of {whole.Length} bytes was read as valid");
            Assert.Equal(cut, kept);
            Assert.False(store.HasKey("SoundOn") || store.HasKey("VremeIzlaska") || store.HasKey("volume"), $"cut at {length}: values survived");
            Assert.False(File.Exists(PrefsFile));
        }
        // One host collects the log of all rounds, so the count must equal the number of cuts: a
        // 100-byte file gives lengths 0 to 99 and 100 warnings.
        Assert.Equal(whole.Length, host.LogLines.Count(l => l.StartsWith(Warning, StringComparison.Ordinal)));
    }

    [Fact]
    public void RandomlyDamagedFilesAreReadOrSetAsideKeepingOnlyTheUndamagedValues()
    {
        var whole = SavedFile();
        // The fixed seed gives the same 600 damaged files in each run, so a failing round can be
        // repeated.
        var random = new Random(99);
        using var host = new GameHost(new GameHostOptions { DataFolder = folder.Path });
        int setAside = 0, partly = 0;
        for (int round = 0; round < 600; round++)
        {
            var damaged = Damage(whole, random);
            var store = Reopen(host, damaged, out var kept);
            // No copy set aside means the store took the file as valid. It must then have left the
            // bytes on disk as they were, and the values are not compared, since damage can turn
            // one valid file into another.
            if (kept == null)
            {
                Assert.Equal(damaged, File.ReadAllBytes(PrefsFile));
                continue;
            }
            setAside++;
            Assert.Equal(damaged, kept);
            // What survives a damaged neighbour is exactly what was saved.
            if (store.HasKey("SoundOn")) Assert.Equal(0, store.GetInt("SoundOn", 1));
            if (store.HasKey("VremeIzlaska")) Assert.Equal("12/22/2026 18:30:00", store.GetString("VremeIzlaska"));
            // Exact comparison works because 0.25 has an exact binary form.
            if (store.HasKey("volume")) Assert.Equal(0.25f, store.GetFloat("volume"));
            partly += store.HasKey("SoundOn") || store.HasKey("VremeIzlaska") || store.HasKey("volume") ? 1 : 0;
        }
        Assert.InRange(setAside, 300, 600);
        // At least one round must save some values from a damaged file; without this the checks on
        // surviving values could pass by never running.
        Assert.InRange(partly, 1, setAside);
        Assert.DoesNotContain(host.LogLines, GameRig.IsFault);
    }

    [Fact]
    public void TheGameStartsFromDefaultsAfterACutFile()
    {
        var whole = SavedFile();
        File.WriteAllBytes(PrefsFile, whole[..(whole.Length / 2)]);
        using var rig = new GameRig(dataFolder: folder.Path);
        Assert.True(rig.RunUntilScene(SceneNames.HomeScene, 30), $"the start-up stopped in {rig.Scene}");

        Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Single(rig.Host.LogLines, l => l.StartsWith(Warning, StringComparison.Ordinal));
        Assert.Empty(rig.Faults);
        // The saved value was 0, so reading 1 shows that nothing of the cut file came through.
        using (rig.Host.Runtime.Enter()) Assert.Equal(1, Prefs.GetInt("SoundOn", 1));
    }

    [SkippableFact]
    public void AReadOnlyDataFolderIsReportedOnceAndTheGamePlaysOnWithItsSavedSettings()
    {
        SavedFile();
        using var readOnly = new ReadOnlyFolder();
        // The copy has to be made before Lock, after which the folder takes no new files.
        File.Copy(PrefsFile, readOnly.File(PreferenceStore.FileName));
        var why = readOnly.Lock();
        Skip.If(why != null, why);

        using var rig = new GameRig(dataFolder: readOnly.Path);
        Assert.True(rig.RunUntilScene(SceneNames.HomeScene, 30), $"the start-up stopped in {rig.Scene}");
        using (rig.Host.Runtime.Enter())
        {
            // Reading the saved 0 shows that the file was loaded from the locked folder. The
            // changed value must then still be readable after Quit, although it could not be
            // written.
            Assert.Equal(0, Prefs.GetInt("SoundOn", 1));
            Prefs.SetInt("SoundOn", 1);
            App.Quit();
            Assert.Equal(1, Prefs.GetInt("SoundOn"));
        }
        Assert.Single(rig.Host.LogLines, l => l.StartsWith($"Prefs: could not save \"{readOnly.File(PreferenceStore.FileName)}\"", StringComparison.Ordinal));
        Assert.Empty(rig.Faults);
    }

    [SkippableFact]
    public void TheGameWindowRunsWithAReadOnlyDataFolder()
    {
        var whyNoWindow = GameProcess.WhyNoWindow();
        Skip.If(whyNoWindow != null, whyNoWindow);
        using var readOnly = new ReadOnlyFolder();
        var why = readOnly.Lock();
        Skip.If(why != null, why);

        var run = GameProcess.Run(["--frames", "240", "--data-dir", readOnly.Path], needsWindow: true, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains($"Log file \"{readOnly.File("log.txt")}\" could not be opened", run.Errors);
        Assert.Contains($"Prefs: could not save \"{readOnly.File(PreferenceStore.FileName)}\"", run.Errors);
        Assert.Contains("stopped after 240 frames", run.Errors);
    }

    /// <summary>Writes the bytes as the preference file and opens a store on it; kept is the copy set aside, if any.</summary>
    PreferenceStore Reopen(GameHost host, byte[] content, out byte[]? kept)
    {
        // Copies from earlier rounds go first, so that a copy found below can only come from this
        // opening.
        foreach (var old in Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*")) File.Delete(old);
        File.WriteAllBytes(PrefsFile, content);
        PreferenceStore store;
        // The store is created inside the runtime's scope, and the truncation test finds its
        // warnings in that host's log.
        using (host.Runtime.Enter()) store = new PreferenceStore(folder.Path);
        var copies = Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*");
        Assert.True(copies.Length <= 1);
        kept = copies.Length == 1 ? File.ReadAllBytes(copies[0]) : null;
        return store;
    }

    /// <summary>One of: a byte changed, a run of bytes dropped, random bytes put in, a run repeated.</summary>
    static byte[] Damage(byte[] whole, Random random)
    {
        var bytes = whole.ToList();
        // The run is 1 to 12 bytes and never reaches past the end: at the last index Math.Min
        // gives 1, Next(1) gives 0, and the run is 1.
        int at = random.Next(bytes.Count), run = 1 + random.Next(Math.Min(12, bytes.Count - at));
        switch (random.Next(4))
        {
            // The new byte can equal the old one, in which case the file is not damaged at all.
            case 0: bytes[at] = (byte)random.Next(256); break;
            case 1: bytes.RemoveRange(at, run); break;
            case 2: bytes.InsertRange(at, Enumerable.Range(0, run).Select(_ => (byte)random.Next(256))); break;
            // GetRange returns a new list, so the bytes to insert do not shift while the original
            // grows.
            default: bytes.InsertRange(at, bytes.GetRange(at, run)); break;
        }
        return bytes.ToArray();
    }
}
