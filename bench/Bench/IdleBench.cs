using System.Diagnostics;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Bench;

/// <summary>
/// The quiet window: the game's executable on the home scene for a while with nothing touched, its CPU seconds per
/// wall second against a bare Raylib loop in the bench's window that draws the home scene's frame at the same capped
/// rate; then the game's frames a second once the bench's window has taken the focus from it.
/// </summary>
static class IdleBench
{
    const double Seconds = 30, UnfocusedSeconds = 10;

    public static (double CpuRatio, double UnfocusedRate)? Run(RaylibWindow window, string fontPath)
    {
        if (!GameProcess.Available)
        {
            Console.WriteLine("The game executable is not beside the bench: no idle figures");
            return null;
        }
        int rate = WindowHost.FrameRateFor(window.RefreshRate, focused: true, shown: true);
        var game = GameProcess.HomeSceneCpu(Seconds);
        double bare = BareCpu(window, fontPath, rate);
        if (game is not var (cpu, frameRate))
        {
            Console.WriteLine("  the game did not report its first frame: no idle figure");
            return null;
        }
        double ratio = cpu / bare;
        Console.WriteLine($"Idle, \"{SceneNames.HomeScene}\" untouched for {Seconds:F0} s, CPU seconds per wall second: game {cpu:F2} at {frameRate:F1} frames a second over its whole run | bare Raylib {bare:F2} at {rate} | ratio {ratio:F2}");

        double? unfocused = GameProcess.FramesPerSecondUnfocused(UnfocusedSeconds, () => RL.SetWindowFocused());
        Console.WriteLine($"Unfocused (the bench's window took the focus): the game drew {(unfocused is { } f ? $"{f:F1} frames a second" : "nothing reported")} (a run of {UnfocusedSeconds:F0} s against one of {2 * UnfocusedSeconds:F0} s)");
        return unfocused is { } fps ? (ratio, fps) : null;
    }

    // The home scene's frame as the game drew it, replayed with the same pacing as the game's window.
    static double BareCpu(RaylibWindow window, string fontPath, int rate)
    {
        DrawListReplay replay;
        using (var game = new GameInWindow(window))
        {
            game.Runtime.LoadSceneNow(SceneNames.HomeScene);
            for (int i = 0; i < 120; i++) game.Frame();
            replay = new DrawListReplay(game.Runtime.BuildDrawList(), fontPath);
        }
        using (replay)
        {
            var pacer = new FramePacer();
            for (int f = 0; f < rate; f++) { replay.Frame(f); pacer.Wait(rate); }
            using var self = Process.GetCurrentProcess();
            var cpu = self.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            for (int f = 0; wall.Elapsed.TotalSeconds < Seconds; f++) { replay.Frame(f); pacer.Wait(rate); }
            self.Refresh();
            return (self.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        }
    }
}
