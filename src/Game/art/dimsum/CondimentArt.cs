using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.DimSum;

/// <summary>The flavour bottles, the dipping-sauce dishes and the filling scoop.</summary>
public static class CondimentArt
{
    public const float BottleWidth = 130, BottleHeight = 220;

    /// <summary>A round glass bottle of flavour (130×220) in the flavour's colour, a cork, and the flavour's fruit or vegetable on its label.</summary>
    public static void Bottle(Painter p, Color liquid, string emoji) => p.Design(BottleWidth, BottleHeight, () =>
    {
        p.ContactShadow(new SKRect(16, 196, 114, 218), 1.1f);
        using var b = new SKPathBuilder();
        b.MoveTo(50, 30);
        b.LineTo(80, 30);
        b.LineTo(82, 78);
        b.CubicTo(116, 92, 124, 120, 124, 148);
        b.CubicTo(124, 186, 100, 206, 65, 206);
        b.CubicTo(30, 206, 6, 186, 6, 148);
        b.CubicTo(6, 120, 14, 92, 48, 78);
        b.Close();
        using var bottle = b.Detach();
        p.DropShadow(bottle, 5, 6, 0.7f);
        p.Cylinder(bottle, Palette.Lighten(liquid, 0.7f), 0.8f);
        p.Canvas.Save();
        p.Canvas.ClipPath(bottle, SKClipOperation.Intersect, true);
        using var fill = Shapes.RoundRect(new SKRect(0, 104, BottleWidth, BottleHeight), 0);
        p.Cylinder(fill, liquid, 0.6f);
        using var surface = Shapes.Oval(65, 104, 60, 7);
        p.Fill(surface, Palette.Lighten(liquid, 0.4f).WithAlpha(0.85f));
        p.Canvas.Restore();
        using var label = Shapes.Circle(65, 150, 34);
        p.Body(label, Palette.WarmWhite, gloss: 0.3f, depth: 0.4f);
        p.Stroke(label, Palette.Gold, 4);
        p.Emoji(emoji, new SKRect(38, 123, 92, 177));
        using var shine = Shapes.Capsule(new(24, 118), new(22, 172), 5);
        p.Fill(shine, Color.White.WithAlpha(0.5f));
        using var cork = Shapes.RoundRect(new SKRect(46, 8, 84, 40), 9);
        p.DropShadow(cork, 3, 3);
        p.Body(cork, Palette.LightWood, gloss: 0.4f);
    });

    public const float DishWidth = 220, DishHeight = 140;

    /// <summary>The middle of the sauce in a dish (design pixels from the top left).</summary>
    public static readonly SKPoint Sauce = new(110, 62);

    /// <summary>A small dipping dish (220×140), empty: the sauce is a picture of its own laid into it.</summary>
    public static void Dish(Painter p) => p.Design(DishWidth, DishHeight, () =>
    {
        p.ContactShadow(new SKRect(24, 104, 196, 138), 1.2f);
        using var body = new SKPathBuilder();
        body.MoveTo(10, 62);
        body.CubicTo(14, 108, 60, 122, 110, 122);
        body.CubicTo(160, 122, 206, 108, 210, 62);
        body.Close();
        using var bowl = body.Detach();
        p.Body(bowl, Palette.Porcelain, gloss: 0f, depth: 0.6f);
        p.Canvas.Save();
        p.Canvas.ClipPath(bowl, SKClipOperation.Intersect, true);
        using var band = Shapes.Oval(110, 70, 104, 40);
        p.Stroke(band, Palette.LanternRed, 6);
        p.Canvas.Restore();
        using var lip = Shapes.Oval(110, 62, 100, 34);
        p.VerticalFill(lip, Palette.WarmWhite, Palette.Darken(Palette.Porcelain, 0.12f));
        p.Stroke(lip, Palette.Gold, 3);
        using var inside = Shapes.Oval(110, 64, 88, 27);
        p.VerticalFill(inside, Palette.Darken(Palette.Porcelain, 0.22f), Palette.Porcelain);
    });

