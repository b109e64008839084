using System.Collections.Concurrent;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The fortune-cookie emoji as the dough, the chocolate coat and its shine all draw it: scaled (the slow cubic way) once
/// for each size it is drawn at and kept, then laid pixel for pixel.
/// </summary>
public static class CookiePicture
{
    const int SourceSize = 256;

    static readonly ConcurrentDictionary<(int Width, int Height), Lazy<SKImage>> scaled = new();

    /// <summary>Draws the cookie into <paramref name="dest"/> (in the canvas's current units) with <paramref name="paint"/>.</summary>
    public static void Draw(Painter p, SKRect dest, SKPaint? paint)
    {
        var m = p.Canvas.TotalMatrix;
        var device = m.MapRect(dest);
        int w = (int)MathF.Round(device.Width), h = (int)MathF.Round(device.Height);
        bool pixelForPixel = m.SkewX == 0 && m.SkewY == 0 && w > 0 && h > 0 &&
            Painter.IsWhole(device.Left) && Painter.IsWhole(device.Top) && Painter.IsWhole(device.Width) && Painter.IsWhole(device.Height);
        if (pixelForPixel)
        {
            p.Canvas.DrawImage(Scaled(w, h), dest, SKSamplingOptions.Default, paint);
            return;
        }
        using var cookie = Source();
        p.Canvas.DrawBitmap(cookie, new SKRect(0, 0, SourceSize, SourceSize), dest, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }

    static SKImage Scaled(int w, int h) => scaled.GetOrAdd((w, h), size => new Lazy<SKImage>(() =>
    {
        using var cookie = Source();
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawBitmap(cookie, new SKRect(0, 0, SourceSize, SourceSize), new SKRect(0, 0, size.Width, size.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return SKImage.FromBitmap(bitmap);
    })).Value;

    static SKBitmap Source() => TextureImages.ToBitmap(SpriteBook.Shared.Emoji(MakeFortuneCookiesArt.CookieEmoji, SourceSize).Texture);
}
