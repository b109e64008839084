using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>The game's window on Raylib: a resizable, letterboxed 16:9 game area, mouse and touch input, and GPU playback of draw lists.</summary>
public sealed class RaylibWindow : IWindowBackend
{
    const int SweepEveryFrames = 120;

    readonly WindowOptions options;
    readonly GpuTextures textures = new();
    readonly GpuRenderTargets targets = new();
    readonly TextRenderer text;
    readonly DrawListPlayer player;
    readonly DrawList lastFrame = new();
    Letterbox area;
    bool focused;
    int refreshRate;
    bool hasFrame;
    RawInput? input;
    bool disposed;
    bool fullscreen;
    int frames;
    int seenPresses;

    public RaylibWindow(WindowOptions? options = null)
    {
        this.options = options ?? new WindowOptions();
        if (DisplayProbe.WhyNoDisplay() is { } reason) throw new InvalidOperationException($"The window cannot open: {reason}");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var fontSheets = TextRenderer.StartRasterising(this.options.FontPath, this.options.Letters);
        var flags = ConfigFlags.ResizableWindow;
        if (this.options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(320, this.options.Width), Math.Max(180, this.options.Height), this.options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened");
        // Raylib keeps the flags of an earlier window of the process, such as an off-screen one that asked to be hidden.
        if (RL.IsWindowHidden()) RL.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's back key, never a way out.
        RL.SetExitKey(KeyboardKey.Null);
        if (GlfwEdges.Install() is { } why) Log.Debug($"Window: clicks are read once a frame ({why}); a very short click may be missed");
        RL.SetWindowMinSize(320, 180);
        FitToMonitor();
        (WindowedWidth, WindowedHeight) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (this.options.Icon is { } icon) SetIcon(icon);
        if (this.options.Fullscreen) ToggleFullscreen();

        text = new TextRenderer(this.options.FontPath, fontSheets);
        player = new DrawListPlayer(textures, targets, text);
        focused = RL.IsWindowFocused();
        Log.Debug($"Window: {WindowedWidth}x{WindowedHeight}{(fullscreen ? ", full screen" : "")}");
        refreshRate = ReadRefreshRate();
        area = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    public void UseTextFont(string fontPath, IReadOnlyCollection<int> letters) => text.UseFont(fontPath, letters);

    public int ViewportWidth => area.Width;
    public int ViewportHeight => area.Height;

    /// <summary>The window is minimised or hidden: the player cannot see the game.</summary>
    /// <summary>The window's size when not full screen, in screen pixels.</summary>
    public int WindowedWidth { get; private set; }
    public int WindowedHeight { get; private set; }

    public bool IsFullscreen => fullscreen;

    public bool IsMinimized => RL.IsWindowMinimized() || RL.IsWindowHidden();

    /// <summary>False while the window is minimised or hidden: nothing drawn there would be seen.</summary>
    public bool IsShown => !RL.IsWindowMinimized() && !RL.IsWindowHidden();

    /// <summary>Whether the window has the focus, as of the last input reading.</summary>
    public bool IsFocused => focused;

    /// <summary>Frames a second of the display the window is on, or 0 when the display does not say.</summary>
    public int RefreshRate => refreshRate;

    /// <summary>This frame's input; calls before the next Present return the same reading, so the host and the input system can both ask.</summary>
    public RawInput PollInput()
    {
        if (input is { } read) return read;
        read = ReadInput();
        input = read;
        return read;
    }

    RawInput ReadInput()
    {
        var (back, toggle) = KeysPressed();
        if (toggle) ToggleFullscreen();
        if (!fullscreen && !RL.IsWindowMinimized()) (WindowedWidth, WindowedHeight) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        area = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());

        var read = new RawInput
        {
            BackPressed = back,
            CloseRequested = RL.WindowShouldClose(),
        };
        int touches = RL.GetTouchPointCount();
        // A press let go before this frame still holds the pointer down for this one frame.
        int presses = GlfwEdges.LeftPresses;
        bool mouseDown = RL.IsMouseButtonDown(MouseButton.Left) || presses != seenPresses;
        seenPresses = presses;
        var windowPoint = touches > 0 ? RL.GetTouchPosition(0) : RL.GetMousePosition();
        read.PointerPosition = area.ToGameArea(windowPoint * RenderScale());
        read.TouchCount = touches;
        read.PointerDown = mouseDown || touches > 0;
        read.SecondaryDown = RL.IsMouseButtonDown(MouseButton.Right);
        PadInput.Read(ref read);

        bool nowFocused = RL.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            read.FocusChanged = nowFocused;
        }
        return read;
    }