    /// <summary>The sauce in the dish (same frame as the dish), white for its tint.</summary>
    public static void Pool(Painter p) => p.Design(DishWidth, DishHeight, () =>
    {
        using var pool = Shapes.Oval(Sauce.X, Sauce.Y + 4, 80, 22);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Sauce.Y - 18), new SKPoint(0, Sauce.Y + 26),
            [SKColors.White.WithAlpha(235), new SKColor(225, 225, 225, 250)], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(pool, paint);
        p.Highlight(pool, new SKRect(Sauce.X - 50, Sauce.Y - 12, Sauce.X + 6, Sauce.Y + 2), 0.9f);
    });

    /// <summary>A dish filled with one sauce, for the sauce menu.</summary>
    public static void FilledDish(Painter p, Color sauce)
    {
        Dish(p);
        p.Design(DishWidth, DishHeight, () =>
        {
            using var pool = Shapes.Oval(Sauce.X, Sauce.Y + 4, 80, 22);
            p.VerticalFill(pool, Palette.Lighten(sauce, 0.1f), Palette.Darken(sauce, 0.15f));
            p.Highlight(pool, new SKRect(Sauce.X - 50, Sauce.Y - 12, Sauce.X + 6, Sauce.Y + 2), 0.7f);
        });
    }

    public const float ScoopWidth = 340, ScoopHeight = 300;

    /// <summary>The middle of the scoop's bowl, its pivot, and the end of its handle (design pixels from the top left).</summary>
    public static readonly SKPoint ScoopBowl = new(100, 200), ScoopHandleEnd = new(318, 30);

    /// <summary>A bamboo scoop (340×300): a deep round bowl at the lower left, its handle rising to the upper right.</summary>
    public static void Scoop(Painter p) => p.Design(ScoopWidth, ScoopHeight, () =>
    {
        using var handle = Shapes.Capsule(new(150, 176), ScoopHandleEnd, 17);
        p.DropShadow(handle, 8, 8, 0.7f);
        p.Body(handle, Palette.LightWood, gloss: 0.5f);
        using var tie = Shapes.Capsule(new(176, 154), new(196, 136), 19);
        p.Body(tie, Palette.LanternRed, gloss: 0.5f);
        using var bowl = BowlShape();
        p.DropShadow(bowl, 8, 10, 0.8f);
        p.Body(bowl, Palette.Wood, gloss: 0.3f, depth: 0.8f);
        using var inside = Shapes.Oval(ScoopBowl.X, ScoopBowl.Y - 22, 86, 26);
        p.VerticalFill(inside, Palette.Darken(Palette.Wood, 0.45f), Palette.Darken(Palette.Wood, 0.15f));
    });

    /// <summary>The bowl's front lip (same frame as the scoop), drawn over what the scoop carries.</summary>
    public static void ScoopLip(Painter p) => p.Design(ScoopWidth, ScoopHeight, () =>
    {
        using var bowl = BowlShape();
        using var opening = Shapes.Oval(ScoopBowl.X, ScoopBowl.Y - 26, 92, 28);
        using var above = Shapes.RoundRect(new SKRect(0, 0, ScoopWidth, ScoopBowl.Y - 26), 0);
        using var cut = Shapes.Union(opening, above);
        using var front = Shapes.Difference(bowl, cut);
        p.Body(front, Palette.Wood, gloss: 0.4f, depth: 0.7f);
        using var rim = new SKPathBuilder();
        rim.AddArc(new SKRect(ScoopBowl.X - 92, ScoopBowl.Y - 54, ScoopBowl.X + 92, ScoopBowl.Y + 2), 0, 180);
        using var rimPath = rim.Detach();
        p.Stroke(rimPath, Palette.LightWood, 5);
    });

    static SKPath BowlShape()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(ScoopBowl.X - 96, ScoopBowl.Y - 24);
        b.CubicTo(ScoopBowl.X - 96, ScoopBowl.Y + 50, ScoopBowl.X - 50, ScoopBowl.Y + 76, ScoopBowl.X, ScoopBowl.Y + 76);
        b.CubicTo(ScoopBowl.X + 50, ScoopBowl.Y + 76, ScoopBowl.X + 96, ScoopBowl.Y + 50, ScoopBowl.X + 96, ScoopBowl.Y - 24);
        b.CubicTo(ScoopBowl.X + 96, ScoopBowl.Y - 50, ScoopBowl.X - 96, ScoopBowl.Y - 50, ScoopBowl.X - 96, ScoopBowl.Y - 24);
        b.Close();
        return b.Detach();
    }
}
