/*
 * Draws the elapsed share of the period as a fan of triangles over a disc that is 1.2 times as
 * wide, which leaves a pale rim.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>A round timer that fills clockwise from twelve o'clock and starts again.</summary>
sealed class RadialTimer : ShowcaseItem
{
    const int Segments = 48;

    public ShowcaseArt Art { get; set; } = null!;
    public Vector2 Centre { get; set; }
    public float Radius { get; set; } = 90;
    public float Period { get; set; } = 4;

    public override void Draw(DrawList list, float s)
    {
        float fill = Time.GameTime % Period / Period;
        Quads.Add(list, Art.Disc, Centre, new Vector2(Radius * 2.4f), s, Color.White);
        // Room for the centre and the 49 rim points that bound 48 segments.
        Span<Vector2> points = stackalloc Vector2[Segments + 2];
        Span<Vector2> uvs = stackalloc Vector2[Segments + 2];
        points[0] = Centre * s;
        // Rounds up to include the segment being filled. At fill 0.51, 24.48 becomes 25, and the
        // Min below holds the last rim point at 0.51 of a turn, so the edge moves smoothly rather
        // than in steps.
        int n = Math.Max(1, (int)MathF.Ceiling(fill * Segments));
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.Min(i / (float)Segments, fill) * MathF.Tau;
            points[i + 1] = (Centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * Radius) * s;
        }
        list.AddFan(null, points[..(n + 2)], uvs[..(n + 2)], Color.FromHex(0xE63B2E));
    }
}
