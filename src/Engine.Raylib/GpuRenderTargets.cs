using Raylib_cs;

namespace LanternKitchen.Engine.Raylib;

/// <summary>
/// Off-screen surfaces for render targets, each reaching from the target's first corner to the far corner of its kept
/// area: created on first use, read back into textures, freed when released or once the target is collected.
/// </summary>
internal sealed class GpuRenderTargets : IDisposable
{
    sealed class Handle(GpuRenderTargets owner, RenderTexture2D surface, RectInt kept)
    {
        public readonly GpuRenderTargets Owner = owner;
        public readonly RenderTexture2D Surface = surface;
        public readonly RectInt Kept = kept;
    }

    readonly List<(WeakReference<RenderTargetRef> Target, RenderTexture2D Surface)> live = [];

    /// <summary>The surface of a target, made (cleared to transparent) when it has none yet or its kept area has changed.</summary>
    public RenderTexture2D Get(RenderTargetRef target)
    {
        var kept = target.KeptArea;
        if (target.BackendHandle is Handle h && h.Owner == this)
        {
            if (h.Kept == kept) return h.Surface;
            Release(target);
        }
        // The surface starts at the target's own first corner: GL does not rasterise and interpolate exactly alike
        // under a shifted viewport (texels a step apart here and there), and a photo must match the whole target.
        var surface = ColourOnly(kept.XMax, kept.YMax);
        GpuTextures.ApplyFilter(surface.Texture.Id, smooth: true);
        target.BackendHandle = new Handle(this, surface, kept);
        live.Add((new WeakReference<RenderTargetRef>(target), surface));
        return surface;
    }

    // Everything is drawn in painter's order, so a depth buffer (as large again as the colour) would only cost memory.
    static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(colour);
            throw new InvalidOperationException($"the GPU refused a {width}x{height} render target");
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>Whether the target has a surface for its present kept area (one for an earlier area holds nothing of use).</summary>
    public bool Has(RenderTargetRef target) => target.BackendHandle is Handle h && h.Owner == this && h.Kept == target.KeptArea;

    /// <summary>
    /// Copies a rectangle (bottom-left origin) of a target into a texture at (dx, dy); a target never drawn reads
    /// transparent. A rectangle reaching past the target's kept area is refused: those pixels were never kept.
    /// </summary>
    public unsafe void Read(RenderTargetRef target, RectInt rect, Texture into, int dx, int dy)
    {
        if (!target.Keeps(rect))
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} reaches past the part {target.KeptArea} that the target keeps");
        if (!Has(target))
        {
            ClearBlock(into, rect, dx, dy);
            return;
        }
        // Only the part inside the target that also lands inside the texture is read: nothing larger is ever fetched.
        int ox = dx - rect.X, oy = dy - rect.Y;
        var area = rect.Intersect(new RectInt(0, 0, target.Width, target.Height)).Intersect(new RectInt(-ox, -oy, into.Width, into.Height));
        if (area.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        var landing = new RectInt(area.X + ox, area.Y + oy, area.Width, area.Height);
        // GL rows run bottom-up like Texture's, so the rows go straight into place.
        var intoPixels = into.Pixels;
        fixed (byte* pixels = intoPixels)
            GlReadback.Read(Get(target).Id, area, pixels + into.Index(landing.X, landing.Y), into.Width);
        // Drawing blends alpha separately, so a target holds premultiplied colour; textures hold straight colour.
        for (int row = 0; row < landing.Height; row++)
            StraightAlpha.FromPremultiplied(intoPixels.Slice(into.Index(landing.X, landing.Y + row), landing.Width * 4));
        into.MarkDirty(landing);
    }

    /// <summary>Frees a target's surface now; drawing into the target again makes a fresh one.</summary>
    public void Release(RenderTargetRef target)
    {
        if (target.BackendHandle is not Handle h || h.Owner != this) return;
        target.BackendHandle = null;
        Raylib_cs.Raylib.UnloadRenderTexture(h.Surface);
        live.RemoveAll(t => t.Surface.Id == h.Surface.Id);
    }

    public void Sweep()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Target.TryGetTarget(out _)) continue;
            Raylib_cs.Raylib.UnloadRenderTexture(live[i].Surface);
            live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (target, surface) in live)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(surface);
            if (target.TryGetTarget(out var t) && t.BackendHandle is Handle h && h.Owner == this) t.BackendHandle = null;
        }
        live.Clear();
    }

    static void ClearBlock(Texture into, RectInt rect, int dx, int dy)
    {
        var dest = new RectInt(dx, dy, rect.Width, rect.Height).Intersect(new RectInt(0, 0, into.Width, into.Height));
        if (dest.IsEmpty) return;
        var pixels = into.Pixels;
        for (int row = 0; row < dest.Height; row++)
            pixels.Slice(into.Index(dest.X, dest.Y + row), dest.Width * 4).Clear();
        into.MarkDirty(dest);
    }
}
