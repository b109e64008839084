/*
 * Checks two bookkeeping rules of `Texture`: how changed pixels are gathered into one rectangle,
 * and how a block copy is clipped at the borders.
 */
namespace LanternKitchen.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void DirtyRegionGrowsAndIsTakenOnce()
    {
        var t = new Texture(8, 8);
        // Discards whatever a new texture reports, so only the two writes below count: x 1 to 4
        // and y 1 to 2 give a 4 by 2 region.
        t.TakeDirtyRegion();
        t.SetPixel(1, 1, Color.White);
        t.SetPixel(4, 2, Color.White);
        Assert.Equal(new RectInt(1, 1, 4, 2), t.TakeDirtyRegion());
        Assert.True(t.TakeDirtyRegion().IsEmpty);
    }

    /// <summary>
    /// The 4 by 3 block fits whole at (2, 3), keeps 2 by 2 pixels at (-2, -1) and 2 by 3 at (6, 5).
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(-2, -1)]
    [InlineData(6, 5)]
    public void ABlockCopiesPixelForPixelAndOnlyWhereItLandsInside(int dx, int dy)
    {
        var src = new Texture(6, 6);
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 6; x++) src.SetPixel(x, y, new Color(x / 8f, y / 8f, 0.5f, 1f));
        var into = new Texture(8, 8);
        into.Fill(Color.Clear);

        into.CopyFrom(src, new RectInt(1, 2, 4, 3), dx, dy);

        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                int sx = x - dx, sy = y - dy;
                bool inBlock = sx >= 0 && sx < 4 && sy >= 0 && sy < 3;
                Assert.Equal(inBlock ? src.GetPixel(1 + sx, 2 + sy) : Color.Clear, into.GetPixel(x, y));
            }
    }
}
