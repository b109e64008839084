using System.Collections.Concurrent;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The fortune-cookie emoji as the dough, the chocolate coat and its shine all draw it: scaled (the slow cubic way) once
/// for each size it is drawn at and kept, then laid pixel for pixel.
/// </summary>
public static class CookiePicture
{
    const int SourceSize = 256;

    // By the source's pixel size too: the book paints the emoji smaller in a smaller window.
    static readonly ConcurrentDictionary<(int Width, int Height, int Source), Lazy<SKImage>> scaled = new();

    /// <summary>Draws the cookie into <paramref name="dest"/> (in the canvas's current units) with <paramref name="paint"/>.</summary>
    public static void Draw(Painter p, SKRect dest, SKPaint? paint)
    {
        var m = p.Canvas.TotalMatrix;
        var device = m.MapRect(dest);
        int w = (int)MathF.Round(device.Width), h = (int)MathF.Round(device.Height);
        bool pixelForPixel = m.SkewX == 0 && m.SkewY == 0 && w > 0 && h > 0 &&
            Painter.IsWhole(device.Left) && Painter.IsWhole(device.Top) && Painter.IsWhole(device.Width) && Painter.IsWhole(device.Height);
        var source = SpriteBook.Shared.Emoji(MakeFortuneCookiesArt.CookieEmoji, SourceSize).Texture;
        if (pixelForPixel)
        {
            p.Canvas.DrawImage(Scaled(w, h, source), dest, SKSamplingOptions.Default, paint);
            return;
        }
        using var cookie = TextureImages.ToBitmap(source);
        p.Canvas.DrawBitmap(cookie, dest, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }

    /// <summary>Draws only the paper tail sticking out of the cookie, in its own colours, where <see cref="Draw"/> draws the cookie.</summary>
    public static void DrawPaper(Painter p, SKRect dest)
    {
        using var paper = TextureImages.ToBitmap(paperOnly.Value);
        p.Canvas.DrawBitmap(paper, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    // The paper is the light, nearly colourless part of the picture; the baked dough is warm and deeply coloured.
    static readonly Lazy<Texture> paperOnly = new(() =>
    {
        var source = SpriteBook.Shared.Emoji(MakeFortuneCookiesArt.CookieEmoji, SourceSize).Texture;
        var paper = new Texture(source.Width, source.Height, "fortune cookie paper");
        var from = source.Pixels;
        var kept = paper.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            int r = from[i], g = from[i + 1], b = from[i + 2];
            int high = Math.Max(r, Math.Max(g, b)), low = Math.Min(r, Math.Min(g, b));
            // Soft at the border between paper and dough, so the tail's edge is not jagged when drawn large.
            float share = Math.Clamp((60f - (high - low)) / 30f, 0f, 1f) * Math.Clamp((high - 130f) / 40f, 0f, 1f);
            from.Slice(i, 3).CopyTo(kept[i..]);
            kept[i + 3] = (byte)MathF.Round(from[i + 3] * share);
        }
        return paper;
    });

    static SKImage Scaled(int w, int h, Texture source) => scaled.GetOrAdd((w, h, source.Width), size => new Lazy<SKImage>(() =>
    {
        using var cookie = TextureImages.ToBitmap(source);
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawBitmap(cookie, new SKRect(0, 0, size.Width, size.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return SKImage.FromBitmap(bitmap);
    })).Value;
}
