/*
 * Paints one banner into the rectangle MobileAds computed for it. Draw derives a pixels-per-point
 * scale, lays a white ground inside a thin border, then picks one of two layouts by the banner's
 * height. Nothing is kept between calls, and MobileAds tests taps against the whole banner
 * rectangle, so the play button here is only a picture.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>Draws a banner strip or a medium rectangle with the sample advertiser's content.</summary>
internal static class BannerArt
{
    public static void Draw(DrawList list, BannerView banner, Rect r)
    {
        // Pixels per point: a 50-point strip drawn 125 pixels high gives 2.5.
        float d = r.Height / banner.Size.Height;
        OverlayPainter.Fill(list, r, new Color(0.86f, 0.80f, 0.72f));
        var inner = OverlayPainter.Inset(r, 1.5f * d);
        OverlayPainter.Fill(list, inner, Color.White);
        if (banner.Size.Height > 100) MediumRectangle(list, inner, d);
        else Strip(list, inner, d);
    }

    static void Strip(DrawList list, Rect r, float d)
    {
        var icon = new Rect(r.X + 5 * d, r.Y + 5 * d, r.Height - 10 * d, r.Height - 10 * d);
        AdArt.Icon(list, icon);
        var button = new Rect(r.XMax - 76 * d, r.Y + 11 * d, 68 * d, r.Height - 22 * d);
        // The text takes the width left between icon and button, so a change to either one resizes
        // it.
        float textX = icon.XMax + 8 * d, textW = button.X - textX - 6 * d;
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdAdvertiser), new Rect(textX, r.Y + 5 * d, textW, 20 * d), 14 * d, AdArt.Ink, TextAlign.MiddleLeft, false);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdBannerLine), new Rect(textX, r.Y + 25 * d, textW, 18 * d), 11 * d, AdArt.SoftInk, TextAlign.MiddleLeft, false);
        OverlayPainter.RoundedRect(list, button, button.Height / 2, AdArt.Teal);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdPlay), button, 12 * d, Color.White, TextAlign.MiddleCenter, false);
    }

    static void MediumRectangle(DrawList list, Rect r, float d)
    {
        var art = new Rect(r.X, r.Y, r.Width, r.Height * 0.62f);
        // The clip must be popped before the text is drawn, because the text lies below the art.
        list.PushClip(OverlayPainter.ToClip(art));
        AdArt.Garden(list, art, 0);
        list.PopClip();
        // At 2.5 pixels per point the badge scale is 1, the same as on a full-screen card in a
        // 1080-pixel-high viewport.
        OverlayPainter.TestAdBadge(list, new Vector2(r.X + 6 * d, r.Y + 6 * d), d / 2.5f);
        var icon = new Rect(r.X + 10 * d, art.YMax + 12 * d, 52 * d, 52 * d);
        AdArt.Icon(list, icon);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdAdvertiser), new Rect(icon.XMax + 10 * d, icon.Y, r.XMax - icon.XMax - 20 * d, 24 * d), 16 * d, AdArt.Ink, TextAlign.MiddleLeft, false);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdTagline), new Rect(icon.XMax + 10 * d, icon.Y + 24 * d, r.XMax - icon.XMax - 20 * d, 30 * d), 11 * d, AdArt.SoftInk, TextAlign.UpperLeft);
    }
}
