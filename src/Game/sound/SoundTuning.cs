namespace LanternKitchen.Game.Sound;

/// <summary>How the sound manager's stage sets up a player: its default volume and whether it loops.</summary>
public readonly record struct SoundTuning(float Volume, bool Loop);
