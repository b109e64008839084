using System.Runtime.InteropServices;
using Raylib_cs;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Reads a rectangle of a framebuffer straight into memory with glReadPixels, which rlgl does not offer.</summary>
internal static unsafe class GlReadback
{
    const string Library = "libGL.so.1";
    const uint PackRowLength = 0x0D02, PackAlignment = 0x0D05, Rgba = 0x1908, UnsignedByte = 0x1401;

    static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;
    static delegate* unmanaged<uint, int, void> pixelStore;

    /// <summary>
    /// Copies the area (GL's bottom-up rows) of a framebuffer as RGBA8 to <paramref name="into"/>, whose rows are
    /// <paramref name="rowPixels"/> pixels apart, so the pixels land in place in a larger picture.
    /// </summary>
    public static void Read(uint framebuffer, RectInt area, byte* into, int rowPixels)
    {
        Load();
        Rlgl.EnableFramebuffer(framebuffer);
        pixelStore(PackAlignment, 4);
        pixelStore(PackRowLength, rowPixels);
        readPixels(area.X, area.Y, area.Width, area.Height, Rgba, UnsignedByte, into);
        pixelStore(PackRowLength, 0);
        Rlgl.DisableFramebuffer();
    }

    static void Load()
    {
        if (readPixels != null) return;
        if (!NativeLibrary.TryLoad(Library, out var gl)
            || !NativeLibrary.TryGetExport(gl, "glReadPixels", out var read)
            || !NativeLibrary.TryGetExport(gl, "glPixelStorei", out var store))
            throw new PlatformNotSupportedException($"reading a render target back needs OpenGL's {Library}, which this system does not have");
        pixelStore = (delegate* unmanaged<uint, int, void>)store;
        readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)read;
    }
}
