/*
 * Draws a padlock badge and two separate layers of a progress bar onto the painter it is given,
 * with measurements taken from the painter's size so the art scales. The two bar layers share no
 * state; they line up because both derive their geometry from TrackRect, which in turn insets
 * OuterRect. That holds only when both are painted at the same size and laid over each other at
 * the same place.
 */
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Small interface pieces: the lock badge on locked items and the two layers of the progress bar.</summary>
public static class BadgeArt
{
    public static void Lock(Painter p)
    {
        // Sizing by the shorter side keeps the badge round on a non-square canvas. The 3% lift
        // makes room for the shadow: coin top and shadow bottom both end 0.46 s from the canvas
        // middle.
        float s = Math.Min(p.Width, p.Height), cx = p.Width / 2f, cy = p.Height / 2f - s * 0.03f;
        p.ContactShadow(new SKRect(cx - s * 0.34f, cy + s * 0.36f, cx + s * 0.34f, cy + s * 0.49f));
        using var coin = Shapes.Circle(cx, cy, s * 0.43f);
        p.Body(coin, Palette.Gold, gloss: 0.45f);
        using var groove = Shapes.Circle(cx, cy, s * 0.36f);
        p.Stroke(groove, Palette.DarkGold.WithAlpha(0.55f), s * 0.025f);

        using var arch = new SKPathBuilder();
        arch.MoveTo(cx - s * 0.13f, cy + s * 0.02f);
        arch.LineTo(cx - s * 0.13f, cy - s * 0.08f);
        // The box is a circle of radius 0.13 s centred at cy - 0.08 s, exactly where the left leg
        // ends, so the half turn over the top joins both legs without a step.
        arch.ArcTo(new SKRect(cx - s * 0.13f, cy - s * 0.21f, cx + s * 0.13f, cy + s * 0.05f), 180, 180, false);
        arch.LineTo(cx + s * 0.13f, cy + s * 0.02f);
        using var archLine = arch.Detach();
        using var shackle = Shapes.Outline(archLine, s * 0.07f);
        p.Body(shackle, Palette.Steel, gloss: 0.6f);

        // Painted after the shackle so that it covers the leg ends, which reach 0.06 s below its
        // top edge.
        using var body = Shapes.RoundRect(new SKRect(cx - s * 0.2f, cy - s * 0.04f, cx + s * 0.2f, cy + s * 0.26f), s * 0.07f);
        p.DropShadow(body, s * 0.02f, s * 0.02f, 1f);
        p.Body(body, Palette.LanternRed, gloss: 0.55f);
        using var hole = Shapes.Circle(cx, cy + s * 0.08f, s * 0.04f);
        using var slot = Shapes.RoundRect(new SKRect(cx - s * 0.017f, cy + s * 0.08f, cx + s * 0.017f, cy + s * 0.17f), s * 0.015f);
        using var keyhole = Shapes.Union(hole, slot);
        p.Fill(keyhole, Palette.Darken(Palette.DeepRed, 0.35f));
        p.Gloss(body, 0.35f, 0.35f);
    }

    /// <summary>The bar's frame: a gold capsule around a sunken cream track (the fill layer lines up with the track).</summary>
    public static void ProgressFrame(Painter p)
    {
        var outer = OuterRect(p);
        using var frame = Shapes.RoundRect(outer, outer.Height / 2);
        p.DropShadow(frame, p.Height * 0.06f, p.Height * 0.06f, 1.1f);
        p.VerticalFill(frame, Palette.PaleGold, Palette.DarkGold);
        p.Gloss(frame, 0.5f, 0.45f);
        var trackRect = TrackRect(p);
        using var track = Shapes.RoundRect(trackRect, trackRect.Height / 2);
        p.VerticalFill(track, Palette.Darken(Palette.Cream, 0.18f), Palette.Cream);
        p.InnerShadow(track, Palette.Darken(Palette.Cream, 0.6f).WithAlpha(0.55f), trackRect.Height * 0.1f, trackRect.Height * 0.04f, trackRect.Height * 0.12f);
    }

    /// <summary>The bar's fill: a glossy candy-striped capsule filling the whole track; crop it from the left to show progress.</summary>
    public static void ProgressFill(Painter p)
    {
        var r = TrackRect(p);
        // Leaves a thin rim of track visible around the fill. At height 100 the track is 46.56
        // high, so the inset is about 3.7 and the fill about 39.1.
        r.Inflate(-r.Height * 0.08f, -r.Height * 0.08f);
        using var fill = Shapes.RoundRect(r, r.Height / 2);
        p.VerticalFill(fill, Palette.Lighten(Palette.Jade, 0.2f), Palette.Darken(Palette.Jade, 0.22f));
        p.Canvas.Save();
        p.Canvas.ClipPath(fill, SKClipOperation.Intersect, true);
        using var stripe = Painter.Plain();
        stripe.Color = Palette.Lighten(Palette.Jade, 0.5f).ToSk(0.35f);
        float w = r.Height * 0.55f;
        // Starts one height left of the fill because bands lean right by 0.8 of it, so the left
        // end is striped too; the clip trims the overhang. Stepping by two widths leaves gaps as
        // wide as the stripes.
        for (float x = r.Left - r.Height; x < r.Right + r.Height; x += w * 2)
        {
            using var band = Shapes.Polygon(new(x, r.Bottom), new(x + w, r.Bottom), new(x + w + r.Height * 0.8f, r.Top), new(x + r.Height * 0.8f, r.Top));
            p.Canvas.DrawPath(band, stripe);
        }
        p.Canvas.Restore();
        p.InnerShadow(fill, Palette.Darken(Palette.Jade, 0.5f).WithAlpha(0.4f), r.Height * 0.08f, -r.Height * 0.02f, -r.Height * 0.08f);
        p.Gloss(fill, 0.6f, 0.5f);
    }

    static SKRect OuterRect(Painter p)
    {
        float pad = p.Height * 0.08f;
        // The deeper bottom margin, 14.4% of the height against 8% elsewhere, leaves room for the
        // frame's drop shadow.
        return new SKRect(pad, pad, p.Width - pad, p.Height - pad * 1.8f);
    }

    static SKRect TrackRect(Painter p)
    {
        var o = OuterRect(p);
        // One inset, taken from the height, serves all four sides, so the gold border is equally
        // thick at the ends.
        float inset = o.Height * 0.2f;
        return SKRect.Inflate(o, -inset, -inset);
    }
}
