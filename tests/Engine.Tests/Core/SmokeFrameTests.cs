/*
 * Checks that stepping two frames runs Awake, OnEnable and Start once, before the first of two
 * Updates, using one shared journal.
 */
namespace LanternKitchen.Engine.Tests;

public class SmokeFrameTests
{
    [Fact]
    public void BehaviourRunsAwakeStartUpdate()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        o.AddComponent<Recorder>(r => r.Journal = journal);
        host.Step(2);
        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:Update"], journal);
    }
}
