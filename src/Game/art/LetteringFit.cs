using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// Lettering laid out in its place: first its own size on one line, then shrunk on one line (to
/// <see cref="SmallestShrink"/> of its size), then on two lines shrunk as far as it must; the words are never cut.
/// <see cref="Fits"/> is false only when even <see cref="SmallestWrap"/> of its size is too big.
/// </summary>
public sealed record LetteringFit(string Text, LetteringStyle Style, SKSize Place, IReadOnlyList<string> Lines, float Size, SKSize Ink, bool Fits)
{
    public const float SmallestShrink = 0.7f, SmallestWrap = 0.35f;
    const float ShrinkStep = 0.025f;

    /// <summary>The distance between the middles of two lines, as a part of the size.</summary>
    public const float LineAdvance = 1.12f;

    /// <summary>Raised for every lettering fitted to a place, so a check can see every word fits in every language.</summary>
    public static event Action<LetteringFit>? Fitted;

    /// <summary>Lettering with no place of its own: one line at its size.</summary>
    public static LetteringFit Unbounded(string text, float size, LetteringStyle style)
    {
        var ink = Painter.MeasureLettering(text, size, style);
        return new LetteringFit(text, style, new SKSize(float.PositiveInfinity, float.PositiveInfinity), [text], size, ink, true);
    }

    public static LetteringFit In(string text, float size, LetteringStyle style, SKSize place)
    {
        var fit = OneLine(text, size, style, place) ?? TwoLines(text, size, style, place);
        Fitted?.Invoke(fit);
        return fit;
    }

    static LetteringFit? OneLine(string text, float size, LetteringStyle style, SKSize place)
    {
        for (float scale = 1f; scale >= SmallestShrink - 0.001f; scale -= ShrinkStep)
        {
            var ink = Painter.MeasureLettering(text, size * scale, style);
            if (Within(ink, place)) return new LetteringFit(text, style, place, [text], size * scale, ink, true);
        }
        return null;
    }

    static LetteringFit TwoLines(string text, float size, LetteringStyle style, SKSize place)
    {
        var lines = BalancedBreak(text, size, style);
        LetteringFit? last = null;
        for (float scale = 1f; scale >= SmallestWrap - 0.001f; scale -= ShrinkStep)
        {
            var ink = Measure(lines, size * scale, style);
            last = new LetteringFit(text, style, place, lines, size * scale, ink, Within(ink, place));
            if (last.Fits) break;
        }
        return last!;
    }

    /// <summary>The ink size of lines stacked <see cref="LineAdvance"/> apart, with their outline.</summary>
    public static SKSize Measure(IReadOnlyList<string> lines, float size, LetteringStyle style)
    {
        var inks = lines.Select(line => Painter.MeasureLettering(line, size, style)).ToList();
        return new SKSize(inks.Max(i => i.Width), (lines.Count - 1) * size * LineAdvance + inks.Average(i => i.Height));
    }

    // The break that leaves the wider of the two lines narrowest, at a space where the words have one (so a word is
    // kept whole), else between letters; one line when the words cannot break.
    static string[] BalancedBreak(string text, float size, LetteringStyle style)
    {
        var pieces = LineBreaks.Pieces(text).ToList();
        bool spaced = pieces.Skip(1).Any(p => p.Spaced);
        string[] best = [text];
        float bestWidth = float.PositiveInfinity;
        for (int cut = 1; cut < pieces.Count; cut++)
        {
            if (spaced && !pieces[cut].Spaced) continue;
            string first = LineBreaks.Join(pieces.Take(cut)), second = LineBreaks.Join(pieces.Skip(cut));
            if (first.Length == 0 || second.Length == 0) continue;
            float wider = Math.Max(Painter.MeasureLettering(first, size, style).Width, Painter.MeasureLettering(second, size, style).Width);
            if (wider < bestWidth) (best, bestWidth) = ([first, second], wider);
        }
        return best;
    }

    // Half a pixel of slack: paths and pixels round differently.
    static bool Within(SKSize ink, SKSize place) => ink.Width <= place.Width + 0.5f && ink.Height <= place.Height + 0.5f;
}
