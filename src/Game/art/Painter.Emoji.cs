using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

public sealed partial class Painter
{
    /// <summary>How many decoded emoji images are kept for painting more sizes of them (each is 256 KB).</summary>
    public const int DecodedEmojiKept = 24;

    static readonly RecentlyUsed<string, Lazy<SKImage>> emojiImages = new(DecodedEmojiKept);

    static readonly SKSamplingOptions smoothScaling = new(SKCubicResampler.Mitchell);

    /// <summary>Draws a shipped emoji image (by code points, such as "1f35c") into a rectangle.</summary>
    public void Emoji(string codePoints, SKRect dest, float opacity = 1f)
    {
        using var paint = Plain();
        paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(opacity, 0f, 1f)));
        Canvas.DrawImage(EmojiImage(codePoints), dest, smoothScaling, paint);
    }

    /// <summary>
    /// A shipped emoji image as a square texture of the given size (256 is its own size), times the scale in pixels. A
    /// missing file fails here; the file is decoded when the texture is painted (on a worker when painting ahead), so
    /// a scene asking for many emoji does not wait for their decoding.
    /// </summary>
    public static Texture LoadEmoji(string codePoints, int size = 256, float scale = 1f)
    {
        if (!emojiImages.Contains(codePoints)) RequireFile(AssetFolder.EmojiPath(codePoints));
        return Later(size, size, painter => painter.Emoji(codePoints, new SKRect(0, 0, size, size)), "emoji/" + codePoints, scale);
    }

    // Images pushed out are not disposed, as a painter on another thread may still be drawing one: the collector frees them.
    static SKImage EmojiImage(string codePoints)
    {
        var lazy = emojiImages.GetOrAdd(codePoints, code => new Lazy<SKImage>(() => Decode(AssetFolder.EmojiPath(code))));
        try { return lazy.Value; }
        catch
        {
            emojiImages.Remove(codePoints);
            throw;
        }
    }

    static void RequireFile(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"no emoji image {Path.GetFileName(path)} in {Path.GetDirectoryName(path)}; add it to tools/emoji-list.txt and run tools/import-emoji.sh", path);
    }

    static SKImage Decode(string path)
    {
        RequireFile(path);
        using var data = SKData.Create(path);
        var image = SKImage.FromEncodedData(data) ?? throw new InvalidDataException($"could not decode the emoji image {path}");
        return image.ToRasterImage(true);
    }
}
