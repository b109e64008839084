using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Builds "TransitionScene", the empty scene between two scenes: its copy of the transition controller loads the requested scene.</summary>
public static class TransitionStage
{
    public static void Build(SceneBuilder scene) => AppServicesStage.Build(scene);
}
