using System.Numerics;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Breaks text into lines that fit a box and places each line by the run's alignment.</summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>One laid-out line: its text and its top-left corner relative to the box.</summary>
    public readonly record struct Line(string Text, Vector2 Offset, float Width);

    public static List<Line> Lay(string text, float fontSize, Vector2 boxSize, TextAlign align, bool wrap, Func<string, float> measure)
    {
        var rows = new List<(string Text, float Width)>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap) { rows.Add((paragraph, measure(paragraph))); continue; }
            BreakParagraph(paragraph, boxSize.X, measure, rows);
        }

        float lineHeight = fontSize * LineSpacing;
        float total = rows.Count == 0 ? 0 : (rows.Count - 1) * lineHeight + fontSize;
        int column = (int)align % 3, band = (int)align / 3;
        float top = band switch { 0 => 0, 1 => (boxSize.Y - total) / 2, _ => boxSize.Y - total };

        var lines = new List<Line>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var (t, w) = rows[i];
            float left = column switch { 0 => 0, 1 => (boxSize.X - w) / 2, _ => boxSize.X - w };
            lines.Add(new Line(t, new Vector2(left, top + i * lineHeight), w));
        }
        return lines;
    }

    /// <summary>
    /// Lays the text out at the largest size up to the run's that fits the box: an unwrapped run first shrinks on one
    /// line (to <see cref="SmallestShrink"/> of its size) and only then wraps; a wrapping run wraps, then shrinks. Text is never cut:
    /// what still does not fit at the smallest size overflows, and <see cref="Fitted.Fits"/> says so.
    /// </summary>
    public static Fitted Fit(string text, float fontSize, Vector2 boxSize, TextAlign align, bool wrap, Func<string, float> measure)
    {
        if (!wrap && Shrunk(text, fontSize, boxSize, align, false, measure, SmallestShrink) is { Fits: true } oneLine) return oneLine;
        return Shrunk(text, fontSize, boxSize, align, true, measure, SmallestWrap);
    }

    static Fitted Shrunk(string text, float fontSize, Vector2 boxSize, TextAlign align, bool wrap, Func<string, float> measure, float smallestScale)
    {
        Fitted? laid = null;
        for (float scale = 1f; scale >= smallestScale - 0.001f; scale -= ShrinkStep)
        {
            float size = fontSize * scale;
            var lines = Lay(text, size, boxSize, align, wrap, s => measure(s) * scale);
            laid = new Fitted(lines, size, Fits(lines, size, boxSize));
            if (laid.Fits) break;
        }
        return laid!;
    }

    /// <summary>The smallest an unwrapped run shrinks before it wraps, and the smallest any run shrinks, as parts of its size.</summary>
    public const float SmallestShrink = 0.7f, SmallestWrap = 0.5f;

    const float ShrinkStep = 0.05f;

    /// <summary>A laid-out text, the size it was laid out at, and whether it fits its box.</summary>
    public sealed record Fitted(List<Line> Lines, float FontSize, bool Fits);

    static bool Fits(List<Line> lines, float fontSize, Vector2 box)
    {
        // Half a unit of slack: measuring and placing round differently.
        const float slack = 0.5f;
        float height = lines.Count == 0 ? 0 : (lines.Count - 1) * fontSize * LineSpacing + fontSize;
        return height <= box.Y + slack && lines.All(l => l.Width <= box.X + slack);
    }

    // Greedy wrap at spaces and between CJK letters (which need none); a single word wider than the box stays whole on
    // its own line, and closing punctuation never starts a line.
    static void BreakParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<(string, float)> rows)
    {
        string current = "";
        float currentWidth = 0;
        foreach (var (piece, spaced) in LineBreaks.Pieces(paragraph))
        {
            string candidate = current.Length == 0 ? piece : current + (spaced ? " " : "") + piece;
            float w = measure(candidate);
            if (current.Length > 0 && w > maxWidth)
            {
                rows.Add((current, currentWidth));
                current = piece;
                currentWidth = measure(piece);
            }
            else
            {
                current = candidate;
                currentWidth = w;
            }
        }
        rows.Add((current, currentWidth));
    }
}
