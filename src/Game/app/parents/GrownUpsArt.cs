using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game;

/// <summary>The painted pieces of the grown-ups' corner: the page card, the slider's track and fill, and photo frames.</summary>
public static class GrownUpsArt
{
    static SpriteBook Book => SpriteBook.Shared;

    /// <summary>A large warm card the pages sit on.</summary>
    public static Sprite PageCard(int width, int height) => Book.GetOrPaint("corner/page", width, height, p =>
    {
        using var card = Shapes.RoundRect(new SKRect(14, 10, p.Width - 14, p.Height - 22), 48);
        p.DropShadow(card, 10, 18, 0.6f);
        p.VerticalFill(card, Palette.WarmWhite, Palette.Lighten(Palette.Peach, 0.7f));
        p.InnerShadow(card, Palette.Darken(Palette.Peach, 0.4f).WithAlpha(0.3f), 10, 0, 4);
    });

    /// <summary>The slider's groove.</summary>
    public static Sprite Track(int width, int height) => Book.GetOrPaint("corner/track", width, height, p =>
    {
        using var groove = Shapes.RoundRect(new SKRect(2, 2, p.Width - 2, p.Height - 2), (p.Height - 4) / 2f);
        p.VerticalFill(groove, Palette.Darken(Palette.Peach, 0.25f), Palette.Lighten(Palette.Peach, 0.3f));
        p.InnerShadow(groove, Palette.Darken(Palette.Peach, 0.6f).WithAlpha(0.5f), 6, 0, 3);
    });

    /// <summary>The slider's filled part, cut to the level shown.</summary>
    public static Sprite Fill(int width, int height) => Book.GetOrPaint("corner/fill", width, height, p =>
    {
        using var bar = Shapes.RoundRect(new SKRect(2, 2, p.Width - 2, p.Height - 2), (p.Height - 4) / 2f);
        p.Body(bar, Palette.Gold, gloss: 0.45f);
    });

    /// <summary>A photo as a thumbnail: cut to fill a rounded frame, with a white border and a soft shadow.</summary>
    public static Sprite Photo(SKBitmap photo, int width, int height, bool fill)
    {
        using var painter = new Painter(width, height);
        var frame = new SKRect(8, 6, width - 8, height - 14);
        using var border = Shapes.RoundRect(frame, 22);
        painter.DropShadow(border, 6, 10, 0.7f);
        painter.Fill(border, Color.White);
        var inner = SKRect.Inflate(frame, -10, -10);
        using var window = Shapes.RoundRect(inner, 14);
        painter.Canvas.Save();
        painter.Canvas.ClipPath(window, antialias: true);
        using (var image = SKImage.FromBitmap(photo))
            painter.Canvas.DrawImage(image, Placed(photo, inner, fill), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
        painter.Canvas.Restore();
        var texture = painter.ToTexture("corner/photo");
        return new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
    }

    // The photo's place in a box: covering it (cropped) or fitted inside it whole.
    static SKRect Placed(SKBitmap photo, SKRect box, bool fill)
    {
        float sx = box.Width / photo.Width, sy = box.Height / photo.Height;
        float s = fill ? Math.Max(sx, sy) : Math.Min(sx, sy);
        float w = photo.Width * s, h = photo.Height * s;
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }
}
