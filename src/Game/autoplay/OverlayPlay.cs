using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>
/// What a child does when the platform covers the game in the middle of a script: agree on the consent form, watch a
/// rewarded video to its end, close an ad card once it can be closed, wait out the loading screen, close the parent
/// gate an ad's tap opened. The script goes on from where it was once the game shows again.
/// </summary>
public static class OverlayPlay
{
    /// <summary>The script's frames, with the overlays dealt with before each of them.</summary>
    public static IEnumerable<RawInput> Around(Child child, IEnumerable<RawInput> script)
    {
        using var frames = script.GetEnumerator();
        while (true)
        {
            foreach (var frame in Clear(child)) yield return frame;
            if (!frames.MoveNext()) yield break;
            yield return frames.Current;
        }
    }

    /// <summary>Frames until nothing of the platform, and no parent gate, covers the game.</summary>
    public static IEnumerable<RawInput> Clear(Child child)
    {
        while (true)
        {
            if (PlatformServices.Current is { CoversGame: true } platform)
            {
                if (platform.Consent.Form is { } form) foreach (var f in TapOverlay(child, form.ConsentButtonBounds)) yield return f;
                else if (platform.Ads.Showing is CardAdView { CanClose: true } card) foreach (var f in TapOverlay(child, card.CloseButtonBounds)) yield return f;
                else if (platform.Ads.Showing is RewardedVideoView { RewardEarned: true } video) foreach (var f in TapOverlay(child, video.CloseButtonBounds)) yield return f;
                else yield return child.Idle;
            }
            else if (ParentGate.Instance is { IsOpen: true })
            {
                // The pop-up finishes opening before its close button is where it stays.
                for (int i = 0; i < GateSettleFrames; i++) yield return child.Idle;
                foreach (var f in child.Tap(ParentGateStage.ClosePath)) yield return f;
            }
            else yield break;
        }
    }

    const int GateSettleFrames = 30;

    // Overlay rectangles are in top-left viewport pixels; the pointer's origin is the bottom left.
    static IEnumerable<RawInput> TapOverlay(Child child, Rect bounds) =>
        child.TapAt(new Vector2(bounds.Center.X, Screen.Height - bounds.Center.Y));
}
