using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art;

/// <summary>
/// Hands out each sprite once per name and size, at the pixel size it is shown: sizes are 1080p reference pixels (100
/// a world unit), painted at <see cref="PictureScale"/> of that in a smaller window, so a sprite keeps its size on the
/// screen and in the world whatever its pixel count. Its pixels are painted when first needed (headless, a picture
/// nobody reads is never painted), or at once on worker threads when <see cref="PaintAhead"/> is on. The book holds
/// the pictures of recent scenes up to a budget; older ones live on only while something still shows them, and are
/// painted again if asked for later. Safe to call from several threads.
/// </summary>
public sealed class SpriteBook
{
    readonly record struct Key(string Name, int Width, int Height, float Scale);

    sealed class Entry(Sprite sprite, long scene, bool alwaysHeld)
    {
        public Sprite? Held = sprite;
        public readonly bool AlwaysHeld = alwaysHeld;
        public readonly WeakReference<Sprite> Weak = new(sprite);
        public long LastScene = scene;
        // A region of a bigger picture costs nothing of its own.
        public readonly long Bytes = sprite.Rect.Width == sprite.Texture.Width && sprite.Rect.Height == sprite.Texture.Height
            ? 4L * sprite.Texture.Width * sprite.Texture.Height : 0;
    }

    readonly Dictionary<Key, Entry> entries = [];
    readonly object gate = new();
    long scene;
    float pictureScale = 1f;

    /// <summary>Steps the picture scale moves in, so that a small resize paints nothing again.</summary>
    public const int ScaleSteps = 12;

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

    /// <summary>
    /// Pixels a reference pixel for pictures asked for from now on (0..1; 1, the default, paints at the 1080p size).
    /// Pictures already handed out keep theirs; asked for again at another scale, a picture is painted anew.
    /// </summary>
    public float PictureScale
    {
        get => pictureScale;
        set
        {
            if (!(value > 0 && value <= 1)) throw new ArgumentOutOfRangeException(nameof(value), $"picture scale {value} is not in (0, 1]");
            pictureScale = value;
        }
    }

    /// <summary>
    /// The picture scale for a game area this many pixels high: its share of 1080, rounded up to a step of
    /// 1/<see cref="ScaleSteps"/> and never above 1 (720 gives 2/3).
    /// </summary>
    public static float ScaleFor(int viewHeight)
    {
        int steps = Math.Clamp((viewHeight * ScaleSteps + 1079) / 1080, 1, ScaleSteps);
        return steps / (float)ScaleSteps;
    }

    /// <summary>
    /// Bytes of pictures of earlier scenes the book goes on holding; the current and the last scene's are always held.
    /// None by default: painting a scene again on the other cores costs less than its pictures held in the renderer.
    /// </summary>
    public long KeepBytes { get; set; }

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
    /// used first, until those still held fit <see cref="KeepBytes"/>; always-held shared pieces stay. Given the
    /// window, the new scene's pictures are painted for its game area's height (<see cref="ScaleFor"/>) and a picture
    /// let go frees its GPU copy there at once; with none (headless) the scale stays.
    /// </summary>
    public void BeginScene(IWindowBackend? window = null)
    {
        lock (gate)
        {
            if (window is { ViewportHeight: > 0 and int height }) PictureScale = ScaleFor(height);
            scene++;
            var older = entries.Values.Where(e => e.Held != null && !e.AlwaysHeld && e.LastScene < scene - 1).OrderBy(e => e.LastScene).ToList();
            long olderBytes = older.Sum(e => e.Bytes);
            var letGo = new List<Texture>();
            foreach (var entry in older)
            {
                if (olderBytes <= KeepBytes) break;
                letGo.Add(entry.Held!.Texture);
                entry.Held = null;
                olderBytes -= entry.Bytes;
            }
            if (window != null) ReleaseUnheld(letGo, window);
            foreach (var gone in entries.Where(e => e.Value.Held == null && !e.Value.Weak.TryGetTarget(out _)).Select(e => e.Key).ToList())
                entries.Remove(gone);
        }
    }

