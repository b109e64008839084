namespace LanternKitchen.Game;

/// <summary>What the home scene's first-start checks ask of the daily-reward pop-up "PopUps/DailyReward".</summary>
public interface IDailyReward
{
    /// <summary>Whether a reward is due today (and which day of the series it is).</summary>
    bool TestDailyRewards();

    void ShowDailyReward();
}
