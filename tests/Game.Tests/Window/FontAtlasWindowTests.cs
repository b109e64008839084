/*
 * Checks the engine's own font sheets against the font Raylib loads from the same file. One test
 * opens a hidden window, builds both fonts at three sizes and compares metrics, measured widths
 * and rendered pixels; Render draws a string off screen and reads it back, Pack turns a colour
 * into one number, and Compare counts the differences. The other test runs a small scene with a
 * bad font path and looks for the fallback message in the log. Both need a display and are skipped
 * without one, and they share the window collection because Raylib holds one window per process.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Art;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace LanternKitchen.Game.Tests;

/// <summary>
/// Our packed font sheets against Raylib's own LoadFontEx in a real window: the same glyph metrics, the same widths
/// measured and the same pixels drawn; and a missing or unreadable font file still falls back to Raylib's font.
/// </summary>
[Collection(WindowInTestProcess.Name)]
public sealed class FontAtlasWindowTests : IDisposable
{
    /// <summary>
    /// Size of both the hidden window and the off-screen target, so each rendered picture has 480 *
    /// 200 = 96,000 pixels. The pixel tolerance in the comparison is taken from that count.
    /// </summary>
    const int Width = 480, Height = 200;
    static readonly string FontPath = AssetFolder.FontPath;
    /// <summary>
    /// The ranges are start and count, not start and end: 32 to 126 is printable ASCII and 160 to
    /// 383 runs to the end of Latin Extended-A. With the six single characters that makes 325,
    /// which covers the accented letters in the test strings.
    /// </summary>
    static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224), 0x2014, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2122];

    /// <summary>
    /// xUnit creates a new instance for each test case, so the cases never share a data folder, and
    /// Dispose removes it after each one.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("lk-fonts-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // text, drawn size as a share of the font's own size, where
    static readonly (string Text, float Scale, Vector2 At)[] Strings =
    [
        ("Lantern Kitchen: noodles!", 1f, new Vector2(4, 4)),
        ("Ça coûte 12,50 € — “miam” …", 0.83f, new Vector2(6.25f, 40.6f)),
        ("Œufs, žlutý, ß, ¿qué? 0123456789", 0.61f, new Vector2(3.5f, 90.3f)),
        // 中 is not among the codepoints (drawn as '?'); ™ is, but the font may lack it.
        ("a中b™c", 1.27f, new Vector2(12.7f, 120.1f)),
    ];

    /// <summary>
    /// For each size the checks go from cheap to costly: font header, then glyph by glyph, then
    /// sheet area, then strings. A wrong metric therefore fails with its own numbers before it
    /// shows up as an unexplained pixel difference.
    /// </summary>
    [SkippableFact]
    public void Packed_sheets_give_raylib_s_glyph_metrics_widths_and_pixels_with_no_glyph_images_kept()
    {
        string? why = SharedDisplay.Ensure();
        Skip.If(why != null, why);
        var ttf = File.ReadAllBytes(FontPath);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The hidden flag has to be set before InitWindow, which reads it when it creates the
        // window. The fonts need that window too, as their textures live in its graphics context.
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(Width, Height, "fonts");
        try
        {
            foreach (int size in new[] { 20, 45, 150 })
            {
                var theirs = RL.LoadFontEx(FontPath, size, Codepoints, Codepoints.Length);
                // Filtering changes the pixels of scaled text, so Raylib's font is set to bilinear
                // here before anything is drawn with it.
                RL.SetTextureFilter(theirs.Texture, TextureFilter.Bilinear);
                var atlas = FontAtlas.Rasterise(ttf, size, Codepoints)!;
                var ours = atlas.Upload();
                try
                {
                    Assert.Equal((theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding), (ours.BaseSize, ours.GlyphCount, ours.GlyphPadding));
                    foreach (int cp in Codepoints)
                    {
                        var (a, b) = (RL.GetGlyphInfo(theirs, cp), RL.GetGlyphInfo(ours, cp));
                        Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                        var (ra, rb) = (RL.GetGlyphAtlasRec(theirs, cp), RL.GetGlyphAtlasRec(ours, cp));
                        Assert.Equal((ra.Width, ra.Height), (rb.Width, rb.Height));
                        // A zero-sized image shows that our font keeps no per-glyph bitmap in
                        // memory; Raylib's own images are not checked.
                        Assert.Equal((0, 0), (b.Image.Width, b.Image.Height));
                    }
                    // Packed tight: the sheet is little more than the glyphs' padded cells, where Raylib's is a square of twice their area or more.
                    long cells = Codepoints.Sum(cp => { var r = RL.GetGlyphAtlasRec(ours, cp); return (long)((r.Width + 8) * (r.Height + 8)); });
                    // The sheet may be at most a fifth larger than the sum of the cells: cells of
                    // 100,000 texels allow up to 120,000. The 8 added to width and height above
                    // counts the space around a glyph as part of its cell.
                    Assert.InRange(atlas.Width * atlas.Height, cells, cells * 6 / 5);
                    foreach (var (text, scale, at) in Strings)
                    {
                        float drawn = size * scale;
                        Assert.Equal(RL.MeasureTextEx(theirs, text, drawn, 0), RL.MeasureTextEx(ours, text, drawn, 0));
                        var expected = Render(theirs, text, drawn, at);
                        var actual = Render(ours, text, drawn, at);
                        // The same coverage lies at other texel coordinates: drawn scaled, the rasteriser's rounding of the
                        // interpolated coordinates can move a bilinear weight by a step, one level in a handful of pixels.
                        var (differing, most) = Compare(expected, actual);
                        // At scale 1 the pictures must be identical. At other scales no channel
                        // may be off by more than 1, and at most 96,000 / 1000 = 96 pixels may
                        // differ.
                        Assert.True(scale == 1 ? differing == 0 : most <= 1 && differing <= expected.Length / 1000,
                            $"{size} px, \"{text}\" at {drawn}: {differing} pixels differ, by up to {most}");
                        // Two blank pictures would also compare equal, so this makes sure that the
                        // reference text left some mark on the background.
                        Assert.Contains(expected, c => c != expected[0]);
                    }
                }
                finally
                {
                    // Both fonts are unloaded inside the loop, before the outer finally closes the
                    // window whose context owns their textures.
                    RL.UnloadFont(theirs);
                    RL.UnloadFont(ours);
                }
            }
        }
        finally { RL.CloseWindow(); }
    }

    /// <summary>
    /// Draws the text twice, opaque and then translucent and shifted down by 0.4 of its size, so
    /// blending over background and earlier letters is compared as well. The picture may be read
    /// back upside down, which does not matter because both fonts go through the same path.
    /// </summary>
    static uint[] Render(Font font, string text, float size, Vector2 at)
    {
        var target = RL.LoadRenderTexture(Width, Height);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new RlColor(30, 60, 90, 255));
        RL.DrawTextEx(font, text, at, size, 0, new RlColor(250, 200, 40, 255));
        RL.DrawTextEx(font, text, at + new Vector2(0, size * 0.4f), size, 0, new RlColor(255, 255, 255, 120));
        RL.EndTextureMode();
        var image = RL.LoadImageFromTexture(target.Texture);
        var pixels = new uint[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = Pack(RL.GetImageColor(image, x, y));
        RL.UnloadImage(image);
        RL.UnloadRenderTexture(target);
        return pixels;
    }

    /// <summary>
    /// Returns how many pixels differ and the largest difference in any one channel. 0x1E3C5AFF
    /// against 0x1E3D5AFF gives (1, 1): one pixel, one step of green. Both arrays must have the
    /// same length.
    /// </summary>
    static (int Differing, int Most) Compare(uint[] a, uint[] b)
    {
        int differing = 0, most = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            differing++;
            for (int shift = 0; shift < 32; shift += 8) most = Math.Max(most, Math.Abs((int)(a[i] >> shift & 255) - (int)(b[i] >> shift & 255)));
        }
        return (differing, most);
    }

    /// <summary>
    /// Red goes in the top byte and alpha in the lowest, so (30, 60, 90, 255) becomes 0x1E3C5AFF.
    /// Compare relies on a channel filling exactly one byte.
    /// </summary>
    static uint Pack(RlColor c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    /// <summary>
    /// An empty file name gives an empty path and null content writes no file, which is the
    /// missing-font case; the other rows write a file that is present but unusable. A pass also
    /// requires the host to run its frames without throwing.
    /// </summary>
    [SkippableTheory]
    [InlineData("", null, "Font not found at ; text uses Raylib's built-in font")]
    [InlineData("words.ttf", "this is no TrueType font, just words", "could not be loaded; text uses Raylib's built-in font")]
    [InlineData("empty.ttf", "", "could not be loaded; text uses Raylib's built-in font")]
    // A TrueType header claiming more tables than the file holds.
    [InlineData("cut.ttf", "\0\u0001\0\0\u00ff\u00ff\0\0\0\0\0\0", "could not be loaded; text uses Raylib's built-in font")]
    public void A_missing_or_unreadable_font_falls_back_to_raylib_s_own_and_says_so(string file, string? content, string line)
    {
        string? why = SharedDisplay.Ensure();
        Skip.If(why != null, why);
        string path = file.Length == 0 ? "" : Path.Combine(data, file);
        if (content != null) File.WriteAllBytes(path, [.. content.Select(c => (byte)c)]);
        var lines = new List<string>();
        // The lock keeps the list intact should lines arrive from more than one thread.
        void Keep(string l) { lock (lines) lines.Add(l); }
        // The handler is attached before the window opens, so messages logged while the font loads
        // are caught, and it is removed in the finally so that later tests do not write into this
        // list.
        Log.LineWritten += Keep;
        try
        {
            using var host = OneSceneWindow.Open("Words", Words, data, frames: 4,
                new WindowOptions { Width = 640, Height = 360, VSync = false, FontPath = path });
            host.Run();
        }
        finally { Log.LineWritten -= Keep; }
        Assert.Contains(lines, l => l.Contains(line));
    }

    /// <summary>
    /// The scene holds one large text, so the run has something to draw with whichever font was
    /// loaded.
    /// </summary>
    static void Words(SceneBuilder b)
    {
        var camera = b.Object("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        var canvas = b.Object("Canvas").AddComponent<Canvas>();
        UiObjects.CreateUi("Words", canvas.Object).Stretch().Object.AddComponent<Text>(t => { t.Value = "Still readable"; t.FontSize = 80; });
    }
}
