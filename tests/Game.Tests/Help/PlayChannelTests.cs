/*
 * Plays each dish from the selection scene through its recipe chain and back again, with one input
 * channel per run. DishesAndChannels pairs every dish name with each of three channels; the test
 * feeds the autoplay's frames to the rig and then checks the loaded scenes, the faults and the
 * log.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Help;

public class PlayChannelTests
{
    public static TheoryData<string, PlayChannel> DishesAndChannels()
    {
        var data = new TheoryData<string, PlayChannel>();
        foreach (var channel in (PlayChannel[])[PlayChannel.Keyboard, PlayChannel.Gamepad, PlayChannel.Help])
            foreach (string dish in DishAutoplay.Names) data.Add(dish, channel);
        return data;
    }

    /// <summary>Keys alone, a gamepad alone, or taps on the help button alone play the dish through to the selection.</summary>
    [Theory]
    [MemberData(nameof(DishesAndChannels))]
    public void Each_channel_alone_plays_the_dish_to_the_end(string dish, PlayChannel channel)
    {
        using var rig = new GameRig(startScene: SceneNames.SelectMiniGame);
        int number = DishAutoplay.Number(dish);
        var chain = RecipeChains.Of(number).Select(step => step.Scene).ToList();
        var seen = new List<string>();
        bool otherChannel = false;
        var fingers = new List<RawInput>();
        // The handler is attached before any frame is played, so the first scene of the chain is
        // recorded too.
        rig.Read(() =>
        {
            GlobalVariables.nextFireRate = 100;
            Scenes.Loaded += scene => seen.Add(scene.Name);
            return 0;
        });

        // Select is lazy, so each frame is checked as it is played and rig.Covered has its value
        // for that moment. Touches count against the keyboard and gamepad only while the rig is
        // not covered.
        var frames = DishAutoplay.Play(new Child(), [number], channel).Select(frame =>
        {
            otherChannel |= channel switch
            {
                PlayChannel.Keyboard => frame.PointerStick != default || frame.TouchCount > 0 && !rig.Covered,
                PlayChannel.Gamepad => frame.PointerKeys != PointerKeys.None || frame.TouchCount > 0 && !rig.Covered,
                _ => false,
            };
            return frame;
        });
        Assert.True(rig.Play(frames));

        Assert.Equal(SceneNames.SelectMiniGame, rig.Scene);
        Assert.Empty(rig.Faults);
        var stopped = rig.Host.LogLines.Where(line => line.StartsWith("Help hand stopped", StringComparison.Ordinal)).ToList();
        Assert.True(stopped.Count == 0, string.Join("\n", stopped));
        // Transition scenes are left out, so a chain of A and B must read A, B, selection.
        Assert.Equal([.. chain, SceneNames.SelectMiniGame], seen.Where(name => name != SceneNames.TransitionScene));
        Assert.False(otherChannel);
    }
}
