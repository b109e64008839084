using System.Numerics;

namespace LanternKitchen.Engine;

public partial class Camera
{
    /// <summary>The half-height a new camera gets, and the one used when a scene has no camera.</summary>
    public const float StandardOrthographicSize = 5.4f;

    /// <summary>Object layers this camera draws and lets the pointer reach (bit n = layer n); all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool Sees(SceneObject o) => (CullingMask & (1 << (o.Layer & 31))) != 0;

    /// <summary>
    /// The camera draws only in a frame after <see cref="RequestDraw"/>, and only into its target: never onto the screen,
    /// so between the pictures it is asked for it costs nothing and its target needs no surface.
    /// </summary>
    public bool DrawOnRequest { get; set; }

    /// <summary>True from <see cref="RequestDraw"/> until the next frame is drawn.</summary>
    public bool DrawRequested { get; private set; }

    /// <summary>Asks a camera that draws on request to draw into its target when this frame is drawn.</summary>
    public void RequestDraw() => DrawRequested = true;

    /// <summary>Whether this frame's drawing includes the camera; asking uses up a pending request.</summary>
    internal bool TakeTurn()
    {
        if (!DrawOnRequest) return true;
        bool draw = DrawRequested && TargetTexture != null;
        DrawRequested = false;
        return draw;
    }

    /// <summary>A screen point on the world plane (z = 0 plane of the view) through a camera, or through the standard view at the origin without one.</summary>
    public static Vector3 ScreenPointToWorld(Camera? camera, Vector2 screen)
    {
        if (camera != null) return camera.ScreenToWorld(new Vector3(screen, 0f));
        var size = EngineRuntime.Current.ScreenSize;
        return ViewMapping.For(null, size).ToWorld(new Vector2(screen.X, size.Y - screen.Y));
    }

    /// <summary>A world point in screen pixels through a camera, or through the standard view at the origin without one.</summary>
    public static Vector2 WorldPointToScreen(Camera? camera, Vector3 world)
    {
        if (camera != null)
        {
            var s = camera.WorldToScreen(world);
            return new Vector2(s.X, s.Y);
        }
        var size = EngineRuntime.Current.ScreenSize;
        var v = ViewMapping.For(null, size).ToViewport(world);
        return new Vector2(v.X, size.Y - v.Y);
    }
}
