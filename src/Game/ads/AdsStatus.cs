namespace LanternKitchen.Game;

/// <summary>Load state of an ad format.</summary>
public enum AdsStatus
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    NoInventory = 3,
}
