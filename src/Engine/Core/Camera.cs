using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>An orthographic camera looking down -z at its object's position; the main one carries the tag "MainCamera".</summary>
public partial class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw in increasing depth order.</summary>
    public int Depth { get; set; }

    /// <summary>When set, the camera draws into this target instead of the screen.</summary>
    public RenderTargetRef? TargetTexture { get; set; }

    /// <summary>The first live camera tagged "MainCamera" in the current runtime, or null.</summary>
    public static Camera? Main => EngineRuntime.Current.Registry.Of<Camera>().FirstOrDefault(c => c.Object.Tag == MainTag);

    /// <summary>Pixel size of what the camera draws into.</summary>
    public Vector2 PixelSize => TargetTexture is { } t ? new(t.Width, t.Height) : Runtime.ScreenSize;

    public float Aspect => PixelSize.Y > 0 ? PixelSize.X / PixelSize.Y : 16f / 9f;

    /// <summary>Screen pixels (origin bottom left, y up) to world; z of the result is the camera's z plus the given depth.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var size = PixelSize;
        float unitsPerPixel = 2f * OrthographicSize / size.Y;
        var p = Transform.Position;
        return new Vector3(p.X + (screen.X - size.X / 2f) * unitsPerPixel, p.Y + (screen.Y - size.Y / 2f) * unitsPerPixel, p.Z + screen.Z);
    }

    public Vector3 ScreenToWorld(Vector2 screen) => ScreenToWorld(new Vector3(screen, 0f));

    /// <summary>World to screen pixels (origin bottom left, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var size = PixelSize;
        float pixelsPerUnit = size.Y / (2f * OrthographicSize);
        var p = Transform.Position;
        return new Vector3(size.X / 2f + (world.X - p.X) * pixelsPerUnit, size.Y / 2f + (world.Y - p.Y) * pixelsPerUnit, world.Z - p.Z);
    }
}
