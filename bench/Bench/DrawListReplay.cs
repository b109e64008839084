using System.Numerics;
using System.Runtime.InteropServices;
using LanternKitchen.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Bench;

/// <summary>
/// The baseline for a game frame: the pictures of one frame the engine drew, as a hand-written Raylib program would draw
/// them: its own copies of the same textures, DrawTexturePro for each sprite, rlgl triangles for meshes, DrawTextEx
/// for texts, scissor mode for clips. Nothing of the engine runs while it draws.
/// </summary>
sealed class DrawListReplay : IDisposable
{
    abstract record Step;
    sealed record Sprite(Texture2D Texture, Rectangle Source, Rectangle Dest, float Degrees, Raylib_cs.Color Tint) : Step;
    sealed record PlainRect(Rectangle Dest, float Degrees, Raylib_cs.Color Tint) : Step;
    sealed record Mesh(uint TextureId, DrawVertex[] Vertices) : Step;
    sealed record Label(string Text, Vector2 At, float Size, Raylib_cs.Color Tint) : Step;
    sealed record Clip(RectInt? Rect) : Step;
    sealed record Blend(Raylib_cs.BlendMode Mode) : Step;

    readonly List<Step> steps = [];
    readonly Dictionary<Engine.Texture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    readonly Font font;
    readonly Raylib_cs.Color background;

