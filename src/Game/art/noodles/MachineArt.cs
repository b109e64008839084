using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Noodles;

/// <summary>
/// The noodle machine in parts, so the scene can move them: the body with its open hopper, the hopper's front lip
/// (drawn over the dough), the crank, the gauge needle, the switch, a panel lamp, the wall socket and the plug on its cord.
/// </summary>
public static class MachineArt
{
    /// <summary>Body design size; the hopper opening, the nozzle and the panel holes are given in it.</summary>
    public const float BodyWidth = 640, BodyHeight = 760;

    /// <summary>Centre of the hopper opening, where the dough sits (design pixels from the top left).</summary>
    public static readonly SKPoint HopperCentre = new(320, 118);

    /// <summary>Centre of the nozzle's lower face, where the noodle strands leave the machine.</summary>
    public static readonly SKPoint NozzleMouth = new(320, 636);

    /// <summary>Centres of the gauge, the switch hole, the two lamps and the crank axle.</summary>
    public static readonly SKPoint Gauge = new(220, 430), SwitchHole = new(430, 430), LampLeft = new(268, 512), LampRight = new(372, 512), CrankAxle = new(600, 400);

    public static void Body(Painter p) => p.Design(BodyWidth, BodyHeight, () =>
    {
        p.ContactShadow(new SKRect(60, 690, 580, 756), 1.4f);
        foreach (float x in new[] { 150f, 490f })
        {
            using var foot = Shapes.RoundRect(new SKRect(x - 52, 660, x + 52, 722), 24);
            p.DropShadow(foot, 6, 6);
            p.Body(foot, Palette.DarkGold, gloss: 0.5f);
        }

        using var body = Shapes.RoundRect(new SKRect(70, 240, 570, 692), 78);
        p.DropShadow(body, 10, 14, 0.8f);
        p.Body(body, Palette.LanternRed, gloss: 0.45f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Shapes.RoundRect(new SKRect(60, 296, 580, 318), 0);
        p.Cylinder(band, Palette.Gold, 0.8f);
        using var lowBand = Shapes.RoundRect(new SKRect(60, 610, 580, 626), 0);
        p.Cylinder(lowBand, Palette.Gold, 0.8f);
        p.Canvas.Restore();
        p.Gloss(body, 0.28f, 0.2f);

        Panel(p);
        Nozzle(p);
        Hopper(p);
    });

    /// <summary>The cream face plate with the gauge, a ring for the switch and two lamp sockets.</summary>
    static void Panel(Painter p)
    {
        using var panel = Shapes.RoundRect(new SKRect(118, 340, 522, 556), 46);
        p.InnerShadow(panel, Palette.ShadowInk.WithAlpha(0.35f), 6, 3, 5);
        p.VerticalFill(panel, Palette.WarmWhite, Palette.Cream);
        p.InnerShadow(panel, Palette.Darken(Palette.Cream, 0.5f).WithAlpha(0.5f), 7, 4, 7);

        using var bezel = Shapes.Circle(Gauge.X, Gauge.Y, 70);
        p.DropShadow(bezel, 5, 5);
        p.Body(bezel, Palette.Gold, gloss: 0.5f);
        using var face = Shapes.Circle(Gauge.X, Gauge.Y, 56);
        p.VerticalFill(face, Palette.WarmWhite, Palette.Porcelain);
        p.InnerShadow(face, Palette.ShadowInk.WithAlpha(0.3f), 5, 2, 4);
        for (int i = 0; i <= 6; i++)
        {
            double a = Math.PI * (0.8 + i * 1.4 / 6);
            var inner = new SKPoint(Gauge.X + (float)Math.Cos(a) * 38, Gauge.Y + (float)Math.Sin(a) * 38);
            var outer = new SKPoint(Gauge.X + (float)Math.Cos(a) * 48, Gauge.Y + (float)Math.Sin(a) * 48);
            using var tick = Shapes.Polyline(inner, outer);
            p.Stroke(tick, i >= 5 ? Palette.LanternRed : Palette.Darken(Palette.Steel, 0.35f), 6);
        }
        using var arc = new SKPathBuilder();
        arc.AddArc(new SKRect(Gauge.X - 30, Gauge.Y - 30, Gauge.X + 30, Gauge.Y + 30), 145, 250);
        using var arcPath = arc.Detach();
        p.Stroke(arcPath, Palette.Jade.WithAlpha(0.5f), 7);

        using var ring = Shapes.Circle(SwitchHole.X, SwitchHole.Y, 64);
        p.Body(ring, Palette.Steel, gloss: 0.35f, depth: 0.6f);
        using var hole = Shapes.Circle(SwitchHole.X, SwitchHole.Y, 50);
        p.VerticalFill(hole, Palette.Darken(Palette.Steel, 0.45f), Palette.Darken(Palette.Steel, 0.15f));

        foreach (var lamp in new[] { LampLeft, LampRight })
        {
            using var socket = Shapes.Circle(lamp.X, lamp.Y, 24);
            p.Body(socket, Palette.Gold, gloss: 0.4f);
            using var glass = Shapes.Circle(lamp.X, lamp.Y, 16);
            p.VerticalFill(glass, Palette.Darken(Palette.Steel, 0.2f), Palette.Darken(Palette.Steel, 0.5f));
        }
    }

    /// <summary>The gold die at the front bottom with its row of holes.</summary>
    static void Nozzle(Painter p)
    {
        using var neck = Shapes.RoundRect(new SKRect(262, 560, 378, 612), 18);
        p.Cylinder(neck, Palette.Steel);
        using var die = Shapes.RoundRect(new SKRect(236, 596, 404, 640), 20);
        p.DropShadow(die, 6, 6);
        p.Cylinder(die, Palette.Gold, 0.8f);
        for (int i = 0; i < 6; i++)
        {
            using var hole = Shapes.Oval(262 + i * 23.2f, 630, 7, 4);
            p.Fill(hole, Palette.Darken(Palette.DarkGold, 0.5f));
        }
    }

    /// <summary>The funnel on top with its dark inside; the front lip is a separate piece.</summary>
    static void Hopper(Painter p)
    {
        using var funnel = FunnelPath();
        p.DropShadow(funnel, 8, 8, 0.7f);
        p.Cylinder(funnel, Palette.Steel, 0.7f);
        using var collar = Shapes.RoundRect(new SKRect(196, 226, 444, 262), 16);
        p.Cylinder(collar, Palette.Gold, 0.7f);
        using var rim = Shapes.Oval(HopperCentre.X, HopperCentre.Y, 214, 58);
        p.VerticalFill(rim, Palette.Lighten(Palette.Steel, 0.5f), Palette.Darken(Palette.Steel, 0.2f));
        using var inside = Shapes.Oval(HopperCentre.X, HopperCentre.Y + 4, 190, 44);
        p.VerticalFill(inside, Palette.Darken(Palette.Iron, 0.4f), Palette.Darken(Palette.Steel, 0.35f));
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.6f), 10, 0, 12);
    }

    static SKPath FunnelPath()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(106, 118);
        b.CubicTo(120, 180, 196, 214, 206, 250);
        b.LineTo(434, 250);
        b.CubicTo(444, 214, 520, 180, 534, 118);
        b.Close();
        return b.Detach();
    }

    /// <summary>The front half of the hopper: its lip and the funnel's front wall, painted at the body's size and place.</summary>
    public static void HopperFront(Painter p) => p.Design(BodyWidth, BodyHeight, () =>
    {
        using var funnel = FunnelPath();
        using var rimOval = Shapes.Oval(HopperCentre.X, HopperCentre.Y + 4, 190, 44);
        using var upper = Shapes.RoundRect(new SKRect(0, 0, BodyWidth, HopperCentre.Y + 4), 0);
        using var back = Shapes.Union(rimOval, upper);
        using var front = Shapes.Difference(funnel, back);
        p.Cylinder(front, Palette.Steel, 0.7f);
        using var collar = Shapes.RoundRect(new SKRect(196, 226, 444, 262), 16);
        p.Cylinder(collar, Palette.Gold, 0.7f);
        using var rim = Shapes.Oval(HopperCentre.X, HopperCentre.Y, 214, 58);
        using var lip = Shapes.Difference(rim, back);
        p.VerticalFill(lip, Palette.Lighten(Palette.Steel, 0.45f), Palette.Darken(Palette.Steel, 0.15f));
        using var shine = Shapes.Oval(HopperCentre.X, HopperCentre.Y + 2, 206, 52);
        p.Canvas.Save();
        p.Canvas.ClipPath(lip, SKClipOperation.Intersect, true);
        p.Stroke(shine, Color.White.WithAlpha(0.6f), 3, 1f);
        p.Canvas.Restore();
    });

    /// <summary>The crank (200×200): a gold arm on a hub with a red handle; its pivot is the axle at the picture's centre.</summary>
    public static void Crank(Painter p) => p.Design(200, 200, () =>
    {
        using var arm = Shapes.Capsule(new(100, 100), new(100, 28), 15);
        p.DropShadow(arm, 5, 4);
        p.Body(arm, Palette.Gold, gloss: 0.6f);
        using var hub = Shapes.Circle(100, 100, 30);
        p.DropShadow(hub, 5, 5);
        p.Body(hub, Palette.Gold, gloss: 0.6f);
        using var cap = Shapes.Circle(100, 100, 14);
        p.Body(cap, Palette.DarkGold, gloss: 0.5f);
        using var grip = Shapes.Capsule(new(100, 30), new(150, 30), 17);
        p.DropShadow(grip, 5, 5);
        p.Body(grip, Palette.LanternRed, gloss: 0.6f);
    });

    /// <summary>The gauge needle (120×120), pointing up from the centre pivot.</summary>
    public static void Needle(Painter p) => p.Design(120, 120, () =>
    {
        using var needle = Shapes.Polygon(new(60, 18), new(67, 62), new(53, 62));
        using var round = Shapes.Rounded(needle, 3);
        p.DropShadow(round, 2, 2);
        p.Fill(round, Palette.LanternRed);
        using var hub = Shapes.Circle(60, 60, 9);
        p.Body(hub, Palette.Iron, gloss: 0.6f);
    });

    /// <summary>The round push switch (120×120): red when off, green and glowing when on.</summary>
    public static void Switch(Painter p, bool on) => p.Design(120, 120, () =>
    {
        if (on) p.Glow(new SKPoint(60, 60), 60, Palette.Jade.WithAlpha(0.7f));
        using var button = Shapes.Circle(60, on ? 62 : 58, 44);
        p.DropShadow(button, on ? 2 : 6, 5, 1.2f);
        p.Body(button, on ? Palette.Jade : Palette.LanternRed, gloss: 0.65f);
        using var mark = Shapes.Capsule(new(60, on ? 44 : 40), new(60, on ? 66 : 62), 6);
        p.Fill(mark, Palette.WarmWhite.WithAlpha(0.95f));
        using var ring = new SKPathBuilder();
        ring.AddArc(new SKRect(38, on ? 40 : 36, 82, on ? 84 : 80), -60, 300);
        using var ringPath = ring.Detach();
        p.Stroke(ringPath, Palette.WarmWhite.WithAlpha(0.95f), 7);
    });

    /// <summary>A panel lamp (48×48): a white glass bead that the scene tints; its glow shows its colour.</summary>
    public static void Lamp(Painter p) => p.Design(48, 48, () =>
    {
        p.Glow(new SKPoint(24, 24), 24, Color.White.WithAlpha(0.7f));
        using var bead = Shapes.Circle(24, 24, 14);
        p.Body(bead, Color.White, gloss: 0.8f, depth: 0.4f);
    });

    /// <summary>The wall socket (170×170): a cream plate with two holes and a red rim.</summary>
    public static void Socket(Painter p) => p.Design(170, 170, () =>
    {
        using var plate = Shapes.RoundRect(new SKRect(14, 14, 156, 156), 36);
        p.DropShadow(plate, 6, 8, 0.9f);
        p.Body(plate, Palette.WarmWhite, gloss: 0.5f, depth: 0.5f);
        using var cup = Shapes.Circle(85, 85, 48);
        p.VerticalFill(cup, Palette.Darken(Palette.Cream, 0.25f), Palette.Cream);
        p.InnerShadow(cup, Palette.ShadowInk.WithAlpha(0.4f), 6, 3, 6);
        foreach (float x in new[] { 66f, 104f })
        {
            using var hole = Shapes.Circle(x, 85, 8);
            p.Fill(hole, Palette.Darken(Palette.Iron, 0.3f));
        }
    });

    /// <summary>Plug design size; the plug's face (its pivot) sits at the upper right, the cord trails down and off to the left.</summary>
    public const float PlugWidth = 420, PlugHeight = 340;

    /// <summary>Pivot of the plug picture: the middle of the plug's face.</summary>
    public static readonly System.Numerics.Vector2 PlugPivot = new(330 / PlugWidth, 1 - 86 / PlugHeight);

    public static void Plug(Painter p) => p.Design(PlugWidth, PlugHeight, () =>
    {
        using var cordLine = new SKPathBuilder();
        cordLine.MoveTo(330, 150);
        cordLine.CubicTo(330, 250, 290, 290, 210, 300);
        cordLine.CubicTo(130, 310, 60, 296, 0, 300);
        using var cordPath = cordLine.Detach();
        using var cord = Shapes.Outline(cordPath, 22);
        p.DropShadow(cord, 8, 6, 0.8f);
        p.Body(cord, Palette.Iron, gloss: 0.5f, depth: 0.7f);
        using var cordShine = Shapes.Transformed(cordPath, SKMatrix.CreateTranslation(-4, -3));
        p.Stroke(cordShine, Palette.Lighten(Palette.Iron, 0.5f).WithAlpha(0.6f), 4, 1f);

        using var boot = Shapes.RoundRect(new SKRect(304, 110, 356, 160), 14);
        p.Cylinder(boot, Palette.Iron, 0.5f);
        using var head = Shapes.RoundRect(new SKRect(270, 36, 390, 126), 32);
        p.DropShadow(head, 6, 6);
        p.Body(head, Palette.Gold, gloss: 0.6f);
        using var face = Shapes.RoundRect(new SKRect(288, 50, 372, 110), 22);
        p.VerticalFill(face, Palette.Lighten(Palette.Gold, 0.3f), Palette.DarkGold);
        foreach (float x in new[] { 311f, 349f })
        {
            using var pin = Shapes.RoundRect(new SKRect(x - 6, 70, x + 6, 104), 5);
            p.Body(pin, Palette.Steel, gloss: 0.7f);
        }
    });
}
