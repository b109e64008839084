using LanternKitchen.Engine;

namespace LanternKitchen.Game.Sound;

/// <summary>
/// Every clip of the game, synthesised at start-up: one per sound-effect player of the sound manager, plus the
/// background music, each with the tuning its player starts with.
/// </summary>
public sealed class SoundBank
{
    public const string MusicName = GameplayMusic.Name;

    readonly Dictionary<string, SoundClip> clips;
    readonly Dictionary<string, SoundTuning> tunings;

    SoundBank(SoundClip?[] effects, bool[] loops, SoundClip music)
    {
        clips = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        tunings = new Dictionary<string, SoundTuning>(StringComparer.Ordinal);
        for (int i = 0; i < effects.Length; i++)
        {
            var recipe = SoundCatalog.Effects[i];
            if (effects[i] is { } clip) clips.Add(recipe.Name, clip);
            tunings.Add(recipe.Name, new SoundTuning(SoundCatalog.EffectVolume, loops[i]));
        }
        Music = music;
        clips.Add(MusicName, music);
        tunings.Add(MusicName, new SoundTuning(SoundCatalog.MusicVolume, true));
    }

    /// <summary>The sound-effect player names, in the sound manager's declaration order.</summary>
    public static IReadOnlyList<string> PlayerNames { get; } = Array.ConvertAll(SoundCatalog.Effects, r => r.Name);

    /// <summary>The looping background music.</summary>
    public SoundClip Music { get; }

    /// <summary>
    /// Synthesises all clips, spread over the machine's cores, each brought to the bank's loudness; the samples are the
    /// same on every run. Players that no scene plays get no clip.
    /// </summary>
    public static SoundBank Synthesise()
    {
        var effects = new SoundClip?[SoundCatalog.Effects.Length];
        var loops = new bool[effects.Length];
        var music = Task.Run(GameplayMusic.Compose);
        Parallel.For(0, effects.Length, i =>
        {
            var recipe = SoundCatalog.Effects[i];
            if (recipe.Make == null) return;
            var track = recipe.Make();
            track.LowPass(Track.Ceiling);
            loops[i] = track.Loop;
            effects[i] = track.ToClip(recipe.Name, SoundCatalog.Loudness - recipe.BelowLoudness, SoundCatalog.PeakCeiling);
        });
        return new SoundBank(effects, loops, music.Result);
    }

    /// <summary>The clip of a player (an effect name or <see cref="MusicName"/>); a player without a clip is reported by name.</summary>
    public SoundClip Clip(string player) =>
        clips.TryGetValue(player, out var clip) ? clip : throw new KeyNotFoundException($"No sound for player \"{player}\".");

    public bool TryGetClip(string player, out SoundClip clip) => clips.TryGetValue(player, out clip!);

    /// <summary>The default volume and loop flag of a player (an effect name or <see cref="MusicName"/>).</summary>
    public SoundTuning Tuning(string player) =>
        tunings.TryGetValue(player, out var tuning) ? tuning : throw new KeyNotFoundException($"No sound for player \"{player}\".");
}
