using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// A gradient's colours along its run, 0 to 1, looked up premultiplied (as little-endian RGBA words) from a table
/// fine enough that no step shows: colours mix unpremultiplied between the stops and hold beyond the ends, as Skia's do.
/// </summary>
internal sealed class GradientRamp
{
    const int Steps = 1024;

    readonly uint[] table = new uint[Steps];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GradientRamp(ReadOnlySpan<SKColor> colors, ReadOnlySpan<float> stops)
    {
        if (colors.Length != stops.Length || colors.Length < 2) throw new ArgumentException("a gradient needs a stop for each of two colours or more", nameof(stops));
        Opaque = true;
        foreach (var c in colors) Opaque &= c.Alpha == 255;
        int segment = 0;
        for (int i = 0; i < Steps; i++)
        {
            float t = i / (float)(Steps - 1);
            while (segment < stops.Length - 2 && t > stops[segment + 1]) segment++;
            float span = stops[segment + 1] - stops[segment];
            float f = span <= 0 ? (t >= stops[segment + 1] ? 1 : 0) : Math.Clamp((t - stops[segment]) / span, 0f, 1f);
            table[i] = Premultiply(colors[segment], colors[segment + 1], f);
        }
    }

    /// <summary>True when every colour is fully opaque.</summary>
    public bool Opaque { get; }

    /// <summary>The colour at <paramref name="t"/> along the run (clamped to its ends).</summary>
    public uint At(float t) => table[(int)(Math.Clamp(t, 0f, 1f) * (Steps - 1) + 0.5f)];

    /// <summary>
    /// The colours along a row of pixels, the first at <paramref name="start"/> and each next one <paramref name="step"/>
    /// on (relative to the gradient's origin): t is their distance times scale.X when round, else their dot product with scale.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Along(SKPoint start, SKPoint step, bool round, SKPoint scale, Span<uint> colours)
    {
        int lanes = Vector<float>.Count, x = 0;
        Span<float> ramp = stackalloc float[lanes];
        for (int i = 0; i < lanes; i++) ramp[i] = i;
        var offsets = new Vector<float>(ramp);
        var last = new Vector<float>(Steps - 1);
        Span<int> index = stackalloc int[lanes];
        for (; x <= colours.Length - lanes; x += lanes)
        {
            var px = new Vector<float>(start.X + x * step.X) + offsets * step.X;
            var py = new Vector<float>(start.Y + x * step.Y) + offsets * step.Y;
            var t = round ? Vector.SquareRoot(px * px + py * py) * scale.X : px * scale.X + py * scale.Y;
            Vector.ConvertToInt32(Vector.Min(Vector.Max(t, Vector<float>.Zero), Vector<float>.One) * last + new Vector<float>(0.5f)).CopyTo(index);
            for (int i = 0; i < lanes; i++) colours[x + i] = table[index[i]];
        }
        for (; x < colours.Length; x++)
        {
            float px = start.X + x * step.X, py = start.Y + x * step.Y;
            colours[x] = At(round ? MathF.Sqrt(px * px + py * py) * scale.X : px * scale.X + py * scale.Y);
        }
    }

    static uint Premultiply(SKColor from, SKColor to, float f)
    {
        float a = from.Alpha + (to.Alpha - from.Alpha) * f;
        float k = a / 255f;
        uint r = (uint)((from.Red + (to.Red - from.Red) * f) * k + 0.5f);
        uint g = (uint)((from.Green + (to.Green - from.Green) * f) * k + 0.5f);
        uint b = (uint)((from.Blue + (to.Blue - from.Blue) * f) * k + 0.5f);
        return r | g << 8 | b << 16 | (uint)(a + 0.5f) << 24;
    }
}
