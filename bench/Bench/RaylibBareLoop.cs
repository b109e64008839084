using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Bench;

/// <summary>The baseline: the same sprites drawn straight with Raylib's DrawTexturePro, no engine in between.</summary>
sealed class RaylibBareLoop : IDisposable
{
    readonly FrameSprites sprites;
    readonly Texture2D[] textures;

    public RaylibBareLoop(FrameSprites sprites)
    {
        this.sprites = sprites;
        textures = new Texture2D[sprites.Textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            var t = sprites.Textures[i];
            var blank = RL.GenImageColor(t.Width, t.Height, Raylib_cs.Color.Blank);
            textures[i] = RL.LoadTextureFromImage(blank);
            RL.UnloadImage(blank);
            // Rows go in as they are: the picture is upside down here, which costs nothing and changes no timing.
            RL.UpdateTexture(textures[i], t.Pixels);
            RL.SetTextureFilter(textures[i], TextureFilter.Bilinear);
        }
    }

    public void Frame(int frame)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(40, 30, 30, 255));
        var source = new Rectangle(0, 0, FrameSprites.TextureSize, FrameSprites.TextureSize);
        foreach (ref readonly var item in sprites.Items.AsSpan())
        {
            var (pos, degrees) = FrameSprites.Pose(item, frame);
            float size = FrameSprites.TextureSize * item.Scale;
            RL.DrawTexturePro(textures[item.Texture], source, new Rectangle(pos.X, pos.Y, size, size), new Vector2(size / 2), degrees, Raylib_cs.Color.White);
        }
        RL.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var t in textures) RL.UnloadTexture(t);
    }
}
