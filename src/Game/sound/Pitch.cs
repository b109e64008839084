/*
 * Turns note names into MIDI numbers and MIDI numbers into hertz; the string overload of Hz chains
 * both steps.
 */
namespace LanternKitchen.Game.Sound;

/// <summary>Equal-tempered pitches by MIDI note number (A4 = 69 = 440 Hz).</summary>
internal static class Pitch
{
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Parses names such as "D5", "F#4", "Bb3".</summary>
    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note name: {name}"),
        };
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        // "F#4" gives (4 + 1) * 12 + 6 = 66. The octave belongs to the written letter, so "Cb4" is
        // 59.
        return (int.Parse(name.AsSpan(at)) + 1) * 12 + semitone;
    }

    public static double Hz(string name) => Hz(Midi(name));
}
