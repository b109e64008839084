using System.Diagnostics;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Runs a game in a Raylib window: real-time frames of the engine runtime, presented and heard, until the player or the game quits.</summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>A stall longer than this (a dragged window, a debugger) advances the game by only this much.</summary>
    public const double MaxFrameSeconds = 1.0 / 3;

    /// <summary>Frames a second when the display does not tell its refresh rate.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>At most this many frames a second while another window has the focus, or the window is not shown.</summary>
    public const int BackgroundFrameRate = 15;

    readonly WindowHostOptions options;
    readonly FramePacer pacer = new();
    bool minimized;
    bool disposed;
    volatile bool closeRequested;

    public WindowHost(WindowHostOptions options)
    {
        this.options = options;
        Window = new RaylibWindow(options.Window);
        try
        {
            Audio = options.Audio ? new RaylibAudio() : null;
            Runtime = new EngineRuntime(new EngineRuntimeOptions { Catalog = options.Catalog, DataFolder = options.DataFolder, Window = Window });
            Runtime.MakeCurrent();
            // The audio system feeds the device once a frame, at the start of the frame.
            if (Audio != null) Runtime.GetSystem<AudioSystem>().Backend = Audio;
        }
        catch
        {
            Audio?.Dispose();
            Window.Dispose();
            throw;
        }
    }

    public EngineRuntime Runtime { get; }
    public RaylibWindow Window { get; }

    /// <summary>The audio device, or null when the run was started without sound.</summary>
    public RaylibAudio? Audio { get; }

    /// <summary>Frames presented so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Why the last run ended.</summary>
    public string StopReason { get; private set; } = "";

    /// <summary>Raised after every presented frame (screenshots, scripted play).</summary>
    public event Action<WindowHost>? FramePresented;

    /// <summary>Loads the start scene and runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        if (options.StartScene != null) Runtime.LoadSceneNow(options.StartScene);
        else Runtime.LoadSceneNow(0);

        var clock = Stopwatch.StartNew();
        double last = 0;
        while (true)
        {
            var input = Window.PollInput();
            if (input.CloseRequested || closeRequested)
            {
                Quit(closeRequested ? "asked to stop" : "the window was closed");
                return;
            }
            if (input.FocusChanged is bool focused) MainThread.Post(() => Runtime.App.NotifyFocus(focused));
            if (Window.IsMinimized != minimized)
            {
                bool paused = minimized = Window.IsMinimized;
                MainThread.Post(() => Runtime.App.NotifyPause(paused));
            }

            double now = clock.Elapsed.TotalSeconds;
            // Game time holds still while away, so the whole gap counts as real time: how long the game was away matters.
            double dt = options.FixedFrameSeconds ?? Math.Clamp(now - last, 0, minimized ? double.MaxValue : MaxFrameSeconds);
            last = now;

            Runtime.RunFrame(dt);
            Frames++;
            FramePresented?.Invoke(this);

            if (Runtime.App.QuitRequested)
            {
                StopReason = "the game quit";
                return;
            }
            if (options.MaxFrames is long max && Frames >= max)
            {
                Quit("the frame limit was reached");
                return;
            }
            // A run on fixed steps advances 1/60 s a frame whatever the wall clock says: waiting would only slow it.
            if (options.FixedFrameSeconds == null) pacer.Wait(FrameRate);
        }
    }

    /// <summary>
    /// The frames a second the window draws at: the display's refresh rate whether or not the driver honours vsync,
    /// and no more than <see cref="BackgroundFrameRate"/> while the window is unfocused or not shown.
    /// </summary>
    public int FrameRate => FrameRateFor(Window.RefreshRate, Window.IsFocused, Window.IsShown);

    /// <summary>The frame rate for a display's refresh rate (0 when unknown) and the window's state.</summary>
    public static int FrameRateFor(int refreshRate, bool focused, bool shown)
    {
        int display = refreshRate > 0 ? refreshRate : DefaultFrameRate;
        return focused && shown ? display : Math.Min(display, BackgroundFrameRate);
    }

    /// <summary>Ends the run before the next frame through the quit path, as the close button does; safe from any thread (stop signals).</summary>
    public void RequestClose() => closeRequested = true;

    // The same path as the game's own quit: OnAppQuit everywhere, preferences saved.
    void Quit(string reason)
    {
        StopReason = reason;
        using (Runtime.Enter()) Runtime.App.Quit();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Dispose();
        Audio?.Dispose();
        Window.Dispose();
    }
}
