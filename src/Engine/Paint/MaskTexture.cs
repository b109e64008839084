namespace LanternKitchen.Engine;

/// <summary>One alpha byte per texel, bottom row first: bites are cut into the mask, the picture it covers stays untouched.</summary>
public sealed class MaskTexture
{
    /// <summary>Biting leaves at most this much alpha at a bite's ragged edge (0.4).</summary>
    public const byte BiteEdgeAlpha = 102;

    /// <summary>A texel drawn at this opacity or less (0.4, a bite's edge) looks like crumbs, not food.</summary>
    public const byte CrumbsAtMost = BiteEdgeAlpha;

    byte[] start = [];

    /// <param name="foodAbove">The drawn alpha byte above which a texel is food; by default what is not crumbs.</param>
    public MaskTexture(int width, int height, byte value = 255, byte foodAbove = CrumbsAtMost)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"mask size {width}x{height}");
        Width = width;
        Height = height;
        FoodAbove = foodAbove;
        Values = new byte[width * height];
        Values.AsSpan().Fill(value);
        RememberStart();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The alpha bytes, row by row from the bottom row.</summary>
    public byte[] Values { get; }

    /// <summary>
    /// A texel is food while it is drawn above this alpha byte: the picture's own alpha (the mask as it was made) times
    /// the mask's alpha now.
    /// </summary>
    public byte FoodAbove { get; }

    /// <summary>Texels the picture shows as food where the mask is opaque; the measure for <see cref="FractionLeft"/>.</summary>
    public int SolidAtStart { get; private set; }

    /// <summary>
    /// Texels still drawn as food. Hardening makes a soft edge opaque in the mask, but the picture there stays as faint
    /// as it was, so it counts only if it was food to begin with.
    /// </summary>
    public int SolidLeft
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Values.Length; i++)
                if (IsFood(i)) count++;
            return count;
        }
    }

    /// <summary>Whether the texel at this index is drawn as food rather than crumbs.</summary>
    public bool IsFood(int index) => start[index] * Values[index] > FoodAbove * 255;

    void RememberStart()
    {
        start = (byte[])Values.Clone();
        SolidAtStart = 0;
        foreach (byte v in start)
            if (v > FoodAbove) SolidAtStart++;
    }

    public int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"texel ({x},{y}) outside {Width}x{Height}");
        return y * Width + x;
    }

    /// <summary>
    /// A mask <paramref name="width"/> texels wide with the source's aspect (height = width × source height ÷ source width),
    /// holding the source's alpha sampled at the nearest texel.
    /// </summary>
    public static MaskTexture FromAlpha(Texture source, int width, byte foodAbove = CrumbsAtMost)
    {
        int height = Math.Max(1, (int)((long)width * source.Height / source.Width));
        var mask = new MaskTexture(width, height, 0, foodAbove);
        var px = source.Pixels;
        for (int y = 0; y < height; y++)
        {
            int srcRow = (int)((long)y * source.Height / height) * source.Width;
            for (int x = 0; x < width; x++) mask.Values[y * width + x] = px[(srcRow + (int)((long)x * source.Width / width)) * 4 + 3];
        }
        mask.RememberStart();
        return mask;
    }

    /// <summary>Makes every texel whose alpha is above <paramref name="above"/> (0..1) fully opaque: soft edges become solid.</summary>
    public void Harden(float above)
    {
        var v = Values.AsSpan();
        for (int i = 0; i < v.Length; i++)
            if (v[i] / 255f > above) v[i] = 255;
    }

    /// <summary>
    /// Cuts a bite centred on a texel. The shape's blue channel is read: below 0.3 removes the texel, below 0.8 (the ragged
    /// edge) leaves at most <see cref="BiteEdgeAlpha"/>, lighter leaves it. A bite at the border is clipped and the shape
    /// shifted with it; texels already nearly clear (alpha 0.05 or less) are left. Returns the block it touched.
    /// </summary>
    public RectInt Bite(Texture shape, int centreX, int centreY)
    {
        int x0 = centreX - shape.Width / 2, y0 = centreY - shape.Height / 2;
        var block = new RectInt(x0, y0, shape.Width, shape.Height).Intersect(new RectInt(0, 0, Width, Height));
        var bite = shape.Pixels;
        for (int y = block.Y; y < block.YMax; y++)
        for (int x = block.X; x < block.XMax; x++)
        {
            ref byte texel = ref Values[y * Width + x];
            if (texel / 255f <= 0.05f) continue;
            float blue = bite[shape.Index(x - x0, y - y0) + 2] / 255f;
            if (blue < 0.3f) texel = 0;
            else if (blue < 0.8f) texel = Math.Min(texel, BiteEdgeAlpha);
        }
        return block;
    }

    /// <summary>Food texels left as a share (0..1) of <see cref="SolidAtStart"/>; 0 when there was no food to begin with.</summary>
    public float FractionLeft => SolidAtStart == 0 ? 0f : (float)SolidLeft / SolidAtStart;

    /// <summary>
    /// Writes <paramref name="picture"/> into <paramref name="target"/> (same size) with its alpha multiplied by the mask
    /// stretched over it. The mask is sampled bilinearly, as a filtered texture would be: the mask is coarser than the
    /// picture, and nearest sampling would leave stair steps along the food's outline and every bite.
    /// </summary>
    public void ApplyAlpha(Texture picture, Texture target) => ApplyAlpha(picture, target, new RectInt(0, 0, Width, Height));

    /// <summary>As <see cref="ApplyAlpha(Texture, Texture)"/>, only for the picture texels that the mask block <paramref name="maskRegion"/> reaches.</summary>
    public void ApplyAlpha(Texture picture, Texture target, RectInt maskRegion)
    {
        if (picture.Width != target.Width || picture.Height != target.Height)
            throw new ArgumentException($"picture {picture.Width}x{picture.Height} and target {target.Width}x{target.Height} differ", nameof(target));
        var region = maskRegion.Intersect(new RectInt(0, 0, Width, Height));
        if (region.IsEmpty) return;
        int tw = target.Width, th = target.Height;
        // A mask texel blends into the picture texels up to its neighbours' middles: one texel more on every side.
        int tx0 = Math.Max(0, (region.X - 1) * tw / Width), tx1 = Math.Min(tw, CeilDiv((long)(region.XMax + 1) * tw, Width));
        int ty0 = Math.Max(0, (region.Y - 1) * th / Height), ty1 = Math.Min(th, CeilDiv((long)(region.YMax + 1) * th, Height));
        var src = picture.Pixels;
        var dst = target.Pixels;
        var values = Values;
        // Every row samples the same columns: worked out once, the loop below is only lookups and blends.
        int columns = tx1 - tx0;
        var first = new int[columns];
        var second = new int[columns];
        var towards = new float[columns];
        for (int x = tx0; x < tx1; x++) (first[x - tx0], second[x - tx0], towards[x - tx0]) = Sample(x, tw, Width);
        for (int y = ty0; y < ty1; y++)
        {
            var (row0, row1, fy) = Sample(y, th, Height);
            var lower = values.AsSpan(row0 * Width, Width);
            var upper = values.AsSpan(row1 * Width, Width);
            var from = src.Slice((y * tw + tx0) * 4, columns * 4);
            var to = dst.Slice((y * tw + tx0) * 4, columns * 4);
            from.CopyTo(to);
            for (int c = 0; c < columns; c++)
            {
                int col0 = first[c], col1 = second[c];
                float fx = towards[c];
                float top = upper[col0] + (upper[col1] - upper[col0]) * fx;
                float bottom = lower[col0] + (lower[col1] - lower[col0]) * fx;
                int m = (int)(bottom + (top - bottom) * fy + 0.5f);
                int alpha = c * 4 + 3;
                to[alpha] = (byte)((from[alpha] * m + 127) / 255);
            }
        }
        target.MarkDirty(new RectInt(tx0, ty0, tx1 - tx0, ty1 - ty0));
    }

    // The two mask texels either side of a picture texel's middle, and how far it lies from the first towards the second.
    static (int First, int Second, float Towards) Sample(int texel, int pictureSize, int maskSize)
    {
        float at = (texel + 0.5f) * maskSize / pictureSize - 0.5f;
        int first = Math.Clamp((int)MathF.Floor(at), 0, maskSize - 1);
        int second = Math.Min(first + 1, maskSize - 1);
        return (first, second, Math.Clamp(at - first, 0f, 1f));
    }

    static int CeilDiv(long value, int by) => (int)((value + by - 1) / by);
}
