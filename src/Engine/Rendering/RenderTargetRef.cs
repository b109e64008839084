namespace LanternKitchen.Engine;

/// <summary>The backend's identity for an off-screen drawing surface of a fixed pixel size.</summary>
public sealed class RenderTargetRef(int width, int height)
{
    RectInt? surfaceArea;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>
    /// The part of the target (pixels, bottom-left origin) that will be read back, or null for all of it: the backend
    /// need keep no more of its surface, drawing still lands where it would on the whole target, and reads reaching past
    /// this part are refused. A new area makes the backend build a new surface. Meant for targets that are read back:
    /// one shown as a texture may show only a part.
    /// </summary>
    public RectInt? SurfaceArea
    {
        get => surfaceArea;
        set
        {
            if (value is { } area && (area.IsEmpty || area.X < 0 || area.Y < 0 || area.XMax > Width || area.YMax > Height))
                throw new ArgumentOutOfRangeException(nameof(value), $"the surface area {area} is not a part of the {Width}x{Height} target");
            surfaceArea = value;
        }
    }

    /// <summary>The part of the target its surface must hold: the surface area, else the whole target.</summary>
    public RectInt KeptArea => surfaceArea ?? new RectInt(0, 0, Math.Max(1, Width), Math.Max(1, Height));

    /// <summary>Whether the surface holds every pixel of a rectangle that lies on the target; the part off the target holds nothing anyway.</summary>
    public bool Keeps(RectInt rect)
    {
        var onTarget = rect.Intersect(new RectInt(0, 0, Width, Height));
        return onTarget.IsEmpty || onTarget.Intersect(KeptArea) == onTarget;
    }

    /// <summary>Backend-owned GPU surface.</summary>
    public object? BackendHandle { get; set; }
}
