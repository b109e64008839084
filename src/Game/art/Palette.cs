using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>The kitchen's colours: warm woods and creams with lantern-red and gold accents, and the shading rules.</summary>
public static class Palette
{
    public static readonly Color LanternRed = Color.FromHex(0xE63B2E);
    public static readonly Color DeepRed = Color.FromHex(0xA81E2A);
    public static readonly Color Gold = Color.FromHex(0xF7B731);
    public static readonly Color PaleGold = Color.FromHex(0xFFE08A);
    public static readonly Color DarkGold = Color.FromHex(0xC17A12);
    public static readonly Color Cream = Color.FromHex(0xFFF4DC);
    public static readonly Color WarmWhite = Color.FromHex(0xFFFBF3);
    public static readonly Color Porcelain = Color.FromHex(0xF7F3EE);
    public static readonly Color Wood = Color.FromHex(0xC98A4B);
    public static readonly Color LightWood = Color.FromHex(0xE3AE6D);
    public static readonly Color DarkWood = Color.FromHex(0x8E5530);
    public static readonly Color TileBlue = Color.FromHex(0x7CC7D9);
    public static readonly Color Teal = Color.FromHex(0x21A6A6);
    public static readonly Color TileCream = Color.FromHex(0xFDF1DE);
    public static readonly Color Grout = Color.FromHex(0xE6D2B8);
    public static readonly Color Jade = Color.FromHex(0x3DBE5A);
    public static readonly Color Tangerine = Color.FromHex(0xFF8A1F);
    public static readonly Color Sky = Color.FromHex(0x39A7F0);
    public static readonly Color Plum = Color.FromHex(0x9B59D0);
    public static readonly Color Peach = Color.FromHex(0xFFC9A0);
    public static readonly Color Blush = Color.FromHex(0xFF9E9E);
    public static readonly Color Steel = Color.FromHex(0xB9C3CC);
    public static readonly Color Iron = Color.FromHex(0x4A4452);
    public static readonly Color PorcelainBlue = Color.FromHex(0x2F6DC4);
    public static readonly Color SteamWhite = Color.FromHex(0xFFFFFF, 0.85f);
    public static readonly Color FlameOrange = Color.FromHex(0xFF7A1A);

    /// <summary>Shadows lean to a deep warm plum rather than black, so shaded colours stay lively.</summary>
    public static readonly Color ShadowInk = Color.FromHex(0x3C1224);
    public static readonly Color SoftShadow = Color.FromHex(0x5A2A1A, 0.32f);

    /// <summary>Mixes toward a warm white; t = 0 keeps the colour, 1 gives the white.</summary>
    public static Color Lighten(Color c, float t) => Color.Lerp(c, new Color(1f, 0.985f, 0.95f, c.A), t);

    /// <summary>Mixes toward the warm shadow ink; alpha is kept.</summary>
    public static Color Darken(Color c, float t) => Color.Lerp(c, ShadowInk.WithAlpha(c.A), t);

    public static SKColor ToSk(this Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static SKColor ToSk(this Color c, float alpha) => new(c.R8, c.G8, c.B8, (byte)Math.Round(Math.Clamp(c.A * alpha, 0f, 1f) * 255f));
}
