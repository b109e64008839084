using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art;

/// <summary>
/// Hands out each sprite once per name and size, at the pixel size it is shown (1080p reference, 100 px per world unit).
/// Its pixels are painted when first needed (headless, a picture nobody reads is never painted), or at once on worker
/// threads when <see cref="PaintAhead"/> is on. The book holds the pictures of recent scenes up to a budget; older
/// ones live on only while something still shows them, and are painted again if asked for later. Safe to call from
/// several threads.
/// </summary>
public sealed class SpriteBook
{
    readonly record struct Key(string Name, int Width, int Height);

    sealed class Entry(Sprite sprite, long scene)
    {
        public Sprite? Held = sprite;
        public readonly WeakReference<Sprite> Weak = new(sprite);
        public long LastScene = scene;
        // A region of a bigger picture costs nothing of its own.
        public readonly long Bytes = sprite.Rect.Width == sprite.Texture.Width && sprite.Rect.Height == sprite.Texture.Height
            ? 4L * sprite.Texture.Width * sprite.Texture.Height : 0;
    }

    readonly Dictionary<Key, Entry> entries = [];
    readonly object gate = new();
    long scene;

    /// <summary>The app's book.</summary>
    public static SpriteBook Shared { get; } = new();

    /// <summary>Every shared piece by name, such as "button/home" or "background/counter".</summary>
    public static IReadOnlyList<string> SharedNames => SharedPieces.Names;

    /// <summary>Starts painting each new picture on a worker thread as soon as it is asked for.</summary>
    public bool PaintAhead { get; set; }

    /// <summary>
    /// For a window: from now on every picture starts painting on the other cores as soon as a scene asks for it, and
    /// the shared pieces (the cover, backgrounds, buttons, panels most scenes show) start now, while the window opens.
    /// </summary>
    public void StartPaintingAhead()
    {
        PaintAhead = true;
        foreach (var name in SharedPieces.Names) Get(name).Texture.PaintAhead();
    }

    /// <summary>Bytes of pictures of earlier scenes the book goes on holding; the current and the last scene's are always held.</summary>
    public long KeepBytes { get; set; } = 32L * 1024 * 1024;

    /// <summary>How many pictures the book knows, held or still alive elsewhere.</summary>
    public int Count
    {
        get { lock (gate) return entries.Count; }
    }

    /// <summary>Bytes of the pictures the book holds.</summary>
    public long HeldBytes
    {
        get { lock (gate) return entries.Values.Where(e => e.Held != null).Sum(e => e.Bytes); }
    }

    /// <summary>
    /// A new scene is being built: pictures neither it nor the last scene asked for are let go, the least recently
    /// used first, until those still held fit <see cref="KeepBytes"/>.
    /// </summary>
    public void BeginScene()
    {
        lock (gate)
        {
            scene++;
            var older = entries.Values.Where(e => e.Held != null && e.LastScene < scene - 1).OrderBy(e => e.LastScene).ToList();
            long olderBytes = older.Sum(e => e.Bytes);
            foreach (var entry in older)
            {
                if (olderBytes <= KeepBytes) break;
                entry.Held = null;
                olderBytes -= entry.Bytes;
            }
            foreach (var gone in entries.Where(e => e.Value.Held == null && !e.Value.Weak.TryGetTarget(out _)).Select(e => e.Key).ToList())
                entries.Remove(gone);
        }
    }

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
        Cached(new Key("emoji/" + codePoints, size, size), () => Sprite.FromTexture(Ahead(Painter.LoadEmoji(codePoints, size))));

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
            new Sprite(Ahead(Painter.Later(width, height, paint, name)), new RectInt(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), 100f, name));

    /// <summary>Paints every shared piece at its usual size now, spread over the cores (for start-up).</summary>
    public void PaintAllShared() => Parallel.ForEach(SharedPieces.Names, name => _ = Get(name).Texture.Pixels);

    Texture Ahead(Texture texture)
    {
        if (PaintAhead) texture.PaintAhead();
        return texture;
    }

    // Making a sprite is cheap (its pixels come later), so it happens under the lock; a failure leaves no entry.
    Sprite Cached(Key key, Func<Sprite> make)
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var entry) && (entry.Held ?? (entry.Weak.TryGetTarget(out var alive) ? alive : null)) is { } sprite)
            {
                entry.Held = sprite;
                entry.LastScene = scene;
                return sprite;
            }
            var made = make();
            entries[key] = new Entry(made, scene);
            return made;
        }
    }
}
