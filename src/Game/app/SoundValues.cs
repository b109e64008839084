namespace LanternKitchen.Game;

/// <summary>The app-wide sound switches and the sound manager found for one run.</summary>
internal sealed class SoundValues
{
    public int musicOn = 1;
    public int soundOn = 1;
    public SoundManager? instance;
}
