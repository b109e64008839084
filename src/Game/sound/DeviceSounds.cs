namespace LanternKitchen.Game.Sound;

/// <summary>Gadgets: camera, switches, plugs, the freezer, motors, the clock and its alarm.</summary>
internal static class DeviceSounds
{
    /// <summary>"Ka-chick": the shutter opens with a bright click, a short whirr, then closes with a lower one.</summary>
    public static Track CameraSound()
    {
        var t = new Track(0.26);
        NoiseBurst.Add(t, 0, 0.03, 0.5f, Envelope.Hit(0.0005, 0.006), NoiseFilter.Band(3500, 3, smooth: 8000), 51);
        Gestures.Tick(t, 0, 2200, 0.3f, 0.005);
        NoiseBurst.Add(t, 0.01, 0.07, 0.08f, Envelope.Held(0.01, 0.02), NoiseFilter.Band(1800, 2), 52);
        NoiseBurst.Add(t, 0.085, 0.04, 0.6f, Envelope.Hit(0.0005, 0.01), NoiseFilter.Band(2600, 2.5, smooth: 7000), 53);
        Gestures.Tick(t, 0.085, 1500, 0.35f, 0.007);
        Gestures.Thump(t, 0.085, 300, 0.2f, 0.02);
        return t;
    }

    public static Track OnOffSound()
    {
        var t = new Track(0.12);
        Gestures.Tick(t, 0, 2600, 0.5f, 0.004);
        NoiseBurst.Add(t, 0, 0.01, 0.2f, Envelope.Hit(0.0005, 0.002), NoiseFilter.Band(3000, 2), 61);
        Gestures.Tick(t, 0.022, 1700, 0.6f, 0.006);
        Gestures.Thump(t, 0.022, 260, 0.15f, 0.015);
        return t;
    }

    /// <summary>Prongs scrape into the socket, then seat with a firm click.</summary>
    public static Track PlugInSound()
    {
        var t = new Track(0.24);
        NoiseBurst.Add(t, 0, 0.055, 0.2f, Envelope.Held(0.045, 0.005), NoiseFilter.Band(2000, 1.5, smooth: 6000), 71);
        Gestures.Tick(t, 0.055, 1400, 0.6f, 0.008);
        Gestures.Thump(t, 0.055, 180, 0.35f, 0.025);
        NoiseBurst.Add(t, 0.055, 0.015, 0.25f, Envelope.Hit(0.0005, 0.003), NoiseFilter.Band(2500, 2), 72);
        return t;
    }

    /// <summary>A rising whoosh of cold air with a glint of ice at its top.</summary>
    public static Track ShowFreezer()
    {
        var t = new Track(0.95);
        NoiseBurst.Add(t, 0, 0.75, 0.7f, Envelope.Held(0.32, 0.36), NoiseFilter.Sweep(300, 2200, 2.5), 81);
        NoiseBurst.Add(t, 0, 0.7, 0.25f, Envelope.Held(0.25, 0.35), NoiseFilter.Low(400), 82);
        Gestures.Clink(t, 0.5, 3200, 0.1f);
        Gestures.Clink(t, 0.58, 3800, 0.08f);
        return t;
    }

    /// <summary>A padded thud, the latch, and the jars inside clinking.</summary>
    public static Track FreezerDoorClose()
    {
        var t = new Track(0.5);
        Gestures.Thump(t, 0, 85, 0.7f, 0.07);
        NoiseBurst.Add(t, 0, 0.12, 0.4f, Envelope.Hit(0.002, 0.035), NoiseFilter.Low(700), 101);
        Gestures.Tick(t, 0.07, 1200, 0.25f, 0.008);
        double[] clinks = [0.09, 0.12, 0.16];
        for (int i = 0; i < clinks.Length; i++) Gestures.Clink(t, clinks[i], 2600 + 300 * i, 0.08f);
        return t;
    }

    /// <summary>Motor hum with a rotating whirr; every pitch and wobble fits the loop a whole number of times.</summary>
    public static Track MachineOnSound() => Motor(hum: 110, harmonics: [1, 0.5, 0.33, 0.2, 0.12, 0.08], whirr: 900,
        rotation: 8, seed: 111);

    /// <summary>A hand mixer: a buzzier motor and beaters churning the batter.</summary>
    public static Track MixerSound()
    {
        var t = Motor(hum: 210, harmonics: [1, 0.6, 0.4, 0.3, 0.2, 0.15, 0.1], whirr: 1400, rotation: 12, seed: 121);
        Gestures.LoopBed(t, 0.25f, NoiseFilter.Low(500), 122,
            modulation: time => 0.6 + 0.4 * Math.Sin(2 * Math.PI * time));
        return t;
    }

    /// <summary>The same mixer on its slow setting, with a thicker swish of batter.</summary>
    public static Track MixerSound2()
    {
        var t = Motor(hum: 140, harmonics: [1, 0.45, 0.3, 0.15], whirr: 700, rotation: 5, seed: 131);
        Gestures.LoopBed(t, 0.35f, NoiseFilter.Band(700, 0.9), 132,
            modulation: time => 0.5 + 0.5 * Math.Pow(Math.Sin(2 * Math.PI * time), 2));
        return t;
    }

    /// <summary>One tick a second, alternating tick and tock like a kitchen clock.</summary>
    public static Track TimerSound()
    {
        var t = new Track(2, loop: true);
        ClockTick(t, 0, 3000);
        ClockTick(t, 1, 2300);
        return t;
    }

    /// <summary>A twin-bell alarm clock: two rings of fast alternating strikes.</summary>
    public static Track OutOfTimeSound()
    {
        var t = new Track(2.2);
        Partial[] bell = [new(1, 1, 0.1), new(2.1, 0.3, 0.05), new(3.3, 0.1, 0.025)];
        foreach (double ring in new[] { 0.0, 0.65 })
        {
            for (int i = 0; i < 8; i++)
            {
                float fade = i < 6 ? 1f : 0.6f;
                Strike.Add(t, ring + i / 15.0, i % 2 == 0 ? 1350 : 1420, 0.4f * fade, bell, 0.002);
            }
        }
        return t;
    }

    static void ClockTick(Track t, double at, double frequency)
    {
        Strike.Add(t, at, frequency, 0.5f, [new(1, 1, 0.006), new(1.48, 0.6, 0.004), new(2.6, 0.3, 0.003)], 0.001);
        Strike.Add(t, at, frequency * 0.4, 0.3f, [new(1, 1, 0.01)], 0.001);
    }

    static Track Motor(double hum, double[] harmonics, double whirr, double rotation, uint seed)
    {
        var t = new Track(2, loop: true);
        Tone.Add(t, 0, t.Duration, hum, hum, 0.35f, Envelope.Held(0, 0), harmonics: harmonics,
            modulation: time => 1 + 0.15 * Math.Sin(2 * Math.PI * rotation * time));
        Tone.Add(t, 0, t.Duration, hum * 1.5, hum * 1.5, 0.06f, Envelope.Held(0, 0));
        Gestures.LoopBed(t, 0.35f, NoiseFilter.Band(whirr, 1.5), seed,
            modulation: time => 0.6 + 0.4 * Math.Pow(Math.Sin(Math.PI * rotation * 2 * time), 2));
        return t;
    }
}
