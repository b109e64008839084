/*
 * Covers the frozen game with a dimmed screen and a ring of pulsing lanterns, and swallows input.
 * Enabling the object registers it with the platform services as an overlay, and disabling it
 * takes it out again. In between, Update advances a single clock, spin, and DrawOverlay derives
 * the glow of all eight lanterns from it.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>The look of the interstitial loading screen: it covers the game and takes every touch while its object is active.</summary>
public sealed class AdLoadingScreen : Behaviour, IPlatformOverlay
{
    static readonly Color Cream = new(1f, 0.96f, 0.88f);
    static readonly Color Ink = new(0.36f, 0.20f, 0.12f);
    static readonly Color Gold = new(0.98f, 0.76f, 0.22f);

    double spin;

    protected override void OnEnable()
    {
        spin = 0;
        PlatformServices.Current?.AddOverlay(this);
    }

    protected override void OnDisable() => PlatformServices.Current?.RemoveOverlay(this);

    void IPlatformOverlay.Update() => spin += Time.RealDeltaTime;

    public bool HandlePointer(Vector2 viewportPos, bool down) => true;

    public bool HandleBack() => true;

    public void DrawOverlay(DrawList list)
    {
        // Sizes are laid out for a height of 1080: at a height of 540, u is 0.5 and the disc's
        // radius of 250 becomes 125.
        float w = list.ViewportWidth, h = list.ViewportHeight, u = h / 1080f;
        OverlayPainter.Fill(list, new Rect(0, 0, w, h), new Color(0.16f, 0.08f, 0.06f, 0.72f));
        var center = new Vector2(w / 2, h / 2);
        OverlayPainter.Circle(list, center + new Vector2(0, 10 * u), 250 * u, new Color(0, 0, 0, 0.22f));
        OverlayPainter.Circle(list, center, 250 * u, Cream);

        // Eight little lanterns round a ring, lit one after another (real time: game time is frozen here).
        int lit = (int)(spin * 8) % 8;
        for (int i = 0; i < 8; i++)
        {
            // The quarter turn back puts lantern 0 at the top of the ring.
            double angle = i * Math.PI / 4 - Math.PI / 2;
            var at = center + new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * 125 * u + new Vector2(0, -35 * u);
            // Glow drops an eighth per step behind the lit lantern: with lit at 2, lantern 2 gets
            // 1, lantern 1 gets 7/8 and lantern 3 gets 1/8.
            float glow = 1f - ((lit - i + 8) % 8) / 8f;
            OverlayPainter.Circle(list, at, 34 * u * glow, Gold.WithAlpha(0.35f * glow));
            AdArt.Lantern(list, at, (12 + 8 * glow) * u);
        }
        OverlayPainter.Text(list, Texts.Of(Phrase.Loading), new Rect(center.X - 240 * u, center.Y + 120 * u, 480 * u, 80 * u), 52 * u, Ink, TextAlign.MiddleCenter, false);
    }
}
