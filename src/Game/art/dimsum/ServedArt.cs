using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.DimSum;

/// <summary>The finished dish as one picture (800×500) for the photo card: the open steamer with the four dim sum in their flavours, the dish of sauce beside it.</summary>
public static class ServedArt
{
    public const int Width = 800, Height = 500;

    /// <summary>Where the buns stand in the steamer's picture (design pixels from its top left), back row first.</summary>
    static readonly SKPoint[] Feet = [new(160, 125), new(320, 125), new(155, 190), new(325, 190)];

    /// <param name="doughs">The colour of each dim sum, in the order they are listed; the last one stands first in the steamer.</param>
    public static void Served(Painter p, IReadOnlyList<Color> doughs, Color sauce) => p.Design(Width, Height, () =>
    {
        const float scale = 1.2f, left = 10, top = 70;
        var steamer = new SKRect(left, top, left + SteamerArt.Width * scale, top + SteamerArt.Height * scale);
        Draw(p, DimSumArt.SteamerBack, steamer);
        for (int place = 0; place < Feet.Length && place < doughs.Count; place++)
        {
            var foot = Feet[place];
            float x = left + foot.X * scale, y = top + foot.Y * scale, size = DimSumFoodArt.StageSize * scale;
            var at = new SKRect(x - size / 2, y - DimSumFoodArt.StageBase * scale, x + size / 2, y - DimSumFoodArt.StageBase * scale + size);
            Draw(p, DimSumArt.Bun, at, doughs[doughs.Count - 1 - place]);
        }
        Draw(p, DimSumArt.SteamerFront, steamer);
        var dish = new SKRect(560, 300, 560 + CondimentArt.DishWidth, 300 + CondimentArt.DishHeight);
        Draw(p, DimSumArt.Dish, dish);
        Draw(p, DimSumArt.SaucePool, dish, sauce);
    });

    static void Draw(Painter p, Sprite sprite, SKRect at, Color? tint = null)
    {
        using var bitmap = TextureImages.ToBitmap(sprite.Texture);
        using var paint = new SKPaint();
        if (tint is { } colour) paint.ColorFilter = SKColorFilter.CreateBlendMode(colour.ToSk(), SKBlendMode.Modulate);
        p.Canvas.DrawBitmap(bitmap, at, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }
}
