namespace LanternKitchen.Game;

/// <summary>The ad manager's app-wide values for one run.</summary>
internal sealed class AdsManagerValues
{
    public AdsManager? Instance;
    public AdsStatus iAdStatus, rAdStatus, riAdStatus;
    public bool Interstitial_HighEcpm = true;
    public bool RewardVideo_High_Ecpm = true;
    public bool InterstitialFallback, RewardedFallback;
    public Action? NotifyReward;
    public bool Logs;
}