    /// <summary>Copies what the list draws; its textures are uploaded anew, so the list may change afterwards.</summary>
    public DrawListReplay(DrawList list, string fontPath)
    {
        if (list.ViewportWidth != RL.GetRenderWidth() || list.ViewportHeight != RL.GetRenderHeight())
            throw new InvalidOperationException("the replay draws in window pixels: the game area must fill the window");
        // Latin letters and punctuation, as the game's texts use.
        int[] letters = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224)];
        font = RL.LoadFontEx(fontPath, 68, letters, letters.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        background = ToColor(list.Background);
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        var clips = new Stack<RectInt>();
        var blend = Engine.BlendMode.Alpha;
        foreach (var cmd in list.Commands)
        {
            switch (cmd.Kind)
            {
                case DrawCommandKind.Triangles:
                    if (cmd.Blend != blend) steps.Add(new Blend((blend = cmd.Blend) == Engine.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha));
                    AddTriangles(cmd.Texture, vertices.Slice(cmd.FirstVertex, cmd.VertexCount));
                    break;
                case DrawCommandKind.Text when cmd.Text is { } run:
                    steps.Add(new Label(run.Text, run.BoxTopLeft, run.FontSize, ToColor(run.Color)));
                    break;
                case DrawCommandKind.PushClip:
                    clips.Push(clips.Count > 0 ? clips.Peek().Intersect(cmd.Clip) : cmd.Clip);
                    steps.Add(new Clip(clips.Peek()));
                    break;
                case DrawCommandKind.PopClip:
                    clips.TryPop(out _);
                    steps.Add(new Clip(clips.Count > 0 ? clips.Peek() : null));
                    break;
                case DrawCommandKind.BeginTarget or DrawCommandKind.EndTarget:
                    throw new NotSupportedException("the replay draws no render targets");
            }
        }
        if (blend != Engine.BlendMode.Alpha) steps.Add(new Blend(Raylib_cs.BlendMode.Alpha));
    }

    /// <summary>Sprites, meshes and texts drawn.</summary>
    public string Counts => $"{steps.Count(s => s is Sprite or PlainRect)} sprites, {steps.OfType<Mesh>().Sum(m => m.Vertices.Length / 3)} mesh triangles, {steps.Count(s => s is Label)} texts, {textures.Count} textures";

    public void Frame(int frame)
    {
        RL.BeginDrawing();
        Draw();
        RL.EndDrawing();
    }

    /// <summary>Draws the frame off screen and writes it as a PNG, to be set beside the game's own picture.</summary>
    public void SaveScreenshot(string path)
    {
        var target = RL.LoadRenderTexture(RL.GetRenderWidth(), RL.GetRenderHeight());
        RL.BeginTextureMode(target);
        Draw();
        RL.EndTextureMode();
        var image = RL.LoadImageFromTexture(target.Texture);
        RL.ImageFlipVertical(ref image);
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        RL.UnloadRenderTexture(target);
    }

    void Draw()
    {
        RL.ClearBackground(background);
        // Meshes such as fans come in either winding.
        Rlgl.DisableBackfaceCulling();
        foreach (var step in steps)
        {
            switch (step)
            {
                case Sprite s: RL.DrawTexturePro(s.Texture, s.Source, s.Dest, Vector2.Zero, s.Degrees, s.Tint); break;
                case PlainRect r: RL.DrawRectanglePro(r.Dest, Vector2.Zero, r.Degrees, r.Tint); break;
                case Mesh m: DrawMesh(m); break;
                case Label l: RL.DrawTextEx(font, l.Text, l.At, l.Size, 0, l.Tint); break;
                case Clip { Rect: { } c }: RL.EndScissorMode(); RL.BeginScissorMode(c.X, c.Y, c.Width, c.Height); break;
                case Clip: RL.EndScissorMode(); break;
                case Blend b: RL.EndBlendMode(); RL.BeginBlendMode(b.Mode); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Pairs of triangles that make a rectangle (as sprites and UI images are drawn) become one sprite; the rest stay triangles.
    void AddTriangles(Engine.Texture? texture, ReadOnlySpan<DrawVertex> v)
    {
        var mesh = new List<DrawVertex>();
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            if (i + 5 < v.Length && Same(v[i + 3], v[i]) && Same(v[i + 4], v[i + 2]) && ToStep(texture, v[i], v[i + 1], v[i + 2], v[i + 5]) is { } sprite)
            {
                Flush(texture, mesh);
                steps.Add(sprite);
                i += 3;
                continue;
            }
            mesh.Add(v[i]); mesh.Add(v[i + 1]); mesh.Add(v[i + 2]);
        }
        Flush(texture, mesh);
    }

    void Flush(Engine.Texture? texture, List<DrawVertex> mesh)
    {
        if (mesh.Count == 0) return;
        steps.Add(new Mesh(texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture).Id, [.. mesh]));
        mesh.Clear();
    }

    /// <summary>A rectangle given by its corners (top-left, top-right, bottom-right, bottom-left) as a rotated sprite; null for any other shape.</summary>
    Step? ToStep(Engine.Texture? texture, DrawVertex tl, DrawVertex tr, DrawVertex br, DrawVertex bl)
    {
        if (tl.Color != tr.Color || tl.Color != br.Color || tl.Color != bl.Color) return null;
        // A mirrored rectangle turns the other way: start it from its other top corner and flip the picture instead.
        if (Cross(tr.Position - tl.Position, bl.Position - tl.Position) < 0) (tl, tr, br, bl) = (tr, tl, bl, br);
        Vector2 across = tr.Position - tl.Position, down = bl.Position - tl.Position;
        float width = across.Length(), height = down.Length();
        if (width < 1e-3f || height < 1e-3f || MathF.Abs(Vector2.Dot(across, down)) > 1e-3f * width * height) return null;
        if (MathF.Abs(tl.UV.Y - tr.UV.Y) > 1e-5f || MathF.Abs(tl.UV.X - bl.UV.X) > 1e-5f) return null;
        var dest = new Rectangle(tl.Position.X, tl.Position.Y, width, height);
        float degrees = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        if (texture is null) return new PlainRect(dest, degrees, ToColor(tl.Color));
        var gpu = Upload(texture);
        // Engine rows run bottom-up, so GL's t is 1 - v; a source running backwards makes Raylib flip the picture.
        float x0 = tl.UV.X * gpu.Width, x1 = tr.UV.X * gpu.Width;
        float y0 = (1 - tl.UV.Y) * gpu.Height, y1 = (1 - bl.UV.Y) * gpu.Height;
        var source = new Rectangle(Math.Min(x0, x1), Math.Min(y0, y1), x1 - x0, y1 - y0);
        return new Sprite(gpu, source, dest, degrees, ToColor(tl.Color));
    }

    Texture2D Upload(Engine.Texture texture)
    {
        if (textures.TryGetValue(texture, out var gpu)) return gpu;
        var blank = RL.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
        gpu = RL.LoadTextureFromImage(blank);
        RL.UnloadImage(blank);
        RL.UpdateTexture(gpu, texture.Pixels);
        RL.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        textures[texture] = gpu;
        return gpu;
    }

    static void DrawMesh(Mesh m)
    {
        Rlgl.SetTexture(m.TextureId);
        Rlgl.Begin(DrawMode.Triangles);
        foreach (ref readonly var v in m.Vertices.AsSpan())
        {
            Rlgl.Color4ub(v.Color.R8, v.Color.G8, v.Color.B8, v.Color.A8);
            Rlgl.TexCoord2f(v.UV.X, 1f - v.UV.Y);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool Same(in DrawVertex a, in DrawVertex b) => a.Position == b.Position && a.UV == b.UV && a.Color == b.Color;

    static Raylib_cs.Color ToColor(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        foreach (var t in textures.Values) RL.UnloadTexture(t);
        RL.UnloadFont(font);
    }
}
