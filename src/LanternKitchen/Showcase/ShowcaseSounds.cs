using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Starts the background tune and rings a chime every couple of seconds through the engine's sound players.</summary>
sealed class ShowcaseSounds : Behaviour
{
    public SoundPlayer Music { get; set; } = null!;
    public SoundPlayer Chime { get; set; } = null!;

    protected override void Start()
    {
        Music.Play();
        RepeatCall(nameof(Ring), 0.5f, 2f);
    }

    void Ring() => Chime.Play();
}
