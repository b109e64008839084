using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>The engine's way: a scene of N sprite renderers under a main camera, moved by a behaviour each frame, drawn by the render system and played by the Raylib window.</summary>
sealed class FrameEngineLoop : IDisposable
{
    sealed class Mover : Behaviour
    {
        public FrameSprites Field = null!;
        public SpriteRenderer[] Renderers = [];
        public Vector2 Viewport;
        public int Frame;

        protected override void Update()
        {
            // Viewport pixels (top-left, y down) to world units of the standard camera.
            float ppu = Viewport.Y / (2 * Camera.StandardOrthographicSize);
            for (int i = 0; i < Renderers.Length; i++)
            {
                ref readonly var item = ref Field.Items[i];
                var (pos, degrees) = FrameSprites.Pose(item, Frame);
                var t = Renderers[i].Transform;
                t.Position = new Vector3((pos.X - Viewport.X / 2) / ppu, (Viewport.Y / 2 - pos.Y) / ppu, 0);
                t.LocalEulerZ = -degrees;
            }
        }
    }

    readonly EngineRuntime runtime;
    readonly Mover mover;
    readonly string dataFolder = Directory.CreateTempSubdirectory("lk-bench-").FullName;

    public FrameEngineLoop(FrameSprites field, IWindowBackend window)
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions { DataFolder = dataFolder, Window = window, EchoLog = false });
        using var scope = runtime.Enter();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var viewport = new Vector2(window.ViewportWidth, window.ViewportHeight);
        float ppu = viewport.Y / (2 * Camera.StandardOrthographicSize);
        var sprites = field.Textures.Select(t => Sprite.FromTexture(t)).ToArray();
        var renderers = new SpriteRenderer[field.Items.Length];
        for (int i = 0; i < renderers.Length; i++)
        {
            var item = field.Items[i];
            renderers[i] = new SceneObject($"Sprite{i}").AddComponent<SpriteRenderer>(r => r.Sprite = sprites[item.Texture]);
            // The bare loop draws TextureSize * Scale pixels; a sprite is TextureSize / 100 world units.
            renderers[i].Transform.LocalScale = new Vector3(item.Scale * 100 / ppu);
        }
        mover = new SceneObject("Mover").AddComponent<Mover>(m => { m.Field = field; m.Renderers = renderers; m.Viewport = viewport; });
    }

    public void Frame(int frame)
    {
        mover.Frame = frame;
        runtime.RunFrame(1.0 / 60);
    }

    public void Dispose()
    {
        runtime.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
