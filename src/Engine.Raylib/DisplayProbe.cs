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

    /// <summary>
    /// The window size fitted to 90% of the screen when it is larger, keeping its shape; as asked where the screen
    /// cannot be asked (then the window fits itself to its monitor once open).
    /// </summary>
    public static (int Width, int Height) FitToScreen(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || WhyNoDisplay() != null) return (width, height);
        int screen = XDefaultScreen(held);
        return Shrink(width, height, XDisplayWidth(held, screen), XDisplayHeight(held, screen));
    }

    /// <summary>A size shrunk to 90% of the room, keeping its shape, when it does not fit the room.</summary>
    public static (int Width, int Height) Shrink(int width, int height, int roomWidth, int roomHeight)
    {
        if (roomWidth <= 0 || roomHeight <= 0 || (width <= roomWidth && height <= roomHeight)) return (width, height);
        float scale = Math.Min(roomWidth * 0.9f / width, roomHeight * 0.9f / height);
        return (Math.Max(320, (int)(width * scale)), Math.Max(180, (int)(height * scale)));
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

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
