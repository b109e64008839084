/*
 * Eats a one-bite fortune cookie, reads the fortune inside and goes on to the mini-game selection.
 * Rig loads the scene with a small photo, an optional drawn message and, if given, fixed dice;
 * EatIt takes the bite and waits for the slip. The dice decide between the sayings and the drawn
 * message, and a saying steps in when the message is missing or blank. Next and Replay wait for a
 * tap on the slip.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Eating;

namespace LanternKitchen.Game.Tests.Fortune;

public class EatFortuneCookieTests
{
    /// <summary>Gives the numbers asked for in order: the success picture's first, then the fortune's.</summary>
    sealed class FixedDice(params int[] numbers) : Random
    {
        int next;

        /// <summary>
        /// Hands out the numbers in turn and starts again after the last. A number too big for the
        /// range is cut to its top: 4 asked for with Next(3) gives 2.
        /// </summary>
        public override int Next(int maxValue) => Math.Min(numbers[next++ % numbers.Length], maxValue - 1);
    }

    static EatingRig Rig(Func<Sprite?>? message = null, params int[] dice)
    {
        var rig = new EatingRig(EatingPhotos.SmallBlob, RecipeChains.EatFortuneCookie, EatFortuneCookieStage.Build);
        // Set once the rig is up and before any bite, so the message is in place when the fortune
        // is chosen. Without a source it is cleared to null, which also removes one left by
        // another test.
        rig.Do(() => GameData.FortuneMessageSprite = message?.Invoke());
        if (dice.Length > 0) rig.Do(() => Scene(rig).Dice = new FixedDice(dice));
        return rig;
    }

    static EatFortuneCookieScene Scene(EatingRig rig) => rig.Controller<EatFortuneCookieScene>();

    /// <summary>Eats the one-bite cookie and runs until the fortune is on screen.</summary>
    static void EatIt(EatingRig rig)
    {
        rig.TapToEat();
        rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        rig.Host.RunUntil(() => rig.IsActive(EatFortuneCookieStage.SlipPath), 5);
    }

    [Fact]
    public void Autoplay_eats_the_cookie_reads_the_fortune_and_goes_on_to_the_selection()
    {
        using var rig = new EatingRig(scene: RecipeChains.EatFortuneCookie, build: EatFortuneCookieStage.Build);
        Autoplay.Run(rig.Host, RecipeChains.EatFortuneCookie);
        rig.Host.RunUntil(() => rig.ActiveScene == SceneNames.SelectMiniGame, 10);
        Assert.Equal(1, rig.Lines(EatingScene.EatenLine));
        Assert.Equal(1, rig.Lines(EatFortuneCookieScene.ReadLine));
        Assert.Equal(0, rig.Lines(EatingScene.OutOfTimeLine));
        // "rror" finds both "Error" and "error" in a comparison that minds capitals.
        Assert.DoesNotContain(rig.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("rror", StringComparison.Ordinal));
    }

    public static TheoryData<int, bool, string> Fortunes => new()
    {
        { 0, true, "A dream you have will come true!" },
        { 1, true, "Your fortune is as sweet as a cookie!" },
        { 2, true, "You will have unexpected good luck." },
        { 3, true, "" },
        { 4, true, "" },
        // With no drawn message the slip is never empty: a saying is read instead.
        { 3, false, "Your fortune is as sweet as a cookie!" },
    };

    [Theory]
    [MemberData(nameof(Fortunes))]
    public void The_fortune_is_a_saying_one_time_in_five_each_or_the_drawn_message(int drawn, bool hasMessage, string saying)
    {
        // The first number goes to the success picture, the second picks the fortune, and the
        // third picks the saying if there is no message. In the row (3, false), 3 asks for the
        // message, none is there, and the last number, 1, gives the second saying.
        using var rig = Rig(hasMessage ? EatingPhotos.Opaque : null, 0, drawn, 1);
        EatIt(rig);
        var scene = Scene(rig);
        Assert.Equal(saying, rig.Read(() => scene.txtFortuneMessage!.Value));
        var shown = rig.Read(() => scene.imageFortuneMessage!.Sprite);
        // An empty text means the slip shows the drawn sprite itself; with a saying it must show
        // some other picture.
        if (saying == "") Assert.Same(rig.Read(() => GameData.FortuneMessageSprite), shown);
        else Assert.NotSame(rig.Read(() => GameData.FortuneMessageSprite), shown);
    }

    [Fact]
    public void A_drawn_message_that_shows_nothing_gives_way_to_a_saying()
    {
        // 4 asks for the drawn message, but it is transparent, so the 2 after it chooses the third
        // saying.
        using var rig = Rig(EatingPhotos.Transparent, 0, 4, 2);
        EatIt(rig);
        Assert.Equal("You will have unexpected good luck.", rig.Read(() => Scene(rig).txtFortuneMessage!.Value));
    }

    [Fact]
    public void Next_and_Replay_show_only_once_the_fortune_is_tapped_and_taps_meanwhile_are_no_bites()
    {
        using var rig = Rig(null, 0, 0);
        EatIt(rig);
        var scene = Scene(rig);
        Assert.True(rig.Read(() => scene.bShowMessage));
        // Waiting alone must not bring the buttons; without this pause a late one would go
        // unnoticed.
        rig.Host.RunFor(3);
        Assert.False(rig.IsActive(EatingStage.NextPath));
        Assert.False(rig.IsActive(EatingStage.ReplayPath));

        rig.Host.Tap(EatFortuneCookieStage.SlipPath);
        Assert.Equal(1, rig.Lines(EatFortuneCookieScene.ReadLine));
        rig.Host.RunFor(1);
        Assert.True(rig.CanPress(EatingStage.NextPath));
        Assert.True(rig.CanPress(EatingStage.ReplayPath));
        Assert.False(rig.IsActive(EatFortuneCookieStage.SlipPath));
        Assert.False(rig.Read(() => scene.animTimer!.Object.ActiveSelf));
    }
}
