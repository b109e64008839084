using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>The finished dish as a picture (760×460) for the photo card: three fried rolls on a plate, a dish of sweet chilli beside them.</summary>
public static class ServedArt
{
    public const int Width = 760, Height = 460;

    public static void Served(Painter p) => p.Design(Width, Height, () =>
    {
        Draw(p, SpriteBook.Shared.Get("plate"), new SKRect(10, 110, 600, 460));
        var roll = SpringRollArt.Get("springrolls/roll-fried");
        foreach (var (x, y) in new[] { (120f, 170f), (230f, 215f), (140f, 262f) }) Draw(p, roll, new SKRect(x, y, x + 300, y + 110));
        Draw(p, SpringRollArt.Get("springrolls/sauce-dish"), new SKRect(520, 250, 760, 386));
        using var sauce = Shapes.Oval(640, 301, 90, 19);
        p.Body(sauce, RollArt.SweetChilli, gloss: 0.6f, depth: 0.5f);
    });

    static void Draw(Painter p, Sprite sprite, SKRect at)
    {
        using var bitmap = TextureImages.ToBitmap(sprite.Texture);
        p.Canvas.DrawBitmap(bitmap, at, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }
}
