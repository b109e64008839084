using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The hand of a child playing a scene: gestures as the input of one frame after another, so that a headless host
/// and the window can feed them alike. Positions are read from the scene when the gesture starts.
/// </summary>
public sealed class Child
{
    Vector2 at;

    /// <summary>The input of a frame with the finger lifted where it last was.</summary>
    public RawInput Idle => new() { PointerPosition = at };

    /// <summary>Press and release on the middle of the active object at that path (a UI rectangle or a world object).</summary>
    public IEnumerable<RawInput> Tap(string path) => TapAt(ScreenPointOf(path));

    /// <summary>Press for one frame and release at a screen point (pixels, origin bottom left).</summary>
    public IEnumerable<RawInput> TapAt(Vector2 screen)
    {
        at = screen;
        yield return new RawInput { PointerPosition = screen, PointerDown = true, TouchCount = 1 };
        yield return Idle;
    }

    /// <summary>Does nothing for that many seconds of real time.</summary>
    public IEnumerable<RawInput> Wait(float seconds)
    {
        float until = Time.RealTime + seconds;
        while (Time.RealTime < until) yield return Idle;
    }

    /// <summary>Does nothing until the condition holds; a script that waits longer than the timeout (real seconds) has lost its way.</summary>
    public IEnumerable<RawInput> WaitUntil(Func<bool> condition, float timeout = 30f, string what = "the scene to be ready")
    {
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
        if (target.Transform is RectTransform rect && target.GetComponentInParent<Canvas>() is { } canvas)
            return Camera.WorldPointToScreen(canvas.EffectiveCamera, rect.WorldCenter);
        return Camera.WorldPointToScreen(Camera.Main, target.Transform.Position);
    }

    /// <summary>Whether the object at that path is on screen and its button can be pressed.</summary>
    public static bool CanPress(string path) =>
        SceneObject.Find(path) is { } o && (o.GetComponent<Button>()?.IsInteractable() ?? true) && !ClicksBlocked;

    /// <summary>The scene's click blocker is up.</summary>
    public static bool ClicksBlocked => SceneObject.Find(BlockClicks.BlockAllName)?.GetComponent<CanvasGroup>()?.BlocksRaycasts ?? false;
}
