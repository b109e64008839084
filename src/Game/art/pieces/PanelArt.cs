using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Distances in pixels from each edge of a nine-slice picture that must not stretch.</summary>
public readonly record struct SliceBorder(int Left, int Right, int Top, int Bottom);

/// <summary>
/// The pop-up panel: a cream card in a gold frame under a lantern-red header band. Measures are in pixels,
/// not proportions, so any size paints the same frame and the small sliced copy stretches cleanly.
/// </summary>
public static class PanelArt
{
    const float Margin = 40, Frame = 14, Radius = 58, Header = 112;
    const float KnotInset = 36, KnotRadius = 15;

    /// <summary>The fixed edges of "panel/popup-sliced"; the header band lies inside the top border.</summary>
    public static readonly SliceBorder Border = new(120, 120, 196, 104);

    /// <summary>Height of the header band from the top of the picture, for placing the title.</summary>
    public const float HeaderBottom = Margin + Frame + Header;

    /// <summary>The middle of the header band, from the top of the picture.</summary>
    public const float HeaderMiddle = HeaderBottom - Header / 2;

    /// <summary>The room a title has on the header band of a panel this wide: between the corner coins, onto the frame a little.</summary>
    public static SKSize HeaderPlace(float panelWidth) => new(panelWidth - 2 * (Margin + Frame + KnotInset + KnotRadius + 10), Header + Frame);

    public static void Paint(Painter p)
    {
        var outer = new SKRect(Margin, Margin, p.Width - Margin, p.Height - Margin);
        using var frame = Shapes.RoundRect(outer, Radius);
        p.DropShadow(frame, 10, 12, 1.4f);
        p.VerticalFill(frame, Palette.PaleGold, Palette.DarkGold);
        using var rimLine = Shapes.RoundRect(SKRect.Inflate(outer, -1.5f, -1.5f), Radius - 1.5f);
        p.Stroke(rimLine, Palette.Darken(Palette.DarkGold, 0.2f).WithAlpha(0.5f), 3);
        p.Gloss(frame, 0.45f, 0.2f, straight: true);

        var inner = SKRect.Inflate(outer, -Frame, -Frame);
        using var card = Shapes.RoundRect(inner, Radius - Frame);
        p.VerticalFill(card, Palette.WarmWhite, Palette.Cream);

        p.Canvas.Save();
        p.Canvas.ClipPath(card, SKClipOperation.Intersect, true);
        var bandRect = new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + Header);
        using var band = Shapes.RoundRect(bandRect, 0);
        using var under = Shapes.RoundRect(new SKRect(inner.Left, bandRect.Bottom - 4, inner.Right, bandRect.Bottom + 12), 0);
        p.SoftFill(under, Palette.DeepRed.WithAlpha(0.28f), 6);
        p.VerticalFill(band, Palette.Lighten(Palette.LanternRed, 0.08f), Palette.DeepRed);
        p.Gloss(band, 0.35f, 0.55f, straight: true);
        using var trim = Shapes.RoundRect(new SKRect(inner.Left, bandRect.Bottom - 3, inner.Right, bandRect.Bottom + 5), 0);
        p.VerticalFill(trim, Palette.PaleGold, Palette.DarkGold);
        p.Canvas.Restore();

        p.InnerShadow(card, Palette.Darken(Palette.Cream, 0.5f).WithAlpha(0.45f), 6, 3, 6);

        float knotY = bandRect.MidY;
        Knot(p, inner.Left + KnotInset, knotY);
        Knot(p, inner.Right - KnotInset, knotY);
    }

    /// <summary>A little gold coin with a square hole, the header's corner ornament.</summary>
    static void Knot(Painter p, float cx, float cy)
    {
        using var coin = Shapes.Circle(cx, cy, KnotRadius);
        using var hole = Shapes.RoundRect(new SKRect(cx - 5, cy - 5, cx + 5, cy + 5), 2);
        using var ring = Shapes.Difference(coin, hole);
        p.SoftFill(ring, Palette.ShadowInk.WithAlpha(0.35f), 2);
        p.Body(ring, Palette.Gold, 0.6f);
    }
}