    // Regions of one picture share its texture: it goes only once no held sprite shows any part of it.
    void ReleaseUnheld(List<Texture> letGo, IWindowBackend window)
    {
        if (letGo.Count == 0) return;
        var stillHeld = entries.Values.Where(e => e.Held != null).Select(e => e.Held!.Texture).ToHashSet();
        foreach (var texture in letGo.Distinct())
            if (!stillHeld.Contains(texture)) window.ReleaseTexture(texture);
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
        float scale = pictureScale;
        return Cached(new Key(name, width, height, scale), () =>
        {
            var whole = SharedPieces.Find(piece.Whole);
            float sx = width / (float)piece.Region.Width, sy = height / (float)piece.Region.Height;
            int wholeWidth = (int)Math.Round(whole.Width * sx), wholeHeight = (int)Math.Round(whole.Height * sy);
            var texture = GetOrPaint(whole.Name, wholeWidth, wholeHeight, whole.Paint!, whole.Pivot, scale).Texture;
            // The region's edges rounded to the whole's own pixels, so neighbouring regions meet without a gap or an overlap.
            float px = sx * texture.Width / wholeWidth, py = sy * texture.Height / wholeHeight;
            int left = (int)Math.Round(piece.Region.X * px), right = (int)Math.Round(piece.Region.XMax * px);
            int bottom = (int)Math.Round(piece.Region.Y * py), top = (int)Math.Round(piece.Region.YMax * py);
            return new Sprite(texture, new RectInt(left, bottom, right - left, top - bottom), piece.Pivot, 100f * scale, name);
        });
    }

    /// <summary>A shipped emoji image by code points ("1f35c", "2764-fe0f"), scaled to a square of the given side.</summary>
    public Sprite Emoji(string codePoints, int size = 256)
    {
        float scale = pictureScale;
        return Cached(new Key("emoji/" + codePoints, size, size, scale),
            () => Sprite.FromTexture(Ahead(Painter.LoadEmoji(codePoints, size, scale)), 100f * scale));
    }

    /// <summary>
    /// Title lettering in the shipped font, sized to fit its ink: one line at its size, or, given the most room it may
    /// take (reference units), shrunk and then on two lines to fit in it.
    /// </summary>
    public Sprite Lettering(string text, float fontSize, LetteringStyle? style = null, Vector2? place = null)
    {
        var look = style ?? LetteringStyle.Title;
        var fit = place is { } room ? LetteringFit.In(text, fontSize, look, new SkiaSharp.SKSize(room.X, room.Y)) : LetteringFit.Unbounded(text, fontSize, look);
        float margin = fit.Size * 0.2f;
        int w = (int)Math.Ceiling(fit.Ink.Width + margin), h = (int)Math.Ceiling(fit.Ink.Height + margin);
        return GetOrPaint($"lettering/{look.Script ?? Texts.Language.Script}/{look.GetHashCode():x8}/{fontSize}/{place}/{text}", w, h,
            p => p.Lettering(fit, w / 2f, h / 2f - fit.Size * 0.03f));
    }

    /// <summary>Any picture of the game's own, painted by the given action the first time its name and size are asked for.</summary>
    public Sprite GetOrPaint(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null) =>
        GetOrPaint(name, width, height, paint, pivot, pictureScale);

    /// <summary>
    /// A picture whose pixels are data read in reference units (a brush, a mask, a surface's lock area): always painted
    /// at its full size, whatever the window.
    /// </summary>
    public Sprite GetOrPaintFullSize(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null) =>
        GetOrPaint(name, width, height, paint, pivot, 1f);

    Sprite GetOrPaint(string name, int width, int height, Action<Painter> paint, Vector2? pivot, float scale) =>
        Cached(new Key(name, width, height, scale), () =>
        {
            var texture = Ahead(Painter.Later(width, height, paint, name, scale));
            return new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), 100f * scale, name);
        });

    /// <summary>Paints every shared piece at its usual size now, spread over the cores (for contact sheets).</summary>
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
            entries[key] = new Entry(made, scene, SharedPieces.IsAlwaysHeld(key.Name));
            return made;
        }
    }
}
