/*
 * Plays dishes through the real game with an automated child and watches the looping sound players
 * while it does so. The theory runs a whole dish and, at each check, records which loops sound in
 * which scene and collects faults: a loop that outlives its scene, its completion chime or the
 * longest pour. Afterwards it checks that frying and boiling were heard only in the scenes meant
 * for them. The second test leaves a scene in the middle of a pour and expects silence at home.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Eating;
using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.Sound;

/// <summary>Every looping effect a scene starts ends with its action, and at the latest when its scene is left.</summary>
public class LoopingSoundTests
{
    const string HomeYes = EatingRig.HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonYes";

    /// <summary>The longest pour of the game: the pitcher over the noodle pot.</summary>
    const double LongestPour = 4.6;

    /// <summary>
    /// Finds the loops among the sound manager's children, leaving out the music, which is not tied
    /// to an action. Call it inside rig.Read, as it goes through SoundManager.Instance.
    /// </summary>
    static List<SoundPlayer> Loops()
    {
        var sounds = SoundManager.Instance!;
        return sounds.Object.Children.Select(c => c.GetComponent<SoundPlayer>()!)
            .Where(p => p.Loop && p != sounds.gameplayMusic).ToList();
    }

    /// <summary>
    /// Seconds a loop may go on after the chime starts. Faults are reported only in the 0.05 s
    /// after that: a loop still heard at 0.12 s fails, one first heard at 0.2 s does not.
    /// </summary>
    const double CompletionGrace = 0.1;

    static readonly string[] FryingScenes = [RecipeChains.CookNoodles, RecipeChains.FrySpringRolls];

    static readonly string[] BoilingScenes =
        [RecipeChains.BoilNoodles, RecipeChains.CookSweetDumplings, RecipeChains.CookDimSum, RecipeChains.MeltChocolate];

    public static TheoryData<string> Dishes() => new("noodles", "dumplings", "fortune", "dimsum", "springrolls");

    [Theory]
    [MemberData(nameof(Dishes))]
    public void No_loop_plays_on_past_its_pour_the_completion_of_its_scene_or_the_scene_itself(string dishName)
    {
        int dish = DishAutoplay.Number(dishName);
        using var rig = new GameRig(startScene: SceneNames.SelectMiniGame);
        var loops = rig.Read(() =>
        {
            // Pacing counted without an ad in the way.
            GlobalVariables.nextFireRate = 100;
            return Loops();
        });
        var completed = rig.Read(() => SoundManager.Instance!.ActionCompleted!);
        var heard = new HashSet<string>();
        var faults = new List<string>();
        string scene = rig.Scene;
        double? chimeAt = null;
        double? pourStarted = null;

        bool ended = rig.Play(DishAutoplay.Play(new Child(), [dish]), () =>
        {
            // All four values come from one Read, so they describe the same moment.
            var (now, active, playing, chime) = rig.Read(() =>
                (Time.RealTime, Scenes.Active.Name, loops.Where(p => p.IsPlaying).Select(p => p.Name).ToList(), completed.IsPlaying));
            // Runs before scene is updated, so a loop still heard at the first check after a
            // change is booked to the scene just left.
            heard.UnionWith(playing.Select(name => $"{name} in {scene}"));
            if (active != scene)
            {
                if (playing.Count > 0) faults.Add($"{string.Join(", ", playing)} still playing after {scene} was left");
                scene = active;
            }
            // A tool still in the hand stops with the frame after the completion.
            if (!chime) chimeAt = null;
            else if (chimeAt == null) chimeAt = now;
            else if (now - chimeAt > CompletionGrace && now - chimeAt <= CompletionGrace + 0.05 && playing.Count > 0)
                faults.Add($"{string.Join(", ", playing)} still playing after {scene} was completed");
            bool pouring = playing.Contains("WaterSound");
            // Times one unbroken pour: the clock starts at the first check that hears water and is
            // cleared by the first that does not, so two pours with a silent check between them
            // are timed apart.
            if (pouring && pourStarted == null) pourStarted = now;
            if (!pouring) pourStarted = null;
            if (pourStarted is { } started && now - started > LongestPour) faults.Add($"the water pours on for over {LongestPour} s in {scene}");
            // Returning false stops the play at the first fault.
            return faults.Count == 0;
        });

        // Checked before ended, because a fault also cuts the play short and its text says more
        // than a bare false.
        Assert.Empty(faults);
        Assert.True(ended);
        Assert.NotEmpty(heard);
        foreach (string sound in heard)
        {
            // Undoes the "name in scene" text built above, which relies on neither part containing
            // " in ".
            var (name, where) = (sound.Split(" in ")[0], sound.Split(" in ")[1]);
            if (name.StartsWith("FryingSound", StringComparison.Ordinal)) Assert.Contains(where, FryingScenes);
            if (name == "BoilingSound") Assert.Contains(where, BoilingScenes);
        }
        // Each dish must have sounded at least one loop in a frying or boiling scene, otherwise
        // the scene checks above could pass without testing anything.
        Assert.Contains(heard, sound => FryingScenes.Concat(BoilingScenes).Any(scene => sound.EndsWith(" in " + scene, StringComparison.Ordinal)));
    }

    [Fact]
    public void Leaving_for_home_in_the_middle_of_a_pour_stops_the_water()
    {
        using var rig = new GameRig(startScene: RecipeChains.BoilNoodles);
        var child = new Child();
        var water = rig.Read(() => SoundManager.Instance!.WaterSound!);
        rig.Play(OverlayPlay.Around(child, BoilNoodlesAutoplay.Play(child)), () => !rig.Read(() => water.IsPlaying));
        // The play also stops when the autoplay runs out, so this confirms that it stopped because
        // the water was running.
        Assert.True(rig.Read(() => water.IsPlaying));
        rig.Host.Tap(EatingRig.HomeButton);
        // The tap on Yes has to wait until the dialog's button can be pressed.
        rig.Host.RunUntil(() => rig.Read(() => Child.CanPress(HomeYes)), 5);
        rig.Host.Tap(HomeYes);
        Assert.True(rig.RunUntilScene(SceneNames.HomeScene, 15));
        Assert.Empty(rig.Read(() => Loops().Where(p => p.IsPlaying).Select(p => p.Name).ToList()));
    }
}
