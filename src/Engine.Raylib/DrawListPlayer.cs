using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Plays a frame's draw list through rlgl's batcher: textured triangles, blend modes, nested clips, render targets and text.</summary>
internal sealed class DrawListPlayer(GpuTextures textures, GpuRenderTargets targets, TextRenderer text)
{
    /// <summary>Where a list is shown: a framebuffer (0 = the window) and the pixel rectangle (top-left origin) that the list's units span.</summary>
    public readonly record struct Surface(uint Framebuffer, int FramebufferHeight, int X, int Y, int Width, int Height, float UnitsWide, float UnitsHigh)
    {
        public float PixelsPerUnit => Height / UnitsHigh;
    }

    readonly Stack<(Surface Surface, List<RectInt> Clips)> outer = new();
    Surface surface;
    List<RectInt> clips = [];
    Engine.BlendMode? blend;

    public void Play(DrawList list, Surface screen)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        blend = null;
        Enter(screen, list.Background);

        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        foreach (ref readonly var cmd in CollectionsMarshal.AsSpan(list.Commands))
        {
            switch (cmd.Kind)
            {
                case DrawCommandKind.Triangles:
                    if (cmd.VertexCount > 0) DrawTriangles(cmd, vertices.Slice(cmd.FirstVertex, cmd.VertexCount));
                    break;
                case DrawCommandKind.Text:
                    if (cmd.Text is null) break;
                    SetBlend(Engine.BlendMode.Alpha);
                    text.Draw(cmd.Text, surface.PixelsPerUnit);
                    break;
                case DrawCommandKind.PushClip:
                    clips.Add(clips[^1].Intersect(cmd.Clip));
                    ApplyScissor();
                    break;
                case DrawCommandKind.PopClip:
                    if (clips.Count > 1) clips.RemoveAt(clips.Count - 1);
                    ApplyScissor();
                    break;
                case DrawCommandKind.BeginTarget:
                    if (cmd.Target is null) break;
                    outer.Push((surface, clips));
                    Enter(OnSurface(cmd.Target), cmd.ClearColor);
                    break;
                case DrawCommandKind.EndTarget:
                    if (outer.Count > 0) Leave();
                    break;
            }
        }
        while (outer.Count > 0) Leave();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    // A surface may stop short of its target's top and right edges: the whole target is laid out from the surface's
    // first corner, so every pixel lands where it would on a full surface and the rest falls off the edges.
    Surface OnSurface(RenderTargetRef target)
    {
        var rt = targets.Get(target);
        int high = rt.Texture.Height;
        return new Surface(rt.Id, high, 0, high - target.Height, target.Width, target.Height, target.Width, target.Height);
    }

    void Enter(Surface s, Engine.Color clear)
    {
        clips = [new RectInt(0, 0, (int)MathF.Ceiling(s.UnitsWide), (int)MathF.Ceiling(s.UnitsHigh))];
        Apply(s);
        Rlgl.ClearColor(clear.R8, clear.G8, clear.B8, clear.A8);
        Rlgl.ClearScreenBuffers();
    }

    void Leave()
    {
        var (s, c) = outer.Pop();
        clips = c;
        Apply(s);
    }

    void Apply(Surface s)
    {
        Rlgl.DrawRenderBatchActive();
        surface = s;
        if (s.Framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(s.Framebuffer);
        Rlgl.Viewport(s.X, s.FramebufferHeight - s.Y - s.Height, s.Width, s.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, s.UnitsWide, s.UnitsHigh, 0, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        ApplyScissor();
    }

    void ApplyScissor()
    {
        Rlgl.DrawRenderBatchActive();
        var c = clips[^1];
        float sx = surface.Width / surface.UnitsWide, sy = surface.Height / surface.UnitsHigh;
        int x0 = surface.X + (int)MathF.Round(c.X * sx), x1 = surface.X + (int)MathF.Round(c.XMax * sx);
        int top = surface.Y + (int)MathF.Round(c.Y * sy), bottom = surface.Y + (int)MathF.Round(c.YMax * sy);
        x0 = Math.Max(x0, surface.X); x1 = Math.Min(x1, surface.X + surface.Width);
        top = Math.Max(top, surface.Y); bottom = Math.Min(bottom, surface.Y + surface.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, surface.FramebufferHeight - bottom, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    void SetBlend(Engine.BlendMode mode)
    {
        if (blend == mode) return;
        blend = mode;
        if (mode == Engine.BlendMode.Additive)
        {
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
            return;
        }
        // Straight alpha for colour; alpha accumulates as coverage so render targets keep a usable alpha channel.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    // rlgl batches quads (indexed a-b-c, a-c-d); triangles in raylib's own style go in as quads, so a pair
    // (a,b,c)(a,c,d) becomes one quad and a lone triangle a quad with its last corner repeated.
    void DrawTriangles(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices)
    {
        SetBlend(cmd.Blend);
        Rlgl.SetTexture(cmd.Texture is null ? Rlgl.GetTextureIdDefault() : TextureId(cmd.Texture));
        Rlgl.Begin(DrawMode.Quads);
        int i = 0, n = vertices.Length - vertices.Length % 3;
        while (i < n)
        {
            ref readonly var a = ref vertices[i];
            ref readonly var b = ref vertices[i + 1];
            ref readonly var c = ref vertices[i + 2];
            if (i + 5 < n && Same(vertices[i + 3], a) && Same(vertices[i + 4], c))
            {
                Emit(a); Emit(b); Emit(c); Emit(vertices[i + 5]);
                i += 6;
            }
            else
            {
                Emit(a); Emit(b); Emit(c); Emit(c);
                i += 3;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Emit(in DrawVertex v)
    {
        Rlgl.Color4ub(ToByte(v.Color.R), ToByte(v.Color.G), ToByte(v.Color.B), ToByte(v.Color.A));
        // v = 0 is the image's top row; GL's t = 0 is the first (bottom) row of our bottom-up pixels.
        Rlgl.TexCoord2f(v.UV.X, 1f - v.UV.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    static bool Same(in DrawVertex x, in DrawVertex y) => x.Position == y.Position && x.UV == y.UV && x.Color == y.Color;

    uint TextureId(Texture texture) =>
        texture.BackendHandle is RenderTargetRef shown ? targets.Get(shown).Texture.Id : textures.Prepare(texture);

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
