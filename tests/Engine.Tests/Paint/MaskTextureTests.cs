/*
 * Checks how a mask of byte alphas is sampled from a picture, bitten into, counted and blended
 * back. The tests paint small textures, build a MaskTexture from them or at a plain size, and read
 * single entries of Values through Index, with row 0 at the bottom. SolidAtStart is the base that
 * FractionLeft measures against, so biting changes the fraction and not the base. ApplyAlpha comes
 * last and writes into a second texture, leaving the source picture as it was.
 */
using static LanternKitchen.Engine.Tests.PaintFixtures;

namespace LanternKitchen.Engine.Tests;

public class MaskTextureTests
{
    /// <summary>A bite picture: dark centre square, mid-tone ring, light surround (blue channel read).</summary>
    static Texture BiteShape(int size = 8)
    {
        var t = Solid(size, size, Color.White);
        for (int y = 1; y < size - 1; y++)
        for (int x = 1; x < size - 1; x++)
            t.SetPixel(x, y, new Color(0.5f, 0.5f, 0.5f));
        for (int y = 2; y < size - 2; y++)
        for (int x = 2; x < size - 2; x++)
            t.SetPixel(x, y, Color.Black);
        return t;
    }

    [Fact]
    public void AlphaIsSampledBottomRowFirstAtTheNearestTexel()
    {
        var source = Solid(8, 4, Color.White.WithAlpha(0));
        source.SetPixel(0, 0, Color.White.WithAlpha(1f));    // bottom-left
        source.SetPixel(6, 2, Color.White.WithAlpha(0.4f));  // first texel of the top-right block

        // Four mask columns over eight source columns make 2 by 2 blocks, so mask entry (3, 1)
        // reads source texel (6, 2), and 0.4 × 255 gives 102.
        var mask = MaskTexture.FromAlpha(source, 4);

        Assert.Equal((4, 2), (mask.Width, mask.Height));
        Assert.Equal(255, mask.Values[mask.Index(0, 0)]);
        Assert.Equal(102, mask.Values[mask.Index(3, 1)]);
        Assert.Equal(2, mask.Values.Count(v => v != 0));
        // Drawn at 0.4, the second texel looks like crumbs, not food.
        Assert.Equal(1, mask.SolidAtStart);
    }

    [Fact]
    public void BiteRemovesTheCentreAndThinsTheEdge()
    {
        var mask = new MaskTexture(20, 20);

        var block = mask.Bite(BiteShape(), 10, 10);

        Assert.Equal(new RectInt(6, 6, 8, 8), block);
        Assert.Equal(0, mask.Values[mask.Index(10, 10)]);
        Assert.Equal(MaskTexture.BiteEdgeAlpha, mask.Values[mask.Index(7, 10)]);
        Assert.Equal(255, mask.Values[mask.Index(6, 10)]);
        Assert.Equal(255, mask.Values[mask.Index(5, 10)]);
    }

    [Fact]
    public void BiteAtTheBorderIsClippedAndKeepsItsCentreOnTheTap()
    {
        var mask = new MaskTexture(20, 20);

        // Unclipped, the shape would span x -3 to 4 and y 15 to 22. The part cut off still counts
        // for the offset, so mask (3, 17) meets shape texel (6, 2), which is grey.
        var block = mask.Bite(BiteShape(), 1, 19);

        Assert.Equal(new RectInt(0, 15, 5, 5), block);
        Assert.Equal(0, mask.Values[mask.Index(0, 19)]);
        Assert.Equal(0, mask.Values[mask.Index(2, 17)]);
        Assert.Equal(MaskTexture.BiteEdgeAlpha, mask.Values[mask.Index(3, 17)]);
        Assert.Equal(255, mask.Values[mask.Index(4, 17)]);
        Assert.Equal(255, mask.Values[mask.Index(5, 17)]);
        Assert.Equal(255, mask.Values[mask.Index(2, 14)]);
    }

    [Fact]
    public void BiteEdgeNeverMakesFaintTexelsMoreOpaque()
    {
        var mask = new MaskTexture(8, 8, 40);
        mask.Bite(BiteShape(), 4, 4);
        Assert.Equal(40, mask.Values[mask.Index(1, 4)]);
    }

