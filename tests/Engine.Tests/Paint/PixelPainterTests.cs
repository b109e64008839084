/*
 * Checks the texel-level painter without a GameHost: strokes, single stamps, lock areas, masks,
 * blending, dirty regions and the mapping from points to texels. A test builds a painter over a
 * plain texture, gives it a brush, paints, and reads the working texture back through GetPixel or
 * the Painted helper. Coordinates are texels with (0, 0) at the bottom left. A dirty region is
 * emptied by taking it, so tests that examine one take it once beforehand to discard earlier
 * changes.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.PaintFixtures;

namespace LanternKitchen.Engine.Tests;

public class PixelPainterTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color TransparentWhite = Color.White.WithAlpha(0);

    static PixelPainter Painter(int size = 64) => new(Solid(size, size, TransparentWhite));

    [Fact]
    public void StrokeInsideLockAreaStaysInside()
    {
        // Covers texels 16 to 47 on both axes, so the expected points at x = 16 and x = 47 are its
        // first and last columns.
        var paper = new RectInt(16, 16, 32, 32);
        var outline = WithRect(64, 64, paper, Color.White, Color.Black);
        var painter = Painter();
        // The area is grown from the point (32, 32) inside the white paper, and the black surround
        // bounds it.
        painter.BuildLockArea(outline, 32, 32);
        painter.Brush = new PaintBrush(Disc(12), Red) { UseLockArea = true };

        // The stroke begins and ends outside the paper. Its centre line is at y of about 34 where
        // x = 16 and about 38 where x = 47, so a brush 12 wide reaches both expected edge texels.
        painter.BeginStroke(new Vector2(0, 32));
        painter.ContinueStroke(new Vector2(63, 40));
        painter.EndStroke();

        var painted = Painted(painter.WorkingTexture).ToList();
        Assert.All(painted, p => Assert.True(paper.Contains(p.X, p.Y), $"ink outside the lock area at {p}"));
        Assert.Contains((16, 33), painted);
        Assert.Contains((47, 39), painted);
    }

    [Fact]
    public void LockAreaFromAMaskOfAnotherSizeFollowsItsShape()
    {
        var painter = Painter();
        // The mask is a quarter of the painter's size, so its 8 white columns stand for texels 0
        // to 31. The start point is in painter texels: y = 32 would lie outside a 16 by 16 mask.
        painter.BuildLockArea(WithRect(16, 16, new RectInt(0, 0, 8, 16), Color.White, Color.Clear), 8, 32);
        painter.Brush = new PaintBrush(Solid(64, 64, Color.White), Red) { UseLockArea = true };

        // A 64 by 64 brush centred here covers the whole texture, so the lock area alone decides
        // the count of 32 * 64 texels.
        painter.Stamp(new Vector2(32, 32));

        Assert.All(Painted(painter.WorkingTexture), p => Assert.True(p.X < 32, $"ink at {p}"));
        Assert.Equal(32 * 64, Painted(painter.WorkingTexture).Count(p => p.X < 32));
    }

    [Fact]
    public void EraserLeavesTransparentTexels()
    {
        var painter = new PixelPainter(Solid(32, 32, Red));
        painter.ClearColor = Color.Clear;
        painter.Brush = new PaintBrush(Disc(8), Color.Clear) { Mode = BrushMode.Clear };

        painter.BeginStroke(new Vector2(4, 16));
        painter.ContinueStroke(new Vector2(28, 16));

        // Clear mode has to replace the texel: blending a colour of zero alpha over red would
        // leave it red. The second texel is 12 rows off the line, beyond the reach of a brush 8
        // wide.
        Assert.Equal(Color.Clear, painter.WorkingTexture.GetPixel(16, 16));
        Assert.Equal(Red, painter.WorkingTexture.GetPixel(16, 28));
    }

    [Fact]
    public void MaskLimitsPaintingEvenWhenStretched()
    {
        var painter = Painter();
        // Stretched from 32 to 64 texels, the 16 white columns cover x = 0 to 31, which makes (31,
        // 20) the last column that may take ink.
        painter.Mask = WithRect(32, 32, new RectInt(0, 0, 16, 32), Color.White, Color.Clear);
        painter.UseMask = true;
        painter.Brush = new PaintBrush(Disc(10), Red);

        painter.BeginStroke(new Vector2(2, 20));
        painter.ContinueStroke(new Vector2(62, 20));

        var painted = Painted(painter.WorkingTexture).ToList();
        Assert.All(painted, p => Assert.True(p.X < 32, $"ink outside the mask at {p}"));
        Assert.Contains((31, 20), painted);

        // The mask stays assigned; the switch alone must lift the limit, so x = 50 can now be
        // painted.
        painter.UseMask = false;
        painter.Stamp(new Vector2(50, 50));
        Assert.Equal(Red, painter.WorkingTexture.GetPixel(50, 50));
    }

    [Fact]
    public void MaskGreyLevelShadesThePaint()
    {
        var painter = Painter(8);
        painter.Mask = Solid(8, 8, new Color(0.5f, 0.5f, 0.5f));
        painter.UseMask = true;
        painter.Brush = new PaintBrush(Solid(8, 8, Color.White), Red);

        painter.Stamp(new Vector2(4, 4));

        // Half grey halves the paint's alpha: 0.5 * 255 = 127.5, which ends up as 128.
        Assert.Equal(128, painter.WorkingTexture.GetPixel(3, 3).A8);
    }

    [Fact]
    public void DrawOnBlackSwitchDecidesWhetherBlackTexelsArePaintedOver()
    {
        // A black bar over columns 14 to 17. The ink stroke crosses it and must resume on the far
        // side, hence the checks at x = 10, 15 and 22.
        var start = WithRect(32, 32, new RectInt(14, 0, 4, 32), Color.Black, TransparentWhite);
        var ink = new PixelPainter(start) { Brush = new PaintBrush(Disc(6), Red) { CanDrawOnBlack = false } };
        ink.BeginStroke(new Vector2(2, 16));
        ink.ContinueStroke(new Vector2(30, 16));
        Assert.Equal(Color.Black, ink.WorkingTexture.GetPixel(15, 16));
        Assert.Equal(Red, ink.WorkingTexture.GetPixel(10, 16));
        Assert.Equal(Red, ink.WorkingTexture.GetPixel(22, 16));

        var eraser = new PixelPainter(start) { Brush = new PaintBrush(Disc(6), Color.Clear) { Mode = BrushMode.Clear, CanDrawOnBlack = true } };
        eraser.Stamp(new Vector2(16, 16));
        Assert.Equal(Color.Clear, eraser.WorkingTexture.GetPixel(15, 16));
    }

    [Fact]
    public void FastMovesLeaveAnUnbrokenLineAcrossFrames()
    {
        var painter = Painter(128);
        painter.Brush = new PaintBrush(Disc(4), Red) { Spacing = 0.5f };

        painter.BeginStroke(new Vector2(3, 10));
        painter.ContinueStroke(new Vector2(120, 10));
        // A move of only about 0.4 texel, which can fall short of a full spacing step. It must not
        // break the line or upset where the next long move begins.
        painter.ContinueStroke(new Vector2(120.4f, 10.1f));
        painter.ContinueStroke(new Vector2(120, 100));
        painter.EndStroke();

        for (int x = 3; x <= 120; x++) Assert.Equal(Red, painter.WorkingTexture.GetPixel(x, 10));
        // Column 119 lies within the 118 to 121 covered by a brush 4 wide centred on x = 120.
        for (int y = 10; y <= 100; y++) Assert.Equal(Red, painter.WorkingTexture.GetPixel(119, y));
    }

    [Fact]
    public void StrokeFromFarOffTheSurfaceOnlyPaintsWhereItCrosses()
    {
        var painter = Painter(32);
        painter.Brush = new PaintBrush(Disc(2), Red) { Spacing = 0.5f };

        // Floats near 1e7 are a whole unit apart, so adding half-texel steps from there would get
        // nowhere. The result must still be exact: rows 9 and 10 in the 32 columns, sorted on both
        // sides because paint order doesn't matter.
        painter.BeginStroke(new Vector2(-1e7f, 10));
        painter.ContinueStroke(new Vector2(1e7f, 10));

        Assert.Equal(Enumerable.Range(0, 32).SelectMany(x => new[] { (x, 9), (x, 10) }).Order(), Painted(painter.WorkingTexture).Order());
    }

    [Fact]
    public void NewStrokeDoesNotJoinThePreviousOne()
    {
        var painter = Painter();
        painter.Brush = new PaintBrush(Disc(4), Red);

        painter.BeginStroke(new Vector2(5, 5));
        painter.EndStroke();
        // With no stroke open, this call paints at its own point and draws no line from (5, 5).
        // Texel (30, 30) lies on that line and shows whether the strokes were joined.
        painter.ContinueStroke(new Vector2(55, 55));

        Assert.Equal(TransparentWhite, painter.WorkingTexture.GetPixel(30, 30));
        Assert.Equal(Red, painter.WorkingTexture.GetPixel(55, 55));
    }

    [Theory]
    [InlineData(false, 0.5f, 255, 0, 0, 128)]      // half red over transparent white keeps pure red
    [InlineData(false, 1f, 255, 0, 0, 255)]
    [InlineData(true, 1f, 255, 255, 0, 255)]       // red added to green
    public void BrushColourBlends(bool additive, float alpha, int r, int g, int b, int a)
    {
        // The additive case starts from opaque green so that adding red gives 255, 255, 0; the
        // others start from white with zero alpha, whose white must not bleed into the result.
        var start = additive ? Solid(8, 8, new Color(0, 1, 0)) : Solid(8, 8, TransparentWhite);
        var painter = new PixelPainter(start) { Brush = new PaintBrush(Solid(4, 4, Color.White), Red.WithAlpha(alpha)) { Additive = additive } };

        painter.Stamp(new Vector2(4, 4));

        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), painter.WorkingTexture.GetPixel(4, 4));
    }

    [Fact]
    public void HalfAlphaOverOpaqueMixesTheColours()
    {
        var painter = new PixelPainter(Solid(8, 8, new Color(0, 0, 1))) { Brush = new PaintBrush(Solid(4, 4, Color.White), Red.WithAlpha(0.5f)) };
        painter.Stamp(new Vector2(4, 4));
        // Red gets 0.5 * 255, rounded to 128, and blue keeps the remaining 127; the opaque
        // background keeps the alpha at 255.
        Assert.Equal(Color.FromBytes(128, 0, 127, 255), painter.WorkingTexture.GetPixel(4, 4));
    }

    [Fact]
    public void HardBrushIgnoresTheShapesSoftAlpha()
    {
        // With the brush alpha in use, 0.6 would give a texel alpha near 153 instead of full red.
        var soft = Solid(4, 4, Color.White.WithAlpha(0.6f));
        var painter = Painter(8);
        painter.Brush = new PaintBrush(soft, Red) { UseBrushAlpha = false };
        painter.Stamp(new Vector2(4, 4));
        Assert.Equal(Red, painter.WorkingTexture.GetPixel(4, 4));
    }

    [Fact]
    public void ClearFillsEveryTexel()
    {
        var painter = Painter(16);
        painter.Brush = new PaintBrush(Disc(4), Red);
        painter.Stamp(new Vector2(8, 8));
        // Discards the region left by the stamp, so the one taken at the end comes from Clear
        // alone. Clear marks the full 16 by 16 even though few texels differed.
        painter.WorkingTexture.TakeDirtyRegion();

        painter.Clear(TransparentWhite);

        Assert.All(Enumerable.Range(0, 16 * 16), i => Assert.Equal(TransparentWhite, painter.WorkingTexture.GetPixel(i % 16, i / 16)));
        Assert.Equal(new RectInt(0, 0, 16, 16), painter.WorkingTexture.TakeDirtyRegion());
    }

    [Fact]
    public void OnlyTheChangedTexelsAreMarkedForUpload()
    {
        var painter = Painter(64);
        painter.Brush = new PaintBrush(Solid(6, 6, Color.White), Red);
        painter.WorkingTexture.TakeDirtyRegion();

        painter.Stamp(new Vector2(20, 30));
        // A brush 6 wide starts 3 texels before its centre: 20 - 3 = 17 and 30 - 3 = 27.
        Assert.Equal(new RectInt(17, 27, 6, 6), painter.WorkingTexture.TakeDirtyRegion());

        // Opaque red over opaque red writes the same values, and the region grows only for texels
        // whose value changes.
        painter.Stamp(new Vector2(20, 30));
        Assert.True(painter.WorkingTexture.TakeDirtyRegion().IsEmpty, "repainting the same colour changes nothing");
    }

    [Theory]
    [InlineData(100f, 50f, 0f, 0f)]        // bottom-left corner
    [InlineData(300f, 150f, 64f, 32f)]     // top-right corner
    [InlineData(100f, 150f, 0f, 32f)]      // top-left corner
    [InlineData(200f, 100f, 32f, 16f)]     // centre
    public void PointOnTheDisplayedRectangleMapsToTexels(float px, float py, float tx, float ty)
    {
        // The mapping is the offset into the rectangle divided by its size, times the texture
        // size. For the centre, (200 - 100) / 200 * 64 = 32 and (100 - 50) / 100 * 32 = 16.
        var painter = new PixelPainter(64, 32);
        Assert.Equal(new Vector2(tx, ty), painter.PointToTexel(new Rect(100, 50, 200, 100), new Vector2(px, py)));
    }

    [Fact]
    public void PointNearTheBottomLeftCornerPaintsTheFirstTexel()
    {
        var painter = new PixelPainter(64, 32) { Brush = new PaintBrush(Solid(1, 1, Color.White), Red) };
        // One unit in from the corner is 1 / 200 * 64 = 0.32 texels across and 1 / 100 * 32 = 0.32
        // up, which must fall in texel (0, 0) and not be lost at the border.
        painter.Stamp(painter.PointToTexel(new Rect(100, 50, 200, 100), new Vector2(101, 51)));
        Assert.Equal((0, 0), Assert.Single(Painted(painter.WorkingTexture)));
        Assert.Equal(255, painter.WorkingTexture.Pixels[0]);
    }

    [Fact]
    public void NewDrawingTextureOfTheSameSizeKeepsTheWorkingTexture()
    {
        var painter = Painter(16);
        var shown = painter.WorkingTexture;
        painter.Brush = new PaintBrush(Disc(4), Red);
        painter.Stamp(new Vector2(8, 8));

        // The contents are replaced inside the existing texture object, so whoever already shows
        // that object sees the new drawing without being handed another reference.
        painter.SetDrawingTexture(Solid(16, 16, TransparentWhite));

        Assert.Same(shown, painter.WorkingTexture);
        Assert.Empty(Painted(shown));
    }

    [Fact]
    public void StrokeWithoutBrushIsRefused()
    {
        var painter = Painter(8);
        Assert.Throws<InvalidOperationException>(() => painter.BeginStroke(Vector2.Zero));
        // The refusal must come before any state changes, or a later ContinueStroke would find a
        // stroke open.
        Assert.False(painter.Stroking);
        Assert.Throws<ArgumentOutOfRangeException>(() => painter.Brush = new PaintBrush(Disc(4), Red) { Size = 0 });
    }
}
