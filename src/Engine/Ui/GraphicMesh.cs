using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Turns a local outline on a UI rectangle into draw-list geometry with matching texture coordinates.</summary>
internal static class GraphicMesh
{
    /// <summary>Adds a fan around outline[0]; UVs come from each point's place in <paramref name="rect"/>.</summary>
    public static void AddFan(DrawContext context, Matrix4x4 localToWorld, Rect rect, ReadOnlySpan<Vector2> outline, UvRect uv, Texture? texture, Color color, BlendMode blend)
    {
        Span<Vector2> points = stackalloc Vector2[outline.Length];
        Span<Vector2> uvs = stackalloc Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            points[i] = context.ToViewport(Vector3.Transform(new Vector3(p, 0f), localToWorld));
            var (u, v) = uv.At((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
            uvs[i] = new Vector2(u, v);
        }
        if (context.IsHidden(points)) return;
        if (outline.Length == 4) context.List.AddQuad(texture, points, uvs, color, blend);
        else context.List.AddFan(texture, points, uvs, color, blend);
    }
}
