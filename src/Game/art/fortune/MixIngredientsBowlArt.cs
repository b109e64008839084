using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The big porcelain mixing bowl of the fortune-cookie dough, seen from above the counter so what is in it shows, and
/// what goes in: water, a mound of flour, a mound of sugar and the dough at its five stages of smoothness (seen from
/// straight above; the scene squashes it into the bowl's perspective).
/// </summary>
public static class MixIngredientsBowlArt
{
    /// <summary>Bowl design size, its rim and the opening inside the rim (design pixels from the top left).</summary>
    public const float BowlWidth = 760, BowlHeight = 500;

    public static readonly SKPoint RimCentre = new(380, 150);
    public const float RimRx = 352, RimRy = 122, OpeningRx = 326, OpeningRy = 104;

    /// <summary>The opening's middle: a little below the rim's, as the inside falls away from the lip.</summary>
    public static readonly SKPoint OpeningCentre = new(380, 158);

    /// <summary>The whole bowl with its inside.</summary>
    public static void Back(Painter p) => p.Design(BowlWidth, BowlHeight, () => Bowl(p));

    /// <summary>Only the front wall and the front half of the rim, drawn over what is in the bowl.</summary>
    public static void Front(Painter p) => p.Design(BowlWidth, BowlHeight, () =>
    {
        using var below = Shapes.RoundRect(new SKRect(-10, RimCentre.Y, BowlWidth + 10, BowlHeight + 10), 0);
        using var opening = Shapes.Oval(OpeningCentre.X, OpeningCentre.Y, OpeningRx, OpeningRy);
        using var front = Shapes.Difference(below, opening);
        p.Canvas.Save();
        p.Canvas.ClipPath(front, SKClipOperation.Intersect, true);
        Bowl(p, withShadow: false);
        p.Canvas.Restore();
    });

