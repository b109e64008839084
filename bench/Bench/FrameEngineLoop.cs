using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>The engine's way: a runtime frame whose draw step lays the sprites into a draw list, which the Raylib window plays.</summary>
sealed class FrameEngineLoop : IDisposable
{
    sealed class SpriteField(FrameSprites sprites) : IEngineSystem
    {
        static readonly Vector2[] Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        public int Frame;

        public void Draw(DrawList list)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            foreach (ref readonly var item in sprites.Items.AsSpan())
            {
                var (pos, degrees) = FrameSprites.Pose(item, Frame);
                float half = FrameSprites.TextureSize * item.Scale / 2;
                var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
                corners[0] = pos + Rotate(-half, -half, sin, cos);
                corners[1] = pos + Rotate(half, -half, sin, cos);
                corners[2] = pos + Rotate(half, half, sin, cos);
                corners[3] = pos + Rotate(-half, half, sin, cos);
                list.AddQuad(sprites.Textures[item.Texture], corners, Uvs, Color.White);
            }
        }

        static Vector2 Rotate(float x, float y, float sin, float cos) => new(x * cos - y * sin, x * sin + y * cos);
    }

    readonly EngineRuntime runtime;
    readonly SpriteField field;
    readonly string dataFolder = Directory.CreateTempSubdirectory("lk-bench-").FullName;

    public FrameEngineLoop(FrameSprites sprites, IWindowBackend window)
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions { DataFolder = dataFolder, Window = window, EchoLog = false });
        field = new SpriteField(sprites);
        runtime.AddSystem(field);
    }

    public void Frame(int frame)
    {
        field.Frame = frame;
        runtime.RunFrame(1.0 / 60);
    }

    public void Dispose()
    {
        runtime.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
