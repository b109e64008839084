/*
 * Supplies the table from which SoundBank builds the sound effects, and the default volume for the
 * music. SoundBank.Synthesise calls each recipe's Make inside a parallel loop, low-passes the
 * resulting track and scales it to the recipe's Peak, while Volume goes unchanged into the
 * player's SoundTuning. Clips and loop flags are matched back to their recipes by array index, so
 * the table must keep its order and length while the bank is being built.
 */
namespace LanternKitchen.Game.Sound;

/// <summary>The sound manager's effect players in declaration order, each with its recipe.</summary>
internal static class SoundCatalog
{
    /// <summary>
    /// In each row the first number is Peak and the second Volume: ButtonClick is scaled so its
    /// loudest sample reaches 0.7, and its player starts at volume 0.8. Names must be unique and
    /// differ from SoundBank.MusicName, because the bank adds them to dictionaries that throw on a
    /// duplicate.
    /// </summary>
    public static readonly SoundRecipe[] Effects =
    [
        new("ButtonClick", InterfaceSounds.ButtonClick, 0.7f, 0.8f),
        new("ButtonClick2", InterfaceSounds.ButtonClick2, 0.65f, 0.8f),
        new("PopUpShow", InterfaceSounds.PopUpShow, 0.6f, 0.7f),
        new("PopUpHide", InterfaceSounds.PopUpHide, 0.55f, 0.7f),
        new("ActionCompleted", InterfaceSounds.ActionCompleted, 0.75f, 0.8f),
        new("ActionFailedSound", InterfaceSounds.ActionFailedSound, 0.65f, 0.8f),
        new("Decoration", InterfaceSounds.Decoration, 0.6f, 0.7f),
        new("CameraSound", DeviceSounds.CameraSound, 0.7f, 0.8f),
        new("MoldSelected", InterfaceSounds.MoldSelected, 0.65f, 0.8f),
        new("WaterSound", KitchenSounds.WaterSound, 0.6f, 0.6f),
        new("ShowFreezer", DeviceSounds.ShowFreezer, 0.6f, 0.7f),
        new("FreezerDoorOpen", DeviceSounds.FreezerDoorOpen, 0.65f, 0.8f),
        new("FreezerDoorClose", DeviceSounds.FreezerDoorClose, 0.7f, 0.8f),
        new("MachineOnSound", DeviceSounds.MachineOnSound, 0.55f, 0.5f),
        new("InsertSweets", KitchenSounds.InsertSweets, 0.6f, 0.8f),
        new("InsertFruit", KitchenSounds.InsertFruit, 0.7f, 0.8f),
        new("Locked", InterfaceSounds.Locked, 0.7f, 0.8f),
        new("MixerSound", DeviceSounds.MixerSound, 0.55f, 0.5f),
        new("MixerSound2", DeviceSounds.MixerSound2, 0.55f, 0.5f),
        new("Coins", InterfaceSounds.Coins, 0.65f, 0.8f),
        new("EatSound", KitchenSounds.EatSound, 0.65f, 0.8f),
        new("TimerSound", DeviceSounds.TimerSound, 0.6f, 0.6f),
        new("OutOfTimeSound", DeviceSounds.OutOfTimeSound, 0.6f, 0.7f),
        new("SugarSound", KitchenSounds.SugarSound, 0.5f, 0.7f),
        new("CutDoughSound", KitchenSounds.CutDoughSound, 0.6f, 0.8f),
        new("KnifeCutSound", KitchenSounds.KnifeCutSound, 0.6f, 0.8f),
        new("KnifeCutSound2", KitchenSounds.KnifeCutSound2, 0.7f, 0.8f),
        new("OnOffSound", DeviceSounds.OnOffSound, 0.65f, 0.8f),
        new("FryingSound", KitchenSounds.FryingSound, 0.55f, 0.5f),
        new("FryingSound2", KitchenSounds.FryingSound2, 0.6f, 0.5f),
        new("PlugInSound", DeviceSounds.PlugInSound, 0.65f, 0.8f),
        new("ShowItemSound", InterfaceSounds.ShowItemSound, 0.65f, 0.7f),
        new("OilSound", KitchenSounds.OilSound, 0.6f, 0.7f),
        new("RollingPinSound", KitchenSounds.RollingPinSound, 0.6f, 0.7f),
        new("RollInSugarSound", KitchenSounds.RollInSugarSound, 0.55f, 0.7f),
        new("PickMeatSound", KitchenSounds.PickMeatSound, 0.6f, 0.8f),
        new("SauceSound", KitchenSounds.SauceSound, 0.6f, 0.7f),
    ];

    /// <summary>
    /// Volume only: the music has no row above, so its peak is not set here.
    /// </summary>
    public const float MusicVolume = 0.6f;
}
