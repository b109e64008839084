/*
 * Compares the painter's fast wide blurs with slow references. SoftFill, InnerShadow and Highlight
 * are set against the same shapes drawn with Skia's own blur, and GaussianBlur against exact
 * figures and against PlainBlur, a direct two-pass sum. Two more tests check that shading respects
 * clips and layers, and that an empty area to paint causes no trouble. Tests that paint first
 * reset the canvas matrix, so that coordinates are pixels and rows count in the order the painter
 * holds them.
 */
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Art;

/// <summary>Wide blurs are worked out small; the pictures must come out as Skia's full-size blur paints them.</summary>
public class SoftShadingTests
{
    const int Size = 240;

    /// <summary>
    /// A closed shape with curves, a straight side and a hollow along its lower edge, so the blur
    /// meets bends in both directions.
    /// </summary>
    static SKPath Blob()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(50, 70);
        b.CubicTo(100, 20, 160, 80, 190, 60);
        b.LineTo(185, 185);
        b.CubicTo(130, 205, 100, 150, 60, 190);
        b.Close();
        return b.Detach();
    }

    public static TheoryData<string, float> Cases => new()
    {
        { "soft fill", 6 }, { "soft fill", 13 }, { "soft fill", 30 },
        { "inner shadow", 8 }, { "inner shadow", 16 },
        { "highlight", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWideBlurLooksAsSkiaPaintsItAtFullSize(string kind, float blur)
    {
        using var blob = Blob();
        var colour = new SKColor(120, 40, 20, 200);
        using var painter = new Painter(Size, Size);
        painter.Canvas.Save();
        // Without the painter's own matrix, y is the row in its pixel buffer. The result can then
        // be compared with Skia's bitmap byte by byte, with no flip.
        painter.Canvas.ResetMatrix();
        var highlight = new SKRect(70, 60, 170, 130);
        switch (kind)
        {
            case "soft fill": painter.SoftFill(blob, Engine(colour), blur); break;
            case "inner shadow": painter.InnerShadow(blob, Engine(colour), blur, 4, 9); break;
            // The blur in the test data is not used for this kind; the reference below takes 0.22
            // of the highlight's height, 70 x 0.22 = 15.4.
            default: painter.Highlight(blob, highlight, 0.8f); break;
        }
        painter.Canvas.Restore();
        var ours = Premultiplied(painter);

        using var reference = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        reference.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(reference))
        {
            switch (kind)
            {
                case "soft fill":
                    canvas.DrawPath(blob, Blurred(colour, blur));
                    break;
                case "inner shadow":
                    // An inner shadow is the blurred surroundings of the shape, moved and seen
                    // only inside it. The frame reaches 80 beyond the blob so that its outer edge
                    // stays out of sight: three times the widest blur, 48, plus the shift of 9 is
                    // still less.
                    using (var frame = Shapes.RoundRect(SKRect.Inflate(blob.Bounds, 80, 80), 0))
                    using (var outside = Shapes.Difference(frame, blob))
                    {
                        outside.Transform(SKMatrix.CreateTranslation(4, 9));
                        canvas.ClipPath(blob, SKClipOperation.Intersect, true);
                        canvas.DrawPath(outside, Blurred(colour, blur));
                    }
                    break;
                default:
                    canvas.ClipPath(blob, SKClipOperation.Intersect, true);
                    // Alpha 204 is the 0.8 given to Highlight, as a byte.
                    canvas.DrawOval(highlight, Blurred(SKColors.White.WithAlpha(204), highlight.Height * 0.22f));
                    break;
            }
        }
        var skia = reference.GetPixelSpan();

        int worst = 0;
        long total = 0;
        for (int i = 0; i < skia.Length; i++)
        {
            // Bytes are widened to int before subtracting, so a negative difference does not wrap
            // round.
            int d = Math.Abs(ours[i] - skia[i]);
            worst = Math.Max(worst, d);
            total += d;
        }
        // Two limits: no channel may be far off anywhere, and the average must stay below one
        // level, which catches a slight but widespread shift.
        Assert.True(worst <= 8, $"{kind} blur {blur}: a channel is {worst} levels off");
        Assert.True(total / (double)skia.Length < 1, $"{kind} blur {blur}: {total / (double)skia.Length:F2} levels off on average");
    }

    [Fact]
    public void SoftShadingKeepsToClipsAndLayers()
    {
        using var blob = Blob();
        using var painter = new Painter(Size, Size);
        painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(new SKRect(0, 0, Size, Size / 2));
        // DstIn keeps what is already there in proportion to the new alpha, so drawing with a
        // transparent colour wipes the layer.
        using var clear = new SKPaint { BlendMode = SKBlendMode.DstIn, Color = SKColors.Transparent };
        painter.SoftFill(blob, Engine(SKColors.Black), 12);
        // Whatever goes into this layer is wiped before it is laid down.
        using var layer = new SKPaint();
        painter.Layer(layer, () =>
        {
            painter.SoftFill(blob, Engine(SKColors.Red), 12);
            painter.Canvas.DrawPaint(clear);
        });
        painter.Canvas.Restore();
        var pixels = Premultiplied(painter);

        int Alpha(int x, int y) => pixels[(y * Size + x) * 4 + 3];
        int Red(int x, int y) => pixels[(y * Size + x) * 4];
        Assert.True(Alpha(120, 100) > 200, "the shadow is painted inside the clip");
        Assert.Equal(0, Alpha(120, 150));
        // The black shadow has no red, so any red found means that shading went past the layer
        // straight onto the canvas.
        Assert.Equal(0, Enumerable.Range(0, Size / 2).Max(y => Red(120, y)));
    }

    [Fact]
    public void ShadingThatOnlyTouchesAShapedClipPaintsNothing()
    {
        using var painter = new Painter(Size, Size);
        painter.Canvas.ResetMatrix();
        // Everything above y 120.4 is cut away, so the first row that can still be painted is 120.
        // The slab ends at 119.6, inside row 119, and leaves no rows to work on.
        using var above = Shapes.RoundRect(new SKRect(-10, -10, Size + 10, 120.4f), 0);
        painter.Canvas.ClipPath(above, SKClipOperation.Difference, true);
        // Its pixels end on the row where the clip's begin: the area left to paint has no height.
        using var slab = Shapes.RoundRect(new SKRect(20, 40, 200, 119.6f), 12);
        painter.InnerShadow(slab, LanternKitchen.Engine.Color.Black, 16, 0, 10);

        var pixels = Premultiplied(painter);
        Assert.Equal(0, Enumerable.Range(0, Size * Size).Max(i => pixels[i * 4 + 3]));
    }

    [Fact]
    public void TheBlurKeepsWhatItSpreads()
    {
        const int n = 41;
        var values = new float[n * n];
        // One bright value in the middle, 20 cells from each edge. That is more than six sigma, so
        // practically nothing spreads out of the grid and the sum must stay at 1000.
        values[20 * n + 20] = 1000;
        GaussianBlur.Apply(values, n, n, 3);
        Assert.Equal(1000, values.Sum(), 1);
        // A true Gaussian: the middle holds 1/(2 pi sigma^2) of it, one sigma out e^-1/2 of that.
        Assert.Equal(1000 / (2 * Math.PI * 9), values[20 * n + 20], 0.2);
        Assert.Equal(values[20 * n + 20] * Math.Exp(-0.5), values[20 * n + 23], 0.2);
    }

    [Theory]
    [InlineData("block")]
    [InlineData("ring")]
    [InlineData("touching the edges")]
    public void TheBlurMatchesAPlainGaussianWhereItSkipsWork(string fixture)
    {
        // Long clear and fully covered stretches are filled in rather than worked out; the result must not show it.
        const int w = 137, h = 91;
        const float sigma = 3.3f;
        var values = new float[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = MathF.Sqrt((x - 70) * (x - 70) + (y - 45) * (y - 45));
                // The third fixture fills the top three rows and the columns right of 130, and
                // scatters every fifth cell elsewhere, so there are covered edges and hardly any
                // long stretches to skip.
                bool on = fixture switch { "block" => x is > 10 and < 120 && y is > 5 and < 80, "ring" => d is > 15 and < 38, _ => y < 3 || x > 130 || (x * 7 + y * 3) % 5 == 0 };
                values[y * w + x] = on ? 255 : 0;
            }
        // Worked out first, because Apply overwrites the values it is given.
        var expected = PlainBlur(values, w, h, sigma);

        GaussianBlur.Apply(values, w, h, sigma);

        Assert.All(Enumerable.Range(0, w * h), i => Assert.Equal(expected[i], values[i], 0.01f));
    }

    static float[] PlainBlur(float[] values, int w, int h, float sigma)
    {
        // Weights further out than three sigma are left off: sigma 3.3 gives a reach of 10, so 21
        // weights.
        int reach = (int)MathF.Ceiling(3 * sigma);
        var weights = Enumerable.Range(-reach, 2 * reach + 1).Select(i => MathF.Exp(-i * i / (2 * sigma * sigma))).ToArray();
        float total = weights.Sum();
        var across = new float[w * h];
        var result = new float[w * h];
        // First along the rows, then down the columns. Cells outside the grid count as zero while
        // the divisor stays the full total, so values fade towards the edges; GaussianBlur must do
        // the same.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int j = -reach; j <= reach; j++)
                    if (x + j >= 0 && x + j < w) across[y * w + x] += values[y * w + x + j] * weights[j + reach] / total;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int j = -reach; j <= reach; j++)
                    if (y + j >= 0 && y + j < h) result[y * w + x] += across[(y + j) * w + x] * weights[j + reach] / total;
        return result;
    }

    static LanternKitchen.Engine.Color Engine(SKColor c) => LanternKitchen.Engine.Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);

    static SKPaint Blurred(SKColor colour, float blur) =>
        new() { IsAntialias = true, Color = colour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };

    // The painter's pixels premultiplied again, row for row as it holds them.
    static byte[] Premultiplied(Painter painter)
    {
        var texture = painter.ToTexture();
        var pixels = texture.Pixels.ToArray();
        // The texture holds straight alpha and Skia's bitmap premultiplied. Adding 127 before
        // dividing rounds to the nearest level.
        for (int i = 0; i < pixels.Length; i += 4)
            for (int c = 0; c < 3; c++) pixels[i + c] = (byte)((pixels[i + c] * pixels[i + 3] + 127) / 255);
        return pixels;
    }
}
