using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game;

/// <summary>The painted pieces of the start-up scenes, home and recipe selection, each painted once at the size it is shown.</summary>
public static class StartupArt
{
    static SpriteBook Book => SpriteBook.Shared;

    /// <summary>A round gold-rimmed medallion with a coloured dome and an emoji on it.</summary>
    public static Sprite EmojiMedallion(string emoji, Color face, int size, float emojiScale = 1f) =>
        Book.GetOrPaint($"startup/medallion/{emoji}/{face}/{emojiScale}", size, size, p =>
        {
            var (cx, cy, r) = Medallion(p, face);
            float e = r * 1.08f * emojiScale;
            p.Emoji(emoji, new SKRect(cx - e / 2, cy - e / 2, cx + e / 2, cy + e / 2));
        });

    /// <summary>The privacy button: a white shield with a tick on a sky-blue medallion.</summary>
    public static Sprite PrivacyMedallion(int size) =>
        Book.GetOrPaint("startup/medallion/privacy", size, size, p =>
        {
            var (cx, cy, r) = Medallion(p, Palette.Sky);
            float w = r * 0.62f, top = cy - r * 0.62f, bottom = cy + r * 0.66f;
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx, top);
            builder.CubicTo(cx + w * 0.45f, top + r * 0.12f, cx + w * 0.8f, top + r * 0.14f, cx + w, top + r * 0.12f);
            builder.CubicTo(cx + w, cy + r * 0.2f, cx + w * 0.55f, cy + r * 0.5f, cx, bottom);
            builder.CubicTo(cx - w * 0.55f, cy + r * 0.5f, cx - w, cy + r * 0.2f, cx - w, top + r * 0.12f);
            builder.CubicTo(cx - w * 0.8f, top + r * 0.14f, cx - w * 0.45f, top + r * 0.12f, cx, top);
            builder.Close();
            using var shield = builder.Detach();
            using var drop = Shapes.Transformed(shield, SKMatrix.CreateTranslation(0, r * 0.06f));
            p.SoftFill(drop, Palette.Darken(Palette.Sky, 0.5f).WithAlpha(0.5f), r * 0.03f);
            p.VerticalFill(shield, Color.White, Palette.Lighten(Palette.Sky, 0.8f));
            using var tick = Shapes.Polyline(new(cx - r * 0.26f, cy + r * 0.02f), new(cx - r * 0.06f, cy + r * 0.22f), new(cx + r * 0.28f, cy - r * 0.2f));
            p.Stroke(tick, Palette.Jade, r * 0.13f);
        });

    // The medallion under a symbol; returns its centre and dome radius.
    static (float Cx, float Cy, float R) Medallion(Painter p, Color face)
    {
        float s = Math.Min(p.Width, p.Height), cx = p.Width / 2f, cy = s * 0.46f, r = s * 0.42f;
        p.ContactShadow(new SKRect(cx - r * 0.8f, s * 0.84f, cx + r * 0.8f, s * 0.96f), 1.1f);
        using var ring = Shapes.Circle(cx, cy, r);
        p.DropShadow(ring, s * 0.025f, s * 0.02f, 0.9f);
        p.Body(ring, Palette.Gold, gloss: 0.35f);
        using var dome = Shapes.Circle(cx, cy, r * 0.8f);
        p.SoftFill(dome, Palette.Darken(Palette.DarkGold, 0.3f).WithAlpha(0.6f), r * 0.04f);
        p.Body(dome, face, gloss: 0f);
        p.Gloss(dome, 0.5f, 0.48f);
        return (cx, cy, r * 0.8f);
    }

    /// <summary>A five-pointed rating star: lit gold, or an empty cream socket.</summary>
    public static Sprite Star(bool lit, int size) =>
        Book.GetOrPaint(lit ? "startup/star/lit" : "startup/star/empty", size, size, p =>
        {
            float c = size / 2f;
            using var star = Shapes.Star(c, c * 1.04f, c * 0.92f, c * 0.44f, 5, roundness: 0.3f);
            if (lit)
            {
                p.DropShadow(star, size * 0.03f, size * 0.03f, 1.1f);
                p.Body(star, Palette.Gold, gloss: 0.6f);
                p.Gloss(star, 0.45f, 0.45f);
            }
            else
            {
                p.VerticalFill(star, Palette.Darken(Palette.Cream, 0.16f), Palette.Darken(Palette.Cream, 0.06f));
                p.InnerShadow(star, Palette.Darken(Palette.Cream, 0.55f).WithAlpha(0.55f), size * 0.03f, size * 0.01f, size * 0.035f);
            }
        });

    /// <summary>A wide candy button for a word (the word itself is lettering laid on top).</summary>
    public static Sprite Capsule(Color face, int width, int height) =>
        Book.GetOrPaint($"startup/capsule/{face}", width, height, p =>
        {
            float pad = height * 0.08f;
            var outer = new SKRect(pad, pad, width - pad, height - pad * 1.9f);
            using var rim = Shapes.RoundRect(outer, outer.Height / 2);
            p.DropShadow(rim, height * 0.06f, height * 0.05f, 1.1f);
            p.VerticalFill(rim, Palette.PaleGold, Palette.DarkGold);
            var inner = SKRect.Inflate(outer, -outer.Height * 0.1f, -outer.Height * 0.1f);
            using var dome = Shapes.RoundRect(inner, inner.Height / 2);
            p.VerticalFill(dome, Palette.Lighten(face, 0.18f), Palette.Darken(face, 0.18f));
            p.InnerShadow(dome, Palette.Darken(face, 0.5f).WithAlpha(0.4f), inner.Height * 0.08f, 0, -inner.Height * 0.08f);
            p.Gloss(dome, 0.55f, 0.5f);
        });

    /// <summary>One day of the daily reward: a cream card with a lantern-red band across the top for the day's name.</summary>
    public static Sprite DayCard(int width, int height) =>
        Book.GetOrPaint("startup/day-card", width, height, p =>
        {
            var outer = new SKRect(10, 8, width - 10, height - 16);
            using var frame = Shapes.RoundRect(outer, 34);
            p.DropShadow(frame, 6, 8, 1.1f);
            p.VerticalFill(frame, Palette.PaleGold, Palette.DarkGold);
            var inner = SKRect.Inflate(outer, -7, -7);
            using var card = Shapes.RoundRect(inner, 28);
            p.VerticalFill(card, Palette.WarmWhite, Palette.Lighten(Palette.Peach, 0.55f));
            p.Canvas.Save();
            p.Canvas.ClipPath(card, SKClipOperation.Intersect, true);
            using var band = Shapes.RoundRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + DayBandHeight), 0);
            p.VerticalFill(band, Palette.LanternRed, Palette.DeepRed);
            p.Gloss(band, 0.35f, 0.6f, straight: true);
            p.Canvas.Restore();
            p.InnerShadow(card, Palette.Darken(Palette.Peach, 0.4f).WithAlpha(0.3f), 6, 0, 3);
        });

    /// <summary>Height of the red band of <see cref="DayCard"/>.</summary>
    public const float DayBandHeight = 62;

    /// <summary>A soft golden glow, for what is special (today's reward, the title).</summary>
    public static Sprite Glow(int size) =>
        Book.GetOrPaint("startup/glow", size, size, p => p.Glow(new SKPoint(size / 2f, size / 2f), size / 2f, Palette.PaleGold.WithAlpha(0.9f)));

    /// <summary>A dish in the recipe selection: the dish on a plate, its name on a coloured plaque below; square, on a clear ground.</summary>
    public static Sprite DishPicture(string name, string emoji, Color accent, int size) =>
        Book.GetOrPaint($"startup/dish/{Texts.Language.Script}/{name}", size, size, p =>
        {
            float plateW = size * 0.9f, plateY = size * 0.5f;
            var plate = new SKRect((size - plateW) / 2, plateY - plateW * 0.3f, (size + plateW) / 2, plateY + plateW * 0.3f);
            using (var plateImage = p.Stamp((int)plate.Width, (int)plate.Height, under => TablewareArt.Plate(under, accent)))
                p.Canvas.DrawImage(plateImage, plate, new SKSamplingOptions(SKFilterMode.Linear), null);
            float dish = size * 0.66f;
            p.Emoji(emoji, new SKRect((size - dish) / 2, plateY - dish * 0.8f, (size + dish) / 2, plateY + dish * 0.2f));

            var plaque = new SKRect(size * 0.02f, size * 0.76f, size * 0.98f, size * 0.98f);
            using var body = Shapes.RoundRect(plaque, plaque.Height / 2);
            p.DropShadow(body, size * 0.012f, size * 0.015f, 0.9f);
            p.VerticalFill(body, Palette.Lighten(accent, 0.1f), Palette.Darken(accent, 0.25f));
            p.Gloss(body, 0.4f, 0.5f, straight: true);
            // Clear of the plaque's rounded ends.
            p.Lettering(name, plaque.MidX, plaque.MidY, plaque.Height * 0.62f, LetteringStyle.Label,
                new SKSize(plaque.Width - plaque.Height * 0.6f, plaque.Height * 0.96f));
        });
}
