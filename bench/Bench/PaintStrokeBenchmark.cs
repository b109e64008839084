/*
 * Times the painter over a stroke whose surface, mask, brush and path are all made in setup, so
 * that the measured call only paints. One painter serves the invocations for a brush size, and
 * each call begins and ends its own stroke on it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>One 60-frame finger stroke on a 1024×1024 paint surface with mask and lock area on; divide by 60 for a frame.</summary>
[MemoryDiagnoser]
public class PaintStrokeBenchmark
{
    const int Size = 1024, Frames = 60;
    PixelPainter painter = null!;
    Vector2[] points = null!;

    [Params(32, 128)]
    public int BrushSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var paper = new Texture(Size, Size);
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // White covers x 41 to 983 and y 201 to 823. The path (x 62 to 962, y 212 to 812)
            // stays on it, while the brush reaches over the edge.
            bool inside = x > 40 && x < Size - 40 && y > 200 && y < Size - 200;
            paper.SetPixel(x, y, inside ? Color.White : Color.Clear);
        }
        var start = new Texture(Size, Size);
        start.Fill(Color.White.WithAlpha(0));
        painter = new PixelPainter(start) { Mask = paper, UseMask = true };
        painter.BuildLockArea(paper, Size / 2, Size / 2);
        painter.Brush = new PaintBrush(SoftDisc(64), new Color(0.8f, 0.1f, 0.2f)) { Size = BrushSize, UseLockArea = true };

        // A fast scribble: a loop across most of the surface, about 50 texels per frame.
        points = new Vector2[Frames];
        for (int i = 0; i < Frames; i++)
        {
            float t = i / (float)(Frames - 1) * MathF.Tau;
            // Both sines are zero at either end of t, so the figure of eight starts and finishes
            // at the centre.
            points[i] = new Vector2(Size / 2 + 450 * MathF.Sin(t), Size / 2 + 300 * MathF.Sin(2 * t));
        }
    }

    [Benchmark]
    public void Stroke60Frames()
    {
        painter.BeginStroke(points[0]);
        for (int i = 1; i < Frames; i++)
        {
            painter.ContinueStroke(points[i]);
            painter.WorkingTexture.TakeDirtyRegion();
        }
        painter.EndStroke();
    }

    static Texture SoftDisc(int size)
    {
        var t = new Texture(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Distance in radii: opaque up to half the radius, then fading to nothing at the rim;
            // 0.75 gives alpha 0.5.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
            t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp((1 - d) * 2, 0, 1)));
        }
        return t;
    }
}
