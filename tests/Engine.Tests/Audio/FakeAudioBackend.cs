namespace LanternKitchen.Engine.Tests;

/// <summary>An audio device that writes down what it is asked to do; voices are numbered from 1.</summary>
sealed class FakeAudioBackend : IAudioBackend
{
    int voices;

    public List<string> Calls { get; } = new();
    public int Updates { get; private set; }
    public bool FailStarts { get; set; }

    public object? Start(SoundClip clip, float volume, bool loop)
    {
        if (FailStarts) throw new InvalidOperationException("device lost");
        Calls.Add($"start {clip.Name} {volume} {(loop ? "loop" : "once")} -> {++voices}");
        return voices;
    }

    public void SetVolume(object voice, float volume) => Calls.Add($"volume {voice} {volume}");
    public void Stop(object voice) => Calls.Add($"stop {voice}");
    public void Update() => Updates++;
    public void Dispose() { }
}
