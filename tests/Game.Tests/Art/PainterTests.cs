/*
 * Checks how Painter and TextureImages turn Skia pictures into engine textures. Skia counts rows
 * from the top and holds premultiplied colour, while a texture counts rows from the bottom and
 * holds straight alpha, so most tests paint something small and read single pixels back. The
 * others cover a shadow close to the picture's edge and the lettering's font and size.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Art;

public class PainterTests
{
    [Fact]
    public void TextureRowZeroIsTheBottomOfThePicture()
    {
        using var painter = new Painter(4, 6);
        // Painter coordinates run downwards, so y 0 to 3 is the upper half, which ends up in
        // texture rows 3 to 5.
        using var top = Shapes.RoundRect(new SKRect(0, 0, 4, 3), 0);
        using var bottom = Shapes.RoundRect(new SKRect(0, 3, 4, 6), 0);
        painter.Fill(top, new Color(1, 0, 0));
        painter.Fill(bottom, new Color(0, 0, 1));

        var texture = painter.ToTexture();

        Assert.Equal(new Color(0, 0, 1), texture.GetPixel(1, 0));
        Assert.Equal(new Color(1, 0, 0), texture.GetPixel(1, 5));
        // Turning the texture back into a bitmap must flip the rows again: red returns to row 0.
        using var back = TextureImages.ToBitmap(texture);
        Assert.Equal(new SKColor(255, 0, 0), back.GetPixel(1, 0));
        Assert.Equal(new SKColor(0, 0, 255), back.GetPixel(1, 5));
    }

    [Theory]
    [InlineData(255, 128)]
    [InlineData(200, 51)]
    [InlineData(90, 20)]
    public void TexturesHoldStraightAlpha(byte green, byte alpha)
    {
        using var painter = new Painter(2, 2);
        painter.Canvas.Clear(new SKColor(40, green, 220, alpha));

        var texture = painter.ToTexture();

        var px = texture.Pixels.Slice(0, 4).ToArray();
        Assert.Equal(alpha, px[3]);
        // Premultiplied storage loses precision at low alpha; the colour must still come back near the original.
        int tolerance = 255 / alpha + 1;
        Assert.InRange(px[1], green - tolerance, green + tolerance);
        Assert.InRange(px[2], 220 - tolerance, 220 + tolerance);
    }

    [Fact]
    public void AContactShadowNearThePictureEdgeFadesOutInsideIt()
    {
        // The plate's shadow: its ellipse ends 10 units above the bottom of a 440×260 picture.
        using var painter = new Painter(440, 260);
        painter.Design(440, 260, () => painter.ContactShadow(new SKRect(30, 150, 410, 250), 1.2f));
        var texture = painter.ToTexture();

        // Row 0 is the bottom of the picture, the edge nearest to the shadow.
        int EdgeAlpha(int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];
        Assert.InRange(Enumerable.Range(0, 440).Max(x => EdgeAlpha(x, 0)), 0, 12);
        Assert.InRange(Enumerable.Range(0, 260).Max(y => Math.Max(EdgeAlpha(0, y), EdgeAlpha(439, y))), 0, 12);
        // Row 40 from the bottom is about y 219 in the painting, well inside the ellipse. Without
        // this check a shadow that was not painted would pass.
        Assert.True(EdgeAlpha(220, 40) > 40, "the shadow itself is still there");
    }

    [Fact]
    public void FullyClearPixelsStayZero()
    {
        using var painter = new Painter(3, 3);
        // Covers the colour bytes as well as alpha, so undoing the premultiplication must leave
        // zero alpha at zero.
        Assert.All(painter.ToTexture().Pixels.ToArray(), b => Assert.Equal(0, b));
    }

    [Fact]
    public void BitmapsFromFilesComeOutBottomUp()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.SetPixel(0, 0, SKColors.Lime);
        bitmap.SetPixel(0, 1, SKColors.Magenta);

        var texture = TextureImages.FromBitmap(bitmap);

        Assert.Equal(new Color(1, 0, 1), texture.GetPixel(0, 0));
        Assert.Equal(new Color(0, 1, 0), texture.GetPixel(0, 1));
    }

    [Fact]
    public void LetteringUsesTheShippedFontAndGrowsWithTheText()
    {
        var book = new SpriteBook();
        var short_ = book.Lettering("Yum", 80);
        var long_ = book.Lettering("Yum yum yum", 80);

        Assert.Equal("Quicksand", Painter.Typeface.FamilyName);
        Assert.True(long_.Rect.Width > short_.Rect.Width * 2);
        // Flat text has few colours even with smoothed edges, so more than 50 shows that the
        // style's shading was painted.
        Assert.True(ArtChecks.DistinctColours(short_.Texture) > 50);
    }
}
