using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The red enamel oven the cookies bake in, in three layers: the oven with its dark chamber behind the door's window,
/// the warm glow that fills the chamber while it bakes (and the lit lamp), and the window's rim and glass that are
/// drawn over the tray inside.
/// </summary>
public static class BakeOvenArt
{
    /// <summary>Oven design size, its window (design pixels from the top left) and its lamp.</summary>
    public const float Width = 760, Height = 720;

    public static readonly SKRect Window = new(120, 250, 640, 560);
    public static readonly SKPoint Lamp = new(620, 118);

    /// <summary>The whole oven: body, control panel with its dials, the door and the chamber seen through its window.</summary>
    public static void Oven(Painter p) => p.Design(Width, Height, () =>
    {
        p.ContactShadow(new SKRect(40, 660, 720, 716), 1.5f);
        foreach (float x in new[] { 110f, 650f })
        {
            using var foot = Shapes.RoundRect(new SKRect(x - 36, 640, x + 36, 688), 14);
            p.Body(foot, Palette.Iron, gloss: 0.3f);
        }
        using var body = Shapes.RoundRect(new SKRect(30, 30, 730, 660), 60);
        p.DropShadow(body, 10, 14, 0.8f);
        p.Body(body, Palette.LanternRed, gloss: 0.45f);

        using var panel = Shapes.RoundRect(new SKRect(70, 62, 690, 176), 30);
        p.Body(panel, Palette.Cream, gloss: 0.5f, depth: 0.6f);
        foreach (float x in new[] { 150f, 290f })
        {
            using var dial = Shapes.Circle(x, 118, 38);
            p.DropShadow(dial, 4, 5, 0.7f);
            p.Body(dial, Palette.Gold, gloss: 0.7f);
            using var pointer = Shapes.Capsule(new(x, 118), new(x, 90), 6);
            p.Fill(pointer, Palette.DeepRed);
        }
        using var clock = Shapes.RoundRect(new SKRect(380, 92, 540, 144), 14);
        p.Fill(clock, Palette.Iron);
        using var digits = Shapes.RoundRect(new SKRect(396, 104, 524, 132), 6);
        p.Fill(digits, Color.FromHex(0x2A3A2E));
        using var lamp = Shapes.Circle(Lamp.X, Lamp.Y, 22);
        p.Body(lamp, Palette.Darken(Palette.LanternRed, 0.45f), gloss: 0.6f);

        using var door = Shapes.RoundRect(new SKRect(80, 206, 680, 620), 40);
        p.Body(door, Palette.Lighten(Palette.LanternRed, 0.1f), gloss: 0.3f, depth: 0.6f);
        using var handle = Shapes.Capsule(new(170, 226), new(590, 226), 16);
        p.DropShadow(handle, 6, 6, 0.8f);
        p.Cylinder(handle, Palette.Steel, 0.9f);

        using var chamber = Shapes.RoundRect(Window, 30);
        using var dark = Painter.Plain();
        dark.Shader = SKShader.CreateRadialGradient(new SKPoint(Window.MidX, Window.MidY + 30), Window.Width * 0.6f,
            [Color.FromHex(0x5A3028).ToSk(), Color.FromHex(0x2E1614).ToSk()], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(chamber, dark);
        p.Canvas.Save();
        p.Canvas.ClipPath(chamber, SKClipOperation.Intersect, true);
        foreach (float y in new[] { Window.Top + 110, Window.Top + 220 })
        {
            using var rack = Shapes.Polyline(new(Window.Left, y), new(Window.Right, y));
            p.Stroke(rack, Palette.Darken(Palette.Steel, 0.35f), 6);
        }
        Element(p, Window.Bottom - 26, Palette.Darken(Palette.LanternRed, 0.3f));
        p.Canvas.Restore();
        p.InnerShadow(chamber, Palette.ShadowInk.WithAlpha(0.7f), 18, 0, 16);
    });

    // The heating bar that zigzags along the chamber's floor.
    static void Element(Painter p, float y, Color color)
    {
        var points = new List<SKPoint>();
        for (int i = 0; i <= 12; i++) points.Add(new SKPoint(Window.Left + 40 + i * (Window.Width - 80) / 12f, y + (i % 2 == 0 ? -8 : 8)));
        using var bar = Shapes.Polyline([.. points]);
        p.Stroke(bar, color, 9);
    }

    /// <summary>The baking glow over the chamber and the lit lamp (same size and place as the oven).</summary>
    public static void Glow(Painter p) => p.Design(Width, Height, () =>
    {
        using var chamber = Shapes.RoundRect(Window, 30);
        p.Canvas.Save();
        p.Canvas.ClipPath(chamber, SKClipOperation.Intersect, true);
        using var warm = Painter.Plain();
        warm.Shader = SKShader.CreateRadialGradient(new SKPoint(Window.MidX, Window.Bottom - 20), Window.Width * 0.7f,
            [Palette.FlameOrange.ToSk(0.85f), Palette.Gold.ToSk(0.45f), Palette.Gold.ToSk(0.1f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(chamber, warm);
        Element(p, Window.Bottom - 26, Palette.Lighten(Palette.FlameOrange, 0.3f));
        p.Canvas.Restore();
        p.Glow(Lamp, 44, Palette.PaleGold);
        using var lamp = Shapes.Circle(Lamp.X, Lamp.Y, 20);
        p.Body(lamp, Palette.Gold, gloss: 0.8f);
    });

    /// <summary>The window's rim and its glass, drawn over what is in the oven (same size and place as the oven).</summary>
    public static void Glass(Painter p) => p.Design(Width, Height, () =>
    {
        using var pane = Shapes.RoundRect(Window, 30);
        p.Fill(pane, new Color(0.85f, 0.92f, 1f, 0.16f));
        p.Canvas.Save();
        p.Canvas.ClipPath(pane, SKClipOperation.Intersect, true);
        using var shine = Shapes.Polygon(new(Window.Left + 60, Window.Bottom), new(Window.Left + 200, Window.Top), new(Window.Left + 270, Window.Top), new(Window.Left + 130, Window.Bottom));
        p.Fill(shine, Color.White.WithAlpha(0.22f));
        using var thin = Shapes.Polygon(new(Window.Left + 170, Window.Bottom), new(Window.Left + 310, Window.Top), new(Window.Left + 330, Window.Top), new(Window.Left + 190, Window.Bottom));
        p.Fill(thin, Color.White.WithAlpha(0.18f));
        p.Canvas.Restore();
        using var rim = Shapes.Outline(pane, 18);
        p.Body(rim, Palette.Steel, gloss: 0.6f, depth: 0.6f);
    });
}
