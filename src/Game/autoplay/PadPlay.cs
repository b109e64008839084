using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Plays a script of finger frames with the keys (arrows and Space) or a gamepad (left stick and the south button)
/// only: before each frame the on-screen pointer is led to where the finger would be, with the press held as it was,
/// and then the press is taken or let go as the frame has it.
/// </summary>
public static class PadPlay
{
    /// <summary>Screen pixels on each axis within which the pointer is where the finger would be.</summary>
    public const float Near = 3f;

    // A pointer leading for this many frames without arriving has lost its way.
    const int MostFramesToArrive = 60 * 20;

    public static IEnumerable<RawInput> Keys(IEnumerable<RawInput> script) => Through(script, gamepad: false);

    public static IEnumerable<RawInput> Gamepad(IEnumerable<RawInput> script) => Through(script, gamepad: true);

    static IEnumerable<RawInput> Through(IEnumerable<RawInput> script, bool gamepad)
    {
        bool held = false;
        var before = Vector2.Zero;
        foreach (var wanted in script)
        {
            var last = Input.Pad.Position;
            bool moved = false;
            int frame = 0;
            for (; !Arrived(wanted.PointerPosition); frame++)
            {
                if (frame > MostFramesToArrive) throw new TimeoutException($"The pointer never reached {wanted.PointerPosition} in scene \"{Scenes.Active.Name}\"");
                var at = Input.Pad.Position;
                // A nudge wakes the pointer where it rests (the middle of the screen at first).
                var left = Input.Pad.Shown ? wanted.PointerPosition - at : Vector2.UnitX * Screen.Width;
                float step = Vector2.Distance(at, last);
                last = at;
                // Letting go for a frame brings the eased-up speed back down before the pointer overshoots.
                if (moved && left.Length() < step * 2.5f)
                {
                    moved = false;
                    yield return Frame(held);
                    continue;
                }
                moved = true;
                yield return Toward(gamepad, held, Stick(left), Directions(left));
            }
            // A finger that rubs on the spot still moves the pointer: a step of the gentle speed the same way.
            var rub = wanted.PointerPosition - before;
            before = wanted.PointerPosition;
            if (frame == 0 && held && wanted.PointerDown && rub != Vector2.Zero)
            {
                yield return Toward(gamepad, held, Vector2.Normalize(rub) * 0.25f, Directions(rub, 0f));
                continue;
            }
            held = wanted.PointerDown;
            yield return Frame(held) with { BackPressed = wanted.BackPressed };
        }
    }

    static bool Arrived(Vector2 target)
    {
        var left = target - Input.Pad.Position;
        return Input.Pad.Shown && Math.Abs(left.X) <= Near && Math.Abs(left.Y) <= Near;
    }

    static RawInput Frame(bool held) => new() { PointerPressHeld = held };

    // The stick's lean for a gamepad, the held directions for the keys.
    static RawInput Toward(bool gamepad, bool held, Vector2 stick, PointerKeys keys) =>
        gamepad ? Frame(held) with { PointerStick = stick } : Frame(held) with { PointerKeys = keys };

    static PointerKeys Directions(Vector2 left, float near = Near) =>
        (left.X > near ? PointerKeys.Right : left.X < -near ? PointerKeys.Left : PointerKeys.None)
        | (left.Y > near ? PointerKeys.Up : left.Y < -near ? PointerKeys.Down : PointerKeys.None);

    // Full tilt far away; near the end a lean that covers just what is left at the gentle start speed.
    static Vector2 Stick(Vector2 left)
    {
        float distance = left.Length();
        float gentleStep = PadPointer.StartSpeed * Screen.Height / 60f;
        return left / distance * Math.Clamp(distance / gentleStep, 0.25f, 1f);
    }
}
