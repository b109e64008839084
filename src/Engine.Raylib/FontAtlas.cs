using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>
/// One size of a TTF font rasterised by Raylib and packed into a tight coverage sheet: the same glyph rectangles,
/// offsets and advances as Raylib's LoadFontEx, but no power-of-two square and no glyph images kept once packed.
/// </summary>
public sealed class FontAtlas
{
    /// <summary>Clear pixels around every glyph, as Raylib leaves for TTF fonts (drawing samples this border).</summary>
    public const int GlyphPadding = 4;

    readonly GlyphInfo[] glyphs;
    readonly Rectangle[] recs;

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Glyph coverage, one byte a pixel, rows top to bottom.</summary>
    public byte[] Coverage { get; }

    FontAtlas(int baseSize, GlyphInfo[] glyphs, Rectangle[] recs, byte[] coverage, int width, int height)
    {
        BaseSize = baseSize;
        this.glyphs = glyphs;
        this.recs = recs;
        Coverage = coverage;
        Width = width;
        Height = height;
    }

    /// <summary>
    /// Rasterises and packs the codepoints at one size; null when the data is no font Raylib can read. Touches no GL
    /// state, so any thread may call it.
    /// </summary>
    public static unsafe FontAtlas? Rasterise(byte[] ttf, int size, int[] codepoints)
    {
        if (!HasTableDirectory(ttf)) return null;
        GlyphInfo* loaded;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            loaded = RL.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        if (loaded == null) return null;
        try
        {
            var glyphs = new GlyphInfo[codepoints.Length];
            var sizes = new (int, int)[codepoints.Length];
            for (int i = 0; i < glyphs.Length; i++)
            {
                glyphs[i] = loaded[i];
                glyphs[i].Image = default;
                sizes[i] = (loaded[i].Image.Width, loaded[i].Image.Height);
            }
            var packing = ShelfPacker.Pack(sizes, GlyphPadding);
            var coverage = new byte[packing.Width * packing.Height];
            var recs = new Rectangle[glyphs.Length];
            for (int i = 0; i < glyphs.Length; i++)
            {
                var image = loaded[i].Image;
                var (x, y) = packing.Positions[i];
                recs[i] = new Rectangle(x, y, image.Width, image.Height);
                if (image.Data == null) continue;
                var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
                for (int row = 0; row < image.Height; row++)
                    source.Slice(row * image.Width, image.Width).CopyTo(coverage.AsSpan((y + row) * packing.Width + x, image.Width));
            }
            return new FontAtlas(size, glyphs, recs, coverage, packing.Width, packing.Height);
        }
        finally
        {
            // Drawing reads only rectangles, offsets and advances: the glyph images go as soon as they are packed.
            RL.UnloadFontData(loaded, codepoints.Length);
        }
    }

    /// <summary>
    /// Whether the data opens as a TrueType or OpenType font whose table directory lies inside it: Raylib's reader
    /// walks that directory without checking it against the data's length.
    /// </summary>
    static bool HasTableDirectory(byte[] data)
    {
        if (data.Length < 12) return false;
        uint tag = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is not (0x00010000 or 0x74727565 or 0x4F54544F)) return false; // 1.0, "true", "OTTO"
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        return 12 + 16L * tables <= data.Length;
    }

    /// <summary>
    /// Uploads the sheet (on the thread that owns the GL context) and returns a Raylib font over it. Its glyph and
    /// rectangle arrays come from Raylib's allocator, so UnloadFont frees the whole font as it frees one of its own.
    /// </summary>
    public unsafe Font Upload()
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = glyphs.Length,
            GlyphPadding = GlyphPadding,
            Texture = CoverageTexture.Upload(Coverage, Width, Height),
            Glyphs = (GlyphInfo*)RL.MemAlloc((uint)(glyphs.Length * sizeof(GlyphInfo))),
            Recs = (Rectangle*)RL.MemAlloc((uint)(recs.Length * sizeof(Rectangle))),
        };
        glyphs.CopyTo(new Span<GlyphInfo>(font.Glyphs, glyphs.Length));
        recs.CopyTo(new Span<Rectangle>(font.Recs, recs.Length));
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// The width of one line at a font size, measured as Raylib's MeasureTextEx measures it on the uploaded font: the
    /// same advances, a missing letter measured as '?'. Needs no GL, so layouts can be checked without a window.
    /// </summary>
    public float MeasureLine(string text, float fontSize, float spacing = 0f)
    {
        float width = 0;
        int letters = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int i = GlyphIndex(rune.Value);
            width += glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : recs[i].Width + glyphs[i].OffsetX;
            letters++;
        }
        return letters == 0 ? 0 : width * fontSize / BaseSize + (letters - 1) * spacing;
    }

    int GlyphIndex(int codepoint)
    {
        int fallback = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].Value == codepoint) return i;
            if (glyphs[i].Value == '?') fallback = i;
        }
        return fallback;
    }
}
