namespace LanternKitchen.Game.Sound;

/// <summary>
/// The sound manager's effect players in declaration order, each with its recipe. Every effect is made as loud as the
/// others (short-term loudness, the loudest 100 ms); the failure sits a little under, so a mistake never sounds bigger
/// than a success, and the music sits well under the effects.
/// </summary>
internal static class SoundCatalog
{
    public static readonly SoundRecipe[] Effects =
    [
        new("ButtonClick", InterfaceSounds.ButtonClick),
        new("ButtonClick2", InterfaceSounds.ButtonClick2),
        new("PopUpShow", InterfaceSounds.PopUpShow),
        new("PopUpHide", InterfaceSounds.PopUpHide),
        new("ActionCompleted", InterfaceSounds.ActionCompleted),
        new("ActionFailedSound", InterfaceSounds.ActionFailedSound, BelowLoudness: 1),
        new("Decoration", InterfaceSounds.Decoration),
        new("CameraSound", DeviceSounds.CameraSound),
        new("MoldSelected"),
        new("WaterSound", KitchenSounds.WaterSound),
        new("ShowFreezer", DeviceSounds.ShowFreezer),
        new("FreezerDoorOpen"),
        new("FreezerDoorClose", DeviceSounds.FreezerDoorClose),
        new("MachineOnSound", DeviceSounds.MachineOnSound),
        new("InsertSweets"),
        new("InsertFruit", KitchenSounds.InsertFruit),
        new("Locked", InterfaceSounds.Locked),
        new("MixerSound", DeviceSounds.MixerSound),
        new("MixerSound2", DeviceSounds.MixerSound2),
        new("Coins", InterfaceSounds.Coins),
        new("EatSound", KitchenSounds.EatSound),
        new("TimerSound", DeviceSounds.TimerSound),
        new("OutOfTimeSound", DeviceSounds.OutOfTimeSound),
        new("SugarSound", KitchenSounds.SugarSound),
        new("CutDoughSound", KitchenSounds.CutDoughSound),
        new("KnifeCutSound", KitchenSounds.KnifeCutSound),
        new("KnifeCutSound2", KitchenSounds.KnifeCutSound2),
        new("OnOffSound", DeviceSounds.OnOffSound),
        new("FryingSound", KitchenSounds.FryingSound),
        new("FryingSound2", KitchenSounds.FryingSound2),
        new("PlugInSound", DeviceSounds.PlugInSound),
        new("ShowItemSound", InterfaceSounds.ShowItemSound),
        new("OilSound", KitchenSounds.OilSound),
        new("RollingPinSound", KitchenSounds.RollingPinSound),
        new("RollInSugarSound", KitchenSounds.RollInSugarSound),
        new("PickMeatSound", KitchenSounds.PickMeatSound),
        new("SauceSound", KitchenSounds.SauceSound),
        new("BoilingSound", KitchenSounds.BoilingSound),
    ];

    /// <summary>Loudness of every clip, in LUFS: as loud as the spikiest clip (the clock's ticks) can be made under the ceiling.</summary>
    public const double Loudness = -19;

    /// <summary>The highest a clip's samples may reach, a little under full scale.</summary>
    public const float PeakCeiling = 0.9f;

    /// <summary>Every effect player's volume, short of full so sounds that meet add up without clipping.</summary>
    public const float EffectVolume = 0.8f;

    /// <summary>Decibels the music sits under the effects.</summary>
    public const double MusicBelowEffects = 6;

    public static float MusicVolume => (float)(EffectVolume * Engine.Loudness.Gain(-MusicBelowEffects));
}
