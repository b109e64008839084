using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Plays a scene's autoplay script on the real input one gesture at a time: from wherever the script stands, through
/// its waits, to the end of its next press. Once the child has played on their own, the hand's next gesture catches
/// up first, so it goes on from the step the scene is at.
/// </summary>
public sealed class HelpHand(string scene)
{
    IEnumerator<RawInput>? frames;
    RawInput last;
    bool pressed, childPlayed;

    /// <summary>A gesture is being played.</summary>
    public bool Performing { get; private set; }

    /// <summary>The scene has a script to play.</summary>
    public bool CanHelp => Autoplay.For(scene) != null;

    /// <summary>Starts the next gesture.</summary>
    public void Begin()
    {
        if (Autoplay.For(scene) is not { } script) return;
        frames ??= script(new Child { CatchingUp = childPlayed }).GetEnumerator();
        pressed = false;
        Performing = true;
    }

    /// <summary>The child played on their own: the next gesture starts by catching up with the scene.</summary>
    public void Forget()
    {
        childPlayed = true;
        Stop();
    }

    void Stop()
    {
        frames?.Dispose();
        frames = null;
        Performing = false;
    }

    /// <summary>The hand's finger is down on the scene.</summary>
    public bool Pressing => Performing && last.PointerDown;

    /// <summary>Hands the input system the next frame of the gesture (it plays on the next engine frame); the gesture ends with the release after its press.</summary>
    public void Step(InputSystem input)
    {
        if (!Performing || frames == null) return;
        try
        {
            if (!frames.MoveNext())
            {
                Stop();
                return;
            }
        }
        catch (Exception e)
        {
            Log.Debug($"Help hand stopped: {e.Message}");
            Stop();
            return;
        }
        var frame = last = frames.Current;
        input.FeedOnce(frame);
        if (frame.PointerDown) pressed = true;
        else if (pressed) Performing = false;
    }
}
