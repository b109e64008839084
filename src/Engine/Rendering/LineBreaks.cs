using System.Text;

namespace LanternKitchen.Engine;

/// <summary>Where a line of text may break: at spaces, and between Chinese and Japanese letters, which need none.</summary>
public static class LineBreaks
{
    /// <summary>The pieces a paragraph may break between, each with whether a space stood before it.</summary>
    public static IEnumerable<(string Piece, bool Spaced)> Pieces(string paragraph)
    {
        var words = paragraph.Split(' ');
        for (int w = 0; w < words.Length; w++)
        {
            bool spaced = w > 0;
            var piece = new StringBuilder();
            Rune? previous = null;
            foreach (var rune in words[w].EnumerateRunes())
            {
                bool cjkSeam = BreaksBefore(rune) || (previous is { } p && BreaksBefore(p));
                if (piece.Length > 0 && cjkSeam && !ClosesUp(rune) && !OpensUp(previous!.Value))
                {
                    yield return (piece.ToString(), spaced);
                    spaced = false;
                    piece.Clear();
                }
                piece.Append(rune.ToString());
                previous = rune;
            }
            yield return (piece.ToString(), spaced);
        }
    }

    /// <summary>The pieces joined back into text, a space where one stood.</summary>
    public static string Join(IEnumerable<(string Piece, bool Spaced)> pieces)
    {
        var text = new StringBuilder();
        foreach (var (piece, spaced) in pieces)
        {
            if (spaced && text.Length > 0) text.Append(' ');
            text.Append(piece);
        }
        return text.ToString();
    }

    // Ideographs, kana and full-width forms: a line may break before any of them.
    static bool BreaksBefore(Rune r) =>
        r.Value is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    // Closing punctuation and small kana never start a line; opening brackets never end one.
    static bool ClosesUp(Rune r) => "、。，．！？：；）」』】〉》ー～…·".Contains(r.ToString(), StringComparison.Ordinal)
        || r.Value is 0xFF01 or 0xFF0C or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF09 or 0x30FC or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7;

    static bool OpensUp(Rune r) => "（「『【〈《".Contains(r.ToString(), StringComparison.Ordinal);
}
