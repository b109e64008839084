using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Draws text runs with the shipped font, rasterised at a few sizes so glyphs are only ever scaled down a little.</summary>
internal sealed class TextRenderer : IDisposable
{
    static readonly int[] Sizes = [20, 30, 45, 68, 100, 150];
    static readonly int[] Codepoints = BuildCodepoints();

    readonly Font?[] fonts = new Font?[Sizes.Length];
    readonly bool useDefault;
    readonly Dictionary<(string, float, Vector2, TextAlign, bool, int), List<TextLayout.Line>> layouts = [];

    public TextRenderer(string fontPath)
    {
        useDefault = !File.Exists(fontPath);
        if (useDefault)
        {
            Log.Debug($"Font not found at {fontPath}; text uses Raylib's built-in font");
            return;
        }
        // All sizes now, with the window, rather than each inside the first scene load that needs it. Rasterising is
        // plain CPU work done side by side; only the uploads need this thread's GL context.
        var atlases = Rasterise(fontPath);
        if (atlases == null)
        {
            Log.Debug($"Font {fontPath} could not be loaded; text uses Raylib's built-in font");
            useDefault = true;
            return;
        }
        for (int i = 0; i < Sizes.Length; i++) fonts[i] = atlases[i].Upload();
    }

    static FontAtlas[]? Rasterise(string fontPath)
    {
        byte[] ttf;
        try { ttf = File.ReadAllBytes(fontPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var atlases = new FontAtlas?[Sizes.Length];
        Parallel.For(0, Sizes.Length, i => atlases[i] = FontAtlas.Rasterise(ttf, Sizes[i], Codepoints));
        return atlases.All(a => a != null) ? [.. atlases.Select(a => a!)] : null;
    }

    public void Draw(TextRun run, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(run.Text) || run.FontSize <= 0) return;
        int bucket = BucketFor(run.FontSize * pixelsPerUnit);
        var font = FontAt(bucket);
        float spacing = Spacing(font, run.FontSize);
        var lines = LayoutFor(run, bucket, font, spacing);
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
        foreach (var line in lines)
            if (line.Text.Length > 0) RL.DrawTextEx(font, line.Text, origin + line.Offset, run.FontSize, spacing, tint);
        if (rotated) Rlgl.PopMatrix();
    }

    List<TextLayout.Line> LayoutFor(TextRun run, int bucket, Font font, float spacing)
    {
        var key = (run.Text, run.FontSize, run.BoxSize, run.Align, run.Wrap, bucket);
        if (layouts.TryGetValue(key, out var lines)) return lines;
        if (layouts.Count > 2048) layouts.Clear();
        lines = TextLayout.Lay(run.Text, run.FontSize, run.BoxSize, run.Align, run.Wrap, s => RL.MeasureTextEx(font, s, run.FontSize, spacing).X);
        layouts[key] = lines;
        return lines;
    }

    static float Spacing(Font font, float size) => font.Texture.Id == RL.GetFontDefault().Texture.Id ? size / 10f : 0f;

    static int BucketFor(float pixels)
    {
        for (int i = 0; i < Sizes.Length; i++) if (Sizes[i] >= pixels) return i;
        return Sizes.Length - 1;
    }

    Font FontAt(int bucket) => !useDefault && fonts[bucket] is { } f ? f : RL.GetFontDefault();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }

    public void Dispose()
    {
        // Each font is whole as Raylib would make it (its arrays from Raylib's allocator), so UnloadFont frees it all.
        for (int i = 0; i < fonts.Length; i++)
        {
            if (fonts[i] is { } f) RL.UnloadFont(f);
            fonts[i] = null;
        }
    }
}
