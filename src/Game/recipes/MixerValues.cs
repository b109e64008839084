using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide flags of the mixing tools for one run.</summary>
internal sealed class MixerValues : IEngineSystem
{
    public bool bEnabled, bMixBowl, bHandMixer;
}
