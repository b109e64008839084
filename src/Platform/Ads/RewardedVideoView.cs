/*
 * Plays a rewarded ad as a timed scene: Advance moves the watch time on and calls the reward
 * callback when it reaches the full duration. After that point the close button and the back key
 * close the view; before it they raise a question that pauses the watch time until the player
 * resumes or leaves unpaid. Time stands still under the question and the question cannot come up
 * after the reward, so the two states never hold together. Layout and Dialog compute the
 * rectangles from the viewport for both drawing and hit testing, so what is seen is what can be
 * tapped.
 */
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>A rewarded "video": an animated scene with a progress bar; the reward is paid only at its end.</summary>
public sealed class RewardedVideoView : FullScreenAdView
{
    /// <summary>
    /// These names link HitButton, which returns them, with OnTap, which acts on them, and with
    /// IsPressed, which picks the pressed look.
    /// </summary>
    const string CloseButton = "close";
    const string ResumeButton = "resume";
    const string LeaveButton = "leave";

    readonly double duration;
    readonly Action earned;
    /// <summary>
    /// Seconds since the reward, counted from the Advance after the one that paid it; only the
    /// unattended close reads it.
    /// </summary>
    double afterEnd;

    internal RewardedVideoView(FullScreenAd ad, double durationSeconds, Action earned) : base(ad)
    {
        duration = durationSeconds;
        this.earned = earned;
    }

    /// <summary>Seconds of the video played so far (stands still while the close question is up).</summary>
    public double Watched { get; private set; }

    /// <summary>
    /// Once true it stays true, which keeps the callback from being called a second time.
    /// </summary>
    public bool RewardEarned { get; private set; }

    /// <summary>The "Close video?" question is on screen and the video is paused.</summary>
    public bool IsAskingToClose { get; private set; }

    /// <summary>
    /// Empty while the question is down; otherwise the same rectangle that HitButton tests.
    /// </summary>
    public Rect ResumeButtonBounds => IsAskingToClose ? Dialog(viewport).Resume : default;
    public Rect LeaveButtonBounds => IsAskingToClose ? Dialog(viewport).Leave : default;

    internal override void Advance(double dt)
    {
        // Runs on even while the question is up, unlike Watched, so it must come before the pause
        // check.
        Elapsed += dt;
        if (IsAskingToClose) return;
        if (!RewardEarned)
        {
            // The cap keeps a long last step from overshooting: at 29.9 of 30 seconds a step of
            // 0.5 gives 30, so the progress bar cannot pass its end.
            Watched = Math.Min(duration, Watched + dt);
            // Tested before the end check, so a scripted early close pays nothing even when the
            // same step reaches the end, as with a duration of exactly 1.
            if (Ad.Outcome == ShowOutcome.ClosedEarly && Watched >= 1) { Close(); return; }
            if (Watched >= duration)
            {
                // Set before the callback, so code that it runs already sees the reward as earned.
                RewardEarned = true;
                earned();
            }
            return;
        }
        afterEnd += dt;
        if (Ad.Outcome == ShowOutcome.WatchedToEnd && afterEnd >= 0.5) Close();
    }

    private protected override void OnTap(string button)
    {
        // The close button has two meanings, and the guarded case must come first: after the
        // reward it closes, before it only asks.
        switch (button)
        {
            case CloseButton when RewardEarned: Close(); break;
            case CloseButton: IsAskingToClose = true; break;
            case ResumeButton: IsAskingToClose = false; break;
            case LeaveButton: Close(); break;
        }
    }

    /// <summary>
    /// Before the reward the key toggles the question, so a second press resumes the video rather
    /// than leaving it.
    /// </summary>
    internal override void OnBack()
    {
        if (RewardEarned) Close();
        else IsAskingToClose = !IsAskingToClose;
    }

    private protected override string? HitButton(Vector2 pos)
    {
        // The question is modal: only its two buttons answer, and the close button beneath it
        // cannot be hit.
        if (IsAskingToClose)
        {
            var d = Dialog(viewport);
            if (d.Resume.Contains(pos)) return ResumeButton;
            if (d.Leave.Contains(pos)) return LeaveButton;
            return null;
        }
        // The touch area is larger than the drawn button, to make it easier to hit.
        return OverlayPainter.Grow(Layout(viewport).Close, 12 * Unit).Contains(pos) ? CloseButton : null;
    }

    private protected override (Rect Close, Rect Body) Layout(Vector2 size)
    {
        // Sizes are given for a viewport 1080 high and scale with the height alone. At 1920x1080
        // the video spans x 160 to 1760 and y 90 to 990, and the close button is centred at (1696,
        // 154).
        float u = size.Y / 1080f;
        var video = OverlayPainter.Centered(size / 2, 1600 * u, 900 * u);
        var close = OverlayPainter.Centered(new Vector2(video.XMax - 64 * u, video.Y + 64 * u), 88 * u, 88 * u);
        return (close, video);
    }

    (Rect Panel, Rect Resume, Rect Leave) Dialog(Vector2 size)
    {
        // At 1920x1080 the panel spans x 500 to 1420; resume takes x 560 to 940 and leave 980 to
        // 1360, which leaves 60 at each side and 40 between them.
        float u = size.Y / 1080f;
        var panel = OverlayPainter.Centered(size / 2, 920 * u, 470 * u);
        var resume = new Rect(panel.X + 60 * u, panel.YMax - 150 * u, 380 * u, 100 * u);
        var leave = new Rect(panel.XMax - 440 * u, panel.YMax - 150 * u, 380 * u, 100 * u);
        return (panel, resume, leave);
    }

