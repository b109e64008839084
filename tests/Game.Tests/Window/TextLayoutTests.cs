/*
 * Checks line breaking and alignment without a font or a window: TextLayout.Lay takes the
 * measuring function as an argument, and Measure makes each width easy to work out by hand.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

public class TextLayoutTests
{
    // Every character 10 units wide.
    static float Measure(string s) => s.Length * 10;

    [Fact]
    public void WrapsAtWordsAndKeepsAnOverlongWordWhole()
    {
        // The limit is 100 units: "tap the" takes 70, but with " pot" it would take 110. The
        // 20-letter word takes 200 and still stays whole on its own line.
        var lines = TextLayout.Lay("tap the pot supercalifragilistic\nnow", 20, new Vector2(100, 200), TextAlign.UpperLeft, true, Measure);
        Assert.Equal(["tap the", "pot", "supercalifragilistic", "now"], lines.Select(l => l.Text));
        Assert.Equal(0, lines[0].Offset.Y);
        Assert.Equal(20 * TextLayout.LineSpacing, lines[1].Offset.Y, 3);
    }

    [Fact]
    public void UnwrappedTextBreaksOnlyAtNewlines()
    {
        var lines = TextLayout.Lay("a long line that overflows", 20, new Vector2(50, 50), TextAlign.UpperLeft, false, Measure);
        Assert.Equal("a long line that overflows", Assert.Single(lines).Text);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.UpperRight, 60, 0)]
    [InlineData(TextAlign.MiddleCenter, 30, 40)]
    [InlineData(TextAlign.LowerCenter, 30, 80)]
    [InlineData(TextAlign.LowerRight, 60, 80)]
    public void PlacesASingleLineByAlignment(TextAlign align, float x, float y)
    {
        // "four" is 40 wide and 20 high in a box of 100, which leaves 60 across and 80 down;
        // centring takes half of each.
        var line = Assert.Single(TextLayout.Lay("four", 20, new Vector2(100, 100), align, true, Measure));
        Assert.Equal(new Vector2(x, y), line.Offset);
    }
}
