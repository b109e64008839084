using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.DimSum;

/// <summary>
/// The bamboo steamer in two layers, so that the dim sum sit inside it (the back with its lined floor behind them, the
/// front band over their feet), its woven lid, and the electric steamer base it cooks on, with the base's button and the ring that fills while it cooks.
/// </summary>
public static class SteamerArt
{
    public const float Width = 480, Height = 310;

    /// <summary>The rim: centre and half axes (design pixels from the top left); the wall hangs this far below it.</summary>
    public static readonly SKPoint Rim = new(240, 110);
    public const float RimX = 230, RimY = 92, Wall = 100;

    public const float LidWidth = 480, LidHeight = 260;

    /// <summary>Where the lid's lower edge meets the rim, in the lid's picture.</summary>
    public const float LidBase = 190;

    static readonly Color Bamboo = Color.FromHex(0xE9C27A);
    static readonly Color BambooDark = Color.FromHex(0xB98445);
    static readonly Color Liner = Color.FromHex(0xFFF3D6);

    /// <summary>The steamer's back: the outer wall behind, the inside of the wall and the paper-lined floor.</summary>
    public static void Back(Painter p) => p.Design(Width, Height, () =>
    {
        p.ContactShadow(new SKRect(20, Rim.Y + Wall + 40, Width - 20, Height - 2), 1.3f);
        using var outer = Shapes.Oval(Rim.X, Rim.Y, RimX, RimY);
        p.DropShadow(outer, 10, 12, 0.6f);
        p.Fill(outer, BambooDark);
        using var inner = Shapes.Oval(Rim.X, Rim.Y + 4, RimX - 16, RimY - 12);
        p.VerticalFill(inner, Palette.Darken(Bamboo, 0.35f), Bamboo);
        p.Canvas.Save();
        p.Canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        for (int i = -8; i <= 8; i++)
        {
            using var slat = Shapes.Polyline(new(Rim.X + i * 26, Rim.Y - RimY), new(Rim.X + i * 30, Rim.Y + 10));
            p.Stroke(slat, BambooDark.WithAlpha(0.3f), 3);
        }
        using var floor = Shapes.Oval(Rim.X, Rim.Y + 30, RimX - 30, RimY - 30);
        p.Body(floor, Liner, gloss: 0.2f, depth: 0.4f);
        for (int ring = 1; ring <= 3; ring++)
        for (int k = 0; k < 6 * ring; k++)
        {
            double a = Math.PI * 2 * k / (6 * ring);
            using var hole = Shapes.Circle(Rim.X + (float)Math.Cos(a) * ring * 48, Rim.Y + 30 + (float)Math.Sin(a) * ring * 17, 3.2f);
            p.Fill(hole, Palette.Darken(Liner, 0.3f).WithAlpha(0.6f));
        }
        p.Canvas.Restore();
        p.Stroke(inner, Palette.Darken(BambooDark, 0.2f).WithAlpha(0.5f), 3, 1.5f);
    });

    /// <summary>The steamer's front band, bound with two darker bamboo strips; it covers the feet of what is inside.</summary>
    public static void Front(Painter p) => p.Design(Width, Height, () =>
    {
        using var band = Band(Rim.Y, Rim.Y + Wall);
        p.Cylinder(band, Bamboo, 0.6f);
        p.Canvas.Save();
        p.Canvas.ClipPath(band, SKClipOperation.Intersect, true);
        for (int i = 0; i < 22; i++)
        {
            float x = 16 + i * 21.5f;
            using var seam = Shapes.Polyline(new(x, Rim.Y), new(x, Rim.Y + RimY + Wall + 10));
            p.Stroke(seam, BambooDark.WithAlpha(0.22f), 2);
        }
        foreach (float y in new[] { 22f, 74f })
        {
            using var strip = Band(Rim.Y + y, Rim.Y + y + 14);
            p.Cylinder(strip, BambooDark, 0.4f);
        }
        p.Canvas.Restore();
        using var rim = new SKPathBuilder();
        rim.AddArc(new SKRect(Rim.X - RimX, Rim.Y - RimY, Rim.X + RimX, Rim.Y + RimY), 0, 180);
        using var rimPath = rim.Detach();
        p.Stroke(rimPath, Palette.Lighten(Bamboo, 0.45f), 6);
    });

