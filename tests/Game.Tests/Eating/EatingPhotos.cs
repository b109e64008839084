using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>
/// Meal photos for the tests, 300 × 200 pixels so that one mask texel is one pixel: transparent except where food is
/// painted. A square of 32 × 32 texels lies wholly inside one bite's dark centre.
/// </summary>
static class EatingPhotos
{
    public const int Width = 300, Height = 200;

    /// <summary>The middle of the square that one bite eats.</summary>
    public static readonly Vector2 BlobCentre = new(116, 96);

    /// <summary>One square that one bite eats whole.</summary>
    public static Sprite SmallBlob() => Photo((100, 80, 32));

    /// <summary>The square and a crumb of the given side far from it.</summary>
    public static Sprite BlobAndCrumb(int crumb) => Photo((100, 80, 32), (250, 150, crumb));

    public static Sprite Transparent() => Photo();

    public static Sprite Opaque() => Photo((0, 0, Math.Max(Width, Height)));

    static Sprite Photo(params (int X, int Y, int Side)[] squares)
    {
        var texture = new Texture(Width, Height, "photo");
        foreach (var (x0, y0, side) in squares)
            for (int y = y0; y < Math.Min(Height, y0 + side); y++)
            for (int x = x0; x < Math.Min(Width, x0 + side); x++)
                texture.SetPixel(x, y, new Color(0.9f, 0.7f, 0.3f));
        return new Sprite(texture, new RectInt(0, 0, Width, Height), Vector2.Zero);
    }
}
