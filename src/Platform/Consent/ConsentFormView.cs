/*
 * Draws the consent form and reports the player's choice through a callback, true for consent and
 * false for decline. Draw records the viewport size and HandlePointer tests taps against the
 * layout computed from it, so the buttons react where they were last drawn. The form does not
 * remove itself; its owner drops it when the answer arrives.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>The consent form: what the data is used for and two answers.</summary>
public sealed class ConsentFormView
{
    const string ConsentButton = "consent";
    const string DeclineButton = "decline";

    readonly Action<bool> answered;
    readonly PointerTap<string> tap = new();
    /// <summary>
    /// Lets the button bounds and taps work before the first Draw supplies the real size.
    /// </summary>
    Vector2 viewport = new(1920, 1080);
    bool done;

    internal ConsentFormView(Action<bool> answered)
    {
        this.answered = answered;
    }

    public Rect ConsentButtonBounds => Layout().Consent;
    public Rect DeclineButtonBounds => Layout().Decline;

    (Rect Panel, Rect Consent, Rect Decline) Layout()
    {
        // At 1920x1080 the panel spans x 300 to 1620 and y 90 to 990; decline takes x 380 to 920
        // and consent x 1000 to 1540, both from y 820 to 930.
        float u = viewport.Y / 1080f;
        var panel = OverlayPainter.Centered(viewport / 2, 1320 * u, 900 * u);
        var decline = new Rect(panel.X + 80 * u, panel.YMax - 170 * u, 540 * u, 110 * u);
        var consent = new Rect(panel.XMax - 620 * u, panel.YMax - 170 * u, 540 * u, 110 * u);
        return (panel, consent, decline);
    }

    internal void HandlePointer(Vector2 pos, bool down)
    {
        var l = Layout();
        var tapped = tap.Feed(pos, down, p => l.Consent.Contains(p) ? ConsentButton : l.Decline.Contains(p) ? DeclineButton : null);
        if (tapped == null || done) return;
        // Set before the callback, so a form is answered at most once even if the callback feeds
        // it more input.
        done = true;
        answered(tapped == ConsentButton);
    }

    internal void Draw(DrawList list)
    {
        // Must precede Layout, which reads this field.
        viewport = new Vector2(list.ViewportWidth, list.ViewportHeight);
        float u = viewport.Y / 1080f;
        var (panel, consent, decline) = Layout();
        OverlayPainter.Fill(list, new Rect(0, 0, viewport.X, viewport.Y), new Color(0.10f, 0.06f, 0.12f, 0.75f));
        OverlayPainter.Panel(list, panel, 48 * u, Color.White, 18 * u);

        AdArt.Lantern(list, new Vector2(panel.X + 120 * u, panel.Y + 130 * u), 52 * u);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.ConsentAsk),
            new Rect(panel.X + 210 * u, panel.Y + 60 * u, panel.Width - 280 * u, 150 * u), 46 * u, AdArt.Ink, TextAlign.MiddleLeft);

        // Each bullet moves y down by 70: at a height of 1080 the bullets start at 340 and 410,
        // and the explanation runs from 500 to 720, clear of the buttons at 820.
        float y = panel.Y + 250 * u;
        foreach (var line in new[] { OverlayTexts.Of(OverlayPhrase.ConsentPersonalisedAds), OverlayTexts.Of(OverlayPhrase.ConsentStoreOnDevice) })
        {
            OverlayPainter.Circle(list, new Vector2(panel.X + 110 * u, y + 28 * u), 12 * u, AdArt.Teal);
            OverlayPainter.Text(list, line, new Rect(panel.X + 145 * u, y, panel.Width - 220 * u, 56 * u), 36 * u, AdArt.Ink, TextAlign.MiddleLeft);
            y += 70 * u;
        }
        OverlayPainter.Text(list,
            OverlayTexts.Of(OverlayPhrase.ConsentExplained),
            new Rect(panel.X + 90 * u, y + 20 * u, panel.Width - 180 * u, 220 * u), 30 * u, AdArt.SoftInk, TextAlign.UpperLeft);

        OverlayPainter.PillButton(list, decline, OverlayTexts.Of(OverlayPhrase.ConsentDecline), new Color(0.92f, 0.90f, 0.95f), new Color(0.10f, 0.30f, 0.60f),
            tap.Pressed == DeclineButton, 40 * u);
        OverlayPainter.PillButton(list, consent, OverlayTexts.Of(OverlayPhrase.ConsentAccept), new Color(0.10f, 0.40f, 0.80f), Color.White, tap.Pressed == ConsentButton, 40 * u);
    }
}
