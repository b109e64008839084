/*
 * Paints the kitchen's cookware by layering simple shapes from back to front, so later shapes hide
 * the joints of earlier ones. The public methods hand a drawing action to p.Design along with a
 * fixed design size, and the numbers inside are coordinates in that space. The open pot, the loose
 * lid and the closed pot share PotShape and LidShape, so a change to either shows in two pictures.
 * Shapes and path builders are disposed when their block ends, and canvas changes sit between Save
 * and Restore.
 */
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Pots, lid, wok, frying pan and the stove knob, seen from the front and slightly above.</summary>
public static class CookwareArt
{
    /// <summary>An open red enamel pot (440×380 design) with a gold rim; its dark opening is where water and food go.</summary>
    public static void Pot(Painter p) => p.Design(440, 380, () => PotShape(p, 0, open: true));

    /// <summary>The pot's lid on its own (400×170 design).</summary>
    public static void Lid(Painter p) => p.Design(400, 170, () => LidShape(p, 0));

    /// <summary>The pot with its lid on (440×440 design).</summary>
    public static void ClosedPot(Painter p) => p.Design(440, 440, () =>
    {
        // The pot moves down 60 to make room for the lid above it. Its rim centre lands at (220,
        // 176). The lid's rim centre (200, 138), shifted by (20, 38), lands on the same point, so
        // a change to one of these offsets needs a matching change in the other.
        PotShape(p, 60, open: false);
        p.Canvas.Save();
        p.Canvas.Translate(20, 38);
        // The lid is painted after the pot so that it covers the rim, and its contact shadow falls
        // on the pot.
        LidShape(p, 0);
        p.Canvas.Restore();
    });

    /// <summary>
    /// dy shifts the whole pot down without a canvas transform. The shadow ends at 376 + dy, which
    /// fits the 380-high design at dy 0 and the 440-high design at dy 60 (436).
    /// </summary>
    static void PotShape(Painter p, float dy, bool open)
    {
        p.ContactShadow(new SKRect(40, 320 + dy, 400, 376 + dy), 1.3f);
        // The sign mirrors one handle around the centre x 220, giving x 34 on the left and 406 on
        // the right. The handles are painted before the body, which then covers their inner ends.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 220 + side * 186;
            using var handle = Shapes.Capsule(new(x - side * 10, 150 + dy), new(x + side * 16, 150 + dy), 19);
            using var hole = Shapes.Capsule(new(x + side * 2, 150 + dy), new(x + side * 14, 150 + dy), 6);
            // The hole is cut out of the shape rather than painted over it, so the background and
            // the drop shadow follow the real ring.
            using var grip = Shapes.Difference(handle, hole);
            p.DropShadow(grip, 6, 5);
            p.Body(grip, Palette.DarkGold, gloss: 0.5f);
        }
        using var b = new SKPathBuilder();
        b.MoveTo(48, 116 + dy);
        b.LineTo(48, 300 + dy);
        b.CubicTo(48, 336 + dy, 120, 352 + dy, 220, 352 + dy);
        b.CubicTo(320, 352 + dy, 392, 336 + dy, 392, 300 + dy);
        b.LineTo(392, 116 + dy);
        b.Close();
        using var body = b.Detach();
        p.Cylinder(body, Palette.LanternRed);
        using var band = Shapes.RoundRect(new SKRect(48, 268 + dy, 392, 284 + dy), 0);
        p.Canvas.Save();
        // The clip keeps the gold band within the pot's outline even if the body curve is changed;
        // the Restore below ends it before the emblem and rim are painted.
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        p.Cylinder(band, Palette.Gold, 0.8f);
        p.Canvas.Restore();
        using var emblem = Shapes.Circle(220, 196 + dy, 34);
        p.Body(emblem, Palette.Gold, gloss: 0.5f);
        using var emblemCore = Shapes.Circle(220, 196 + dy, 22);
        p.Body(emblemCore, Palette.Cream, gloss: 0.4f);

