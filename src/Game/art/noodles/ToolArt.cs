using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Noodles;

/// <summary>The tools the child drags: the water pitcher, the strainer, the spatula, and the flames under the pots.</summary>
public static class ToolArt
{
    /// <summary>Pitcher design size and the tip of its spout (design pixels from the top left).</summary>
    public const float PitcherWidth = 320, PitcherHeight = 330;

    public static readonly SKPoint PitcherSpout = new(300, 92);

    /// <summary>A round teal jug with a gold band, the handle to the left and the spout to the upper right.</summary>
    public static void Pitcher(Painter p) => p.Design(PitcherWidth, PitcherHeight, () =>
    {
        using var handleLine = new SKPathBuilder();
        handleLine.MoveTo(86, 110);
        handleLine.CubicTo(10, 100, 6, 230, 84, 236);
        using var handlePath = handleLine.Detach();
        using var handle = Shapes.Outline(handlePath, 30);
        p.DropShadow(handle, 6, 6);
        p.Body(handle, Palette.Teal, gloss: 0.5f);

        using var b = new SKPathBuilder();
        b.MoveTo(90, 74);
        b.LineTo(236, 74);
        b.CubicTo(262, 74, 284, 70, 308, 84);
        b.CubicTo(296, 100, 270, 108, 262, 120);
        b.CubicTo(292, 170, 288, 280, 240, 312);
        b.CubicTo(200, 330, 130, 330, 94, 312);
        b.CubicTo(46, 280, 40, 170, 78, 118);
        b.CubicTo(84, 104, 88, 92, 90, 74);
        b.Close();
        using var body = b.Detach();
        p.DropShadow(body, 8, 10, 0.8f);
        p.Body(body, Palette.Teal, gloss: 0.55f);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Shapes.RoundRect(new SKRect(30, 196, 300, 216), 0);
        p.Cylinder(band, Palette.Gold, 0.8f);
        for (int i = 0; i < 5; i++)
        {
            using var dot = Shapes.Circle(96 + i * 36, 252, 9);
            p.Body(dot, Palette.WarmWhite, gloss: 0.5f, depth: 0.4f);
        }
        p.Canvas.Restore();
        using var mouth = Shapes.Oval(166, 76, 78, 14);
        p.VerticalFill(mouth, Palette.Darken(Palette.Teal, 0.45f), Palette.Lighten(Palette.Sky, 0.2f));
        using var lip = Shapes.Outline(mouth, 8);
        p.VerticalFill(lip, Palette.Lighten(Palette.Teal, 0.5f), Palette.Teal);
    });

    /// <summary>The soft shadow the pitcher casts on the cooktop (280×60).</summary>
    public static void PitcherShadow(Painter p) => p.Design(280, 60, () => p.ContactShadow(new SKRect(20, 10, 260, 50), 1.6f));

