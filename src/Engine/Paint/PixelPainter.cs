using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Paints brush stamps along strokes into a working RGBA texture, kept inside a mask and a flood-filled lock area.</summary>
public sealed class PixelPainter
{
    readonly StrokePath path = new();
    readonly List<Vector2> stampCentres = [];
    PaintBrush? brush;
    BrushStamp? stamp;
    Texture? mask;
    TexelMap? maskMap;
    int maskVersion;
    (byte[] Region, int Width, int Height)? lockSource;
    TexelMap? lockMap;

    /// <summary>A transparent working texture of the given size.</summary>
    public PixelPainter(int width, int height) => WorkingTexture = new Texture(width, height, "paint");

    /// <summary>A working texture that starts as a copy of <paramref name="source"/>.</summary>
    public PixelPainter(Texture source) : this(source.Width, source.Height) => SetDrawingTexture(source);

    /// <summary>The texture that holds the drawing; show or capture this one.</summary>
    public Texture WorkingTexture { get; private set; }

    public int Width => WorkingTexture.Width;
    public int Height => WorkingTexture.Height;

    /// <summary>The brush that strokes use; setting it prepares the stamp once.</summary>
    public PaintBrush? Brush
    {
        get => brush;
        set
        {
            stamp = value is null ? null : BrushStamp.For(value);
            brush = value;
        }
    }

    /// <summary>The colour that a <see cref="BrushMode.Clear"/> brush leaves behind.</summary>
    public Color ClearColor { get; set; } = Color.Clear;

    /// <summary>Allowance texture, stretched over the surface: paint lands in proportion to its alpha times its grey level.</summary>
    public Texture? Mask
    {
        get => mask;
        set { mask = value; maskMap = null; }
    }

    /// <summary>Limits painting by <see cref="Mask"/> (when one is set).</summary>
    public bool UseMask { get; set; }

    public bool HasLockArea => lockMap is not null;

    public bool Stroking => path.Active;

    /// <summary>Starts again from <paramref name="source"/>'s pixels; the working texture object is kept when the size matches.</summary>
    public void SetDrawingTexture(Texture source)
    {
        path.End();
        if (source.Width != Width || source.Height != Height)
        {
            WorkingTexture = new Texture(source.Width, source.Height, "paint");
            maskMap = null;
            if (lockSource is { } l) lockMap = new TexelMap(l.Region, l.Width, l.Height, Width, Height);
        }
        source.Pixels.CopyTo(WorkingTexture.Pixels);
        WorkingTexture.MarkAllDirty();
    }

    /// <summary>
    /// Builds the lock area: the connected region of <paramref name="source"/> (stretched over the surface) whose colour
    /// is within <paramref name="tolerance"/> per channel of the texel under the seed, given in surface texels.
    /// </summary>
    public void BuildLockArea(Texture source, int seedX, int seedY, int tolerance = 32)
    {
        if ((uint)seedX >= (uint)Width || (uint)seedY >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(seedX), $"seed ({seedX},{seedY}) outside {Width}x{Height}");
        int sx = (int)((long)seedX * source.Width / Width), sy = (int)((long)seedY * source.Height / Height);
        var region = FloodFill.Region(source, sx, sy, tolerance);
        lockSource = (region, source.Width, source.Height);
        lockMap = new TexelMap(region, source.Width, source.Height, Width, Height);
    }

    public void ClearLockArea()
    {
        lockSource = null;
        lockMap = null;
    }

    public void Clear(Color colour) => WorkingTexture.Fill(colour);

    /// <summary>Maps a point on the rectangle where the surface is shown to texel coordinates (bottom-left corner = (0, 0)).</summary>
    public Vector2 PointToTexel(Rect displayed, Vector2 point) =>
        new((point.X - displayed.X) / displayed.Width * Width, (point.Y - displayed.Y) / displayed.Height * Height);

    /// <summary>Starts a stroke at <paramref name="texel"/> (texel coordinates, bottom-left origin) with one stamp there.</summary>
    public void BeginStroke(Vector2 texel)
    {
        RequireBrush();
        path.Begin(texel, StampReach, stampCentres);
        StampPending();
    }

    /// <summary>Draws from the stroke's last point to <paramref name="texel"/>; starts a stroke when none is running.</summary>
    public void ContinueStroke(Vector2 texel)
    {
        var current = RequireBrush();
        path.Extend(texel, MathF.Max(1f, current.Spacing * current.Size), StampReach, stampCentres);
        StampPending();
    }

    public void EndStroke() => path.End();

    /// <summary>One stamp of the brush centred on <paramref name="texel"/>, outside any stroke.</summary>
    public void Stamp(Vector2 texel)
    {
        RequireBrush();
        if (StampReach.Contains(texel)) stampCentres.Add(texel);
        StampPending();
    }

    // Stamp centres from which a stamp can still touch the surface.
    Rect StampReach => new(-stamp!.Width, -stamp.Height, Width + 2 * stamp.Width, Height + 2 * stamp.Height);

    void StampPending()
    {
        try
        {
            foreach (var centre in stampCentres) StampAt(centre);
        }
        finally
        {
            stampCentres.Clear();
        }
    }

    PaintBrush RequireBrush() => brush ?? throw new InvalidOperationException("no brush set on the painter");

    void StampAt(Vector2 centre)
    {
        var shape = stamp!;
        int x0 = (int)MathF.Round(centre.X - shape.Width / 2f), y0 = (int)MathF.Round(centre.Y - shape.Height / 2f);
        var area = new RectInt(x0, y0, shape.Width, shape.Height).Intersect(new RectInt(0, 0, Width, Height));
        var allowance = UseMask && mask is not null ? CurrentMaskMap(mask) : null;
        var locked = brush!.UseLockArea ? lockMap : null;
        if (allowance is not null) area = area.Intersect(allowance.Bounds);
        if (locked is not null) area = area.Intersect(locked.Bounds);
        if (area.IsEmpty) return;

        var blend = new TexelBlend(brush, ClearColor);
        var pixels = WorkingTexture.Pixels;
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        for (int y = area.Y; y < area.YMax; y++)
        {
            var coverage = shape.Alpha.AsSpan((y - y0) * shape.Width + area.X - x0, area.Width);
            var allowed = allowance is null ? default : allowance.Row(y, area.X, area.Width);
            var inside = locked is null ? default : locked.Row(y, area.X, area.Width);
            var row = pixels.Slice((y * Width + area.X) * 4, area.Width * 4);
            int first = -1, last = -1;
            for (int i = 0; i < coverage.Length; i++)
            {
                int a = coverage[i];
                if (a == 0) continue;
                if (!inside.IsEmpty && inside[i] == 0) continue;
                if (!allowed.IsEmpty)
                {
                    a = (a * allowed[i] + 127) / 255;
                    if (a == 0) continue;
                }
                if (!blend.Apply(row.Slice(i * 4, 4), a)) continue;
                if (first < 0) first = i;
                last = i;
            }
            if (first < 0) continue;
            minX = Math.Min(minX, area.X + first);
            maxX = Math.Max(maxX, area.X + last);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        if (maxY >= 0) WorkingTexture.MarkDirty(new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1));
    }

    TexelMap CurrentMaskMap(Texture current)
    {
        if (maskMap is null || maskVersion != current.Version || maskMap.Width != Width || maskMap.Height != Height)
        {
            maskMap = TexelMap.FromMask(current, Width, Height);
            maskVersion = current.Version;
        }
        return maskMap;
    }
}
