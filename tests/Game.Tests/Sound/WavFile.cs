/*
 * Writes a fixed 44-byte header and then the samples, relying on BinaryWriter's little-endian
 * order, which RIFF requires.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Sound;

/// <summary>Writes a clip as 16-bit mono PCM so it can be listened to or analysed.</summary>
static class WavFile
{
    public static void Write(string path, SoundClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        // Bytes per second: one channel of two bytes per sample.
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short s in clip.Samples) writer.Write(s);
    }
}
