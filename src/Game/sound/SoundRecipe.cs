namespace LanternKitchen.Game.Sound;

/// <summary>One player's clip: how to make it, how loud its samples peak, and its default volume.</summary>
internal sealed record SoundRecipe(string Name, Func<Track> Make, float Peak, float Volume);
