using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Reads the frame's input at stage 1 (from the window, or what a host fed) and routes the one pointer: hit test over
/// the screen's canvases topmost first, then the 2D colliders under it (the one whose renderer draws on top); each event
/// goes to the nearest object up from the hit that handles it. Keeps the polled state that <see cref="Input"/> shows.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    /// <summary>Screen pixels a press must move before a drag begins.</summary>
    public const float DragThreshold = 10f;

    static readonly Action<IPointerDownHandler, PointerEvent> down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEvent> up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEvent> click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IBeginDragHandler, PointerEvent> beginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEvent> drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEvent> endDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IPointerEnterHandler, PointerEvent> enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEvent> exit = static (h, e) => h.OnPointerExit(e);

    readonly List<Canvas> canvases = new();
    readonly List<IInputOverlay> overlays = new();
    readonly CanvasPicker picker = new();
    EngineRuntime? runtime;
    readonly List<Vector2> touchTargets = new();
    readonly List<(Vector2 At, Button Button)> buttonTargets = new();
    RawInput fed;
    RawInput? once;
    bool hasFed, wasDown, rawWasDown;
    SceneObject? hovered;
    PointerEvent? hoverEvent;

    public int Order => -1000;

    public void Attach(EngineRuntime r) => runtime = r;

    EngineRuntime Runtime => runtime ?? EngineRuntime.Current;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }
    public bool BackPressed { get; private set; }
    public int TouchCount { get; private set; }

    /// <summary>With this off only one finger counts (touch count at most 1).</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The live record of the current press, or of the last one after its release.</summary>
    public PointerEvent? Current { get; private set; }

    /// <summary>What the pointer was over this frame (UI graphic or world object), null when nothing or not tracked.</summary>
    public SceneObject? Hovered => hovered;

    /// <summary>The pointer that keys and a gamepad move.</summary>
    public PadPointer Pad { get; } = new();

    /// <summary>This frame's pointer came from <see cref="FeedOnce"/> (a helping hand playing a gesture).</summary>
    public bool OverriddenThisFrame { get; private set; }

    /// <summary>Screen points the pointer visits first when Tab jumps it (the game's own pick, such as a hint's target), before the buttons.</summary>
    public Func<IEnumerable<Vector2>>? FirstTargets { get; set; }

    /// <summary>Shows the pointer and the back key to an overlay before the game; the last added is asked first.</summary>
    public void AddOverlay(IInputOverlay overlay) => overlays.Add(overlay);

    public void RemoveOverlay(IInputOverlay overlay) => overlays.Remove(overlay);

    /// <summary>Uses this input from the next frame on instead of the window's (the headless host's way in); it holds until fed again.</summary>
    public void Feed(RawInput input)
    {
        fed = input;
        hasFed = true;
    }

    /// <summary>Uses this input for the next frame only, in place of the window's or the host's.</summary>
    public void FeedOnce(RawInput input) => once = input;

    public void BeginFrame()
    {
        var rt = Runtime;
        RawInput raw;
        bool fromHost = hasFed || rt.Window == null;
        if (fromHost)
        {
            raw = fed;
            // Presses and focus changes happen once; the pointer's place and state hold until fed again.
            fed.BackPressed = false;
            fed.FocusChanged = null;
            fed.CloseRequested = false;
            fed.NextTarget = fed.PreviousTarget = fed.MouseMoved = false;
        }
        else raw = rt.Window!.PollInput();
        OverriddenThisFrame = once != null;
        if (once is { } given)
        {
            raw = given with { BackPressed = raw.BackPressed, FocusChanged = raw.FocusChanged, CloseRequested = raw.CloseRequested };
            once = null;
        }
        else Pad.Apply(ref raw, rt.ScreenSize, rt.Clock.RealDeltaTime, TouchTargets);

        if (fromHost && raw.FocusChanged is bool focused) rt.App.NotifyFocus(focused);
        if (overlays.Count > 0) OfferToOverlays(ref raw, rt.ScreenSize.Y);
        BackPressed = raw.BackPressed;
        TouchCount = MultiTouchEnabled ? raw.TouchCount : Math.Min(raw.TouchCount, 1);
        PointerPosition = raw.PointerPosition;
        bool isDown = raw.PointerDown || raw.SecondaryDown;
        PointerDownThisFrame = isDown && !wasDown;
        PointerUpThisFrame = !isDown && wasDown;
        PointerDown = isDown;

        // A mouse over the window hovers, and so does the pointer of the keys; a finger (and the headless host's pointer) is only there while pressed.
        bool mouseHovers = rt.Window != null && raw.TouchCount == 0 && !hasFed || Pad.Shown;
        if (!isDown && !wasDown && !mouseHovers) return;
        var hit = HitTest(raw.PointerPosition);

        if (PointerDownThisFrame) Press(hit, raw);
        else if (isDown) Hold(hit);
        else if (PointerUpThisFrame) Release(hit);
        wasDown = isDown;

        UpdateHover(isDown || mouseHovers ? hit : null);
    }

    /// <summary>
    /// The screen points Tab visits now, in order: the game's first targets, then every button that can be pressed and
    /// is not covered, from the top left row by row.
    /// </summary>
    public IReadOnlyList<Vector2> TouchTargets()
    {
        touchTargets.Clear();
        if (FirstTargets != null) touchTargets.AddRange(FirstTargets());
        buttonTargets.Clear();
        foreach (var button in Runtime.Registry.Of<Button>().Snapshot())
        {
            if (!button.IsInteractable() || button.Object.Transform is not RectTransform rect || button.GetComponentInParent<Canvas>() is not { } canvas) continue;
            var at = Camera.WorldPointToScreen(canvas.EffectiveCamera, rect.WorldCenter);
            if (IsUnder(HitTest(at), button.Object)) buttonTargets.Add((at, button));
        }
        buttonTargets.Sort(static (a, b) => MathF.Round(b.At.Y / RowPixels).CompareTo(MathF.Round(a.At.Y / RowPixels)) is var row and not 0 ? row : a.At.X.CompareTo(b.At.X));
        foreach (var (at, _) in buttonTargets) touchTargets.Add(at);
        return touchTargets;
    }

    const float RowPixels = 60f;

    static bool IsUnder(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    void OfferToOverlays(ref RawInput raw, float viewportHeight)
    {
        if (raw.BackPressed)
            foreach (var overlay in Overlays())
                if (overlay.TakeBack()) { raw.BackPressed = false; break; }

        bool isDown = raw.PointerDown || raw.SecondaryDown;
        bool wasPressed = rawWasDown;
        rawWasDown = isDown;
        if (!isDown && !wasPressed) return;
        var topLeft = new Vector2(raw.PointerPosition.X, viewportHeight - raw.PointerPosition.Y);
        bool taken = false;
        foreach (var overlay in Overlays()) taken |= overlay.TakePointer(topLeft, isDown);
        if (!taken) return;
        // The game sees the finger lifted; a press it had already started ends without a click.
        if (wasDown && Current != null) Current.ClickObject = null;
        raw.PointerDown = raw.SecondaryDown = false;
    }

    IEnumerable<IInputOverlay> Overlays()
    {
        for (int i = overlays.Count - 1; i >= 0; i--) yield return overlays[i];
    }

    /// <summary>The object under a screen point: the topmost UI graphic that takes the pointer, else the topmost world object.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        var render = Runtime.GetSystem<RenderSystem>();
        render.PlaceCanvases();
        canvases.Clear();
        render.CollectScreenCanvases(canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var world = Camera.ScreenPointToWorld(canvas.EffectiveCamera, screen);
            world.Z = canvas.Transform.Position.Z;
            if (picker.Pick(canvas, world) is { } graphic) return graphic.Object;
        }
        return WorldHit(screen, render);
    }

    SceneObject? WorldHit(Vector2 screen, RenderSystem render)
    {
        if (!Runtime.TryGetSystem<PhysicsWorld>(out var physics)) return null;
        var camera = Camera.Main;
        var point = Camera.ScreenPointToWorld(camera, screen);
        int mask = Physics2D.DefaultRaycastLayers & (camera?.CullingMask ?? Physics2D.AllLayers);
        var at = new Vector2(point.X, point.Y);
        SceneObject? best = null;
        foreach (var collider in physics.OverlapCircle(at, 0f, mask))
        {
            var o = collider.Object;
            if (best == null || render.CompareOnTop(o, best, camera) > 0) best = o;
        }
        return best ?? NearSmallTool(physics, camera, at, mask, render);
    }

    // Off every collider, a small one that takes touches still answers within the smallest touch square around its middle.
    SceneObject? NearSmallTool(PhysicsWorld physics, Camera? camera, Vector2 at, int mask, RenderSystem render)
    {
        float half = CanvasPicker.MinTouchSize / 2f * 2f * (camera?.OrthographicSize ?? Camera.StandardOrthographicSize) / Canvas.ReferenceHeight;
        SceneObject? best = null;
        foreach (var collider in physics.OverlapCircle(at, half * MathF.Sqrt(2f), mask))
        {
            var o = collider.Object;
            var middle = o.Transform.Position;
            if (Math.Abs(middle.X - at.X) > half || Math.Abs(middle.Y - at.Y) > half) continue;
            if (!PointerRouting.TakesTouches(o)) continue;
            if (best == null || render.CompareOnTop(o, best, camera) > 0) best = o;
        }
        return best;
    }

    void Press(SceneObject? hit, RawInput raw)
    {
        var e = new PointerEvent(raw.PointerPosition, raw.PointerDown ? PointerButton.Primary : PointerButton.Secondary, Runtime.Clock.RealTimeExact)
        {
            PressTarget = hit,
            CurrentTarget = hit,
        };
        Current = e;
        UpdateHover(hit);
        e.ClickObject = PointerRouting.Nearest<IPointerClickHandler>(hit);
        e.DragCandidate = PointerRouting.Nearest<IBeginDragHandler>(hit) ?? PointerRouting.Nearest<IDragHandler>(hit) ?? PointerRouting.Nearest<IEndDragHandler>(hit);
        e.PressedObject = PointerRouting.Route(hit, e, down, "OnPointerDown");
    }

    void Hold(SceneObject? hit)
    {
        var e = Current!;
        e.Delta = PointerPosition - e.Position;
        e.Position = PointerPosition;
        e.CurrentTarget = hit;
        if (!e.Dragging && e.DragCandidate.IsAlive() && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            e.DraggedObject = e.DragCandidate;
            PointerRouting.Send(e.DraggedObject, e, beginDrag, "OnBeginDrag");
        }
        if (e.Dragging && e.Delta != Vector2.Zero) PointerRouting.Send(e.DraggedObject, e, drag, "OnDrag");
    }

    void Release(SceneObject? hit)
    {
        var e = Current!;
        e.Delta = PointerPosition - e.Position;
        e.Position = PointerPosition;
        e.CurrentTarget = hit;
        e.IsPressed = false;
        PointerRouting.Route(e.PressTarget, e, up, "OnPointerUp");
        if (e.DraggedObject == null && e.ClickObject.IsAlive() && PointerRouting.Nearest<IPointerClickHandler>(hit) == e.ClickObject)
            PointerRouting.Send(e.ClickObject, e, click, "OnPointerClick");
        if (e.Dragging)
        {
            e.Dragging = false;
            PointerRouting.Send(e.DraggedObject, e, endDrag, "OnEndDrag");
        }
    }

    void UpdateHover(SceneObject? hit)
    {
        if (hit == hovered) return;
        // Enter and exit during a press (and the exit of a lifted finger) belong to that press's record.
        var e = Current != null && (PointerDown || PointerUpThisFrame) ? Current : hoverEvent ??= new PointerEvent(PointerPosition, PointerButton.Primary, 0) { IsPressed = false };
        if (e == hoverEvent) e.Position = PointerPosition;
        var left = hovered;
        hovered = hit;
        var exitFrom = PointerRouting.Nearest<IPointerExitHandler>(left);
        if (exitFrom != null && exitFrom != PointerRouting.Nearest<IPointerExitHandler>(hit)) PointerRouting.Send(exitFrom, e, exit, "OnPointerExit");
        var enterTo = PointerRouting.Nearest<IPointerEnterHandler>(hit);
        if (enterTo != null && enterTo != PointerRouting.Nearest<IPointerEnterHandler>(left)) PointerRouting.Send(enterTo, e, enter, "OnPointerEnter");
    }
}
