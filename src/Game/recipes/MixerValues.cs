namespace LanternKitchen.Game;

/// <summary>The app-wide flags of the mixing tools for one run.</summary>
internal sealed class MixerValues
{
    public bool bEnabled, bMixBowl, bHandMixer;
}
