using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The baking tray with its sheet of baking paper, and the cookie circles on it: raw dough and baked. Both circles are
/// painted pale, close to white, so that the flavour's colour tints them.
/// </summary>
public static class BakeTrayArt
{
    /// <summary>Tray design size and where its four cookies lie (design pixels from the top left).</summary>
    public const float TrayWidth = 600, TrayHeight = 380;

    public static readonly SKPoint[] Places = [new(180, 130), new(420, 130), new(180, 262), new(420, 262)];

    /// <summary>A steel tray with rounded corners and a raised rim, a crinkled sheet of baking paper on it.</summary>
    public static void Tray(Painter p) => p.Design(TrayWidth, TrayHeight, () =>
    {
        var outer = new SKRect(12, 12, TrayWidth - 12, TrayHeight - 20);
        using var tray = Shapes.RoundRect(outer, 34);
        p.DropShadow(tray, 8, 10, 0.8f);
        p.VerticalFill(tray, Palette.Lighten(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.2f));
        var innerRect = SKRect.Inflate(outer, -22, -22);
        using var inner = Shapes.RoundRect(innerRect, 20);
        p.VerticalFill(inner, Palette.Steel, Palette.Darken(Palette.Steel, 0.12f));
        p.InnerShadow(inner, Palette.Darken(Palette.Steel, 0.6f).WithAlpha(0.5f), 10, 0, 8);
        var sheetRect = SKRect.Inflate(innerRect, -14, -12);
        using var sheet = Shapes.RoundRect(sheetRect, 10);
        p.VerticalFill(sheet, Color.FromHex(0xFFF6E4), Color.FromHex(0xF1E2C4));
        using var crease = Painter.Plain();
        crease.Color = Palette.Darken(Palette.Cream, 0.2f).ToSk(0.35f);
        crease.Style = SKPaintStyle.Stroke;
        crease.StrokeWidth = 2;
        p.Canvas.Save();
        p.Canvas.ClipPath(sheet, SKClipOperation.Intersect, true);
        for (int i = 0; i < 6; i++) p.Canvas.DrawLine(sheetRect.Left + 40 + i * 90, sheetRect.Top, sheetRect.Left + 10 + i * 95, sheetRect.Bottom, crease);
        p.Canvas.Restore();
        using var shine = Shapes.Capsule(new(60, 26), new(TrayWidth - 60, 26), 5);
        p.Fill(shine, Color.White.WithAlpha(0.6f));
    });

    /// <summary>A circle of raw dough (160×160): soft, a little domed and glossy.</summary>
    public static void RawDisc(Painter p) => p.Design(160, 160, () =>
    {
        p.ContactShadow(new SKRect(18, 118, 142, 152), 0.9f);
        using var disc = Shapes.Oval(80, 76, 68, 64);
        p.Body(disc, new Color(1f, 0.99f, 0.96f), gloss: 0.55f, depth: 0.55f);
        using var rim = Shapes.Oval(80, 78, 66, 62);
        p.Stroke(rim, new Color(0.86f, 0.82f, 0.76f, 0.5f), 3, 1.5f);
    });

    /// <summary>A baked cookie circle (160×160): pale gold in the middle, browned at its edge, with a few crumbs of colour.</summary>
    public static void BakedDisc(Painter p) => p.Design(160, 160, () =>
    {
        p.ContactShadow(new SKRect(16, 118, 144, 154), 1f);
        using var disc = Shapes.Oval(80, 76, 70, 66);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(72, 66), 76,
            [Color.FromHex(0xFFF8E6).ToSk(), Color.FromHex(0xFBE7BE).ToSk(), Color.FromHex(0xD9A864).ToSk()], [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(disc, paint);
        p.InnerShadow(disc, Color.FromHex(0x9A6230).WithAlpha(0.45f), 6, -2, -4);
        p.Highlight(disc, new SKRect(40, 30, 100, 62), 0.45f);
        var random = new Random(5);
        for (int i = 0; i < 9; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, d = 12 + (float)random.NextDouble() * 40;
            using var crumb = Shapes.Circle(80 + d * MathF.Cos(a), 76 + d * MathF.Sin(a), 2.6f);
            p.Fill(crumb, Color.FromHex(0xC98A4B).WithAlpha(0.5f));
        }
    });
}
