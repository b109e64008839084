/*
 * Builds small textures with known pixels for the paint tests and lists the texels that ended up
 * with any alpha.
 */
namespace LanternKitchen.Engine.Tests;

static class PaintFixtures
{
    /// <summary>A hard white disc on transparent, <paramref name="size"/> texels across.</summary>
    public static Texture Disc(int size)
    {
        var t = new Texture(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Measures from texel centres. At size 4 the corner gives 1.5² + 1.5² = 4.5, above r²
            // = 4, and stays clear.
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            t.SetPixel(x, y, dx * dx + dy * dy <= r * r ? Color.White : Color.White.WithAlpha(0));
        }
        return t;
    }

    public static Texture Solid(int width, int height, Color c)
    {
        var t = new Texture(width, height);
        t.Fill(c);
        return t;
    }

    /// <summary>A texture of <paramref name="outside"/> with the rectangle <paramref name="area"/> in <paramref name="inside"/>.</summary>
    public static Texture WithRect(int width, int height, RectInt area, Color inside, Color outside)
    {
        var t = Solid(width, height, outside);
        // YMax and XMax are exclusive, and the area is not clipped, so it should lie within the
        // texture.
        for (int y = area.Y; y < area.YMax; y++)
        for (int x = area.X; x < area.XMax; x++)
            t.SetPixel(x, y, inside);
        return t;
    }

    /// <summary>
    /// Runs lazily, row by row from y = 0, so it reads the pixels as they are during enumeration,
    /// not at the call.
    /// </summary>
    public static IEnumerable<(int X, int Y)> Painted(Texture t)
    {
        for (int y = 0; y < t.Height; y++)
        for (int x = 0; x < t.Width; x++)
            if (t.Pixels[t.Index(x, y) + 3] != 0) yield return (x, y);
    }
}
