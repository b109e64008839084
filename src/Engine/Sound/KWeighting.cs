namespace LanternKitchen.Engine;

/// <summary>
/// The K-weighting of loudness metering: a high shelf of about +4 dB above 1.5 kHz (the head's effect on what
/// reaches the ear) followed by a high-pass at about 38 Hz, designed for any sample rate from the analogue
/// prototype whose 48 kHz form is the published pair of biquads.
/// </summary>
public struct KWeighting
{
    const double ShelfFrequency = 1681.974450955533;
    const double ShelfGainDb = 3.999843853973347;
    const double ShelfQ = 0.7071752369554196;
    const double ShelfBandExponent = 0.4996667741545416;
    const double HighPassFrequency = 38.13547087602444;
    const double HighPassQ = 0.5003270373238773;

    Biquad shelf;
    Biquad highPass;

    public KWeighting(int sampleRate)
    {
        shelf = Shelf(sampleRate);
        highPass = HighPass(sampleRate);
    }

    /// <summary>The first stage's coefficients (b0, b1, b2, a1, a2, with a0 = 1).</summary>
    public readonly (double B0, double B1, double B2, double A1, double A2) ShelfCoefficients => shelf.Coefficients;

    /// <summary>The second stage's coefficients (b0, b1, b2, a1, a2, with a0 = 1).</summary>
    public readonly (double B0, double B1, double B2, double A1, double A2) HighPassCoefficients => highPass.Coefficients;

    public double Process(double input) => highPass.Process(shelf.Process(input));

    static Biquad Shelf(int sampleRate)
    {
        double k = Math.Tan(Math.PI * ShelfFrequency / sampleRate);
        double vh = Math.Pow(10, ShelfGainDb / 20);
        double vb = Math.Pow(vh, ShelfBandExponent);
        double a0 = 1 + k / ShelfQ + k * k;
        return new Biquad(
            (vh + vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - vh) / a0,
            (vh - vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0,
            (1 - k / ShelfQ + k * k) / a0);
    }

    static Biquad HighPass(int sampleRate)
    {
        double k = Math.Tan(Math.PI * HighPassFrequency / sampleRate);
        double a0 = 1 + k / HighPassQ + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
    }

    /// <summary>One second-order section in direct form I.</summary>
    struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        public readonly (double B0, double B1, double B2, double A1, double A2) Coefficients => (b0, b1, b2, a1, a2);

        public double Process(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
