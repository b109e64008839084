using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game;

/// <summary>The transform tool's pictures: the dashed cream frame with gold corners and the plum scale-and-turn handle.</summary>
public static class DecorationToolArt
{
    public const int FrameSize = 256, HandleSize = 96;

    public static Sprite Frame => SpriteBook.Shared.GetOrPaint("decoration/frame", FrameSize, FrameSize, p =>
    {
        const float inset = 14;
        using var box = Shapes.RoundRect(new SKRect(inset, inset, FrameSize - inset, FrameSize - inset), 26);
        p.Stroke(box, Palette.ShadowInk.WithAlpha(0.25f), 9, 4);
        using var dashes = SKPathEffect.CreateDash([22, 14], 0);
        using var paint = Painter.Plain();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = Palette.WarmWhite.ToSk();
        paint.PathEffect = dashes;
        p.Canvas.DrawPath(box, paint);
        foreach (var (x, y) in new[] { (inset, inset), (FrameSize - inset, inset), (inset, FrameSize - inset), (FrameSize - inset, FrameSize - inset) })
        {
            using var corner = Shapes.Circle(x, y, 9);
            p.Body(corner, Palette.Gold, gloss: 0.5f);
        }
    });

    /// <summary>A round plum button with the turning arrow: pull it to grow, shrink and turn the sticker.</summary>
    public static Sprite ScaleHandle => SpriteBook.Shared.GetOrPaint("decoration/scale", HandleSize, HandleSize, p => ButtonArt.Paint(p, PictogramKind.Replay, Palette.Plum));
}
