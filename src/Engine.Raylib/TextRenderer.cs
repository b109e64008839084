using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>
/// Draws text runs with the shipped font, rasterised at a few sizes so glyphs are only ever scaled down a little: the
/// Latin letters, and the letters of the language in use.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>The pixel sizes each font is rasterised at: a run is drawn from the first at least its size.</summary>
    public static readonly IReadOnlyList<int> Sizes = [20, 30, 45, 68, 100, 150];
    static readonly int[] LatinLetters = BuildLatinLetters();

    readonly Font?[] fonts = new Font?[Sizes.Count];
    bool useDefault;
    readonly Dictionary<(string, float, Vector2, TextAlign, bool, int), TextLayout.Fitted> layouts = [];

    /// <summary>Uploads the sheets that <see cref="StartRasterising"/> began for the same file.</summary>
    public TextRenderer(string? fontPath, Task<FontAtlas?>[] rasterising) => Upload(fontPath, rasterising);

    /// <summary>Draws from now on with another font and letters (the language changed); the sheets are made at once.</summary>
    public void UseFont(string? fontPath, IReadOnlyCollection<int> letters)
    {
        Unload();
        layouts.Clear();
        Upload(fontPath, StartRasterising(fontPath, letters));
    }

    void Upload(string? fontPath, Task<FontAtlas?>[] rasterising)
    {
        useDefault = !File.Exists(fontPath);
        if (useDefault)
        {
            Log.Debug(fontPath == null ? "No font given; text uses Raylib's built-in font" : $"Font not found at {fontPath}; text uses Raylib's built-in font");
            return;
        }
        Task.WaitAll(rasterising);
        if (rasterising.Length == 0 || rasterising.Any(t => t.Result == null))
        {
            Log.Debug($"Font {fontPath} could not be loaded; text uses Raylib's built-in font");
            useDefault = true;
            return;
        }
        // Only the uploads need this thread's GL context.
        for (int i = 0; i < Sizes.Count; i++) fonts[i] = rasterising[i].Result!.Upload();
    }

    /// <summary>
    /// Starts rasterising every size (all of them at start-up rather than each inside the first scene that needs it),
    /// each on a thread of its own so that work queued on the pool then cannot hold it up. Touches no GL state, so it
    /// may run while the window opens. No tasks when the file cannot be read.
    /// </summary>
    public static Task<FontAtlas?>[] StartRasterising(string? fontPath, IReadOnlyCollection<int> letters)
    {
        if (!File.Exists(fontPath)) return [];
        byte[] ttf;
        try { ttf = File.ReadAllBytes(fontPath!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
        int[] codepoints = [.. LatinLetters.Union(letters).Order()];
        return [.. Sizes.Select(size => Task.Factory.StartNew(() => FontAtlas.Rasterise(ttf, size, codepoints),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default))];
    }

    public void Draw(TextRun run, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(run.Text) || run.FontSize <= 0) return;
        int bucket = BucketFor(run.FontSize * pixelsPerUnit);
        var font = FontAt(bucket);
        float spacing = Spacing(font, run.FontSize);
        var laid = LayoutFor(run, bucket, font, spacing);
        var tint = new Raylib_cs.Color(run.Color.R8, run.Color.G8, run.Color.B8, run.Color.A8);

        var origin = run.BoxTopLeft;
        bool rotated = run.RotationDegrees != 0;
        if (rotated)
        {
            var centre = run.BoxTopLeft + run.BoxSize / 2;
            Rlgl.PushMatrix();
            Rlgl.Translatef(centre.X, centre.Y, 0);
            // Positive degrees turn counter-clockwise on screen, as rotations do in the y-up world.
            Rlgl.Rotatef(-run.RotationDegrees, 0, 0, 1);
            Rlgl.Translatef(-run.BoxSize.X / 2, -run.BoxSize.Y / 2, 0);
            origin = Vector2.Zero;
        }
        float size = laid.FontSize, fittedSpacing = spacing * size / run.FontSize;
        foreach (var line in laid.Lines)
            if (line.Text.Length > 0) RL.DrawTextEx(font, line.Text, origin + line.Offset, size, fittedSpacing, tint);
        if (rotated) Rlgl.PopMatrix();
    }

    TextLayout.Fitted LayoutFor(TextRun run, int bucket, Font font, float spacing)
    {
        var key = (run.Text, run.FontSize, run.BoxSize, run.Align, run.Wrap, bucket);
        if (layouts.TryGetValue(key, out var laid)) return laid;
        if (layouts.Count > 2048) layouts.Clear();
        laid = TextLayout.Fit(run.Text, run.FontSize, run.BoxSize, run.Align, run.Wrap, s => RL.MeasureTextEx(font, s, run.FontSize, spacing).X);
        layouts[key] = laid;
        return laid;
    }

    static float Spacing(Font font, float size) => font.Texture.Id == RL.GetFontDefault().Texture.Id ? size / 10f : 0f;

    /// <summary>Which of <see cref="Sizes"/> draws text of this many pixels.</summary>
    public static int BucketFor(float pixels)
    {
        for (int i = 0; i < Sizes.Count; i++) if (Sizes[i] >= pixels) return i;
        return Sizes.Count - 1;
    }

    Font FontAt(int bucket) => !useDefault && fonts[bucket] is { } f ? f : RL.GetFontDefault();

    static int[] BuildLatinLetters()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }

    public void Dispose() => Unload();

    void Unload()
    {
        // Each font is whole as Raylib would make it (its arrays from Raylib's allocator), so UnloadFont frees it all.
        for (int i = 0; i < fonts.Length; i++)
        {
            if (fonts[i] is { } f) RL.UnloadFont(f);
            fonts[i] = null;
        }
    }
}
