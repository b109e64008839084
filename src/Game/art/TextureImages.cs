using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Converts between Skia's top-down bitmaps and the engine's bottom-up straight-alpha textures.</summary>
public static class TextureImages
{
    /// <summary>A texture of any top-down Skia bitmap (a decoded file, say).</summary>
    public static Texture FromBitmap(SKBitmap bitmap, string name = "")
    {
        using var painter = new Painter(bitmap.Width, bitmap.Height);
        painter.Canvas.DrawBitmap(bitmap, 0, 0, SKSamplingOptions.Default, null);
        return painter.ToTexture(name);
    }

    /// <summary>A top-down Skia bitmap of the texture (for saving or for painting it into something else).</summary>
    public static SKBitmap ToBitmap(Texture texture)
    {
        int w = texture.Width, h = texture.Height, stride = w * 4;
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = texture.Pixels;
        unsafe
        {
            byte* dest = (byte*)bitmap.GetPixels();
            for (int y = 0; y < h; y++)
                pixels.Slice((h - 1 - y) * stride, stride).CopyTo(new Span<byte>(dest + y * bitmap.RowBytes, stride));
        }
        return bitmap;
    }

    public static void SavePng(Texture texture, string path)
    {
        using var bitmap = ToBitmap(texture);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
