using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Draws text runs with the shipped font, rasterised at a few sizes so glyphs are only ever scaled down a little.</summary>
internal sealed class TextRenderer : IDisposable
{
    static readonly int[] Sizes = [20, 30, 45, 68, 100, 150];
    static readonly int[] Codepoints = BuildCodepoints();

    readonly string fontPath;
    readonly Font?[] fonts = new Font?[Sizes.Length];
    bool useDefault;
    readonly Dictionary<(string, float, Vector2, TextAlign, bool, int), List<TextLayout.Line>> layouts = [];

    public TextRenderer(string fontPath)
    {
        this.fontPath = fontPath;
        useDefault = !File.Exists(fontPath);
        if (useDefault) Log.Debug($"Font not found at {fontPath}; text uses Raylib's built-in font");
        // All sizes now, with the window (about 60 ms in all), rather than each inside the first scene load that needs it.
        for (int bucket = 0; bucket < Sizes.Length && !useDefault; bucket++) FontAt(bucket);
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

    Font FontAt(int bucket)
    {
        if (useDefault) return RL.GetFontDefault();
        if (fonts[bucket] is { } f) return f;
        var font = RL.LoadFontEx(fontPath, Sizes[bucket], Codepoints, Codepoints.Length);
        if (!RL.IsFontValid(font) || font.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            Log.Debug($"Font {fontPath} could not be loaded; text uses Raylib's built-in font");
            useDefault = true;
            return RL.GetFontDefault();
        }
        else RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[bucket] = font;
        return font;
    }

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
        int defaultId = (int)RL.GetFontDefault().Texture.Id;
        for (int i = 0; i < fonts.Length; i++)
        {
            if (fonts[i] is { } f && f.Texture.Id != defaultId) RL.UnloadFont(f);
            fonts[i] = null;
        }
    }
}
