namespace LanternKitchen.Game.Sound;

/// <summary>
/// One player's clip: how to make it (none for a player that no scene plays), and how many decibels it sits under
/// the bank's loudness.
/// </summary>
internal sealed record SoundRecipe(string Name, Func<Track>? Make = null, double BelowLoudness = 0);
