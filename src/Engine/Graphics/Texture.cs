namespace LanternKitchen.Engine;

/// <summary>Writes a picture's pixels into a cleared buffer (RGBA8, bottom row first).</summary>
public delegate void PixelPaint(Span<byte> pixels);

/// <summary>
/// RGBA8 pixels with row 0 at the bottom, kept outside the managed heap; tracks the changed region so a GPU copy uploads
/// only that. A painted texture makes its pixels the first time they are needed and, until something writes to it, may
/// let them go (back to the system at the frame's end) and paint them again.
/// </summary>
public sealed class Texture
{
    static int paintingAhead;

    readonly PixelPaint? paint;
    readonly object paintGate = new();
    volatile PixelMemory? pixels;
    bool edited;
    RectInt dirty;

    public Texture(int width, int height, string name = "") : this(width, height, name, paint: null) =>
        pixels = new PixelMemory(width * height * 4);

    /// <summary>A copy of bottom-up RGBA8 rows (length width*height*4).</summary>
    public Texture(int width, int height, ReadOnlySpan<byte> pixels, string name = "") : this(width, height, name)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        pixels.CopyTo(Pixels);
    }

    /// <summary>A texture whose pixels <paramref name="paint"/> writes into a cleared buffer when first needed, on the thread that needs them.</summary>
    public Texture(int width, int height, PixelPaint paint, string name = "") : this(width, height, name, paint) { }

    Texture(int width, int height, string name, PixelPaint? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        this.paint = paint;
        dirty = new RectInt(0, 0, width, height);
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; }

    /// <summary>
    /// RGBA8, bottom row first (painted now if they are not yet). Call <see cref="MarkDirty(RectInt)"/> after writing
    /// directly. Valid until the pixels are let go (<see cref="ReleasePixels"/>): use it at once, never keep it.
    /// </summary>
    public Span<byte> Pixels => (pixels ?? Paint()).Span;

    /// <summary>False while a painted texture has not painted its pixels yet or has let them go.</summary>
    public bool HasPixels => pixels != null;

    /// <summary>True for a painted texture nothing has written to: letting its pixels go loses nothing.</summary>
    public bool CanRepaint => paint != null && !edited;

    /// <summary>Never lets its pixels go once painted, for a picture that is read again and again (a GPU copy then keeps them too).</summary>
    public bool KeepPixels { get; set; }

    /// <summary>Starts painting on a worker thread, so that the first use finds the pixels ready or nearly so.</summary>
    public void PaintAhead()
    {
        if (pixels != null || paint == null) return;
        Interlocked.Increment(ref paintingAhead);
        ThreadPool.QueueUserWorkItem(static t => t.PaintQuietly(), this, preferLocal: false);
    }

    /// <summary>Waits for paintings started ahead to end (before the process exits, so none is cut off inside native code); false on time-out.</summary>
    public static bool WaitForPaintingAhead(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref paintingAhead) == 0, timeout);

    /// <summary>Lets the pixels go if they can be painted again (say, once the GPU holds a copy); true if they went.</summary>
    public bool ReleasePixels()
    {
        if (!CanRepaint || KeepPixels) return false;
        lock (paintGate)
        {
            pixels?.Dispose();
            pixels = null;
        }
        return true;
    }

    /// <summary>Bilinear filtering when true (the default), nearest texel when false.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped on every change; lets a backend see that its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned GPU copy; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        var px = Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        var px = Pixels;
        px[i] = c.R8; px[i + 1] = c.G8; px[i + 2] = c.B8; px[i + 3] = c.A8;
        MarkDirty(new RectInt(x, y, 1, 1));
    }

    public void Fill(Color c)
    {
        byte r = c.R8, g = c.G8, b = c.B8, a = c.A8;
        var px = Pixels;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        MarkDirty(new RectInt(0, 0, Width, Height));
    }

    /// <summary>Copies a block of another texture's pixels into this one at (dx, dy).</summary>
    public void CopyFrom(Texture src, RectInt from, int dx, int dy)
    {
        var area = from.Intersect(new RectInt(0, 0, src.Width, src.Height));
        // A row at a time, of the columns that land inside this texture.
        int first = Math.Max(0, -dx), end = Math.Min(area.Width, Width - dx);
        var source = src.Pixels;
        var into = Pixels;
        for (int row = 0; row < area.Height && first < end; row++)
        {
            int ty = dy + row;
            if (ty < 0 || ty >= Height) continue;
            source.Slice(src.Index(area.X + first, area.Y + row), (end - first) * 4).CopyTo(into[Index(dx + first, ty)..]);
        }
        MarkDirty(new RectInt(dx, dy, area.Width, area.Height));
    }

    public void MarkDirty(RectInt region)
    {
        var clipped = region.Intersect(new RectInt(0, 0, Width, Height));
        if (clipped.IsEmpty) return;
        dirty = dirty.Union(clipped);
        edited = true;
        Version++;
    }

    public void MarkAllDirty() => MarkDirty(new RectInt(0, 0, Width, Height));

    /// <summary>The region changed since the last call, then forgets it (for the backend's upload).</summary>
    public RectInt TakeDirtyRegion()
    {
        var d = dirty;
        dirty = default;
        return d;
    }

    PixelMemory Paint()
    {
        lock (paintGate)
        {
            if (pixels is { } ready) return ready;
            var fresh = new PixelMemory(Width * Height * 4);
            PixelMemory.BeginPainting();
            try { paint!(fresh.Span); }
            catch (Exception e)
            {
                fresh.Dispose();
                throw new InvalidOperationException($"painting the texture '{Name}' ({Width}x{Height}) failed: {e.Message}", e);
            }
            finally { PixelMemory.EndPainting(); }
            return pixels = fresh;
        }
    }

    // A failure here shows again, where the pixels are used, on the thread that uses them.
    void PaintQuietly()
    {
        try { Paint(); }
        catch (InvalidOperationException) { }
        finally { Interlocked.Decrement(ref paintingAhead); }
    }

    public int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x},{y}) outside {Width}x{Height}");
        return (y * Width + x) * 4;
    }
}
