using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Animators of the things that pour: the pitcher, the oil and soy sauce bottles (the picture "Body" tips over and the
/// falling "Stream" runs, then stops) and the shakers (tipped and shaken while "Grains" fall). Each rests in "Idle"
/// until its drag item plays the pouring state on arrival.
/// </summary>
public static class PourAnimations
{
    public const string Idle = "Idle", Body = "Body", Stream = "Stream", Shadow = "Shadow", Grains = "Grains";

    /// <summary>Tips the body to <paramref name="tilt"/> degrees, pours from a little after the tip until <paramref name="stop"/>, then rights it.</summary>
    public static AnimatorController Pour(string state, float tilt, float stop, bool shadow = false)
    {
        var idle = Clip.Named(Idle).Length(1f).Rotation(Body, (0f, 0f)).Fill(Stream, (0f, 0f));
        var pour = Clip.Named(state).Length(stop + 0.7f)
            .Rotation(Body, (0f, 0f), (0.6f, tilt, Ease.Out), (stop, tilt), (stop + 0.6f, tilt * 0.15f, Ease.InOut))
            .Fill(Stream, (0.45f, 0f), (0.8f, 1f, Ease.Out))
            .Alpha(Stream, (0f, 1f), (stop - 0.35f, 1f), (stop, 0f));
        if (shadow)
        {
            idle.Alpha(Shadow, (0f, 1f));
            pour.Alpha(Shadow, (0f, 1f), (0.3f, 0f));
        }
        return new AnimatorController(state).State(Idle, idle).State(state, pour).Entry(Idle);
    }

    /// <summary>The shakers' state "Flour": tipped upside down, shaken over the wok while the grains fall, then righted.</summary>
    public static AnimatorController Shake(float stop)
    {
        const string state = "Flour";
        const float tilt = -150f;
        var shake = new List<ScalarKey> { new(0f, 0f), new(0.45f, tilt, Ease.Out) };
        int i = 0;
        for (float t = 0.6f; t < stop - 0.1f; t += 0.18f, i++) shake.Add(new(t, tilt + (i % 2 == 0 ? 16f : -12f), Ease.InOut));
        shake.Add(new(stop, tilt));
        shake.Add(new(stop + 0.5f, -15f, Ease.InOut));
        var idle = Clip.Named(Idle).Length(1f).Rotation(Body, (0f, 0f)).Alpha(Grains, (0f, 0f));
        var pour = Clip.Named(state).Length(stop + 0.6f)
            .Rotation(Body, shake.ToArray())
            .Alpha(Grains, (0.5f, 0f), (0.7f, 1f), (stop - 0.2f, 1f), (stop, 0f))
            .Fill(Grains, (0.5f, 0f), (0.9f, 1f, Ease.Out));
        return new AnimatorController(state).State(Idle, idle).State(state, pour).Entry(Idle);
    }
}
