namespace LanternKitchen.Engine;

/// <summary>A window that shows the engine's frames and feeds it input; the engine never names a window library.</summary>
public interface IWindowBackend : IDisposable
{
    /// <summary>Size of the letterboxed 16:9 game area in pixels.</summary>
    int ViewportWidth { get; }
    int ViewportHeight { get; }

    /// <summary>Reads this frame's input; pointer coordinates are relative to the game area.</summary>
    RawInput PollInput();

    /// <summary>Draws a finished frame and shows it.</summary>
    void Present(DrawList frame);

    /// <summary>Copies a rectangle (bottom-left origin) of a render target into a texture at (dx, dy).</summary>
    void ReadPixels(RenderTargetRef target, RectInt rect, Texture into, int dx, int dy);

    /// <summary>Frees the surface behind a render target now; drawing into the target again makes a fresh, transparent one.</summary>
    void ReleaseTarget(RenderTargetRef target);

    /// <summary>Frees a texture's GPU copy now, not once the texture is collected; drawing it again uploads it afresh.</summary>
    void ReleaseTexture(Texture texture);

    /// <summary>Draws text from now on with this font file and these letters beyond Latin (the language changed).</summary>
    void UseTextFont(string fontPath, IReadOnlyCollection<int> letters) { }

    /// <summary>Writes the last presented frame to a PNG file.</summary>
    void SaveScreenshot(string path);
}