    /// <summary>The domed lid, woven, with a bound rim and a round grip on top; its lower edge fits the steamer's rim.</summary>
    public static void Lid(Painter p) => p.Design(LidWidth, LidHeight, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(LidWidth / 2 - RimX, LidBase);
        b.CubicTo(LidWidth / 2 - RimX, 70, LidWidth / 2 - 120, 34, LidWidth / 2, 34);
        b.CubicTo(LidWidth / 2 + 120, 34, LidWidth / 2 + RimX, 70, LidWidth / 2 + RimX, LidBase);
        b.ArcTo(new SKRect(LidWidth / 2 - RimX, LidBase - RimY * 0.5f, LidWidth / 2 + RimX, LidBase + RimY * 0.5f), 0, 180, false);
        b.Close();
        using var dome = b.Detach();
        p.DropShadow(dome, 10, 12, 0.7f);
        p.Body(dome, Bamboo, gloss: 0.35f, depth: 0.8f);
        p.Canvas.Save();
        p.Canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        for (int i = -14; i <= 14; i++)
        {
            using var up = Shapes.Polyline(new(LidWidth / 2 + i * 34 - 120, LidHeight), new(LidWidth / 2 + i * 34 + 120, 0));
            p.Stroke(up, BambooDark.WithAlpha(0.25f), 5);
            using var down = Shapes.Polyline(new(LidWidth / 2 + i * 34 + 120, LidHeight), new(LidWidth / 2 + i * 34 - 120, 0));
            p.Stroke(down, Color.White.WithAlpha(0.14f), 4);
        }
        using var rimBand = new SKPathBuilder();
        rimBand.AddArc(new SKRect(LidWidth / 2 - RimX, LidBase - 14 - RimY * 0.5f, LidWidth / 2 + RimX, LidBase - 14 + RimY * 0.5f), 0, 180);
        using var rimPath = rimBand.Detach();
        p.Stroke(rimPath, BambooDark, 22);
        p.Canvas.Restore();
        p.Gloss(dome, 0.3f, 0.35f);
        using var grip = Shapes.Oval(LidWidth / 2, 34, 36, 16);
        p.DropShadow(grip, 4, 4);
        p.Body(grip, BambooDark, gloss: 0.5f);
    });

    /// <summary>The electric steamer base (600×300): a red body with a gold band, a steel top the steamer stands on, a window onto the water.</summary>
    public static void Cooker(Painter p) => p.Design(600, 300, () =>
    {
        p.ContactShadow(new SKRect(40, 262, 560, 298), 1.4f);
        foreach (float x in new[] { 120f, 480f })
        {
            using var foot = Shapes.RoundRect(new SKRect(x - 44, 244, x + 44, 282), 16);
            p.Body(foot, Palette.DarkGold, gloss: 0.4f);
        }
        using var body = Shapes.RoundRect(new SKRect(30, 60, 570, 262), 70);
        p.DropShadow(body, 8, 12, 0.8f);
        p.Body(body, Palette.LanternRed, gloss: 0.4f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Shapes.RoundRect(new SKRect(20, 214, 580, 230), 0);
        p.Cylinder(band, Palette.Gold, 0.8f);
        p.Canvas.Restore();
        using var top = Shapes.Oval(300, 66, 250, 40);
        p.VerticalFill(top, Palette.Lighten(Palette.Steel, 0.4f), Palette.Steel);
        using var hole = Shapes.Oval(300, 66, 214, 28);
        p.VerticalFill(hole, Palette.Darken(Palette.Iron, 0.2f), Palette.Iron);
        using var window = Shapes.RoundRect(new SKRect(88, 120, 240, 196), 30);
        p.InnerShadow(window, Palette.ShadowInk.WithAlpha(0.4f), 5, 2, 4);
        p.VerticalFill(window, Palette.Lighten(Palette.TileBlue, 0.5f), Palette.TileBlue);
        using var water = Shapes.RoundRect(new SKRect(88, 152, 240, 196), 30);
        p.VerticalFill(water, Palette.Sky.WithAlpha(0.8f), Palette.PorcelainBlue.WithAlpha(0.9f));
        p.Highlight(window, new SKRect(96, 124, 170, 142), 0.7f);
        p.Stroke(window, Palette.Gold, 6);
        using var ring = Shapes.Circle(440, 158, 58);
        p.DropShadow(ring, 4, 5);
        p.Body(ring, Palette.Gold, gloss: 0.5f);
        using var socket = Shapes.Circle(440, 158, 46);
        p.VerticalFill(socket, Palette.Darken(Palette.DeepRed, 0.3f), Palette.DeepRed);
    });

    /// <summary>The base's round push button (120×120): cream when off; the glowing "on" face is laid over it while it cooks.</summary>
    public static void CookerButton(Painter p, bool on) => p.Design(120, 120, () =>
    {
        if (on) p.Glow(new SKPoint(60, 60), 60, Palette.PaleGold.WithAlpha(0.8f));
        using var button = Shapes.Circle(60, 60, 42);
        p.Body(button, on ? Palette.Gold : Palette.WarmWhite, gloss: 0.7f);
        // A little steaming bowl: the button says what it does.
        using var bowl = new SKPathBuilder();
        bowl.MoveTo(38, 62);
        bowl.CubicTo(40, 82, 52, 88, 60, 88);
        bowl.CubicTo(68, 88, 80, 82, 82, 62);
        bowl.Close();
        using var bowlPath = bowl.Detach();
        p.Fill(bowlPath, on ? Palette.DeepRed : Palette.LanternRed);
        foreach (float x in new[] { 50f, 60f, 70f })
        {
            using var steam = new SKPathBuilder();
            steam.MoveTo(x, 56);
            steam.CubicTo(x - 6, 50, x + 6, 44, x, 36);
            using var steamPath = steam.Detach();
            p.Stroke(steamPath, on ? Palette.DeepRed : Palette.LanternRed, 4);
        }
    });

    /// <summary>The ring around the base's button (160×160) that fills while the dim sum steam, warm gold.</summary>
    public static void Ring(Painter p) => p.Design(160, 160, () =>
    {
        using var ring = new SKPathBuilder();
        ring.AddArc(new SKRect(14, 14, 146, 146), 0, 360);
        using var ringPath = ring.Detach();
        p.Stroke(ringPath, Palette.PaleGold.WithAlpha(0.6f), 16, 3f);
        p.Stroke(ringPath, Palette.Gold, 10);
    });

    static SKPath Band(float topY, float bottomY)
    {
        using var b = new SKPathBuilder();
        var top = new SKRect(Rim.X - RimX, topY - RimY, Rim.X + RimX, topY + RimY);
        var bottom = new SKRect(Rim.X - RimX, bottomY - RimY, Rim.X + RimX, bottomY + RimY);
        b.ArcTo(top, 180, -180, true);
        b.ArcTo(bottom, 0, 180, false);
        b.Close();
        return b.Detach();
    }
}
