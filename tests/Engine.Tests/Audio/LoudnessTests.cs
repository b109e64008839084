/*
 * Checks the loudness meter against signals whose level can be worked out by hand. Sine makes the
 * test tones, Loudness.ShortTerm reads them at a given sample rate, and AssertClose compares the
 * weighting filter's coefficients. The readings are compared within a tolerance in decibels, and
 * silence has its own value, Loudness.Silence.
 */
namespace LanternKitchen.Engine.Tests;

public class LoudnessTests
{
    const int Rate = 48000;

    static float[] Sine(double frequency, double amplitude, double seconds, int rate = Rate) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * frequency * i / rate))).ToArray();

    [Fact]
    public void AtFortyEightKilohertzTheFiltersAreThePublishedOnes()
    {
        var k = new KWeighting(Rate);
        AssertClose((1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585), k.ShelfCoefficients);
        AssertClose((1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621), k.HighPassCoefficients);
    }

    /// <summary>
    /// Unpacks the tuples so that the coefficients are compared one by one within 1e-9 instead of
    /// bit for bit.
    /// </summary>
    static void AssertClose((double, double, double, double, double) expected, (double, double, double, double, double) actual)
    {
        double[] e = [expected.Item1, expected.Item2, expected.Item3, expected.Item4, expected.Item5];
        double[] a = [actual.Item1, actual.Item2, actual.Item3, actual.Item4, actual.Item5];
        for (int i = 0; i < e.Length; i++) Assert.Equal(e[i], a[i], 1e-9);
    }

    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void AFullScaleKilohertzSineReadsMinusThreePointZeroOne(int rate)
    {
        // A sine of amplitude 1 has a mean square of 1/2, which is -3.01 dB; a tenth of the
        // amplitude lies 20 dB lower, at -23.01.
        Assert.Equal(-3.01, Loudness.ShortTerm(Sine(997, 1, 1, rate), rate), 0.05);
        Assert.Equal(-23.01, Loudness.ShortTerm(Sine(997, 0.1, 1, rate), rate), 0.05);
    }

    [Fact]
    public void TheEarsWeightingLiftsTheTrebleAndCutsTheRumble()
    {
        double mid = Loudness.ShortTerm(Sine(997, 0.5, 1), Rate);
        Assert.InRange(Loudness.ShortTerm(Sine(4000, 0.5, 1), Rate) - mid, 3, 5);
        Assert.True(Loudness.ShortTerm(Sine(20, 0.5, 1), Rate) < mid - 10);
    }

    [Fact]
    public void AShortSoundIsRatedByItsLoudestHundredMilliseconds()
    {
        var burst = new float[Rate];
        Sine(997, 1, Loudness.Window).CopyTo(burst, Rate / 2);
        Assert.Equal(-3.01, Loudness.ShortTerm(burst, Rate), 0.2);
        // A hundred samples are about 2 ms at this rate, and an empty array has none; both must
        // give a reading instead of an exception.
        Assert.Equal(Loudness.Silence, Loudness.ShortTerm(new float[100], Rate));
        Assert.Equal(Loudness.Silence, Loudness.ShortTerm([], Rate));
    }

    [Fact]
    public void ALoopIsMeasuredAcrossItsJoin()
    {
        // A burst split over the join is as loud as the same burst in one piece.
        var loop = new float[Rate];
        var burst = Sine(1000, 1, Loudness.Window);
        int half = burst.Length / 2;
        // The burst's first half ends the buffer and its second half opens it, so the two meet
        // only when the end wraps to the start.
        burst.AsSpan(0, half).CopyTo(loop.AsSpan(loop.Length - half));
        burst.AsSpan(half).CopyTo(loop);
        Assert.Equal(-3.01, Loudness.ShortTerm(loop, Rate, loop: true), 0.2);
        // Without wrapping, a window holds at most half the burst: half the energy is 3.01 dB
        // less, about -6.02.
        Assert.True(Loudness.ShortTerm(loop, Rate) < -6);
    }
}
