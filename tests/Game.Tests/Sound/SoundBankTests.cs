/*
 * Synthesises the game's sound bank and measures the clips as numbers: level, loudness, spectrum,
 * start, end and loop point. The fixture builds one bank, which the tests share and only read; the
 * determinism test builds a second to compare with it. Most tests walk AllPlayers or Effects,
 * which leave out the players without a clip, and differ in whether the music is included. The
 * helpers at class level turn a clip into one figure that a test holds against a limit.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Sound;

namespace LanternKitchen.Game.Tests.Sound;

/// <summary>
/// xUnit creates one fixture for the test class, so the synthesis is paid for once; if the
/// constructor throws, every test of the class fails.
/// </summary>
public sealed class SoundBankFixture
{
    /// <summary>Set to a folder to get every clip there as a .wav for listening.</summary>
    const string DumpVariable = "LANTERN_SOUND_DUMP";

    public SoundBankFixture()
    {
        Bank = SoundBank.Synthesise();
        string? folder = Environment.GetEnvironmentVariable(DumpVariable);
        // Bank is already set here, so an unset or empty variable skips only the writing of files.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        foreach (string name in SoundBank.PlayerNames.Append(SoundBank.MusicName))
        {
            WavFile.Write(Path.Combine(folder, name + ".wav"), Bank.Clip(name));
        }
    }

    public SoundBank Bank { get; }
}

public class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// Compared with SoundBank.PlayerNames as a sequence, so the order counts as well as the names:
    /// a new player must be added here at the same position.
    /// </summary>
    static readonly string[] ManagerPlayers =
    [
        "ButtonClick", "ButtonClick2", "PopUpShow", "PopUpHide", "ActionCompleted", "ActionFailedSound", "Decoration",
        "CameraSound", "MoldSelected", "WaterSound", "ShowFreezer", "FreezerDoorOpen", "FreezerDoorClose", "MachineOnSound",
        "InsertSweets", "InsertFruit", "Locked", "MixerSound", "MixerSound2", "Coins", "EatSound", "TimerSound",
        "OutOfTimeSound", "SugarSound", "CutDoughSound", "KnifeCutSound", "KnifeCutSound2", "OnOffSound", "FryingSound",
        "FryingSound2", "PlugInSound", "ShowItemSound", "OilSound", "RollingPinSound", "RollInSugarSound", "PickMeatSound",
        "SauceSound", "BoilingSound",
    ];

    /// <summary>Players that no scene plays: they have no clip, so playing one does nothing.</summary>
    static readonly string[] Unplayed = ["MoldSelected", "FreezerDoorOpen", "InsertSweets"];

    /// <summary>
    /// The order is free here, since both sides are sorted before they are compared. The music
    /// loops too and is appended in the test.
    /// </summary>
    static readonly string[] ExpectedLoops =
        ["WaterSound", "MachineOnSound", "MixerSound", "MixerSound2", "TimerSound", "FryingSound", "FryingSound2", "BoilingSound"];

    SoundBank Bank => fixture.Bank;

    static IEnumerable<string> AllPlayers => SoundBank.PlayerNames.Except(Unplayed).Append(SoundBank.MusicName);

    /// <summary>
    /// Without the music, which has its own level below the effects and would upset the common
    /// loudness target.
    /// </summary>
    static IEnumerable<string> Effects => SoundBank.PlayerNames.Except(Unplayed);

    [Fact]
    public void EveryPlayerOfTheSoundManagerHasAnAudibleCleanClip()
    {
        Assert.Equal(ManagerPlayers, SoundBank.PlayerNames);
        foreach (string name in AllPlayers)
        {
            var clip = Bank.Clip(name);
            Assert.Equal(name, clip.Name);
            Assert.InRange(clip.Length, 0.05f, 60f);
            float peak = clip.Samples.Max(s => Math.Abs(s / SoundClip.FullScale));
            // Samples are widened to double before squaring, which keeps the sum precise. The
            // limit of 0.01 of full scale lies 40 dB under it.
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / SoundClip.FullScale;
            Assert.True(peak <= SoundCatalog.PeakCeiling + 1e-4f, $"{name} peaks at {peak}");
            Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms})");
        }
    }

    [Fact]
    public void PlayersThatNoSceneUsesHaveNoClip()
    {
        // These names must stay in the bank's player list while having no clip, so TryGetClip has
        // to answer false for them.
        foreach (string name in Unplayed)
        {
            Assert.False(Bank.TryGetClip(name, out _), name);
            Assert.Contains(name, SoundBank.PlayerNames);
        }
    }

    /// <summary>What a child hears of a player: its clip's loudest 100 ms at its player's volume.</summary>
    double Heard(string name) =>
        Loudness.ShortTerm(Bank.Clip(name), Bank.Tuning(name).Loop) + Loudness.Decibels(Bank.Tuning(name).Volume);

    [Fact]
    public void EffectsShareOneLoudnessTheFailureIsNoLouderThanSuccessAndTheMusicSitsUnder()
    {
        // Playing at a volume multiplies the samples, which in decibels is an addition; the target
        // is therefore the catalog's clip loudness plus the effect volume in decibels, built the
        // same way as Heard.
        double target = SoundCatalog.Loudness + Loudness.Decibels(SoundCatalog.EffectVolume);
        var heard = Effects.ToDictionary(name => name, Heard);
        foreach (var (name, loudness) in heard) Assert.True(Math.Abs(loudness - target) <= 3, $"{name} is heard at {loudness:F1} LUFS, target {target:F1}");
        Assert.True(heard["ActionFailedSound"] <= heard["ActionCompleted"], "the failure sounds louder than the success");
        // The middle of the sorted values: 38 players less 3 without a clip leave 35, and 35 / 2
        // gives index 17, with 17 values on either side.
        double median = heard.Values.Order().ElementAt(heard.Count / 2);
        Assert.InRange(median - Heard(SoundBank.MusicName), 5, 7);
    }

    [Fact]
    public void OneShotsRingOutBeforeTheirClipEnds()
    {
        // The number of samples in 10 ms, the stretch at the end of a clip that must have died
        // away.
        int window = Track.ToIndex(0.01);
        foreach (string name in Effects.Where(n => !Bank.Tuning(n).Loop))
        {
            var s = Loudness.ToFloats(Bank.Clip(name));
            double peak = s.Max(v => Math.Abs(v));
            double tail = s[^window..].Max(v => Math.Abs(v));
            // The tail is judged against the clip's own peak, so quiet and loud clips meet the
            // same rule: at -50 dB it may reach about 0.3 % of the peak.
            Assert.True(Loudness.Decibels(tail / peak) <= -50, $"{name} is cut {Loudness.Decibels(tail / peak):F1} dB under its peak");
        }
    }

    /// <summary>The share of a clip's energy under 1 kHz.</summary>
    double LowShare(string name)
    {
        // The filter carries state from sample to sample, so each call makes its own and feeds the
        // clip through in order.
        var low = new Svf();
        low.Tune(1000, 0.707);
        double all = 0, under = 0;
        foreach (float v in Loudness.ToFloats(Bank.Clip(name)))
        {
            double l = low.Process(v, FilterMode.LowPass);
            all += v * v;
            under += l * l;
        }
        // Energy is the sum of squares, before and after the low-pass. A silent clip would give 0
        // / 0, which is NaN and fails both comparisons in the test below.
        return under / all;
    }

    [Fact]
    public void ThePotsBoilLowWhileTheFatSizzlesHigh()
    {
        Assert.True(LowShare("BoilingSound") > 0.5, $"the boil has {LowShare("BoilingSound"):P0} of its energy under 1 kHz");
        foreach (string sizzle in new[] { "FryingSound", "FryingSound2" })
            Assert.True(LowShare(sizzle) < 0.15, $"{sizzle} has {LowShare(sizzle):P0} of its energy under 1 kHz");
    }

    [Fact]
    public void MusicHasNoOffsetAndStartsAndEndsAtZero()
    {
        var s = Loudness.ToFloats(Bank.Music);
        Assert.True(Math.Abs(s.Average(v => (double)v)) < 1e-4, $"offset {s.Average(v => (double)v)}");
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"music starts at {s[0]} and ends at {s[^1]}");
    }

    [Fact]
    public void LoopsWrapWithoutAClickAndOneShotsStartAndEndAtRest()
    {
        Assert.Equal(ExpectedLoops.Append(SoundBank.MusicName).Order(), AllPlayers.Where(n => Bank.Tuning(n).Loop).Order());
        foreach (string name in AllPlayers)
        {
            var s = Bank.Clip(name).Samples.Select(v => v / SoundClip.FullScale).ToArray();
            if (Bank.Tuning(name).Loop)
            {
                // Treats the first sample as the one that follows the last, as it does in a loop.
                // With 0.10 and 0.12 at the end, a first sample of 0.14 gives no kink, while 0
                // gives 0.14.
                float wrapKink = Math.Abs(SecondDifference(s[^2], s[^1], s[0]));
                // The clip's own roughness sets the limit, so a noisy loop may wrap as sharply as
                // it moves elsewhere; the floor of 0.01 keeps a very smooth loop from failing over
                // a tiny step.
                Assert.True(wrapKink <= Math.Max(0.01f, TypicalKink(s)), $"{name} kinks by {wrapKink} at its loop point");
            }
            else
            {
                Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{name} does not start and end at rest");
            }
        }
    }

    [Fact]
    public void MusicIsALongLoopingTune()
    {
        // Both ways to the music must give the same object, not just equal samples.
        Assert.Same(Bank.Music, Bank.Clip(SoundBank.MusicName));
        Assert.True(Bank.Music.Length >= 30, $"music lasts {Bank.Music.Length} s");
        Assert.True(Bank.Tuning(SoundBank.MusicName).Loop);
    }

    [Fact]
    public void SynthesisIsDeterministic()
    {
        var again = SoundBank.Synthesise();
        // Compares sample by sample with no tolerance, so any unseeded randomness in the synthesis
        // shows up here under the clip's name.
        foreach (string name in AllPlayers) Assert.True(Bank.Clip(name).Samples.AsSpan().SequenceEqual(again.Clip(name).Samples), name);
    }

    [Fact]
    public void UnknownPlayerIsReportedByName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Bank.Clip("Kazoo"));
        Assert.Contains("Kazoo", error.Message);
        Assert.False(Bank.TryGetClip("Kazoo", out _));
    }

    /// <summary>How far a sample leaves the straight line through the two before it.</summary>
    static float SecondDifference(float a, float b, float c) => c - 2 * b + a;

    /// <summary>The 99th percentile of the clip's own kinks: a wrap no sharper than that is not heard as a click.</summary>
    static float TypicalKink(float[] s)
    {
        // Each kink needs three neighbouring samples, so n samples give n - 2 kinks; a clip must
        // have at least three for the lookup below to find one.
        var kinks = new float[s.Length - 2];
        for (int i = 2; i < s.Length; i++) kinks[i - 2] = Math.Abs(SecondDifference(s[i - 2], s[i - 1], s[i]));
        Array.Sort(kinks);
        // After sorting, 1000 kinks give index 990, which leaves the nine sharpest above it, so a
        // few single spikes do not raise the limit.
        return kinks[(int)(kinks.Length * 0.99)];
    }
}
