namespace LanternKitchen.Engine;

/// <summary>How the device reaches the internet.</summary>
public enum NetworkReachability { NotReachable, CarrierData, LocalArea }

/// <summary>Whether the screen may dim while the game runs.</summary>
public enum ScreenSleepMode { SystemSetting, NeverSleep }
