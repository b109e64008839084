using System.Runtime.CompilerServices;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The cover's animator: "Opened" (the doors outside the screen, where it starts), "Close" (they slide together and
/// settle with a little bump), "DefaultClosed" (shut, still) and "Open" (they part). The flag "bClose" chooses
/// between closing and opening; closing reports its start and opening its end.
/// </summary>
public static class CoverAnimations
{
    public const string OpenedState = "Opened";
    public const string CloseState = "Close";
    public const string OpenState = "Open";
    public const float CloseSeconds = 0.6f;
    public const float OpenSeconds = 0.55f;

    const string Left = TransitionCoverStage.LeftDoor, Right = TransitionCoverStage.RightDoor;
    const float Travel = TransitionCoverStage.DoorTravel, Bump = 18f;

    // The doors run on real time: a scene that freezes game time (an eating scene's Home dialog) while they open
    // would otherwise leave them standing over the dialog, taking every touch.
    public static Animator Add(SceneObject cover) => cover.AddComponent<Animator>(a =>
    {
        a.Controller = Controller;
        a.UpdateMode = UpdateMode.UnscaledTime;
    });

    /// <summary>Builds the cover's animator controller now, if it is not built yet (safe from any thread).</summary>
    public static void Prepare() => RuntimeHelpers.RunClassConstructor(typeof(CoverAnimations).TypeHandle);

    static readonly AnimatorController Controller = new AnimatorController("TransitionCover")
        .Bool(LevelTransition.CloseFlag)
        .State(OpenedState, Doors(OpenedState, Travel))
        .State(CloseState, Clip.Named(CloseState).Length(CloseSeconds)
            .Position(Left, (0f, -Travel, 0f), (0.42f, Bump, 0f, Ease.In), (0.5f, -4f, 0f, Ease.Out), (CloseSeconds, 0f, 0f, Ease.InOut))
            .Position(Right, (0f, Travel, 0f), (0.42f, -Bump, 0f, Ease.In), (0.5f, 4f, 0f, Ease.Out), (CloseSeconds, 0f, 0f, Ease.InOut))
            .Event(0f, nameof(AnimationEvents.AnimEventHideSceneAnimStarted)))
        .State(LevelTransition.DefaultClosedState, Doors(LevelTransition.DefaultClosedState, 0f))
        .State(OpenState, Clip.Named(OpenState).Length(OpenSeconds)
            .Position(Left, (0f, 0f, 0f), (0.12f, 10f, 0f, Ease.Out), (OpenSeconds, -Travel, 0f, Ease.In))
            .Position(Right, (0f, 0f, 0f), (0.12f, -10f, 0f, Ease.Out), (OpenSeconds, Travel, 0f, Ease.In))
            .Event(OpenSeconds, nameof(AnimationEvents.AnimEventShowSceneAnimFinished)))
        .Entry(OpenedState)
        .Transition(OpenedState, CloseState, t => t.If(LevelTransition.CloseFlag))
        .Transition(OpenState, CloseState, t => t.If(LevelTransition.CloseFlag))
        .Transition(CloseState, OpenState, t => t.IfNot(LevelTransition.CloseFlag))
        .Transition(LevelTransition.DefaultClosedState, OpenState, t => t.IfNot(LevelTransition.CloseFlag));

    // A still pose: both doors the same distance from the middle.
    static AnimationClip Doors(string name, float offset) => Clip.Named(name)
        .Position(Left, (0f, -offset, 0f))
        .Position(Right, (0f, offset, 0f));
}