    /// <summary>A falling stream (70×400), white so the scene tints it as water, oil or sauce; it widens into a splash at the bottom.</summary>
    public static void Stream(Painter p) => p.Design(70, 400, () =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(26, 0);
        b.CubicTo(30, 120, 22, 260, 20, 372);
        b.CubicTo(14, 384, 8, 392, 4, 398);
        b.LineTo(66, 398);
        b.CubicTo(62, 392, 56, 384, 50, 372);
        b.CubicTo(48, 260, 40, 120, 44, 0);
        b.Close();
        using var stream = b.Detach();
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(10, 0), new SKPoint(60, 0),
            [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(235), SKColors.White.WithAlpha(170)], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(stream, paint);
        using var shine = Shapes.Polyline(new(32, 8), new(31, 200), new(28, 360));
        p.Stroke(shine, Color.White, 3, 1f);
    });

    /// <summary>Strainer design size and the basket's middle, which is the strainer's pivot.</summary>
    public const float StrainerWidth = 600, StrainerHeight = 320;

    public static readonly SKPoint StrainerBasket = new(150, 200);

    /// <summary>A wire spider strainer: a brass-rimmed mesh basket with a long bamboo handle to the upper right.</summary>
    public static void Strainer(Painter p) => p.Design(StrainerWidth, StrainerHeight, () =>
    {
        var c = StrainerBasket;
        using var stem = Shapes.Capsule(new(c.X + 110, c.Y - 40), new(400, 96), 8);
        p.Body(stem, Palette.Gold, gloss: 0.6f);
        using var handle = Shapes.Capsule(new(380, 104), new(586, 26), 20);
        p.DropShadow(handle, 8, 8);
        p.Body(handle, Palette.LightWood, gloss: 0.5f);
        foreach (float t in new[] { 0.3f, 0.62f })
        {
            var at = new SKPoint(380 + (586 - 380) * t, 104 + (26 - 104) * t);
            using var node = Shapes.Capsule(new(at.X - 6, at.Y - 14), new(at.X + 6, at.Y + 14), 5);
            p.Fill(node, Palette.Wood);
        }

        using var basket = Shapes.Oval(c.X, c.Y, 132, 92);
        p.DropShadow(basket, 10, 10, 0.7f);
        p.Fill(basket, Palette.Darken(Palette.Steel, 0.3f).WithAlpha(0.55f));
        p.Canvas.Save();
        p.Canvas.ClipPath(basket, SKClipOperation.Intersect, true);
        for (float x = c.X - 140; x <= c.X + 140; x += 16)
        {
            using var wire = Shapes.Polyline(new(x, c.Y - 100), new(x + 30, c.Y + 100));
            p.Stroke(wire, Palette.Lighten(Palette.Steel, 0.3f).WithAlpha(0.9f), 3);
            using var cross = Shapes.Polyline(new(x + 30, c.Y - 100), new(x, c.Y + 100));
            p.Stroke(cross, Palette.Steel.WithAlpha(0.8f), 3);
        }
        p.Canvas.Restore();
        p.InnerShadow(basket, Palette.ShadowInk.WithAlpha(0.45f), 12, 0, -10);
        using var rim = Shapes.Outline(basket, 12);
        p.Body(rim, Palette.Gold, gloss: 0.5f);
    });

    /// <summary>The front half of the strainer's rim (same size and place as the strainer), drawn over the noodles in it.</summary>
    public static void StrainerRim(Painter p) => p.Design(StrainerWidth, StrainerHeight, () =>
    {
        var c = StrainerBasket;
        using var basket = Shapes.Oval(c.X, c.Y, 132, 92);
        using var rim = Shapes.Outline(basket, 12);
        using var lower = Shapes.RoundRect(new SKRect(0, c.Y + 10, StrainerWidth, StrainerHeight), 0);
        using var front = Shapes.Intersect(rim, lower);
        p.Body(front, Palette.Gold, gloss: 0.4f);
    });

    /// <summary>Spatula design size; its tip (the blade's lower edge) is where stirring is tested.</summary>
    public const float SpatulaWidth = 220, SpatulaHeight = 560;

    public static readonly SKPoint SpatulaTip = new(110, 520);

    /// <summary>A wok spatula: red wooden handle with a gold ferrule and a broad steel blade at the bottom.</summary>
    public static void Spatula(Painter p) => p.Design(SpatulaWidth, SpatulaHeight, () =>
    {
        using var handle = Shapes.Capsule(new(110, 30), new(110, 290), 22);
        p.DropShadow(handle, 8, 8);
        p.Body(handle, Palette.LanternRed, gloss: 0.55f);
        using var hole = Shapes.Circle(110, 52, 7);
        p.Fill(hole, Palette.Darken(Palette.DeepRed, 0.4f));
        using var ferrule = Shapes.RoundRect(new SKRect(90, 276, 130, 318), 10);
        p.Cylinder(ferrule, Palette.Gold, 0.8f);
        using var neck = Shapes.Capsule(new(110, 314), new(110, 372), 9);
        p.Cylinder(neck, Palette.Steel);
        using var blade = new SKPathBuilder();
        blade.MoveTo(70, 362);
        blade.LineTo(150, 362);
        blade.CubicTo(176, 420, 184, 480, 178, 524);
        blade.CubicTo(140, 540, 80, 540, 42, 524);
        blade.CubicTo(36, 480, 44, 420, 70, 362);
        blade.Close();
        using var bladePath = blade.Detach();
        using var rounded = Shapes.Rounded(bladePath, 14);
        p.DropShadow(rounded, 8, 8);
        p.Body(rounded, Palette.Steel, gloss: 0.6f);
        foreach (float x in new[] { 88f, 110f, 132f })
        {
            using var slot = Shapes.Capsule(new(x, 410), new(x, 480), 4);
            p.Fill(slot, Palette.Darken(Palette.Steel, 0.45f));
        }
    });

    /// <summary>A ring of gas flames (520×130) that shows round a lit burner.</summary>
    public static void Flames(Painter p) => p.Design(520, 130, () =>
    {
        p.Glow(new SKPoint(260, 80), 250, Palette.FlameOrange.WithAlpha(0.35f));
        for (int i = 0; i < 11; i++)
        {
            float x = 40 + i * 44, h = 58 + (i % 3) * 14 - Math.Abs(i - 5) * 3;
            float baseY = 112 - Math.Abs(i - 5) * 4;
            using var tongue = new SKPathBuilder();
            tongue.MoveTo(x - 16, baseY);
            tongue.CubicTo(x - 18, baseY - h * 0.5f, x - 4, baseY - h * 0.7f, x, baseY - h);
            tongue.CubicTo(x + 6, baseY - h * 0.7f, x + 18, baseY - h * 0.5f, x + 16, baseY);
            tongue.Close();
            using var flame = tongue.Detach();
            p.VerticalFill(flame, Palette.Gold.WithAlpha(0.95f), Palette.FlameOrange);
            using var core = Shapes.Oval(x, baseY - h * 0.25f, 7, h * 0.22f);
            p.VerticalFill(core, Palette.Lighten(Palette.Sky, 0.4f), Palette.Sky);
        }
    });
}
