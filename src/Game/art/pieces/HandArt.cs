/*
 * Paints the tutorial hand in two poses that share one fingertip position, so swapping the sprites
 * doesn't move the point being tapped. Paint draws the optional ripple in plain design
 * coordinates, then moves the canvas origin to the fingertip, tilts and scales it, and draws the
 * hand and Cuff in that local space. Fingertip exposes the same point as a pivot for placing the
 * sprite.
 */
using System.Numerics;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>The tutorial hand: a friendly cartoon hand pointing up and to the left, in a red-and-gold sleeve cuff.</summary>
public static class HandArt
{
    /// <summary>
    /// TipX and TipY feed both the drawing and the pivot. The pivot is (62 / 250, 1 - 58 / 300),
    /// about (0.248, 0.807); y is flipped because the design counts from the top.
    /// </summary>
    const float DesignWidth = 250, DesignHeight = 300, TipX = 62, TipY = 58, Tilt = -24;

    /// <summary>Where the fingertip is, as a sprite pivot (0..1, from the bottom left), in both poses.</summary>
    public static readonly Vector2 Fingertip = new(TipX / DesignWidth, 1 - TipY / DesignHeight);

    /// <summary>Paints the hand; pressed squeezes it a little toward the fingertip and adds a tap ripple.</summary>
    public static void Paint(Painter p, bool pressed) => p.Design(DesignWidth, DesignHeight, () =>
    {
        var c = p.Canvas;
        // The ripple is painted before the transform and the hand, so its rings stay round and lie
        // behind the finger.
        if (pressed) Ripple(p);
        c.Save();
        c.Translate(TipX, TipY);
        c.RotateDegrees(Tilt);
        c.Scale(0.84f, 0.84f);
        // Scaling happens about the local origin, which is the fingertip, so the tip stays put
        // while the hand shrinks toward it. The length along the finger goes from 0.84 to 0.756.
        if (pressed) c.Scale(0.97f, 0.9f);

        using var finger = Shapes.Capsule(new(0, 22), new(0, 120), 22);
        using var fist = Shapes.RoundRect(new SKRect(-28, 92, 96, 204), 46);
        // The middle row reaches x 98 and the others 93, which gives the curled fingers a slightly
        // curved outline.
        var knuckleRows = new[] { 112f, 142f, 172f };
        using var knuckles = Shapes.Union(knuckleRows.Select(y => Shapes.Capsule(new(30, y), new(y == 142f ? 98 : 93, y), 16)).ToArray());
        using var thumb = Shapes.Capsule(new(-22, 184), new(-38, 130), 18);
        // Joining the parts into one shape gives a single shadow and shading, without seams where
        // they overlap.
        using var hand = Shapes.Union(finger, fist, knuckles, thumb);

        p.DropShadow(hand, 9, 8, 0.9f);
        p.Body(hand, Palette.Peach, gloss: 0.45f);

        var line = Palette.Darken(Palette.Peach, 0.32f).WithAlpha(0.6f);
        // The creases lie midway between knuckle rows: 127 between 112 and 142, and 157 between
        // 142 and 172.
        foreach (float y in new[] { 127f, 157f })
        {
            using var crease = Shapes.Polyline(new(58, y), new(98, y));
            p.Stroke(crease, line, 4.5f, 1f);
        }
        using var thumbLine = Shapes.Polyline(new(-12, 178), new(-22, 138));
        p.Stroke(thumbLine, line, 4, 1f);

        using var nail = Shapes.RoundRect(new SKRect(-11, 6, 11, 32), 10);
        p.Fill(nail, Palette.Lighten(Palette.Blush, 0.55f).WithAlpha(0.95f));
        p.Highlight(nail, new SKRect(-8, 8, 2, 20), 0.8f);

        // The cuff starts at y 196 and the fist ends at 204, so painting the cuff last hides the
        // wrist edge.
        Cuff(p);
        c.Restore();
    });

    static void Cuff(Painter p)
    {
        var cuffRect = new SKRect(-40, 196, 108, 250);
        using var cuff = Shapes.RoundRect(cuffRect, 20);
        p.DropShadow(cuff, 6, 6, 0.8f);
        p.Body(cuff, Palette.LanternRed, gloss: 0.35f);
        using var band = Shapes.RoundRect(new SKRect(cuffRect.Left + 2, cuffRect.Top + 6, cuffRect.Right - 2, cuffRect.Top + 18), 6);
        p.Body(band, Palette.Gold, gloss: 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // The dots fall at x -14, 18, 50 and 82, centred on the cuff's middle at 34.
            using var dot = Shapes.Circle(cuffRect.Left + 26 + i * 32, cuffRect.Top + 34, 5);
            p.Body(dot, Palette.PaleGold, gloss: 0.6f);
        }
    }

    static void Ripple(Painter p)
    {
        var tip = new SKPoint(TipX, TipY);
        p.Glow(tip, 54, Palette.PaleGold.WithAlpha(0.8f));
        using var inner = Shapes.Circle(tip.X, tip.Y, 30);
        using var outer = Shapes.Circle(tip.X, tip.Y, 46);
        p.Stroke(inner, Color.White.WithAlpha(0.95f), 6);
        p.Stroke(outer, Color.White.WithAlpha(0.55f), 4);
    }
}
