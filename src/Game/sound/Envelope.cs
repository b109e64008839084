using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>
/// Gain over a sound's life: a smooth rise, an optional exponential decay (time constant in seconds),
/// and a smooth fall to silence at the end. Equal-power edges suit noise that cross-fades with itself in a loop.
/// </summary>
internal readonly record struct Envelope(double Attack, double Release, double Decay = double.PositiveInfinity, bool EqualPower = false)
{
    /// <summary>A struck sound: quick rise, exponential decay, a short tail fade.</summary>
    public static Envelope Hit(double attack, double decay) => new(attack, Math.Min(0.02, decay), decay);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Held(double attack, double release) => new(attack, release);

    /// <summary>A bed of noise in a loop that overlaps itself by <paramref name="overlap"/> at the wrap.</summary>
    public static Envelope LoopBed(double overlap) => new(overlap, overlap, EqualPower: true);

    /// <summary>Steps through the envelope one sample at a time over <paramref name="duration"/> seconds.</summary>
    public Cursor Start(double duration) => new(this, duration);

    /// <summary>Per-sample gains without a transcendental call per sample outside the edges.</summary>
    public struct Cursor
    {
        readonly Envelope envelope;
        readonly int attackEnd;
        readonly int releaseStart;
        readonly int count;
        readonly double fall;
        double decay;
        int index;

        public Cursor(Envelope envelope, double duration)
        {
            this.envelope = envelope;
            count = Track.ToIndex(duration);
            attackEnd = Track.ToIndex(envelope.Attack);
            releaseStart = count - Track.ToIndex(envelope.Release);
            fall = double.IsPositiveInfinity(envelope.Decay) ? 1 : Math.Exp(-1 / (envelope.Decay * Track.Rate));
            decay = 1;
            index = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public double Next()
        {
            int i = index++;
            double gain;
            if (i < attackEnd)
            {
                gain = envelope.Edge((double)i / attackEnd);
            }
            else
            {
                gain = decay;
                decay *= fall;
            }
            if (i >= releaseStart) gain *= envelope.Edge((double)(count - i) / (count - releaseStart));
            return gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    double Edge(double x) => EqualPower ? Math.Sin(x * Math.PI / 2) : 0.5 - 0.5 * Math.Cos(x * Math.PI);
}
