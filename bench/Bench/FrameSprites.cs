/*
 * Holds the sprites and painted textures that both frame loops draw, so that they compare equal
 * work. The constructor paints the textures and scatters the items from a fixed seed. Pose then
 * derives position and angle from the item and frame number alone, without stored motion, so
 * either loop can ask for any frame in any order.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>The sprite field both frame loops draw: N sprites of 64x64 textures, each moving and turning a little every frame.</summary>
sealed class FrameSprites
{
    public const int TextureSize = 64;

    public FrameSprites(int count, int textureCount, int width, int height)
    {
        Textures = new Texture[textureCount];
        for (int i = 0; i < textureCount; i++) Textures[i] = Paint(i);
        var random = new Random(1);
        Items = new Item[count];
        // Positions are in viewport pixels, scales run from 0.6 to 1.4, and Texture is an index
        // into Textures, dealt out in turn.
        for (int i = 0; i < count; i++)
            Items[i] = new Item(new Vector2(random.NextSingle() * width, random.NextSingle() * height), random.NextSingle() * 360, 0.6f + random.NextSingle() * 0.8f, i % textureCount);
    }

    public readonly record struct Item(Vector2 Position, float Degrees, float Scale, int Texture);

    public Texture[] Textures { get; }
    public Item[] Items { get; }

    /// <summary>Where sprite i is in frame f (the same for both loops).</summary>
    public static (Vector2 Position, float Degrees) Pose(in Item item, int frame) =>
        (item.Position + new Vector2(MathF.Sin(frame * 0.05f + item.Degrees) * 20, 0), item.Degrees + frame);

    static Texture Paint(int seed)
    {
        var t = new Texture(TextureSize, TextureSize, $"sprite{seed}");
        var hue = Color.FromHex((uint)(0x203040 + seed * 0x2F1D0B) & 0xFFFFFF);
        var c = new Vector2(TextureSize / 2f);
        for (int y = 0; y < TextureSize; y++)
        for (int x = 0; x < TextureSize; x++)
        {
            // Distance from the pixel's centre to the middle, as a share of the radius: about 0 in
            // the middle, 1 at the edge, above 1 in the corners.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / (TextureSize / 2f);
            // Alpha stays 1 up to d = 0.875 and falls to 0 at d = 1, which gives a disc with a
            // soft rim; d = 0.95 gives 0.4.
            t.SetPixel(x, y, Color.Lerp(Color.White, hue, d).WithAlpha(Math.Clamp((1 - d) * 8, 0, 1)));
        }
        return t;
    }
}