    static void Bowl(Painter p, bool withShadow = true)
    {
        var c = RimCentre;
        if (withShadow) p.ContactShadow(new SKRect(150, 430, 610, 496), 1.4f);
        using var foot = Shapes.RoundRect(new SKRect(270, 420, 490, 470), 22);
        p.Cylinder(foot, Palette.Porcelain, 0.5f);

        using var wall = new SKPathBuilder();
        wall.MoveTo(c.X - RimRx, c.Y);
        wall.CubicTo(c.X - RimRx + 10, c.Y + 190, c.X - 200, c.Y + 300, c.X, c.Y + 300);
        wall.CubicTo(c.X + 200, c.Y + 300, c.X + RimRx - 10, c.Y + 190, c.X + RimRx, c.Y);
        wall.Close();
        using var wallPath = wall.Detach();
        if (withShadow) p.DropShadow(wallPath, 10, 12, 0.7f);
        p.Cylinder(wallPath, Palette.Porcelain, 0.55f);

        // A blue band of waves and a gold line just below the rim's front edge, as on painted porcelain.
        p.Canvas.Save();
        p.Canvas.ClipPath(wallPath, SKClipOperation.Intersect, true);
        using var band = new SKPathBuilder();
        band.MoveTo(0, c.Y + 14);
        for (int i = 0; i < 16; i++)
        {
            float x = i * 50f;
            band.QuadTo(x + 12, c.Y, x + 25, c.Y + 14);
            band.QuadTo(x + 38, c.Y + 28, x + 50, c.Y + 14);
        }
        band.LineTo(BowlWidth, c.Y + 50);
        band.LineTo(0, c.Y + 50);
        band.Close();
        using var bandPath = band.Detach();
        using var bandCurve = Bent(bandPath, c);
        p.Fill(bandCurve, Palette.PorcelainBlue.WithAlpha(0.85f));
        using var flatLine = Shapes.Polyline(new(0, c.Y + 62), new(BowlWidth, c.Y + 62));
        using var line = Bent(flatLine, c);
        p.Stroke(line, Palette.Gold, 7);
        for (int i = 0; i < 7; i++)
        {
            float x = 130 + i * 84f;
            using var flower = Shapes.Star(x, c.Y + 112 + Sag(x, c), 16, 8, 5, 0.6f);
            p.Fill(flower, Palette.PorcelainBlue.WithAlpha(0.7f));
        }
        p.Canvas.Restore();

        using var rim = Shapes.Oval(c.X, c.Y, RimRx, RimRy);
        p.VerticalFill(rim, Palette.WarmWhite, Palette.Darken(Palette.Porcelain, 0.12f));
        using var inside = Shapes.Oval(OpeningCentre.X, OpeningCentre.Y, OpeningRx, OpeningRy);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(OpeningCentre.X + 40, OpeningCentre.Y + 40), OpeningRx,
            [Palette.WarmWhite.ToSk(), Palette.Porcelain.ToSk(), Palette.Darken(Palette.Porcelain, 0.22f).ToSk()], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(inside, paint);
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.35f), 14, 0, 16);
        p.Canvas.Save();
        using var upperLeft = Shapes.RoundRect(new SKRect(0, 0, c.X + 40, c.Y - 30), 0);
        p.Canvas.ClipPath(upperLeft, SKClipOperation.Intersect, true);
        using var shine = Shapes.Oval(c.X, c.Y - 2, RimRx - 10, RimRy - 8);
        p.Stroke(shine, Color.White.WithAlpha(0.7f), 5, 1.5f);
        p.Canvas.Restore();
    }

    // How far the rim's front edge lies below its middle line at x: the wall's pattern follows it.
    static float Sag(float x, SKPoint c)
    {
        float u = Math.Clamp((x - c.X) / RimRx, -1f, 1f);
        return RimRy * MathF.Sqrt(1f - u * u);
    }

    static SKPath Bent(SKPath flat, SKPoint c)
    {
        using var bent = new SKPathBuilder();
        using var iterator = flat.CreateRawIterator();
        var points = new SKPoint[4];
        SKPathVerb verb;
        SKPoint Bend(SKPoint q) => new(q.X, q.Y + Sag(q.X, c));
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move: bent.MoveTo(Bend(points[0])); break;
                case SKPathVerb.Line: bent.LineTo(Bend(points[1])); break;
                case SKPathVerb.Quad: bent.QuadTo(Bend(points[1]), Bend(points[2])); break;
                case SKPathVerb.Cubic: bent.CubicTo(Bend(points[1]), Bend(points[2]), Bend(points[3])); break;
                case SKPathVerb.Close: bent.Close(); break;
            }
        }
        return bent.Detach();
    }

    /// <summary>Water lying in the bottom of the bowl (560×170), clear blue with a light ripple.</summary>
    public static void Water(Painter p) => p.Design(560, 170, () =>
    {
        using var water = Shapes.Oval(280, 85, 270, 78);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(220, 60), 300,
            [new Color(0.82f, 0.95f, 1f, 0.85f).ToSk(), new Color(0.55f, 0.82f, 0.98f, 0.8f).ToSk(), new Color(0.4f, 0.68f, 0.92f, 0.85f).ToSk()],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(water, paint);
        for (int i = 0; i < 3; i++)
        {
            using var ripple = Shapes.Oval(250 + i * 22, 80 + i * 6, 70 + i * 48, 16 + i * 12);
            p.Stroke(ripple, Color.White.WithAlpha(0.45f - i * 0.12f), 4, 1f);
        }
        using var glint = Shapes.Oval(170, 50, 60, 12);
        p.SoftFill(glint, Color.White.WithAlpha(0.7f), 4);
    });

    /// <summary>A soft mound of poured flour (340×200) with a dusty rim.</summary>
    public static void Flour(Painter p) => p.Design(340, 200, () => Mound(p, Palette.WarmWhite, Palette.Darken(Palette.Cream, 0.1f), sparkle: false, seed: 3));

    /// <summary>A mound of sugar (300×180) that glitters.</summary>
    public static void Sugar(Painter p) => p.Design(340, 200, () => Mound(p, Color.White, new Color(0.9f, 0.93f, 0.98f), sparkle: true, seed: 7));

    static void Mound(Painter p, Color top, Color foot, bool sparkle, int seed)
    {
        var random = new Random(seed);
        using var dust = Shapes.Oval(170, 150, 160, 40);
        p.SoftFill(dust, foot.WithAlpha(0.8f), 10);
        using var b = new SKPathBuilder();
        b.MoveTo(20, 160);
        b.CubicTo(40, 110, 100, 40, 170, 36);
        b.CubicTo(240, 40, 300, 110, 320, 160);
        b.CubicTo(260, 184, 80, 184, 20, 160);
        b.Close();
        using var mound = b.Detach();
        p.VerticalFill(mound, top, foot);
        p.Highlight(mound, new SKRect(90, 46, 200, 110), 0.55f);
        p.InnerShadow(mound, Palette.Darken(foot, 0.3f).WithAlpha(0.35f), 10, -6, -10);
        for (int i = 0; i < 26; i++)
        {
            float x = 50 + (float)random.NextDouble() * 240, y = 70 + (float)random.NextDouble() * 90;
            using var grain = Shapes.Circle(x, y, sparkle ? 3.5f : 2.5f);
            p.Fill(grain, sparkle ? Color.White : Palette.Darken(foot, 0.12f).WithAlpha(0.6f));
        }
        if (!sparkle) return;
        for (int i = 0; i < 6; i++)
        {
            float x = 70 + (float)random.NextDouble() * 200, y = 60 + (float)random.NextDouble() * 80;
            using var star = Shapes.Star(x, y, 9, 2.5f, 4);
            p.Fill(star, Color.White);
        }
    }

    /// <summary>The dough from straight above (600×600) at a mixing stage: 0 is lumpy and floury, 4 is one smooth, glossy round.</summary>
    public static void Dough(Painter p, int stage) => p.Design(600, 600, () =>
    {
        var random = new Random(11 + stage);
        float rough = (4 - stage) / 4f;
        var light = new Color(1f, 0.99f, 0.96f);
        var shade = new Color(0.9f, 0.86f, 0.8f);
        using var body = new SKPathBuilder();
        const int points = 28;
        for (int i = 0; i <= points; i++)
        {
            float a = i * MathF.Tau / points;
            float r = 270 - rough * 30 * (float)random.NextDouble() - rough * 20 * MathF.Sin(a * 5);
            var q = new SKPoint(300 + r * MathF.Cos(a), 300 + r * MathF.Sin(a));
            if (i == 0) body.MoveTo(q);
            else body.LineTo(q);
        }
        body.Close();
        using var outline = body.Detach();
        using var round = Shapes.Rounded(outline, 30);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(230, 220), 400, [light.ToSk(), light.ToSk(), shade.ToSk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(round, paint);
        p.InnerShadow(round, Palette.Darken(shade, 0.3f).WithAlpha(0.4f), 18, -8, -12);

        // Lumps that melt away stage by stage; the swirl left by the tool shows the dough turning.
        for (int i = 0; i < (int)(rough * 14); i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, d = 40 + (float)random.NextDouble() * 190;
            var at = new SKPoint(300 + d * MathF.Cos(a), 300 + d * MathF.Sin(a));
            using var lump = Shapes.Circle(at.X, at.Y, 18 + 26 * (float)random.NextDouble());
            p.Body(lump, light, gloss: 0.35f, depth: 0.6f);
            using var flour = Shapes.Circle(at.X + 6, at.Y + 4, 10 * rough + 4);
            p.SoftFill(flour, Color.White.WithAlpha(0.75f * rough), 4);
        }
        using var swirl = new SKPathBuilder();
        for (int i = 0; i <= 60; i++)
        {
            float t = i / 60f, a = t * MathF.Tau * 1.6f, r = 30 + t * 200;
            var q = new SKPoint(300 + r * MathF.Cos(a), 300 + r * MathF.Sin(a));
            if (i == 0) swirl.MoveTo(q);
            else swirl.LineTo(q);
        }
        using var swirlPath = swirl.Detach();
        p.Stroke(swirlPath, Palette.Darken(shade, 0.15f).WithAlpha(0.35f + 0.25f * (1 - rough)), 10, 4);
        p.Stroke(swirlPath, Color.White.WithAlpha(0.5f), 3, 1.5f);
        p.Highlight(round, new SKRect(140, 110, 330, 230), 0.35f + 0.35f * (1 - rough));
    });
}
