/*
 * Paints the closed doors as a single 1920×1080 picture, working from the background up: red
 * gradient, ring lattice, top and bottom bands, seam trim, medallion and tassel. The order matters
 * because the later parts are meant to cover the earlier ones. Seam, the horizontal middle, is the
 * shared axis for the trim, medallion and tassel, which keeps them symmetrical about the line
 * where the picture is halved. The lattice is painted once as a stamp and repeated, while the
 * other parts are drawn directly.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// The scene-transition cover: two lantern-red doors with gold trim that meet in the middle of the screen,
/// where a gold medallion with a lantern closes when both are shut.
/// </summary>
public static class CoverArt
{
    const float FullWidth = 1920, FullHeight = 1080, Seam = FullWidth / 2;

    /// <summary>Paints both doors shut as one picture; the two sprites are its halves, so the medallion joins exactly.</summary>
    public static void Paint(Painter p) => p.Design(FullWidth, FullHeight, () =>
    {
        using (var all = Shapes.RoundRect(new SKRect(0, 0, FullWidth, FullHeight), 0))
            p.RadialFill(all, new SKPoint(Seam, FullHeight * 0.45f), FullWidth * 0.62f,
                [Palette.Lighten(Palette.LanternRed, 0.12f).ToSk(), Palette.LanternRed.ToSk(), Palette.DeepRed.ToSk()], [0f, 0.45f, 1f]);
        Lattice(p);
        Bands(p);
        SeamTrim(p);
        Medallion(p);
        Tassel(p);
    });

    /// <summary>Interlocking rings, the old coin-lattice pattern, faintly in darker red; one cell painted, then repeated.</summary>
    static void Lattice(Painter p)
    {
        // The step must divide both full sizes for whole cells to fill the picture: 1920 / 120
        // gives 16 columns and 1080 / 120 gives 9 rows.
        const int step = 120;
        using var cell = p.Stamp(step, step, c =>
        {
            using var rings = new SKPathBuilder();
            // One circle fills the cell and four are centred on its corners. A corner circle adds
            // a quarter to this cell, and the neighbouring cells supply the rest, so the rings
            // join across cell edges.
            foreach (var (x, y) in new[] { (60f, 60f), (0f, 0f), (120f, 0f), (0f, 120f), (120f, 120f) })
                rings.AddCircle(x, y, step / 2f);
            using var ringPath = rings.Detach();
            // The rings are stroked as one path, so the translucent colour doesn't darken where
            // they cross inside the cell.
            c.Stroke(ringPath, Palette.DeepRed.WithAlpha(0.38f), 5);
            using var inner = Shapes.Circle(60, 60, 16);
            c.Stroke(inner, Palette.Gold.WithAlpha(0.16f), 3);
        });
        for (float y = 0; y < FullHeight; y += step)
            for (float x = 0; x < FullWidth; x += step)
                p.DrawStamp(cell, x, y);
    }

    static void Bands(Painter p)
    {
        foreach (var (top, bottom) in new[] { (0f, 46f), (FullHeight - 46f, FullHeight) })
        {
            using var band = Shapes.RoundRect(new SKRect(0, top, FullWidth, bottom), 0);
            p.VerticalFill(band, Palette.PaleGold, Palette.DarkGold);
            p.Gloss(band, 0.4f, 0.6f);
        }
        // The thin lines lie at y 62 and 1018, 16 beyond the inner edges of the 46-high bands, so
        // a strip of red remains between band and line.
        foreach (float y in new[] { 62f, FullHeight - 62f })
        {
            using var line = Shapes.Polyline(new(0, y), new(FullWidth, y));
            p.Stroke(line, Palette.Gold, 6);
        }
        // This shade lies below the top band only, as if that band cast a shadow down onto the
        // doors.
        using var shade = Shapes.RoundRect(new SKRect(0, 46, FullWidth, 60), 0);
        p.SoftFill(shade, Palette.ShadowInk.WithAlpha(0.3f), 6);
    }

    static void SeamTrim(Painter p)
    {
        // The soft dark strip is 44 wide and the gold over it 32, so 6 of shadow shows on either
        // side of the trim.
        using var trim = Shapes.RoundRect(new SKRect(Seam - 22, 0, Seam + 22, FullHeight), 0);
        p.SoftFill(trim, Palette.ShadowInk.WithAlpha(0.35f), 10);
        using var gold = Shapes.RoundRect(new SKRect(Seam - 16, 0, Seam + 16, FullHeight), 0);
        using var paint = Painter.Plain();
        // The gradient runs across the trim, from x 944 to 976. Its brightest stop, at 0.3, falls
        // near x 954, left of the seam, which makes the flat strip look rounded.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(Seam - 16, 0), new SKPoint(Seam + 16, 0),
            [Palette.DarkGold.ToSk(), Palette.PaleGold.ToSk(), Palette.Gold.ToSk(), Palette.DarkGold.ToSk()],
            [0f, 0.3f, 0.55f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(gold, paint);
    }

    static void Medallion(Painter p)
    {
        float cx = Seam, cy = FullHeight / 2;
        // The halo is slightly larger than the ring and 12 lower, so its shadow shows mainly below
        // the medallion.
        using var halo = Shapes.Circle(cx, cy + 12, 268);
        p.SoftFill(halo, Palette.ShadowInk.WithAlpha(0.45f), 18);
        using var ring = Shapes.Circle(cx, cy, 262);
        p.Shade(ring, Palette.Gold);
        p.Gloss(ring, 0.4f, 0.45f);
        using var disc = Shapes.Circle(cx, cy, 218);
        p.Shade(disc, Palette.LanternRed);
        p.InnerShadow(disc, Palette.ShadowInk.WithAlpha(0.5f), 14, 6, 10);
        using var thin = Shapes.Circle(cx, cy, 200);
        p.Stroke(thin, Palette.PaleGold.WithAlpha(0.85f), 5);
        using var studs = new SKPathBuilder();
        using var glints = new SKPathBuilder();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen studs stand 22.5° apart, the first directly right of the centre. Their
            // distance of 240 is midway between the disc's edge (218) and the ring's edge (262).
            double a = i * Math.PI / 8;
            float x = cx + (float)Math.Cos(a) * 240, y = cy + (float)Math.Sin(a) * 240;
            studs.AddCircle(x, y, 8);
            glints.AddCircle(x - 2.5f, y - 2.5f, 2.5f);
        }
        using var studPath = studs.Detach();
        using var glintPath = glints.Detach();
        p.Fill(studPath, Palette.DarkGold);
        // The pale copy moves up and left, leaving a thin dark crescent at the lower right of the
        // studs that gives them height.
        using var studTops = Shapes.Transformed(studPath, SKMatrix.CreateTranslation(-1, -1.5f));
        p.Fill(studTops, Palette.PaleGold);
        p.Fill(glintPath, Color.White.WithAlpha(0.9f));
        p.Glow(new SKPoint(cx, cy), 190, Palette.PaleGold.WithAlpha(0.35f));
        // The lantern is painted after the glow so that the glow stays behind it.
        p.Emoji("1f3ee", new SKRect(cx - 160, cy - 160, cx + 160, cy + 160));
    }

    /// <summary>A red knot and tassel on a gold cord hanging from the medallion.</summary>
    static void Tassel(Painter p)
    {
        const float cx = Seam;
        // The medallion's ring ends at y 802, so the cord starts at 796 to overlap it without a
        // gap. It ends at 912, where the cap begins.
        using var cord = Shapes.Capsule(new(cx, 796), new(cx, 912), 5);
        p.DropShadow(cord, 6, 4);
        p.Body(cord, Palette.Gold, gloss: 0.5f);

        // A 60-wide square turned 45° about its own centre (cx, 868) becomes the knot. The inner
        // outline uses the same centre, so both must move together.
        using var diamond = Shapes.Transformed(Shapes.RoundRect(new SKRect(cx - 30, 838, cx + 30, 898), 12), SKMatrix.CreateRotationDegrees(45, cx, 868));
        p.DropShadow(diamond, 8, 6);
        p.Body(diamond, Palette.LanternRed, gloss: 0.5f);
        using var inner = Shapes.Transformed(Shapes.RoundRect(new SKRect(cx - 18, 850, cx + 18, 886), 7), SKMatrix.CreateRotationDegrees(45, cx, 868));
        p.Stroke(inner, Palette.Gold, 5);

        using var b = new SKPathBuilder();
        b.MoveTo(cx - 16, 926);
        b.CubicTo(cx - 22, 960, cx - 32, 990, cx - 30, 1012);
        b.QuadTo(cx, 1024, cx + 30, 1012);
        b.CubicTo(cx + 32, 990, cx + 22, 960, cx + 16, 926);
        b.Close();
        using var strands = b.Detach();
        p.DropShadow(strands, 8, 6);
        p.Body(strands, Palette.LanternRed, gloss: 0.35f);
        // The five lines fan out with the tassel: offsets run from -10 to 10 at the top and from
        // -19 to 19 at the bottom.
        for (int i = -2; i <= 2; i++)
        {
            using var strand = Shapes.Polyline(new(cx + i * 5, 934), new(cx + i * 9.5f, 1010));
            p.Stroke(strand, Palette.DeepRed.WithAlpha(0.6f), 2.5f);
        }
        // The cap comes last and covers y 912 to 934, hiding the cord's end and the tops of the
        // strands.
        using var cap = Shapes.RoundRect(new SKRect(cx - 19, 912, cx + 19, 934), 8);
        p.Body(cap, Palette.Gold, gloss: 0.6f);
    }
}
