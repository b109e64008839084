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

    // Greedy word wrap; a single word wider than the box stays whole on its own line.
    static void BreakParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<(string, float)> rows)
    {
        var words = paragraph.Split(' ');
        string current = "";
        float currentWidth = 0;
        foreach (var word in words)
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            float w = measure(candidate);
            if (current.Length > 0 && w > maxWidth)
            {
                rows.Add((current, currentWidth));
                current = word;
                currentWidth = measure(word);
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
