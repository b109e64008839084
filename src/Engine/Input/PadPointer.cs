using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// The pointer that keys and a gamepad move: it glides while a direction is held, gently at first and faster the
/// longer it is held, presses while the press key is held, jumps between the things that can be touched, and steps
/// aside (hidden) as soon as the mouse moves or a finger touches.
/// </summary>
public sealed class PadPointer
{
    /// <summary>Speeds in screen heights a second: at the first moment a direction is held, and once fully eased up.</summary>
    public const float StartSpeed = 0.3f, TopSpeed = 1.2f;

    /// <summary>Seconds of holding a direction before the pointer reaches its top speed.</summary>
    public const float EaseSeconds = 0.8f;

    /// <summary>Stick deflections below this count as the stick at rest.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Screen pixels within which the pointer counts as resting on a target when Tab looks for the next.</summary>
    public const float OnTargetPixels = 12f;

    float held;
    bool placed;

    /// <summary>Screen pixels, origin at the bottom left, y up.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The keys or a gamepad lead the pointer; it is drawn and taken as the pointer until the mouse moves.</summary>
    public bool Shown { get; private set; }

    /// <summary>The press key is held.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Puts the pointer on a screen point, shown.</summary>
    public void MoveTo(Vector2 screen)
    {
        Position = screen;
        Shown = placed = true;
    }

    /// <summary>Reads this frame's keys and stick and, while the pointer leads, makes the raw pointer its own.</summary>
    public void Apply(ref RawInput raw, Vector2 screenSize, float seconds, Func<IReadOnlyList<Vector2>> targets)
    {
        if (raw.MouseMoved || raw.TouchCount > 0 && !raw.PointerPressHeld && !Pressed && raw.PointerDown)
        {
            Shown = Pressed = false;
            held = 0f;
            Position = raw.PointerPosition;
            placed = true;
            return;
        }
        var direction = Direction(raw);
        bool jump = raw.NextTarget || raw.PreviousTarget;
        if (!Shown && (direction != Vector2.Zero || raw.PointerPressHeld || jump))
        {
            Shown = true;
            if (!placed) Position = raw.PointerPosition == Vector2.Zero ? screenSize / 2f : raw.PointerPosition;
            placed = true;
        }
        if (!Shown) return;

        if (direction == Vector2.Zero) held = 0f;
        else
        {
            float ease = Math.Clamp(held / EaseSeconds, 0f, 1f);
            float speed = (StartSpeed + (TopSpeed - StartSpeed) * ease * ease * (3f - 2f * ease)) * screenSize.Y;
            held += seconds;
            Position = Vector2.Clamp(Position + direction * speed * seconds, Vector2.Zero, screenSize);
        }
        if (jump) Position = Jump(targets(), raw.NextTarget ? 1 : -1);

        Pressed = raw.PointerPressHeld;
        raw.PointerPosition = Position;
        raw.PointerDown |= Pressed;
        if (Pressed) raw.TouchCount = Math.Max(raw.TouchCount, 1);
    }

    static Vector2 Direction(RawInput raw)
    {
        var keys = raw.PointerKeys;
        var d = new Vector2(
            (keys.HasFlag(PointerKeys.Right) ? 1f : 0f) - (keys.HasFlag(PointerKeys.Left) ? 1f : 0f),
            (keys.HasFlag(PointerKeys.Up) ? 1f : 0f) - (keys.HasFlag(PointerKeys.Down) ? 1f : 0f));
        if (raw.PointerStick.Length() >= StickDeadZone) d += raw.PointerStick;
        float length = d.Length();
        return length > 1f ? d / length : d;
    }

    // From the target the pointer rests on to the one after (or before) it; from anywhere else to the first.
    Vector2 Jump(IReadOnlyList<Vector2> list, int step)
    {
        if (list.Count == 0) return Position;
        for (int i = 0; i < list.Count; i++)
            if (Vector2.Distance(list[i], Position) <= OnTargetPixels)
                return list[((i + step) % list.Count + list.Count) % list.Count];
        return list[0];
    }
}
