using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>The input a backend read this frame, in viewport pixels with the origin at the bottom left.</summary>
public struct RawInput
{
    public Vector2 PointerPosition;
    public bool PointerDown;
    /// <summary>The right mouse button is held (a press that is not the primary one).</summary>
    public bool SecondaryDown;
    /// <summary>Fingers on the screen (0 or 1 for a mouse).</summary>
    public int TouchCount;
    public bool BackPressed;
    /// <summary>Set when the window gained (true) or lost (false) focus this frame.</summary>
    public bool? FocusChanged;
    public bool CloseRequested;
    /// <summary>Directions held on the keyboard (arrows, WASD) or a gamepad's d-pad, for the on-screen pointer.</summary>
    public PointerKeys PointerKeys;
    /// <summary>A gamepad's left stick, each axis −1..1, y up.</summary>
    public Vector2 PointerStick;
    /// <summary>The pointer's press key is held: Space, Enter or a gamepad's south button.</summary>
    public bool PointerPressHeld;
    /// <summary>Tab or a gamepad's right shoulder went down this frame: the pointer jumps to the next thing to touch.</summary>
    public bool NextTarget;
    /// <summary>Shift+Tab or a gamepad's left shoulder went down this frame.</summary>
    public bool PreviousTarget;
    /// <summary>The mouse moved over the window this frame.</summary>
    public bool MouseMoved;
}

/// <summary>The directions that move the on-screen pointer.</summary>
[Flags]
public enum PointerKeys { None = 0, Left = 1, Right = 2, Up = 4, Down = 8 }
