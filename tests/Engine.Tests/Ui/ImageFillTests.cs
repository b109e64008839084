/*
 * Checks how partly filled images are shaped, first as bare geometry and then as drawn vertices.
 * The geometry tests call `FillGeometry.Outline` through a small wrapper on a square from -1 to 1
 * and compare its area or its corner points. The drawing tests build a frame in a host and compare
 * viewport bounds, where y grows downwards and the centre is (960, 540).
 */
using System.Numerics;

namespace LanternKitchen.Engine.Tests;

public class ImageFillTests
{
    /// <summary>
    /// Sums the triangles that point 0 forms with each pair of neighbours. The absolute value lets
    /// either winding count as positive, and fewer than three points give 0.
    /// </summary>
    static float Area(ReadOnlySpan<Vector2> fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        return area;
    }

    /// <summary>
    /// `Outline` writes into the buffer and returns how many points it used, so the unused tail is
    /// cut off.
    /// </summary>
    static Vector2[] Outline(ImageFill method, float amount, bool fromEnd = false, bool clockwise = true)
    {
        var points = new Vector2[8];
        int n = FillGeometry.Outline(new Rect(-1, -1, 2, 2), method, amount, fromEnd, clockwise, points);
        return points[..n];
    }

    /// <summary>
    /// The amounts are multiples of 1/8 for a reason: each 45 degree wedge of the square has area
    /// 0.5, so share of angle equals share of area only there. For 0.625, five wedges give 2.5 = 4
    /// * 0.625.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void RadialFillOfASquareCoversItsShareOfTheArea(float amount)
    {
        Assert.Equal(4f * amount, Area(Outline(ImageFill.Radial360, amount)), 4);
        Assert.Equal(4f * amount, Area(Outline(ImageFill.Radial360, amount, clockwise: false)), 4);
    }

    [Fact]
    public void RadialFillStartsAtTheTopAndTurnsTheChosenWay()
    {
        var clockwise = Outline(ImageFill.Radial360, 0.25f);
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], clockwise.Select(Round));
        var counter = Outline(ImageFill.Radial360, 0.25f, clockwise: false);
        Assert.Equal([new(0, 0), new(0, 1), new(-1, 1), new(-1, 0)], counter.Select(Round));
        Assert.Empty(Outline(ImageFill.Radial360, 0f));
    }

    [Fact]
    public void BandFillsCutFromTheirStartEdge()
    {
        Assert.Equal([new(-1, 1), new(0, 1), new(0, -1), new(-1, -1)], Outline(ImageFill.Horizontal, 0.5f).Select(Round));
        // Filling from the end keeps the top band: a quarter of the height 2 is 0.5, so it runs
        // from y = 1 down to 0.5.
        Assert.Equal([new(-1, 1), new(1, 1), new(1, 0.5f), new(-1, 0.5f)], Outline(ImageFill.Vertical, 0.25f, fromEnd: true).Select(Round));
    }

    [Fact]
    public void AFilledImageDrawsOnlyItsShareWithMatchingUvs()
    {
        using var host = new GameHost();
        var canvas = UiFixtures.NewCanvas();
        var bar = UiFixtures.ImageAt(canvas.Object, "Bar", Vector2.Zero, new Vector2(200, 20), "bar");
        bar.FillAmount = 0.25f;

        var list = host.Runtime.BuildDrawList();
        var (min, max) = DrawFixtures.BoundsOf(list, "bar");

        // The bar spans x 860 to 1060, and a quarter of 200 is 50, hence 910. The largest u is
        // 0.25 too, so the texture is cut rather than squeezed.
        DrawFixtures.Near(new Vector2(860, 530), min);
        DrawFixtures.Near(new Vector2(910, 550), max);
        Assert.Equal(0.25f, list.Vertices.Max(v => v.UV.X), 4);
        bar.FillAmount = 1.7f;
        Assert.Equal(1f, bar.FillAmount);
        bar.FillAmount = -0.2f;
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideItsRectangle()
    {
        using var host = new GameHost();
        var canvas = UiFixtures.NewCanvas();
        var photo = UiFixtures.ImageAt(canvas.Object, "Photo", Vector2.Zero, new Vector2(400, 400));
        photo.Sprite = Sprite.FromTexture(new Texture(200, 100, "wide"));
        photo.PreserveAspect = true;

        var (min, max) = DrawFixtures.BoundsOf(host.Runtime.BuildDrawList(), "wide");

        // The 2:1 sprite in a 400 square is limited by width and becomes 400 by 200, centred,
        // leaving 100 free above and below.
        DrawFixtures.Near(new Vector2(760, 440), min);
        DrawFixtures.Near(new Vector2(1160, 640), max);
    }

    /// <summary>
    /// Removes float noise so that points can be compared exactly.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
