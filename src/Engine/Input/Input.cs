using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>The current runtime's pointer and keys for game code to poll.</summary>
public static class Input
{
    static InputSystem System => EngineRuntime.Current.GetSystem<InputSystem>();

    /// <summary>Screen pixels, origin at the bottom left, y up.</summary>
    public static Vector2 PointerPosition => System.PointerPosition;
    public static bool PointerDown => System.PointerDown;
    public static bool PointerDownThisFrame => System.PointerDownThisFrame;
    public static bool PointerUpThisFrame => System.PointerUpThisFrame;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => System.BackPressed;

    /// <summary>The pointer that keys and a gamepad move, and whether it leads now.</summary>
    public static PadPointer Pad => System.Pad;

    public static int TouchCount => System.TouchCount;

    public static bool MultiTouchEnabled
    {
        get => System.MultiTouchEnabled;
        set => System.MultiTouchEnabled = value;
    }

    /// <summary>The live record of the current press, or of the last one after its release; null before the first.</summary>
    public static PointerEvent? CurrentPointer => System.Current;

    /// <summary>The object the pointer would hit at a screen point (UI first, then world).</summary>
    public static SceneObject? HitTest(Vector2 screen) => System.HitTest(screen);
}
