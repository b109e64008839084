using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Something shown above the game (a full-screen ad, a consent form) that sees the pointer and the back key before the game.</summary>
public interface IInputOverlay
{
    /// <summary>The pointer in viewport pixels with a top-left origin, while pressed and at its release; true when the game must not see it.</summary>
    bool TakePointer(Vector2 viewportTopLeft, bool down);

    /// <summary>The back key; true when the overlay used it.</summary>
    bool TakeBack();
}
