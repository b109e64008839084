using LanternKitchen.Engine;

namespace LanternKitchen.Game.Sound;

/// <summary>
/// The background tune: sixteen bars in D major pentatonic (A A' B A'') on a plucked zither with left-hand
/// vibrato on the long notes, a soft plucked bass, a hand drum, a woodblock and a small bell, in a small room.
/// Bars render (with their echoes) in parallel and mix in a fixed order, so the result is the same on every run;
/// the tails of the last bar and its glissando ring over the first, so the loop has no seam. It has no offset from
/// zero and begins at a zero crossing, so it starts from silence.
/// </summary>
internal static class GameplayMusic
{
    public const string Name = "GameplayMusic";
    const double Beat = 60.0 / 96;
    const double Bar = 4 * Beat;
    const double Ring = 2.6;
    const double EchoTail = 1;

    static readonly string[] Melody =
    [
        "F#5:1 A5:.5 B5:.5 A5:1 F#5:.5 E5:.5", "D5:1 E5:.5 F#5:.5 A5:2",
        "B5:.5 A5:.5 F#5:.5 A5:.5 E5:1 D5:.5 E5:.5", "F#5:3 r:1",
        "F#5:1 A5:.5 B5:.5 D6:1 B5:.5 A5:.5", "B5:1 A5:.5 F#5:.5 E5:2",
        "D5:.5 E5:.5 F#5:.5 A5:.5 E5:.5 D5:.5 B4:1", "D5:3 r:1",
        "A4:1 B4:.5 D5:.5 E5:1 D5:.5 B4:.5", "A4:1.5 B4:.5 D5:2",
        "E5:.5 F#5:.5 E5:.5 D5:.5 B4:1 D5:.5 E5:.5", "A4:3 r:1",
        "F#5:1 A5:.5 B5:.5 A5:1 F#5:.5 E5:.5", "D5:1 E5:.5 F#5:.5 A5:1 B5:1",
        "A5:.5 F#5:.5 E5:.5 F#5:.5 E5:.5 D5:.5 B4:.5 E5:.5", "D5:3 r:1",
    ];

    static readonly string[] Bass =
    [
        "D3 A3", "B2 F#3", "E3 B2", "D3 A2", "D3 A3", "B2 F#3", "E3 A2", "D3 A2",
        "A2 E3", "B2 F#3", "E3 B2", "A2 E3", "D3 A3", "B2 F#3", "E3 A2", "D3 A2",
    ];

    /// <summary>Glissandi on the last beat of a bar: bar index, from, to.</summary>
    static readonly (int Bar, string From, string To)[] Glissandi = [(7, "A5", "A4"), (15, "D4", "D6")];

    static readonly int[] Scale = [0, 2, 4, 7, 9];

    public static double Length => Melody.Length * Bar;

    public static SoundClip Compose()
    {
        var bars = new Track[Melody.Length];
        Parallel.For(0, bars.Length, i => bars[i] = RenderBar(i));
        var song = new Track(Length, loop: true);
        for (int i = 0; i < bars.Length; i++) song.Mix(bars[i].Samples, i * Bar, 1);
        song.RemoveOffset();
        song.StartAtZeroCrossing();
        return song.ToClip(Name, SoundCatalog.Loudness, SoundCatalog.PeakCeiling);
    }

    static Track RenderBar(int bar)
    {
        var t = new Track(Bar + Ring + EchoTail);
        PlayMelody(t, bar);
        PlayBass(t, bar);
        PlayPercussion(t, bar);
        foreach (var (at, from, to) in Glissandi)
        {
            if (at == bar) Glissando(t, 3 * Beat, Pitch.Midi(from), Pitch.Midi(to), (uint)(bar * 1000));
        }
        Reverb.Apply(t, 0.3f);
        t.LowPass(Track.Ceiling);
        return t;
    }

    static void PlayMelody(Track t, int bar)
    {
        double beat = 0;
        uint seed = (uint)(bar * 100);
        foreach (string note in Melody[bar].Split(' '))
        {
            var parts = note.Split(':');
            double beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
            {
                bool held = beats >= 2;
                double ring = Math.Min(Ring, beats * Beat + 1.2);
                Pluck.Add(t, beat * Beat, ring, Pitch.Hz(parts[0]), 0.5f, ++seed, brightness: 0.6, ring: 2.5,
                    vibratoDelay: held ? 0.35 : 0, vibratoDepth: held ? 0.3 : 0, vibratoRate: 5.5);
            }
            beat += beats;
        }
        if (Math.Abs(beat - 4) > 1e-9) throw new InvalidOperationException($"Bar {bar + 1} of the tune has {beat} beats.");
    }

    static void PlayBass(Track t, int bar)
    {
        var notes = Bass[bar].Split(' ');
        for (int i = 0; i < notes.Length; i++)
        {
            Pluck.Add(t, i * 2 * Beat, 2 * Beat + 0.4, Pitch.Hz(notes[i]), 0.35f, (uint)(bar * 10 + i + 5000), brightness: 0.15, ring: 1.5);
        }
        if (bar % 2 == 0) Gestures.Bell(t, 0, Pitch.Hz(Pitch.Midi(notes[0]) + 24), 0.07f, 0.8);
    }

    static void PlayPercussion(Track t, int bar)
    {
        Gestures.Thump(t, 0, 90, 0.3f, 0.12);
        Gestures.Thump(t, 2 * Beat, 90, 0.18f, 0.1);
        Gestures.Wood(t, Beat, 1000, 0.1f);
        Gestures.Wood(t, 3 * Beat, 1000, 0.1f);
        if (bar % 2 == 1) Gestures.Wood(t, 3.5 * Beat, 1150, 0.06f);
        if (bar % 8 == 0) Gestures.Bell(t, 0, Pitch.Hz("E7"), 0.04f, 0.6);
    }

    /// <summary>A quick sweep over the pentatonic strings between two pitches within one beat, swelling as it goes.</summary>
    static void Glissando(Track t, double at, int from, int to, uint seed)
    {
        var strings = Enumerable.Range(Math.Min(from, to), Math.Abs(to - from) + 1)
            .Where(m => Scale.Contains((m - Pitch.Midi("D0")) % 12)).ToList();
        if (to < from) strings.Reverse();
        double step = Beat * 0.85 / strings.Count;
        for (int i = 0; i < strings.Count; i++)
        {
            float amp = 0.12f + 0.2f * i / strings.Count;
            Pluck.Add(t, at + i * step, 1.2, Pitch.Hz(strings[i]), amp, seed + (uint)i, brightness: 0.7, ring: 1.5);
        }
    }
}
