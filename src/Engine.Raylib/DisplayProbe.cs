using System.Runtime.InteropServices;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Checks that a window can open before Raylib tries: its window start-up crashes the process when there is no display.</summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can open, else the reason it cannot.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set (no X server to open a window on; try xvfb-run)";
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return $"cannot connect to the X display {name}";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "libX11 is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
