using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The hand of a child playing a scene: gestures as the input of one frame after another, so that a headless host
/// and the window can feed them alike. Positions are read from the scene when the gesture starts.
/// </summary>
public sealed class Child
{
    // A script whose skipped calls run on this long has lost its way (a loop that only a real frame would end).
    const int CatchUpCalls = 20000;

    Vector2 at;
    int skipped;

    /// <summary>
    /// While catching up, the script's gestures and waits take no frames, until a wait finds its condition holding
    /// already: the script then goes on from the step the scene is at (the help hand joins a scene played so far by the child).
    /// </summary>
    public bool CatchingUp { get; set; }

    // While catching up, says that the call is skipped.
    bool Skips()
    {
        if (!CatchingUp) return false;
        if (++skipped > CatchUpCalls) throw new InvalidOperationException($"Autoplay found no step of scene \"{Scenes.Active.Name}\" to go on from");
        return true;
    }

    /// <summary>The input of a frame with the finger lifted where it last was.</summary>
    public RawInput Idle => new() { PointerPosition = at };

    /// <summary>Press and release on the middle of the active object at that path (a UI rectangle or a world object).</summary>
    public IEnumerable<RawInput> Tap(string path) => Skips() ? [] : TapAt(ScreenPointOf(path));

    /// <summary>Press for one frame and release at a screen point (pixels, origin bottom left).</summary>
    public IEnumerable<RawInput> TapAt(Vector2 screen)
    {
        if (Skips()) yield break;
        at = screen;
        yield return new RawInput { PointerPosition = screen, PointerDown = true, TouchCount = 1 };
        yield return Idle;
    }

    /// <summary>Seconds a child copying the tutorial hand rests a dragged thing at the hand's end before letting go (0: at once, as the hand does).</summary>
    public float RestBeforeLettingGo { get; init; }

    /// <summary>The dish being played, 1 to 5 as the selection numbers them (for scenes where the child chooses one).</summary>
    public int Dish { get; set; } = 1;

    /// <summary>Raised when a script asks for a picture of the screen as it is at that moment.</summary>
    public event Action<string>? Snapshot;

    /// <summary>Asks for a picture of the screen under a label (the window's screenshots take it; headless runs ignore it); takes no frame.</summary>
    public IEnumerable<RawInput> Snap(string label)
    {
        if (!CatchingUp) Snapshot?.Invoke(label);
        yield break;
    }

    /// <summary>Puts the finger down on the middle of the object at that path and keeps it there for one frame.</summary>
    public IEnumerable<RawInput> Press(string path) => Skips() ? [] : PressAt(ScreenPointOf(path));

    public IEnumerable<RawInput> PressAt(Vector2 screen)
    {
        if (Skips()) yield break;
        at = screen;
        yield return Down;
    }

    /// <summary>Slides the finger, held down, to the object at that path over that many seconds of real time.</summary>
    public IEnumerable<RawInput> MoveTo(string path, float seconds) => Skips() ? [] : MoveToPoint(ScreenPointOf(path), seconds);

    public IEnumerable<RawInput> MoveToPoint(Vector2 screen, float seconds)
    {
        if (Skips()) yield break;
        var from = at;
        float start = Time.RealTime;
        for (float t = 0f; t < 1f;)
        {
            t = seconds > 0f ? Math.Min(1f, (Time.RealTime - start) / seconds) : 1f;
            at = Vector2.Lerp(from, screen, t);
            yield return Down;
        }
    }

    /// <summary>Keeps the finger down where it is for that many seconds of real time.</summary>
    public IEnumerable<RawInput> Hold(float seconds)
    {
        if (Skips()) yield break;
        float until = Time.RealTime + seconds;
        do yield return Down;
        while (Time.RealTime < until);
    }

    /// <summary>Keeps the finger down where it is until the condition holds.</summary>
    public IEnumerable<RawInput> HoldUntil(Func<bool> condition, float timeout = 30f, string what = "the scene to answer")
    {
        if (Skips()) yield break;
        float until = Time.RealTime + timeout;
        while (!condition())
        {
            if (Time.RealTime >= until) throw new TimeoutException($"Autoplay held on {timeout} s for {what} in scene \"{Scenes.Active.Name}\"");
            yield return Down;
        }
    }

    /// <summary>Lifts the finger where it is.</summary>
    public IEnumerable<RawInput> Release()
    {
        if (Skips()) yield break;
        yield return Idle;
    }

    /// <summary>Drags the object at one path to the object at another, resting a moment on the way's end before letting go.</summary>
    public IEnumerable<RawInput> Drag(string fromPath, string toPath, float seconds = 0.9f, float rest = 0.6f) => Skips() ? [] :
        Press(fromPath).Concat(MoveTo(toPath, seconds)).Concat(Hold(rest)).Concat(Release());

    RawInput Down => new() { PointerPosition = at, PointerDown = true, TouchCount = 1 };

    /// <summary>Does nothing for that many seconds of real time.</summary>
    public IEnumerable<RawInput> Wait(float seconds)
    {
        if (Skips()) yield break;
        float until = Time.RealTime + seconds;
        while (Time.RealTime < until) yield return Idle;
    }

    /// <summary>Does nothing until the condition holds; a script that waits longer than the timeout (real seconds) has lost its way.</summary>
    public IEnumerable<RawInput> WaitUntil(Func<bool> condition, float timeout = 30f, string what = "the scene to be ready")
    {
        if (CatchingUp && condition()) CatchingUp = false;
        if (Skips()) yield break;
        float until = Time.RealTime + timeout;
        while (!condition())
        {
            if (Time.RealTime >= until) throw new TimeoutException($"Autoplay waited {timeout} s for {what} in scene \"{Scenes.Active.Name}\"");
            yield return Idle;
        }
    }

    /// <summary>Where the object at that path shows on the screen.</summary>
    public static Vector2 ScreenPointOf(string path)
    {
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException($"Autoplay found no active object at \"{path}\" in scene \"{Scenes.Active.Name}\"");
        return ScreenPointOf(target);
    }

    /// <summary>Where an object shows on the screen (for things a path cannot tell apart, such as pieces of one name).</summary>
    public static Vector2 ScreenPointOf(SceneObject target) => ScreenPoint.Of(target);

    /// <summary>Whether the object at that path is on screen and its button can be pressed.</summary>
    public static bool CanPress(string path) =>
        SceneObject.Find(path) is { } o && (o.GetComponent<Button>()?.IsInteractable() ?? true) && !ClicksBlocked;

    /// <summary>The scene's click blocker is up, or the cover of a scene change is still over the screen.</summary>
    public static bool ClicksBlocked =>
        (SceneObject.Find(BlockClicks.BlockAllName)?.GetComponent<CanvasGroup>()?.BlocksRaycasts ?? false)
        || (LevelTransition.Instance?.anim?.Object.ActiveInHierarchy ?? false);
}
