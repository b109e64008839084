using System.Numerics;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Full-screen kitchen backgrounds painted at 1920×1080: tiled wall, wooden counter, stove top.</summary>
public static class KitchenBackdrops
{
    const float W = 1920, H = 1080, Tile = 120;

    /// <summary>Top of the counter's worktop in the counter background (pixels from the top at 1080p).</summary>
    public const float CounterTop = 560;

    /// <summary>Centres of the two burners of the stove background (pixels from the top left at 1080p).</summary>
    public static readonly Vector2[] Burners = [new(560, 640), new(1360, 640)];

    static readonly SKPoint Lamp = new(W * 0.22f, H * 0.04f);
    const float Reach = W * 1.1f;

    public static void Tiles(Painter p) => p.Design(W, H, () => Wall(p, H));

    public static void Counter(Painter p) => p.Design(W, H, () =>
    {
        Wall(p, CounterTop);
        Worktop(p, CounterTop, 930);
        Cabinets(p, 990);
    });

    public static void Stove(Painter p) => p.Design(W, H, () =>
    {
        Wall(p, 300);
        Cooktop(p, 300, 900);
        StoveFront(p, 900);
    });

    /// <summary>Cream tiles with a row of teal flower tiles near the bottom, each tile lit by the room light.</summary>
    static void Wall(Painter p, float bottom)
    {
        using var grout = Shapes.RoundRect(new SKRect(0, 0, W, bottom), 0);
        p.Fill(grout, Palette.Grout);
        int rows = (int)Math.Ceiling(bottom / Tile);
        for (int row = 0; row < rows; row++)
        {
            float y = bottom - (row + 1) * Tile;
            bool accent = row == 1;
            for (int col = 0; col < (int)(W / Tile); col++)
            {
                var rect = new SKRect(col * Tile + 4, y + 4, (col + 1) * Tile - 4, y + Tile - 4);
                var color = Painter.UnderRoomLight(accent ? Palette.TileBlue : Palette.TileCream, new SKPoint(rect.MidX, rect.MidY), Lamp, Reach);
                WallTile(p, rect, color, accent);
            }
        }
    }

    static void WallTile(Painter p, SKRect rect, Color color, bool flower)
    {
        using var tile = Shapes.RoundRect(rect, 14);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [Palette.Lighten(color, 0.45f).ToSk(), color.ToSk(), Palette.Darken(color, 0.07f).ToSk()], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(tile, paint);
        using var glint = Shapes.RoundRect(new SKRect(rect.Left + 10, rect.Top + 9, rect.Left + 46, rect.Top + 17), 4);
        p.Fill(glint, Color.White.WithAlpha(0.55f));
        if (!flower) return;
        float cx = rect.MidX, cy = rect.MidY;
        using var petals = new SKPathBuilder();
        for (int i = 0; i < 4; i++)
        {
            double a = i * Math.PI / 2 + Math.PI / 4;
            petals.AddCircle(cx + (float)Math.Cos(a) * 15, cy + (float)Math.Sin(a) * 15, 13);
        }
        using var flowerPath = petals.Detach();
        p.Fill(flowerPath, Color.White.WithAlpha(0.8f));
        using var heart = Shapes.Circle(cx, cy, 9);
        p.Fill(heart, Palette.Gold);
    }

    /// <summary>A butcher-block worktop seen from slightly above, with its rounded front edge.</summary>
    static void Worktop(Painter p, float top, float edge)
    {
        using var shadow = Shapes.RoundRect(new SKRect(0, top - 10, W, top + 14), 0);
        p.SoftFill(shadow, Palette.ShadowInk.WithAlpha(0.28f), 8);
        using var surface = Shapes.RoundRect(new SKRect(0, top, W, edge), 0);
        p.LitFill(surface, Palette.Lighten(Palette.Wood, 0.12f), Lamp, Reach);
        Grain(p, top, edge);
        using var front = Shapes.RoundRect(new SKRect(0, edge, W, edge + 60), 0);
        p.VerticalFill(front, Palette.Wood, Palette.DarkWood);
        using var lip = Shapes.Polyline(new(0, edge + 3), new(W, edge + 3));
        p.Stroke(lip, Palette.Lighten(Palette.LightWood, 0.45f), 6);
    }

    static void Grain(Painter p, float top, float bottom)
    {
        var rng = new Random(7);
        float plank = (bottom - top) / 4;
        for (int i = 1; i < 4; i++)
        {
            using var seam = Shapes.Polyline(new(0, top + i * plank), new(W, top + i * plank));
            p.Stroke(seam, Palette.DarkWood.WithAlpha(0.28f), 3);
        }
        for (int i = 0; i < 26; i++)
        {
            float y = top + 20 + (float)rng.NextDouble() * (bottom - top - 40);
            float x = (float)rng.NextDouble() * W, len = 260 + (float)rng.NextDouble() * 420;
            using var b = new SKPathBuilder();
            b.MoveTo(x, y);
            b.CubicTo(x + len * 0.3f, y - 6, x + len * 0.6f, y + 7, x + len, y);
            using var streak = b.Detach();
            p.Stroke(streak, Palette.DarkWood.WithAlpha(0.16f), 3);
        }
    }

