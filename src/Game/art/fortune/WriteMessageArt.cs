using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The pictures of the fortune-message scene: the paper slip (white, for the paper colour's tint), the chip of a paper
/// colour and the gold ring that marks the chosen ink; and the painting textures: the ink and eraser brushes and the
/// mask that keeps the ink on the slip.
/// </summary>
public static class WriteMessageArt
{
    /// <summary>The slip's size on the screen (canvas units); the painting surface is a square as wide as the slip.</summary>
    public const int PaperWidth = 1360, PaperHeight = 470;

    /// <summary>How far inside the slip's edge the ink may go (canvas units).</summary>
    public const float InkMargin = 26;

    public static Sprite Paper => Paint("paper", PaperWidth, PaperHeight, PaperSlip);
    public static Sprite PaperChip => Paint("paper-chip", 120, 120, Chip);
    public static Sprite Ring => Paint("ring", 140, 140, SelectionRing);
    public static Sprite ToolChosen => Paint("tool-chosen", ToolChosenSide, ToolChosenSide, ChosenFrame);

    /// <summary>The side of the frame round the chosen tool, a little more than the tool's tile.</summary>
    public const int ToolChosenSide = 206;

    /// <summary>A fortune slip: white paper with a soft shadow, a thin red double rule and a little red seal in each corner.</summary>
    static void PaperSlip(Painter p)
    {
        float w = p.Width, h = p.Height;
        var sheet = new SKRect(10, 8, w - 10, h - 18);
        using var paper = Shapes.RoundRect(sheet, 18);
        p.DropShadow(paper, 8, 10, 0.8f);
        p.VerticalFill(paper, Color.White, new Color(0.95f, 0.95f, 0.95f));
        p.InnerShadow(paper, new Color(0.6f, 0.6f, 0.6f, 0.25f), 10, 0, 6);
        using var outer = Shapes.RoundRect(SKRect.Inflate(sheet, -16, -16), 10);
        p.Stroke(outer, Palette.LanternRed.WithAlpha(0.8f), 4);
        using var inner = Shapes.RoundRect(SKRect.Inflate(sheet, -26, -26), 6);
        p.Stroke(inner, Palette.LanternRed.WithAlpha(0.5f), 2);
        foreach (var (x, y) in new[] { (sheet.Left + 44, sheet.Top + 44), (sheet.Right - 44, sheet.Top + 44), (sheet.Left + 44, sheet.Bottom - 44), (sheet.Right - 44, sheet.Bottom - 44) })
        {
            using var seal = Shapes.Star(x, y, 12, 6, 4, 0.4f, 45);
            p.Fill(seal, Palette.LanternRed.WithAlpha(0.75f));
        }
    }

    /// <summary>A square of paper with a turned-down corner, white for the paper colour it offers.</summary>
    static void Chip(Painter p) => p.Design(120, 120, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(14, 16);
        b.LineTo(82, 16);
        b.LineTo(106, 40);
        b.LineTo(106, 104);
        b.LineTo(14, 104);
        b.Close();
        using var sheet = b.Detach();
        p.DropShadow(sheet, 4, 5, 0.8f);
        p.VerticalFill(sheet, Color.White, new Color(0.93f, 0.93f, 0.93f));
        using var fold = Shapes.Polygon(new(82, 16), new(82, 40), new(106, 40));
        p.Fill(fold, new Color(0.8f, 0.8f, 0.8f));
        using var line1 = Shapes.Polyline(new(28, 60), new(90, 60));
        using var line2 = Shapes.Polyline(new(28, 80), new(76, 80));
        p.Stroke(line1, new Color(0.75f, 0.75f, 0.75f), 4);
        p.Stroke(line2, new Color(0.75f, 0.75f, 0.75f), 4);
    });

    /// <summary>A gold ring with a soft glow, drawn round the chosen ink.</summary>
    static void SelectionRing(Painter p) => p.Design(140, 140, () =>
    {
        p.Glow(new SKPoint(70, 70), 70, Palette.PaleGold.WithAlpha(0.6f));
        using var circle = Shapes.Circle(70, 70, 56);
        using var ring = Shapes.Outline(circle, 10);
        p.Body(ring, Palette.Gold, gloss: 0.6f, depth: 0.6f);
    });

    /// <summary>A gold frame with a soft halo outside it, drawn round the tool in use; its middle stays clear for the tool.</summary>
    static void ChosenFrame(Painter p) => p.Design(ToolChosenSide, ToolChosenSide, () =>
    {
        using var square = Shapes.RoundRect(new SKRect(12, 12, ToolChosenSide - 12, ToolChosenSide - 12), 40);
        p.Stroke(square, Palette.PaleGold.WithAlpha(0.55f), 18, blur: 6);
        using var frame = Shapes.Outline(square, 9);
        p.Body(frame, Palette.Gold, gloss: 0.6f, depth: 0.6f);
    });

    /// <summary>A round brush that is solid in its middle and soft at its rim, as a texture of that side.</summary>
    public static Texture Brush(int side) => Texture("brush" + side, side, side, p =>
    {
        float c = side / 2f;
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawCircle(c, c, c, paint);
    });

    /// <summary>
    /// The painting mask (256 texels square, stretched over the square surface): white where the slip is, less the
    /// margin, and clear around it; its middle lies on the slip, where the lock area's fill starts.
    /// </summary>
    public static Texture Mask => Texture("mask", 256, 256, p =>
    {
        const float side = 256f, scale = side / PaperWidth;
        float h = (PaperHeight - 26 - 2 * InkMargin) * scale, w = (PaperWidth - 20 - 2 * InkMargin) * scale;
        using var slip = Shapes.RoundRect(new SKRect((side - w) / 2, (side - h) / 2, (side + w) / 2, (side + h) / 2), 4);
        p.Fill(slip, Color.White);
    });

    static Sprite Paint(string name, int width, int height, Action<Painter> paint) =>
        SpriteBook.Shared.GetOrPaint("fortune-message/" + name, width, height, paint);

    // The surface reads these texel by texel in its own terms: they keep their full size in any window.
    static Texture Texture(string name, int width, int height, Action<Painter> paint) =>
        SpriteBook.Shared.GetOrPaintFullSize("fortune-message/" + name, width, height, paint).Texture;
}
