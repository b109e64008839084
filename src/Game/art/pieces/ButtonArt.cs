/*
 * Paints the button in one pass, back to front: contact shadow, gold step, gold ring, coloured
 * dome, then the symbol over its own soft shadow, and a small glint last. Nothing is kept between
 * calls. Sizes derive from the shorter side of the picture, so the button stays round when width
 * and height differ.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>Round candy buttons: a glossy coloured dome in a gold ring, standing on a little gold step, with a white symbol.</summary>
public static class ButtonArt
{
    public static void Paint(Painter p, PictogramKind symbol, Color face)
    {
        // A 200×200 picture gives cx 100, cy 90, r 86 and step 9. The lowest gold edge is then 90
        // + 9 + 86 = 185, inside the picture.
        float s = Math.Min(p.Width, p.Height);
        float cx = p.Width / 2f, cy = s * 0.45f, r = s * 0.43f, step = s * 0.045f;

        p.ContactShadow(new SKRect(cx - r * 0.85f, s * 0.86f, cx + r * 0.85f, s * 0.97f), 1.2f);

        using var side = Shapes.Circle(cx, cy + step, r);
        p.VerticalFill(side, Palette.Darken(Palette.Gold, 0.3f), Palette.Darken(Palette.DarkGold, 0.35f));

        using var ring = Shapes.Circle(cx, cy, r);
        p.Body(ring, Palette.Gold, gloss: 0.35f);

        using var dome = Shapes.Circle(cx, cy, r * 0.82f);
        p.SoftFill(dome, Palette.Darken(Palette.DarkGold, 0.3f).WithAlpha(0.6f), r * 0.04f);
        p.Body(dome, face, gloss: 0f);
        p.Gloss(dome, 0.55f, 0.5f);

        using var symbolPath = Pictogram.Outline(symbol, cx, cy + r * 0.02f, r * 1.06f);
        using var drop = Shapes.Transformed(symbolPath, SKMatrix.CreateTranslation(0, r * 0.06f));
        p.SoftFill(drop, Palette.Darken(face, 0.5f).WithAlpha(0.55f), r * 0.02f);
        p.VerticalFill(symbolPath, Color.White, Palette.Lighten(face, 0.82f));

        using var glint = Shapes.Oval(cx - r * 0.46f, cy - r * 0.46f, r * 0.09f, r * 0.06f);
        p.SoftFill(glint, Color.White.WithAlpha(0.9f), r * 0.015f);
    }
}