        using var rim = Shapes.Oval(220, 116 + dy, 178, 44);
        p.VerticalFill(rim, Palette.PaleGold, Palette.DarkGold);
        // With the lid on, the opening would be hidden, so only the open pot gets its dark inside.
        if (!open) return;
        // The opening is smaller than the rim and sits 2 lower. That leaves 16 of gold at the
        // sides, 12 at the back and 8 at the front.
        using var opening = Shapes.Oval(220, 118 + dy, 162, 34);
        p.VerticalFill(opening, Palette.Darken(Palette.DeepRed, 0.55f), Palette.Darken(Palette.LanternRed, 0.2f));
        p.InnerShadow(opening, Palette.ShadowInk.WithAlpha(0.5f), 8, 0, 8);
    }

    static void LidShape(Painter p, float dy)
    {
        p.ContactShadow(new SKRect(20, 132 + dy, 380, 166 + dy), 0.8f);
        using var b = new SKPathBuilder();
        b.MoveTo(14, 136 + dy);
        b.CubicTo(24, 66 + dy, 110, 44 + dy, 200, 44 + dy);
        b.CubicTo(290, 44 + dy, 376, 66 + dy, 386, 136 + dy);
        // The lower edge bulges to about y 151 in the middle, and the rim oval painted next
        // reaches 152, so the rim covers the curve.
        b.CubicTo(320, 156 + dy, 80, 156 + dy, 14, 136 + dy);
        b.Close();
        using var dome = b.Detach();
        p.Body(dome, Palette.LanternRed, gloss: 0.55f);
        using var rim = Shapes.Oval(200, 138 + dy, 188, 14);
        p.VerticalFill(rim, Palette.PaleGold, Palette.DarkGold);
        // The neck comes after the dome and before the knob, so its foot stands on the dome and
        // its top disappears under the knob.
        using var neck = Shapes.RoundRect(new SKRect(184, 28 + dy, 216, 52 + dy), 6);
        p.Cylinder(neck, Palette.DarkGold);
        using var knob = Shapes.Oval(200, 24 + dy, 30, 18);
        p.DropShadow(knob, 4, 4);
        p.Body(knob, Palette.Gold, gloss: 0.7f);
    }

    /// <summary>A dark steel wok (560×280 design) with a wooden handle to the right.</summary>
    public static void Wok(Painter p) => p.Design(560, 280, () =>
    {
        p.ContactShadow(new SKRect(90, 230, 420, 276), 1.2f);
        // Handle, socket and loop are painted before the bowl and rim, which hide their inner ends
        // and make them look attached behind the wok.
        using var handle = Shapes.Capsule(new(440, 98), new(540, 70), 19);
        p.DropShadow(handle, 8, 6);
        p.Body(handle, Palette.Wood, gloss: 0.5f);
        using var socket = Shapes.Capsule(new(400, 104), new(452, 94), 13);
        p.Body(socket, Palette.Steel, gloss: 0.6f);
        using var loop = Shapes.Oval(36, 96, 26, 16);
        using var loopRing = Shapes.Outline(loop, 9);
        p.Body(loopRing, Palette.Iron, gloss: 0.4f);

        using var b = new SKPathBuilder();
        b.MoveTo(50, 96);
        b.CubicTo(64, 196, 150, 250, 250, 250);
        b.CubicTo(350, 250, 436, 196, 450, 96);
        b.Close();
        using var bowl = b.Detach();
        p.Body(bowl, Palette.Iron, gloss: 0.35f);
        // The rim spans x 48 to 452, slightly wider than the bowl's 50 to 450, so it covers the
        // bowl's straight top edge and its corners.
        using var rim = Shapes.Oval(250, 96, 202, 52);
        p.VerticalFill(rim, Palette.Lighten(Palette.Steel, 0.2f), Palette.Darken(Palette.Steel, 0.2f));
        using var inside = Shapes.Oval(250, 100, 190, 44);
        p.VerticalFill(inside, Palette.Darken(Palette.Iron, 0.35f), Palette.Lighten(Palette.Iron, 0.1f));
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.5f), 10, 0, 10);
        // The glow lies right of and below the centre of the inside, and is painted after the
        // inner shadow so that the shadow doesn't dull it.
        p.Glow(new SKPoint(290, 118), 80, Palette.Lighten(Palette.Steel, 0.4f).WithAlpha(0.35f));
    });

    /// <summary>A shallow frying pan (520×220 design) with a red handle to the right.</summary>
    public static void Pan(Painter p) => p.Design(520, 220, () =>
    {
        p.ContactShadow(new SKRect(40, 170, 340, 214), 1.2f);
        using var handle = Shapes.Capsule(new(350, 104), new(500, 76), 16);
        p.DropShadow(handle, 8, 6);
        p.Body(handle, Palette.LanternRed, gloss: 0.5f);
        // The dark dot sits on the handle's centre line: at x 488 the line from (350, 104) to
        // (500, 76) has y of about 78.
        using var cap = Shapes.Circle(488, 78, 7);
        p.Fill(cap, Palette.Darken(Palette.DeepRed, 0.3f));
        using var ring = Shapes.Capsule(new(346, 105), new(372, 100), 18);
        p.Body(ring, Palette.Gold, gloss: 0.6f);

        // The wall is nearly the size of the rim but 18 lower. The rim hides most of it and leaves
        // a crescent about 20 high at the front, which reads as the pan's shallow side.
        using var wall = Shapes.Oval(190, 118, 178, 74);
        p.Cylinder(wall, Palette.Iron, 0.4f);
        using var rim = Shapes.Oval(190, 100, 180, 72);
        p.VerticalFill(rim, Palette.Lighten(Palette.Steel, 0.2f), Palette.Darken(Palette.Steel, 0.25f));
        using var inside = Shapes.Oval(190, 102, 166, 62);
        p.VerticalFill(inside, Palette.Darken(Palette.Iron, 0.3f), Palette.Iron);
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.55f), 8, 6, 10);
        p.Glow(new SKPoint(150, 92), 70, Palette.Lighten(Palette.Steel, 0.4f).WithAlpha(0.3f));
    });

    /// <summary>The stove knob (150×150 design): pointer up when off, turned right with a warm glow when on.</summary>
    public static void Knob(Painter p, bool on) => p.Design(150, 150, () =>
    {
        const float cx = 75, cy = 72;
        // The glow comes first, so the plate covers its middle and the light shows around the
        // knob's edge.
        if (on) p.Glow(new SKPoint(cx, cy), 74, Palette.FlameOrange.WithAlpha(0.7f));
        p.ContactShadow(new SKRect(24, 118, 126, 146));
        using var plate = Shapes.Circle(cx, cy, 62);
        p.Body(plate, Palette.Steel, gloss: 0.3f, depth: 0.6f);
        for (int i = 0; i < 8; i++)
        {
            // Ticks are 45° apart, starting at the top because y grows downward. Index 2 has angle
            // 0 and lies at (128, 72), directly right of the centre, where the pointer ends up
            // when on. At distance 53 the ticks fit between the cap (42) and the plate's edge
            // (62).
            double a = -Math.PI / 2 + i * Math.PI / 4;
            bool lit = on && i == 2;
            using var tick = Shapes.Circle(cx + (float)Math.Cos(a) * 53, cy + (float)Math.Sin(a) * 53, lit ? 6 : 3.5f);
            p.Fill(tick, lit ? Palette.FlameOrange : Palette.Darken(Palette.Steel, 0.4f));
        }
        using var cap = Shapes.Circle(cx, cy, 42);
        p.DropShadow(cap, 5, 5, 1.2f);
        p.Body(cap, on ? Palette.Tangerine : Palette.LanternRed, gloss: 0.5f);
        // A quarter turn clockwise equals two ticks. If this angle changes, the lit index in the
        // loop above must change too, or the pointer will miss the lit tick.
        float angle = on ? 90 : 0;
        p.Canvas.Save();
        p.Canvas.RotateDegrees(angle, cx, cy);
        using var pointer = Shapes.Capsule(new(cx, cy - 30), new(cx, cy + 6), 8);
        p.DropShadow(pointer, 2, 2);
        p.VerticalFill(pointer, Palette.WarmWhite, Palette.Cream);
        p.Canvas.Restore();
    });
}
