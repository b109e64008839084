using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// The live record of one press, from press to release: handlers get the same instance every time and may keep it;
/// it goes on changing until the release and then stays as it was.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(Vector2 position, PointerButton button, double pressTime)
    {
        Position = PressPosition = position;
        Button = button;
        PressTime = pressTime;
        IsPressed = true;
    }

    /// <summary>Screen pixels, origin at the bottom left, y up.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public PointerButton Button { get; }

    /// <summary>Real time of the press.</summary>
    public double PressTime { get; }

    /// <summary>True from the press until the release.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while a drag is in progress: from drag begin (a 10 px move with a drag handler under the press) to the release.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>What the pointer hit when it went down (before handler lookup); null over nothing.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object whose handlers got the press.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object whose handlers get the drag events, once a drag began.</summary>
    public SceneObject? DraggedObject { get; internal set; }

    /// <summary>What the pointer is over now (updated every frame while pressed).</summary>
    public SceneObject? CurrentTarget { get; internal set; }

    internal SceneObject? ClickObject { get; set; }
    internal SceneObject? DragCandidate { get; set; }

    /// <summary>The pointer on the main camera's world plane at a depth in front of it.</summary>
    public Vector3 WorldPosition(float depth = 0f) =>
        Camera.ScreenPointToWorld(Camera.Main, Position) + new Vector3(0f, 0f, depth);

    public override string ToString() => $"pointer at {Position} pressed on {PressTarget?.Name ?? "nothing"}{(Dragging ? ", dragging" : "")}";
}
