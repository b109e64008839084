/*
 * Takes the peak from the kernel's status file, falling back to the Process class when that file
 * cannot be read or lacks the line.
 */
using System.Diagnostics;

namespace LanternKitchen.Engine.Raylib;

/// <summary>The process's peak resident memory (VmHWM on Linux).</summary>
public static class PeakMemory
{
    public static double Megabytes()
    {
        try
        {
            // The kernel gives the figure in kB, so 204800 returns 200.
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
