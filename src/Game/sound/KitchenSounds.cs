namespace LanternKitchen.Game.Sound;

/// <summary>Food and cooking: pours, sizzles, boiling, sprinkles, plops, chops, rolling, munching.</summary>
internal static class KitchenSounds
{
    /// <summary>A stream of water (two noise bands) with bubbles bursting in the glass.</summary>
    public static Track WaterSound()
    {
        var t = new Track(3, loop: true);
        Gestures.LoopBed(t, 0.35f, NoiseFilter.Band(900, 0.7), 141, modulation: time => 1 + 0.2 * Math.Sin(2 * Math.PI * time));
        Gestures.LoopBed(t, 0.12f, NoiseFilter.Band(2600, 1), 142, modulation: time => 1 + 0.3 * Math.Sin(2 * Math.PI * time / 1.5));
        var random = new SoundRandom(143);
        for (int i = 0; i < 90; i++)
        {
            Gestures.Bubble(t, random.Range(0, t.Duration), 500 * Math.Pow(3.2, random.Range(0, 1)), (float)random.Range(0.1, 0.3),
                random.Range(0.01, 0.03));
        }
        return t;
    }

    /// <summary>Sizzling fat: a soft hiss, a bed of fine crackle and scattered pops.</summary>
    public static Track FryingSound()
    {
        var t = new Track(3, loop: true);
        Gestures.LoopBed(t, 0.3f, NoiseFilter.Band(5000, 0.7, smooth: 9000), 151,
            modulation: time => 1 + 0.25 * Math.Sin(2 * Math.PI * 2 * time) + 0.15 * Math.Sin(2 * Math.PI * time * 4 / 3));
        Gestures.LoopBed(t, 0.6f, NoiseFilter.Band(4000, 1.5, smooth: 8000), 152, density: 60);
        var random = new SoundRandom(153);
        for (int i = 0; i < 20; i++)
        {
            Gestures.Tick(t, random.Range(0, t.Duration), random.Range(1500, 5000), (float)random.Range(0.05, 0.2), 0.002);
        }
        return t;
    }

    /// <summary>Food going into hot oil: a busier, deeper sizzle than the pan's, with bursts of spitting crackle.</summary>
    public static Track FryingSound2()
    {
        var t = new Track(3, loop: true);
        Gestures.LoopBed(t, 0.3f, NoiseFilter.Band(3200, 0.6, smooth: 8000), 301,
            modulation: time => 1 + 0.3 * Math.Sin(2 * Math.PI * 3 * time));
        Gestures.LoopBed(t, 0.7f, NoiseFilter.Band(3000, 1.2, smooth: 7000), 302, density: 140,
            modulation: time => 0.7 + 0.5 * Math.Pow(Math.Sin(Math.PI * time / 0.75), 2));
        var random = new SoundRandom(303);
        for (int i = 0; i < 45; i++)
        {
            Gestures.Tick(t, random.Range(0, t.Duration), random.Range(1200, 4000), (float)random.Range(0.05, 0.25), 0.002);
        }
        return t;
    }

    /// <summary>A pot at a rolling boil: low rumble and big bubbles breaking the surface.</summary>
    public static Track BoilingSound()
    {
        var t = new Track(3, loop: true);
        Gestures.LoopBed(t, 0.3f, NoiseFilter.Low(250), 161);
        Gestures.LoopBed(t, 0.05f, NoiseFilter.Band(1500, 0.5), 162);
        var random = new SoundRandom(163);
        for (int i = 0; i < 110; i++)
        {
            Gestures.Bubble(t, random.Range(0, t.Duration), 180 * Math.Pow(3.6, random.Range(0, 1)), (float)random.Range(0.15, 0.4),
                random.Range(0.02, 0.05));
        }
        return t;
    }

    /// <summary>Oil glugs out of the bottle, then starts to sizzle in the hot pan.</summary>
    public static Track OilSound()
    {
        var t = new Track(1.6);
        var random = new SoundRandom(171);
        for (int i = 0; i < 6; i++) Gestures.Bubble(t, i * 0.1 + random.Range(0, 0.03), random.Range(250, 400), 0.3f, 0.05);
        NoiseBurst.Add(t, 0, 0.7, 0.2f, Envelope.Held(0.05, 0.2), NoiseFilter.Low(800), 172);
        NoiseBurst.Add(t, 0.4, 1.2, 0.3f, new Envelope(0.3, 0.5), NoiseFilter.Band(5000, 0.7, smooth: 9000), 173);
        NoiseBurst.Add(t, 0.4, 1.2, 0.6f, new Envelope(0.3, 0.5), NoiseFilter.Band(4000, 1.5, smooth: 8000), 174, density: 80);
        return t;
    }

    /// <summary>Thick sauce: four glugs over a slow, heavy stream.</summary>
    public static Track SauceSound()
    {
        var t = new Track(1.1);
        for (int i = 0; i < 4; i++)
        {
            double at = i * 0.22;
            Tone.Add(t, at, 0.3, 260, 420, 0.35f, Envelope.Hit(0.004, 0.06));
            NoiseBurst.Add(t, at, 0.15, 0.35f, Envelope.Hit(0.01, 0.05), NoiseFilter.Sweep(300, 600, 3), 181 + (uint)i);
        }
        NoiseBurst.Add(t, 0, 0.9, 0.15f, Envelope.Held(0.05, 0.2), NoiseFilter.Low(600), 185);
        return t;
    }

