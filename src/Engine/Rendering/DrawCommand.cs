namespace LanternKitchen.Engine;

/// <summary>What a draw command does.</summary>
public enum DrawCommandKind
{
    /// <summary>Triangles from the vertex list with one texture (null = plain colour).</summary>
    Triangles,
    /// <summary>A run of text laid out by the backend.</summary>
    Text,
    /// <summary>Restricts drawing to a rectangle (intersected with the current one) until the matching pop.</summary>
    PushClip,
    PopClip,
    /// <summary>Following commands draw into a render target, cleared to a colour, until the matching end.</summary>
    BeginTarget,
    EndTarget,
}

/// <summary>One step of a frame's drawing, in order.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public int FirstVertex;
    public int VertexCount;
    /// <summary>Viewport pixels, top-left origin (for clips).</summary>
    public RectInt Clip;
    public RenderTargetRef? Target;
    public Color ClearColor;
    public TextRun? Text;
    public BlendMode Blend;
}

/// <summary>How drawn colour combines with what is below.</summary>
public enum BlendMode { Alpha, Additive }
