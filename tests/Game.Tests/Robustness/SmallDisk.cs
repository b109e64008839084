using System.Diagnostics;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>A 64 KB tmpfs mounted on a fresh folder: a disk that really fills up. Unmounted and removed on dispose.</summary>
sealed class SmallDisk : IDisposable
{
    readonly TempFolder folder = new();
    bool mounted;

    public string Path => folder.Path;

    public string File(string name) => folder.File(name);

    /// <summary>Mounts the disk; null when done, else why it cannot be done here.</summary>
    public string? Mount(string size = "64k")
    {
        if (!OperatingSystem.IsLinux()) return "a small tmpfs is made on Linux";
        mounted = Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", Path);
        return mounted ? null : "mounting a tmpfs is not permitted here";
    }

    /// <summary>Writes filler files until the disk takes no more.</summary>
    public void Fill()
    {
        for (int n = 0; ; n++)
        {
            try
            {
                using var f = new FileStream(File($"filler-{n}"), FileMode.CreateNew);
                f.Write(new byte[4096]);
                f.Flush(true);
            }
            catch (IOException) { return; }
        }
    }

    /// <summary>Removes the filler files again.</summary>
    public void Free()
    {
        foreach (var f in Directory.GetFiles(Path, "filler-*")) System.IO.File.Delete(f);
    }

    public void Dispose()
    {
        if (mounted) Run("umount", "-l", Path);
        folder.Dispose();
    }

    static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
