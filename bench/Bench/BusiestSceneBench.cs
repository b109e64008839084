using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Bench;

/// <summary>
/// The busiest scene, "CookNoodles" while the noodles are stirred: its autoplay plays up to the stirring, then frames
/// of the game (the spatula going back and forth, the wok's content turning, the flames) alternate with frames of a
/// bare Raylib loop that draws what the game's frame showed.
/// </summary>
static class BusiestSceneBench
{
    // The stir is held halfway between blocks so that it outlasts the measurement.
    const float HeldStir = CookNoodlesScene.MixingDone / 2;

    /// <summary>The game's p95 and mean frame times against the bare loop's.</summary>
    public static (double P95, double Mean) Run(RaylibWindow window, string fontPath, int frames)
    {
        using var game = new GameInWindow(window);
        game.Runtime.LoadSceneNow(CookNoodlesAutoplay.Scene);
        var child = new Child();
        var driver = game.Play(OverlayPlay.Around(child, CookNoodlesAutoplay.Play(child)));
        game.RunUntil(() => Cook is { phase: 13, mixingTime: > HeldStir }, driver, "the stirring");
        using var bare = new DrawListReplay(game.Runtime.BuildDrawList(), fontPath);
        var (bareTimes, engineTimes) = FrameTimeHarness.Measure(bare.Frame, _ => game.Frame(), frames,
            betweenBlocks: () => game.Read(() => Cook!.mixingTime = HeldStir));
        if (game.Read(() => Cook?.phase) != 13 || driver.IsFinished) throw new InvalidOperationException("the stirring ended while it was measured");

        double mean = engineTimes.Average() / bareTimes.Average();
        double p95 = FrameTimeHarness.P95(engineTimes) / FrameTimeHarness.P95(bareTimes);
        Console.WriteLine($"Busiest scene, \"{CookNoodlesAutoplay.Scene}\" while stirring ({bare.Counts}), {frames} frames each:");
        Console.WriteLine($"  bare Raylib {FrameTimeHarness.Describe(bareTimes)} | game {FrameTimeHarness.Describe(engineTimes)} | p95 ratio {p95:F2}, mean ratio {mean:F2}");
        var shot = Path.Combine(Path.GetTempPath(), "lk-frame-stirring.png");
        window.SaveScreenshot(shot);
        var replayed = Path.Combine(Path.GetTempPath(), "lk-frame-stirring-bare.png");
        bare.SaveScreenshot(replayed);
        Console.WriteLine($"    the game's last frame: {shot}; the frame the bare loop draws: {replayed}");
        return (p95, mean);
    }

    static CookNoodlesScene? Cook => SceneObject.FindComponent<CookNoodlesScene>();
}
