using System.Diagnostics;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Holds a loop to a frame rate by sleeping, never spinning, until each frame is due; a loop that fell behind starts afresh rather than rushing.</summary>
public sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double due;

    /// <summary>Sleeps until the next frame at this rate is due (at once when a swap that waits for the display already took the time).</summary>
    public void Wait(double framesPerSecond)
    {
        double period = 1.0 / framesPerSecond;
        double now = clock.Elapsed.TotalSeconds;
        due += period;
        if (due < now - period)
        {
            due = now;
            return;
        }
        // The sleep's own rounding is made up at the next frame: the due times keep the rate, not each wait.
        if (due > now) Thread.Sleep(TimeSpan.FromSeconds(due - now));
    }
}
