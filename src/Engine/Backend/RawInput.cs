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
}
