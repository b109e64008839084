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
            try { return HasGlx(display) ? null : $"the X display {name} offers no OpenGL (GLX)"; }
            finally { XCloseDisplay(display); }
        }
        catch (DllNotFoundException e)
        {
            return $"a system library is missing ({e.Message}); install libx11-6 and libgl1";
        }
    }

    static bool HasGlx(IntPtr display)
    {
        try { return glXQueryExtension(display, out _, out _) != 0; }
        catch (EntryPointNotFoundException) { return false; }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
