using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// How much of each pixel of a block a shape covers (Skia's antialiasing), read as one byte a pixel. Small blocks are
/// drawn on a surface each thread keeps, as a picture can ask for hundreds of them (one for every wall tile).
/// </summary>
internal sealed class ShapeCoverage : IDisposable
{
    // Larger blocks than this are rare and cost far more than the surface: they get one of their own.
    const int KeptSide = 512;

    [ThreadStatic] static ShapeCoverage? kept;

    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;
    readonly bool owned;

    ShapeCoverage(int width, int height, bool owned)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        this.owned = owned;
    }

    /// <summary>The shape under <paramref name="matrix"/> over the picture pixels <paramref name="area"/>; dispose it when read.</summary>
    public static ShapeCoverage Of(SKPath shape, SKMatrix matrix, SKRectI area)
    {
        ShapeCoverage surface;
        if (area.Width > KeptSide || area.Height > KeptSide) surface = new ShapeCoverage(area.Width, area.Height, owned: true);
        else surface = kept ??= new ShapeCoverage(KeptSide, KeptSide, owned: false);
        surface.Draw(shape, matrix, area);
        return surface;
    }

    void Draw(SKPath shape, SKMatrix matrix, SKRectI area)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(0, 0, area.Width, area.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top)));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>Row <paramref name="y"/> of the block, four bytes a pixel with the coverage in the last of each.</summary>
    public ReadOnlySpan<byte> Row(int y, int width) => bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, width * 4);

    /// <summary>Copies the coverage of row <paramref name="y"/> into <paramref name="cover"/>, a byte a pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ReadRow(int y, Span<byte> cover)
    {
        var row = MemoryMarshal.Cast<byte, uint>(Row(y, cover.Length));
        int x = 0;
        // Sixteen pixels at a time: each alpha byte shifted down and the words narrowed twice to bytes.
        for (; x <= cover.Length - 16; x += 16)
        {
            var a = Vector128.Create<uint>(row[x..]) >>> 24;
            var b = Vector128.Create<uint>(row[(x + 4)..]) >>> 24;
            var c = Vector128.Create<uint>(row[(x + 8)..]) >>> 24;
            var d = Vector128.Create<uint>(row[(x + 12)..]) >>> 24;
            Vector128.Narrow(Vector128.Narrow(a, b), Vector128.Narrow(c, d)).CopyTo(cover[x..]);
        }
        for (; x < cover.Length; x++) cover[x] = (byte)(row[x] >> 24);
    }

    public void Dispose()
    {
        if (!owned) return;
        canvas.Dispose();
        bitmap.Dispose();
    }
}
