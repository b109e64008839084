using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>What a renderer or UI graphic draws with: the frame's list, the world→viewport view, the current clip and group alpha.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list, ViewMapping view, Camera? camera)
    {
        List = list;
        View = view;
        Camera = camera;
    }

    public DrawList List { get; }
    public ViewMapping View { get; internal set; }

    /// <summary>The camera whose pass this is; null when the scene has none.</summary>
    public Camera? Camera { get; internal set; }

    public Vector2 ViewportSize => View.ViewportSize;

    /// <summary>The clip in force (viewport pixels, top-left origin), or null for the whole viewport.</summary>
    public RectInt? Clip { get; internal set; }

    /// <summary>Product of the canvas group alphas above what is being drawn (1 outside canvases).</summary>
    public float Alpha { get; internal set; } = 1f;

    public Vector2 ToViewport(Vector3 world) => View.ToViewport(world);

    /// <summary>Whether viewport points lie wholly outside what can show (the viewport and the clip in force).</summary>
    public bool IsHidden(ReadOnlySpan<Vector2> viewportPoints)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in viewportPoints)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        var (x0, y0, x1, y1) = Clip is { } c ? (c.X, c.Y, c.XMax, c.YMax) : (0f, 0f, ViewportSize.X, ViewportSize.Y);
        return maxX <= x0 || minX >= x1 || maxY <= y0 || minY >= y1;
    }

    /// <summary>Adds a quad from world corners (top-left, top-right, bottom-right, bottom-left) with a UV rectangle (v = 0 at the top row); nothing when it cannot show.</summary>
    public void AddQuad(Texture? texture, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, UvRect uv, Color color, BlendMode blend = BlendMode.Alpha)
    {
        Span<Vector2> corners = [ToViewport(topLeft), ToViewport(topRight), ToViewport(bottomRight), ToViewport(bottomLeft)];
        if (IsHidden(corners)) return;
        Span<Vector2> uvs = [new(uv.Left, uv.Top), new(uv.Right, uv.Top), new(uv.Right, uv.Bottom), new(uv.Left, uv.Bottom)];
        List.AddQuad(texture, corners, uvs, color, blend);
    }
}
