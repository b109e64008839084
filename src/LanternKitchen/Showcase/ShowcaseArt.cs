using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Showcase;

/// <summary>The showcase's pictures and sounds, made in code once per run.</summary>
sealed class ShowcaseArt
{
    public Texture Wall { get; } = VerticalGradient(Color.FromHex(0xFFF1D6), Color.FromHex(0xF6C99A), "wall");
    public Texture Counter { get; } = VerticalGradient(Color.FromHex(0xC98A52), Color.FromHex(0x7A4A26), "counter");
    public Texture Lantern { get; } = LanternIcon.Paint(256);
    public Texture Glow { get; } = RadialGlow(64);
    public Texture Disc { get; } = SoftDisc(128);
    public SoundClip Pad { get; } = PadLoop();
    public SoundClip Chime { get; } = ChimeClip();

    static Texture VerticalGradient(Color top, Color bottom, string name)
    {
        var t = new Texture(1, 256, name);
        // Row 0 is the bottom of the picture.
        for (int y = 0; y < 256; y++) t.SetPixel(0, y, Color.Lerp(bottom, top, y / 255f));
        return t;
    }

    static Texture RadialGlow(int size)
    {
        var t = new Texture(size, size, "glow");
        var c = new Vector2(size / 2f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / (size / 2f);
            float a = MathF.Pow(Math.Clamp(1 - d, 0, 1), 2);
            t.SetPixel(x, y, new Color(1f, 0.85f, 0.45f, a));
        }
        return t;
    }

    static Texture SoftDisc(int size)
    {
        var t = new Texture(size, size, "disc");
        var c = new Vector2(size / 2f);
        var light = new Vector2(size * 0.38f, size * 0.64f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float edge = Math.Clamp((size / 2f - Vector2.Distance(p, c)) / 1.5f, 0, 1);
            float shine = Math.Clamp(1 - Vector2.Distance(p, light) / (size * 0.55f), 0, 1);
            var col = Color.Lerp(Color.FromHex(0xE8D2B0), Color.FromHex(0xFFFBF2), shine);
            t.SetPixel(x, y, col.WithAlpha(edge));
        }
        return t;
    }

    // Whole cycles of every partial in the loop's length, so the loop joins without a click.
    static SoundClip PadLoop()
    {
        const int rate = 44100;
        const float seconds = 4f;
        var samples = new float[(int)(rate * seconds)];
        float[] notes = [196f, 293.5f, 392f, 440f];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float v = 0;
            for (int n = 0; n < notes.Length; n++)
                v += MathF.Sin(2 * MathF.PI * notes[n] * t) * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * (n + 1) / seconds * t));
            samples[i] = v * 0.08f;
        }
        return new SoundClip("showcase-pad", samples, rate);
    }

    static SoundClip ChimeClip()
    {
        const int rate = 44100;
        var samples = new float[rate];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float env = MathF.Exp(-5 * t) * Math.Min(1, t * 200);
            samples[i] = env * 0.3f * (MathF.Sin(2 * MathF.PI * 880 * t) + 0.4f * MathF.Sin(2 * MathF.PI * 1320 * t));
        }
        return new SoundClip("showcase-chime", samples, rate);
    }
}
