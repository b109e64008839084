using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide sound switches and the sound manager found for one run.</summary>
internal sealed class SoundValues : IEngineSystem
{
    public int musicOn = 1;
    public int soundOn = 1;
    public SoundManager? instance;
}
