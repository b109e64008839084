using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// Paints one sprite-sized picture with soft cartoon shading (light from the upper left, no outlines),
/// then hands it over as a <see cref="Texture"/>. Coordinates run from the top left, like Skia's, in the picture's
/// reference units (1080p pixels); a picture painted at a smaller scale has fewer pixels and the same layout.
/// </summary>
public sealed partial class Painter : IDisposable
{
    readonly SKBitmap bitmap;

    public Painter(int width, int height) : this(width, height, 1f, bottomUp: true) { }

    // With a buffer given, Skia paints straight into it: no native copy of the picture to allocate, copy and free.
    Painter(int width, int height, float scale, bool bottomUp, nint into = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height}");
        if (!(scale > 0 && scale <= 1)) throw new ArgumentOutOfRangeException(nameof(scale), $"picture scale {scale}");
        Width = width;
        Height = height;
        Scale = scale;
        var (pixelWidth, pixelHeight) = PixelSize(width, height, scale);
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (into == 0) bitmap = new SKBitmap(info);
        else
        {
            bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, into, info.RowBytes)) throw new InvalidOperationException($"Skia refused a {pixelWidth}x{pixelHeight} buffer");
        }
        bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(bitmap);
        // Each axis scaled by its own rounding, so the reference rectangle fills the pixels exactly.
        var toPixels = SKMatrix.CreateScale(pixelWidth / (float)width, pixelHeight / (float)height);
        // Painted upside down in memory, so the rows already run bottom-up as the engine's textures do.
        if (bottomUp) toPixels = toPixels.PostConcat(SKMatrix.CreateScale(1, -1)).PostConcat(SKMatrix.CreateTranslation(0, pixelHeight));
        if (!toPixels.IsIdentity) Canvas.SetMatrix(toPixels);
    }

    /// <summary>The pixel size of a picture of the given reference size painted at a scale.</summary>
    public static (int Width, int Height) PixelSize(int width, int height, float scale) =>
        scale == 1f ? (width, height) : (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>
    /// Paints a small picture once, at this picture's scale, to draw many times into it with <see cref="DrawStamp"/> or
    /// Canvas.DrawImage (tiles, repeated parts): far cheaper than painting each copy.
    /// </summary>
    public SKImage Stamp(int width, int height, Action<Painter> paint)
    {
        using var painter = new Painter(width, height, Scale, bottomUp: false);
        paint(painter);
        painter.Canvas.Flush();
        return SKImage.FromBitmap(painter.bitmap);
    }

    /// <summary>
    /// Draws a stamp of this picture's scale with its top left at (x, y), at its reference size; pixel for pixel when
    /// it lands on whole pixels at its own size.
    /// </summary>
    public void DrawStamp(SKImage stamp, float x, float y)
    {
        var dest = SKRect.Create(x, y, stamp.Width / Scale, stamp.Height / Scale);
        var m = Canvas.TotalMatrix;
        var device = m.MapRect(dest);
        bool oneToOne = m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 &&
            MathF.Abs(device.Width - stamp.Width) < 1e-3f && MathF.Abs(device.Height - stamp.Height) < 1e-3f;
        if (oneToOne && TryStampDirect(stamp, m.MapPoint(x, y), m.ScaleY < 0)) return;
        Canvas.DrawImage(stamp, dest, oneToOne ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear), null);
    }

    /// <summary>Width in reference units, what the painting lays out with.</summary>
    public int Width { get; }

    /// <summary>Height in reference units.</summary>
    public int Height { get; }

    /// <summary>Pixels a reference unit (1 at 1080p, less in a smaller window).</summary>
    public float Scale { get; }

    /// <summary>Width of the picture in pixels.</summary>
    public int PixelWidth => bitmap.Width;

    /// <summary>Height of the picture in pixels.</summary>
    public int PixelHeight => bitmap.Height;

    /// <summary>
    /// The raw canvas, for anything the helpers below do not cover (use Save/Restore, never reset its matrix, and
    /// <see cref="Layer"/> rather than SaveLayer: soft shading writes straight into the pixels when no layer is open).
    /// </summary>
    public SKCanvas Canvas { get; }

    /// <summary>The picture as a new texture with straight alpha.</summary>
    public Texture ToTexture(string name = "")
    {
        var texture = new Texture(PixelWidth, PixelHeight, name);
        CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>
    /// A texture painted by <paramref name="paint"/> only when its pixels are first needed, and again if it lets them go;
    /// at a scale below 1 it has that many fewer pixels (<see cref="PixelSize"/>) and the same painting.
    /// </summary>
    public static Texture Later(int width, int height, Action<Painter> paint, string name = "", float scale = 1f)
    {
        var (pixelWidth, pixelHeight) = PixelSize(width, height, scale);
        return new(pixelWidth, pixelHeight, pixels =>
        {
            // The texture's pixels are outside the managed heap, so they stay put while Skia paints into them.
            unsafe
            {
                fixed (byte* into = pixels)
                {
                    using var painter = new Painter(width, height, scale, bottomUp: true, into: (nint)into);
                    paint(painter);
                    painter.Canvas.Flush();
                }
            }
            StraightAlpha.FromPremultiplied(pixels);
        }, name);
    }

    void CopyTo(Span<byte> pixels)
    {
        Canvas.Flush();
        bitmap.GetPixelSpan().CopyTo(pixels);
        StraightAlpha.FromPremultiplied(pixels);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }

    /// <summary>Paints into a layer of its own, laid onto the picture with <paramref name="paint"/> at the end.</summary>
    public void Layer(SKPaint paint, Action draw)
    {
        Canvas.SaveLayer(paint);
        openLayers++;
        try { draw(); }
        finally
        {
            openLayers--;
            Canvas.Restore();
        }
    }

    int openLayers;

    /// <summary>Runs painting written for a fixed design size, stretched to this picture's size.</summary>
    public void Design(float designWidth, float designHeight, Action paint)
    {
        Canvas.Save();
        Canvas.Scale(Width / designWidth, Height / designHeight);
        paint();
        Canvas.Restore();
    }

    /// <summary>A soft warm shadow where an object meets the surface below it.</summary>
    public void ContactShadow(SKRect ellipse, float strength = 1f)
    {
        // A blur cut off by the picture's edge shows as a box around the thing; keep two blur widths of room inside.
        float blur = ellipse.Height * 0.28f;
        var room = Canvas.LocalClipBounds;
        float margin = Math.Min(Math.Min(ellipse.Left - room.Left, room.Right - ellipse.Right), Math.Min(ellipse.Top - room.Top, room.Bottom - ellipse.Bottom));
        if (margin < 2f * blur)
        {
            blur = Math.Max(margin / 2f, blur / 3f);
            float need = 2f * blur;
            ellipse = new SKRect(
                Math.Max(ellipse.Left, room.Left + need), Math.Max(ellipse.Top, room.Top + need),
                Math.Min(ellipse.Right, room.Right - need), Math.Min(ellipse.Bottom, room.Bottom - need));
        }
        using var oval = Shapes.Oval(ellipse);
        SoftFill(oval, Palette.SoftShadow.ToSk(strength), blur);
    }

    /// <summary>A blurred drop shadow of a whole shape, offset downwards.</summary>
    public void DropShadow(SKPath path, float offsetY, float blur, float strength = 1f)
    {
        Canvas.Save();
        Canvas.Translate(0, offsetY);
        SoftFill(path, Palette.SoftShadow.ToSk(strength), blur);
        Canvas.Restore();
    }

    /// <summary>
    /// A rounded body: radial gradient lit from the upper left, a darker inner rim toward the lower right,
    /// and a soft highlight (gloss 0 leaves it out).
    /// </summary>
    public void Body(SKPath path, Color color, float gloss = 0.5f, float depth = 1f)
    {
        var b = path.Bounds;
        float small = Math.Min(b.Width, b.Height);
        Shade(path, color, depth);
        InnerShadow(path, Palette.Darken(color, 0.55f).WithAlpha(0.45f * depth), small * 0.07f, -small * 0.04f, -small * 0.06f);
        if (gloss > 0) Highlight(path, new SKRect(b.Left + b.Width * 0.14f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.52f, b.Top + b.Height * 0.36f), gloss);
    }

    /// <summary>Only the lit gradient of <see cref="Body"/>: for large or busy shapes where the rim and glint would not show.</summary>
    public void Shade(SKPath path, Color color, float depth = 1f)
    {
        var b = path.Bounds;
        RadialFill(path, new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.26f), Math.Max(b.Width, b.Height) * 0.95f,
            [Palette.Lighten(color, 0.35f * depth).ToSk(), color.ToSk(), Palette.Darken(color, 0.3f * depth).ToSk()], [0f, 0.5f, 1f]);
    }

    /// <summary>Shading for upright round things seen from the side (pots, jars): bands of light across the width.</summary>
    public void Cylinder(SKPath path, Color color, float shine = 0.6f)
    {
        var b = path.Bounds;
        LinearFill(path, new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            [Palette.Darken(color, 0.22f).ToSk(), Palette.Lighten(color, 0.25f).ToSk(), Palette.Lighten(color, 0.25f + shine * 0.45f).ToSk(),
             color.ToSk(), Palette.Darken(color, 0.2f).ToSk(), Palette.Darken(color, 0.42f).ToSk()],
            [0f, 0.14f, 0.22f, 0.45f, 0.8f, 1f]);
        InnerShadow(path, Palette.Darken(color, 0.5f).WithAlpha(0.35f), b.Height * 0.06f, 0, -b.Height * 0.05f);
    }

    /// <summary>Fills with a straight gradient from the top of the path to its bottom.</summary>
    public void VerticalFill(SKPath path, Color top, Color bottom)
    {
        var b = path.Bounds;
        LinearFill(path, new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top.ToSk(), bottom.ToSk()], [0f, 1f]);
    }

    /// <summary>
    /// A big surface under the shared room light: brighter near the light, shaded far from it, in one gradient
    /// (so a whole background is lit alike without an extra pass over it).
    /// </summary>
    public void LitFill(SKPath path, Color color, SKPoint light, float reach)
    {
        RadialFill(path, light, reach,
            [UnderRoomLight(color, 1f).ToSk(), color.ToSk(), color.ToSk(), UnderRoomLight(color, -1f).ToSk()], [0f, 0.42f, 0.62f, 1f]);
    }

    /// <summary>How much the room light brightens (positive) or shades (negative) a point, -1..1.</summary>
    public static float RoomLightAt(SKPoint at, SKPoint light, float reach)
    {
        float d = SKPoint.Distance(at, light) / reach;
        return d < 0.42f ? 1 - d / 0.42f : d > 0.62f ? -Math.Min(1f, (d - 0.62f) / 0.38f) : 0f;
    }

    /// <summary>Mixes a colour as the room light would show it at a point.</summary>
    public static Color UnderRoomLight(Color c, SKPoint at, SKPoint light, float reach) => UnderRoomLight(c, RoomLightAt(at, light, reach));

    static Color UnderRoomLight(Color c, float f) =>
        f >= 0 ? Color.Lerp(c, Palette.PaleGold.WithAlpha(c.A), f * 0.24f) : Palette.Darken(c, -f * 0.2f);

    public void Fill(SKPath path, Color color)
    {
        using var paint = Plain();
        paint.Color = color.ToSk();
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred fill: soft edges for glows, steam and shading washes.</summary>
    public void SoftFill(SKPath path, Color color, float blur) => SoftFill(path, color.ToSk(), blur);

    void SoftFill(SKPath path, SKColor color, float blur)
    {
        if (TryLaySoft(path, color, blur)) return;
        using var paint = Soft(color, blur);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A light or dark line with round ends.</summary>
    public void Stroke(SKPath path, Color color, float width, float blur = 0f)
    {
        using var paint = blur > 0 ? Soft(color.ToSk(), blur) : Plain();
        paint.Color = color.ToSk();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        if (blur > 0 && TryLaySoft(path, paint.Color, blur, paint)) return;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Shade cast inside a shape from its edge, offset by (dx, dy) toward the light.</summary>
    public void InnerShadow(SKPath path, Color color, float blur, float dx, float dy)
    {
        using (var cast = Shapes.Transformed(path, SKMatrix.CreateTranslation(dx, dy)))
            if (TryLaySoft(cast, color.ToSk(), blur, within: path, inverse: true)) return;
        var b = path.Bounds;
        float pad = blur * 3 + Math.Abs(dx) + Math.Abs(dy) + 2;
        using var frame = Shapes.RoundRect(SKRect.Inflate(b, pad, pad), 0);
        using var outside = Shapes.Difference(frame, path);
        outside.Transform(SKMatrix.CreateTranslation(dx, dy));
        using var paint = Soft(color.ToSk(), blur);
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Canvas.DrawPath(outside, paint);
        Canvas.Restore();
    }

    /// <summary>A soft white glint inside a shape.</summary>
    public void Highlight(SKPath clip, SKRect ellipse, float strength = 0.5f)
    {
        var white = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(strength, 0f, 1f)));
        float blur = Math.Min(ellipse.Width, ellipse.Height) * 0.22f;
        using (var glint = Shapes.Oval(ellipse))
            if (TryLaySoft(glint, white, blur, within: clip)) return;
        using var paint = Soft(white, blur);
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        Canvas.DrawOval(ellipse, paint);
        Canvas.Restore();
    }

    /// <summary>The candy shine: a band of white fading downwards across the top of a shape.</summary>
    public void Gloss(SKPath path, float strength = 0.6f, float coverage = 0.5f, bool straight = false)
    {
        var b = path.Bounds;
        // Round things get an oval shine; long bars (and frames, asked for) a straight band with rounded ends.
        bool wide = straight || b.Width > b.Height * 2;
        float inset = wide ? Math.Min(b.Height * 0.5f, b.Width * 0.1f) : b.Width * 0.1f;
        var band = new SKRect(b.Left + inset, b.Top + b.Height * 0.035f, b.Right - inset, b.Top + b.Height * coverage);
        using var paint = Plain();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [SKColors.White.WithAlpha((byte)(255 * strength)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        if (wide) Canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, paint);
        else Canvas.DrawOval(band, paint);
        Canvas.Restore();
    }

    /// <summary>A round glow fading to nothing at its radius (cut to a shape, given one).</summary>
    public void Glow(SKPoint center, float radius, Color color, SKPath? within = null)
    {
        // Clear from its radius on, the glow paints its square as it paints its circle, without working out a circle's edge.
        var square = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using var disc = within == null ? Shapes.RoundRect(square, 0) : CircleWithin(center, radius, within);
        RadialFill(disc, center, radius, [color.ToSk(), color.ToSk(0.45f), color.ToSk(0)], [0f, 0.45f, 1f]);
    }

    static SKPath CircleWithin(SKPoint center, float radius, SKPath within)
    {
        using var circle = Shapes.Circle(center.X, center.Y, radius);
        return Shapes.Intersect(circle, within);
    }

    internal static SKPaint Plain() => new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    static SKPaint Soft(SKColor color, float blur)
    {
        var paint = Plain();
        paint.Color = color;
        if (blur > 0.3f) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return paint;
    }
}
