/*
 * Paints from back to front: the wall, a grid of translucent tiles, then the counter with a
 * 14-pixel strip along its top edge.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>A kitchen wall of soft tiles above a wooden counter.</summary>
sealed class Backdrop : ShowcaseItem
{
    public ShowcaseArt Art { get; set; } = null!;

    public override void Draw(DrawList list, float s)
    {
        Quads.Rect(list, Art.Wall, 0, 0, 1920, 860, s, Color.White);
        var tile = Color.White.WithAlpha(0.35f);
        // The sixth row starts at 5 * 120 + 266 = 866, below the counter's top at 860, so the
        // counter has to be painted after the tiles.
        for (int row = 0; row < 6; row++)
        for (int col = 0; col < 16; col++)
            Quads.Rect(list, null, col * 120 + 6, row * 120 + 260 + 6, 108, 108, s, tile);
        Quads.Rect(list, Art.Counter, 0, 860, 1920, 220, s, Color.White);
        Quads.Rect(list, null, 0, 860, 1920, 14, s, Color.FromHex(0xE3B07A));
    }
}
