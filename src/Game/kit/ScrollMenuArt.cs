/*
 * Draws each scroll menu picture in a callback that is handed, with a key and a pixel size, to the
 * shared sprite book. Measures are fractions of the shelf's height, the tile's shorter side or the
 * swatch's size, so the proportions follow the requested size. Painting runs from back to front:
 * the shadow first, then the body, then the details that must lie over it.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game;

/// <summary>The strip's own pictures: a wooden shelf with a red-and-gold trim, the cream item tiles and the white paint swatch.</summary>
public static class ScrollMenuArt
{
    public static Sprite Shelf(int width, int height) => SpriteBook.Shared.GetOrPaint("scrollmenu/shelf", width, height, p =>
    {
        float pad = height * 0.06f;
        // The bottom margin is 1.6 times the others, 24 against 15 at height 250, which leaves
        // more canvas below the frame.
        var outer = new SKRect(pad, pad, p.Width - pad, p.Height - pad * 1.6f);
        using var frame = Shapes.RoundRect(outer, height * 0.3f);
        p.DropShadow(frame, height * 0.05f, height * 0.06f, 1.1f);
        p.VerticalFill(frame, Palette.LanternRed, Palette.DeepRed);
        p.Gloss(frame, 0.35f, 0.4f, straight: true);
        // The inset keeps a red band of the frame visible round the wood, 17.5 wide at height 250.
        var innerRect = new SKRect(outer.Left + height * 0.07f, outer.Top + height * 0.07f, outer.Right - height * 0.07f, outer.Bottom - height * 0.07f);
        using var inner = Shapes.RoundRect(innerRect, height * 0.24f);
        p.VerticalFill(inner, Palette.LightWood, Palette.Wood);
        p.InnerShadow(inner, Palette.Darken(Palette.Wood, 0.55f).WithAlpha(0.5f), height * 0.05f, 0, height * 0.03f);
        using var rim = Shapes.RoundRect(innerRect, height * 0.24f);
        p.Stroke(rim, Palette.Gold, height * 0.025f);
        using var grain = Painter.Plain();
        grain.Color = Palette.DarkWood.ToSk(0.12f);
        grain.Style = SKPaintStyle.Stroke;
        grain.StrokeWidth = height * 0.012f;
        // The clip keeps the slanted grain lines within the wood's rounded corners; Save and
        // Restore confine it to this step.
        p.Canvas.Save();
        p.Canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        for (int i = 1; i < 5; i++)
        {
            // Four lines at the inner fifths, none on an edge; even ones end lower on the right
            // and odd ones higher, by 5 at height 250.
            float y = innerRect.Top + innerRect.Height * i / 5f;
            p.Canvas.DrawLine(innerRect.Left, y, innerRect.Right, y + height * 0.02f * (i % 2 == 0 ? 1 : -1), grain);
        }
        p.Canvas.Restore();
    });

    public static Sprite Tile(int width, int height) => SpriteBook.Shared.GetOrPaint("scrollmenu/tile", width, height, p =>
    {
        // Using the shorter side keeps corners and rims in proportion on a tile that is not
        // square.
        float s = Math.Min(width, height), pad = s * 0.06f;
        var r = new SKRect(pad, pad, width - pad, height - pad * 1.5f);
        using var tile = Shapes.RoundRect(r, s * 0.22f);
        p.DropShadow(tile, s * 0.035f, s * 0.04f, 1f);
        p.VerticalFill(tile, Palette.Gold, Palette.DarkGold);
        var faceRect = new SKRect(r.Left + s * 0.05f, r.Top + s * 0.05f, r.Right - s * 0.05f, r.Bottom - s * 0.05f);
        using var face = Shapes.RoundRect(faceRect, s * 0.18f);
        p.VerticalFill(face, Palette.WarmWhite, Palette.Cream);
        p.InnerShadow(face, Palette.Darken(Palette.Cream, 0.45f).WithAlpha(0.4f), s * 0.04f, 0, s * 0.025f);
        p.Highlight(face, new SKRect(faceRect.Left + s * 0.06f, faceRect.Top + s * 0.04f, faceRect.Left + s * 0.5f, faceRect.Top + s * 0.2f), 0.5f);
    });

    /// <summary>A glossy blob of paint in white, for a colour's tint to show through.</summary>
    public static Sprite Swatch(int size) => SpriteBook.Shared.GetOrPaint("scrollmenu/swatch", size, size, p =>
    {
        float s = size, c = s / 2f;
        // Painted before the blob, whose lower edge at 0.88 of the size overlaps this band from
        // 0.8 to 0.94.
        p.ContactShadow(new SKRect(c - s * 0.34f, s * 0.8f, c + s * 0.34f, s * 0.94f));
        using var blob = Shapes.Circle(c, c - s * 0.02f, s * 0.4f);
        p.Body(blob, Color.White, gloss: 0.7f, depth: 0.7f);
    });
}
