using Raylib_cs;

namespace LanternKitchen.Engine.Raylib;

/// <summary>GPU copies of engine textures: created on first use, updated only where the texture changed, freed when released or once the texture is collected; a repaintable texture lets its own pixels go once copied.</summary>
internal sealed class GpuTextures : IDisposable
{
    sealed class Handle(GpuTextures owner, uint id, bool smooth)
    {
        public readonly GpuTextures Owner = owner;
        public readonly uint Id = id;
        public bool Smooth = smooth;
    }

    readonly List<(WeakReference<Texture> Texture, uint Id, long Bytes)> live = [];
    byte[] scratch = [];

    public int Count => live.Count;

    /// <summary>The GL id for a texture, uploading what changed since the last call.</summary>
    public unsafe uint Prepare(Texture texture)
    {
        if (texture.BackendHandle is not Handle h || h.Owner != this)
        {
            texture.TakeDirtyRegion();
            uint id;
            fixed (byte* p = texture.Pixels) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            h = new Handle(this, id, !texture.Smooth);
            texture.BackendHandle = h;
            long bytes = 4L * texture.Width * texture.Height;
            live.Add((new WeakReference<Texture>(texture), id, bytes));
            // The copy lives outside the managed heap: telling the collector lets it find unused textures in time.
            GC.AddMemoryPressure(bytes);
            // The GPU copy is the one that is drawn; a painted picture can make its pixels again if they are read.
            texture.ReleasePixels();
        }
        else
        {
            var dirty = texture.TakeDirtyRegion();
            if (!dirty.IsEmpty) Upload(h.Id, texture, dirty);
        }
        if (h.Smooth != texture.Smooth)
        {
            ApplyFilter(h.Id, texture.Smooth);
            h.Smooth = texture.Smooth;
        }
        return h.Id;
    }

    /// <summary>Frees a texture's copy now; its next use uploads it whole.</summary>
    public void Release(Texture texture)
    {
        if (texture.BackendHandle is not Handle h || h.Owner != this) return;
        texture.BackendHandle = null;
        int at = live.FindIndex(copy => copy.Id == h.Id);
        Unload(live[at]);
        live.RemoveAt(at);
    }

    /// <summary>Frees GPU copies whose textures are gone.</summary>
    public void Sweep()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Texture.TryGetTarget(out _)) continue;
            Unload(live[i]);
            live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var copy in live)
        {
            Unload(copy);
            if (copy.Texture.TryGetTarget(out var t) && t.BackendHandle is Handle h && h.Owner == this) t.BackendHandle = null;
        }
        live.Clear();
    }

    static void Unload((WeakReference<Texture> Texture, uint Id, long Bytes) copy)
    {
        Rlgl.UnloadTexture(copy.Id);
        GC.RemoveMemoryPressure(copy.Bytes);
    }

    internal static void ApplyFilter(uint id, bool smooth)
    {
        int filter = smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    // Texture rows run bottom-up like GL's, so a dirty rectangle maps straight onto the GPU copy.
    unsafe void Upload(uint id, Texture texture, RectInt r)
    {
        int rowBytes = r.Width * 4;
        if (r.X == 0 && r.Width == texture.Width)
        {
            fixed (byte* p = &texture.Pixels[r.Y * rowBytes]) Rlgl.UpdateTexture(id, 0, r.Y, r.Width, r.Height, PixelFormat.UncompressedR8G8B8A8, p);
            return;
        }
        int need = rowBytes * r.Height;
        if (scratch.Length < need) scratch = new byte[need];
        var pixels = texture.Pixels;
        for (int row = 0; row < r.Height; row++)
            pixels.Slice(texture.Index(r.X, r.Y + row), rowBytes).CopyTo(scratch.AsSpan(row * rowBytes));
        fixed (byte* p = scratch) Rlgl.UpdateTexture(id, r.X, r.Y, r.Width, r.Height, PixelFormat.UncompressedR8G8B8A8, p);
    }
}
