using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>
/// Each behaviour of the local ad network, with the five dishes played from a fresh install's first scene: the
/// run ends back at the selection (a script that waits in vain throws), with nothing paused, no fault, and nothing
/// paid that only a watched video pays for.
/// </summary>
public sealed class AdsProfileTests
{
    public static TheoryData<string> Profiles() => [.. AdNetworkProfile.Names];

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Every_dish_plays_through_from_the_first_scene_and_leaves_nothing_stuck_or_unlocked(string profile)
    {
        using var rig = new GameRig(profile);
        // Menu groups live for the whole run; what they hold when first seen is a fresh install's set.
        var freshUnlocks = new Dictionary<ScrollMenuGroup, bool[]>(ReferenceEqualityComparer.Instance);
        var coinsShown = new List<string>();
        rig.Read(() =>
        {
            Scenes.Loaded += _ =>
            {
                foreach (var menu in SceneObject.FindComponents<ScrollMenu>(includeInactive: true))
                    foreach (var group in menu.menus) freshUnlocks.TryAdd(group, [.. group.UnlockedItems]);
            };
            return 0;
        });

        string[] dishes = ["noodles", "dumplings", "fortune", "dimsum", "springrolls"];
        rig.Play(DishAutoplay.Play(new Child(), dishes.Select(DishAutoplay.Number)), () =>
        {
            if (rig.Read(() => SceneObject.FindComponent<DailyRewards>()?.moneyText?.Value) is { } coins
                && (coinsShown.Count == 0 || coinsShown[^1] != coins))
                coinsShown.Add(coins);
            return true;
        });

        Assert.Equal(SceneNames.SelectMiniGame, rig.Scene);
        // The last Next may have brought up an interstitial: it is watched and closed before anything is judged.
        StormTests.Settle(rig);
        Assert.Empty(rig.Faults);
        rig.Read(() =>
        {
            Assert.False(GlobalVariables.bPauseGame || GlobalVariables.bPauseUI || GlobalVariables.bPauseFakeLoading,
                $"pause flags left set: game {GlobalVariables.bPauseGame}, UI {GlobalVariables.bPauseUI}, loading {GlobalVariables.bPauseFakeLoading}");
            Assert.NotEmpty(freshUnlocks);
            foreach (var (group, fresh) in freshUnlocks)
                Assert.True(fresh.SequenceEqual(group.UnlockedItems), $"the menu group \"{group.PreferenceKey}\" unlocked an item without a video");
            Assert.All(GameData.unlockedItems, item => Assert.Equal(0, item));
            Assert.False(Prefs.HasKey(GameDataKeys.Data1));
            // A fresh install's first day: the reward of day 1 counted up once from nothing.
            Assert.Equal(1, Prefs.GetInt(GameDataKeys.LevelReward));
            return 0;
        });
        Assert.Equal("0", coinsShown[0]);
        Assert.Equal(DailyRewards.DailyRewardAmount[0].ToString(System.Globalization.CultureInfo.InvariantCulture), coinsShown[^1]);
    }
}