    /// <summary>The tops of lantern-red cupboard doors with gold knobs, below the worktop.</summary>
    static void Cabinets(Painter p, float top)
    {
        using var back = Shapes.RoundRect(new SKRect(0, top, W, H), 0);
        p.Fill(back, Palette.Darken(Palette.DeepRed, 0.3f));
        using var under = Shapes.RoundRect(new SKRect(0, top - 6, W, top + 16), 0);
        p.SoftFill(under, Palette.ShadowInk.WithAlpha(0.5f), 8);
        const float door = 480;
        for (int i = 0; i < 4; i++)
        {
            var rect = new SKRect(i * door + 16, top + 18, (i + 1) * door - 16, H + 40);
            using var panel = Shapes.RoundRect(rect, 22);
            p.VerticalFill(panel, Palette.LanternRed, Palette.DeepRed);
            p.Gloss(panel, 0.2f, 0.6f);
            using var knob = Shapes.Circle(i % 2 == 0 ? rect.Right - 40 : rect.Left + 40, top + 54, 13);
            p.DropShadow(knob, 4, 3);
            p.Body(knob, Palette.Gold, gloss: 0.7f);
        }
    }

    /// <summary>A cream enamel cooktop with two gas burners in steel wells.</summary>
    static void Cooktop(Painter p, float top, float bottom)
    {
        using var splash = Shapes.RoundRect(new SKRect(0, top - 8, W, top + 18), 0);
        p.SoftFill(splash, Palette.ShadowInk.WithAlpha(0.3f), 8);
        using var surface = Shapes.RoundRect(new SKRect(0, top, W, bottom), 0);
        p.LitFill(surface, Palette.Cream, Lamp, Reach);
        foreach (var burner in Burners) Burner(p, burner.X, burner.Y);
    }

    static void Burner(Painter p, float cx, float cy)
    {
        using var well = Shapes.Oval(cx, cy, 300, 130);
        p.VerticalFill(well, Palette.Darken(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.1f));
        p.InnerShadow(well, Palette.ShadowInk.WithAlpha(0.4f), 12, 8, 12);

        using var ring = Shapes.Oval(cx, cy, 120, 50);
        p.DropShadow(ring, 8, 8);
        p.Body(ring, Palette.Iron, gloss: 0.3f);
        using var ports = Shapes.Oval(cx, cy - 4, 96, 38);
        p.Stroke(ports, Palette.Darken(Palette.Iron, 0.5f), 6);
        using var cap = Shapes.Oval(cx, cy - 8, 64, 26);
        p.Body(cap, Palette.Lighten(Palette.Iron, 0.15f), gloss: 0.5f);

        using var grate = Shapes.Oval(cx, cy - 16, 230, 96);
        using var grateRing = Shapes.Outline(grate, 16);
        var arms = new[] { (-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f) };
        using var armPaths = Shapes.Union(arms.Select(a => Shapes.Capsule(
            new SKPoint(cx + a.Item1 * 90, cy - 16 + a.Item2 * 38), new SKPoint(cx + a.Item1 * 250, cy - 16 + a.Item2 * 106), 9)).ToArray());
        using var grid = Shapes.Union(grateRing, armPaths);
        p.DropShadow(grid, 12, 6, 1.2f);
        p.Body(grid, Palette.Iron, gloss: 0.2f, depth: 0.6f);
        p.Stroke(grate, Palette.Lighten(Palette.Iron, 0.35f).WithAlpha(0.6f), 3);
    }

    /// <summary>The stove's red enamel front with a gold trim, where the knobs sit.</summary>
    static void StoveFront(Painter p, float top)
    {
        using var front = Shapes.RoundRect(new SKRect(0, top, W, H), 0);
        p.VerticalFill(front, Palette.LanternRed, Palette.DeepRed);
        using var trim = Shapes.RoundRect(new SKRect(0, top, W, top + 14), 0);
        p.VerticalFill(trim, Palette.PaleGold, Palette.DarkGold);
        using var under = Shapes.RoundRect(new SKRect(0, top + 14, W, top + 26), 0);
        p.SoftFill(under, Palette.ShadowInk.WithAlpha(0.35f), 6);
        using var line = Shapes.Polyline(new(0, H - 28), new(W, H - 28));
        p.Stroke(line, Palette.Gold.WithAlpha(0.8f), 5);
    }
}
