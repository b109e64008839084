using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>
/// Every scene of the game's catalog takes thousands of random touches and back-key presses with a flaky ad network,
/// then settles: no fault in the log, no stuck time scale, no click blocker left on.
/// </summary>
public sealed class StormTests
{
    const int Actions = 2500;
    const double BlockerLimitSeconds = 5;

    public static TheoryData<string> CatalogScenes()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameCatalog.Create().Entries) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(CatalogScenes))]
    public void AStormLeavesTheGameSound(string scene)
    {
        var storm = new InputStorm(InputStorm.SeedFor(scene));
        var faults = new List<string>();
        var rig = new GameRig("flaky", scene);
        try
        {
            for (int i = 0; i < Actions; i++)
            {
                storm.Act(rig.Host);
                if (!rig.Host.Runtime.App.QuitRequested) continue;
                // The back key on the home scene ends the app; the child starts it again.
                faults.AddRange(rig.Faults);
                rig.Dispose();
                rig = new GameRig("flaky", scene);
            }
            Settle(rig);
            if (Autoplay.For(scene) != null) PlayFromAFreshLoad(rig, scene);
            faults.AddRange(rig.Faults);
            Assert.True(faults.Count == 0, $"{scene}, after {storm}: {faults.Count} fault lines, first: {faults.FirstOrDefault()}");
        }
        finally { rig.Dispose(); }
    }

    /// <summary>Runs without touches (but dealing with the ads and the consent form) and checks the blocker and the time scale.</summary>
    internal static void Settle(GameRig rig)
    {
        var host = rig.Host;
        double blockedFor = 0, quietFor = 0;
        rig.Play(GameRig.Idle(40), () =>
        {
            bool covered = rig.Covered;
            blockedFor = !covered && Blocked(host) ? blockedFor + host.FrameSeconds : 0;
            Assert.True(blockedFor <= BlockerLimitSeconds, $"{rig.Scene}: touches blocked for over {BlockerLimitSeconds} s with nothing on screen to explain it");
            quietFor = covered ? 0 : quietFor + host.FrameSeconds;
            return quietFor < 6;
        });
        Assert.True(quietFor >= 6, $"{rig.Scene}: an ad or the consent form stayed over the game for 40 s");
        // An eating scene stands still while its Home dialog waits for an answer; answered No, it must run again.
        if (rig.Read(() => SceneObject.Find(HomeDialog) != null && SceneObject.FindComponent<EatingScene>() != null))
        {
            host.Tap(HomeDialog + "/" + PopUpStages.BodyPath + "/ButtonNo");
            host.RunFor(1.5);
        }
        Assert.Equal(1f, rig.Read(() => Time.Scale));
    }

    const string HomeDialog = StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/" + MenuManager.AreYouSureName;

    /// <summary>The stormed game loads the scene again and its autoplay plays it to its end: the next scene shows.</summary>
    static void PlayFromAFreshLoad(GameRig rig, string scene)
    {
        rig.Host.Runtime.LoadSceneNow(scene);
        rig.Autoplay(scene);
        rig.Play(GameRig.Idle(20), () => rig.Scene == scene);
        Assert.True(rig.Scene != scene, $"{scene}: its autoplay played, but the game stayed in the scene");
    }

    static bool Blocked(GameHost host)
    {
        using var scope = host.Runtime.Enter();
        return BlockClicks.Instance?.BlockAll is { } group && group.IsAlive() && group.BlocksRaycasts && group.Object.ActiveInHierarchy;
    }
}
