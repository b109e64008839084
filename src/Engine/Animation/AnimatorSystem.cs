namespace LanternKitchen.Engine;

/// <summary>Advances every live animator at frame stage 5, and gives animators changed late in a frame their pose before drawing.</summary>
public sealed class AnimatorSystem : IEngineSystem
{
    EngineRuntime? runtime;
    LiveSet<Animator>? animators;

    public int Order => 100;

    public void Attach(EngineRuntime r)
    {
        runtime = r;
        animators = r.Registry.Of<Animator>();
    }

    public void Animate(float deltaTime)
    {
        float real = runtime!.Clock.RealDeltaTime;
        foreach (var a in animators!.Snapshot())
        {
            if (!a.IsActiveAndEnabled) continue;
            try { a.Advance(a.UpdateMode == UpdateMode.UnscaledTime ? real : deltaTime); }
            catch (Exception e) { Log.Exception($"animator on \"{a.Object.Name}\"", e); }
        }
    }

    /// <summary>Objects activated or played after stage 5 (LateUpdate, a scene load) would otherwise draw one frame unposed.</summary>
    public void EndFrame()
    {
        foreach (var a in animators!.Snapshot())
        {
            if (!a.IsActiveAndEnabled || !a.PosePending) continue;
            try { a.ApplyPose(); }
            catch (Exception e) { Log.Exception($"animator on \"{a.Object.Name}\"", e); }
        }
    }
}