    [Fact]
    public void FractionLeftCountsOnlyTexelsSolidAtTheStart()
    {
        var picture = WithRect(10, 10, new RectInt(0, 0, 10, 5), Color.White, Color.White.WithAlpha(0.15f));
        var mask = MaskTexture.FromAlpha(picture, 10);
        mask.Harden(0.1f);
        Assert.Equal(50, mask.SolidAtStart);
        Assert.Equal(1f, mask.FractionLeft);

        var bite = Solid(5, 5, Color.Black);
        // By integer division the shape starts at 2 - 5 / 2 = 0, so it clears 25 of the 50 solid
        // texels.
        mask.Bite(bite, 2, 2);
        Assert.Equal(0.5f, mask.FractionLeft);

        mask.Bite(bite, 7, 2);
        // This bite and the next hit the faint upper half, which was not counted as solid, so the
        // fraction must stop at 0.
        mask.Bite(bite, 2, 7);
        mask.Bite(bite, 7, 7);
        Assert.Equal(0f, mask.FractionLeft);
    }

    [Theory]
    [InlineData(255, 102, 0f)]
    [InlineData(255, 103, 1f)]
    [InlineData(204, 127, 0f)]
    [InlineData(204, 255, 1f)]
    public void A_texel_is_food_while_the_picture_and_the_mask_together_draw_it_above_forty_percent(int picture, int mask, float left)
    {
        var food = MaskTexture.FromAlpha(Solid(4, 4, Color.White.WithAlpha(picture / 255f)), 4);
        // Replaces the mask but not the remembered picture alpha: 204/255 × 127/255 is about 0.398
        // and counts as gone, though the mask alone would be 0.498. At 102/255 the product is
        // exactly 0.4, which is gone too.
        food.Values.AsSpan().Fill((byte)mask);
        Assert.Equal(16, food.SolidAtStart);
        Assert.Equal(left, food.FractionLeft);
    }

    [Fact]
    public void NothingSolidCountsAsNothingLeft()
    {
        var mask = MaskTexture.FromAlpha(Solid(4, 4, Color.Clear), 4);
        Assert.Equal(0, mask.SolidAtStart);
        Assert.Equal(0f, mask.FractionLeft);
    }

    [Fact]
    public void ApplyAlphaBlendsTheMaskSmoothlyIntoThePictureAroundTheBittenBlockOnly()
    {
        var picture = Solid(8, 8, new Color(1, 0, 0));
        var shown = Solid(8, 8, new Color(1, 0, 0));
        var mask = new MaskTexture(4, 4);
        mask.Values[mask.Index(0, 0)] = 0;
        mask.Values[mask.Index(3, 3)] = 102;
        // Empties the dirty region so that the one read below comes from ApplyAlpha alone.
        shown.TakeDirtyRegion();

        // Mask entries cover 2 by 2 pixels and are blended between their centres. Pixel (1, 1)
        // takes 0.75 × 0.75 of the cleared entry, so 255 × 0.4375 rounds to 112. The blend reaches
        // one entry further, which makes the changed area 4 by 4 pixels.
        mask.ApplyAlpha(picture, shown, new RectInt(0, 0, 1, 1));

        // The bitten texel's own corner is clear; its neighbours fade from it to the solid mask around.
        Assert.Equal(Color.Clear with { R = 1 }, shown.GetPixel(0, 0));
        Assert.Equal(112, shown.GetPixel(1, 1).A8);
        Assert.Equal(191, shown.GetPixel(2, 0).A8);
        Assert.Equal(255, shown.GetPixel(3, 3).A8);
        Assert.Equal(255, shown.GetPixel(7, 7).A8);
        Assert.Equal(new RectInt(0, 0, 4, 4), shown.TakeDirtyRegion());

        mask.ApplyAlpha(picture, shown);
        Assert.Equal(102, shown.GetPixel(7, 7).A8);
        Assert.Equal(255, picture.GetPixel(1, 1).A8);
    }
}
