/*
 * Builds one-shot sounds for the interface, each method laying short tones, bells, knocks or noise
 * into a fresh Track at start times given in seconds. The methods share no state, and those that
 * draw random values seed their own generator with a constant, so repeated calls make the same
 * sound. Where there is reverb it comes last, after the notes it has to act on, and the track is
 * made longer than the notes to leave room for the tail.
 */
namespace LanternKitchen.Game.Sound;

/// <summary>Menu and feedback sounds: clicks, pop-up swoops, chimes, pops, sparkles, coins.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The tone lasts 0.09 s against a decay constant of 0.016 s, over five time constants, so it
    /// has all but died away before the track ends at 0.1 s.
    /// </summary>
    public static Track ButtonClick()
    {
        var t = new Track(0.1);
        Tone.Add(t, 0, 0.09, 1400, 900, 0.8f, Envelope.Hit(0.0015, 0.016), harmonics: [1, 0.12], glide: 0.03);
        Gestures.Tick(t, 0, 2600, 0.2f, 0.004);
        return t;
    }

    public static Track ButtonClick2()
    {
        var t = new Track(0.12);
        Tone.Add(t, 0, 0.11, 620, 1350, 0.8f, Envelope.Hit(0.002, 0.022), harmonics: [1, 0.1], glide: 0.035);
        return t;
    }

    public static Track PopUpShow()
    {
        var t = new Track(1.1);
        Tone.Add(t, 0, 0.22, 420, 1050, 0.6f, Envelope.Held(0.012, 0.09), harmonics: [1, 0.2, 0.05], glide: 0.16);
        // The sweep's release starts at 0.22 - 0.09 = 0.13 s, so the bell enters just as the sweep
        // begins to fade.
        Gestures.Bell(t, 0.13, Pitch.Hz("E6"), 0.25f, 0.12);
        return t;
    }

    public static Track PopUpHide()
    {
        var t = new Track(0.26);
        Tone.Add(t, 0, 0.24, 1000, 400, 0.6f, Envelope.Held(0.008, 0.12), harmonics: [1, 0.2, 0.05], glide: 0.18);
        return t;
    }

    /// <summary>A rising D-major arpeggio of bells over a soft chord, ending in a little sparkle.</summary>
    public static Track ActionCompleted()
    {
        var t = new Track(3.6);
        string[] arpeggio = ["D5", "F#5", "A5", "D6"];
        for (int i = 0; i < arpeggio.Length; i++) Gestures.Bell(t, i * 0.09, Pitch.Hz(arpeggio[i]), 0.45f, i == 3 ? 0.45 : 0.25);
        foreach (var note in new[] { "D4", "A4", "F#5" })
        {
            Tone.Add(t, 0.25, 1.2, Pitch.Hz(note), Pitch.Hz(note), 0.09f, Envelope.Held(0.06, 0.8), harmonics: [1, 0.25, 0.08]);
        }
        Gestures.Bell(t, 0.36, Pitch.Hz("A6"), 0.12f, 0.2);
        Gestures.Bell(t, 0.44, Pitch.Hz("D7"), 0.1f, 0.2);
        Reverb.Apply(t, 0.25f);
        return t;
    }

    /// <summary>"Uh-oh": two soft falling notes a minor third apart.</summary>
    public static Track ActionFailedSound()
    {
        var t = new Track(0.7);
        double[] voice = [1, 0.45, 0.2, 0.08];
        Tone.Add(t, 0, 0.17, 392, 375, 0.6f, Envelope.Held(0.02, 0.06), harmonics: voice, glide: 0.17);
        // The first note ends at 0.17 s, which leaves 0.05 s of silence before this one.
        Tone.Add(t, 0.22, 0.42, 330, 290, 0.6f, Envelope.Held(0.025, 0.2), harmonics: voice, glide: 0.42,
            vibratoRate: 6, vibratoDepth: 0.008);
        return t;
    }

    public static Track Decoration()
    {
        var t = new Track(1.6);
        var random = new SoundRandom(11);
        // MIDI note numbers from the D major pentatonic scale, so any random pick fits with the
        // others.
        int[] sparkleNotes = [86, 88, 90, 93, 95, 98, 100, 102];
        for (int i = 0; i < 14; i++)
        {
            // The power above 1 widens the gaps as the sparkle goes on: before jitter, the second
            // bell comes at about 0.02 s and the last at about 0.55 s, some 0.05 s after its
            // neighbour.
            double at = 0.6 * Math.Pow(i / 14.0, 1.3) + random.Range(0, 0.02);
            // Time, level and pitch draw from one generator in this order, so adding or moving a
            // draw changes the whole pattern.
            float amp = (float)(0.35 * (1 - i / 18.0) * random.Range(0.6, 1));
            Gestures.Bell(t, at, Pitch.Hz(sparkleNotes[random.Below(sparkleNotes.Length)]), amp, 0.09);
        }
        NoiseBurst.Add(t, 0, 0.8, 0.05f, Envelope.Hit(0.06, 0.2), NoiseFilter.High(6000, smooth: 12000), 12);
        Reverb.Apply(t, 0.3f);
        return t;
    }

    public static Track ShowItemSound()
    {
        var t = new Track(0.5);
        Tone.Add(t, 0, 0.2, 380, 1150, 0.7f, Envelope.Hit(0.004, 0.05), harmonics: [1, 0.12], glide: 0.07);
        Gestures.Bell(t, 0.06, Pitch.Hz("D7"), 0.12f, 0.05);
        return t;
    }

    public static Track Coins()
    {
        var t = new Track(2.2);
        var random = new SoundRandom(31);
        double[] times = [0, 0.06, 0.1, 0.17, 0.26, 0.38];
        for (int i = 0; i < times.Length; i++)
        {
            Gestures.Coin(t, times[i], random.Range(1700, 2500), (float)(0.5 * (1 - i * 0.1)));
        }
        Reverb.Apply(t, 0.15f);
        return t;
    }

    public static Track Locked()
    {
        var t = new Track(0.36);
        Gestures.Thump(t, 0, 140, 0.6f, 0.04);
        // Partials are ratio, level and decay in seconds, here 220, 330 and 506 Hz, with the
        // higher ones dying sooner.
        Strike.Add(t, 0, 220, 0.5f, [new(1, 1, 0.05), new(1.5, 0.5, 0.035), new(2.3, 0.3, 0.02)]);
        NoiseBurst.Add(t, 0, 0.04, 0.3f, Envelope.Hit(0.001, 0.01), NoiseFilter.Low(1500), 41);
        Gestures.Tick(t, 0.08, 1800, 0.25f, 0.006);
        return t;
    }
}
