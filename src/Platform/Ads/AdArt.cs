/*
 * Builds an advert's pictures from plain shapes that OverlayPainter adds to a DrawList. Garden
 * paints the moving scene and Icon the still tile, and both place the same Lantern; Garden also
 * places Clouds at positions from Wrap, while Stars lays out a row of Star polygons. Nothing is
 * remembered between calls: motion comes only from the t passed in, so an equal t and rectangle
 * give an equal picture. Shapes are added back to front, so the order of calls decides what covers
 * what, and y grows downwards.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>The sample advertiser's artwork: a sunny garden with a bouncing paper lantern, drawn in plain shapes.</summary>
public static class AdArt
{
    /// <summary>The advertiser's store page that "Install" asks to open.</summary>
    public const string StoreAddress = "https://play.google.com/store/apps/details?id=com.sunnygarden.puzzles";

    public static readonly Color Cream = new(1f, 0.97f, 0.90f);
    public static readonly Color Ink = new(0.22f, 0.13f, 0.10f);
    public static readonly Color SoftInk = new(0.45f, 0.33f, 0.28f);
    public static readonly Color Red = new(0.86f, 0.20f, 0.18f);
    /// <summary>
    /// Shared by the sun, the lantern's trim and the filled stars, so a new tone here changes them
    /// all.
    /// </summary>
    public static readonly Color Gold = new(0.98f, 0.76f, 0.22f);
    public static readonly Color Teal = new(0.10f, 0.55f, 0.56f);
    public static readonly Color Leaf = new(0.36f, 0.70f, 0.32f);

    /// <summary>The garden scene filling a rectangle; t (seconds) drives the motion.</summary>
    public static void Garden(DrawList list, Rect r, double t)
    {
        // Lengths below are written for a scene 600 high: in a rectangle 300 high, s is 0.5 and
        // the sun's radius 29.
        float s = r.Height / 600f;
        OverlayPainter.Fill(list, r, new Color(0.55f, 0.80f, 0.97f));
        OverlayPainter.Fill(list, new Rect(r.X, r.Y + r.Height * 0.45f, r.Width, r.Height * 0.55f), new Color(0.70f, 0.88f, 0.98f));

        var sun = new Vector2(r.X + r.Width * 0.80f, r.Y + r.Height * 0.24f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart and turn together at 0.4 radians a second.
            double a = i * Math.PI / 6 + t * 0.4;
            var dir = new Vector2((float)Math.Cos(a), (float)Math.Sin(a));
            OverlayPainter.Line(list, sun + dir * 70 * s, sun + dir * 105 * s, 12 * s, Gold.WithAlpha(0.8f));
        }
        OverlayPainter.Circle(list, sun, 58 * s, Gold);
        OverlayPainter.Circle(list, sun + new Vector2(-14, -14) * s, 20 * s, new Color(1, 0.92f, 0.55f));

        Cloud(list, new Vector2(Wrap(r, t * 40 * s, 0.1f), r.Y + r.Height * 0.18f), 1.0f * s);
        Cloud(list, new Vector2(Wrap(r, t * 25 * s, 0.55f), r.Y + r.Height * 0.34f), 0.7f * s);

        // Both hills are the tops of circles centred below the bottom edge: 480 - 260 leaves 220
        // of the 600 showing here, 520 - 330 leaves 190 for the next. The circles reach outside r,
        // and no clip is set here.
        OverlayPainter.Circle(list, new Vector2(r.X + r.Width * 0.2f, r.YMax + 260 * s), 480 * s, new Color(0.45f, 0.76f, 0.38f));
        OverlayPainter.Circle(list, new Vector2(r.X + r.Width * 0.85f, r.YMax + 330 * s), 520 * s, Leaf);

        // A paper lantern drifting on the breeze: a slow bob and a gentle sway.
        var lantern = new Vector2(r.X + r.Width * (0.45f + 0.04f * (float)Math.Sin(t * 0.7)), r.Y + r.Height * (0.45f + 0.05f * (float)Math.Sin(t * 1.6)));
        Lantern(list, lantern, 90 * s, 1f + 0.03f * (float)Math.Sin(t * 3.1));
    }

    /// <summary>A round red paper lantern with gold caps and a tassel.</summary>
    public static void Lantern(DrawList list, Vector2 c, float radius, float squash = 1f)
    {
        // Width grows as height shrinks, so w * h stays radius squared: radius 90 with squash 1.03
        // gives about 92.7 by 87.4. A squash of zero would divide by zero.
        float w = radius * squash, h = radius / squash;
        OverlayPainter.Line(list, c + new Vector2(0, h * 0.9f), c + new Vector2(0, h * 1.45f), radius * 0.08f, Gold);
        OverlayPainter.RoundedRect(list, OverlayPainter.Centered(c + new Vector2(0, h * 1.5f), radius * 0.22f, radius * 0.32f), radius * 0.08f, Red);
        OverlayPainter.RoundedRect(list, OverlayPainter.Centered(c, w * 2, h * 1.7f), h * 0.8f, Red);
        OverlayPainter.RoundedRect(list, OverlayPainter.Centered(c, w * 1.1f, h * 1.7f), h * 0.55f, new Color(0.93f, 0.32f, 0.26f));
        OverlayPainter.RoundedRect(list, OverlayPainter.Centered(c + new Vector2(-w * 0.45f, -h * 0.35f), w * 0.3f, h * 0.45f), w * 0.15f, new Color(1, 1, 1, 0.25f));
        // The caps come after the body and the tassel's cord to cover the body's ends and the
        // cord's start at 0.9 h.
        OverlayPainter.RoundedRect(list, OverlayPainter.Centered(c + new Vector2(0, -h * 0.88f), w * 0.9f, h * 0.22f), h * 0.08f, Gold);
        OverlayPainter.RoundedRect(list, OverlayPainter.Centered(c + new Vector2(0, h * 0.88f), w * 0.9f, h * 0.22f), h * 0.08f, Gold);
    }

    /// <summary>The advertiser's app icon: a lantern over a green hill on a sky tile.</summary>
    public static void Icon(DrawList list, Rect r)
    {
        OverlayPainter.RoundedRect(list, r, r.Width * 0.22f, Leaf);
        OverlayPainter.RoundedRect(list, new Rect(r.X, r.Y, r.Width, r.Height * 0.72f), r.Width * 0.22f, new Color(0.55f, 0.80f, 0.97f));
        // Squares off the sky's rounded lower corners, leaving a straight horizon with the bottom
        // 28% green.
        OverlayPainter.Fill(list, new Rect(r.X, r.Y + r.Height * 0.4f, r.Width, r.Height * 0.32f), new Color(0.55f, 0.80f, 0.97f));
        Lantern(list, new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.40f), r.Width * 0.24f);
    }

    /// <summary>A five-star rating row, stars filled up to the rating.</summary>
    public static void Stars(DrawList list, Vector2 leftCenter, float radius, float rating)
    {
        for (int i = 0; i < 5; i++)
        {
            var c = leftCenter + new Vector2(radius + i * radius * 2.3f, 0);
            // A star is either full or pale, turning gold once the rating reaches its half: 4.5
            // fills five, 4.4 only four.
            Star(list, c, radius, i + 0.5f <= rating ? Gold : new Color(0.85f, 0.80f, 0.72f));
        }
    }

    public static void Star(DrawList list, Vector2 c, float r, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[12];
        p[0] = c;
        // Even steps are tips and odd ones notches, starting straight up; step 10 repeats the
        // first tip to close the outline around the centre in p[0].
        for (int i = 0; i <= 10; i++)
        {
            double a = (i * 36 - 90) * Math.PI / 180;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            p[i + 1] = c + new Vector2((float)Math.Cos(a), (float)Math.Sin(a)) * rr;
        }
        OverlayPainter.Polygon(list, p, color);
    }

    static void Cloud(DrawList list, Vector2 c, float s)
    {
        var white = new Color(1, 1, 1, 0.95f);
        OverlayPainter.Circle(list, c, 46 * s, white);
        OverlayPainter.Circle(list, c + new Vector2(-50, 14) * s, 34 * s, white);
        OverlayPainter.Circle(list, c + new Vector2(52, 12) * s, 38 * s, white);
        // The bar runs from -84 to 92 and ends at 48, giving the three circles one flat base.
        OverlayPainter.RoundedRect(list, new Rect(c.X - 84 * s, c.Y + 8 * s, 176 * s, 40 * s), 20 * s, white);
    }

    static float Wrap(Rect r, double offset, float start)
    {
        // The path runs from 150 left of r to 150 right of it, so the jump back is hidden while a
        // cloud's reach, up to 92 times its scale, stays under 150. With width 800, start 0.1 and
        // offset 1030, 1110 % 1100 leaves 10, which is r.X - 140. The offset must not be negative
        // enough to make the sum negative, as % keeps the sign.
        float span = r.Width + 300;
        float x = (float)((start * r.Width + offset) % span);
        return r.X - 150 + x;
    }
}
