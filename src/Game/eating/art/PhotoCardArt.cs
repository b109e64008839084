using System.Numerics;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>
/// The keepsake photo of a finished dish, as the gallery saves it: a warm festive backdrop with lanterns and sparkles,
/// and on it a white photo card whose window shows a wall and a wooden table for the dish to stand on, with
/// "Made by me!" written under the window. The dish itself is laid over the window by the scene.
/// </summary>
public static class PhotoCardArt
{
    public const int BackdropWidth = 1920, BackdropHeight = 1080;
    public const int CardWidth = 1240, CardHeight = 960;

    /// <summary>The card's window, in the card's pixels from its top left.</summary>
    static readonly SKRect Window = new(50, 50, CardWidth - 50, 770);

    /// <summary>The middle of the card's window from the card's middle, y up (canvas units at the painted size).</summary>
    public static Vector2 WindowCentre => new(Window.MidX - CardWidth / 2f, CardHeight / 2f - Window.MidY);

    /// <summary>The box the dish is fitted into, a little inside the window.</summary>
    public static Vector2 DishBox => new(Window.Width - 80, Window.Height - 60);

    public static Sprite Backdrop => SpriteBook.Shared.GetOrPaint("eat/photo-backdrop", BackdropWidth, BackdropHeight, PaintBackdrop);

    public static Sprite Card => SpriteBook.Shared.GetOrPaint(Texts.PictureName("eat/photo-card"), CardWidth, CardHeight, PaintCard);

    static void PaintBackdrop(Painter p) => p.Design(BackdropWidth, BackdropHeight, () =>
    {
        using var all = Shapes.RoundRect(new SKRect(0, 0, BackdropWidth, BackdropHeight), 0);
        p.VerticalFill(all, Palette.Lighten(Palette.Tangerine, 0.55f), Palette.Darken(Palette.LanternRed, 0.05f));
        p.Glow(new SKPoint(960, 500), 900, Palette.PaleGold.WithAlpha(0.9f));
        // Rays from behind the card, faint enough to stay a background; apart, they blur as well all in one.
        using (var rays = new SKPathBuilder())
        {
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI / 8, b = a + MathF.PI / 22;
                rays.AddPoly([new SKPoint(960, 500),
                    new SKPoint(960 + 1400 * MathF.Cos(a), 500 + 1400 * MathF.Sin(a)),
                    new SKPoint(960 + 1400 * MathF.Cos(b), 500 + 1400 * MathF.Sin(b))], true);
            }
            using var fan = rays.Detach();
            p.SoftFill(fan, Palette.WarmWhite.WithAlpha(0.12f), 10);
        }
        foreach (var (x, y, size) in new[] { (140f, 300f, 70f), (1790f, 330f, 60f), (230f, 860f, 56f), (1700f, 880f, 74f), (90f, 600f, 44f), (1840f, 620f, 40f) })
            p.Emoji("2728", new SKRect(x - size, y - size, x + size, y + size), 0.85f);
        foreach (float x in new[] { 150f, 1770f })
        {
            using var cord = Shapes.RoundRect(new SKRect(x - 3, 0, x + 3, 70), 3);
            p.Fill(cord, Palette.DeepRed);
            p.Emoji("1f3ee", new SKRect(x - 95, 40, x + 95, 230));
        }
    });

    static void PaintCard(Painter p) => p.Design(CardWidth, CardHeight, () =>
    {
        var edge = new SKRect(24, 20, CardWidth - 24, CardHeight - 28);
        using var card = Shapes.RoundRect(edge, 30);
        p.DropShadow(card, 14, 22, 1.2f);
        p.VerticalFill(card, Palette.WarmWhite, Palette.Porcelain);
        p.InnerShadow(card, Palette.Darken(Palette.Cream, 0.4f).WithAlpha(0.35f), 6, 0, 4);

        // Everything in the window is cut to its shape rather than clipped by it: the same picture, painted faster.
        using var window = Shapes.RoundRect(Window, 18);
        p.VerticalFill(window, Palette.Cream, Palette.Peach);
        float tableTop = Window.Top + Window.Height * 0.62f;
        using var tableRect = Shapes.RoundRect(new SKRect(Window.Left, tableTop, Window.Right, Window.Bottom), 0);
        using var table = Shapes.Intersect(tableRect, window);
        p.VerticalFill(table, Palette.LightWood, Palette.Wood);
        using var tableEdge = Shapes.RoundRect(new SKRect(Window.Left, tableTop, Window.Right, tableTop + 10), 0);
        p.Fill(tableEdge, Palette.Lighten(Palette.LightWood, 0.35f));
        p.Glow(new SKPoint(Window.MidX, Window.Top + Window.Height * 0.42f), Window.Width * 0.42f, Palette.WarmWhite.WithAlpha(0.6f), within: window);
        p.InnerShadow(window, Palette.ShadowInk.WithAlpha(0.35f), 10, 0, 6);

        p.Lettering(Texts.Of(Phrase.MadeByMe), CardWidth / 2f, (Window.Bottom + edge.Bottom) / 2f + 4, 104, LetteringStyle.Heading,
            new SKSize(CardWidth - 2 * 200, edge.Bottom - Window.Bottom));
        p.Emoji("2764-fe0f", new SKRect(92, 808, 192, 908));
        p.Emoji("2764-fe0f", new SKRect(CardWidth - 192, 808, CardWidth - 92, 908));

        // Two strips of red paper tape hold the card up.
        foreach (var (x, angle) in new[] { (170f, -32f), (CardWidth - 170f, 32f) })
        {
            using var strip = Shapes.RoundRect(new SKRect(x - 110, -4, x + 110, 56), 6);
            using var tilted = Shapes.Transformed(strip, SKMatrix.CreateRotationDegrees(angle, x, 26));
            p.Fill(tilted, Palette.LanternRed.WithAlpha(0.82f));
            p.Gloss(tilted, 0.3f, 0.5f, straight: true);
        }
    });
}