    // A key let go again within the same frame leaves no trace in the key states, only in the queue of presses.
    static (bool Back, bool Fullscreen) KeysPressed()
    {
        bool back = RL.IsKeyPressed(KeyboardKey.Escape), fullscreen = RL.IsKeyPressed(KeyboardKey.F11);
        // GetKeyPressed removes one press per call and returns 0 once the queue is empty, so this
        // loop drains it and other keys are discarded.
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            back |= key == (int)KeyboardKey.Escape;
            fullscreen |= key == (int)KeyboardKey.F11;
        }
        return (back, fullscreen);
    }

    public void Present(DrawList frame)
    {
        if (++frames % SweepEveryFrames == 0)
        {
            textures.Sweep();
            targets.Sweep();
            // The window may have been moved to another display.
            refreshRate = ReadRefreshRate();
        }
        Remember(frame);
        if (!IsShown)
        {
            // Nothing is drawn, but the window's events are still read: the next poll sees it come back.
            RL.PollInputEvents();
            input = null;
            return;
        }
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        area = Letterbox.Fit(width, height);

        RL.BeginDrawing();
        var bars = options.BarColor;
        RL.ClearBackground(new Raylib_cs.Color(bars.R8, bars.G8, bars.B8, (byte)255));
        player.Play(frame, new DrawListPlayer.Surface(0, height, area.X, area.Y, area.Width, area.Height, frame.ViewportWidth, frame.ViewportHeight));
        RestoreWindowProjection(width, height);
        // EndDrawing also reads the window's events: the next poll sees them.
        RL.EndDrawing();
        input = null;
    }

    public void ReadPixels(RenderTargetRef target, RectInt rect, Texture into, int dx, int dy) => targets.Read(target, rect, into, dx, dy);

    public void ReleaseTarget(RenderTargetRef target) => targets.Release(target);

    public void ReleaseTexture(Texture texture) => textures.Release(texture);

    /// <summary>Draws the last presented frame again, off screen at the game area's size, and writes it as a PNG.</summary>
    public unsafe void SaveScreenshot(string path)
    {
        if (!hasFrame) throw new InvalidOperationException("No frame has been presented yet");
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        int w = area.Width, h = area.Height;
        var shot = RL.LoadRenderTexture(w, h);
        try
        {
            // The game area fills the whole texture at offset 0, 0, so the picture has no bars.
            player.Play(lastFrame, new DrawListPlayer.Surface(shot.Id, h, 0, 0, w, h, lastFrame.ViewportWidth, lastFrame.ViewportHeight));
            RestoreWindowProjection(RL.GetRenderWidth(), RL.GetRenderHeight());
            byte* pixels = (byte*)Rlgl.ReadTexturePixels(shot.Texture.Id, w, h, PixelFormat.UncompressedR8G8B8A8);
            if (pixels == null) throw new IOException("Could not read the frame back from the GPU");
            // Wraps the read-back buffer without copying it. The flip below frees that buffer and
            // stores a new one in image.Data, so pixels must not be used afterwards.
            var image = new Raylib_cs.Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // GL rows are bottom-up; PNG rows top-down. The window shows no transparency, nor does its picture.
            RL.ImageFlipVertical(ref image);
            // Alpha is the fourth byte of each pixel, at offsets 3, 7, 11 and so on.
            for (int i = 3; i < w * h * 4; i += 4) ((byte*)image.Data)[i] = 255;
            bool ok = RL.ExportImage(image, path);
            // Freed before the result is checked, so a failed export does not leak the buffer.
            RL.UnloadImage(image);
            if (!ok) throw new IOException($"Could not write the screenshot {path}");
        }
        finally { RL.UnloadRenderTexture(shot); }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Fonts, targets and textures live in the GL context that CloseWindow destroys, so they
        // are released first.
        text.Dispose();
        targets.Dispose();
        textures.Dispose();
        RL.CloseWindow();
    }

    // Finding the window's display asks the X server where the window is: once in a while, not every frame.
    static int ReadRefreshRate() => RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());

    void ToggleFullscreen()
    {
        if (!fullscreen) (WindowedWidth, WindowedHeight) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
    }

    // Mouse positions come in screen coordinates; the framebuffer may be larger on high-density displays.
    static Vector2 RenderScale() =>
        new((float)RL.GetRenderWidth() / Math.Max(1, RL.GetScreenWidth()), (float)RL.GetRenderHeight() / Math.Max(1, RL.GetScreenHeight()));

    static void RestoreWindowProjection(int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        // Bottom is height and top is 0, which puts the origin at the top left with y growing
        // downwards, as Raylib's own 2D drawing expects.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    void Remember(DrawList frame)
    {
        // Copies the elements into a list this class owns, so a screenshot still works after the
        // caller clears or refills its own.
        lastFrame.Clear();
        lastFrame.Vertices.AddRange(CollectionsMarshal.AsSpan(frame.Vertices));
        lastFrame.Commands.AddRange(CollectionsMarshal.AsSpan(frame.Commands));
        lastFrame.ViewportWidth = frame.ViewportWidth;
        lastFrame.ViewportHeight = frame.ViewportHeight;
        lastFrame.Background = frame.Background;
        hasFrame = true;
    }

    void FitToMonitor()
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        var (fw, fh) = DisplayProbe.Shrink(w, h, mw, mh);
        if (fw == w && fh == h) return;
        RL.SetWindowSize(fw, fh);
        RL.SetWindowPosition((mw - fw) / 2, (mh - fh) / 2);
    }

    static unsafe void SetIcon(Texture icon)
    {
        // Window icons are top row first.
        var pixels = icon.Pixels;
        var rows = new byte[pixels.Length];
        int stride = icon.Width * 4;
        for (int y = 0; y < icon.Height; y++)
            pixels.Slice((icon.Height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride));
        fixed (byte* p = rows)
            RL.SetWindowIcon(new Raylib_cs.Image { Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
