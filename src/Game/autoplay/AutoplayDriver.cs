using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Plays an autoplay script inside a running game, one input frame per engine frame, just before the input system
/// reads it; the window uses it for --autoplay. A script that loses its way is logged and ends the run.
/// </summary>
public sealed class AutoplayDriver(IEnumerable<RawInput> script, Action<AutoplayDriver>? finished = null) : IEngineSystem
{
    IEnumerator<RawInput>? frames;
    EngineRuntime? runtime;

    public int Order => -2000;

    public bool IsFinished { get; private set; }

    /// <summary>Why the script stopped early, or null while it runs and when it played to its end.</summary>
    public Exception? Failure { get; private set; }

    public void Attach(EngineRuntime attachedTo) => runtime = attachedTo;

    public void BeginFrame()
    {
        if (IsFinished) return;
        try
        {
            frames ??= script.GetEnumerator();
            if (frames.MoveNext())
            {
                runtime!.GetSystem<InputSystem>().Feed(frames.Current);
                return;
            }
        }
        catch (Exception e)
        {
            Failure = e;
            Log.Debug($"Autoplay stopped: {e.Message}");
        }
        IsFinished = true;
        frames?.Dispose();
        finished?.Invoke(this);
    }
}
