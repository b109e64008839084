using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>Something a platform service draws above the game, with the pointer it takes first.</summary>
public interface IPlatformOverlay
{
    /// <summary>Advances timers and animations; call once a frame on the main thread.</summary>
    void Update();

    /// <summary>Draws after the scene, in viewport pixels with the origin at the top left.</summary>
    void DrawOverlay(DrawList list);

    /// <summary>Feeds the pointer (top-left viewport pixels; down = pressed now); true when the overlay swallowed it.</summary>
    bool HandlePointer(Vector2 viewportPos, bool down);

    /// <summary>The back key; true when the overlay used it and the game must not see it.</summary>
    bool HandleBack();
}
