using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Sound;

namespace LanternKitchen.Showcase;

/// <summary>The showcase's pictures, painted in code once per run, and the game's synthesised sounds.</summary>
sealed class ShowcaseArt
{
    public Sprite Wall { get; } = Whole(PaintWall());
    public Sprite Counter { get; } = Whole(VerticalGradient(Color.FromHex(0xC98A52), Color.FromHex(0x7A4A26), "counter"));
    public Sprite Lantern { get; } = Whole(LanternIcon.Paint(256));
    public Sprite Glow { get; } = Whole(RadialGlow(64));
    public Sprite Disc { get; } = Whole(SoftDisc(128));
    public Sprite White { get; } = Whole(Plain(4, Color.White));
    public Sprite Round { get; } = Whole(PaintRound(256));
    public SoundBank Sounds { get; } = SoundBank.Synthesise();

    static Sprite Whole(Texture t) => Sprite.FromTexture(t);

    static Texture Plain(int size, Color c)
    {
        var t = new Texture(size, size, "white");
        t.Fill(c);
        return t;
    }

    // A warm wall with soft tiles, at half the shown size (1920x860).
    static Texture PaintWall()
    {
        const int w = 960, h = 430, tile = 60, gap = 3;
        var t = new Texture(w, h, "wall");
        Color top = Color.FromHex(0xFFF1D6), bottom = Color.FromHex(0xF6C99A);
        for (int y = 0; y < h; y++)
        {
            int fromTop = h - 1 - y;
            var wall = Color.Lerp(top, bottom, fromTop / (float)(h - 1));
            var tiled = Color.Lerp(wall, Color.White, 0.35f);
            for (int x = 0; x < w; x++)
            {
                bool inTile = fromTop >= 130 && x % tile >= gap && x % tile < tile - gap && (fromTop - 130) % tile >= gap && (fromTop - 130) % tile < tile - gap;
                t.SetPixel(x, y, inTile ? tiled : wall);
            }
        }
        return t;
    }

    static Texture VerticalGradient(Color top, Color bottom, string name)
    {
        var t = new Texture(1, 256, name);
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
            t.SetPixel(x, y, new Color(1f, 0.85f, 0.45f, MathF.Pow(Math.Clamp(1 - d, 0, 1), 2)));
        }
        return t;
    }

    static Texture PaintRound(int size)
    {
        var t = new Texture(size, size, "round");
        var c = new Vector2(size / 2f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
            t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(size / 2f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c), 0, 1)));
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
            t.SetPixel(x, y, Color.Lerp(Color.FromHex(0xE8D2B0), Color.FromHex(0xFFFBF2), shine).WithAlpha(edge));
        }
        return t;
    }
}
