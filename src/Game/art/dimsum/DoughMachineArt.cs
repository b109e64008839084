using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.DimSum;

/// <summary>
/// The dim sum machine in parts: a jade body with a golden dough tray on top (the tray's front lip is drawn over the
/// dough), a round window with a turning gear, a chute at the bottom where each wrapper comes out, its button (off,
/// and the lit face and lamp laid over it while it runs), and the long platter the wrappers land on.
/// </summary>
public static class DoughMachineArt
{
    public const float Width = 560, Height = 620;

    /// <summary>Design points (pixels from the top left): the dough in the tray, the window's middle, the button, the chute's mouth, the lamp.</summary>
    public static readonly SKPoint Tray = new(280, 112), Window = new(176, 330), Button = new(392, 330), Chute = new(280, 590), Lamp = new(392, 232);

    static readonly Color Jade = Color.FromHex(0x2FB493);
    static readonly Color DeepJade = Color.FromHex(0x1C7F6A);

    public static void Body(Painter p) => p.Design(Width, Height, () =>
    {
        p.ContactShadow(new SKRect(50, 560, 510, 616), 1.4f);
        foreach (float x in new[] { 130f, 430f })
        {
            using var foot = Shapes.RoundRect(new SKRect(x - 46, 536, x + 46, 590), 20);
            p.Body(foot, Palette.DarkGold, gloss: 0.5f);
        }
        using var body = Shapes.RoundRect(new SKRect(60, 150, 500, 566), 74);
        p.DropShadow(body, 10, 14, 0.8f);
        p.Body(body, Jade, gloss: 0.45f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (float y in new[] { 196f, 486f })
        {
            using var band = Shapes.RoundRect(new SKRect(50, y, 510, y + 18), 0);
            p.Cylinder(band, Palette.Gold, 0.8f);
        }
        // A cloud scroll on each side, the machine's little ornament.
        foreach (float x in new[] { 100f, 460f })
        {
            using var scroll = new SKPathBuilder();
            scroll.AddArc(new SKRect(x - 18, 420, x + 18, 456), 180, 270);
            using var scrollPath = scroll.Detach();
            p.Stroke(scrollPath, Palette.PaleGold.WithAlpha(0.7f), 6);
        }
        p.Canvas.Restore();
        p.Gloss(body, 0.25f, 0.22f);

        using var panel = Shapes.RoundRect(new SKRect(100, 250, 460, 420), 44);
        p.InnerShadow(panel, Palette.ShadowInk.WithAlpha(0.3f), 6, 3, 5);
        p.VerticalFill(panel, Palette.WarmWhite, Palette.Cream);
        p.InnerShadow(panel, Palette.Darken(Palette.Cream, 0.5f).WithAlpha(0.5f), 7, 4, 7);
        using var bezel = Shapes.Circle(Window.X, Window.Y, 66);
        p.DropShadow(bezel, 5, 5);
        p.Body(bezel, Palette.Gold, gloss: 0.5f);
        using var glass = Shapes.Circle(Window.X, Window.Y, 52);
        p.VerticalFill(glass, Palette.Darken(Jade, 0.55f), Palette.Darken(Jade, 0.3f));
        using var ring = Shapes.Circle(Button.X, Button.Y, 60);
        p.Body(ring, Palette.Steel, gloss: 0.35f, depth: 0.6f);
        using var hole = Shapes.Circle(Button.X, Button.Y, 48);
        p.VerticalFill(hole, Palette.Darken(Palette.Steel, 0.5f), Palette.Darken(Palette.Steel, 0.2f));
        using var lampSocket = Shapes.Circle(Lamp.X, Lamp.Y, 20);
        p.Body(lampSocket, Palette.Steel, gloss: 0.3f, depth: 0.5f);

        using var chute = Shapes.RoundRect(new SKRect(Chute.X - 86, 520, Chute.X + 86, Chute.Y + 6), 26);
        p.DropShadow(chute, 6, 6);
        p.Body(chute, Palette.Gold, gloss: 0.55f);
        using var mouth = Shapes.RoundRect(new SKRect(Chute.X - 66, Chute.Y - 30, Chute.X + 66, Chute.Y - 4), 12);
        p.VerticalFill(mouth, Palette.Darken(Palette.DarkGold, 0.6f), Palette.Darken(Palette.DarkGold, 0.3f));

        using var neck = Shapes.RoundRect(new SKRect(Tray.X - 70, 128, Tray.X + 70, 168), 14);
        p.Cylinder(neck, Palette.Gold, 0.7f);
        using var trayBack = Shapes.Oval(Tray.X, Tray.Y, 176, 52);
        p.DropShadow(trayBack, 6, 8, 0.7f);
        p.Body(trayBack, Palette.Gold, gloss: 0.4f, depth: 0.6f);
        using var inside = Shapes.Oval(Tray.X, Tray.Y - 4, 156, 40);
        p.VerticalFill(inside, Palette.Darken(Palette.Gold, 0.45f), Palette.Darken(Palette.Gold, 0.15f));
    });

    /// <summary>The tray's front lip, in the body's frame: laid over the dough so the dough sits in the tray.</summary>
    public static void TrayFront(Painter p) => p.Design(Width, Height, () =>
    {
        using var lip = new SKPathBuilder();
        lip.AddArc(new SKRect(Tray.X - 166, Tray.Y - 44, Tray.X + 166, Tray.Y + 44), 10, 160);
        using var lipPath = lip.Detach();
        using var outline = Shapes.Outline(lipPath, 18);
        p.Body(outline, Palette.Gold, gloss: 0.6f, depth: 0.6f);
    });

    /// <summary>The gear behind the window (110×110), which turns while the machine runs.</summary>
    public static void Gear(Painter p) => p.Design(110, 110, () =>
    {
        using var gear = Shapes.Star(55, 55, 50, 40, 10, 0.4f);
        using var hub = Shapes.Circle(55, 55, 14);
        using var wheel = Shapes.Difference(gear, hub);
        p.Body(wheel, Palette.Gold, gloss: 0.5f, depth: 0.8f);
        for (int i = 0; i < 4; i++)
        {
            double a = Math.PI / 2 * i + 0.4;
            using var spokeHole = Shapes.Circle(55 + (float)Math.Cos(a) * 27, 55 + (float)Math.Sin(a) * 27, 7);
            p.Fill(spokeHole, Palette.Darken(Palette.DarkGold, 0.5f));
        }
    });

    /// <summary>The machine's push button (130×130): red when off, green and glowing when on.</summary>
    public static void ButtonFace(Painter p, bool on) => p.Design(130, 130, () =>
    {
        if (on) p.Glow(new SKPoint(65, 65), 65, Palette.Jade.WithAlpha(0.7f));
        using var button = Shapes.Circle(65, on ? 67 : 62, 46);
        p.DropShadow(button, on ? 2 : 6, 5, 1.2f);
        p.Body(button, on ? Palette.Jade : Palette.LanternRed, gloss: 0.65f);
        // Three little dumplings on the face: this button makes them.
        for (int i = -1; i <= 1; i++)
        {
            using var bun = Shapes.Oval(65 + i * 22, (on ? 70 : 65) + MathF.Abs(i) * 2, 10, 8);
            p.Fill(bun, Palette.WarmWhite.WithAlpha(0.95f));
        }
    });

    /// <summary>The lamp on top of the panel while the machine runs (80×80): a warm glowing bead.</summary>
    public static void LampOn(Painter p) => p.Design(80, 80, () =>
    {
        p.Glow(new SKPoint(40, 40), 40, Palette.PaleGold.WithAlpha(0.9f));
        using var bead = Shapes.Circle(40, 40, 16);
        p.Body(bead, Palette.Gold, gloss: 0.85f, depth: 0.4f);
    });

    /// <summary>A long porcelain platter (700×200) with a blue rim, where the four wrappers wait in a row.</summary>
    public static void Platter(Painter p) => p.Design(700, 200, () =>
    {
        p.ContactShadow(new SKRect(30, 140, 670, 196), 1.2f);
        using var under = Shapes.RoundRect(new SKRect(14, 40, 686, 178), 70);
        p.Fill(under, Palette.Darken(Palette.Porcelain, 0.3f));
        using var top = Shapes.RoundRect(new SKRect(14, 26, 686, 166), 70);
        p.Body(top, Palette.Porcelain, gloss: 0.35f, depth: 0.5f);
        using var rim = Shapes.RoundRect(new SKRect(34, 42, 666, 150), 56);
        p.Stroke(rim, Palette.PorcelainBlue, 8);
        using var well = Shapes.RoundRect(new SKRect(52, 56, 648, 138), 44);
        p.VerticalFill(well, Palette.Darken(Palette.Porcelain, 0.08f), Palette.WarmWhite);
        p.InnerShadow(well, Palette.Darken(Palette.Porcelain, 0.45f).WithAlpha(0.4f), 7, 5, 7);
    });
}
