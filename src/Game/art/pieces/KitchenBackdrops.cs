/*
 * Builds three 1920×1080 backgrounds from stacked horizontal zones, painted from the wall
 * downward. Tiles is wall alone, Counter adds a worktop and drawers, and Stove adds a cooktop with
 * burners and a front panel. The zone methods take their top or bottom edges as arguments, and the
 * edges of neighbouring zones have to agree or a gap opens between them. Wall, worktop and cooktop
 * share one lamp position and reach, which keeps their lighting consistent. CounterTop and Burners
 * are public, so other code can line things up with the painted picture.
 */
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

    /// <summary>
    /// The lamp is near the top left, at about (422, 43). Reach is 2112, wider than the picture.
    /// Moving either relights the wall, the planks and the cooktop together.
    /// </summary>
    static readonly SKPoint Lamp = new(W * 0.22f, H * 0.04f);
    const float Reach = W * 1.1f;

    public static void Tiles(Painter p) => p.Design(W, H, () => Wall(p, H));

    public static void Counter(Painter p) => p.Design(W, H, () =>
    {
        Wall(p, CounterTop);
        // The planks run from 560 to 930 and the front edge adds 60, ending at 990, where the
        // cabinets begin. Moving 930 means moving 990 as well.
        Worktop(p, CounterTop, 930);
        Cabinets(p, 990);
    });

    public static void Stove(Painter p) => p.Design(W, H, () =>
    {
        // The wall ends where the cooktop starts (300), and the cooktop ends where the front
        // starts (900). The burners at y 640 must stay inside that middle zone.
        Wall(p, 300);
        Cooktop(p, 300, 900);
        StoveFront(p, 900);
    });

    /// <summary>Cream tiles with a row of teal flower tiles near the bottom, each tile lit by the room light.</summary>
    static void Wall(Painter p, float bottom)
    {
        // Grout fills the whole area first. Tiles are inset by 4 on each side, so 8 of grout shows
        // between neighbours.
        using var grout = Shapes.RoundRect(new SKRect(0, 0, W, bottom), 0);
        p.Fill(grout, Palette.Grout);
        // Rounding up covers a partial row: a bottom of 560 needs 5 rows, 300 needs 3 and 1080
        // needs exactly 9.
        int rows = (int)Math.Ceiling(bottom / Tile);
        for (int row = 0; row < rows; row++)
        {
            // Rows are counted upward from the bottom so that a whole tile meets the worktop or
            // cooktop. Any cut falls at the top: with bottom 560, the fifth row starts at y -40.
            float y = bottom - (row + 1) * Tile;
            // Row 1 is the second from the bottom. On the counter picture it occupies y 320 to
            // 440.
            bool accent = row == 1;
            for (int col = 0; col < (int)(W / Tile); col++)
            {
                var rect = new SKRect(col * Tile + 4, y + 4, (col + 1) * Tile - 4, y + Tile - 4);
                // The light is sampled once at the tile's centre, so a tile keeps one base colour
                // and the wall brightens tile by tile rather than smoothly.
                var color = Painter.UnderRoomLight(accent ? Palette.TileBlue : Palette.TileCream, new SKPoint(rect.MidX, rect.MidY), Lamp, Reach);
                WallTile(p, rect, color, accent);
            }
        }
    }

    static void WallTile(Painter p, SKRect rect, Color color, bool flower)
    {
        using var tile = Shapes.RoundRect(rect, 14);
        p.LinearFill(tile, new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [Palette.Lighten(color, 0.45f).ToSk(), color.ToSk(), Palette.Darken(color, 0.07f).ToSk()], [0f, 0.5f, 1f]);
        using var glint = Shapes.RoundRect(new SKRect(rect.Left + 10, rect.Top + 9, rect.Left + 46, rect.Top + 17), 4);
        p.Fill(glint, Color.White.WithAlpha(0.55f));
        if (!flower) return;
        float cx = rect.MidX, cy = rect.MidY;
        using var petals = new SKPathBuilder();
        for (int i = 0; i < 4; i++)
        {
            // Petals sit on the diagonals, 15 from the centre with radius 13. Neighbours overlap,
            // but a small gap stays in the middle, which the gold heart covers.
            double a = i * Math.PI / 2 + Math.PI / 4;
            petals.AddCircle(cx + (float)Math.Cos(a) * 15, cy + (float)Math.Sin(a) * 15, 13);
        }
        using var flowerPath = petals.Detach();
        // One fill for the joined petals keeps the translucent white even where they overlap.
        p.Fill(flowerPath, Color.White.WithAlpha(0.8f));
        using var heart = Shapes.Circle(cx, cy, 9);
        p.Fill(heart, Palette.Gold);
    }

    /// <summary>A worktop of four wooden planks seen from slightly above, with its rounded front edge.</summary>
    static void Worktop(Painter p, float top, float edge)
    {
        // From 560 to 930 a plank is 92.5 high. The number 4 here, the list of tones and both
        // loops below must change together.
        float plank = (edge - top) / 4;
        float[] tones = [0.14f, 0.07f, 0.17f, 0.1f];
        for (int i = 0; i < 4; i++)
        {
            using var board = Shapes.RoundRect(new SKRect(0, top + i * plank, W, top + (i + 1) * plank), 0);
            p.LitFill(board, Palette.Lighten(Palette.Wood, tones[i]), Lamp, Reach);
        }
        // Grain goes on after the boards and before the gaps, so the gap lines run unbroken over
        // the streaks.
        Grain(p, top, edge);
        // Starting at 1 draws only the three joints between planks, not the worktop's outer edges.
        for (int i = 1; i < 4; i++)
        {
            float y = top + i * plank;
            using var gap = Shapes.Polyline(new(0, y), new(W, y));
            p.Stroke(gap, Palette.DarkWood.WithAlpha(0.35f), 4);
            using var bevel = Shapes.Polyline(new(0, y + 3.5f), new(W, y + 3.5f));
            p.Stroke(bevel, Palette.Lighten(Palette.LightWood, 0.4f).WithAlpha(0.45f), 2.5f);
        }
        // This shadow straddles the joint from 10 above the top to 16 below it, softening the line
        // between wall and wood.
        using var shadow = Shapes.RoundRect(new SKRect(0, top - 10, W, top + 16), 0);
        p.SoftFill(shadow, Palette.ShadowInk.WithAlpha(0.3f), 9);
        using var front = Shapes.RoundRect(new SKRect(0, edge, W, edge + 60), 0);
        p.VerticalFill(front, Palette.Lighten(Palette.Wood, 0.05f), Palette.DarkWood);
        using var lip = Shapes.Polyline(new(0, edge + 4), new(W, edge + 4));
        p.Stroke(lip, Palette.Lighten(Palette.LightWood, 0.5f).WithAlpha(0.8f), 6, 1.5f);
    }

    /// <summary>Long soft streaks and a few knots, the same every time.</summary>
    static void Grain(Painter p, float top, float bottom)
    {
        // The fixed seed repeats the same sequence on a given runtime. The draws come in the order
        // y, x, length, so adding or reordering a call changes the streaks that follow.
        var rng = new Random(7);
        for (int i = 0; i < 34; i++)
        {
            // Streaks start at least 14 inside the top and bottom edges: between y 574 and 916 on
            // the counter.
            float y = top + 14 + (float)rng.NextDouble() * (bottom - top - 28);
            // Starting anywhere from x -200 to 1720 lets streaks run in from the left edge as well
            // as off the right.
            float x = (float)rng.NextDouble() * W - 200, len = 380 + (float)rng.NextDouble() * 620;
            using var b = new SKPathBuilder();
            b.MoveTo(x, y);
            b.CubicTo(x + len * 0.3f, y - 7, x + len * 0.65f, y + 8, x + len, y + 1);
            using var streak = b.Detach();
            // One streak in three is light, 12 of the 34 in total; the others are dark and
            // fainter.
            bool light = i % 3 == 0;
            p.Stroke(streak, light ? Palette.Lighten(Palette.LightWood, 0.5f).WithAlpha(0.22f) : Palette.DarkWood.WithAlpha(0.1f), light ? 4 : 5, 1.2f);
        }
        // The knots have fixed offsets below the top, up to 300, so they need a worktop deeper
        // than that; the counter's is 370.
        foreach (var (x, y) in new[] { (310f, top + 70), (1240f, top + 200), (1650f, top + 300) })
        {
            using var knot = Shapes.Oval(x, y, 22, 8);
            using var core = Shapes.Oval(x + 2, y, 9, 3.5f);
            p.Stroke(knot, Palette.DarkWood.WithAlpha(0.22f), 3, 1f);
            p.SoftFill(core, Palette.DarkWood.WithAlpha(0.3f), 1.5f);
        }
    }

    /// <summary>The tops of lantern-red drawers, each with a sunken panel and a gold pull, below the worktop.</summary>
    static void Cabinets(Painter p, float top)
    {
        using var back = Shapes.RoundRect(new SKRect(0, top, W, H), 0);
        p.Fill(back, Palette.Darken(Palette.DeepRed, 0.3f));
        // Four drawers of 480 fill the width of 1920. The insets of 14 leave 28 of the dark
        // backing between neighbours.
        const float door = 480;
        for (int i = 0; i < 4; i++)
        {
            // The bottom lies 40 below the picture, so the rounded lower corners are cut off and
            // the drawers seem to continue out of view.
            var rect = new SKRect(i * door + 14, top + 14, (i + 1) * door - 14, H + 40);
            using var panel = Shapes.RoundRect(rect, 22);
            p.VerticalFill(panel, Palette.Lighten(Palette.LanternRed, 0.06f), Palette.DeepRed);
            // Negative values shrink the panel by 30 at the sides and 28 at top and bottom. Its
            // bottom is then 1092, still beyond the picture, so no lower edge shows.
            var insetRect = SKRect.Inflate(rect, -30, -28);
            using var inset = Shapes.RoundRect(insetRect, 14);
            p.InnerShadow(inset, Palette.ShadowInk.WithAlpha(0.45f), 3, 2, 3);
            using var rim = Shapes.Polyline(new(insetRect.Left + 14, insetRect.Top - 1.5f), new(insetRect.Right - 14, insetRect.Top - 1.5f));
            p.Stroke(rim, Palette.DeepRed.WithAlpha(0.6f), 3);
            using var pull = Shapes.Capsule(new(rect.MidX - 60, top + 62), new(rect.MidX + 60, top + 62), 11);
            p.DropShadow(pull, 6, 4, 1.2f);
            p.Body(pull, Palette.Gold, gloss: 0.7f);
        }
        // Painted last so that the worktop's shadow also falls across the drawers' upper edges.
        using var under = Shapes.RoundRect(new SKRect(0, top - 6, W, top + 18), 0);
        p.SoftFill(under, Palette.ShadowInk.WithAlpha(0.5f), 8);
    }

    /// <summary>A cream enamel cooktop under a steel backguard, with two gas burners in steel wells.</summary>
    static void Cooktop(Painter p, float top, float bottom)
    {
        using var surface = Shapes.RoundRect(new SKRect(0, top, W, bottom), 0);
        p.LitFill(surface, Palette.Cream, Lamp, Reach);
        using var guard = Shapes.RoundRect(new SKRect(0, top, W, top + 44), 0);
        p.VerticalFill(guard, Palette.Lighten(Palette.Steel, 0.45f), Palette.Darken(Palette.Steel, 0.15f));
        using var guardShadow = Shapes.RoundRect(new SKRect(0, top + 40, W, top + 56), 0);
        p.SoftFill(guardShadow, Palette.ShadowInk.WithAlpha(0.25f), 7);
        using var wallShadow = Shapes.RoundRect(new SKRect(0, top - 8, W, top + 6), 0);
        p.SoftFill(wallShadow, Palette.ShadowInk.WithAlpha(0.3f), 6);
        using var lip = Shapes.Polyline(new(0, bottom - 6), new(W, bottom - 6));
        p.Stroke(lip, Color.White.WithAlpha(0.7f), 5, 1.5f);
        // The burner is painted once with its centre at (320, 150) in the stamp. The line below
        // subtracts the same offsets, so the first stamp goes to (240, 490) and its centre to
        // (560, 640). Change both places together.
        using var burnerStamp = p.Stamp(640, 310, b => Burner(b, 320, 150));
        foreach (var burner in Burners) p.DrawStamp(burnerStamp, burner.X - 320, burner.Y - 150);
    }

    static void Burner(Painter p, float cx, float cy)
    {
        // Burner layers run from the lowest to the highest. The flattened ovals suggest the view
        // from above, and centres rising from cy + 4 for the well to cy - 18 for the grate suggest
        // height. The widest oval spans x 16 to 624, which fits the 640-wide stamp.
        using var pan = Shapes.Oval(cx, cy, 304, 134);
        p.VerticalFill(pan, Palette.Lighten(Palette.Steel, 0.4f), Palette.Darken(Palette.Steel, 0.2f));
        using var well = Shapes.Oval(cx, cy + 4, 282, 118);
        p.VerticalFill(well, Palette.Darken(Palette.Steel, 0.32f), Palette.Darken(Palette.Steel, 0.08f));
        p.InnerShadow(well, Palette.ShadowInk.WithAlpha(0.45f), 10, 6, 10);

        using var ring = Shapes.Oval(cx, cy, 124, 52);
        p.DropShadow(ring, 8, 8);
        p.Body(ring, Palette.Iron, gloss: 0.3f);
        using var ports = Shapes.Oval(cx, cy - 4, 98, 39);
        p.Stroke(ports, Palette.Darken(Palette.Iron, 0.55f), 7);
        using var cap = Shapes.Oval(cx, cy - 8, 66, 27);
        p.Body(cap, Palette.Lighten(Palette.Iron, 0.2f), gloss: 0.6f);

        using var grate = Shapes.Oval(cx, cy - 18, 236, 98);
        using var grateRing = Shapes.Outline(grate, 24);
        // The pairs point left, right, up and down. Arms run from 96 to 244 sideways but only from
        // 40 to 100 vertically, flattened like the ovals, and they cross the grate ring at 236 and
        // 98.
        var arms = new[] { (-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f) };
        using var armPaths = Shapes.Union(arms.Select(a => Shapes.Capsule(
            new SKPoint(cx + a.Item1 * 96, cy - 18 + a.Item2 * 40), new SKPoint(cx + a.Item1 * 244, cy - 18 + a.Item2 * 100), 13)).ToArray());
        // Ring and arms become one shape so that they share a single shadow and shading without
        // visible joints.
        using var grid = Shapes.Union(grateRing, armPaths);
        p.DropShadow(grid, 14, 7, 1.3f);
        p.Body(grid, Palette.Iron, gloss: 0.25f, depth: 0.7f);
        // The highlight follows the ring but sits 4 higher, so it catches the upper part of the
        // metal. Without the clip to the grid, it would also stroke across the openings.
        using var shine = Shapes.Oval(cx, cy - 22, 236, 98);
        p.Canvas.Save();
        p.Canvas.ClipPath(grid, SKClipOperation.Intersect, true);
        p.Stroke(shine, Palette.Lighten(Palette.Iron, 0.45f).WithAlpha(0.55f), 5, 1.5f);
        p.Canvas.Restore();
    }

    /// <summary>The stove's red enamel front with a gold trim, where the knobs sit.</summary>
    static void StoveFront(Painter p, float top)
    {
        // The front fills y 900 to 1080. Its gold trim takes the first 14, the soft shadow the
        // next 12, and the lower line lies at 1052.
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
