namespace LanternKitchen.Engine;

/// <summary>An engine system plugged into the frame loop; every hook is optional and runs on the main thread.</summary>
public interface IEngineSystem
{
    /// <summary>Systems with a lower order run first at every hook; equal orders keep registration order.</summary>
    int Order => 0;

    /// <summary>Once, when the system is added to a runtime.</summary>
    void Attach(EngineRuntime runtime) { }

    /// <summary>Stage 1: after posted main-thread work (input is read here).</summary>
    void BeginFrame() { }

    /// <summary>Stage 2, once per physics step: after FixedUpdate, before routines waiting for a physics step.</summary>
    void PhysicsStep(float step) { }

    /// <summary>Stage 4 end: after routines and repeated calls.</summary>
    void AfterRoutines() { }

    /// <summary>Stage 5: before LateUpdate (animators advance and apply poses here).</summary>
    void Animate(float deltaTime) { }

    /// <summary>Stage 6: after deferred destroys and a scene load, before drawing.</summary>
    void EndFrame() { }

    /// <summary>Adds this system's drawing to the frame.</summary>
    void Draw(DrawList frame) { }

    /// <summary>Before the objects of a scene that is being replaced are destroyed.</summary>
    void SceneUnloading(Scene scene) { }

    /// <summary>After a scene was built and its objects woke, before the Loaded event.</summary>
    void SceneLoaded(Scene scene) { }
}
