using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

public sealed partial class Painter
{
    /// <summary>
    /// True when painting may go straight into the pixels: no layer is open (its drawing goes elsewhere) and nothing
    /// but a rectangle clips (the clip bounds are then the whole of it).
    /// </summary>
    bool WritesDirect => openLayers == 0 && Canvas.IsClipRect;

    /// <summary>
    /// Cuts an area of pixels to the clip and the picture; false when nothing is left. Skia's IsEmpty is only the
    /// all-zero rectangle, and areas that merely touch leave one with no width or no height.
    /// </summary>
    bool ClipToPicture(ref SKRectI pixels)
    {
        pixels.Intersect(Canvas.DeviceClipBounds);
        pixels.Intersect(new SKRectI(0, 0, PixelWidth, PixelHeight));
        return pixels.Width > 0 && pixels.Height > 0;
    }

    // A stamp on whole pixels, laid straight into them (rows reversed when the canvas is upside down).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool TryStampDirect(SKImage stamp, SKPoint corner, bool upsideDown)
    {
        if (!WritesDirect || !IsWhole(corner.X) || !IsWhole(corner.Y)) return false;
        using var source = stamp.PeekPixels();
        if (source == null || source.ColorType != SKColorType.Rgba8888 || source.AlphaType != SKAlphaType.Premul) return false;
        int left = (int)MathF.Round(corner.X), top = (int)MathF.Round(corner.Y);
        var area = upsideDown ? new SKRectI(left, top - stamp.Height, left + stamp.Width, top) : new SKRectI(left, top, left + stamp.Width, top + stamp.Height);
        var pixels = area;
        if (!ClipToPicture(ref pixels)) return true;
        var from = source.GetPixelSpan<uint>();
        var dest = bitmap.GetPixelSpan();
        var cover = new byte[pixels.Width];
        Array.Fill(cover, (byte)255);
        for (int y = pixels.Top; y < pixels.Bottom; y++)
        {
            int row = upsideDown ? area.Bottom - 1 - y : y - area.Top;
            var line = from.Slice(row * (source.RowBytes / 4) + pixels.Left - area.Left, pixels.Width);
            Premultiplied.LayEach(line, cover, dest.Slice(y * bitmap.RowBytes + pixels.Left * 4, pixels.Width * 4));
        }
        return true;
    }

    static bool OnWholePixels(SKRect r) =>
        IsWhole(r.Left) && IsWhole(r.Top) && IsWhole(r.Right) && IsWhole(r.Bottom);

    /// <summary>True for a coordinate on a pixel boundary (allowing for float rounding).</summary>
    internal static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;
}
