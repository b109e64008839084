/*
 * Checks the component that receives animation clip events by method name and passes them to the
 * scene controller. The rig builds a small cutter with the relay on its blade, SendMessage stands
 * in for the clip, and rig.Received lists what the controller was told.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Kit;

public class AnimationEventsTests
{
    static KitRig Rig() => new(canvas =>
    {
        // Has no parent, so the relay is found under the root path Cutter/Blade and not below the
        // canvas.
        var cutter = new SceneObject("Cutter", null);
        cutter.AddComponent<DragItem>();
        var blade = new SceneObject("Blade", cutter);
        blade.AddComponent<AnimationEvents>();
        blade.AddComponent<ParticleEffect>();
    });

    static AnimationEvents Relay => SceneObject.Find("Cutter/Blade")!.GetComponent<AnimationEvents>()!;

    [Theory]
    [InlineData(nameof(AnimationEvents.AnimDimSumCookingEnd), "NextPhase(cookingEnd)")]
    [InlineData(nameof(AnimationEvents.NooldesMachineAnimEnd), "NooldesMachineAnimEnd")]
    [InlineData(nameof(AnimationEvents.TurnJellyGumsBox2), "TurnJellyGumsBox2")]
    [InlineData(nameof(AnimationEvents.DoughCutterAnimEnd), "CutDough")]
    public void A_clip_event_reaches_the_scene_controller(string clipEvent, string received)
    {
        using var rig = Rig();
        Relay.Object.SendMessage(clipEvent);
        Assert.Equal([received], rig.Received);
    }

    [Fact]
    public void Events_nobody_needs_are_received_quietly_and_particles_start_on_their_object()
    {
        using var rig = Rig();
        // The count is taken after the rig is built, so only lines logged by the events themselves
        // would fail the test.
        int lines = rig.Log.Count;
        foreach (var name in new[] { "CleaningAnimationFinished", "PitcherStarFillingWaterToMold", "PitcherFinishFillingWaterToMold", "PitcherAnimEnd", "TimerAnimEnd", "NooldesMachineStopSound", "StartParticles" })
            Relay.Object.SendMessage(name);
        Assert.Equal(lines, rig.Log.Count);
        Assert.Empty(rig.Received);
        Assert.True(Relay.GetComponent<ParticleEffect>()!.IsEmitting);
    }
}
