using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>A frame's drawing as an ordered list of commands over one shared vertex buffer; filled by the engine, played by a backend.</summary>
public sealed class DrawList
{
    public List<DrawVertex> Vertices { get; } = new(4096);
    public List<DrawCommand> Commands { get; } = new(512);

    /// <summary>Viewport size in pixels the list was built for.</summary>
    public int ViewportWidth { get; set; } = 1920;
    public int ViewportHeight { get; set; } = 1080;
    public Color Background { get; set; } = Color.Black;

    public void Clear()
    {
        Vertices.Clear();
        Commands.Clear();
    }

    /// <summary>Adds a quad from four corners (top-left, top-right, bottom-right, bottom-left) with matching UVs.</summary>
    public void AddQuad(Texture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color, BlendMode blend = BlendMode.Alpha)
    {
        BeginTriangles(texture, blend);
        AddVertex(corners[0], uvs[0], color); AddVertex(corners[1], uvs[1], color); AddVertex(corners[2], uvs[2], color);
        AddVertex(corners[0], uvs[0], color); AddVertex(corners[2], uvs[2], color); AddVertex(corners[3], uvs[3], color);
        EndTriangles();
    }

    /// <summary>Adds a fan of triangles around the first point (convex polygons, radial fills).</summary>
    public void AddFan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color, BlendMode blend = BlendMode.Alpha)
    {
        if (points.Length < 3) return;
        BeginTriangles(texture, blend);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            AddVertex(points[0], uvs[0], color);
            AddVertex(points[i], uvs[i], color);
            AddVertex(points[i + 1], uvs[i + 1], color);
        }
        EndTriangles();
    }

    public void AddText(TextRun run) => Commands.Add(new DrawCommand { Kind = DrawCommandKind.Text, Text = run });

    public void PushClip(RectInt clip) => Commands.Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = clip });

    public void PopClip() => Commands.Add(new DrawCommand { Kind = DrawCommandKind.PopClip });

    public void BeginTarget(RenderTargetRef target, Color clear) =>
        Commands.Add(new DrawCommand { Kind = DrawCommandKind.BeginTarget, Target = target, ClearColor = clear });

    public void EndTarget() => Commands.Add(new DrawCommand { Kind = DrawCommandKind.EndTarget });

    void BeginTriangles(Texture? texture, BlendMode blend)
    {
        int n = Commands.Count;
        if (n > 0)
        {
            var last = Commands[n - 1];
            // Consecutive triangles with the same texture and blend merge into one batch.
            if (last.Kind == DrawCommandKind.Triangles && ReferenceEquals(last.Texture, texture) && last.Blend == blend) return;
        }
        Commands.Add(new DrawCommand { Kind = DrawCommandKind.Triangles, Texture = texture, FirstVertex = Vertices.Count, Blend = blend });
    }

    void EndTriangles()
    {
        var i = Commands.Count - 1;
        var c = Commands[i];
        c.VertexCount = Vertices.Count - c.FirstVertex;
        Commands[i] = c;
    }

    void AddVertex(Vector2 p, Vector2 uv, Color c) => Vertices.Add(new DrawVertex(p, uv, c));
}
