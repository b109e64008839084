using System.Collections.Concurrent;
using System.Numerics;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// Hands out each sprite once per name and size, at the pixel size it is shown (1080p reference, 100 px per world unit),
/// and keeps it. Its pixels are painted when first needed (headless, a picture nobody reads is never painted), or at
/// once on worker threads when <see cref="PaintAhead"/> is on. Safe to call from several threads.
/// </summary>
public sealed class SpriteBook
{
    readonly record struct Key(string Name, int Width, int Height);

    readonly ConcurrentDictionary<Key, Lazy<Sprite>> sprites = new();

    /// <summary>The app's book.</summary>
    public static SpriteBook Shared { get; } = new();

    /// <summary>Every shared piece by name, such as "button/home" or "background/counter".</summary>
    public static IReadOnlyList<string> SharedNames => SharedPieces.Names;

    /// <summary>Starts painting each new picture on a worker thread as soon as it is asked for (a window turns this on).</summary>
    public bool PaintAhead { get; set; }

    /// <summary>How many pictures are kept.</summary>
    public int Count => sprites.Count;

    /// <summary>A shared piece at its usual size.</summary>
    public Sprite Get(string name)
    {
        var piece = SharedPieces.Find(name);
        return Get(name, piece.Width, piece.Height);
    }

    /// <summary>A shared piece painted at another size (panels, bars and backgrounds stretch well; the rest scale).</summary>
    public Sprite Get(string name, int width, int height)
    {
        var piece = SharedPieces.Find(name);
        if (piece.Paint is { } paint) return GetOrPaint(name, width, height, paint, piece.Pivot);
        return Cached(new Key(name, width, height), () =>
        {
            var whole = SharedPieces.Find(piece.Whole);
            float sx = width / (float)piece.Region.Width, sy = height / (float)piece.Region.Height;
            var texture = Get(whole.Name, (int)Math.Round(whole.Width * sx), (int)Math.Round(whole.Height * sy)).Texture;
            var region = new RectInt((int)Math.Round(piece.Region.X * sx), (int)Math.Round(piece.Region.Y * sy), width, height);
            return new Sprite(texture, region, piece.Pivot, 100f, name);
        });
    }

    /// <summary>A shipped emoji image by code points ("1f35c", "2764-fe0f"), scaled to a square of the given side.</summary>
    public Sprite Emoji(string codePoints, int size = 256) =>
        Cached(new Key("emoji/" + codePoints, size, size), () =>
        {
            Painter.LoadEmojiImage(codePoints);
            return Sprite.FromTexture(Painted(size, size, p => p.Emoji(codePoints, new SKRect(0, 0, size, size)), "emoji/" + codePoints));
        });

    /// <summary>A line of title lettering in the shipped font, sized to fit its ink.</summary>
    public Sprite Lettering(string text, float fontSize, LetteringStyle? style = null)
    {
        var look = style ?? LetteringStyle.Title;
        var ink = Painter.MeasureLettering(text, fontSize, look);
        int w = (int)Math.Ceiling(ink.Width + fontSize * 0.2f), h = (int)Math.Ceiling(ink.Height + fontSize * 0.2f);
        return GetOrPaint($"lettering/{look.GetHashCode():x8}/{fontSize}/{text}", w, h, p => p.Lettering(text, w / 2f, h / 2f - fontSize * 0.03f, fontSize, look));
    }

    /// <summary>Any picture of the game's own, painted by the given action the first time its name and size are asked for.</summary>
    public Sprite GetOrPaint(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null) =>
        Cached(new Key(name, width, height), () =>
            new Sprite(Painted(width, height, paint, name), new RectInt(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), 100f, name));

    /// <summary>Paints every shared piece at its usual size now, spread over the cores (for start-up).</summary>
    public void PaintAllShared() => Parallel.ForEach(SharedPieces.Names, name => _ = Get(name).Texture.Pixels);

    Texture Painted(int width, int height, Action<Painter> paint, string name)
    {
        var texture = Painter.Later(width, height, paint, name);
        if (PaintAhead) texture.PaintAhead();
        return texture;
    }

    Sprite Cached(Key key, Func<Sprite> make)
    {
        var lazy = sprites.GetOrAdd(key, _ => new Lazy<Sprite>(make));
        try { return lazy.Value; }
        catch
        {
            // A failed paint is not kept, so a fixed asset works on the next call.
            sprites.TryRemove(new KeyValuePair<Key, Lazy<Sprite>>(key, lazy));
            throw;
        }
    }
}
