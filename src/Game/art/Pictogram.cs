/*
 * Builds each button symbol as one filled path for the caller to paint and dispose of. Outline
 * asks Unit for a fresh path laid out in a box 100 units on a side, y running down, then scales
 * and moves that path in place. Symbols made of several parts are merged with Shapes.Union, and
 * lines and arcs are first turned into filled outlines so that they can be merged too.
 */
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>The simple symbols printed on buttons.</summary>
public enum PictogramKind { Home, Next, Replay, SoundOn, SoundOff, Check, Cross, ArrowLeft, ArrowRight, Play, Help }

/// <summary>Outlines of the button symbols, drawn in a 100×100 box and scaled to where they go.</summary>
public static class Pictogram
{
    /// <summary>The symbol's outline fitted in a square of the given side centred on (cx, cy).</summary>
    public static SKPath Outline(PictogramKind kind, float cx, float cy, float side)
    {
        var path = Unit(kind);
        float s = side / 100f;
        // Scale first, then move, so the box's centre (50, 50) lands on (cx, cy): with side 50 and
        // cx 200, s is 0.5, the shift 175, and 50 * 0.5 + 175 = 200. The box is centred, not the
        // symbol's own bounds.
        path.Transform(SKMatrix.CreateScale(s, s).PostConcat(SKMatrix.CreateTranslation(cx - 50 * s, cy - 50 * s)));
        return path;
    }

    /// <summary>
    /// A new kind needs an arm here, or Outline throws for it.
    /// </summary>
    static SKPath Unit(PictogramKind kind) => kind switch
    {
        PictogramKind.Home => House(),
        PictogramKind.Next => Shapes.Union(Shapes.Capsule(new(16, 50), new(60, 50), 10), RoundedPolygon(7, new(48, 18), new(88, 50), new(48, 82))),
        PictogramKind.Replay => CircularArrow(),
        PictogramKind.SoundOn => Shapes.Union(Speaker(), Wave(17), Wave(31)),
        PictogramKind.SoundOff => Shapes.Union(Speaker(), Shapes.Capsule(new(66, 38), new(88, 62), 5.5f), Shapes.Capsule(new(88, 38), new(66, 62), 5.5f)),
        PictogramKind.Check => Stroke(17, new(20, 52), new(41, 72), new(80, 30)),
        PictogramKind.Cross => Shapes.Union(Shapes.Capsule(new(27, 27), new(73, 73), 9.5f), Shapes.Capsule(new(73, 27), new(27, 73), 9.5f)),
        PictogramKind.ArrowLeft => Stroke(22, new(62, 18), new(32, 50), new(62, 82)),
        PictogramKind.ArrowRight => Stroke(22, new(38, 18), new(68, 50), new(38, 82)),
        PictogramKind.Play => RoundedPolygon(11, new(30, 16), new(86, 50), new(30, 84)),
        PictogramKind.Help => HandAsking(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    static SKPath House()
    {
        using var roof = Stroke(13, new(12, 50), new(50, 16), new(88, 50));
        using var body = Shapes.RoundRect(new SKRect(25, 42, 75, 86), 8);
        // Reaches 10 below the walls' bottom at 86, so the cut opens the doorway downwards and the
        // door's lower rounded corners fall outside the house.
        using var door = Shapes.RoundRect(new SKRect(42, 61, 58, 96), 7);
        using var walls = Shapes.Difference(body, door);
        return Shapes.Union(roof, walls);
    }

    // A hand raising its pointing finger, and beside it a big question mark: "show me".
    static SKPath HandAsking()
    {
        // Runs down to y = 62, inside the palm that starts at 50, so the union joins them.
        using var finger = Shapes.Capsule(new(30, 24), new(30, 62), 8.5f);
        using var palm = Shapes.RoundRect(new SKRect(17, 50, 61, 92), 15);
        using var thumb = Shapes.Capsule(new(12, 78), new(9, 60), 7.5f);
        using var mark = Painter.TextPath("?", 74, 73, 40);
        return Shapes.Union(finger, palm, thumb, mark);
    }

    static SKPath Speaker()
    {
        using var box = Shapes.RoundRect(new SKRect(10, 37, 30, 63), 4);
        // Starts at x = 24, inside the box that ends at 30, so its rounded left corners leave no
        // gap.
        using var cone = RoundedPolygon(4, new(24, 38), new(50, 18), new(50, 82), new(24, 62));
        return Shapes.Union(box, cone);
    }

    static SKPath Wave(float radius)
    {
        using var b = new SKPathBuilder();
        // From 48 degrees above the rightward axis to 48 below. At 8 wide, radii 17 and 31 cover
        // 13 to 21 and 27 to 35, leaving 6 between the waves.
        b.AddArc(new SKRect(48 - radius, 50 - radius, 48 + radius, 50 + radius), -48, 96);
        using var arc = b.Detach();
        return Shapes.Outline(arc, 8);
    }

    static SKPath CircularArrow()
    {
        const float cx = 50, cy = 53, r = 27, start = -62, sweep = 282;
        using var b = new SKPathBuilder();
        // Stops 14 degrees short of the arrow's end, about 6.5 units back; the head's base lies 9
        // back, so it covers the ring's end.
        b.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep - 14);
        using var arc = b.Detach();
        using var ring = Shapes.Outline(arc, 13);
        double end = (start + sweep) * Math.PI / 180;
        var at = new SKPoint(cx + r * (float)Math.Cos(end), cy + r * (float)Math.Sin(end));
        // The circle's tangent at the end angle, pointing the way the sweep runs (clockwise, as y
        // runs down).
        var ahead = new SKPoint(-(float)Math.Sin(end), (float)Math.Cos(end));
        var outward = new SKPoint((float)Math.Cos(end), (float)Math.Sin(end));
        using var head = RoundedPolygon(4,
            at + Scale(ahead, 13),
            at - Scale(ahead, 9) + Scale(outward, 19),
            at - Scale(ahead, 9) - Scale(outward, 19));
        return Shapes.Union(ring, head);
    }

    static SKPoint Scale(SKPoint p, float s) => new(p.X * s, p.Y * s);

    static SKPath Stroke(float width, params SKPoint[] points)
    {
        using var line = Shapes.Polyline(points);
        return Shapes.Outline(line, width);
    }

    static SKPath RoundedPolygon(float radius, params SKPoint[] points)
    {
        using var sharp = Shapes.Polygon(points);
        return Shapes.Rounded(sharp, radius);
    }
}
