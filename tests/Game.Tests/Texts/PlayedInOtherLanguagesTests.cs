/*
 * Plays five dishes by autoplay with the process switched to another language, collecting the name
 * of each scene passed through. The run must end without faults, back at the selection, still in
 * that language. The process language is put back in the finally block, even after a failure.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Texts;

/// <summary>The game played as `--lang CODE --autoplay all` plays it: every dish from the consent form to the end.</summary>
[Collection(ProcessLanguage.Name)]
public class PlayedInOtherLanguagesTests
{
    [Theory]
    [InlineData("zh-Hans")]
    [InlineData("de")]
    public void Every_dish_is_played_from_the_start_back_to_the_selection(string code)
    {
        var before = StringTable.Process;
        StringTable.Process = Game.Texts.Load(Language.ForCode(code)!);
        try
        {
            using var rig = new GameRig();
            var seen = new HashSet<string>();
            int[] dishes = [.. new[] { "noodles", "dumplings", "fortune", "dimsum", "springrolls" }.Select(DishAutoplay.Number)];
            // Add gives false for a scene already seen; "| true" still runs it but always hands
            // Play true.
            bool ended = rig.Play(DishAutoplay.Play(new Child(), dishes), () => seen.Add(rig.Scene) | true);

            Assert.True(ended);
            Assert.Empty(rig.Faults);
            Assert.Equal(SceneNames.SelectMiniGame, rig.Scene);
            Assert.Superset(dishes.SelectMany(dish => RecipeChains.Of(dish).Select(step => step.Scene)).ToHashSet(), seen);
            Assert.Equal(code, rig.Read(() => App.Strings.LanguageCode));
        }
        finally
        {
            StringTable.Process = before;
        }
    }
}
