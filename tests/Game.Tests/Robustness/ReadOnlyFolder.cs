using System.Diagnostics;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>
/// A temporary folder that nothing may write to once locked: no write permission for an ordinary user, the immutable
/// attribute for root (who writes through permissions). Unlocked and removed on dispose.
/// </summary>
sealed class ReadOnlyFolder : IDisposable
{
    readonly TempFolder folder = new();
    bool immutable;

    public string Path => folder.Path;

    public string File(string name) => folder.File(name);

    /// <summary>Locks the folder; null when done, else why it could not be made read-only here.</summary>
    public string? Lock()
    {
        if (OperatingSystem.IsWindows()) return "read-only data folders are checked on Linux";
        if (Environment.IsPrivilegedProcess)
        {
            if (!RunChattr("+i")) return "running as root and chattr +i is not available on this file system";
            immutable = true;
        }
        else System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        string probe = File("probe");
        try
        {
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
            return "the folder is still writable";
        }
        catch (UnauthorizedAccessException) { return null; }
        catch (IOException) { return null; }
    }

    public void Dispose()
    {
        if (immutable) RunChattr("-i");
        else if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        folder.Dispose();
    }

    bool RunChattr(string change)
    {
        try
        {
            var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(change);
            start.ArgumentList.Add(Path);
            using var p = Process.Start(start)!;
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
