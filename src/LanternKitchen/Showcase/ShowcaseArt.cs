/*
 * Gathers the pictures and sounds the showcase uses. Painted pieces and emoji come from the shared
 * sprite book, while the disc, the white square and the round are computed pixel by pixel. Those
 * shapes and the sound bank are made when an instance is constructed, so one instance should be
 * kept and reused.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Sound;

namespace LanternKitchen.Showcase;

/// <summary>The showcase's pictures (the game's painted pieces and emoji, plus a few plain shapes) and the game's synthesised sounds.</summary>
sealed class ShowcaseArt
{
    public SpriteBook Book { get; } = SpriteBook.Shared;
    public Sprite Lantern => Book.Emoji("1f3ee", 240);
    public Sprite Disc { get; } = Whole(SoftDisc(128));
    /// <summary>
    /// Plain white, so the colour given to an image decides how it looks; the stage uses it for
    /// panels, frames and shadows.
    /// </summary>
    public Sprite White { get; } = Whole(Plain(4, Color.White));
    public Sprite Round { get; } = Whole(PaintRound(256));
    public SoundBank Sounds { get; } = SoundBank.Synthesise();

    /// <summary>The dishes, as their menu shows them.</summary>
    public static readonly string[] Dishes = ["1f35c", "1f361", "1f960", "1f95f", "1f32f"];

    static Sprite Whole(Texture t) => Sprite.FromTexture(t);

    static Texture Plain(int size, Color c)
    {
        var t = new Texture(size, size, "white");
        t.Fill(c);
        return t;
    }

    /// <summary>
    /// Alpha is the distance inside the rim, clamped to 0..1, which softens the edge over one
    /// texel: at size 256, a texel centre 127.75 from the middle gets 0.25.
    /// </summary>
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
            // The rim fades over 1.5 texels: at size 128, a distance of 63.25 gives 0.75 / 1.5 =
            // 0.5.
            float edge = Math.Clamp((size / 2f - Vector2.Distance(p, c)) / 1.5f, 0, 1);
            // Brightest at the off-centre light point and down to the darker tone at 0.55 of the
            // size away, 70.4 texels for size 128.
            float shine = Math.Clamp(1 - Vector2.Distance(p, light) / (size * 0.55f), 0, 1);
            t.SetPixel(x, y, Color.Lerp(Color.FromHex(0xE8D2B0), Color.FromHex(0xFFFBF2), shine).WithAlpha(edge));
        }
        return t;
    }
}
