using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Startup;

/// <summary>
/// A window backend that keeps the books on render targets: which frames drew into which target and the part of it
/// kept, what was read back,
/// which surfaces are still held (drawn into and not released), and every colour the screen's own pass drew.
/// </summary>
sealed class RecordingWindow : IWindowBackend
{
    readonly HashSet<RenderTargetRef> held = [];

    /// <summary>Frames presented so far.</summary>
    public int Frame { get; private set; }
    public List<(int Frame, RenderTargetRef Target, RectInt Kept)> Drawn { get; } = [];
    public List<(int Frame, RenderTargetRef Target, RectInt Rect)> Reads { get; } = [];
    public List<RenderTargetRef> Released { get; } = [];
    public List<Texture> ReleasedTextures { get; } = [];
    public HashSet<Color> ScreenColours { get; } = [];
    public IReadOnlyCollection<RenderTargetRef> Held => held;

    public int ViewportWidth => 1280;
    public int ViewportHeight => 720;

    public RawInput PollInput() => default;

    public void Present(DrawList frame)
    {
        Frame++;
        int depth = 0;
        foreach (var c in frame.Commands)
        {
            if (c.Kind == DrawCommandKind.BeginTarget)
            {
                depth++;
                Drawn.Add((Frame, c.Target!, c.Target!.KeptArea));
                held.Add(c.Target!);
            }
            else if (c.Kind == DrawCommandKind.EndTarget) depth--;
            else if (c.Kind == DrawCommandKind.Triangles && depth == 0)
                for (int i = c.FirstVertex; i < c.FirstVertex + c.VertexCount; i++) ScreenColours.Add(frame.Vertices[i].Color);
        }
    }

    public void ReadPixels(RenderTargetRef target, RectInt rect, Texture into, int dx, int dy)
    {
        Assert.True(held.Contains(target), "a target was read that holds no drawing");
        Assert.True(target.Keeps(rect), $"{rect} reaches past the kept part {target.KeptArea}");
        Reads.Add((Frame, target, rect));
    }

    public void ReleaseTexture(Texture texture) => ReleasedTextures.Add(texture);

    public void ReleaseTarget(RenderTargetRef target)
    {
        held.Remove(target);
        Released.Add(target);
    }

    public void SaveScreenshot(string path) => throw new NotSupportedException();

    public void Dispose() { }
}
