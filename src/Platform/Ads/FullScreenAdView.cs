using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>A full-screen ad on screen: it owns every touch until it closes.</summary>
public abstract class FullScreenAdView
{
    private protected readonly PointerTap<string> tap = new();
    private protected Vector2 viewport = new(1920, 1080);

    private protected FullScreenAdView(FullScreenAd ad) => Ad = ad;

    public FullScreenAd Ad { get; }
    public FullScreenFormat Format => Ad.Format;

    /// <summary>Seconds the ad has been on screen.</summary>
    public double Elapsed { get; private protected set; }

    public bool IsClosed { get; private set; }

    /// <summary>The round close button, in top-left viewport pixels of the last drawn frame.</summary>
    public Rect CloseButtonBounds => Layout(viewport).Close;

    internal event Action? Closed;

    private protected float Unit => viewport.Y / 1080f;

    internal abstract void Advance(double dt);

    internal abstract void Draw(DrawList list);

    /// <summary>Handles the named button tapped by the player.</summary>
    private protected abstract void OnTap(string button);

    /// <summary>Buttons under a point, by name, for tap tracking.</summary>
    private protected abstract string? HitButton(Vector2 pos);

    private protected abstract (Rect Close, Rect Body) Layout(Vector2 size);

    internal void SetViewport(DrawList list) => viewport = new Vector2(list.ViewportWidth, list.ViewportHeight);

    internal void HandlePointer(Vector2 pos, bool down)
    {
        var tapped = tap.Feed(pos, down, HitButton);
        if (tapped != null) OnTap(tapped);
    }

    /// <summary>The back key: a card closes once it may, a video asks before it gives up the reward.</summary>
    internal abstract void OnBack();

    private protected bool IsPressed(string button) => tap.Pressed == button;

    private protected void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Closed?.Invoke();
    }

    private protected static void Backdrop(DrawList list, Color c) =>
        OverlayPainter.Fill(list, new Rect(0, 0, list.ViewportWidth, list.ViewportHeight), c);
}
