using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.Art;

public class LetteringFitTests
{
    const string Words = "Golden and crispy!";
    const float Size = 60;

    public static TheoryData<float, float, int, float, float> Places => new()
    {
        // place as parts of the one-line ink's width and height; lines; smallest and largest size laid out at
        { 1.2f, 1.2f, 1, Size, Size },
        // A little too narrow: shrinks on one line.
        { 0.85f, 1.2f, 1, Size * LetteringFit.SmallestShrink, Size * 0.86f },
        // Far too narrow for one line, room for two: two lines, shrunk no more than needed.
        { 0.6f, 2.4f, 2, Size * 0.9f, Size },
        { 0.45f, 1.4f, 2, Size * LetteringFit.SmallestWrap, Size * 0.75f },
    };

    [Theory, MemberData(nameof(Places))]
    public void Lettering_shrinks_then_takes_two_lines_and_keeps_every_word(float wide, float high, int lines, float smallest, float largest)
    {
        var one = Painter.MeasureLettering(Words, Size, LetteringStyle.Title);
        var place = new SKSize(one.Width * wide, one.Height * high);

        var fit = LetteringFit.In(Words, Size, LetteringStyle.Title, place);

        Assert.True(fit.Fits);
        Assert.Equal(lines, fit.Lines.Count);
        Assert.InRange(fit.Size, smallest - 0.01f, largest + 0.01f);
        Assert.Equal(Words, string.Join(" ", fit.Lines));
        Assert.True(fit.Ink.Width <= place.Width + 0.5f && fit.Ink.Height <= place.Height + 0.5f);
    }

    [Fact]
    public void Lettering_that_cannot_fit_is_laid_out_whole_at_the_smallest_size_and_says_so()
    {
        var fit = LetteringFit.In("Supercalifragilistic", Size, LetteringStyle.Title, new SKSize(80, 40));
        Assert.False(fit.Fits);
        Assert.Equal(["Supercalifragilistic"], fit.Lines);
        Assert.Equal(Size * LetteringFit.SmallestWrap, fit.Size, 2);
    }
}
