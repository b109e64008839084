using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>A colour with its alpha multiplied in, laid over premultiplied RGBA pixels through a row of coverage.</summary>
internal readonly struct Premultiplied
{
    // The colour as one little-endian RGBA word, and its channels.
    readonly uint packed;
    readonly byte r, g, b, a;

    public Premultiplied(SKColor color)
    {
        a = color.Alpha;
        r = (byte)Mul255(color.Red, a);
        g = (byte)Mul255(color.Green, a);
        b = (byte)Mul255(color.Blue, a);
        packed = (uint)(r | g << 8 | b << 16 | a << 24);
    }

    /// <summary>An already premultiplied colour, as a little-endian RGBA word.</summary>
    public Premultiplied(uint rgba)
    {
        packed = rgba;
        r = (byte)rgba;
        g = (byte)(rgba >> 8);
        b = (byte)(rgba >> 16);
        a = (byte)(rgba >> 24);
    }

    /// <summary>
    /// Source-over, pixel i of <paramref name="rgba"/> taking premultiplied colour <paramref name="colours"/>[i] at coverage
    /// <paramref name="cover"/>[i]; <paramref name="opaque"/> promises every colour is, so fully covered pixels just take it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LayEach(ReadOnlySpan<uint> colours, ReadOnlySpan<byte> cover, Span<byte> rgba, bool opaque = false)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        int x = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var spread = Vector128.Create((byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3);
            var alphas = Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7);
            var full = Vector128.Create((ushort)255);
            var source = MemoryMarshal.Cast<uint, byte>(colours);
            for (; x <= cover.Length - 4; x += 4)
            {
                uint four = MemoryMarshal.Read<uint>(cover[x..]);
                if (four == 0) continue;
                var colour = Vector128.Create<byte>(source[(x * 4)..]);
                if (opaque && four == uint.MaxValue)
                {
                    colour.CopyTo(rgba[(x * 4)..]);
                    continue;
                }
                var each = Vector128.Shuffle(Vector128.CreateScalar(four).AsByte(), spread);
                var dst = Vector128.Create<byte>(rgba[(x * 4)..]);
                var low = Over(Vector128.WidenLower(colour), Vector128.WidenLower(each), Vector128.WidenLower(dst), alphas, full);
                var high = Over(Vector128.WidenUpper(colour), Vector128.WidenUpper(each), Vector128.WidenUpper(dst), alphas, full);
                Vector128.Narrow(low, high).CopyTo(rgba[(x * 4)..]);
            }
        }
        for (; x < cover.Length; x++)
        {
            uint from = Scale(colours[x], cover[x]);
            pixels[x] = from + Scale(pixels[x], 255 - (from >> 24));
        }
    }

    /// <summary>Source-over, pixel i of <paramref name="rgba"/> taking the colour at coverage <paramref name="cover"/>[i] (0..255).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Lay(ReadOnlySpan<byte> cover, Span<byte> rgba)
    {
        for (int x = 0; x < cover.Length;)
        {
            // Long runs of no cover or full cover are common: skip the one, lay the other in whole vectors.
            int c = cover[x];
            int run = c is 0 or 255 ? cover[x..].IndexOfAnyExcept((byte)c) : cover[x..].IndexOfAny((byte)0, (byte)255);
            int end = run < 0 ? cover.Length : x + run;
            if (c == 255) Solid(rgba[(x * 4)..(end * 4)]);
            else if (c != 0) Mixed(cover[x..end], rgba[(x * 4)..(end * 4)]);
            x = end;
        }
    }

    // Any cover, four pixels at a time: the colour and what shows through widened to 16 bits a channel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Mixed(ReadOnlySpan<byte> cover, Span<byte> rgba)
    {
        int x = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var spread = Vector128.Create((byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3);
            var alphas = Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7);
            var colour = Vector128.Create((ushort)r, g, b, a, r, g, b, a);
            var full = Vector128.Create((ushort)255);
            for (; x <= cover.Length - 4; x += 4)
            {
                var each = Vector128.Shuffle(Vector128.CreateScalar(MemoryMarshal.Read<uint>(cover[x..])).AsByte(), spread);
                var dst = Vector128.Create<byte>(rgba[(x * 4)..]);
                var low = Over(colour, Vector128.WidenLower(each), Vector128.WidenLower(dst), alphas, full);
                var high = Over(colour, Vector128.WidenUpper(each), Vector128.WidenUpper(dst), alphas, full);
                Vector128.Narrow(low, high).CopyTo(rgba[(x * 4)..]);
            }
        }
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (; x < cover.Length; x++)
        {
            uint source = Scale(packed, cover[x]);
            pixels[x] = source + Scale(pixels[x], 255 - (source >> 24));
        }
    }

    // Two pixels: colour times cover, over what is there times what the colour leaves.
    static Vector128<ushort> Over(Vector128<ushort> colour, Vector128<ushort> cover, Vector128<ushort> dst, Vector128<ushort> alphas, Vector128<ushort> full)
    {
        var source = Div255(colour * cover);
        var keep = full - Vector128.Shuffle(source, alphas);
        return source + Div255(dst * keep);
    }

    // x / 255 rounded, for x up to 255 * 255, as Skia rounds.
    static Vector128<ushort> Div255(Vector128<ushort> x)
    {
        var t = x + Vector128.Create((ushort)128);
        return (t + (t >>> 8)) >>> 8;
    }

    // Each byte of a pixel times s/255, rounded as Skia rounds, two channels at a time.
    static uint Scale(uint pixel, uint s)
    {
        uint rb = (pixel & 0x00FF00FFu) * s + 0x00800080u;
        uint ga = (pixel >> 8 & 0x00FF00FFu) * s + 0x00800080u;
        rb = (rb + (rb >> 8 & 0x00FF00FFu)) >> 8 & 0x00FF00FFu;
        ga = (ga + (ga >> 8 & 0x00FF00FFu)) & 0xFF00FF00u;
        return rb | ga;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Solid(Span<byte> rgba)
    {
        int lanes = Vector<ushort>.Count, i = 0;
        if (rgba.Length >= Vector<byte>.Count)
        {
            Span<ushort> pattern = stackalloc ushort[lanes];
            for (int k = 0; k < lanes; k += 4) (pattern[k], pattern[k + 1], pattern[k + 2], pattern[k + 3]) = (r, g, b, a);
            var add = new Vector<ushort>(pattern);
            var keep = new Vector<ushort>((ushort)(255 - a));
            var half = new Vector<ushort>(128);
            for (; i <= rgba.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            {
                Vector.Widen(new Vector<byte>(rgba[i..]), out var low, out var high);
                Vector.Narrow(Over(low, keep, half, add), Over(high, keep, half, add)).CopyTo(rgba[i..]);
            }
        }
        var rest = MemoryMarshal.Cast<byte, uint>(rgba[i..]);
        for (int x = 0; x < rest.Length; x++) rest[x] = packed + Scale(rest[x], 255u - a);
    }

    // dst * keep / 255 (rounded as Skia does) + the colour.
    static Vector<ushort> Over(Vector<ushort> dst, Vector<ushort> keep, Vector<ushort> half, Vector<ushort> add)
    {
        var t = dst * keep + half;
        return ((t + Vector.ShiftRightLogical(t, 8)) >>> 8) + add;
    }

    public static int Mul255(int x, int y)
    {
        int t = x * y + 128;
        return (t + (t >> 8)) >> 8;
    }
}
