/*
 * Shows one small picture twice, live and as a photo. Draw fills the render target and places both
 * pictures, while Update copies the target's pixels into the photo. The copy comes from an earlier
 * Draw, so the photo trails the live card.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Paints a card into a render target each frame, shows it live, and shows a photo of it read back into a texture.</summary>
sealed class PhotoCard : ShowcaseItem
{
    public static readonly Color CardColour = Color.FromHex(0xFFD84A);

    readonly RenderTargetRef target = new(400, 240);
    readonly Texture photo = new(400, 240, "photo");
    Texture? live;
    bool drawnOnce;

    public ShowcaseArt Art { get; set; } = null!;
    public Vector2 Centre { get; set; }

    /// <summary>
    /// This texture has no picture of its own: its backend handle is the target, so drawing it
    /// shows whatever the target holds.
    /// </summary>
    protected override void Start() => live = new Texture(1, 1, "card-target") { BackendHandle = target };

    protected override void Update()
    {
        // Nothing is read back until Draw has filled the target once.
        if (drawnOnce && Runtime.Window is { } window) window.ReadPixels(target, new RectInt(0, 0, target.Width, target.Height), photo, 0, 0);
    }

    public override void Draw(DrawList list, float s)
    {
        // Up to EndTarget, positions are the target's own 400x240 pixels, so the scale is 1
        // whatever the window's size.
        list.BeginTarget(target, CardColour);
        float wobble = 8 * MathF.Sin(Time.GameTime * 3);
        Quads.Add(list, Art.Lantern, new Vector2(90, 120 + wobble), new Vector2(150, 150), 1, Color.White);
        list.AddText(new TextRun("Render target", 44, Color.FromHex(0x7A1E12), new Vector2(160, 20), new Vector2(230, 200), TextAlign.MiddleCenter));
        list.EndTarget();
        drawnOnce = true;

        var shadow = Color.Black.WithAlpha(0.18f);
        Quads.Add(list, null, Centre + new Vector2(10, 12), new Vector2(400, 240), s, shadow, -4);
        if (live != null) Quads.Add(list, live, Centre, new Vector2(400, 240), s, Color.White, -4);
        var photoCentre = Centre + new Vector2(0, 280);
        Quads.Add(list, null, photoCentre, new Vector2(330, 210), s, Color.White, 5);
        Quads.Add(list, photo, photoCentre, new Vector2(300, 180), s, Color.White, 5);
    }
}
