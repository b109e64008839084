using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Bench;

/// <summary>N textured sprites drawn by the engine (sprite renderers, render system, window backend) against a bare Raylib loop drawing the same sprites, with N textures and with 8.</summary>
static class SpriteFieldBench
{
    public static void Run(RaylibWindow window, int sprites, int frames)
    {
        Console.WriteLine($"Sprite field, {sprites} sprites of {FrameSprites.TextureSize}x{FrameSprites.TextureSize}, {frames} frames each:");
        foreach (int textures in new[] { sprites, 8 })
        {
            var field = new FrameSprites(sprites, textures, window.ViewportWidth, window.ViewportHeight);
            using var bare = new RaylibBareLoop(field);
            using var engine = new FrameEngineLoop(field, window);
            var (bareTimes, engineTimes) = FrameTimeHarness.Measure(bare.Frame, engine.Frame, frames);
            double ratio = engineTimes.Average() / bareTimes.Average();
            Console.WriteLine($"  {textures,4} textures: bare Raylib {FrameTimeHarness.Describe(bareTimes)} | engine {FrameTimeHarness.Describe(engineTimes)} | ratio {ratio:F2} (target <= 1.30)");
            var shot = Path.Combine(Path.GetTempPath(), $"lk-frame-engine-{textures}.png");
            window.SaveScreenshot(shot);
            Console.WriteLine($"    the engine's last frame: {shot}");
        }
    }
}
