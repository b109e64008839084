using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Maps world points to viewport pixels (top-left origin, y down) for an orthographic view.</summary>
public readonly struct ViewMapping
{
    public ViewMapping(Vector2 center, float orthographicSize, Vector2 viewportSize)
    {
        Center = center;
        ViewportSize = viewportSize;
        PixelsPerUnit = orthographicSize > 0 && viewportSize.Y > 0 ? viewportSize.Y / (2f * orthographicSize) : 100f;
    }

    /// <summary>The view of a camera, or of a camera at the origin with the standard half-height when there is none.</summary>
    public static ViewMapping For(Camera? camera, Vector2 viewportSize) => camera is null
        ? new ViewMapping(Vector2.Zero, Camera.StandardOrthographicSize, viewportSize)
        : new ViewMapping(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y), camera.OrthographicSize, viewportSize);

    /// <summary>World point at the middle of the viewport.</summary>
    public Vector2 Center { get; }
    public Vector2 ViewportSize { get; }
    public float PixelsPerUnit { get; }

    public Vector2 ToViewport(Vector3 world) =>
        new(ViewportSize.X / 2f + (world.X - Center.X) * PixelsPerUnit, ViewportSize.Y / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    /// <summary>Viewport pixels back to a world point at z = 0.</summary>
    public Vector3 ToWorld(Vector2 viewport) =>
        new(Center.X + (viewport.X - ViewportSize.X / 2f) / PixelsPerUnit, Center.Y + (ViewportSize.Y / 2f - viewport.Y) / PixelsPerUnit, 0f);
}
