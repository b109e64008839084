/*
 * Holds a colour as floats that construction and arithmetic leave unclamped; only reading a
 * channel as a byte cuts it to 0..1.
 */
namespace LanternKitchen.Engine;

/// <summary>An RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// The casts keep the low eight bits of each shift, so 0xFF8000 gives 255, 128, 0; alpha comes
    /// only from a, in steps of 1/255.
    /// </summary>
    public static Color FromHex(uint rgb, float a = 1f) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)Math.Round(a * 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b when t overshoots.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>
    /// Rounding, not truncating, lets bytes from FromBytes come back unchanged; 0.5 gives 127.5,
    /// then 128.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
