namespace LanternKitchen.Engine;

/// <summary>The backend's identity for an off-screen drawing surface of a fixed pixel size.</summary>
public sealed class RenderTargetRef(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Backend-owned GPU surface.</summary>
    public object? BackendHandle { get; set; }
}
