/*
 * Draws an endless row of identical discs moving right, cut to a framed window by a clip rectangle
 * that is popped once the row is done.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>A scrolling row of dumplings seen through a clipped window, like an item menu.</summary>
sealed class MenuStrip : ShowcaseItem
{
    public ShowcaseArt Art { get; set; } = null!;
    public Vector2 TopLeft { get; set; }
    public Vector2 Size { get; set; } = new(720, 170);

    public override void Draw(DrawList list, float s)
    {
        Quads.Rect(list, null, TopLeft.X - 8, TopLeft.Y - 8, Size.X + 16, Size.Y + 16, s, Color.FromHex(0x8A4B22));
        Quads.Rect(list, null, TopLeft.X, TopLeft.Y, Size.X, Size.Y, s, Color.FromHex(0xFFF6E4));
        list.PushClip(Quads.Clip(TopLeft.X, TopLeft.Y, Size.X, Size.Y, s));
        // The shift grows from 0 to 180 in two seconds; its jump back is invisible because each
        // disc then stands where its neighbour was.
        float offset = Time.GameTime * 90 % 180;
        // Slot -1 fills the gap that opens on the left. At width 720, i runs from -1 to 4.
        for (int i = -1; i < Size.X / 180 + 1; i++)
        {
            var centre = TopLeft + new Vector2(i * 180 + 90 + offset, Size.Y / 2);
            Quads.Add(list, Art.Disc, centre, new Vector2(140, 140), s, Color.White);
        }
        list.PopClip();
    }
}