    internal override void Draw(DrawList list)
    {
        // Comes first because the unit and both layouts below are worked out from the viewport.
        SetViewport(list);
        float u = Unit;
        var (closeRect, video) = Layout(viewport);
        Backdrop(list, new Color(0.04f, 0.03f, 0.06f, 1f));

        list.PushClip(OverlayPainter.ToClip(video));
        // The scene is driven by Watched, not Elapsed, so it freezes while the question is up.
        AdArt.Garden(list, video, Watched);
        DrawHeader(list, video, u);
        DrawProgress(list, video, u);
        list.PopClip();

        OverlayPainter.CloseButton(list, closeRect.Center, closeRect.Width / 2, IsPressed(CloseButton),
            RewardEarned ? AdArt.Red : new Color(0.12f, 0.10f, 0.14f, 0.70f), Color.White);

        if (RewardEarned) DrawEarned(list, video, u);
        if (IsAskingToClose) DrawQuestion(list, u);
    }

    void DrawHeader(DrawList list, Rect video, float u)
    {
        OverlayPainter.TestAdBadge(list, new Vector2(video.X + 28 * u, video.Y + 28 * u), u);
        // Rounding up makes the countdown show 1 during the last second: with 0.2 seconds left it
        // still reads 1, not 0.
        string label = RewardEarned
            ? OverlayTexts.Of(OverlayPhrase.RewardGranted)
            : OverlayTexts.Format(OverlayPhrase.RewardIn, Math.Ceiling(duration - Watched));
        var pill = new Rect(video.X + 196 * u, video.Y + 26 * u, 330 * u, 48 * u);
        OverlayPainter.RoundedRect(list, pill, 24 * u, new Color(0.10f, 0.08f, 0.12f, 0.65f));
        OverlayPainter.Text(list, label, pill, 28 * u, Color.White, TextAlign.MiddleCenter, false);
    }

    void DrawProgress(DrawList list, Rect video, float u)
    {
        var band = new Rect(video.X, video.YMax - 120 * u, video.Width, 120 * u);
        OverlayPainter.Fill(list, band, new Color(0.10f, 0.08f, 0.12f, 0.55f));
        var icon = new Rect(band.X + 28 * u, band.Y + 16 * u, 88 * u, 88 * u);
        AdArt.Icon(list, icon);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.AdAdvertiser), new Rect(icon.XMax + 24 * u, band.Y + 12 * u, 900 * u, 56 * u), 40 * u, Color.White, TextAlign.MiddleLeft, false);
        // With a band 1600 wide the track starts at 140 and is 1600 - 88 - 100 = 1412 long, so it
        // ends 48 short of the right edge.
        var track = new Rect(icon.XMax + 24 * u, band.Y + 80 * u, band.Width - icon.Width - 100 * u, 16 * u);
        OverlayPainter.RoundedRect(list, track, 8 * u, new Color(1, 1, 1, 0.28f));
        float fraction = (float)(Watched / duration);
        // Nothing is drawn at zero, nor for a zero duration, where 0 / 0 gives NaN and the test is
        // false. Above zero the fill is at least as wide as it is high, so its round ends keep
        // their shape: 1% of 1412 is about 14 and is widened to 16.
        if (fraction > 0)
            OverlayPainter.RoundedRect(list, new Rect(track.X, track.Y, Math.Max(track.Height, track.Width * fraction), track.Height), 8 * u, AdArt.Gold);
    }

    void DrawEarned(DrawList list, Rect video, float u)
    {
        var box = OverlayPainter.Centered(new Vector2(video.Center.X, video.Y + video.Height * 0.42f), 760 * u, 170 * u);
        OverlayPainter.Panel(list, box, 40 * u, AdArt.Cream, 14 * u);
        AdArt.Star(list, new Vector2(box.X + 100 * u, box.Center.Y), 58 * u, AdArt.Gold);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.RewardEarned), new Rect(box.X + 180 * u, box.Y, box.Width - 200 * u, box.Height * 0.6f), 58 * u, AdArt.Ink, TextAlign.LowerLeft, false);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.RewardCloseToCollect), new Rect(box.X + 180 * u, box.Y + box.Height * 0.6f, box.Width - 200 * u, box.Height * 0.35f),
            32 * u, AdArt.SoftInk, TextAlign.UpperLeft, false);
    }

    void DrawQuestion(DrawList list, float u)
    {
        // Dims the whole ad, close button included, before the panel goes on top.
        Backdrop(list, new Color(0.04f, 0.03f, 0.06f, 0.55f));
        var (panel, resume, leave) = Dialog(viewport);
        OverlayPainter.Panel(list, panel, 44 * u, AdArt.Cream, 16 * u);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.RewardCloseQuestion), new Rect(panel.X, panel.Y + 50 * u, panel.Width, 80 * u), 60 * u, AdArt.Ink, TextAlign.MiddleCenter, false);
        OverlayPainter.Text(list, OverlayTexts.Of(OverlayPhrase.RewardCloseWarning), new Rect(panel.X + 60 * u, panel.Y + 140 * u, panel.Width - 120 * u, 110 * u),
            36 * u, AdArt.SoftInk, TextAlign.MiddleCenter);
        OverlayPainter.PillButton(list, resume, OverlayTexts.Of(OverlayPhrase.RewardResume), AdArt.Teal, Color.White, IsPressed(ResumeButton), 38 * u);
        OverlayPainter.PillButton(list, leave, OverlayTexts.Of(OverlayPhrase.RewardLeave), new Color(0.90f, 0.86f, 0.80f), AdArt.Ink, IsPressed(LeaveButton), 38 * u);
    }
}
