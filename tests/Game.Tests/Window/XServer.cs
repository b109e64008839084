using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LanternKitchen.Game.Tests;

/// <summary>A private Xvfb server for one test, with XTest to move the pointer, press buttons and keys as a player would.</summary>
sealed class XServer : IDisposable
{
    const uint EscapeKeysym = 0xff1b;

    readonly Process server;
    readonly IntPtr display;

    XServer(Process server, IntPtr display, string name)
    {
        this.server = server;
        this.display = display;
        Name = name;
    }

    /// <summary>The DISPLAY value of this server.</summary>
    public string Name { get; }

    /// <summary>Why no private server can run here, or null.</summary>
    public static string? WhyNot() =>
        !OperatingSystem.IsLinux() ? "Xvfb runs on Linux only"
        : FindXvfb() == null ? "no Xvfb: install xvfb to run the window input test"
        : null;

    static readonly object starting = new();

    /// <summary>Starts a server on a free display number (away from xvfb-run's, which counts up from 99).</summary>
    public static XServer Start(int width, int height)
    {
        lock (starting) return StartFree(width, height);
    }

    static XServer StartFree(int width, int height)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Random.Shared.Next(150, 900);
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo(FindXvfb()!) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            // -terminate: the server ends with its last client, so a test run that dies leaves no server behind.
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-terminate" }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited)
            {
                var d = XOpenDisplay($":{number}");
                // Someone else's server on that number answers too; ours must still be running to be ours.
                if (d != IntPtr.Zero && !server.WaitForExit(200)) return new XServer(server, d, $":{number}");
                if (d != IntPtr.Zero) XCloseDisplay(d);
                Thread.Sleep(50);
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("could not start a private Xvfb server");
    }

    /// <summary>Moves the pointer to a screen pixel, presses the left button and lets go after the hold; 0 sends both at once, shorter than any frame.</summary>
    public void Click(int x, int y, int holdMilliseconds = 150)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, 1, 0);
        if (holdMilliseconds > 0)
        {
            XFlush(display);
            Thread.Sleep(holdMilliseconds);
        }
        XTestFakeButtonEvent(display, 1, 0, 0);
        XFlush(display);
    }

    /// <summary>Presses Escape and lets go after the given hold; 0 sends both at once, shorter than any frame.</summary>
    public void PressEscape(int holdMilliseconds = 150) => PressKey(EscapeKeysym, holdMilliseconds);

    /// <summary>Presses the key with this X keysym and lets go after the given hold.</summary>
    public void PressKey(uint keysym, int holdMilliseconds = 150)
    {
        uint code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        if (holdMilliseconds > 0)
        {
            XFlush(display);
            Thread.Sleep(holdMilliseconds);
        }
        XTestFakeKeyEvent(display, code, 0, 0);
        XFlush(display);
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
