using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// What the fortune-cookie dough is made of, as the child picks it up: the sack of flour, the bag of sugar, a slice of
/// butter falling from the block, and the flavour jar (its syrup and pouring stream white, for the flavour's colour).
/// </summary>
public static class MixIngredientsPantryArt
{
    /// <summary>Sack design size and where its open mouth is (design pixels from the top left).</summary>
    public const float SackWidth = 240, SackHeight = 300;

    public static readonly SKPoint SackMouth = new(120, 40);

    /// <summary>A burlap sack of flour tied at the neck, a sheaf of grain on its front.</summary>
    public static void FlourSack(Painter p) => p.Design(SackWidth, SackHeight, () =>
    {
        var burlap = Color.FromHex(0xE2C08D);
        p.ContactShadow(new SKRect(30, 270, 210, 298), 1.2f);
        using var b = new SKPathBuilder();
        b.MoveTo(80, 80);
        b.CubicTo(30, 110, 18, 190, 26, 250);
        b.CubicTo(30, 280, 70, 288, 120, 288);
        b.CubicTo(170, 288, 210, 280, 214, 250);
        b.CubicTo(222, 190, 210, 110, 160, 80);
        b.Close();
        using var sack = b.Detach();
        p.DropShadow(sack, 6, 8, 0.7f);
        p.Body(sack, burlap, gloss: 0.25f);
        Weave(p, sack, burlap);
        using var top = new SKPathBuilder();
        top.MoveTo(78, 82);
        top.CubicTo(60, 60, 64, 30, 84, 22);
        top.LineTo(156, 22);
        top.CubicTo(176, 30, 180, 60, 162, 82);
        top.Close();
        using var topPath = top.Detach();
        p.Body(topPath, Palette.Lighten(burlap, 0.1f), gloss: 0.2f);
        using var mouth = Shapes.Oval(SackMouth.X, 26, 36, 9);
        p.Fill(mouth, Palette.WarmWhite);
        using var tie = Shapes.Capsule(new(74, 84), new(166, 84), 8);
        p.Body(tie, Palette.LanternRed, gloss: 0.5f);
        using var label = Shapes.Circle(120, 190, 58);
        p.Body(label, Palette.Cream, gloss: 0.3f, depth: 0.5f);
        p.Emoji("1f33e", new SKRect(76, 146, 164, 234));
    });

    /// <summary>A pink paper bag of sugar with its top folded over and two sugar cubes on its label.</summary>
    public static void SugarBag(Painter p) => p.Design(SackWidth, SackHeight, () =>
    {
        var paper = Color.FromHex(0xFFB8C8);
        p.ContactShadow(new SKRect(34, 272, 206, 298), 1.2f);
        using var bag = Shapes.RoundRect(new SKRect(34, 70, 206, 288), 22);
        p.DropShadow(bag, 6, 8, 0.7f);
        p.Cylinder(bag, paper, 0.5f);
        using var fold = Shapes.RoundRect(new SKRect(30, 40, 210, 90), 14);
        p.Body(fold, Palette.Lighten(paper, 0.25f), gloss: 0.4f);
        using var crease = Shapes.Polyline(new(44, 88), new(196, 88));
        p.Stroke(crease, Palette.Darken(paper, 0.25f).WithAlpha(0.6f), 3);
        using var mouth = Shapes.Oval(SackMouth.X, 42, 60, 7);
        p.Fill(mouth, Color.White);
        using var label = Shapes.RoundRect(new SKRect(58, 130, 182, 240), 20);
        p.Body(label, Palette.WarmWhite, gloss: 0.3f, depth: 0.5f);
        foreach (var (x, y) in new[] { (92f, 196f), (148f, 196f), (120f, 156f) })
        {
            using var cube = Shapes.RoundRect(new SKRect(x - 22, y - 22, x + 22, y + 22), 8);
            p.DropShadow(cube, 3, 3, 0.5f);
            p.Body(cube, Color.White, gloss: 0.6f, depth: 0.5f);
        }
    });

