/*
 * Builds filled shapes as point lists in viewport pixels and hands them to the caller's DrawList
 * as quads, fans or text runs. Quads serve Fill and Line, while RoundedRect, Arc and Polygon make
 * fans around their first point. Panel, the buttons and the badge are stacks of these calls, so
 * their order is the painting order: shadow first, then face, then cross or label. No state is
 * kept between calls; the one shared array holds texture coordinates that stay zero.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>Plain-colour shapes and text for the platform overlays, in viewport pixels (top-left origin).</summary>
public static class OverlayPainter
{
    const int CornerSegments = 8;
    const int MaxCircleSegments = 128;
    /// <summary>
    /// Sized for the largest fan Arc makes for a full circle: the centre plus 129 rim points, 130
    /// in all. Polygon slices it too, so a polygon of more than 130 points throws.
    /// </summary>
    static readonly Vector2[] noUv = new Vector2[MaxCircleSegments + 2];

    public static Rect Centered(Vector2 center, float w, float h) => new(center.X - w / 2, center.Y - h / 2, w, h);

    /// <summary>
    /// Insetting by more than half a side yields a negative size, which RoundedRect's clamp rejects
    /// with an exception.
    /// </summary>
    public static Rect Inset(Rect r, float by) => Grow(r, -by);

    public static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static RectInt ToClip(Rect r) => new((int)r.X, (int)r.Y, (int)Math.Ceiling(r.Width), (int)Math.Ceiling(r.Height));

    public static void Fill(DrawList list, Rect r, Color c)
    {
        Span<Vector2> p = [new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax), new(r.X, r.YMax)];
        list.AddQuad(null, p, noUv.AsSpan(0, 4), c);
    }

    public static void RoundedRect(DrawList list, Rect r, float radius, Color c)
    {
        // Half the shorter side is the limit at which the corner centres meet; PillButton passes
        // exactly that to get round ends.
        radius = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        int n = 4 * (CornerSegments + 1);
        Span<Vector2> p = stackalloc Vector2[n + 1];
        p[0] = r.Center;
        int k = 1;
        // Angles run clockwise on screen because y grows downwards, from -90 (up) at the top right
        // corner. The straight sides come from joining one corner's last point to the next one's
        // first, so this order must hold.
        Corner(p, ref k, new(r.XMax - radius, r.Y + radius), radius, -90);
        Corner(p, ref k, new(r.XMax - radius, r.YMax - radius), radius, 0);
        Corner(p, ref k, new(r.X + radius, r.YMax - radius), radius, 90);
        Corner(p, ref k, new(r.X + radius, r.Y + radius), radius, 180);
        Span<Vector2> closed = stackalloc Vector2[n + 2];
        p.CopyTo(closed);
        // Repeating the first rim point closes the fan: 1 centre + 36 rim points + 1 repeat = 38.
        closed[n + 1] = p[1];
        list.AddFan(null, closed, noUv.AsSpan(0, n + 2), c);
    }

    /// <summary>A panel with a soft drop shadow under it.</summary>
    public static void Panel(DrawList list, Rect r, float radius, Color c, float shadow)
    {
        // Largest layer first: a shadow of 12 grows the panel by 12, 8, then 4 px, each shifted
        // down 7.2 px. The overlap makes the shadow densest near the panel.
        for (int i = 3; i >= 1; i--)
        {
            float grow = shadow * i / 3f;
            var s = new Rect(r.X - grow, r.Y - grow + shadow * 0.6f, r.Width + 2 * grow, r.Height + 2 * grow);
            RoundedRect(list, s, radius + grow, new Color(0.05f, 0.02f, 0.08f, 0.10f));
        }
        RoundedRect(list, r, radius, c);
    }

    public static void Circle(DrawList list, Vector2 center, float radius, Color c) => Arc(list, center, radius, 0, 360, c);

    /// <summary>A filled pie slice from startDeg sweeping sweepDeg clockwise on screen (0 = up).</summary>
    public static void Arc(DrawList list, Vector2 center, float radius, float startDeg, float sweepDeg, Color c)
    {
        // About one edge per 6 px of rim keeps big discs round without wasting vertices on small ones.
        int full = Math.Clamp((int)(radius * 2 * MathF.PI / 6), 24, MaxCircleSegments);
        // Radius 50 gives 52 edges for a full circle and 13 for a 90 degree slice. Keep the sweep
        // within 360 degrees either way, or the count can outgrow noUv.
        int segs = Math.Max(2, (int)(full * Math.Abs(sweepDeg) / 360f));
        Span<Vector2> p = stackalloc Vector2[segs + 2];
        p[0] = center;
        for (int i = 0; i <= segs; i++)
        {
            // Subtracting 90 puts 0 at the top; a negative sweep runs anticlockwise. Both ends are
            // included, so a full circle's last point lands on its first and closes the rim.
            double a = (startDeg + sweepDeg * i / segs - 90) * Math.PI / 180;
            p[i + 1] = center + new Vector2((float)Math.Cos(a), (float)Math.Sin(a)) * radius;
        }
        list.AddFan(null, p, noUv.AsSpan(0, segs + 2), c);
    }

    /// <summary>A fan around points[0] (star-shaped polygons are fine when the centre sees every edge).</summary>
    public static void Polygon(DrawList list, ReadOnlySpan<Vector2> points, Color c) => list.AddFan(null, points, noUv.AsSpan(0, points.Length), c);

    /// <summary>A thick line with square ends.</summary>
    public static void Line(DrawList list, Vector2 a, Vector2 b, float width, Color c)
    {
        var d = b - a;
        // Points under 0.001 px apart have no usable direction, and normalising a zero vector
        // would give NaN.
        if (d.LengthSquared() < 1e-6f) return;
        // Half the width, perpendicular to the line: from (0,0) to (10,0) at width 4 this is
        // (0,2), so the corners lie at y 2 and -2.
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        Span<Vector2> p = [a + n, b + n, b - n, a - n];
        list.AddQuad(null, p, noUv.AsSpan(0, 4), c);
    }

    /// <summary>A round close button with a cross.</summary>
    public static void CloseButton(DrawList list, Vector2 center, float radius, bool pressed, Color face, Color cross)
    {
        Circle(list, center + new Vector2(0, radius * 0.08f), radius, new Color(0, 0, 0, 0.25f));
        // Only the face shrinks when pressed; shadow and cross keep their size.
        Circle(list, center, pressed ? radius * 0.94f : radius, face);
        float arm = radius * 0.42f, w = radius * 0.18f;
        Line(list, center + new Vector2(-arm, -arm), center + new Vector2(arm, arm), w, cross);
        Line(list, center + new Vector2(arm, -arm), center + new Vector2(-arm, arm), w, cross);
    }

    /// <summary>A pill button with a centred label; drawn a little smaller while pressed.</summary>
    public static void PillButton(DrawList list, Rect r, string label, Color face, Color text, bool pressed, float fontSize)
    {
        // The inset is 4% of the height on each side, and everything below is laid out from the
        // smaller box, so label and highlight move with it.
        var box = pressed ? Inset(r, r.Height * 0.04f) : r;
        RoundedRect(list, new Rect(box.X, box.Y + box.Height * 0.08f, box.Width, box.Height), box.Height / 2, new Color(0, 0, 0, 0.22f));
        RoundedRect(list, box, box.Height / 2, face);
        RoundedRect(list, new Rect(box.X + box.Height * 0.25f, box.Y + box.Height * 0.1f, box.Width - box.Height * 0.5f, box.Height * 0.32f),
            box.Height * 0.16f, new Color(1, 1, 1, 0.18f));
        Text(list, label, box, fontSize, text, TextAlign.MiddleCenter);
    }

    public static void Text(DrawList list, string text, Rect box, float fontSize, Color c, TextAlign align, bool wrap = true) =>
        list.AddText(new TextRun(text, fontSize, c, new Vector2(box.X, box.Y), new Vector2(box.Width, box.Height), align, 0f, wrap));

    /// <summary>The small "Test Ad" badge mobile ad networks put on sample ads.</summary>
    public static void TestAdBadge(DrawList list, Vector2 topLeft, float u)
    {
        var r = new Rect(topLeft.X, topLeft.Y, 150 * u, 44 * u);
        RoundedRect(list, r, 10 * u, new Color(0.98f, 0.80f, 0.20f));
        Text(list, OverlayTexts.Of(OverlayPhrase.AdTestBadge), r, 26 * u, new Color(0.25f, 0.16f, 0.02f), TextAlign.MiddleCenter, false);
    }

    /// <summary>
    /// Appends nine points for a quarter turn, both ends included, and moves k past them. A zero
    /// radius still writes nine equal points, which keeps RoundedRect's fixed count valid.
    /// </summary>
    static void Corner(Span<Vector2> p, ref int k, Vector2 c, float radius, float fromDeg)
    {
        for (int i = 0; i <= CornerSegments; i++)
        {
            double a = (fromDeg + 90.0 * i / CornerSegments) * Math.PI / 180;
            p[k++] = c + new Vector2((float)Math.Cos(a), (float)Math.Sin(a)) * radius;
        }
    }
}
