/*
 * Checks that samples are clamped to ±1, scaled by 32767 and rounded: 0.5 gives 16383.5, stored as
 * 16384.
 */
namespace LanternKitchen.Engine.Tests;

public class SoundClipTests
{
    [Fact]
    public void SamplesAreStoredAsSixteenBitsRoundedAndClampedToFullScale()
    {
        var clip = new SoundClip("edges", [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, 1e-6f], 22050);
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767, 0 }, clip.Samples);
        Assert.Equal(8f / 22050, clip.Length);
    }
}
