using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Noodles;

/// <summary>
/// Vessels food goes into: the front halves of the shared pot and bowl (drawn over their contents, so water and noodles
/// sit inside), and a wok seen from high above so the stir-fry in it shows.
/// </summary>
public static class VesselArt
{
    /// <summary>The shared pot with its opening and the rim behind it cut away (same size and place as "pot").</summary>
    public static void PotFront(Painter p) =>
        FrontOf(p, "pot", opening: new SKRect(220 - 162, 118 - 34, 220 + 162, 118 + 34), rimLine: 116);

    /// <summary>The shared bowl with its inside and the lip behind it cut away (same size and place as "bowl").</summary>
    public static void BowlFront(Painter p) =>
        FrontOf(p, "bowl", opening: new SKRect(180 - 152, 84 - 42, 180 + 152, 84 + 42), rimLine: 82);

    /// <summary>Copies a shared piece, leaving out its opening and everything above the rim's middle line.</summary>
    static void FrontOf(Painter p, string piece, SKRect opening, float rimLine)
    {
        var whole = SpriteBook.Shared.Get(piece);
        using var bitmap = TextureImages.ToBitmap(whole.Texture);
        var size = SharedPieces.Find(piece);
        float w = size.Width, h = size.Height;
        p.Design(w, h, () =>
        {
            using var hole = Shapes.Oval(opening);
            using var above = Shapes.RoundRect(new SKRect(-10, -10, w + 10, rimLine), 0);
            using var cut = Shapes.Union(hole, above);
            p.Canvas.Save();
            p.Canvas.ClipPath(cut, SKClipOperation.Difference, true);
            p.Canvas.DrawBitmap(bitmap, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear));
            p.Canvas.Restore();
        });
    }

    /// <summary>Wok design size and the middle of its inside (design pixels from the top left).</summary>
    public const float WokWidth = 640, WokHeight = 440;

    public static readonly SKPoint WokInside = new(290, 200);

    /// <summary>A steel wok seen from high above (640×440): a deep round inside, wooden handle to the upper right.</summary>
    public static void Wok(Painter p) => p.Design(WokWidth, WokHeight, () =>
    {
        var c = WokInside;
        p.ContactShadow(new SKRect(60, 330, 520, 430), 1.3f);
        using var handle = Shapes.Capsule(new(560, 150), new(626, 96), 24);
        p.DropShadow(handle, 10, 8);
        p.Body(handle, Palette.Wood, gloss: 0.5f);
        using var band = Shapes.Capsule(new(580, 134), new(592, 124), 26);
        p.Body(band, Palette.LanternRed, gloss: 0.5f);
        using var socket = Shapes.Capsule(new(512, 180), new(560, 150), 15);
        p.Body(socket, Palette.Steel, gloss: 0.6f);
        using var loop = Shapes.Oval(34, 196, 30, 20);
        using var loopRing = Shapes.Outline(loop, 10);
        p.DropShadow(loopRing, 5, 4);
        p.Body(loopRing, Palette.Iron, gloss: 0.4f);

        using var outside = new SKPathBuilder();
        outside.MoveTo(c.X - 262, c.Y);
        outside.CubicTo(c.X - 250, c.Y + 150, c.X - 150, c.Y + 214, c.X, c.Y + 214);
        outside.CubicTo(c.X + 150, c.Y + 214, c.X + 250, c.Y + 150, c.X + 262, c.Y);
        outside.Close();
        using var wall = outside.Detach();
        p.DropShadow(wall, 10, 10, 0.8f);
        p.Body(wall, Palette.Iron, gloss: 0.3f);
        using var rim = Shapes.Oval(c.X, c.Y, 262, 176);
        p.VerticalFill(rim, Palette.Lighten(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.25f));
        using var inside = Shapes.Oval(c.X, c.Y + 4, 240, 158);
        using var paint = Painter.Plain();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X + 20, c.Y + 30), 250,
            [Palette.Lighten(Palette.Iron, 0.18f).ToSk(), Palette.Iron.ToSk(), Palette.Darken(Palette.Iron, 0.45f).ToSk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawPath(inside, paint);
        p.InnerShadow(inside, Palette.ShadowInk.WithAlpha(0.6f), 16, 0, 18);
        p.Glow(new SKPoint(c.X - 80, c.Y - 50), 110, Palette.Lighten(Palette.Steel, 0.4f).WithAlpha(0.28f));
        using var shine = Shapes.Oval(c.X, c.Y - 2, 254, 170);
        p.Canvas.Save();
        using var upperLeft = Shapes.RoundRect(new SKRect(0, 0, c.X + 60, c.Y - 40), 0);
        p.Canvas.ClipPath(upperLeft, SKClipOperation.Intersect, true);
        p.Stroke(shine, Color.White.WithAlpha(0.45f), 4, 1.5f);
        p.Canvas.Restore();
    });
}
