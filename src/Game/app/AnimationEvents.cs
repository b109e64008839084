using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The relay through which animation clips reach game code: one parameterless operation per animation event name.</summary>
public sealed class AnimationEvents : Behaviour
{
    public void AnimEventHideSceneAnimStarted() => LevelTransition.Instance?.AnimEventHideSceneAnimStarted();

    public void AnimEventShowSceneAnimFinished() => LevelTransition.Instance?.AnimEventShowSceneAnimFinished();

    /// <summary>Tells the parent; nothing has to listen.</summary>
    public void CleaningAnimationFinished() => Object.Parent?.SendMessage(nameof(CleaningAnimationFinished), null, MissingReceiver.Ignore);

    public void StartParticles() => GetComponentInChildren<ParticleEffect>()?.Play();

    // Clips raise these four at their marks; the game needs nothing from them, but each must find its receiver.
    public void PitcherStarFillingWaterToMold() { }
    public void PitcherFinishFillingWaterToMold() { }
    public void PitcherAnimEnd() { }
    public void TimerAnimEnd() { }

    /// <summary>The cutter's stroke is over: the dough item it belongs to hands the cut to the scene.</summary>
    public void DoughCutterAnimEnd() => Object.Parent?.GetComponent<DragItem>()?.CutDough();

    public void NooldesMachineStopSound() => SoundCalls.Stop(s => s.MachineOnSound);

    public void NooldesMachineAnimEnd() => ToController(nameof(NooldesMachineAnimEnd));

    public void TurnJellyGumsBox1() => ToController(nameof(TurnJellyGumsBox1));
    public void TurnJellyGumsBox2() => ToController(nameof(TurnJellyGumsBox2));
    public void TurnJellyGumsBox3() => ToController(nameof(TurnJellyGumsBox3));

    public void AnimDimSumCookingEnd() => ToController("NextPhase", "cookingEnd");

    static void ToController(string message, string? argument = null) => Camera.Main?.Object.SendMessage(message, argument, MissingReceiver.Log);
}
