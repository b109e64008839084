using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Reads a render target's pixels back into a texture every frame once the target has been drawn, like taking a photo of it.</summary>
sealed class PhotoTaker : Behaviour
{
    public RenderTargetRef Target { get; set; } = null!;
    public Texture Photo { get; set; } = null!;

    protected override void Update()
    {
        if (Time.FrameCount > 1 && Runtime.Window is { } window)
            window.ReadPixels(Target, new RectInt(0, 0, Target.Width, Target.Height), Photo, 0, 0);
    }
}
