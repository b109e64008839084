using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>A soft looping pad with a chime every couple of seconds, straight through the audio backend.</summary>
sealed class Chimes : Behaviour
{
    object? pad;

    public ShowcaseArt Art { get; set; } = null!;
    public Func<IAudioBackend?> Audio { get; set; } = () => null;

    protected override void Start()
    {
        pad = Audio()?.Start(Art.Pad, 0.5f, loop: true);
        RepeatCall(nameof(Ring), 0.5f, 2f);
    }

    void Ring() => Audio()?.Start(Art.Chime, 0.6f, loop: false);

    protected override void OnDestroy()
    {
        if (pad != null) Audio()?.Stop(pad);
    }
}
