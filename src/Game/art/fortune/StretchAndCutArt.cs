using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The pictures of rolling and cutting the fortune-cookie dough: the wooden board, the rolled-out sheet (pale, for the
/// flavour's tint), the hole a stamp leaves in it, the fluted cutter and the rolling pin.
/// </summary>
public static class StretchAndCutArt
{
    public const int BoardWidth = 1180, BoardHeight = 600, SheetWidth = 980, SheetHeight = 420, CutterSize = 230;
    public const int PinWidth = 820, PinHeight = 150;

    public static Sprite Board => Paint("board", BoardWidth, BoardHeight, PaintBoard);
    public static Sprite Sheet => Paint("sheet", SheetWidth, SheetHeight, PaintSheet);
    public static Sprite Hole => Paint("hole", 170, 170, PaintHole);
    public static Sprite Cutter => Paint("cutter", CutterSize, CutterSize, PaintCutter);
    public static Sprite RollingPin => Paint("rolling-pin", PinWidth, PinHeight, PaintPin);

    /// <summary>A big pale wooden board with rounded corners, its grain running across, a hanging hole at the right.</summary>
    static void PaintBoard(Painter p)
    {
        var r = new SKRect(16, 12, BoardWidth - 16, BoardHeight - 26);
        using var board = Shapes.RoundRect(r, 46);
        p.DropShadow(board, 12, 14, 0.9f);
        p.Body(board, Palette.LightWood, gloss: 0.25f, depth: 0.6f);
        using var grain = Painter.Plain();
        grain.Style = SKPaintStyle.Stroke;
        grain.StrokeWidth = 3;
        grain.Color = Palette.DarkWood.ToSk(0.16f);
        p.Canvas.Save();
        p.Canvas.ClipPath(board, SKClipOperation.Intersect, true);
        var random = new Random(9);
        for (int i = 0; i < 14; i++)
        {
            float y = r.Top + 30 + i * 38 + (float)random.NextDouble() * 10;
            using var line = new SKPathBuilder();
            line.MoveTo(r.Left, y);
            line.CubicTo(r.Left + 300, y - 14, r.Left + 700, y + 16, r.Right, y - 4);
            using var path = line.Detach();
            p.Canvas.DrawPath(path, grain);
        }
        p.Canvas.Restore();
        using var hole = Shapes.Circle(r.Right - 52, r.MidY, 18);
        p.Fill(hole, Palette.Darken(Palette.Wood, 0.35f));
        p.InnerShadow(hole, Palette.ShadowInk.WithAlpha(0.5f), 4, 2, 3);
    }

    /// <summary>The rolled sheet of dough: a soft, slightly wavy oblong with a dusting of flour.</summary>
    static void PaintSheet(Painter p)
    {
        var random = new Random(4);
        using var b = new SKPathBuilder();
        const int points = 36;
        for (int i = 0; i <= points; i++)
        {
            float a = i * MathF.Tau / points;
            float wobble = 1f + 0.025f * MathF.Sin(a * 7) + 0.015f * (float)random.NextDouble();
            float x = SheetWidth / 2f + MathF.Cos(a) * (SheetWidth / 2f - 16) * wobble, y = SheetHeight / 2f + MathF.Sin(a) * (SheetHeight / 2f - 18) * wobble;
            if (i == 0) b.MoveTo(x, y);
            else b.LineTo(x, y);
        }
        b.Close();
        using var rough = b.Detach();
        using var sheet = Shapes.Rounded(rough, 60);
        p.DropShadow(sheet, 5, 6, 0.6f);
        p.VerticalFill(sheet, new Color(1f, 0.99f, 0.96f), new Color(0.93f, 0.9f, 0.84f));
        p.InnerShadow(sheet, new Color(0.75f, 0.7f, 0.62f, 0.4f), 12, -4, -8);
        p.Highlight(sheet, new SKRect(160, 60, 560, 160), 0.3f);
        for (int i = 0; i < 60; i++)
        {
            using var dust = Shapes.Circle(80 + (float)random.NextDouble() * (SheetWidth - 160), 60 + (float)random.NextDouble() * (SheetHeight - 120), 2 + 3 * (float)random.NextDouble());
            p.Fill(dust, Color.White.WithAlpha(0.7f));
        }
    }

    /// <summary>Where a circle was stamped out: the board shows through, ringed by the sheet's cut edge.</summary>
    static void PaintHole(Painter p) => p.Design(170, 170, () =>
    {
        using var hole = Shapes.Circle(85, 85, 74);
        p.Fill(hole, Palette.LightWood);
        p.InnerShadow(hole, new Color(0.6f, 0.5f, 0.4f, 0.6f), 7, 3, 5);
        using var edge = Shapes.Circle(85, 85, 75);
        p.Stroke(edge, new Color(0.98f, 0.96f, 0.92f), 4);
    });

    /// <summary>A fluted red cutter seen from above, with a gold ring of a grip in its middle.</summary>
    static void PaintCutter(Painter p) => p.Design(CutterSize, CutterSize, () =>
    {
        float c = CutterSize / 2f;
        using var flutes = Shapes.Star(c, c, 104, 94, 18, 0.9f);
        using var inner = Shapes.Circle(c, c, 78);
        using var ring = Shapes.Difference(flutes, inner);
        p.DropShadow(ring, 6, 8, 0.8f);
        p.Body(ring, Palette.LanternRed, gloss: 0.6f);
        p.InnerShadow(inner, Palette.ShadowInk.WithAlpha(0.25f), 6, 0, 4);
        using var bridge = Shapes.Capsule(new(c - 78, c), new(c + 78, c), 12);
        p.Body(bridge, Palette.DeepRed, gloss: 0.4f);
        using var grip = Shapes.Circle(c, c, 30);
        p.DropShadow(grip, 4, 6, 0.8f);
        p.Body(grip, Palette.Gold, gloss: 0.7f);
    });

    /// <summary>A wooden rolling pin lying across, its red handles turned at both ends.</summary>
    static void PaintPin(Painter p) => p.Design(PinWidth, PinHeight, () =>
    {
        foreach (float x in new[] { 70f, PinWidth - 70f })
        {
            using var handle = Shapes.Capsule(new(x - 52, 72), new(x + 52, 72), 26);
            p.DropShadow(handle, 6, 6, 0.7f);
            Round(p, handle, Palette.LanternRed, 46, 98);
        }
        using var roller = Shapes.RoundRect(new SKRect(130, 14, PinWidth - 130, 130), 50);
        p.DropShadow(roller, 8, 10, 0.8f);
        Round(p, roller, Palette.LightWood, 14, 130);
        using var shine = Shapes.Capsule(new(170, 38), new(PinWidth - 170, 38), 7);
        p.Fill(shine, Color.White.WithAlpha(0.45f));
    });

    // A bar lying across, lit from above: bright along its top, shaded along its underside.
    static void Round(Painter p, SKPath bar, Color color, float top, float bottom)
    {
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [Palette.Lighten(color, 0.35f).ToSk(), color.ToSk(), Palette.Darken(color, 0.15f).ToSk(), Palette.Darken(color, 0.4f).ToSk()],
            [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(bar, paint);
    }

    static Sprite Paint(string name, int width, int height, Action<Painter> paint) =>
        SpriteBook.Shared.GetOrPaint("fortune-stretch/" + name, width, height, paint);
}
