using System.Runtime.InteropServices;
using Raylib_cs;

namespace LanternKitchen.Engine.Raylib;

/// <summary>
/// Uploads a coverage mask as a texture that samples white with the coverage as alpha, as Raylib's GRAY_ALPHA font
/// sheets do: one byte a pixel through a channel swizzle where GL offers it, else two bytes a pixel as Raylib does.
/// </summary>
internal static unsafe class CoverageTexture
{
    const string Library = "libGL.so.1";
    const uint Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45, One = 1, Red = 0x1903;

    static bool loaded;
    static delegate* unmanaged<uint, uint, void> bindTexture;
    static delegate* unmanaged<uint, uint, int, void> texParameter;

    public static Texture2D Upload(byte[] coverage, int width, int height)
    {
        if (CanSwizzle())
        {
            uint id;
            fixed (byte* p = coverage) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedGrayscale, 1);
            // rlgl reads a one-channel texture as opaque grey; the sheet means white, as covered as the byte says.
            bindTexture(Texture2D, id);
            texParameter(Texture2D, SwizzleR, (int)One);
            texParameter(Texture2D, SwizzleG, (int)One);
            texParameter(Texture2D, SwizzleB, (int)One);
            texParameter(Texture2D, SwizzleA, (int)Red);
            bindTexture(Texture2D, 0);
            return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }
        var grayAlpha = new byte[coverage.Length * 2];
        for (int i = 0; i < coverage.Length; i++)
        {
            grayAlpha[2 * i] = 255;
            grayAlpha[2 * i + 1] = coverage[i];
        }
        uint pairId;
        fixed (byte* p = grayAlpha) pairId = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedGrayAlpha, 1);
        return new Texture2D { Id = pairId, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Swizzles are core from GL 3.3, the version the renderer asks for; the entry points come from the system's GL.</summary>
    static bool CanSwizzle()
    {
        if (!loaded)
        {
            loaded = true;
            if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out var gl)
                && NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(gl, "glTexParameteri", out var parameter))
            {
                bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
                texParameter = (delegate* unmanaged<uint, uint, int, void>)parameter;
            }
        }
        return bindTexture != null && Rlgl.GetVersion() == GlVersion.OpenGl33;
    }
}
