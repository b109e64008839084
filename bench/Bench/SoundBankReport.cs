using System.Globalization;
using LanternKitchen.Engine;
using LanternKitchen.Game.Sound;

namespace LanternKitchen.Bench;

/// <summary>
/// Renders every clip of the game and prints what it measures: length, peak, RMS, the loudest 100 ms (K-weighted) of
/// the clip and as its player plays it, how far under its peak a one-shot is in its last 10 ms, and the DC offset.
/// </summary>
static class SoundBankReport
{
    /// <summary>A one-shot's tail is judged by its loudest sample in the clip's last 10 ms.</summary>
    const double TailWindow = 0.01;

    public static int Run()
    {
        var bank = SoundBank.Synthesise();
        var rows = new List<(string Name, SoundTuning Tuning, SoundClip Clip)>();
        foreach (string name in SoundBank.PlayerNames.Append(SoundBank.MusicName))
        {
            if (bank.TryGetClip(name, out var clip)) rows.Add((name, bank.Tuning(name), clip));
            else Console.WriteLine($"{name,-18} (no clip: nothing plays it)");
        }
        Console.WriteLine($"{"player",-18} {"kind",-4} {"length s",8} {"peak dBFS",9} {"RMS dBFS",8} {"clip LUFS",9} {"volume",6} {"heard LUFS",10} {"tail dB",7} {"DC",8}");
        var heardEffects = new List<double>();
        foreach (var (name, tuning, clip) in rows)
        {
            var s = Loudness.ToFloats(clip);
            double peak = s.Max(v => Math.Abs((double)v));
            double rms = Math.Sqrt(s.Average(v => (double)v * v));
            double clipLoudness = Loudness.ShortTerm(s, clip.SampleRate, tuning.Loop);
            double heard = clipLoudness + Loudness.Decibels(tuning.Volume);
            if (name != SoundBank.MusicName) heardEffects.Add(heard);
            string tail = tuning.Loop ? "loop" : Format(Loudness.Decibels(TailPeak(s, clip.SampleRate) / peak), 7);
            Console.WriteLine($"{name,-18} {(tuning.Loop ? "loop" : "once"),-4} {Format(clip.Length, 8, "F2")} {Format(Loudness.Decibels(peak), 9)} " +
                $"{Format(Loudness.Decibels(rms), 8)} {Format(clipLoudness, 9)} {Format(tuning.Volume, 6, "F2")} {Format(heard, 10)} {tail,7} {Format(s.Average(v => (double)v), 8, "F5")}");
        }
        heardEffects.Sort();
        double median = heardEffects[heardEffects.Count / 2];
        double music = Loudness.ShortTerm(bank.Music, loop: true) + Loudness.Decibels(bank.Tuning(SoundBank.MusicName).Volume);
        Console.WriteLine();
        Console.WriteLine($"effects heard: {heardEffects[0]:F1} to {heardEffects[^1]:F1} LUFS, spread {heardEffects[^1] - heardEffects[0]:F1} dB, median {median:F1}");
        Console.WriteLine($"music heard: {music:F1} LUFS, {median - music:F1} dB under the effects' median");
        return 0;
    }

    static double TailPeak(float[] s, int rate)
    {
        int window = (int)Math.Round(TailWindow * rate);
        double peak = 0;
        for (int i = Math.Max(0, s.Length - window); i < s.Length; i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }

    static string Format(double value, int width, string format = "F1") =>
        value.ToString(format, CultureInfo.InvariantCulture).PadLeft(width);
}
