/*
 * Draws one text run and, if a panel colour is set, a quad behind it that shares the text's centre
 * and angle.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>A text run at a fixed box, optionally on a soft panel.</summary>
sealed class Caption : ShowcaseItem
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 40;
    public Color Colour { get; set; } = Color.Black;
    public Vector2 TopLeft { get; set; }
    public Vector2 BoxSize { get; set; }
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public float Degrees { get; set; }
    public Color? Panel { get; set; }

    public override void Draw(DrawList list, float s)
    {
        // Added before the text so it lies underneath. It overhangs the box by 12 pixels left and
        // right and 8 above and below.
        if (Panel is { } panel) Quads.Add(list, null, TopLeft + BoxSize / 2, BoxSize + new Vector2(24, 16), s, panel, Degrees);
        list.AddText(new TextRun(Text, Size * s, Colour, TopLeft * s, BoxSize * s, Align, Degrees));
    }
}
