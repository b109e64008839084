using System.Runtime.InteropServices;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Checks that a window can open before Raylib tries: its window start-up crashes the process when there is no display.</summary>
public static partial class DisplayProbe
{
    // Kept open for the life of the process once a window can open: an X server with no other client (xvfb-run's) resets
    // when its last client leaves and refuses connections while it does, so closing the probe's connection made the
    // window's own fail now and then, and Raylib then crashed.
    static IntPtr held;

    /// <summary>Null when a window can open, else the reason it cannot.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set (no X server to open a window on; try xvfb-run)";
        if (held != IntPtr.Zero) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return $"cannot connect to the X display {name}";
            if (!HasGlx(display))
            {
                XCloseDisplay(display);
                return $"the X display {name} offers no OpenGL (GLX)";
            }
            held = display;
            return null;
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
