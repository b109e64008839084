using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>The ring that marks where the keys' pointer touches: a thick gold ring in a red rim with a bright dot in the middle, clear on every backdrop.</summary>
public static class PointerArt
{
    public static void Ring(Painter p)
    {
        float s = Math.Min(p.Width, p.Height), c = s / 2f;
        using var outer = Shapes.Circle(c, c, s * 0.44f);
        using var inner = Shapes.Circle(c, c, s * 0.27f);
        using var ring = Shapes.Difference(outer, inner);
        p.DropShadow(ring, s * 0.03f, s * 0.04f, 0.8f);
        using var rim = Shapes.Outline(outer, s * 0.05f);
        p.Body(ring, Palette.Gold, gloss: 0.5f);
        p.Fill(rim, Palette.LanternRed);
        using var dot = Shapes.Circle(c, c, s * 0.08f);
        p.Body(dot, Palette.LanternRed, gloss: 0.4f);
    }
}
