/*
 * Checks the 16:9 game area fitted into a window of another shape, and the mapping of window
 * pixels, counted from the top, to game pixels, counted from the bottom.
 */
using System.Numerics;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

public class LetterboxTests
{
    /// <summary>
    /// Odd sizes round down: 1000 wide gives 562.5 rows, so 562, and (700 - 562) / 2 leaves a bar
    /// of 69. An empty window still gets an area of one pixel.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1366, 768, 0, 0, 1366, 768)]
    [InlineData(1000, 700, 0, 69, 1000, 562)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void FitsTheLargestCentredSixteenByNine(int w, int h, int x, int y, int aw, int ah) =>
        Assert.Equal(new Letterbox(x, y, aw, ah), Letterbox.Fit(w, h));

    [Fact]
    public void MapsWindowPixelsToGameAreaWithTheOriginBottomLeft()
    {
        // The bars are (1024 - 720) / 2 = 152 high, so window rows 152 and 872 are the area's top
        // and bottom edges.
        var box = Letterbox.Fit(1280, 1024);
        Assert.Equal(new Vector2(0, 720), box.ToGameArea(new Vector2(0, 152)));
        Assert.Equal(new Vector2(1280, 0), box.ToGameArea(new Vector2(1280, 872)));
        // A press on the bar lands outside the area, where nothing can be hit.
        Assert.True(box.ToGameArea(new Vector2(10, 20)).Y > 720);
    }
}
