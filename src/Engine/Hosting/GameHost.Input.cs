using System.Numerics;

namespace LanternKitchen.Engine;

public sealed partial class GameHost
{
    RawInput pointer;

    /// <summary>Presses at a screen point (pixels, origin bottom left) and runs one frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        pointer.PointerPosition = screen;
        pointer.PointerDown = true;
        pointer.TouchCount = 1;
        FeedAndStep();
    }

    /// <summary>Moves the pointer (pressed or not) and runs one frame.</summary>
    public void PointerMove(Vector2 screen)
    {
        pointer.PointerPosition = screen;
        FeedAndStep();
    }

    /// <summary>Lifts the pointer (where it is, or at a point) and runs one frame.</summary>
    public void PointerUp(Vector2? screen = null)
    {
        if (screen is { } at) pointer.PointerPosition = at;
        pointer.PointerDown = false;
        pointer.TouchCount = 0;
        FeedAndStep();
    }

    /// <summary>Taps the middle of the object at that path: press, one frame, release, one frame.</summary>
    public void Tap(string path)
    {
        var at = ScreenPointOf(path);
        PointerDown(at);
        NoteMissedPress("Tap", path);
        PointerUp(at);
    }

    /// <summary>Presses the object at that path, holds for the given real seconds, then releases.</summary>
    public void PressAndHold(string path, double seconds)
    {
        var at = ScreenPointOf(path);
        PointerDown(at);
        NoteMissedPress("PressAndHold", path);
        RunFor(seconds);
        PointerUp(at);
    }

    /// <summary>Drags from the object at one path to the object at another over the given real seconds.</summary>
    public void Drag(string path, string toPath, double duration = 0.5) => DragBetween(ScreenPointOf(path), ScreenPointOf(toPath), duration, path);

    /// <summary>Drags from the object at a path to a world point (through the main camera) over the given real seconds.</summary>
    public void Drag(string path, Vector3 worldPoint, double duration = 0.5)
    {
        var from = ScreenPointOf(path);
        Vector2 to;
        using (Runtime.Enter()) to = Camera.WorldPointToScreen(Camera.Main, worldPoint);
        DragBetween(from, to, duration, path);
    }

    /// <summary>Presses at one screen point, moves in even steps to another (one frame each), and releases there.</summary>
    public void DragBetween(Vector2 from, Vector2 to, double duration = 0.5) => DragBetween(from, to, duration, null);

    void DragBetween(Vector2 from, Vector2 to, double duration, string? path)
    {
        int steps = Math.Max(2, (int)Math.Ceiling(duration * FramesPerSecond - 1e-6));
        PointerDown(from);
        if (path != null) NoteMissedPress("Drag", path);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        PointerUp(to);
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void Back()
    {
        pointer.BackPressed = true;
        FeedAndStep();
        pointer.BackPressed = false;
    }

    /// <summary>Holds directions (arrow keys, WASD or a d-pad) for that many frames, then lets them go.</summary>
    public void HoldKeys(PointerKeys keys, int frames)
    {
        pointer.PointerKeys = keys;
        for (int i = 0; i < frames; i++) FeedAndStep();
        pointer.PointerKeys = PointerKeys.None;
        FeedAndStep();
    }

    /// <summary>Leans a gamepad's left stick for that many frames, then lets it spring back.</summary>
    public void HoldStick(Vector2 stick, int frames)
    {
        pointer.PointerStick = stick;
        for (int i = 0; i < frames; i++) FeedAndStep();
        pointer.PointerStick = Vector2.Zero;
        FeedAndStep();
    }

    /// <summary>Puts the press key (Space, Enter, a gamepad's south button) down or up, and runs one frame.</summary>
    public void PressKey(bool held)
    {
        pointer.PointerPressHeld = held;
        if (held) pointer.TouchCount = 0;
        FeedAndStep();
    }

    /// <summary>Tab (or a shoulder button): the pointer jumps to the next thing to touch, or back to the one before; one frame.</summary>
    public void Tab(bool backwards = false)
    {
        if (backwards) pointer.PreviousTarget = true;
        else pointer.NextTarget = true;
        FeedAndStep();
        pointer.NextTarget = pointer.PreviousTarget = false;
    }

    /// <summary>The mouse moves over the window to a screen point, and one frame runs.</summary>
    public void MoveMouse(Vector2 screen)
    {
        pointer.PointerPosition = screen;
        pointer.MouseMoved = true;
        FeedAndStep();
        pointer.MouseMoved = false;
    }

    /// <summary>Tells the game that the window gained or lost focus, and runs one frame.</summary>
    public void SetFocus(bool focused)
    {
        pointer.FocusChanged = focused;
        FeedAndStep();
        pointer.FocusChanged = null;
    }

    /// <summary>Where the object at that path shows on the screen: a UI rectangle's middle, or a world object's position.</summary>
    public Vector2 ScreenPointOf(string path)
    {
        using var scope = Runtime.Enter();
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException($"No active object at \"{path}\" in scene \"{Runtime.SceneManager.Active.Name}\"");
        return ScreenPointOf(target);
    }

    public Vector2 ScreenPointOf(SceneObject target)
    {
        using var scope = Runtime.Enter();
        Runtime.GetSystem<RenderSystem>().PlaceCanvases();
        if (target.Transform is RectTransform rect && target.GetComponentInParent<Canvas>() is { } canvas)
            return Camera.WorldPointToScreen(canvas.EffectiveCamera, rect.WorldCenter);
        return Camera.WorldPointToScreen(Camera.Main, target.Transform.Position);
    }

    // A press meant for an object that landed elsewhere (covered, blocked, masked) is the first thing to know when a script stalls.
    void NoteMissedPress(string what, string path)
    {
        using var scope = Runtime.Enter();
        var meant = SceneObject.Find(path);
        var pressed = Runtime.GetSystem<InputSystem>().Current?.PressTarget;
        for (var o = pressed; o != null; o = o.Parent)
            if (o == meant) return;
        Log.Debug($"{what} on \"{path}\" pressed {(pressed == null ? "nothing" : $"\"{pressed.FullPath}\"")}");
    }

    void FeedAndStep()
    {
        Runtime.GetSystem<InputSystem>().Feed(pointer);
        Step();
    }
}
