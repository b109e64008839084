using System.Runtime.InteropServices;

namespace LanternKitchen.Game.Tests;

/// <summary>
/// A display for tests that open a window inside the test process: the one the run has, or one private Xvfb server
/// kept for the rest of the run. Native code reads DISPLAY from the process environment, so it is set there too.
/// </summary>
static class SharedDisplay
{
    static readonly Lazy<XServer> server = new(() => XServer.Start(1920, 1080));
    static readonly object gate = new();

    /// <summary>Null once a display is ready for this process, else why none can be.</summary>
    public static string? Ensure()
    {
        if (!OperatingSystem.IsLinux()) return null;
        lock (gate)
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            if (XServer.WhyNot() is { } why) return $"no DISPLAY and {why}";
            string name = server.Value.Name;
            if (setenv("DISPLAY", name, 1) != 0) return "could not set DISPLAY for the process";
            Environment.SetEnvironmentVariable("DISPLAY", name);
            return null;
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern int setenv(string name, string value, int overwrite);
}
