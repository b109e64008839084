/*
 * Checks how text is split into lines, placed in a box and shrunk to fit, without a font or a
 * window. Measure stands in for the font and gives every character 10 units, so the expected
 * breaks can be worked out by counting characters. The first tests call TextLayout.Lay, which
 * works at the size given; the later ones call TextLayout.Fit, which may choose a smaller size and
 * reports whether the text fits.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

public class TextLayoutTests
{
    // Every character 10 units wide.
    static float Measure(string s) => s.Length * 10;

    /// <summary>
    /// The box holds ten characters: "tap the" is 7, and adding " pot" would make 11. The 20-letter
    /// word gets a line to itself although it is twice the width.
    /// </summary>
    [Fact]
    public void WrapsAtWordsAndKeepsAnOverlongWordWhole()
    {
        var lines = TextLayout.Lay("tap the pot supercalifragilistic\nnow", 20, new Vector2(100, 200), TextAlign.UpperLeft, true, Measure);
        Assert.Equal(["tap the", "pot", "supercalifragilistic", "now"], lines.Select(l => l.Text));
        Assert.Equal(0, lines[0].Offset.Y);
        Assert.Equal(20 * TextLayout.LineSpacing, lines[1].Offset.Y, 3);
    }

    /// <summary>
    /// The text is 260 units wide in a box of 50, yet stays on one line because wrapping is off.
    /// </summary>
    [Fact]
    public void UnwrappedTextBreaksOnlyAtNewlines()
    {
        var lines = TextLayout.Lay("a long line that overflows", 20, new Vector2(50, 50), TextAlign.UpperLeft, false, Measure);
        Assert.Equal("a long line that overflows", Assert.Single(lines).Text);
    }

    /// <summary>
    /// The line is 40 wide and 20 high in a box of 100, leaving 60 and 80 to share out: centring
    /// gives 30 and 40, right and lower give 60 and 80.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.UpperRight, 60, 0)]
    [InlineData(TextAlign.MiddleCenter, 30, 40)]
    [InlineData(TextAlign.LowerCenter, 30, 80)]
    [InlineData(TextAlign.LowerRight, 60, 80)]
    public void PlacesASingleLineByAlignment(TextAlign align, float x, float y)
    {
        var line = Assert.Single(TextLayout.Lay("four", 20, new Vector2(100, 100), align, true, Measure));
        Assert.Equal(new Vector2(x, y), line.Offset);
    }

    /// <summary>
    /// Three characters fit, but filling the first line with 点一下 would start the next with a comma,
    /// so 下 moves down to stay in front of it.
    /// </summary>
    [Fact]
    public void ChineseBreaksBetweenLettersAndClosingPunctuationStaysOnItsLine()
    {
        var lines = TextLayout.Lay("点一下，开吃！", 20, new Vector2(30, 200), TextAlign.UpperLeft, true, Measure);
        Assert.Equal(["点一", "下，开", "吃！"], lines.Select(l => l.Text));
    }

    [Fact]
    public void JapaneseKanaAfterLatinLettersMayStartALine()
    {
        var lines = TextLayout.Lay("OKです", 20, new Vector2(30, 200), TextAlign.UpperLeft, true, Measure);
        Assert.Equal(["OKで", "す"], lines.Select(l => l.Text));
    }

    public static TheoryData<string, bool, float, int> Fits => new()
    {
        // text, wrap, size it is laid out at, lines
        { "four", false, 20, 1 },
        // Unwrapped: shrinks to fit on one line (100 of 120 units at 20: 0.8 of the size is enough)...
        { "twelve chars", false, 16, 1 },
        // ...and wraps, from its own size again, only once shrinking to 0.7 is not enough.
        { "a rather long title", false, 20, 2 },
        // Wrapped: wraps at its own size while the lines fit the height.
        { "tap the pot now", true, 20, 2 },
    };

    /// <summary>
    /// At size 20, "a rather long title" is 190 units wide and would need a scale of about 0.53,
    /// below the 0.7 limit, so it wraps into "a rather" and "long title". Comparing the letters
    /// without spaces shows that none were lost at the breaks.
    /// </summary>
    [Theory, MemberData(nameof(Fits))]
    public void TextShrinksAndWrapsToFitItsBoxAndIsNeverCut(string text, bool wrap, float size, int lineCount)
    {
        var laid = TextLayout.Fit(text, 20, new Vector2(100, 60), TextAlign.UpperLeft, wrap, Measure);
        Assert.True(laid.Fits);
        Assert.Equal(size, laid.FontSize, 3);
        Assert.Equal(lineCount, laid.Lines.Count);
        Assert.Equal(text.Replace(" ", ""), string.Concat(laid.Lines.Select(l => l.Text)).Replace(" ", ""));
    }

    /// <summary>
    /// The word is 200 units wide in a box of 50 and has no place to break, so even the smallest
    /// size leaves it too wide.
    /// </summary>
    [Fact]
    public void TextThatCannotFitIsLaidOutWholeAtTheSmallestSizeAndSaysSo()
    {
        var laid = TextLayout.Fit("supercalifragilistic", 20, new Vector2(50, 20), TextAlign.UpperLeft, true, Measure);
        Assert.False(laid.Fits);
        Assert.Equal(20 * TextLayout.SmallestWrap, laid.FontSize, 3);
        Assert.Equal("supercalifragilistic", Assert.Single(laid.Lines).Text);
    }
}
