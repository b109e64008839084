/*
 * Runs one card from opening to closing on the time that MobileAds feeds into Advance. Draw stores
 * the viewport size, and both painting and hit-testing derive their rectangles from it, so a tap
 * is judged against the last drawn frame. Button names link the steps: HitButton returns one, the
 * base class tracks the press, and OnTap acts on it. Every way out ends in the base Close, whose
 * event lets MobileAds clear the card and return focus to the game.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>
/// An interstitial or app-open card: a countdown ring that turns into a close button. An interstitial's "Install"
/// asks the game to open the advertiser's page and closes the card, so the game can ask a grown-up first.
/// </summary>
public sealed class CardAdView : FullScreenAdView
{
    const string CloseButton = "close";
    const string ContinueButton = "continue";
    const string InstallButton = "install";

    /// <summary>
    /// Seconds until the card may be closed; with zero it can be closed at once.
    /// </summary>
    readonly double countdown;
    readonly Action clickThrough;

    internal CardAdView(FullScreenAd ad, double countdownSeconds, Action onClickThrough) : base(ad)
    {
        countdown = countdownSeconds;
        clickThrough = onClickThrough;
    }

    /// <summary>True once the countdown is over and the card can be closed.</summary>
    public bool CanClose => Elapsed >= countdown;

    /// <summary>The app-open card's "Continue to app" button (empty on an interstitial).</summary>
    public Rect ContinueButtonBounds => Format == FullScreenFormat.AppOpen ? ContinueRect(Layout(viewport).Body) : default;

    /// <summary>The interstitial's "Install" button (empty on an app-open card).</summary>
    public Rect InstallButtonBounds => Format == FullScreenFormat.Interstitial ? ContinueRect(Layout(viewport).Body) : default;

    internal override void Advance(double dt)
    {
        Elapsed += dt;
        // Scripted outcomes close the card without a tap: ClosedEarly after one second, even if
        // the countdown is still running, and WatchedToEnd half a second after it ends, so at 5.5
        // seconds for a countdown of 5.
        if (Ad.Outcome == ShowOutcome.ClosedEarly && Elapsed >= 1) Close();
        if (Ad.Outcome == ShowOutcome.WatchedToEnd && Elapsed >= countdown + 0.5) Close();
    }

    private protected override void OnTap(string button)
    {
        // The close and continue buttons share the back key's rule and do nothing until the
        // countdown ends. Install skips that check and works at any time.
        if (button != InstallButton)
        {
            OnBack();
            return;
        }
        // Closing comes first so that the click-through handler runs with no ad showing and focus
        // already returned; in the other order the game would be asked while the card still
        // covered it.
        Close();
        clickThrough();
    }

    internal override void OnBack()
    {
        // An early press is ignored here, yet MobileAds still reports the back key as handled, so
        // it does not reach the game.
        if (CanClose) Close();
    }

    private protected override string? HitButton(Vector2 pos)
    {
        var l = Layout(viewport);
        // The touch area is larger than the drawn circle, to make the small button easier to hit.
        if (OverlayPainter.Grow(l.Close, 12 * Unit).Contains(pos)) return CloseButton;
        if (ContinueRect(l.Body).Contains(pos)) return Format == FullScreenFormat.AppOpen ? ContinueButton : InstallButton;
        return null;
    }

    private protected override (Rect Close, Rect Body) Layout(Vector2 size)
    {
        // Only the height sets the scale. At 1920 by 1080 the card spans x 340 to 1580 and y 160
        // to 920, with the close button centred at (1502, 238).
        float u = size.Y / 1080f;
        var card = OverlayPainter.Centered(size / 2, 1240 * u, 760 * u);
        var close = OverlayPainter.Centered(new Vector2(card.XMax - 78 * u, card.Y + 78 * u), 104 * u, 104 * u);
        return (close, card);
    }

    internal override void Draw(DrawList list)
    {
        // Must come first, since Unit and Layout read the stored viewport; otherwise a resized
        // window would be drawn with the previous frame's sizes.
        SetViewport(list);
        float u = Unit;
        var (closeRect, card) = Layout(viewport);
        Backdrop(list, new Color(0.10f, 0.06f, 0.12f, 0.88f));
        OverlayPainter.Panel(list, card, 44 * u, AdArt.Cream, 18 * u);

        var art = new Rect(card.X + 36 * u, card.Y + 36 * u, card.Width - 72 * u, 470 * u);
        list.PushClip(OverlayPainter.ToClip(art));
        AdArt.Garden(list, art, Elapsed);
        list.PopClip();
        OverlayPainter.TestAdBadge(list, new Vector2(art.X + 20 * u, art.Y + 20 * u), u);

        bool appOpen = Format == FullScreenFormat.AppOpen;
        float textTop = art.YMax + 30 * u;
        var icon = new Rect(card.X + 60 * u, textTop, 150 * u, 150 * u);
        AdArt.Icon(list, icon);
        // Text stops 30 units short of the button, so the narrower Install button leaves the title
        // more room.
        float textRight = ContinueRect(card).X - 30 * u;
        var titleBox = new Rect(icon.XMax + 36 * u, textTop + 4 * u, textRight - icon.XMax - 36 * u, 70 * u);
        OverlayPainter.Text(list, OverlayTexts.Of(appOpen ? OverlayPhrase.AdWelcomeBack : OverlayPhrase.AdAdvertiser), titleBox, 58 * u, AdArt.Ink, TextAlign.MiddleLeft);
        OverlayPainter.Text(list, OverlayTexts.Of(appOpen ? OverlayPhrase.AdEnjoyCooking : OverlayPhrase.AdTagline),
            new Rect(titleBox.X, titleBox.YMax + 6 * u, titleBox.Width, 50 * u), 36 * u, AdArt.SoftInk, TextAlign.UpperLeft);
        // Only an interstitial shows stars and a rating. The app-open button is drawn half
        // transparent until CanClose, matching the taps it ignores until then.
        if (!appOpen)
        {
            AdArt.Stars(list, new Vector2(titleBox.X, titleBox.YMax + 92 * u), 18 * u, 4.5f);
            OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdRating), new Rect(titleBox.X + 210 * u, titleBox.YMax + 70 * u, 400 * u, 44 * u), 30 * u,
                AdArt.SoftInk, TextAlign.MiddleLeft, false);
            OverlayPainter.PillButton(list, ContinueRect(card), "Install", AdArt.Leaf, Color.White, IsPressed(InstallButton), 42 * u);
        }
        else
            OverlayPainter.PillButton(list, ContinueRect(card), OverlayTexts.Of(OverlayPhrase.AdContinueToApp), CanClose ? AdArt.Teal : AdArt.Teal.WithAlpha(0.5f),
                Color.White, IsPressed(ContinueButton), 42 * u);

        // Drawn last because the button overlaps the top right of the art.
        DrawCloseOrCountdown(list, closeRect, u);
    }

    void DrawCloseOrCountdown(DrawList list, Rect r, float u)
    {
        var c = r.Center;
        float radius = r.Width / 2;
        if (CanClose)
        {
            OverlayPainter.CloseButton(list, c, radius, IsPressed(CloseButton), new Color(0.18f, 0.12f, 0.16f, 0.92f), Color.White);
            return;
        }
        // Reached only while Elapsed is below the countdown, so the countdown is above zero and
        // the division below is sound.
        float left = (float)Math.Max(0, countdown - Elapsed);
        OverlayPainter.Circle(list, c, radius, new Color(0.18f, 0.12f, 0.16f, 0.85f));
        // With 2 of 5 seconds gone, left is 3 and the arc covers 144 degrees. The smaller disc
        // painted next hides its middle, leaving a ring.
        OverlayPainter.Arc(list, c, radius * 0.86f, 0, 360f * (1 - left / (float)countdown), AdArt.Gold);
        OverlayPainter.Circle(list, c, radius * 0.70f, new Color(0.18f, 0.12f, 0.16f, 1f));
        // Rounding up shows 3 for 2.1 seconds left, and the number never reaches 0 before the
        // close button replaces it.
        OverlayPainter.Text(list, Math.Ceiling(left).ToString(System.Globalization.CultureInfo.InvariantCulture), r, 46 * u, Color.White,
            TextAlign.MiddleCenter, false);
    }

    // The app-open card's "Continue to app", or the narrower "Install" of an interstitial, at the card's lower right.
    Rect ContinueRect(Rect card)
    {
        // Widths are in units of 1/1080 of the viewport height. Both variants keep their right
        // edge 60 units inside the card, so only the left edge moves.
        float u = Unit, width = Format == FullScreenFormat.AppOpen ? 500 : 300;
        return new Rect(card.XMax - (width + 60) * u, card.YMax - 140 * u, width * u, 100 * u);
    }
}
