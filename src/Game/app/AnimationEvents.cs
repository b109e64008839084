using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The relay through which animation clips reach game code: one parameterless operation per animation event name.</summary>
public sealed class AnimationEvents : Behaviour
{
    public void AnimEventHideSceneAnimStarted() => LevelTransition.Instance?.AnimEventHideSceneAnimStarted();

    public void AnimEventShowSceneAnimFinished() => LevelTransition.Instance?.AnimEventShowSceneAnimFinished();
}
