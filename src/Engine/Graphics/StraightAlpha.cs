using System.Runtime.InteropServices;

namespace LanternKitchen.Engine;

/// <summary>Undoes premultiplied alpha in RGBA8 pixels, touching only the partly transparent ones.</summary>
public static class StraightAlpha
{
    // As little-endian words, RGBA pixels with 0 < alpha < 255 lie in this range (premultiplied alpha 0 is all zero).
    const uint FirstPartial = 0x0100_0000, LastPartial = 0xFEFF_FFFF;

    static readonly uint[] reciprocal = Enumerable.Range(0, 256).Select(a => a == 0 ? 0u : (255u << 16) / (uint)a).ToArray();

    /// <summary>Turns premultiplied RGBA8 pixels into straight ones in place.</summary>
    public static void FromPremultiplied(Span<byte> rgba)
    {
        var words = MemoryMarshal.Cast<byte, uint>(rgba);
        int at = 0;
        while (at < words.Length)
        {
            // The searches are vectorised library calls, so wholly opaque or clear stretches cost almost nothing.
            int start = words[at..].IndexOfAnyInRange(FirstPartial, LastPartial);
            if (start < 0) return;
            at += start;
            int run = words[at..].IndexOfAnyExceptInRange(FirstPartial, LastPartial);
            int end = run < 0 ? words.Length : at + run;
            for (; at < end; at++) Unpremultiply(rgba.Slice(at * 4, 4));
        }
    }

    static void Unpremultiply(Span<byte> pixel)
    {
        uint scale = reciprocal[pixel[3]];
        pixel[0] = (byte)Math.Min(255u, (pixel[0] * scale + 0x8000) >> 16);
        pixel[1] = (byte)Math.Min(255u, (pixel[1] * scale + 0x8000) >> 16);
        pixel[2] = (byte)Math.Min(255u, (pixel[2] * scale + 0x8000) >> 16);
    }
}