    /// <summary>Grains of sugar pattering down, with a soft hiss.</summary>
    public static Track SugarSound()
    {
        var t = new Track(0.9);
        NoiseBurst.Add(t, 0, 0.8, 0.8f, Envelope.Held(0.08, 0.35), NoiseFilter.Band(5500, 1.5, smooth: 9000), 191, density: 900);
        NoiseBurst.Add(t, 0, 0.8, 0.05f, Envelope.Held(0.08, 0.35), NoiseFilter.Band(6000, 0.8, smooth: 9000), 192);
        return t;
    }

    /// <summary>A dumpling turning over in sugar: gritty grains with a rolling pulse.</summary>
    public static Track RollInSugarSound()
    {
        var t = new Track(1);
        Func<double, double> rolling = time => 1 + 0.5 * Math.Sin(2 * Math.PI * 3 * time);
        NoiseBurst.Add(t, 0, 0.95, 0.8f, Envelope.Held(0.1, 0.3), NoiseFilter.Band(4500, 1.5, smooth: 8000), 201, density: 700,
            modulation: rolling);
        NoiseBurst.Add(t, 0, 0.95, 0.2f, Envelope.Held(0.1, 0.3), NoiseFilter.Low(300), 202, modulation: rolling);
        return t;
    }

    /// <summary>A soft plop: a low thump with a little wet bubble.</summary>
    public static Track InsertFruit()
    {
        var t = new Track(0.3);
        Tone.Add(t, 0, 0.22, 260, 110, 0.7f, Envelope.Hit(0.003, 0.05), glide: 0.05);
        Gestures.Bubble(t, 0.02, 380, 0.3f, 0.035);
        NoiseBurst.Add(t, 0, 0.04, 0.2f, Envelope.Hit(0.002, 0.01), NoiseFilter.Low(900), 221);
        return t;
    }

    /// <summary>Three bites: crackly crunches over a soft chewing body.</summary>
    public static Track EatSound()
    {
        var t = new Track(0.6);
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.18;
            float amp = 1 - i * 0.2f;
            NoiseBurst.Add(t, at, 0.12, 0.9f * amp, Envelope.Hit(0.004, 0.035), NoiseFilter.Band(2500, 0.8, smooth: 6000),
                231 + (uint)i, density: 1500);
            NoiseBurst.Add(t, at, 0.12, 0.4f * amp, Envelope.Hit(0.005, 0.04), NoiseFilter.Low(400), 241 + (uint)i);
            Gestures.Thump(t, at, 120, 0.15f * amp, 0.03);
        }
        return t;
    }

    /// <summary>A cookie cutter pressing through soft dough and lifting off.</summary>
    public static Track CutDoughSound()
    {
        var t = new Track(0.35);
        Gestures.Thump(t, 0, 160, 0.5f, 0.04);
        NoiseBurst.Add(t, 0, 0.15, 0.5f, Envelope.Hit(0.01, 0.05), NoiseFilter.Band(700, 1), 251);
        NoiseBurst.Add(t, 0.14, 0.12, 0.4f, Envelope.Held(0.02, 0.06), NoiseFilter.Sweep(500, 1100, 2), 252);
        return t;
    }

    /// <summary>A slice: the blade swishes through, then knocks the board.</summary>
    public static Track KnifeCutSound()
    {
        var t = new Track(0.4);
        NoiseBurst.Add(t, 0, 0.15, 0.5f, Envelope.Held(0.05, 0.06), NoiseFilter.Sweep(2500, 5500, 2, smooth: 9000), 261);
        Gestures.Wood(t, 0.14, 190, 0.7f);
        Gestures.Tick(t, 0.14, 900, 0.2f, 0.004);
        return t;
    }

    /// <summary>A chop: the edge bites, the board answers with a woody tok.</summary>
    public static Track KnifeCutSound2()
    {
        var t = new Track(0.25);
        NoiseBurst.Add(t, 0, 0.03, 0.4f, Envelope.Hit(0.001, 0.008), NoiseFilter.Band(3500, 1.5), 271);
        Gestures.Wood(t, 0.002, 240, 0.8f);
        Gestures.Thump(t, 0.002, 110, 0.3f, 0.03);
        return t;
    }

    /// <summary>A wooden pin rolling forth and back over dough: a bumpy low rumble.</summary>
    public static Track RollingPinSound()
    {
        var t = new Track(1.2);
        Func<double, double> strokes = time => (0.55 + 0.45 * Math.Pow(Math.Sin(Math.PI * time / 0.6), 2)) * (1 + 0.35 * Math.Sin(2 * Math.PI * 5 * time));
        NoiseBurst.Add(t, 0, 1.2, 0.6f, Envelope.Held(0.15, 0.35), NoiseFilter.Low(320), 281, modulation: strokes);
        NoiseBurst.Add(t, 0, 1.2, 0.12f, Envelope.Held(0.15, 0.35), NoiseFilter.Band(1100, 0.8), 282, modulation: strokes);
        return t;
    }

    /// <summary>Picking up soft filling: a wet squelch and a few tiny bubbles.</summary>
    public static Track PickMeatSound()
    {
        var t = new Track(0.35);
        NoiseBurst.Add(t, 0, 0.18, 0.6f, Envelope.Held(0.015, 0.08), NoiseFilter.Sweep(350, 1300, 4, smooth: 4000), 291);
        NoiseBurst.Add(t, 0, 0.1, 0.3f, Envelope.Hit(0.003, 0.03), NoiseFilter.Low(500), 292);
        double[] bubbles = [0.1, 0.14, 0.19];
        for (int i = 0; i < bubbles.Length; i++) Gestures.Bubble(t, bubbles[i], 400 + 90 * i, 0.15f, 0.015);
        return t;
    }
}