    // The cross-hatch of woven burlap, faint, inside the sack.
    static void Weave(Painter p, SKPath clip, Color burlap)
    {
        using var paint = Painter.Plain();
        paint.Color = Palette.Darken(burlap, 0.3f).ToSk(0.18f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        for (float x = 0; x < SackWidth; x += 12) p.Canvas.DrawLine(x, 60, x + 8, SackHeight, paint);
        for (float y = 80; y < SackHeight; y += 12) p.Canvas.DrawLine(0, y, SackWidth, y + 4, paint);
        p.Canvas.Restore();
    }

    /// <summary>A slice of butter (90×60) cut from the block.</summary>
    public static void ButterSlice(Painter p) => p.Design(90, 60, () =>
    {
        var butter = Color.FromHex(0xFFE38A);
        using var top = Shapes.RoundRect(new SKRect(8, 8, 82, 34), 8);
        using var side = Shapes.RoundRect(new SKRect(8, 20, 82, 52), 8);
        p.DropShadow(side, 3, 4, 0.5f);
        p.Body(side, Palette.Darken(butter, 0.1f), gloss: 0.2f);
        p.Body(top, Palette.Lighten(butter, 0.2f), gloss: 0.6f);
    });

    /// <summary>Jar design size and its mouth, where the stream leaves when it is tipped.</summary>
    public const float JarSize = 200;

    public static readonly SKPoint JarMouth = new(100, 44);

    /// <summary>The jar's glass from behind and its foot: the syrup goes over it, the front of the glass over that.</summary>
    public static void JarBack(Painter p) => p.Design(JarSize, JarSize, () =>
    {
        p.ContactShadow(new SKRect(44, 176, 156, 196), 1.1f);
        using var glass = JarGlass();
        p.Fill(glass, new Color(0.86f, 0.94f, 1f, 0.45f));
        p.InnerShadow(glass, new Color(0.5f, 0.65f, 0.8f, 0.45f), 8, 0, -6);
    });

    /// <summary>The syrup in the jar, white for the flavour's tint.</summary>
    public static void JarSyrup(Painter p) => p.Design(JarSize, JarSize, () =>
    {
        using var glass = JarGlass();
        p.Canvas.Save();
        p.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        using var syrup = Shapes.RoundRect(new SKRect(0, 92, JarSize, JarSize), 0);
        p.Cylinder(syrup, Color.White, 0.4f);
        using var surface = Shapes.Oval(100, 92, 64, 10);
        p.Fill(surface, new Color(0.92f, 0.92f, 0.92f));
        p.Canvas.Restore();
    });

    /// <summary>The jar's shine and rim, and its red lid with a gold band, drawn over the syrup.</summary>
    public static void JarFront(Painter p) => p.Design(JarSize, JarSize, () =>
    {
        using var shine = Shapes.Capsule(new(56, 96), new(56, 160), 7);
        p.Fill(shine, Color.White.WithAlpha(0.6f));
        using var glint = Shapes.Circle(140, 110, 6);
        p.Fill(glint, Color.White.WithAlpha(0.5f));
        using var rim = Shapes.RoundRect(new SKRect(54, 42, 146, 60), 9);
        p.Body(rim, new Color(0.9f, 0.96f, 1f, 0.85f), gloss: 0.7f, depth: 0.4f);
        using var lid = Shapes.RoundRect(new SKRect(50, 12, 150, 46), 12);
        p.DropShadow(lid, 3, 4, 0.6f);
        p.Body(lid, Palette.LanternRed, gloss: 0.6f);
        using var band = Shapes.RoundRect(new SKRect(50, 34, 150, 42), 3);
        p.Fill(band, Palette.Gold);
    });

    static SKPath JarGlass()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(60, 52);
        b.LineTo(140, 52);
        b.CubicTo(150, 62, 166, 74, 166, 100);
        b.LineTo(166, 164);
        b.CubicTo(166, 182, 152, 190, 134, 190);
        b.LineTo(66, 190);
        b.CubicTo(48, 190, 34, 182, 34, 164);
        b.LineTo(34, 100);
        b.CubicTo(34, 74, 50, 62, 60, 52);
        b.Close();
        return b.Detach();
    }
}
