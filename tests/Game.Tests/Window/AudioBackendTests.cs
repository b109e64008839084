/*
 * Plays a short sine clip through the real audio backend, once looped and once not, and takes each
 * voice through start, volume change and stop. Log lines are collected meanwhile, because the test
 * passes with or without a sound device and only the count of "No audio device" lines differs.
 */
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

public class AudioBackendTests
{
    [Fact]
    public void VoicesStartChangeAndStopWithOrWithoutADeviceAndAMissingDeviceIsSaidOnce()
    {
        var lines = new List<string>();
        // Locked here and at the count below, so a line logged from another thread can't disturb
        // the list.
        void Capture(string line) { lock (lines) lines.Add(line); }
        Log.LineWritten += Capture;
        try
        {
            using var audio = new RaylibAudio();
            var clip = new SoundClip("blip", Enumerable.Range(0, 2205).Select(i => 0.1f * MathF.Sin(i * 0.06f)).ToArray());
            var loop = audio.Start(clip, 0.3f, loop: true);
            var once = audio.Start(clip, 0.3f, loop: false);
            Assert.NotNull(loop);
            Assert.NotNull(once);
            audio.SetVolume(loop!, 0.1f);
            audio.Update();
            audio.Stop(loop!);
            // A second stop of the same voice must neither throw nor upset the voice count checked
            // below.
            audio.Stop(loop!);
            audio.Stop(once!);
            audio.Update();
            Assert.Equal(0, audio.ActiveVoices);
            lock (lines)
                Assert.Equal(audio.Available ? 0 : 1, lines.Count(l => l.Contains("No audio device", StringComparison.Ordinal)));
        }
        finally { Log.LineWritten -= Capture; }
    }
}
