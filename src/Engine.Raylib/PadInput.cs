/*
 * Completes the RawInput that RaylibWindow.ReadInput has begun, keyboard first and gamepad second.
 * Gamepad readings are merged with OR into what the keyboard set, so either device can act and
 * neither cancels the other.
 */
using System.Numerics;
using LanternKitchen.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Reads the keys and the first gamepad that lead the on-screen pointer: directions, the press key, Tab jumps, and the gamepad's back button.</summary>
internal static class PadInput
{
    const int Pad = 0;

    static readonly (KeyboardKey Key, PointerKeys Direction)[] keys =
    [
        (KeyboardKey.Left, PointerKeys.Left), (KeyboardKey.A, PointerKeys.Left),
        (KeyboardKey.Right, PointerKeys.Right), (KeyboardKey.D, PointerKeys.Right),
        (KeyboardKey.Up, PointerKeys.Up), (KeyboardKey.W, PointerKeys.Up),
        (KeyboardKey.Down, PointerKeys.Down), (KeyboardKey.S, PointerKeys.Down),
    ];

    static readonly (GamepadButton Button, PointerKeys Direction)[] dpad =
    [
        (GamepadButton.LeftFaceLeft, PointerKeys.Left), (GamepadButton.LeftFaceRight, PointerKeys.Right),
        (GamepadButton.LeftFaceUp, PointerKeys.Up), (GamepadButton.LeftFaceDown, PointerKeys.Down),
    ];

    /// <summary>Adds this frame's keys and gamepad to what the window read; the gamepad's east button is the back key.</summary>
    public static void Read(ref RawInput read)
    {
        // Directions combine as flags: Left with A sets one bit, while Left with D leaves both
        // Left and Right set.
        foreach (var (key, direction) in keys)
            if (RL.IsKeyDown(key)) read.PointerKeys |= direction;
        read.PointerPressHeld = RL.IsKeyDown(KeyboardKey.Space) || RL.IsKeyDown(KeyboardKey.Enter) || RL.IsKeyDown(KeyboardKey.KpEnter);
        bool shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        // True only in the frame Tab goes down, so holding it jumps once; Shift then picks exactly
        // one of the two jumps.
        bool tab = RL.IsKeyPressed(KeyboardKey.Tab);
        read.NextTarget = tab && !shift;
        read.PreviousTarget = tab && shift;
        read.MouseMoved = RL.GetMouseDelta() != Vector2.Zero;

        // Without a gamepad the keyboard's readings stand and PointerStick keeps its default.
        if (!RL.IsGamepadAvailable(Pad)) return;
        foreach (var (button, direction) in dpad)
            if (RL.IsGamepadButtonDown(Pad, button)) read.PointerKeys |= direction;
        // Raylib's stick Y grows downwards, so it is negated: fully up reads -1 and is stored as
        // +1. No dead zone is applied here.
        read.PointerStick = new Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        read.PointerPressHeld |= RL.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);
        read.NextTarget |= RL.IsGamepadButtonPressed(Pad, GamepadButton.RightTrigger1);
        read.PreviousTarget |= RL.IsGamepadButtonPressed(Pad, GamepadButton.LeftTrigger1);
        // ReadInput has already stored Escape in BackPressed; plain assignment would lose it.
        read.BackPressed |= RL.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight);
    }
}
